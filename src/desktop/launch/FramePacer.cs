namespace Velmoro.Desktop;

/// <summary>Keeps the game at 60 frames a second of real time, whatever the monitor's rate.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game resumes where it was, rather than racing through what it missed.</summary>
    public const int MostFramesAtOnce = 5;

    private long _framesTaken;

    /// <param name="now">The time since the first frame.</param>
    public int TakeDueFrames(TimeSpan now)
    {
        long due = (long)(now.TotalSeconds * Clock.FramesPerSecond) + 1 - _framesTaken;
        _framesTaken += due;
        return (int)Math.Min(due, MostFramesAtOnce);
    }

    /// <summary>In whole milliseconds, rounded up, since a thread cannot sleep for less.</summary>
    public TimeSpan TimeToNextFrame(TimeSpan now)
    {
        double milliseconds = 1000.0 * _framesTaken / Clock.FramesPerSecond - now.TotalMilliseconds;
        return TimeSpan.FromMilliseconds(Math.Max(0, Math.Ceiling(milliseconds)));
    }
}
