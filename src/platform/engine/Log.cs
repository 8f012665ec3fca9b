namespace Velmoro.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {(Exception is null ? Message : Exception)}";
}

/// <summary>The engine log. Listen with <see cref="App.Logged"/>.</summary>
public static class Log
{
    public static void Info(string message) => App.Current.Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => App.Current.Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => App.Current.Write(new LogEntry(LogLevel.Error, message));

    public static void Error(Exception exception) =>
        App.Current.Write(new LogEntry(LogLevel.Error, exception.Message, exception));

    /// <summary>Runs a callback and logs what it throws, so that one fault does not end the frame.</summary>
    public static void Guard(Action? callback) => Guard(static run => run?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
