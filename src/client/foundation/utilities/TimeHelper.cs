namespace Velmoro.Client;

/// <summary>Dates and times as the log file and the saved settings write them.</summary>
public static class TimeHelper
{
    public const long day = 86400, hour = 3600;

    private const int day_vedio = 6;
    private const char strSplit = '#';
    private const string ToTheMinute = "yyyy-MM-dd HH:mm";

    /// <summary>The local date as the number yyyyMMdd.</summary>
    public static int Today => int.Parse(Clock.Now.ToString("yyyyMMdd"));

    public static string getCurTimeString() => Clock.Now.ToString(ToTheMinute);

    /// <summary>The local time of a count of seconds since 1970, by the offset that was in force when the count began.</summary>
    public static string GetTime(string seconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch, Clock.TimeZone).AddSeconds(long.Parse(seconds)).ToString(ToTheMinute);

    public static long getUtcHour() => Clock.TimeZone.GetUtcOffset(Clock.UtcNow).Hours;

    public static long getUtcSecond() => Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>The saved times of the latest videos with one more appended, six at most.</summary>
    public static string getVedioTime(string time)
    {
        string saved = NativeDataManager.Instance.getSixVedioUtctime();
        string[] times = saved.Length == 0 ? [] : saved.Split(strSplit);
        var kept = times.Length < day_vedio ? times : times[1..day_vedio].Where(each => each.Length > 0);
        return string.Join(strSplit, kept.Append(time));
    }
}
