using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Velmoro.Desktop;

namespace Velmoro.Harness;

/// <summary>A real application with no window, on a stepped clock. Any logged error that is not expected fails the test.</summary>
public class HeadlessApp : IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    private readonly ConcurrentQueue<LogEntry> _errors = new();
    private readonly TempFolder _ownDataFolder = new();

    /// <summary>The applications that share this one's clock, and so its frames.</summary>
    private List<HeadlessApp> _party;

    private NetworkSettler _network;

    /// <param name="adjust">Changes the defaults: the shipped content, an empty data folder, seed 1, stepped time.</param>
    public HeadlessApp(Func<AppOptions, AppOptions>? adjust = null)
    {
        var options = new AppOptions { Content = ShippedContent, DataFolder = _ownDataFolder.Path, Seed = 1, Time = new SteppedTime() };
        options = adjust?.Invoke(options) ?? options;
        _party = [this];
        Launch(options with { Services = [.. options.Services, Sounds] });
    }

    /// <summary>The game's content, parsed once for all tests.</summary>
    public static ContentLibrary ShippedContent => GameSetup.ShippedContent;

    public App App { get; private set; }

    /// <summary>What the current application has logged below the level of an error, from its start.</summary>
    public ConcurrentQueue<LogEntry> Logged { get; private set; } = new();

    public SoundLog Sounds { get; } = new();

    public SteppedTime Time => (SteppedTime)App.Options.Time;

    /// <summary>
    /// While this is set, every frame ends with all requests answered and all socket messages delivered, so that the next frame
    /// finds them. Cleared, the network runs on its own thread in real time, as it does in the window.
    /// </summary>
    public bool SettlesNetwork
    {
        get;
        set => field = _network.IsOn = value;
    } = true;

    /// <summary>For so many more frames nothing is sent or delivered, as on a slow line.</summary>
    public int StalledFrames { get; set; }

    /// <summary>Runs the application's own part of each frame. A tool replaces it to time that, or to draw after it.</summary>
    public Action<App> Stepper { get; set; } = app => app.Step();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            RunFrame();
            FailOnLoggedError();
        }
    }

    public void Wait(float seconds) => Step(Clock.FramesFor(seconds));

    /// <summary>Steps until a condition holds, and fails when it does not within the given game seconds.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float withinSeconds = 10,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        App.MakeCurrent();
        for (int framesLeft = Clock.FramesFor(withinSeconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0)
                throw new TimeoutException($"Still not true after {withinSeconds} s: {description}");
            Step();
        }
    }

    /// <summary>Steps until an error has been logged and answers it, in place of failing.</summary>
    public LogEntry ExpectError(int withinFrames = 1)
    {
        for (int i = 0; i < withinFrames && _errors.IsEmpty; i++)
            RunFrame();
        return _errors.TryDequeue(out var error) ? error : throw new InvalidOperationException("No error was logged.");
    }

    /// <summary>Makes objects from a template written in the test.</summary>
    public SceneObject Build(string yaml, SceneObject? parent = null)
    {
        App.MakeCurrent();
        return new Template("test", YamlParser.Parse(yaml, "test.yaml", App.Content)).Instantiate(parent);
    }

    public virtual void Dispose()
    {
        _party.Remove(this);
        App.Dispose();
        _ownDataFolder.Dispose();
        GC.SuppressFinalize(this);
        FailOnLoggedError();
    }

    protected virtual void RunFrame()
    {
        Time.Advance(FrameTime);
        foreach (var member in _party)
            member.Stepper(member.App);
        StalledFrames = Math.Max(StalledFrames - 1, 0);

        // Twice in company, since the server may answer one player's message with a frame for another.
        for (int round = Math.Min(_party.Count, 2); round > 0; round--)
            _party.ForEach(static member => member.SettleNetwork());
        App.MakeCurrent();
    }

    /// <summary>From now on, a frame of either application is a frame of both.</summary>
    protected void StepWith(HeadlessApp other) => (_party = other._party).Add(this);

    private protected void WatchSockets(TestServer server) => _network.Watch(server);

    /// <summary>Ends the application, and only then makes the next one.</summary>
    protected void ReplaceApp(Func<AppOptions> next)
    {
        App.Dispose();
        Launch(next());
    }

    [MemberNotNull(nameof(App), nameof(_network))]
    private void Launch(AppOptions options)
    {
        App = new App(options);
        var logged = Logged = new();
        App.Logged += entry => (entry.Level == LogLevel.Error ? _errors : logged).Enqueue(entry);
        _network = new NetworkSettler { IsOn = SettlesNetwork };
    }

    private void SettleNetwork()
    {
        App.MakeCurrent();
        if (StalledFrames == 0)
            _network.Settle();
    }

    private void FailOnLoggedError()
    {
        if (!_errors.TryDequeue(out var error))
            return;
        _errors.Clear();
        throw new FaultException($"An error was logged: {error.Message}", error.Exception);
    }
}
