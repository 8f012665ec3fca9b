/*
 * Each refresh takes the two sides' lists from NetDataCache, sums their kills into TempNetData,
 * then merges and sorts them into one table for the cells. initView zeroes those shared figures
 * first, so a new match does not start from the last one's.
 */
namespace Velmoro.Client;

/// <summary>The kill board of a ranked match. It also keeps the figures that the match's result shows.</summary>
public sealed class QualifyingRankPanelComponent : BaseRanking
{
    /// <summary>The kills of the player's side, of the other side, and those that win.</summary>
    public Label _myNumer = null!, _ememyNumber = null!, _count = null!;

    /// <summary>The player's own row is the last.</summary>
    public List<QualifyingRankCellComponent> _rankCellList = [];

    private (int Own, int Other, int Target)? _cache;

    private static TempNetData Play => TempNetData.Instance;

    public override void initView()
    {
        (Play.myAllKills, Play.enemyAllKills, Play.myKill, Play.myScoreData) = (0, 0, 0, null);
        ShowTotals();
    }

    public override void onRankingUpdate()
    {
        var (rows, ownSide) = (NetDataCache.getRank5V5RedList(), NetDataCache.getRank5V5BlueList());
        // Until the two lists together hold every player of both sides, the board and the shared
        // figures keep their last values.
        if (rows.Count + ownSide.Count != 2 * QualifyingConfig.TeamNumber)
            return;
        (Play.myAllKills, Play.enemyAllKills, Play.myScoreData) = (KillsOf(ownSide), KillsOf(rows), ownSide);
        ShowTotals();

        rows.AddRange(ownSide);
        rows.Sort(CompareDinosByLength);
        for (int i = 0; i < rows.Count; i++)
            ShowRow(i, rows[i]);
    }

    /// <summary>
    /// Replaces the base shift of the whole root: beside a notch the two anchored parts move
    /// separately, in opposite directions.
    /// </summary>
    protected override void WhenStarted()
    {
        if (!AndroidNativeUtils.Instance.isHeteromorphism())
            return;
        Owner.Child("Anchor1/rank6").LocalPosition = new Vector3(-NotchWidth, 0, 0);
        Owner.Child("Anchor2/teamkilling5V5_bg").LocalPosition = new Vector3(NotchWidth, -5, 0);
    }

    /// <summary>
    /// Most kills come first, then the higher eid: 3 kills with eid 9 stand above 3 with eid 4.
    /// Without the eid, the unstable Sort could swap equal rows between frames.
    /// </summary>
    private static int CompareDinosByLength(ScoreData a, ScoreData b) => (b.killed, b.eid).CompareTo((a.killed, a.eid));

    private static int KillsOf(List<ScoreData> side)
    {
        int kills = 0;
        foreach (var row in side)
            kills += row.killed;
        return kills;
    }

    private void ShowTotals()
    {
        var totals = (Own: Play.myAllKills, Other: Play.enemyAllKills, Target: QualifyingDataManager.Instance.WinKilledNumber);
        if (totals == _cache)
            return;
        _cache = totals;
        (_myNumer.Text, _ememyNumber.Text, _count.Text) = ($"{totals.Own}", $"{totals.Other}", $"{totals.Target}");
    }

    private void ShowRow(int index, ScoreData row)
    {
        // The last cell is kept for the player, who can therefore appear twice with the same
        // place.
        if (index < _rankCellList.Count - 1)
        {
            _rankCellList[index].Refresh(row.name, row.killed, index + 1);
            _rankCellList[index].ShowSide(Utils.isBlue(row.eid));
        }
        if (row.eid != Play.entityId)
            return;
        (MeItem, Play.myKill) = (row, row.killed);
        _rankCellList[^1].Refresh(row.name, row.killed, index + 1);
    }
}
