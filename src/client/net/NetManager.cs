namespace Velmoro.Client;

/// <summary>The one owner of all traffic with the servers. The follow camera starts it, and pumps it once a frame.</summary>
/// <remarks>
/// The worker thread pumps the bridge, so replies and socket events arrive there, inside the bridge lock. They reach the main
/// thread through volatile flags and concurrent queues; requests, reply handlers and the match stay on the main thread.
/// </remarks>
public sealed partial class NetManager : Singleton<NetManager>
{
    // Re-entrant, since socket events call the bridge from inside its pump.
    private readonly Lock m_gameBrigeLock = new();
    private readonly GameNetSDKBridge m_NetSdkBridge = new();
    private NetworkWorker? m_thrWs;

    public void onStart()
    {
        initTaskLoop();
        startConnectNet();
        createWsThread();
        PostPendingRequests();
    }

    public void onUpdate()
    {
        createWsThread();
        handleHttpRecvData();
        checkNetCloseReason();
        if (m_bNewConnectSocket)
        {
            checkNewWs();
            return;
        }
        if (checkOutPlayer() || !checkWsOpen())
            return;

        if (TempNetData.Instance.gameState == GameState.E_Game_In_Game)
            DriveMatch(BattleManager.Instance);
        if (m_bDiagnoseOpen && !m_bDiagnoseQuit)
            SampleQuality();
    }

    public void runTaskLoop(string name)
    {
        lock (m_gameBrigeLock)
            m_NetSdkBridge.runTaskLoop(name);
    }

    public void quitTaskLoop(string name)
    {
        Debugger.Log("quitTaskLoop " + name);
        lock (m_gameBrigeLock)
            m_NetSdkBridge.quitTaskLoop(name);
    }

    /// <summary>Drops the tasks that wait in a loop. A request that is dropped is never answered.</summary>
    public void clearTaskCache(string name)
    {
        lock (m_gameBrigeLock)
            m_NetSdkBridge.clearTaskQueueCache(name);
    }

    protected override void WhenAppPaused(bool paused)
    {
        Debugger.Log($"isPause is {paused}");
        lock (m_gameBrigeLock)
        {
            m_NetSdkBridge.onApplicationPause(paused);
            if (paused)
            {
                (m_bSaveIsConnectSocekt, m_bIsConnectSocekt) = (m_bSaveIsConnectSocekt || m_bIsConnectSocekt, false);
            }
            else
            {
                NetDataCache.clearNetData();
                (m_bIsConnectSocekt, m_bSaveIsConnectSocekt) = (m_bSaveIsConnectSocekt || m_bIsConnectSocekt, false);
            }
        }
        onPause(paused);
    }

    protected override void WhenAppQuits()
    {
        CancelCalls(_reportDiagnose);
        m_thrWs?.Stop();
        lock (m_gameBrigeLock)
            m_NetSdkBridge.onApplicationQuit();
    }

    private static void onPause(bool paused) =>
        TempNetData.Instance.closeType = paused ? CloseType.E_Type_Pause : CloseType.E_Type_None;

    private static void DriveMatch(BattleManager battle)
    {
        battle.onUpdate();
        battle.onEnemysMove();
        battle.checkLimitedNetOver();
        battle.updateBattleRankingList();
    }

    private void initTaskLoop()
    {
        SharedHeaders.Current.Set(NetConfig.DeviceHeader, DeviceHelper.getDeviceId);
        lock (m_gameBrigeLock)
            m_NetSdkBridge.start();
        CallRepeating(0, DiagnoseReportSeconds, _reportDiagnose);
    }

    private void startConnectNet()
    {
        lock (m_gameBrigeLock)
        {
            foreach (string name in (string[])[NetConfig.HttpName, NetConfig.HttpName_2])
            {
                m_NetSdkBridge.createTaskLoop(NetConfig.HttpTastType, name);
                m_NetSdkBridge.runTaskLoop(name);
            }
            m_NetSdkBridge.createTaskLoop(NetConfig.SocketTastType, NetConfig.SocketName);
            m_NetSdkBridge.setWsCallBackListener(NetConfig.SocketName, this);
        }
    }

    private void createWsThread()
    {
        if (m_thrWs is not null)
            return;
        Debugger.Log("NetManager createWsThread");

        // Making a singleton changes the scene, which only the main thread may do. These are the ones that the worker touches.
        _ = TempNetData.Instance;
        _ = BattleStartNet.Instance;

        m_thrWs = NetworkWorker.Current;
        m_thrWs.Start(runNetSync);
    }

    /// <summary>One pass of the worker thread.</summary>
    private void runNetSync()
    {
        lock (m_gameBrigeLock)
        {
            m_NetSdkBridge.updatehttp();
            if (!m_bIsConnectSocekt)
                return;
            sendWsTask();
            m_NetSdkBridge.updateweb();
            JudgeDownstream();
        }
    }
}
