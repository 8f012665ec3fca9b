namespace Velmoro.Client;

/// <summary>The constants of the ranked season, and how its segments look.</summary>
public static class QualifyingConfig
{
    /// <summary>The seconds between two requests for a match's settlement.</summary>
    public const float QualifyingSettleIntervals = 1;

    /// <summary>How often the settlement is asked for at most.</summary>
    public const int QualifyingPollingTimes = 3;

    /// <summary>Heroes on each side, as the account sync says.</summary>
    public static int TeamNumber
    {
        get => App.State<State>().TeamNumber;
        set => App.State<State>().TeamNumber = value;
    }

    /// <summary>The seconds of matching after which the player may give up.</summary>
    public static int ShowCloseButtonCountDown
    {
        get => App.State<State>().ShowCloseButtonCountDown;
        set => App.State<State>().ShowCloseButtonCountDown = value;
    }

    public static string GetSegmentIconName(Segment segment) => $"Qualifying{(int)segment:D2}";

    public static string GetSegmentTid(Segment segment) => LookOf(segment).TextId;

    public static Color GetSorceProgressBarColor(Segment segment) => LookOf(segment).Bar;

    private static (string TextId, Color Bar) LookOf(Segment segment) => segment switch
    {
        Segment.BRONZE => ("ranked_grading_bronze", Color.FromBytes(102, 174, 255)),
        Segment.SILVER => ("ranked_grading_silver", Color.FromBytes(255, 215, 54)),
        Segment.GOLD => ("ranked_grading_gold", Color.FromBytes(101, 97, 255)),
        Segment.PLATINUM => ("ranked_grading_platinum", Color.FromBytes(113, 94, 255)),
        Segment.DIAMOND => ("ranked_grading_diamond", Color.FromBytes(255, 203, 24)),
        Segment.GRANDMASTER => ("ranked_grading_master", Color.FromBytes(255, 218, 40)),
        Segment.LEGEND => ("ranked_grading_legend", Color.FromBytes(196, 255, 36)),
        _ => ("none", Color.White),
    };

    private sealed class State
    {
        public int ShowCloseButtonCountDown;
        public int TeamNumber;
    }
}
