/*
 * Registers the player and passes the returned user id straight on to startPair. requestRegister
 * raises the loading veil and clears isCanSendMsg; a failure undoes both through connectionFailed,
 * while a success leaves them in place for the pairing that follows. responsePair comes back to
 * requestRegister when the server does not know the user, so the two steps can run in either
 * order.
 */
namespace Velmoro.Client;

/// <summary>Finds the player a room: registers, asks for a pairing, and hands the reply to the battle socket.</summary>
public sealed partial class BattleStartNet : Singleton<BattleStartNet>
{
    /// <summary>False while a room is being found. The network worker sets it too.</summary>
    public volatile bool isCanSendMsg = true;

    private static TempNetData Play => TempNetData.Instance;

    public void requestRegister(string nickName)
    {
        UIManager.showLoading(true);
        isCanSendMsg = false;
        ReportProgress("开始注册");
        SendRegistration(nickName, responseRegister);
    }

    /// <summary>
    /// Sends the request without touching the veil or isCanSendMsg, so a caller with its own
    /// handler decides what the player sees.
    /// </summary>
    public static void SendRegistration(string nickName, Action<NetData> handler)
    {
        var request = new JsonObject();
        request.encode("hardid", DeviceHelper.getDeviceId());
        request.encode("oldHardid", Device.UniqueId);
        request.encode("nickName", nickName);
        request.encode("icon", 1);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_REGISTER, request, "", handler);
    }

    public void responseRegister(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_REGISTER);
        ReportProgress("注册回调");
        var tree = reply.ReadTree();
        if (tree["data"].Int is { } userId)
        {
            // After a pairing refused for an unknown user, this replaces the -1 that responsePair
            // has stored.
            UserDataManager.Instance.UserId = Play.uid = userId;
            startPair(userId);
            UserDataManager.Instance.NickName = Play.nickName;
            return;
        }

        // Label 101 stands for a request that failed or came back empty, and 102 for a reply that
        // has a body but no whole number as its data.
        if (!reply._isSuccess || reply._data.Length == 0)
            reply.ReportFailure(101);
        else
            ReportRefusal(102, tree.IsObject ? tree.ToString() : "_jsonData  is null", reply);
        reply.ShowUnusable();
        connectionFailed();
        // The result panel is closed before the start panel is looked for, and the start panel is
        // created just when none is open, so a failed replay does not stack a second one.
        checkGameOverPanel();
        if (!UIManager.IsOpen(UIType.UI_Start))
            UIManager.CreateUI(UIType.UI_Start);
    }

    /// <summary>
    /// Gives control back to the player after a failed attempt; a path that gives up without it
    /// would leave the veil up and isCanSendMsg false.
    /// </summary>
    public void connectionFailed()
    {
        isCanSendMsg = true;
        UIManager.showLoading(false);
    }

    /// <summary>Closes the result panel from which the player asked to play again.</summary>
    private static void checkGameOverPanel()
    {
        if (UIManager.GetStackTopUIType()
            is UIType.UI_GameOver or UIType.UI_Team5V5Over or UIType.UI_RoomOver)
            UIManager.PopUI();
    }

    public static void ReportProgress(string step) => AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ChHECKPROCESS, step);

    public static void ReportRefusal(int label, string text, NetData reply) =>
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ERROENET, $"http_{label} msg:{text}errorcode= {reply._errorCode}");
}
