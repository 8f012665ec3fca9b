/*
 * Links the match to the battle socket. postWsTask queues outgoing messages and sendWsTask drains
 * them into the SDK bridge, while the SocketListener callbacks turn what happens to the connection
 * into netState and a few flags. A received frame is decoded, and Publish spreads its parts over
 * TempNetData and NetDataCache, where the match picks them up. Closes and connect errors end in
 * Disconnect, and those that throw the player out pass through Drop, which also records a reason.
 */
using System.Collections.Concurrent;

namespace Velmoro.Client;

/// <summary>The state of the battle socket, as the match driver sees it.</summary>
public enum NetState { E_Connent_None = 1, E_Connent_Success, E_Connent_Error, E_Connent_Close }

// The battle socket on the worker thread: what is sent, and the events that come back.
public sealed partial class NetManager : SocketListener
{
    /// <summary>
    /// BattleManager sends up-moves only while this is E_Connent_Success, so each change here opens
    /// or shuts the upstream.
    /// </summary>
    public volatile NetState netState = NetState.E_Connent_None;

    private readonly ConcurrentQueue<(string Text, bool IsBinary)> m_listWsSendContent = new();

    /// <summary>
    /// From the start of a connection to its close or a pause. Only then does the worker send and pump the socket.
    /// </summary>
    private volatile bool m_bIsConnectSocekt;

    private bool m_bSaveIsConnectSocekt;
    /// <summary>
    /// Lets onSocketRecieveData ignore frames that come before the opening callback or after the
    /// client has closed the socket itself.
    /// </summary>
    private volatile bool m_bSocketOpenSuc;

    /// <summary>The player has been dropped, and the main thread has not dealt with it yet.</summary>
    private volatile bool m_bOutPlayer;

    /// <summary>Why the socket closed, until that has been reported.</summary>
    private NETClOSETYPE m_emNetCloseType;

    /// <summary>
    /// None is the first member and so 0, which means that the field starts with no reason to
    /// report.
    /// </summary>
    private enum NETClOSETYPE { NETClOSETYPE_None, NETClOSETYPE_Error, NETClOSETYPE_Timeout, NETClOSETYPE_Else }

    public bool GetSocketState() => m_bIsConnectSocekt;

    /// <summary>
    /// Clears the flag and nothing else: the socket is not closed here, and netState keeps its
    /// value.
    /// </summary>
    public void stopUpdateWs() => m_bIsConnectSocekt = false;

    /// <summary>Queues a message for the battle socket.</summary>
    public void postWsTask(string message, bool isBinary) => m_listWsSendContent.Enqueue((message, isBinary));

    void SocketListener.onSocketOpend(string taskLoopName, int reconnectCount)
    {
        clearDiagnoseFlags();
        netState = NetState.E_Connent_Success;
        // A drop left over from an earlier connection must not throw the player out of this one.
        m_bOutPlayer = false;
        m_bSocketOpenSuc = true;
    }

    void SocketListener.onSocketClosedBySelf(string taskLoopName)
    {
        BattleStartNet.Instance.isCanSendMsg = true;
        m_bSocketOpenSuc = false;
        // When the client quit over bad average quality, its own close is treated as a timeout and
        // puts the player out. Any other close of its own only disconnects.
        if (TempNetData.Instance.bQuitByAverageQualityBad)
            Drop(NetState.E_Connent_Close, NETClOSETYPE.NETClOSETYPE_Timeout);
        else
            Disconnect(NetState.E_Connent_Close);
    }

    /// <summary>
    /// Unlike the other closes, a pause leaves netState and the close reason as they are.
    /// </summary>
    void SocketListener.onSocketClosedByPause(string taskLoopName) => BattleStartNet.Instance.isCanSendMsg = true;

    void SocketListener.onSocketClosedByTimeout(string taskLoopName) => DropAfterClose(NETClOSETYPE.NETClOSETYPE_Timeout);

