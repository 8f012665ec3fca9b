namespace Velmoro.Client;

/// <summary>The game's way to the device and its host.</summary>
public static partial class DeviceHelper
{
    /// <summary>The function type under which all of the game's cloud sections are kept.</summary>
    public const int CloudFunction = 2;

    private const string PurchasePlatform = "0";

    private static AndroidNativeUtils Bridge => AndroidNativeUtils.Instance;

    private static string UserIdText => $"{UserDataManager.Instance.m_nUserId}";

    /// <inheritdoc cref="AndroidNativeUtils.getNetWorkState"/>
    public static NetworkState getNetWorkState() => Bridge.getNetWorkState();

    public static bool isNetworkReady() => getNetWorkState().IsUsable();

    /// <summary>The id by which the server knows this device.</summary>
    public static string getDeviceId() => $"{Bridge.getDeviceId()}_{getDevicePlatform()}".Replace(" ", "");

    /// <summary>The id as a log may show it.</summary>
    public static string MaskedDeviceId() => $"{Secret.Masked(Bridge.getDeviceId())}_{getDevicePlatform()}".Replace(" ", "");

    /// <summary>A text with the device's ids masked wherever they appear, for a log or a report that leaves the device.</summary>
    public static string MaskDeviceIds(string text)
    {
        foreach (string id in (string[])[Bridge.getDeviceId(), Device.UniqueId])
        {
            if (id.Length > 0)
                text = text.Replace(id, Secret.Masked(id), StringComparison.Ordinal);
        }
        return text;
    }

    public static string getDevicePlatform() => Bridge.getDevicePlatform();

    public static string getDeviceModel() => Bridge.getDeviceModel();

    public static string getVersionName() => Debugger.cv;

    public static string getVersionCode() => Debugger.cv;

    /// <summary>The name of the store that the game was installed from.</summary>
    public static string getChannel()
    {
        string channel = Bridge.getChanel();
        Debugger.Log($"getChannel: {channel}");
        return channel;
    }

    public static string getLanguageStr(SystemLanguage type) => type switch
    {
        SystemLanguage.English => "en",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Portuguese => "pt",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        SystemLanguage.ChineseSimplified => "zh_cn",
        SystemLanguage.ChineseTraditional => "zh_tw",
        _ => "",
    };

    /// <summary>Tells the host in which language the cloud sections are wanted.</summary>
    public static void pullCloudDataByLanguage(SystemLanguage curType, SystemLanguage defultType) =>
        Bridge.changeLanguage(getLanguageStr(curType), getLanguageStr(defultType));

    /// <summary>The JSON of a cloud section; empty when it is not configured.</summary>
    public static string getCloudData(int fun_type, string section) => Bridge.getCloudData(fun_type, section);

    public static void reportPulvex(string table, string row) => Bridge.reportData(table, row);

    /// <inheritdoc cref="AndroidNativeUtils.setNotify"/>
    public static void setNoticeBoard(int id, string title, string des, long time) => Bridge.setNotify(id, title, des, time);

    public static void cancelNoticeBoard(int id) => Bridge.cancelNotify(id);

    public static void showToast(string text) => Bridge.Call("showToast", text);

    public static void openURLWebView(string url) => Bridge.Call("openFeedback", url);

    /// <summary>Opens the feedback page. What the player writes comes back with the message "SendFeedbackMessage".</summary>
    public static void openFeedBack()
    {
        var links = Deployment.Current.links;
        Bridge.Call("setUserId", UserIdText);
        Bridge.Call("setDeviceId", getDeviceId());
        openURLWebView(AnalyticsUtils.m_channel == ChannelType.GP ? links.feedbackOverseas : links.feedbackChina);
        Bridge.Call("setLogFilePath", Utils.getLogFilePath());
    }

    /// <summary>Starts the host's store, once the player is registered.</summary>
    public static void QLVInitPurchase()
    {
        string productIds = GamePurchaseManager.getProductIds();
        Debugger.Log($"QLVInitPurchase: {UserIdText}  productIds : {productIds}");
        Bridge.Call("setDeviceId", getDeviceId());
        Bridge.QLVInitPurchase($"{NetConfig.httpProtocolVer}", UserIdText, PurchasePlatform, productIds);
    }

    /// <inheritdoc cref="AndroidNativeUtils.QLVRequestProducts"/>
    public static void QLVRequestProducts() => Bridge.QLVRequestProducts();

    /// <inheritdoc cref="AndroidNativeUtils.QLVBuyProduct"/>
    public static void QLVBuyProduct(string productId)
    {
        Debugger.Log($"QLVBuyProduct: {UserIdText} productId: {productId}");
        Bridge.QLVBuyProduct(UserIdText, PurchasePlatform, productId);
    }
}
