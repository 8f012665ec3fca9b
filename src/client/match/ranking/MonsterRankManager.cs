/*
 * Fills the rows that SoloRanking has already switched on, in the order of the server's list.
 */
namespace Velmoro.Client;

/// <summary>The scores, kills and monster kills of the free-for-alls on the expanded maps.</summary>
public sealed class MonsterRankManager : SoloRanking
{
    protected override void Show(List<ScoreData> list, int ownIndex)
    {
        // With ownIndex 2 and the leader's three figures, the player is named first and the leader
        // third. Below the visible rows no swap happens, or the leader's name would vanish.
        ShowNames(list, ownIndex, leadsToo: ownIndex > 0 && ownIndex < rankCount && Figures(MeItem) == Figures(list[0]));
        for (int i = 0; i < Math.Min(list.Count, rankCount); i++)
            SetRank(m_rankList[i], list[i]);
        SetRank(OwnRow, MeItem);
        TempNetData.Instance.score = MeItem.score;
    }

    private static (int, int, int) Figures(ScoreData data) => (data.score, data.killed, data.killMonsterNum);

    private static void SetRank(RankRow row, ScoreData data)
    {
        row.ShowRank(data.rank);
        row.ShowFigures(data.score, data.killed, data.killMonsterNum);
    }
}
