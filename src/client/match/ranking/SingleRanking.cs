namespace Velmoro.Client;

/// <summary>The five best scores: offline, in the first free-for-all and in group battles.</summary>
public sealed class SingleRanking : SoloRanking
{
    /// <summary>Offline, one refresh in this many is left out.</summary>
    private const int SkippedRefresh = 11;

    private readonly List<ScoreClass> m_offlineList = [];
    private int updateIndex;

    /// <summary>Every row shows from the start, the leaders' places numbered, so a lesson has its board too.</summary>
    public override void initView()
    {
        ShowRows(rankCount, own: true);
        for (int i = 0; i < rankCount; i++)
            m_rankList[i].ShowRank(i + 1, "#");
        OwnRow.ShowName("", isPlayer: true);
    }

    public override void onRankingUpdate()
    {
        if (GameValues.Instance.OnNet)
            base.onRankingUpdate();
        else
            updateScoresOffline();
    }

    protected override void Show(List<ScoreData> list, int ownIndex)
    {
        if (ownIndex >= 0)
            TempNetData.Instance.score = MeItem.score;
        for (int i = 0; i < Math.Min(list.Count, rankCount); i++)
            SetRank(m_rankList[i], i + 1, list[i].name, list[i].score, isPlayer: i == ownIndex);
        SetMyRank();

        var room = GameLogic.RoomManager;
        (room.MVPName, room.MVPScore, room.myRank, room.myScore) = (list[0].name, list[0].score, MeItem.rank, MeItem.score);
    }

    private static void SetRank(RankRow row, int rank, string name, int score, bool isPlayer)
    {
        row.ShowRank(rank, "#");
        row.ShowName(name, isPlayer);
        row.ShowFigures(score);
    }

    private void SetMyRank() => SetRank(OwnRow, MeItem.rank, MeItem.name, MeItem.score, isPlayer: true);

    private void updateScoresOffline()
    {
        updateIndex = (updateIndex + 1) % SkippedRefresh;
        if (updateIndex == 0 || GameValues.Instance.player.OrNull() is not { } hero || UserDataManager.Instance.m_bIsNewUser)
            return;

        m_offlineList.Clear();
        foreach (var bot in AIManager.Instance.m_AIList)
            Enter(bot);
        Enter(hero);

        ShowRows(m_offlineList.Count, own: true);
        for (int i = 0; i < m_offlineList.Count; i++)
        {
            var (fighter, name, score) = m_offlineList[i];
            if (fighter == hero)
                (MeItem.rank, MeItem.name, MeItem.score) = (i + 1, name, score);
            if (i < rankCount)
                SetRank(m_rankList[i], i + 1, name, score, isPlayer: fighter == hero);
        }
        SetMyRank();
    }

    // Behind those with the same score, so that equal rows do not trade places from frame to frame.
    private void Enter(SceneObject fighter)
    {
        if (fighter == null)
            return;
        int score = fighter.Require<SkillController>().totalCount, place = m_offlineList.Count;
        while (place > 0 && m_offlineList[place - 1].score < score)
            place--;
        m_offlineList.Insert(place, new ScoreClass(fighter, fighter.Name, score));
    }
}
