namespace Velmoro.Client;

/// <summary>A ranking of single fighters: the leaders, and below them a row for the player.</summary>
public abstract class SoloRanking : BaseRanking
{
    /// <summary>The player's row is the last.</summary>
    public List<RankRow> m_rankList = [];

    protected int rankCount => m_rankList.Count - 1;

    protected RankRow OwnRow => m_rankList[^1];

    public override void initView() => ShowRows(0, own: false);

    public override void onRankingUpdate()
    {
        if (GameValues.Instance.m_playerEvent.OrNull() is not { isDead: false } || UserDataManager.Instance.m_bIsNewUser)
            return;
        var list = NetDataCache.getRankList();
        if (list.Count == 0)
            return;

        int ownIndex = list.FindLastIndex(static row => row.eid == TempNetData.Instance.entityId);
        if (ownIndex >= 0)
            MeItem = list[ownIndex];
        ShowRows(list.Count, own: true);
        Show(list, ownIndex);
        NetDataCache.keepShownRanks(list);
    }

    /// <summary>Writes the server's list, which is not empty, into the rows.</summary>
    /// <param name="ownIndex">The player's place in the list; -1 when it is missing.</param>
    protected abstract void Show(List<ScoreData> list, int ownIndex);

    protected void ShowRows(int fighters, bool own)
    {
        for (int i = 0; i < rankCount; i++)
            m_rankList[i].Owner.SetActive(i < fighters);
        OwnRow.Owner.SetActive(own);
    }

    /// <summary>Names the top rows. A player who is level with the leader trades places with it.</summary>
    protected void ShowNames(List<ScoreData> list, int ownIndex, bool leadsToo)
    {
        for (int i = 0; i < Math.Min(list.Count, rankCount); i++)
        {
            int shown = !leadsToo ? i : i == 0 ? ownIndex : i == ownIndex ? 0 : i;
            m_rankList[i].ShowName(list[shown].name, isPlayer: shown == ownIndex);
        }
        OwnRow.ShowName(MeItem.name, isPlayer: true);
    }
}
