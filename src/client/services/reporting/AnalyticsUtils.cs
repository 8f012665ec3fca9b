namespace Velmoro.Client;

/// <summary>The distribution channel. It is <see cref="Android"/> only until <see cref="AnalyticsUtils"/> has started.</summary>
public enum ChannelType { Android, Ios, GP, TapTap, CN }

/// <summary>The way out for usage events. When it starts it also decides the distribution channel.</summary>
public sealed class AnalyticsUtils : Singleton<AnalyticsUtils>
{
    private readonly IAnalyticsService? _service = App.Service<IAnalyticsService>();
    private ChannelType _channel;

    public static AnalyticsUtils m_builder => Instance;

    public static ChannelType m_channel => Instance._channel;

    public void SendMessageByID(string eventId, string? value = null) => _service?.Event(eventId, value);

    public void SendStartLevel(int level) => _service?.LevelStarted(LevelName(level));

    public void SendEndLevel(int level) => _service?.LevelFinished(LevelName(level));

    protected override void WhenStarted()
    {
        string installedFrom = DeviceHelper.getChannel();
        _channel = installedFrom switch
        {
            "gp" => ChannelType.GP,
            "taptap" => ChannelType.TapTap,
            _ => ChannelType.CN,
        };
        string channelName = _channel == ChannelType.CN ? installedFrom : _channel.ToString();
        Debugger.Log(channelName);
        _service?.Start(Deployment.Current.analyticsAppKey, channelName);
        Owner.SurvivesSceneLoads = true;
    }

    private static string LevelName(int level) => $"level-{level:00}";
}
