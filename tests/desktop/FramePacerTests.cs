/*
 * Feeds made-up clock readings to FramePacer and checks what it asks of the game loop. The pacer
 * remembers earlier readings, so they go in by rising time and each exactly once. Take decides on
 * game frames, which run at 60 a second, and on drawing, which follows the display's refresh rate;
 * TimeToNextFrame tells how long the loop may sleep.
 */
using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class FramePacerTests
{
    // Clock readings in milliseconds, and what each brings: frames to run, whether to draw, and how far between frames.
    [Theory]
    [InlineData(0, "0 5 17 40 41", "1 0 1 1 0", "+-++-", "1 1 1 1 1")]
    [InlineData(60, "0 5 17 40 41", "1 0 1 1 0", "+-++-", "1 1 1 1 1")]
    [InlineData(59.94, "0 16.6 16.7 3000", "1 0 1 5", "+-++", "1 1 1 1")]
    [InlineData(144, "0 3.5 7 10 14 17", "1 0 0 0 0 1", "+-+-+-", "0 0.21 0.42 0.6 0.84 0.02")]
    [InlineData(144, "0 3000 3000 3007", "1 5 0 0", "++-+", "0 0 0 0.42")]
    [InlineData(75, "0 13.4 16.7 26.7", "1 0 1 0", "++-+", "0 0.804 0.002 0.602")]
    public void EachRefreshOfAFastDisplayShowsTheWayBetweenFramesAndASlowOneEachFrame(
        double refreshRate, string readings, string steps, string draws, string shares)
    {
        var pacer = new FramePacer { RefreshRate = refreshRate };

        // ToArray matters: a lazy sequence would call Take again for each of the assertions below,
        // on a pacer that has already moved on.
        var paced = Numbers(readings).Select(milliseconds => pacer.Take(TimeSpan.FromMilliseconds(milliseconds))).ToArray();

        // After a long pause the frames owed are cut off: the jump to 3000 ms would be some 180
        // frames but brings 5.
        Assert.Equal(Numbers(steps), paced.Select(frame => (double)frame.Steps));
        Assert.Equal(draws, string.Concat(paced.Select(frame => frame.Draws ? '+' : '-')));
        // The share is the time since the last frame over 16.667 ms: at 144 Hz, 3.5 ms gives 0.21,
        // and 17 ms, a third of a millisecond after the next frame, gives 0.02. At about 60 Hz and
        // below it is 1.
        Assert.Equal(Numbers(shares), paced.Select(frame => Math.Round(frame.Share, 3)));
    }

    // A display that waits for its refresh runs the loop at its own rate, at some point between two refreshes; one that
    // does not, as often as the loop wakes.
    [Theory]
    [InlineData(30, 30, 300)]
    [InlineData(59.94, 59.94, 599)]
    [InlineData(144, 1000, 1440)]
    [InlineData(75, 75, 750)]
    public void TenSecondsAreSixHundredFramesAndNoMorePicturesThanRefreshesOnAnyMonitor(
        double refreshRate, double loopRate, int pictures)
    {
        var pacer = new FramePacer { RefreshRate = refreshRate };

        // The half puts each reading midway between two refreshes.
        var paced = Enumerable.Range(0, (int)(10 * loopRate))
            .Select(i => pacer.Take(TimeSpan.FromSeconds((i + 0.5) / loopRate))).ToArray();

        Assert.InRange(paced.Sum(frame => frame.Steps), 598, 600);
        // The loop at 1000 Hz takes 10000 readings, yet at 144 Hz it may draw no more than 1440
        // times.
        Assert.InRange(paced.Count(frame => frame.Draws), pictures - 2, pictures);
    }

    [Theory]
    [InlineData(0, 0, 17)]
    [InlineData(0, 3000, 17)]
    [InlineData(144, 0, 7)]
    [InlineData(144, 8, 6)]
    public void ItSleepsUntilTheNextFrameOrPicture(double refreshRate, double now, double sleep)
    {
        var pacer = new FramePacer { RefreshRate = refreshRate };
        pacer.Take(TimeSpan.Zero);
        pacer.Take(TimeSpan.FromMilliseconds(now));

        // Whole milliseconds are expected: a frame of 16.67 gives 17 and a refresh of 6.94 gives
        // 7. At 8 ms the next refresh is due at 13.89, which leaves 5.89 and so 6.
        Assert.Equal(sleep, pacer.TimeToNextFrame(TimeSpan.FromMilliseconds(now)).TotalMilliseconds);
    }

    /// <summary>
    /// The invariant culture keeps 16.6 readable where the decimal sign is a comma.
    /// </summary>
    private static double[] Numbers(string text) =>
        [.. text.Split(' ').Select(number => double.Parse(number, System.Globalization.CultureInfo.InvariantCulture))];
}
