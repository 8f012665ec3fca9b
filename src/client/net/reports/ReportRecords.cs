namespace Velmoro.Client;

/// <summary>How long one request took. Times are milliseconds.</summary>
public sealed class HttpDelayData : Serialize
{
    public long state;
    public string net = "";
    public long delay;
    public long time;
}

/// <summary>One sample of an online match.</summary>
public sealed class WebSocketDelayData : Serialize
{
    public string net = "";
    public long time;

    /// <summary>The distance between the hero and where the server last placed it.</summary>
    public double delay;

    public double fps;
    public int state;
}

/// <summary>A report of request timings.</summary>
public sealed class ReportHttpContent : Serialize
{
    public string model = DeviceHelper.getDeviceModel();
    public HttpDelayData[] list = [];
}

/// <summary>A report of match samples.</summary>
public sealed class ReportWebSocketContent : Serialize
{
    public string model = DeviceHelper.getDeviceModel().Replace(" ", "").ToUpperInvariant();
    public WebSocketDelayData[] list = [];
}
