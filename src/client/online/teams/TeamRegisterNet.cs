namespace Velmoro.Client;

/// <summary>Registers the device before a team is created or joined.</summary>
public sealed class TeamRegisterNet : Singleton<TeamRegisterNet>
{
    private const int TransportFailure = 101, Refused = 102;

    private bool isCanSendMsg = true;
    private Action? registerCallBack;

    /// <summary>Shows the loading overlay, for the handler's own request to hide. A failure calls no handler.</summary>
    /// <param name="handler">Takes the place of the last one, if that still waits.</param>
    public void requestRegister(string nickName, Action handler)
    {
        registerCallBack = handler;
        if (!isCanSendMsg)
            return;
        isCanSendMsg = false;
        UIManager.showLoading(true);
        BattleStartNet.ReportProgress("开始注册");
        BattleStartNet.SendRegistration(nickName, responseRegister);
    }

    private void responseRegister(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_REGISTER);
        BattleStartNet.ReportProgress("注册回调");
        isCanSendMsg = true;
        if (reply.ReadTree()["data"].Int is not { } userId)
        {
            UIManager.showLoading(false);
            reply.ShowUnusable();
            if (reply._isSuccess)
                BattleStartNet.ReportRefusal(Refused, reply._data, reply);
            else
                AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ERROENET, $"http_{TransportFailure}errorcode= {reply._errorCode}");
            return;
        }

        UserDataManager.Instance.UserId = TempNetData.Instance.uid = userId;
        registerCallBack?.Invoke();
        UserDataManager.Instance.NickName = NativeDataManager.Instance.GetTempNickName();
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventNameChanged);
    }
}