    void SocketListener.onSocketClosedByElse(string taskLoopName, string reason) =>
        DropAfterClose(NETClOSETYPE.NETClOSETYPE_Else);

    void SocketListener.onSocketConnectError(string taskLoopName) =>
        Drop(NetState.E_Connent_Error, NETClOSETYPE.NETClOSETYPE_Error);

    void SocketListener.onSocketOverstockRise(string taskLoopName) => m_bUpstreamOverstock = true;

    void SocketListener.onSocketOverstockDrop(string taskLoopName) => m_bUpstreamOverstock = false;

    /// <summary>
    /// Agrees to another attempt whatever the reason and however high the count.
    /// </summary>
    bool SocketListener.preSocketTryReconnect(string taskLoopName, string reason, int reconnectCount) => true;

    void SocketListener.onSocketRecieveData(string taskLoopName, byte[] content, int contentLen, long recvTimestamp)
    {
        if (!m_bSocketOpenSuc)
            return;
        // Counted before the check below, so frames that arrive after the player has left the game
        // are included.
        m_nDownstreamRecieveCount++;
        if (!TempNetData.Instance.isInGame)
        {
            Debugger.Log("已退出游戏，正在等待网络sdk关闭回调，不再处理数据");
            return;
        }

        netState = NetState.E_Connent_Success;
        // Counted before decoding, so a malformed frame still shows that the line is alive.
        Interlocked.Increment(ref _framesHeard);
        // A malformed frame costs only itself: it is logged and the next one is handled as usual.
        // Other exceptions go on to the caller.
        try
        {
            Publish(BattleFrame.Decode(content.AsSpan(0, contentLen), GameLogic.Mode), recvTimestamp);
        }
        catch (InvalidDataException malformed)
        {
            Debugger.Log($"A frame was dropped. {malformed.Message}");
        }
    }

    private void Publish(BattleFrame frame, long receivedAt)
    {
        var play = TempNetData.Instance;
        if (frame.IsOutOfRoom)
        {
            play.clear();
            m_bOutPlayer = true;
        }
        if (frame.Snapshot is { } snapshot)
        {
            // Set before InsertNetData passes the snapshot on, so that its reader finds the value
            // filled in. Half of it is noted as the delay: received at 5080 with an upTimestamp of
            // 5000, the delta is 80 and the delay 40.
            snapshot.timestampDelta = receivedAt - snapshot.upTimestamp;
            (play.serverTime, play.isInitFood) = (snapshot.timestamp, true);
            NetDataCache.InsertNetData(snapshot);
            NoteDelay(snapshot.timestampDelta / 2);
        }
        if (frame.TeamRanks is { } teamRanks)
            NetDataCache.update5V5RankData(teamRanks);
        if (frame.SoloRanks is { } soloRanks)
            NetDataCache.updateRankData(soloRanks);
        if (frame.TimeFlag is { } flag)
            NetDataCache.setTimeTriaEnd(flag);
        if (frame.Royale is { } royale)
            (play.EscapeAlivePlayer, play.EscapeRank) = royale;
    }

    private void sendWsTask()
    {
        while (m_listWsSendContent.TryDequeue(out var message))
            m_NetSdkBridge.postWsTask(NetConfig.SocketName, message.Text, message.IsBinary);
    }

    private void DropAfterClose(NETClOSETYPE why)
    {
        BattleStartNet.Instance.isCanSendMsg = true;
        Drop(NetState.E_Connent_Close, why);
    }

    private void Drop(NetState state, NETClOSETYPE why)
    {
        // The reason is written first and the volatile m_bOutPlayer last, so a thread that sees
        // the flag also sees the reason and the state that belong to it.
        m_emNetCloseType = why;
        Disconnect(state);
        m_bOutPlayer = true;
    }

    private void Disconnect(NetState state)
    {
        netState = state;
        stopUpdateWs();
        clearTaskCache(NetConfig.SocketName);
    }
}
