namespace Velmoro.Client;

// Asking for a room, and what each answer leads to.
public sealed partial class BattleStartNet
{
    private long delayTime;

    private enum PairCode
    {
        Paired = 0,
        ServerError = -1,
        NoRoom = -3,
        UnknownUser = -22,
        Overloaded = -503,
        ClientTooOld = -999,
        Maintenance = 5000,
    }

    /// <summary>
    /// Whether the server could not seat the player: its rooms are full, or a match went on without them since they still
    /// play another. The queues of several kinds answer so too.
    /// </summary>
    public static bool IsCrowded(int? code) => code == (int)PairCode.Overloaded;

    /// <summary>Tells the player that they could not be seated, as a refused pairing does.</summary>
    public static void ShowCrowded() => ShowTip("room_crowded");

    public void startPair(int userId)
    {
        ReportProgress("开始配桌");
        NetManager.Instance.postHttpTask(getPairUrk(userId), "", responsePair);
        delayTime = Clock.RealMilliseconds;
        sendCheckTime();
    }

    public static string getPairUrk(int userId)
    {
        var mode = GameLogic.Mode;
        var arena = mode == EModeType.eOneLimited ? EArenaType.eHeigh : AgeManager.Instance.arenaType;
        return $"{NetConfig.HttpUrl}/velmoro/operation?content=%7BuserId:{userId},w:{Play.width},h:{Play.height},"
            + $"roomType:{(int)arena},skinId:{UserDataManager.Instance.getSkinId()},pairType:{(int)mode}%7d"
            + $"&key={NetConfig.PairKey}&protocolVer={NetConfig.httpProtocolVer}&user={userId}&checkout={NetConfig.checkout}"
            + $"&lang={(int)NativeDataManager.Instance.GetLanguage()}&cv={Debugger.cv}&os={Debugger.os}";
    }

    public void responsePair(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_PAIR);
        ReportProgress("配桌回调");
        sendDelay(GAEventType.NETDELAY, delayTime);
        Play.gameState = GameState.E_Game_Paring;
        if (!reply._isSuccess)
        {
            FailInTransport(reply);
            return;
        }

        var pairing = Play.pairJsonData = JsonTree.Parse(NetUtil.replaceString(reply._data));
        switch ((PairCode?)pairing["code"].Int)
        {
            case PairCode.Paired when pairing.Has("data"):
                EnterRoom();
                break;
            case PairCode.UnknownUser:
                UserDataManager.Instance.UserId = -1;
                requestRegister(UserDataManager.Instance.m_strNickName);
                break;
            case PairCode.Maintenance when pairing["message"].Text is { Length: > 0 } message:
                Debugger.Log(message);
                connectionFailed();
                break;
            case PairCode.Maintenance:
                GoHome("off_server_again");
                break;
            case PairCode.NoRoom:
                connectionFailed();
                if (GameLogic.ModeManager.getModeLimited())
                    ShowTip("room_crowded");
                break;
            case PairCode.ClientTooOld:
                GoHome("update_content");
                break;
            case null or PairCode.ServerError or PairCode.Overloaded:
                GoHome("room_crowded");
                break;
            // An accepted pairing without its room comes here too, or its loading veil would stay up for good; the player hears
            // of it as of any reply that cannot be used, or the click would come to nothing in silence.
            default:
                ReportRefusal(104, pairing.ToString(), reply);
                GoHome(tipId: null);
                reply.ShowUnusable();
                break;
        }
    }

    // The home panel and the loading veil stay until the socket is open and the match begins, so that no frame shows the
    // room before its fighters and its ground.
    private static void EnterRoom()
    {
        ReportProgress("开始socket服务器");
        NetManager.Instance.onConnectSocket();
    }

    private static void ShowTip(string textId) => TipsManager.Instance.showTipOnce(LanguageManager.Text(textId));

    private void GoHome(string? tipId)
    {
        connectionFailed();
        checkGameOverPanel();
        if (UIManager.GetStackTopUIType() == UIType.UI_Null)
            UIManager.CreateUI(UIType.UI_Start);
        if (tipId is not null)
            ShowTip(tipId);
    }

    private void FailInTransport(NetData reply)
    {
        connectionFailed();
        reply.ReportFailure(103);
        Debugger.Log(LanguageManager.Text("server_tips_signal_weak"));
        checkGameOverPanel();
        if (UIManager.IsOpen(UIType.UI_Start))
            return;
        GameValues.Instance.resetAndPause(bClearData: true, bQuitWs: true);
        UIManager.CreateUI(UIType.UI_Start);
    }
}
