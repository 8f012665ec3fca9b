namespace Velmoro.Platform;

/// <summary>What a <see cref="SocketTaskLoop"/> reports.</summary>
public enum SocketEventKind
{
    Opened,
    Message,

    // The queue of unsent messages has passed one of its thresholds.
    OverstockRise,
    OverstockDrop,
    OverstockMax,

    // Each of the rest is the last event of its run.
    ConnectFailed,
    ClosedBySelf,

    /// <summary>The loop was quit before the socket had opened.</summary>
    ConnectCancelled,
    ClosedByPeer,
    TimedOut,

    /// <summary>The connection broke without a closing handshake.</summary>
    Lost,
    LostWhilePaused,
}

/// <summary>One event of a websocket, with the reason of a close or the whole of a message.</summary>
public readonly record struct SocketEvent(SocketEventKind Kind, string Reason = "", byte[]? Message = null)
{
    public bool IsLast => Kind >= SocketEventKind.ConnectFailed;
}
