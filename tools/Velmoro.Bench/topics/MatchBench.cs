using System.Diagnostics;

namespace Velmoro.Bench;

/// <summary>The game's logic in the heavy match, with no drawing.</summary>
public static class MatchBench
{
    private static readonly int TenMinutes = Measure.Sized(10 * 60 * Clock.FramesPerSecond, 60);

    [Bench("logic", order: 1)]
    public static void Logic()
    {
        AsAfterTheLaunch();
        using var match = new HeavyMatch();
        Measure.Frames(match.Frame);

        var times = new double[TenMinutes];
        var collections = new CollectionLog();
        long allocated = 0;
        for (int frame = 0; frame < times.Length; frame++)
        {
            var pausedBefore = GC.GetTotalPauseDuration();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            match.Frame();
            times[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            collections.Note(GC.GetTotalPauseDuration() - pausedBefore);
        }

        Measure.Detail("logic_p50_ms", Measure.Percentile(times, 50));
        Measure.Report("logic_p99_ms", Measure.Percentile(times, 99));
        Measure.Report("alloc_bytes_per_frame", allocated / times.Length);
        collections.Detail();
        Measure.Report("gc_pause_max_ms", collections.Longest.TotalMilliseconds);
    }

    /// <summary>
    /// The rehearsal of the game's start is over before the player can begin a match: the content that a match uses is
    /// parsed, and what start-up left is gathered in the old generation.
    /// </summary>
    private static void AsAfterTheLaunch()
    {
        using var rehearsal = new Rehearsal(GameSetup.ShippedContent);
        rehearsal.Finish();
    }

    [Bench("growth", order: 5)]
    public static void Growth()
    {
        using var plain = new HeavyMatch();
        using var fourfold = new HeavyMatch(times: 4);
        var (one, four) = Measure.SideBySide(plain.Frame, fourfold.Frame, turns: 200);
        Measure.Detail("plain_ms", one.Milliseconds);
        Measure.Report("growth_4x", four.Milliseconds / one.Milliseconds);
    }
}
