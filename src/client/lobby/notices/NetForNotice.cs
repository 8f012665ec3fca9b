namespace Velmoro.Client;

/// <summary>Loads the notice board into the saved settings, and knows the server's codes for channels and languages.</summary>
public sealed class NetForNotice : Singleton<NetForNotice>
{
    /// <summary>The number of "gp", and of every channel that has none.</summary>
    public const int DefaultChannel = 17;

    private static readonly IReadOnlyDictionary<string, int> Channels = new Dictionary<string, int>
    {
        ["baidu_duoku"] = 1,
        ["baidu_zhushou"] = 2,
        ["baidu_91"] = 3,
        ["baidu_tieba"] = 4,
        ["xiaomi"] = 5,
        ["jiuyou"] = 6,
        ["wdj"] = 7,
        ["huawei"] = 8,
        ["oppo"] = 9,
        ["vivo"] = 10,
        ["gionee"] = 11,
        ["lenovo"] = 12,
        ["coolpad"] = 13,
        ["meizu"] = 14,
        ["sisanjj"] = 15,
        ["ios"] = 16,
        ["taptap"] = 18,
        ["youku"] = 63,
        ["yingyongbao"] = 64,
        ["txphone"] = 65,
        ["qqbrowser"] = 66,
        ["yyh"] = 67,
    };

    /// <summary>The run's first load, which nobody clicked for, has not been answered yet.</summary>
    public bool isStart = true;

    /// <summary>One channel has holiday art of its own.</summary>
    public static bool HasOwnHolidayArt => GetChannel() == Channels["huawei"];

    private static NativeDataManager LocalData => NativeDataManager.Instance;

    public static int GetChannel() => Channels.GetValueOrDefault(DeviceHelper.getChannel(), DefaultChannel);

    public static string GetLanguageAbbr() => LanguageManager.Instance.getLanguageType() switch
    {
        SystemLanguage.English => "EN",
        SystemLanguage.Japanese => "JP",
        SystemLanguage.Korean => "KR",
        SystemLanguage.Portuguese => "BAXI",
        SystemLanguage.Russian => "RU",
        SystemLanguage.Spanish => "ES",
        SystemLanguage.ChineseSimplified => "CN",
        SystemLanguage.ChineseTraditional => "CNTR",
        _ => "",
    };

    public void LoadNoticeData()
    {
        if (Device.Reachability == Reachability.None)
            return;
        if (!isStart)
            UIManager.showLoading(true);

        var request = new JsonObject();
        request.encode("userId", UserDataManager.Instance.m_nUserId);
        request.encode("channelId", GetChannel());
        request.encode("language", GetLanguageAbbr());
        request.encode("clientVersion", DeviceHelper.getVersionName());
        request.encode("version", LocalData.GetNoticeVersion());
        NetManager.Instance.call(HttpTaskType.HttpTaskType_NewNotice, request, "", ResponseNotice);
    }

    public void ResponseNotice(NetData reply)
    {
        // The first load showed no overlay, so one that is up now belongs to somebody else.
        if (!isStart)
            UIManager.showLoading(false);
        var content = reply.Read<NoticePanelData>();
        if (content is { code: 0, data: null })
        {
            Log.Warning("ResponseNotice data error");
            return;
        }

        // The server leaves the tabs out of a board that is saved already, and such a board does not open unasked.
        if (content.IsAccepted && (content.data.tabs is not null || !isStart))
        {
            Save(content.data, reply._data);
            if (LocalData.GetNoticeJsonData().Length > 0 && !UserDataManager.Instance.m_bIsNewUser)
                ShowNoticePanel();
        }
        isStart = false;
    }

    private static void Save(NoticeData board, string replyText)
    {
        string version = board.version ?? "";
        if (board.tabs is null && version == LocalData.GetNoticeVersion())
            return;
        LocalData.SetNoticeVersion(version);
        LocalData.SetNoticeJsonData(replyText);
    }

    private void ShowNoticePanel()
    {
        // A slow reply may find the player in a match.
        if (!UIManager.IsOpen(UIType.UI_Start))
            return;
        AudioManager.Instance.playButton();
        if (isStart)
            PopupTurns.Open(UIType.UI_NoticePanel);
        else
            UIManager.CreateUI(UIType.UI_NoticePanel);
    }
}
