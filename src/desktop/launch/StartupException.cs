namespace Velmoro.Desktop;

/// <summary>A reason why the game cannot start, worded for the player in one line.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>
    /// Also told in the desktop's message box: the game was started all right, perhaps from an icon with no terminal to read,
    /// and nothing else would tell the player why no window opens.
    /// </summary>
    public bool IsToldOnDesktop { get; init; }

    /// <summary>The message box's title in the player's language; null for the English one.</summary>
    public string? ShownTitle { get; init; }

    /// <summary>What the message box says, in the player's language first; null for the message itself, which the console shows.</summary>
    public string? ShownText { get; init; }
}
