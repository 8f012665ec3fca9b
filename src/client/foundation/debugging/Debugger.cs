namespace Velmoro.Client;

/// <summary>The developers' switches, all off unless the deployment turns them on.</summary>
public sealed record DebugSwitches
{
    /// <summary>Lets <see cref="Debugger.Log"/> and <see cref="Debugger.LogError"/> write to the engine log.</summary>
    public bool ifLog { get; init; }

    /// <summary>Shows the home panel's test button, which hands the hero to a bot.</summary>
    public bool ifStartUIShowTesting { get; init; }

    /// <summary>Draws the network overlay.</summary>
    public bool ifShowGUI { get; init; }

    /// <summary>Shows the input that teaches the hero any skill.</summary>
    public bool ifShowSkill { get; init; }

    /// <summary>Counts every arena and skin as unlocked.</summary>
    public bool ifUnlockSkinGoldArena { get; init; }

    /// <summary>Lets the boomerang pet hit team mates.</summary>
    public bool team5V5HitSameTeam { get; init; }

    /// <summary>Shows the server chooser.</summary>
    public bool isShowServerList { get; init; }
}

/// <summary>The debug switches, what the client tells the server about itself, and the log calls behind the log switch.</summary>
public static class Debugger
{
    public const string os = "android";
    public const string cv = "1.0.56";
    public const int systemType = 0;

    public static DebugSwitches Switches
    {
        get => App.State<State>().Switches;
        set => App.State<State>().Switches = value;
    }

    public static bool ifLog => Switches.ifLog;

    public static bool ifStartUIShowTesting => Switches.ifStartUIShowTesting;

    public static bool ifShowGUI => Switches.ifShowGUI;

    public static bool ifShowSkill => Switches.ifShowSkill;

    public static bool ifUnlockSkinGoldArena => Switches.ifUnlockSkinGoldArena;

    public static bool team5V5HitSameTeam => Switches.team5V5HitSameTeam;

    public static bool isShowServerList => Switches.isShowServerList;

    public static void Log(object? message)
    {
        if (ifLog)
            Platform.Log.Info($"{message}");
    }

    public static void LogError(object? message)
    {
        if (ifLog)
            Platform.Log.Error($"{message}");
    }

    private sealed class State
    {
        public DebugSwitches Switches = Deployment.Current.debug;
    }
}
