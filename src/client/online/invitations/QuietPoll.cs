namespace Velmoro.Client;

/// <summary>Keeps a repeated background request from piling up: it waits for its reply, but not for ever.</summary>
public sealed class QuietPoll
{
    private const float PatienceSeconds = 60;

    private double? _sentAt;

    /// <summary>Answers whether the request is to go out now.</summary>
    public bool TryBegin()
    {
        if (!DeviceHelper.isNetworkReady() || Clock.Time - _sentAt <= PatienceSeconds)
            return false;
        _sentAt = Clock.Time;
        return true;
    }

    public void End(NetData reply, ReportHttpTaskType code)
    {
        reply.ReportTiming(code);
        _sentAt = null;
    }
}
