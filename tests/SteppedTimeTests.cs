/*
 * Checks that SteppedTime fires due timers within Advance, in order, with the clock at each
 * timer's own moment and not at the end of the step.
 */
namespace Velmoro.Tests;

public sealed class SteppedTimeTests
{
    [Fact]
    public void TimersFireInsideAdvanceInOrderWithTheClockAtTheirMoment()
    {
        var time = new SteppedTime();
        List<string> fired = [];
        ITimer Timer(string name, int due, int period) => time.CreateTimer(
            _ => fired.Add($"{name} {time.GetElapsedTime(0).TotalMilliseconds}"),
            null,
            TimeSpan.FromMilliseconds(due),
            TimeSpan.FromMilliseconds(period));
        using var once = Timer("once", 50, Timeout.Infinite);
        using var resting = Timer("resting", Timeout.Infinite, 10);
        var tick = Timer("tick", 45, 45);

        time.Advance(TimeSpan.FromMilliseconds(100));
        tick.Dispose();
        // The new due time counts from the present 100, hence 120. The disposed tick misses 135
        // and 180.
        once.Change(TimeSpan.FromMilliseconds(20), Timeout.InfiniteTimeSpan);
        time.Advance(TimeSpan.FromMilliseconds(100));

        Assert.Equal(["tick 45", "once 50", "tick 90", "once 120"], fired);
        Assert.Equal(200, time.GetElapsedTime(0).TotalMilliseconds);
    }
}
