using System.Globalization;

namespace Velmoro.Platform;

/// <summary>One running application: its scene, its clock and everything that would otherwise be static.</summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? _current;

    private readonly StateStore _states = new();
    private bool _disposed;

    /// <summary>Creates an application and makes it the current one of this thread.</summary>
    public App(AppOptions options)
    {
        Options = options;
        Stage = new Stage();
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        StartedAt = options.Time.GetTimestamp();
        MakeCurrent();
    }

    /// <summary>Raised for every line of the engine log, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Logged;

    public static App Current => _current ?? throw new InvalidOperationException("No application is running on this thread.");

    public AppOptions Options { get; }

    public ContentLibrary Content => Options.Content;

    /// <summary>True once the game has asked to end; the loop that steps it then disposes it.</summary>
    public bool QuitRequested { get; private set; }

    internal Stage Stage { get; }

    internal Random Random { get; }

    internal long StartedAt { get; }

    /// <summary>
    /// The current application's one <typeparamref name="T"/>, made on first use and disposed with the application.
    /// Static classes keep their state here. Safe on any of the application's threads.
    /// </summary>
    public static T State<T>() where T : class, new() => Current._states.Get<T>();

    /// <summary>What the shell supplied for <typeparamref name="T"/> in <see cref="AppOptions.Services"/>, if anything.</summary>
    public static T? Service<T>() where T : class
    {
        foreach (object service in Current.Options.Services)
        {
            if (service is T match)
                return match;
        }
        return null;
    }

    public static void Quit() => Current.QuitRequested = true;

    /// <summary>Binds the calling thread to this application.</summary>
    public void MakeCurrent()
    {
        _current = this;
        if (!ReferenceEquals(CultureInfo.CurrentCulture, CultureInfo.InvariantCulture))
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>Runs one frame of <see cref="Clock.Delta"/> seconds.</summary>
    public void Step()
    {
        MakeCurrent();
        Stage.RunFrame();
    }

    /// <summary>Tells every component that the host has sent the application to the background, or brought it back.</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        Stage.Broadcast(paused ? Hook.Paused : Hook.Resumed);
    }

    /// <summary>Runs the quit hooks, destroys the scene and disposes every state, the latest made first.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        MakeCurrent();
        Stage.Broadcast(Hook.Quitting);
        Stage.DestroyEverything();
        _states.Dispose();
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);
}
