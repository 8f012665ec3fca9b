/*
 * Reports a duration as a band of milliseconds followed by the kind of network. Sending a pairing
 * request also sends the check request, so both are measured under much the same conditions.
 */
namespace Velmoro.Client;

// Telling analytics how long the pairing took, and how long a request takes that the server has no work with.
public sealed partial class BattleStartNet
{
    private static readonly int[] LatencyBounds = [100, 150, 200, 250, 300, 350, 400, 600, 1000];

    private long checkTimeDelayTime;

    /// <summary>
    /// Looks for the first bound above the value: 120 finds 150 and gives the band from 100 to 150.
    /// A lower bound belongs to its band, so 100 falls there too, and 1000 or more finds no bound,
    /// which gives -1.
    /// </summary>
    public static string LatencyBand(long milliseconds) => Array.FindIndex(LatencyBounds, bound => milliseconds < bound) switch
    {
        0 => "小于100 ",
        -1 => "大于1000 ",
        var above => $"{LatencyBounds[above - 1]} - {LatencyBounds[above]} ",
    };

    private static void sendDelay(string eventId, long start)
    {
        string network = Device.Reachability switch
        {
            Reachability.LocalNetwork => "Wifi",
            Reachability.CarrierData => "数据网络",
            _ => "没有网络",
        };
        AnalyticsUtils.m_builder.SendMessageByID(eventId, LatencyBand(Clock.RealMilliseconds - start) + network);
    }

    private static string getCheckTimeUrl() =>
        $"{NetConfig.HttpUrl}/velmoro/operation?key={NetConfig.CheckTimeKey}"
        + $"&protocolVer={NetConfig.httpProtocolVer}&checkout={NetConfig.checkout}";

    private void sendCheckTime()
    {
        checkTimeDelayTime = Clock.RealMilliseconds;
        NetManager.Instance.postHttpTask(getCheckTimeUrl(), "", responseCheckTime);
    }

    private void responseCheckTime(NetData reply)
    {
        // A reply without data is not reported, so a failed request does not count as a measured
        // delay.
        if (reply.ReadTree().Has("data"))
            sendDelay(GAEventType.CHECKTIME, checkTimeDelayTime);
    }
}
