using System.Collections.Immutable;

namespace Velmoro.Platform;

/// <summary>
/// The application's one network thread, which runs the game's pass over its task loops about once a millisecond.
/// </summary>
/// <remarks>
/// Frames on a stepped clock outrun any real thread. Whoever steps them can therefore hold the thread, and run the passes
/// between frames for as long as they make <see cref="Progress"/>.
/// </remarks>
public sealed class NetworkWorker : IDisposable
{
    private readonly Lock _passLock = new();
    private readonly ManualResetEventSlim _released = new(initialState: true, spinCount: 0);
    private ImmutableArray<TaskLoop> _loops = [];
    private Action? _pass;
    private volatile bool _stopped;

    /// <summary>Raised on a pool thread when a loop has something new to hand out, or has stopped waiting.</summary>
    public event Action? Arrived;

    public static NetworkWorker Current => App.State<NetworkWorker>();

    public ImmutableArray<TaskLoop> Loops => _loops;

    /// <summary>Rises whenever a loop starts something or hands something out.</summary>
    public long Progress { get; internal set; }

    /// <summary>While this is set, passes run only through <see cref="RunPass"/>.</summary>
    public bool IsHeld
    {
        get => !_released.IsSet;
        set
        {
            lock (_passLock)
            {
                if (value)
                    _released.Reset();
                else
                    _released.Set();
            }
        }
    }

    /// <summary>Starts the thread, unless it has been started before.</summary>
    public void Start(Action pass)
    {
        if (_pass is not null)
            return;
        _pass = pass;
        Threads.Start("Network", Work);
    }

    /// <summary>A pass that throws is logged, and the next one runs as usual.</summary>
    public void RunPass()
    {
        lock (_passLock)
        {
            if (_stopped)
                return;
            Log.Guard(static loops =>
            {
                foreach (var loop in loops)
                    loop.OnPass();
            }, _loops);
            Log.Guard(_pass);
        }
    }

    /// <summary>Returns once the running pass has ended; there is none after it.</summary>
    public void Stop()
    {
        lock (_passLock)
            _stopped = true;
        _released.Set();
    }

    public void Dispose()
    {
        Stop();
        foreach (var loop in _loops)
            loop.Dispose();
    }

    internal void Add(TaskLoop loop) => ImmutableInterlocked.Update(ref _loops, loops => loops.Add(loop));

    internal void Remove(TaskLoop loop) => ImmutableInterlocked.Update(ref _loops, loops => loops.Remove(loop));

    internal void AnnounceArrival() => Arrived?.Invoke();

    private void Work()
    {
        while (!_stopped)
        {
            _released.Wait();
            Thread.Sleep(1);
            lock (_passLock)
            {
                if (!IsHeld)
                    RunPass();
            }
        }
    }
}
