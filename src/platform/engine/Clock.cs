namespace Velmoro.Platform;

/// <summary>Game time, which counts frames, and real time, which comes from the application's time source.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>The seconds of one frame, and of its one physics step.</summary>
    public const float Delta = 1f / FramesPerSecond;

    /// <summary>The number of the running frame; the first is 1.</summary>
    public static int Frame => App.Current.Stage.Frame;

    /// <summary>Game seconds since start-up.</summary>
    public static float Time => (float)Frame / FramesPerSecond;

    /// <summary>Real seconds since start-up.</summary>
    public static float RealTime => (float)App.Current.Options.Time.GetElapsedTime(App.Current.StartedAt).TotalSeconds;

    /// <summary>Real milliseconds since start-up, on a steady clock that no change of the date, the time or the zone moves.</summary>
    public static long RealMilliseconds => (long)App.Current.Options.Time.GetElapsedTime(App.Current.StartedAt).TotalMilliseconds;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => App.Current.Options.Time.GetLocalNow().DateTime;

    public static DateTimeOffset UtcNow => App.Current.Options.Time.GetUtcNow();

    public static TimeZoneInfo TimeZone => App.Current.Options.Time.LocalTimeZone;

    /// <summary>How many frames a wait lasts: the seconds rounded up, and never less than one.</summary>
    public static int FramesFor(float seconds)
    {
        const double RoundingSlack = 0.001;
        const double Longest = int.MaxValue / 2;
        return (int)Math.Clamp(Math.Ceiling((double)seconds * FramesPerSecond - RoundingSlack), 1, Longest);
    }
}
