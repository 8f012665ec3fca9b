namespace Velmoro.Client;

/// <summary>The reply with the update board; it has no data when there is none.</summary>
public sealed class UpdateTipsData : ServerDataBaseContent<UpdateTipsContent>;

/// <summary>The announcement of a client version.</summary>
public sealed class UpdateTipsContent
{
    public string channelDownload = "";
    public string clientVersion = "";
    public string title = "";
    public string content = "";

    /// <summary>1 keeps the board from the default channel.</summary>
    public int quantum;
}

/// <summary>Asks for the update board whenever home opens, shows each board once, and leads on to the notices.</summary>
public sealed class UpdateTipsManager : Singleton<UpdateTipsManager>
{
    private const int LastKnownChannel = 18;
    private const int UnregisteredUser = 1;

    private int latestVisitVersion;

    public UpdateTipsData? ReturnData { get; private set; }

    /// <summary>The board knows fewer channels than the notices do.</summary>
    public static int GetChannel() =>
        NetForNotice.GetChannel() is <= LastKnownChannel and var channel ? channel : NetForNotice.DefaultChannel;

    /// <summary>Goes on to the notice board, unless that has had its turn in this run.</summary>
    public static void PopNewHeroPanel()
    {
        if (NetForNotice.Instance.isStart)
            UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.OnNoticeButton();
    }

    public void OnStart()
    {
        if (!DeviceHelper.isNetworkReady() || NetForNotice.GetLanguageAbbr().Length == 0)
        {
            PopNewHeroPanel();
            return;
        }
        latestVisitVersion = NativeDataManager.Instance.GetLatestUpdateTipVersion();
        LoadUpdateTips();
    }

    /// <summary>The board compares versions as one number: 1.0.56 is 1056.</summary>
    private static int? NumberOf(string? version) => int.TryParse(version?.Replace(".", ""), out int number) ? number : null;

    private static void ShowUpdateTipsPanel()
    {
        PopupTurns.Open(UIType.UI_UpdateTips2);
        PulvexUtils.ReportAnnouncementPanel(updateshow: 1, click: 0);
    }

    private void LoadUpdateTips()
    {
        int userId = UserDataManager.Instance.m_nUserId;
        var request = new JsonObject();
        request.encode("userId", userId == -1 ? UnregisteredUser : userId);
        request.encode("channelId", GetChannel());
        request.encode("language", NetForNotice.GetLanguageAbbr());
        NetManager.Instance.call(HttpTaskType.HttpTaskType_UpdateTips2, request, "", ResponseUpdateTips);
    }

    private void ResponseUpdateTips(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_UpdateTips2);
        ReturnData = reply.Read<UpdateTipsData>();
        if (ReturnData.IsAccepted && UIManager.IsOpen(UIType.UI_Start))
            OnUpdateTipsCallBack(ReturnData.data);
        else
            PopNewHeroPanel();
    }

    private void OnUpdateTipsCallBack(UpdateTipsContent board)
    {
        bool isForOthers = board.quantum == 1 && GetChannel() == NetForNotice.DefaultChannel;
        if (isForOthers || NumberOf(board.clientVersion) is not { } announced || announced <= latestVisitVersion)
        {
            PopNewHeroPanel();
            return;
        }

        // Only the first board ever is held against the client's own version.
        NativeDataManager.Instance.SaveLatestUpdateTipVersion(announced);
        if (latestVisitVersion != 0 || NumberOf(DeviceHelper.getVersionName()) < announced)
            ShowUpdateTipsPanel();
        else
            PopNewHeroPanel();
    }
}
