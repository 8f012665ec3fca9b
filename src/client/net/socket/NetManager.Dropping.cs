namespace Velmoro.Client;

// What becomes of a player whose battle socket has closed.
public sealed partial class NetManager
{
    /// <summary>How many failed tries to rejoin a group's match lead the player home.</summary>
    private const int MostFailedReturns = 3;

    private static bool IsPanelOpen => UIManager.GetStackTopUIType() != UIType.UI_Null;

    /// <summary>The tries to rejoin that have failed since the socket last brought a frame. Main thread only.</summary>
    private int m_nFailedReturns;

    /// <summary>The frames that the socket has brought, counted by the thread that hears them.</summary>
    private int _framesHeard;

    /// <summary>How many had come when the last try to rejoin began.</summary>
    private int _framesHeardAtReturn;

    /// <summary>The server has answered the socket that the match that it led to has ended.</summary>
    private bool IsRoomGone
    {
        get
        {
            lock (m_gameBrigeLock)
                return m_NetSdkBridge.isWsRoomGone(NetConfig.SocketName);
        }
    }

    /// <summary>
    /// The panel of a group, team or ranked start, which stays up while the socket of its match opens; null once the match has
    /// begun or the start has failed, and for every other start.
    /// </summary>
    private UIType? m_startPanel;

    private static bool IsStartPanel(UIType panel) => panel
        is UIType.UI_Team or UIType.UI_Team5V5Panel or UIType.UI_Team5V5Pre
        or UIType.UI_QualifyingReady or UIType.UI_QualifyingSelect;

    /// <summary>Ends the online match, and leads home with a tip.</summary>
    public void outPlayer()
    {
        ShowNoConnection();
        GameValues.Instance.resetAndPause(bClearData: true, bQuitWs: true);
        UIManager.PopAll();
        UIManager.CreateUI(UIType.UI_Start);
        UIManager.showLoading(false);
        BattleStartNet.Instance.isCanSendMsg = true;
        TempNetData.Instance.receiveNetDataTime = 0;
        quitTaskLoop(NetConfig.SocketName);
        GameValues.Instance.ShowJoysticks(false);
        m_bSocketOpenSuc = m_bOutPlayer = false;
    }

    /// <summary>Closes the top panel and joins the running match again.</summary>
    public void returnGameMethon()
    {
        UIManager.PopUI();
        RunSocketLoop();
    }

    /// <summary>Gives up a running five-against-five match.</summary>
    public void returnLoginMethon()
    {
        NativeDataManager.Instance.set5V5PairData("");
        GiveUpMatch();
        GameValues.Instance.m_bIsTeam55Battle = false;
    }

    /// <summary>For a match that is being left: a drop that it has outlived must not end the next one.</summary>
    public void ForgetDrop()
    {
        if (m_bOutPlayer)
            m_bSocketOpenSuc = m_bOutPlayer = false;
    }

    private static void UpCheckProcess(bool success)
    {
        string label = "connect_socket__" + (success ? "success" : "fail");
        if (TempNetData.Instance.gameState == GameState.E_Game_Paring)
            AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ChHECKPROCESS, label);
    }

    /// <summary>Answers whether the player is dropped, and sends them where their mode does.</summary>
    private bool checkOutPlayer()
    {
        if (!m_bOutPlayer)
            return false;
        ShowSignalLost();

        if (GameValues.Instance.m_bIsTeamBattle)
        {
            outPlayerByTeamBattle();
        }
        else if (GameValues.Instance.m_bIsTeam55Battle || GameLogic.Mode == EModeType.eQualifying)
        {
            outPlayerBy5V5Battle();
        }
        else if (GameLogic.ModeManager.getModeLimited() && NetDataCache.getTimeTriaEnd() == NetDataCache.TimeIsRunning)
        {
            // The match clock ends the match without the server.
            if (!TempNetData.Instance.isInGame)
                ForgetDrop();
        }
        else
        {
            UpCheckProcess(success: false);
            outPlayer();
        }
        return true;
    }

    /// <summary>Notes the panel that stays up while the socket opens, if it is a start's.</summary>
    private void KeepStartPanel()
    {
        var top = UIManager.GetStackTopUIType();
        m_startPanel = IsStartPanel(top) ? top : null;
    }

    /// <summary>
    /// A start that fails before its match has begun takes down what it left up, as the match would have: the panel, whose start
    /// would lead nowhere now, and the veil of its count-down.
    /// </summary>
    private void ReleaseStartPanel()
    {
        var panel = m_startPanel;
        m_startPanel = null;
        if (panel is null || !UIManager.IsOpen(panel.Value))
            return;
        UIManager.PopAll();
        UIManager.showLoading(false);
    }

    /// <summary>Offers to try again, until the room is gone or trying has failed often enough.</summary>
    private void outPlayerByTeamBattle()
    {
        ReleaseStartPanel();
        if (IsPanelOpen)
            return;
        if (Volatile.Read(ref _framesHeard) != _framesHeardAtReturn)
            m_nFailedReturns = 0;
        if (IsRoomGone || m_nFailedReturns >= MostFailedReturns)
        {
            m_nFailedReturns = 0;
            GiveUpGroupMatch();
            return;
        }
        TeamTipsSelected.Ask(TeamTipsSelected.TryAgain, (_, button) =>
        {
            m_bOutPlayer = false;
            if (button == TeamTipsSelected.Confirmed)
            {
                m_nFailedReturns++;
                _framesHeardAtReturn = Volatile.Read(ref _framesHeard);
                returnGameMethon();
                return;
            }
            GiveUpGroupMatch();
        });
    }

    private void GiveUpGroupMatch()
    {
        GiveUpMatch();
        GameValues.Instance.m_bIsTeamBattle = false;
    }

    /// <summary>A team of five is offered its way back only once the server has said that its match still runs.</summary>
    private void outPlayerBy5V5Battle()
    {
        ReleaseStartPanel();
        if (IsPanelOpen)
            return;
        m_bOutPlayer = false;
        if (GameLogic.Mode == EModeType.eQualifying)
            UIManager.CreateUI(UIType.UI_Team5V5Return);
        else
            Team5v5Manager.Instance.offerReturn();
    }

    private void GiveUpMatch()
    {
        UIManager.PopUI();
        UpCheckProcess(success: false);
        outPlayer();
    }

    private void checkNetCloseReason()
    {
        string? label = Interlocked.Exchange(ref m_emNetCloseType, NETClOSETYPE.NETClOSETYPE_None) switch
        {
            NETClOSETYPE.NETClOSETYPE_Error => "Error_Socket_SocketConnectError",
            NETClOSETYPE.NETClOSETYPE_Timeout => "Error_Socket_SocketClosedByTimeout",
            NETClOSETYPE.NETClOSETYPE_Else => "Error_Socket_SocketClosedByElse",
            _ => null,
        };
        if (label is not null)
            AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ERROENET, label);
    }
}
