using System.Net;

namespace Velmoro.Platform;

/// <summary>Keeps one websocket open. Every run that is not replaced by another ends in exactly one last event.</summary>
public sealed class SocketTaskLoop : TaskLoop
{
    private readonly SharedHeaders _shared = SharedHeaders.Current;
    private SocketEvent? _quitEvent;
    private long _lastHeard;
    private bool _hasOpened;
    private bool _endedWhilePaused;
    private Stock _stock;

    private enum Stock { Low, High, Full }

    /// <summary>Where the next run connects.</summary>
    public string Url { get; set; } = "";

    /// <summary>The numbers of unsent messages at which the overstock events are raised.</summary>
    public (int Rise, int Drop, int Max) Thresholds { get; set; } = (int.MaxValue, 0, int.MaxValue);

    /// <summary>The connection of the current run; null when there is none.</summary>
    public SocketConnection? Connection { get; private set; }

    /// <summary>The status with which the socket of the last run was refused; null where it was not.</summary>
    public HttpStatusCode? LastRefusal { get; private set; }

    public override int QueueSize => Connection?.Unsent ?? 0;

    public override bool IsWaiting => Connection is { HasStarted: true, IsOpen: false, HasEnded: false };

    /// <summary>The socket stays open through a pause, but what arrives meanwhile is out of date and is dropped.</summary>
    public override bool IsPaused
    {
        get => base.IsPaused;
        set
        {
            if (base.IsPaused && !value && Connection is { } connection)
            {
                while (connection.Events.TryPeek(out var stale) && stale.Kind == SocketEventKind.Message)
                    connection.Events.TryDequeue(out _);
                _endedWhilePaused = connection.HasEnded;
                _lastHeard = Time.GetTimestamp();
            }
            base.IsPaused = value;
        }
    }

    /// <summary>Connects in the next pump. Nothing more is heard of an earlier run.</summary>
    public override void Run()
    {
        End();
        (_quitEvent, _hasOpened, _endedWhilePaused, _stock, LastRefusal) = (null, false, false, Stock.Low, null);
        Connection = new SocketConnection(Url, Worker.AnnounceArrival, _shared.Read());
        IsActive = true;
    }

    /// <summary>
    /// The next pump reports the close, without waiting for the peer. A loop that does not run reports nothing.
    /// </summary>
    public override void Quit()
    {
        if (!IsActive)
            return;
        _quitEvent = new SocketEvent(_hasOpened ? SocketEventKind.ClosedBySelf : SocketEventKind.ConnectCancelled);
        End();
    }

    public override void ClearQueue() => Connection?.DropUnsent();

    /// <summary>A message waits for the socket to open. It is dropped when the loop does not run.</summary>
    public void Post(string text, bool isBinary)
    {
        Connection?.Post(text, isBinary);
        Worker.Progress++;
    }

    /// <summary>The pump: hands out the next event, if there is one.</summary>
    public bool TryTake(out SocketEvent taken)
    {
        var next = IsPaused ? null : _quitEvent ?? NextOfConnection();
        taken = next.GetValueOrDefault();
        if (next is null)
            return false;

        _quitEvent = null;
        if (taken.IsLast)
        {
            LastRefusal = Connection?.RefusedWith;
            End();
        }
        Worker.Progress++;
        return true;
    }

    private SocketEvent? NextOfConnection()
    {
        if (Connection is not { } connection)
            return null;
        if (!connection.HasStarted)
        {
            _lastHeard = Time.GetTimestamp();
            connection.Start();
            Worker.Progress++;
            return null;
        }
        if (!connection.Events.TryDequeue(out var arrived))
            return CheckSilence() ?? CheckStock();

        // A peer that opens and then says nothing is as silent as one that never opens: both must speak within the response
        // time of the connection's start.
        if (arrived.Kind != SocketEventKind.Opened)
            _lastHeard = Time.GetTimestamp();
        _hasOpened |= arrived.Kind == SocketEventKind.Opened;
        bool lostInPause = _endedWhilePaused && arrived.Kind == SocketEventKind.Lost;
        return lostInPause ? arrived with { Kind = SocketEventKind.LostWhilePaused } : arrived;
    }

    private SocketEvent? CheckSilence() => Time.GetElapsedTime(_lastHeard) < (_hasOpened ? ResponseTimeout : ConnectTimeout)
        ? null
        : new SocketEvent(_hasOpened ? SocketEventKind.TimedOut : SocketEventKind.ConnectFailed, "The server is silent.");

    private SocketEvent? CheckStock() => _stock switch
    {
        Stock.Low when QueueSize >= Thresholds.Rise => Become(Stock.High, SocketEventKind.OverstockRise),
        Stock.High when QueueSize >= Thresholds.Max => Become(Stock.Full, SocketEventKind.OverstockMax),
        not Stock.Low when QueueSize <= Math.Min(Thresholds.Drop, Thresholds.Rise - 1) =>
            Become(Stock.Low, SocketEventKind.OverstockDrop),
        _ => null,
    };

    private SocketEvent Become(Stock stock, SocketEventKind kind)
    {
        _stock = stock;
        return new SocketEvent(kind);
    }

    private void End()
    {
        Connection?.HangUp();
        Connection = null;
        IsActive = false;
    }
}
