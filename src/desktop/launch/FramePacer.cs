namespace Velmoro.Desktop;

/// <summary>
/// Keeps the game at 60 frames a second of real time, whatever the monitor's rate, and says when to draw. A display at
/// that rate or slower shows each frame once, as it is. A faster one is drawn at each of its refreshes, and each picture
/// shows the world a share of the way from the frame before to the newest, so that motion flows instead of juddering.
/// </summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game resumes where it was, rather than racing through what it missed.</summary>
    public const int MostFramesAtOnce = 5;

    // A display that means to run at the game's rate may report a little more.
    private const double FastestPlainRate = Clock.FramesPerSecond * 1.05;

    private long _framesTaken;
    private long _refreshDrawn = -1;

    /// <summary>The display's refreshes a second, as it reports them; 0 when it does not say.</summary>
    public double RefreshRate { get; set; }

    private bool Blends => RefreshRate > FastestPlainRate;

    /// <param name="now">The time since the first frame.</param>
    public PacedFrame Take(TimeSpan now)
    {
        int steps = TakeDueFrames(now);
        if (!Blends)
            return new PacedFrame(steps, Draws: steps > 0, Share: 1);

        long refresh = RefreshAt(now);
        bool draws = refresh != _refreshDrawn;
        _refreshDrawn = refresh;
        double intoNewest = now.TotalSeconds * Clock.FramesPerSecond - (_framesTaken - 1);
        return new PacedFrame(steps, draws, (float)Math.Clamp(intoNewest, 0, 1));
    }

    /// <summary>Until the next frame or picture, in whole milliseconds rounded up: a thread sleeps no shorter.</summary>
    public TimeSpan TimeToNextFrame(TimeSpan now)
    {
        double milliseconds = 1000.0 * _framesTaken / Clock.FramesPerSecond;
        if (Blends)
            milliseconds = Math.Min(milliseconds, 1000.0 * (_refreshDrawn + 1) / RefreshRate);
        return TimeSpan.FromMilliseconds(Math.Max(0, Math.Ceiling(milliseconds - now.TotalMilliseconds)));
    }

    private int TakeDueFrames(TimeSpan now)
    {
        long due = (long)(now.TotalSeconds * Clock.FramesPerSecond) + 1 - _framesTaken;
        _framesTaken += due;
        return (int)Math.Min(due, MostFramesAtOnce);
    }

    private long RefreshAt(TimeSpan now) => (long)(now.TotalSeconds * RefreshRate);
}
