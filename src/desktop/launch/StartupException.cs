namespace Velmoro.Desktop;

/// <summary>A reason why the game cannot start, worded for the player in one line.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
