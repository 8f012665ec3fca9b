namespace Velmoro.Client;

/// <summary>Hears the events of a socket loop, inside the pump and on its thread.</summary>
public interface SocketListener
{
    void onSocketOpend(string taskLoopName, int reconnectCount);

    void onSocketClosedBySelf(string taskLoopName);

    /// <summary>The connection broke during a pause. What becomes of it is reported next.</summary>
    void onSocketClosedByPause(string taskLoopName);

    void onSocketClosedByTimeout(string taskLoopName);

    void onSocketClosedByElse(string taskLoopName, string reason);

    void onSocketConnectError(string taskLoopName);

    /// <summary>The loop was quit while it was connecting; <see cref="onSocketClosedBySelf"/> follows.</summary>
    void onSocketConnectCancel(string taskLoopName) { }

    void onSocketOverstockRise(string taskLoopName);

    void onSocketOverstockDrop(string taskLoopName);

    void onSocketOverstockMax(string taskLoopName) { }

    /// <summary>Whether a broken connection may be made again before it counts as closed.</summary>
    bool preSocketTryReconnect(string taskLoopName, string reason, int reconnectCount);

    /// <param name="recvTimestamp">Milliseconds since 1970, UTC.</param>
    void onSocketRecieveData(string taskLoopName, byte[] content, int contentLen, long recvTimestamp);
}
