namespace Velmoro.Platform;

/// <summary>
/// A queue of network work. It starts things and hands out their results only while its owner pumps it, and no call waits for
/// the network. The owner calls it on one thread at a time.
/// </summary>
public abstract class TaskLoop : IDisposable
{
    private protected TaskLoop() => Worker.Add(this);

    /// <summary>Whether the loop runs and accepts tasks.</summary>
    public bool IsActive { get; private protected set; }

    /// <summary>A paused loop hands out nothing.</summary>
    public virtual bool IsPaused { get; set; }

    public abstract int QueueSize { get; }

    /// <summary>Something has been started whose outcome has not arrived yet.</summary>
    public abstract bool IsWaiting { get; }

    /// <summary>How long the peer may take to accept a connection.</summary>
    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>How long the peer may stay silent after that.</summary>
    public TimeSpan ResponseTimeout { get; set; } = TimeSpan.FromSeconds(10);

    private protected NetworkWorker Worker { get; } = NetworkWorker.Current;

    private protected TimeProvider Time { get; } = App.Current.Options.Time;

    public abstract void Run();

    public abstract void Quit();

    /// <summary>Drops the tasks that have not been started.</summary>
    public abstract void ClearQueue();

    /// <summary>
    /// Runs first in every pass of the worker. While the worker is held, the network moves only here, so that a game on a
    /// stepped clock meets every reply in the same frame however fast the line is.
    /// </summary>
    internal virtual void OnPass() { }

    public virtual void Dispose()
    {
        Quit();
        Worker.Remove(this);
        GC.SuppressFinalize(this);
    }
}
