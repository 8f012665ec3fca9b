namespace Velmoro.Client;

/// <summary>Sends requests and runs the battle socket.</summary>
public sealed class NetManager : Singleton<NetManager>
{
    // TODO: the requests, the socket and the diagnosis.
    public float UpstreamInterval;

    public bool m_bDiagnoseOpen;

    public int MaxDiagnoseCapacity;

    public string call(HttpTaskType type, JsonObject? body, string content, Action<NetData> handler) => "";

    /// <summary>Reports how long a request took, and forgets its start time.</summary>
    public void ReportTiming(ReportHttpTaskType code, NetData reply) { }

    public void quitTaskLoop(string name) { }

    public void cancelCheckNetState() { }

    public long getDelay() => 0;

    public bool isUpstreamOverstock() => false;

    public bool isDownstreamShake() => false;

    public bool isNetSlow() => false;

    public bool isDisplacementOverLarge() => false;

    public bool isWarningAverageQualityBad() => false;

    public bool isLessStrictNetBad() => false;
}
