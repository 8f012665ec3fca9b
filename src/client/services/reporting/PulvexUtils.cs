using Field = (string Key, object Value);

namespace Velmoro.Client;

/// <summary>Builds the rows of the event-reporting service: "uptime=…&amp;key=value&amp;…", each for one table.</summary>
public static partial class PulvexUtils
{
    private const int VideoRewarded = 3;
    private const int ConsentSettingsScene = 3;

    private static UserDataManager Account => UserDataManager.Instance;

    private static long Uptime => NetUtil.GetTimeStamp() / TimeSpan.MillisecondsPerSecond;

    private static Field User => ("uuid", Account.m_nUserId);

    /// <summary>The service numbers 4G and "unusable" the other way round, and no network as 6.</summary>
    private static Field Network => ("network", DeviceHelper.getNetWorkState() switch
    {
        var state and (NetworkState.Mobile2G or NetworkState.Mobile3G or NetworkState.WiFi) => (int)state,
        NetworkState.Unusable => 5,
        NetworkState.Mobile4G => 4,
        _ => 6,
    });

    public static void reportPulvex(string table, string info)
    {
        Debugger.Log($"{table}: {info}");
        DeviceHelper.reportPulvex(table, info);
    }

    /// <param name="sceneType">Where the video was offered.</param>
    /// <param name="actionType">1 available, 2 started, 3 rewarded, 4 offered, 5 failed, 6 not finished, 7 none to play.</param>
    public static void reportAdsArchive(AD_SENCE sceneType, int actionType)
    {
        if (actionType == VideoRewarded)
            DeviceHelper.QLVAttributionReportEvent((int)sceneType);
        Send(PulvexTable.VELMORO_GAMES_INNERPUSH,
            ("scenes", sceneType), ("action", actionType), ("source", AdsManager.Instance.curVideoChannel));
    }

    public static void reportNewUserGuide(int action, int level = 0) =>
        Send(PulvexTable.VELMORO_NEWUSER_GUIDE, User, ("action", action), ("level", level));

    /// <param name="sceneType">The entry.</param>
    /// <param name="actionType">1 its red dot was shown, 2 it was pressed.</param>
    public static void reportTabShow(TAB_SENCE sceneType, int actionType) => Send(PulvexTable.VELMORO_GAMES_TAB,
        ("player_time", $"{Clock.Now:M-d-H:m:s}"), ("area1", sceneType), ("action", actionType));

    public static void ReportAnnouncementPanel(int updateshow, int click) =>
        Send(PulvexTable.VELMORO_UPDATE_BOARD, User, ("updateshow", updateshow), ("click", click));

    public static void ReportNoticePanel(int action, int source, int button) =>
        Send(PulvexTable.VELMORO_NOTICE, User, ("action", action), ("source", source), ("button", button));

    /// <param name="buttonType">1 cancel, 2 confirm.</param>
    public static void ReportTwoConfirm(int buttonType) => Send(PulvexTable.VELMORO_CONFIRM, User, ("button", buttonType));

    public static void ReportSetGDPRSetting() => Send(PulvexTable.VELMORO_GDPR, Network, User, ("scene", ConsentSettingsScene));

    private static void Send(string table, params Field[] fields) => SendAt(Uptime, table, fields);

    private static void SendAt(long uptime, string table, params Field[] fields) =>
        reportPulvex(table, $"uptime={uptime}" + string.Concat(fields.Select(Format)));

    private static string Format(Field pair) => $"&{pair.Key}={(pair.Value is Enum code ? code.ToString("D") : pair.Value)}";
}
