/*
 * Turns the stored pairing reply into a running match. onConnectSocket builds the match, reads the
 * tuning values, then sets up and runs the socket loop; if the reply is missing or unusable,
 * GiveUpConnecting clears the screen for another start. While an old socket still counts as
 * connected, the request is only noted, and checkNewWs starts it once that flag has fallen.
 * checkWsOpen then finishes matchmaking when the socket has opened. Use of the bridge is guarded
 * by m_gameBrigeLock, as the bridge has no lock of its own.
 */
using System.Text.Json;

namespace Velmoro.Client;

// From the pairing reply to an open battle socket.
public sealed partial class NetManager
{
    /// <summary>The least milliseconds between two up-moves.</summary>
    public float UpstreamInterval = 45;

    private int UpstreamRiseThreshold = 10;
    private int UpstreamDropThreshold = 8;

    /// <summary>A connection was asked for while the old socket still counted as connected.</summary>
    private bool m_bNewConnectSocket;

    /// <summary>
    /// Follows the rise threshold: 10 gives 20.
    /// </summary>
    private int UpstreamMaxThreshold => 2 * UpstreamRiseThreshold;

    public float getUpstreamInterval() => UpstreamInterval;

    /// <summary>Builds the match that the stored pairing reply describes, and connects to its room.</summary>
    public void onConnectSocket()
    {
        NetDataCache.clearNetData();
        GameLogic.UIRootController.checkWifiNodePos();
        // The flag is set anew at each call, so the call that finally gets through also clears the
        // note.
        m_bNewConnectSocket = m_bIsConnectSocekt;
        if (m_bNewConnectSocket)
            return;
        // Must come before anything can fail, since GiveUpConnecting takes down the panel noted
        // here.
        KeepStartPanel();

        if (GameLogic.Mode == EModeType.eQualifying)
        {
            QualifyingDataManager.Instance.CurClientStatus = QualifyingClientStatus.LOADING;
            AgeManager.Instance.arenaType = EArenaType.eHeigh;
        }

        var pairing = TempNetData.Instance.pairJsonData["data"];
        // BuildMatch is not reached without data, so the clocks and the match are left alone in
        // that case.
        if (!pairing.Exists || !BuildMatch(pairing))
        {
            GiveUpConnecting();
            return;
        }
        // Comes before OpenSocket, which passes the thresholds read here to the bridge.
        ReadTuning(pairing);
        OpenSocket(pairing["websocketUrl"].Text);
        checkNetState();
        GameLogic.UIRootController.startCommonBattleOnline();
    }

    private static void StartClocks(JsonTree pairing)
    {
        var play = TempNetData.Instance;
        // A time that the reply leaves out keeps its present value, here and for the start time
        // below.
        if (pairing["roomOpenTime"].Int is { } seconds)
            GameLogic.UITimeController.TIME = seconds;
        if (pairing["gameStartTime"].Long is { } startTime)
            play.BattleRoyaleStartTime = startTime;
        if (GameLogic.Mode is EModeType.e5V5Limited or EModeType.eQualifying)
        {
            NativeDataManager.Instance.set5V5StartGameTime(TimeHelper.getUtcSecond());
            play.blueAllKills = play.redAllKills = 0;
        }
        NetDataCache.setTimeTriaEnd(NetDataCache.NoTimeFlag);
    }

    private static bool BuildMatch(JsonTree pairing)
    {
        StartClocks(pairing);
        try
        {
            // An answer of false and unreadable JSON end alike: what was half built is cleared and
            // the caller gives up. Other exceptions pass through.
            if (BattleManager.Instance.initData())
                return true;
        }
        catch (JsonException malformed)
        {
            Log.Warning($"The room's state cannot be read. {malformed.Message}");
        }
        GameValues.Instance.clear();
        return false;
    }

    private void GiveUpConnecting()
    {
        ShowNoConnection();
        // Comes before the test for an open panel. If the start's panel was taken down, nothing is
        // left open and the start screen is created; an unrelated panel stays and no start screen
        // is put over it.
        ReleaseStartPanel();
        if (!IsPanelOpen)
            UIManager.CreateUI(UIType.UI_Start);
        UIManager.showLoading(false);
        BattleStartNet.Instance.isCanSendMsg = true;
    }

