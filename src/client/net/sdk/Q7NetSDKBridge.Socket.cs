/*
 * Carries settings and messages to the named socket loops and turns their events into calls on a
 * SocketListener. The owner calls updateweb repeatedly; it takes a limited number of events from
 * each loop and passes them to Raise, which picks the listener's method. A lost connection goes
 * through ReconnectOrClose, which may run the loop again before the listener hears of a close. The
 * reconnect count is shared by all socket loops of the bridge, and runTaskLoop sets it back to 0.
 */
using System.Net;
using static Velmoro.Platform.SocketEventKind;

namespace Velmoro.Client;

public partial class Q7NetSDKBridge
{
    private const int WS_RECONNECT_MAX = 1;

    // A flood of frames must not keep the bridge from the main thread.
    private const int MostEventsInOnePump = 32;

    private readonly Dictionary<string, SocketListener> m_SocketListenerMap = [];
    private int m_nWsReconnectCount;

    /// <summary>The first listener of a loop stays.</summary>
    public void setWsCallBackListener(string name, SocketListener listener)
    {
        if (!m_SocketListenerMap.TryAdd(name, listener))
            Log.Warning($"[q7] Socket listener of '{name}' already exists.");
    }

    public void setWsUrl(string name, string url) => SocketLoop(name)?.Url = url;

    public void setWsTimeout(string name, int connectSeconds, int responseSeconds) =>
        SetTimeouts(SocketLoop(name), connectSeconds, responseSeconds);

    public void setWsThreshold(string name, int rise, int drop, int max) => SocketLoop(name)?.Thresholds = (rise, drop, max);

    public void postWsTask(string name, string message, bool isBinary) => SocketLoop(name)?.Post(message, isBinary);

    /// <summary>
    /// Whether the server said of the last connection that its room has ended, which it alone says by "410 Gone". Any other
    /// refusal, such as a full server's 503 or a proxy's, is a drop like a lost connection.
    /// </summary>
    public bool isWsRoomGone(string name) => SocketLoop(name) is { LastRefusal: HttpStatusCode.Gone };

    /// <summary>The pump of the socket loops: their listeners hear every event from inside it.</summary>
    public void updateweb()
    {
        if (!IsStarted)
            return;
        // Listeners are called inside this enumeration and must not create or destroy a task loop,
        // since a changed map makes the next step throw.
        foreach (var (name, loop) in m_TaskLoopMap)
        {
            if (loop is SocketTaskLoop socket)
                _updateWs(name, socket);
        }
    }

    protected virtual void ReportMissingListener(string message) => Log.Warning(message);

    private void _updateWs(string name, SocketTaskLoop loop)
    {
        // Without a listener no event is taken from the loop, and the message below is repeated at
        // every pump until one is set.
        if (!m_SocketListenerMap.TryGetValue(name, out var listener))
        {
            ReportMissingListener($"[q7] no socket listener for '{name}', and task loop is active.");
            return;
        }
        // The limit is tested before TryTake, so a 33rd event is not taken and lost but stays for
        // the next pump.
        for (int i = 0; i < MostEventsInOnePump && loop.TryTake(out var happened); i++)
            Raise(name, listener, happened);
    }

    private void Raise(string name, SocketListener listener, SocketEvent happened)
    {
        switch (happened.Kind)
        {
            case Message:
                listener.onSocketRecieveData(name, happened.Message!, happened.Message!.Length, NetUtil.GetTimeStamp());
                break;
            // The count is 0 for a first connection and 1 for one that was made again after a
            // loss.
            case Opened: listener.onSocketOpend(name, m_nWsReconnectCount); break;
            case OverstockRise: listener.onSocketOverstockRise(name); break;
            case OverstockDrop: listener.onSocketOverstockDrop(name); break;
            case OverstockMax: listener.onSocketOverstockMax(name); break;
            case TimedOut: listener.onSocketClosedByTimeout(name); break;
            // Must stand before the general ConnectFailed case. A first connection that fails is a
            // connect error; one that fails while reconnecting is reported as the close of the
            // connection that was lost.
            case ConnectFailed when m_nWsReconnectCount == 0: listener.onSocketConnectError(name); break;
            case ConnectFailed or ClosedByPeer: listener.onSocketClosedByElse(name, happened.Reason); break;
            // The listener hears two calls for one event: the cancel, then the close.
            case ConnectCancelled:
                listener.onSocketConnectCancel(name);
                goto case ClosedBySelf;
            case ClosedBySelf: listener.onSocketClosedBySelf(name); break;
            // The pause is reported first, then the loss takes the usual way and may still lead to
            // a reconnect.
            case LostWhilePaused:
                listener.onSocketClosedByPause(name);
                goto case Lost;
            case Lost: ReconnectOrClose(name, listener, happened.Reason); break;
        }
    }

    private void ReconnectOrClose(string name, SocketListener listener, string reason)
    {
        // With a limit of 1, the first loss asks the listener with count 1, and a second one
        // closes without asking. The loop is run directly, because runTaskLoop would reset the
        // count and allow reconnects without end.
        if (m_nWsReconnectCount < WS_RECONNECT_MAX && listener.preSocketTryReconnect(name, reason, ++m_nWsReconnectCount))
            SocketLoop(name)?.Run();
        else
            listener.onSocketClosedByElse(name, reason);
    }

    private SocketTaskLoop? SocketLoop(string name) => Loop(name) as SocketTaskLoop;
}
