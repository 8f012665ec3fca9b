namespace Velmoro.Client;

/// <summary>The cloud's word on announcing the new mode.</summary>
public sealed record NewOneUnLimitedPushConfig
{
    public int new_one_unlimited_push_open;

    /// <summary>In seconds since 1970, UTC.</summary>
    public int new_one_unlimited_push_starttime;
}

/// <summary>Schedules the local notification that announces the new free-for-all mode, or cancels it.</summary>
public sealed class PushManager : Singleton<PushManager>
{
    public const int NEW_ONEUNLIMITED_PUSH_ID = 1493886789;
    public const string SECTION_NEW_ONEUNLIMITED_PUSH_SWITCH = "section_newOneUnlimitedPushSwitch";

    private const float SecondsForTheCloud = 5;

    public void onStart() => CallAfter(SecondsForTheCloud, initNewOneUnlimitedPush);

    public void initNewOneUnlimitedPush()
    {
        string section = DeviceHelper.getCloudData(DeviceHelper.CloudFunction, SECTION_NEW_ONEUNLIMITED_PUSH_SWITCH);
        Debugger.Log($"Push section: {section}");
        if (Json.Read<NewOneUnLimitedPushConfig>(section) is not { } config)
            Debugger.Log("The push section is empty or malformed.");
        else if (config.new_one_unlimited_push_open == 0)
            DeviceHelper.cancelNoticeBoard(NEW_ONEUNLIMITED_PUSH_ID);
        else
            Schedule((config.new_one_unlimited_push_starttime - TimeHelper.getUtcSecond()) * TimeSpan.MillisecondsPerSecond);
    }

    /// <param name="delay">Counted by the true clock: from the local offset of 1970, summer time would put it an hour off.</param>
    private static void Schedule(long delay)
    {
        if (delay < 1)
            return;
        Debugger.Log($"Push in {delay} ms");
        DeviceHelper.setNoticeBoard(
            NEW_ONEUNLIMITED_PUSH_ID, LanguageManager.Text("tips_openonline"), LanguageManager.Text("tips_notification"), delay);
    }
}