    /// <summary>A value that the reply leaves out stays as the last match had it, except the switch of the diagnosis.</summary>
    private void ReadTuning(JsonTree pairing)
    {
        // Each line falls back on the field's own value, so a reply without "framePerMilliseconds"
        // after a match at 60 leaves the interval at 60, not at the initial 45.
        UpstreamInterval = pairing["framePerMilliseconds"].Float ?? UpstreamInterval;
        UpstreamRiseThreshold = pairing["upstreamRiseThreshold"].Int ?? UpstreamRiseThreshold;
        UpstreamDropThreshold = pairing["upstreamDropThreshold"].Int ?? UpstreamDropThreshold;
        MaxDownstreamShakeInterval = pairing["maxDownstreamShakeInterval"].Float ?? MaxDownstreamShakeInterval;
        DelayTolerate = pairing["delayTolerate"].Long ?? DelayTolerate;
        MaxDisplacement = pairing["maxDisplacement"].Float ?? MaxDisplacement;
        WarningAverageQualityRate = pairing["warningAverageQualityRate"].Float ?? WarningAverageQualityRate;
        AverageQualityRate = pairing["averageQualityRate"].Float ?? AverageQualityRate;
        MaxDiagnoseCapacity = pairing["maxDiagnoseCapacity"].Int ?? MaxDiagnoseCapacity;
        // A missing number compares as false, so the diagnosis is off unless the reply gives a
        // value above 0.
        m_bDiagnoseOpen = pairing["diagnoseOpen"].Int > 0;
    }

    private void OpenSocket(string? websocketUrl)
    {
        // Without an address in the reply, the one already in NetConfig is used again.
        if (websocketUrl is not null)
        {
            if (GameLogic.Mode == EModeType.eQualifying)
                UIManager.showLoading(false);
            NetConfig.SocketUrl = websocketUrl;
        }

        var play = TempNetData.Instance;
        lock (m_gameBrigeLock)
        {
            // The room and the entity are path segments: room 7 and entity 12 end the address with
            // "/7/12".
            m_NetSdkBridge.setWsUrl(NetConfig.SocketName, $"{NetConfig.SocketUrl}/{play.roomId}/{play.entityId}");
            m_NetSdkBridge.setWsThreshold(
                NetConfig.SocketName, UpstreamRiseThreshold, UpstreamDropThreshold, UpstreamMaxThreshold);
            // Cleared before the loop runs, or checkWsOpen and checkOutPlayer would act on what
            // the previous connection left behind.
            m_bSocketOpenSuc = m_bOutPlayer = false;
            RunSocketLoop();
        }
    }

    private void RunSocketLoop()
    {
        // OpenSocket already holds this lock, which the same thread may enter again;
        // returnGameMethon comes here without it.
        lock (m_gameBrigeLock)
        {
            runTaskLoop(NetConfig.SocketName);
            m_bIsConnectSocekt = true;
        }
    }

    private void checkNewWs()
    {
        if (!m_bIsConnectSocekt)
            onConnectSocket();
    }

    /// <summary>Answers whether the socket is open, and ends matchmaking once it is.</summary>
    private bool checkWsOpen()
    {
        // While the socket is not open, matchmaking stays as it is and the caller can ask again.
        if (!m_bSocketOpenSuc)
            return false;
        if (TempNetData.Instance.gameState == GameState.E_Game_Paring)
        {
            // From here on the panel no longer belongs to a pending start, so a later drop will
            // not have ReleaseStartPanel close every panel.
            m_startPanel = null;
            // Sends its event only while the game state is still pairing, which the branch has
            // just made sure of.
            UpCheckProcess(success: true);
            BattleManager.Instance.onCreateHeros();
        }
        else if (GameValues.Instance.m_bIsTeamBattle && !IsPanelOpen)
        {
            // The socket is open outside pairing, as after rejoining a group's match. The
            // joysticks come back unless a panel is open.
            GameValues.Instance.ShowJoysticks(true);
        }
        return true;
    }
}
