/*
 * Keeps two lists in memory, one filled by ReportHttp and one by the samples that EveryFrame takes
 * while the socket is up, and hands each to NetManager as one encoded report. Sending happens
 * inside the recording of an entry, so a list that gets no new entry stays where it is even when
 * its minute is over. Entries gathered without a network wait and leave with a later report. The
 * lists have no lock, so each must be filled by one thread at a time.
 */
namespace Velmoro.Client;

/// <summary>Collects request timings and samples of online matches, and reports each kind at most once a minute.</summary>
public sealed class ReportServer : Singleton<ReportServer>
{
    private const float REPORTINTERVAL = 60;
    private const float SampleSeconds = 0.17f;
    private const int SocketReportType = 1000;
    private const int StateFine = 200, StateRequestWithoutNetwork = 601, StateSampleWithoutNetwork = 602;

    public float fps;

    private readonly List<WebSocketDelayData> m_listWebSocketDatas = [];
    private readonly List<HttpDelayData> m_listHttpDelayDatas = [];
    private float oneTime = SampleSeconds;
    private float m_fReportInterval = REPORTINTERVAL;
    private long? m_lLastSendHttpDelayDataTime;

    /// <summary>Records one timing. Reply handlers get here through <see cref="NetData.ReportTiming"/>.</summary>
    /// <param name="startTime">When the request was sent, on the steady clock.</param>
    public void ReportHttp(ReportHttpTaskType code, long state, long startTime)
    {
        long now = Clock.RealMilliseconds;
        bool hasNetwork = DeviceHelper.isNetworkReady();
        m_listHttpDelayDatas.Add(new HttpDelayData
        {
            state = hasNetwork ? state : StateRequestWithoutNetwork,
            net = NameOf(DeviceHelper.getNetWorkState()),
            delay = now - startTime,
            time = NetUtil.GetTimeStamp(),
        });

        // The first timing starts the minute: the difference below is then 0, so it is kept and
        // not sent at once.
        m_lLastSendHttpDelayDataTime ??= now;
        // Without a network the method leaves before the stamp moves and the list is emptied, so
        // the backlog goes out with the first timing that finds both the network back and the
        // minute over.
        if (now - m_lLastSendHttpDelayDataTime < REPORTINTERVAL * TimeSpan.MillisecondsPerSecond || !hasNetwork)
            return;
        m_lLastSendHttpDelayDataTime = now;
        var report = new ReportHttpContent { list = [.. m_listHttpDelayDatas] };
        m_listHttpDelayDatas.Clear();
        NetManager.Instance.reportNetworkDelay(HttpTaskType.HttpTaskType_Report_Http, (int)code, report.encode());
    }

    protected override void EveryFrame()
    {
        // The countdown stands still without a socket, because the subtraction is not reached
        // then.
        if (!NetManager.Instance.GetSocketState() || (oneTime -= Clock.Delta) > 0)
            return;
        oneTime = SampleSeconds;
        ReportSocket();
    }

    private static string NameOf(NetworkState networkState) => networkState switch
    {
        NetworkState.Mobile2G => "2G",
        NetworkState.Mobile3G => "3G",
        NetworkState.Mobile4G => "4G",
        _ => "WIFT",
    };

    private void ReportSocket()
    {
        if (GameValues.Instance.player.OrNull() is not { } hero)
            return;
        var networkState = DeviceHelper.getNetWorkState();
        m_listWebSocketDatas.Add(new WebSocketDelayData
        {
            net = NameOf(networkState),
            time = NetUtil.GetTimeStamp(),
            delay = Math.Round(Vector3.Distance(hero.Position, BattleManager.Instance.m_vLastPlayerServerPos), 3),
            fps = Math.Round(fps, 2),
            state = networkState == NetworkState.Unusable ? StateSampleWithoutNetwork : StateFine,
        });

        // The minute is counted in samples, not read from a clock: 60 / 0.17 is about 352.9, so
        // the 353rd sample ends it. Calls that find no hero have left by now and do not count.
        m_fReportInterval -= SampleSeconds;
        if (m_fReportInterval > 0 || !DeviceHelper.isNetworkReady())
            return;
        m_fReportInterval = REPORTINTERVAL;
        var report = new ReportWebSocketContent { list = [.. m_listWebSocketDatas] };
        m_listWebSocketDatas.Clear();
        NetManager.Instance.reportNetworkDelay(HttpTaskType.HttpTaskType_Report_Websocket, SocketReportType, report.encode());
    }
}
