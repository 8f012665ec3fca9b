using System.Collections.Concurrent;
using Velmoro.Server;

namespace Velmoro.Harness;

/// <summary>A real stand-in server that can be stopped and started again on one address. A fault in it fails the test.</summary>
public sealed class TestServer : IDisposable
{
    // Below the range from which the system hands out ports, so that nothing else is given one while its server is stopped.
    private const int LowestPort = 10_000;
    private const int Ports = 20_000;
    private const int MostTries = 50;

    private static int _portTurn = Random.Shared.Next(Ports);

    private readonly ConcurrentQueue<Exception> _faults = new();
    private ServerOptions _options;
    private StandInServer? _running;
    private int _heldReplies;

    /// <param name="settings">Files that override the shipped settings, by topic.</param>
    public TestServer(ServerOptions options, params IEnumerable<(string Topic, string Yaml)> settings)
    {
        _options = options with { OnFault = _faults.Enqueue };
        StartOnAFreePort(settings);
        Url = _running!.Url;
    }

    /// <summary>Raised on a pool thread when the server has dealt with a socket's message or end, or holds a reply.</summary>
    public event Action? Progressed;

    public Uri Url { get; }

    /// <summary>The replies that frames do not wait for; see <see cref="HoldReply"/>.</summary>
    public int HeldReplies => Volatile.Read(ref _heldReplies);

    /// <summary>The setting that switches these events on, and all others off.</summary>
    public static (string Topic, string Yaml) Running(params IEnumerable<LiveEvent> events) =>
        ("events", $"running: [{string.Join(", ", events)}]");

    /// <summary>One of the running server's features or stores.</summary>
    public T Get<T>() where T : notnull => (_running ?? throw new InvalidOperationException("The server is stopped.")).Get<T>();

    /// <summary>Cuts every connection, and refuses new ones.</summary>
    public void Stop()
    {
        _running?.Dispose();
        _running = null;
    }

    /// <summary>Starts on the same address and data, after stopping if need be.</summary>
    public void Start(params IEnumerable<(string Topic, string Yaml)> settings)
    {
        Stop();
        foreach (var (topic, yaml) in settings)
        {
            var folder = Directory.CreateDirectory(Path.Combine(_options.DataFolder, "settings"));
            File.WriteAllText(Path.Combine(folder.FullName, $"{topic}.yaml"), yaml);
        }
        _running = StandInServer.Start(_options);
        _running.Get<PeerSockets>().Handled += () => Progressed?.Invoke();
    }

    /// <summary>Starts again with a feature of the test's own.</summary>
    public void Add(Feature feature)
    {
        _options = _options with { MoreFeatures = [.. _options.MoreFeatures, feature] };
        Start();
    }

    /// <summary>For a feature of the test's own: keeps the request or socket that it serves waiting while the game runs on.</summary>
    /// <param name="cancel">Ends the wait early, and at once: the frames wait for what arrives afterwards.</param>
    public async Task HoldReply(TimeSpan time, CancellationToken cancel = default)
    {
        var due = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Increment(ref _heldReplies);
        await using var timer = _options.Time.CreateTimer(_ => Release(), null, time, Timeout.InfiniteTimeSpan);
        await using var cancelled = cancel.Register(Release);
        Progressed?.Invoke();
        await due.Task;

        void Release()
        {
            if (due.TrySetResult())
                Interlocked.Decrement(ref _heldReplies);
        }
    }

    public void Dispose() => Stop();

    public void FailOnFault()
    {
        if (_faults.TryDequeue(out var fault))
            throw new FaultException($"The server had a fault: {fault.Message}", fault);
    }

    internal PeerSocket? SocketAt(Uri url) => _running?.Get<PeerSockets>().At(url.AbsolutePath);

    private void StartOnAFreePort(IEnumerable<(string Topic, string Yaml)> settings)
    {
        for (int tries = 1; _running is null; tries++)
        {
            int port = LowestPort + Interlocked.Increment(ref _portTurn) % Ports;
            _options = _options with { Urls = [$"http://127.0.0.1:{port}"] };
            try
            {
                Start(settings);
            }
            catch (IOException) when (tries < MostTries)
            {
                // Another program has this port.
            }
        }
    }
}
