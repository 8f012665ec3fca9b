namespace Velmoro.Client;

/// <summary>The kills of the timed solo room. Nobody has a rank until someone has a kill.</summary>
public sealed class LimitedManager : SoloRanking
{
    public SceneObject mvpObject = null!;

    protected override void Show(List<ScoreData> list, int ownIndex)
    {
        bool isRanked = list[0].killed > 0;
        mvpObject.SetActive(isRanked);
        ShowNames(list, ownIndex, leadsToo: ownIndex > 0 && MeItem.killed == list[0].killed);
        for (int i = 0; i < Math.Min(list.Count, rankCount); i++)
            SetRank(m_rankList[i], list[i], isRanked);
        SetRank(OwnRow, MeItem, isRanked);
    }

    private static void SetRank(RankRow row, ScoreData data, bool isRanked)
    {
        row.ShowRank(isRanked ? data.rank : null);
        row.ShowFigures(data.killed);
    }
}
