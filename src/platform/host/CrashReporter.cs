namespace Velmoro.Platform;

/// <summary>Where crash reports go. Called on the thread that failed.</summary>
public interface ICrashService
{
    void Report(string appId, Exception exception);
}

/// <summary>Hands every exception that reaches the engine log to the shell's <see cref="ICrashService"/>.</summary>
public static class CrashReporter
{
    public static void Start(string appId)
    {
        if (App.Service<ICrashService>() is not { } service)
            return;
        App.Current.Logged += entry =>
        {
            if (entry.Exception is { } exception)
                service.Report(appId, exception);
        };
    }
}
