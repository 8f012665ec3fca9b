namespace Velmoro.Tests;

/// <summary>A short piece of play, which sets out from the home panel.</summary>
/// <param name="Walk">Takes the steps, and yields the name of each stage that it has reached.</param>
public sealed record Journey(string Name, Func<ScriptedPlayer, IEnumerable<string>> Walk)
{
    public (string Topic, string Yaml)[] ServerSettings { get; init; } = [];

    /// <summary>Puts saved settings in place before the first start.</summary>
    public Action? BeforeBoot { get; init; }

    /// <summary>The way from home into a match, which must still be open after a mishap.</summary>
    public Action<ScriptedPlayer> Entrance { get; init; } = player => player.Click(OnlineMatch.Timed);
}
