namespace Velmoro.Screens;

/// <summary>
/// Marks a static method that takes a newly started <see cref="ScriptedPlayer"/> to a screen. The picture is taken when
/// it returns, and saved under the given name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ScreenAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>The first scene; null is an empty one, for a method that builds what it shows.</summary>
    public string? Scene { get; init; } = "Start";

    /// <summary>Whether the sandbox's content is there besides the game's.</summary>
    public bool Sandbox { get; init; }

    /// <summary>False for a picture of the arena or of the art, whose texts other screens show too.</summary>
    public bool Proofread { get; init; } = true;

    public string Channel { get; init; } = GameSetup.DefaultChannel;
}
