using System.Globalization;

namespace Velmoro.Bench;

/// <summary>How long the player waits: for the game, for a panel and for a match.</summary>
public static class WaitingBench
{
    private static readonly int Launches = Measure.Sized(3, 1);

    /// <summary>How many panels, and maps, a small run opens.</summary>
    private const int SmallShare = 2;

    /// <summary>Some panels fill in when their first reply comes, a few frames after they open.</summary>
    private const int OpeningFrames = 8;

    /// <summary>The milliseconds of the frames at home in which the window prepares its drawing, before a panel or match.</summary>
    private static readonly List<double> HomeFrames = [];

    [Bench("panels", order: 3)]
    public static void Panels()
    {
        using var window = new BenchWindow();
        var types = Enum.GetValues<UIType>().Where(type => type != UIType.UI_Start && HasTemplate(type))
            .Take(Measure.Sized(int.MaxValue, SmallShare));
        Measure.Report("panel_open_max_ms", types.Max(type => Measure.Detail($"{type}_ms", Open(window, type))));
        Measure.Detail("home_frame_max_ms", HomeFrames.Max());
    }

    [Bench("maps", order: 4)]
    public static void Maps()
    {
        using var window = new BenchWindow();

        // The largest goes first, and so also pays for all that a process does only once.
        var maps = GameSetup.ShippedContent.List("maps", ".yaml").Where(name => name.All(char.IsAsciiDigit))
            .Select(name => int.Parse(name, CultureInfo.InvariantCulture))
            .OrderByDescending(map => map == LargeRoom.LargestMap)
            .Take(Measure.Sized(int.MaxValue, SmallShare));
        Measure.Report("match_start_ms", maps.Max(map => Measure.Detail($"map_{map}_ms", StartMatch(window, map))));
    }

    [Bench("start", order: 7)]
    public static void Start()
    {
        using var folder = new TempFolder();
        ScriptedPlayer.ReadyToPlay(setup => setup with { DataFolder = folder.Path }).Dispose();
        double[] times = [.. Enumerable.Range(0, Launches).Select(_ => Measure.Detail("launch_ms", Launch(folder.Path)))];
        Measure.Report("start_ms", Measure.Percentile(times, 50));
    }

    private static bool HasTemplate(UIType type)
    {
        using var app = new HeadlessApp();
        return UIManager.TemplateOf(type) is { } path && app.App.Content.Locate($"templates/{path}.yaml") is not null;
    }

    /// <summary>The slowest frame of a panel's opening, in a game that has shown nothing but what lies under it.</summary>
    private static double Open(BenchWindow window, UIType type)
    {
        using var game = AtHome(window, new ScriptedPlayer());
        if (type is UIType.UI_RelivePanel or UIType.UI_RelivePanel2)
            LargeRoom.Enter(game.Player);
        double creating = Measure.Once(() => UIManager.CreateUI(type));
        var frames = game.FramesOf(() => game.Player.Step(OpeningFrames));
        return Math.Max(creating + frames[0], frames.Max());
    }

    private static double StartMatch(BenchWindow window, int map)
    {
        using var game = AtHome(window, LargeRoom.NewPlayer(map));
        return game.FramesOf(() => LargeRoom.Enter(game.Player)).Sum();
    }

    private static WindowedGame AtHome(BenchWindow window, ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        var game = new WindowedGame(window, player);

        // The game shows its home panel once before it prepares anything, and the player waits at home until it is done.
        player.Step(1);
        HomeFrames.AddRange(game.FramesOf(() => player.WaitUntil(() => game.IsPreparedAhead)));
        return game;
    }

    private static double Launch(string dataFolder)
    {
        using var game = new BuiltGame(dataFolder);
        return game.WaitUntilReady();
    }
}
