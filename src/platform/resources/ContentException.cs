namespace Velmoro.Platform;

/// <summary>A fault in a content file. The message begins with the file and line.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
