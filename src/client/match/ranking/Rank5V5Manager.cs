/*
 * Each update tallies the two lists from NetDataCache, raising the side totals kept in TempNetData
 * and picking out the best killer of each side and the player's own row. Show then compares five
 * kill figures with those last drawn and stops if none has changed. Otherwise it rewrites the
 * labels and lays the board out for how many sides have scored.
 */
namespace Velmoro.Client;

/// <summary>The kill board of a match of two sides: their totals, the best killer of each, and the player's own kills.</summary>
public sealed class Rank5V5Manager : BaseRanking
{
    private const float UpperRow = -52, LowerRow = -84, OwnRowBelowLine = 18;

    /// <summary>The board's height and the place of its last divider, by how many sides have kills.</summary>
    private static readonly (float Height, float Line)[] Layouts = [(70, -35), (105, -70), (140, -102)];

    public Label teamWinDifkillNum = null!, ownKilledNum = null!, enemyKilledNum = null!, myKilledNum = null!;
    public Label ownFistNumName = null!, ownFistNum = null!, enemyFistNumName = null!, enemyFistNum = null!;
    public SceneObject ownFistMvp = null!, enemyFistMvp = null!;
    public SceneObject ownFistNumNode = null!, enemyFistNumNode = null!, meNode = null!, line = null!, line1 = null!;
    public Sprite rank5V5bg = null!;

    // Blue is always the player's side.
    private ScoreData blueFistNumItem = new(), redFistNumItem = new();
    private (int Blue, int Red, int Mine, int BestBlue, int BestRed)? _shown;

    private static TempNetData Play => TempNetData.Instance;

    public override void initView() => Show(blue: 0, red: 0);

    public override void onRankingUpdate() => update5V5Online();

    public void update5V5Online()
    {
        Tally(NetDataCache.getRank5V5RedList(), ref redFistNumItem, ref Play.redAllKills);
        Tally(NetDataCache.getRank5V5BlueList(), ref blueFistNumItem, ref Play.blueAllKills);
        Show(Play.blueAllKills, Play.redAllKills);
    }

    public void clearLabelDifValue()
    {
        Debugger.Log("clearLabelDifValue......");
        (MeItem, blueFistNumItem, redFistNumItem) = (new(), new(), new());
        // The rows are replaced before this call because Show reads their kills.
        Show(blue: 0, red: 0);
    }

    private static void MoveTo(SceneObject row, float y) => row.LocalPosition = row.LocalPosition with { Y = y };

    private static void ShowBestKiller(Label name, Label kills, ScoreData best)
    {
        (name.Text, kills.Text) = (best.name, $"{best.killed}");
        Utils.resetLabelText(name);
    }

    /// <summary>A total never goes down, so that a side keeps the kills of someone who has left.</summary>
    private void Tally(List<ScoreData> side, ref ScoreData best, ref int total)
    {
        int sum = 0;
        foreach (var row in side)
        {
            if (row.eid == Play.entityId)
                MeItem = row;
            // A tie keeps the earlier holder, and a best killer who leaves the list stays on the
            // board until someone passes that count.
            if (row.killed > best.killed)
                best = row;
            sum += row.killed;
        }
        // If a player with 5 of 12 kills leaves, sum falls to 7 but total stays at 12 until the
        // rest alone pass it.
        total = Math.Max(total, sum);
    }

    private void Show(int blue, int red)
    {
        // Tally replaces a best killer only by a row with more kills, so the counts alone also
        // reveal a new name.
        var figures = (blue, red, MeItem.killed, blueFistNumItem.killed, redFistNumItem.killed);
        if (figures == _shown)
            return;
        _shown = figures;
        teamWinDifkillNum.Text = ownKilledNum.Text = $"{blue}";
        enemyKilledNum.Text = $"{red}";
        myKilledNum.Text = $"{MeItem.killed}";
        ShowBestKiller(ownFistNumName, ownFistNum, blueFistNumItem);
        ShowBestKiller(enemyFistNumName, enemyFistNum, redFistNumItem);
        calculateRank5V5PositionAndData(blueScored: blue > 0, redScored: red > 0);
    }

    private void calculateRank5V5PositionAndData(bool blueScored, bool redScored)
    {
        // With 3 blue kills and no red, the index is 1: the board is 105 high, its divider sits at
        // -70 and the player's row at -88.
        var layout = Layouts[(blueScored ? 1 : 0) + (redScored ? 1 : 0)];
        rank5V5bg.Height = layout.Height;
        line1.SetActive(blueScored || redScored);
        MoveTo(line, layout.Line);
        MoveTo(meNode, layout.Line - OwnRowBelowLine);
        ownFistNumNode.SetActive(blueScored);
        enemyFistNumNode.SetActive(redScored);
        // Red's best killer takes the upper row while blue has none to show.
        MoveTo(enemyFistNumNode, blueScored ? LowerRow : UpperRow);
        if (!blueScored || !redScored)
            return;
        // Equal best counts, such as 4 and 4, mark neither side.
        ownFistMvp.SetActive(blueFistNumItem.killed > redFistNumItem.killed);
        enemyFistMvp.SetActive(redFistNumItem.killed > blueFistNumItem.killed);
    }
}
