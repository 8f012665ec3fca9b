using System.Diagnostics;

namespace Velmoro.Bench;

/// <summary>What a frame costs: the median time, which a busy machine disturbs least, and the mean allocation.</summary>
public readonly record struct FrameCost(double Milliseconds, double Bytes);

/// <summary>Times frames and prints figures.</summary>
public static class Measure
{
    public const string DetailsOption = "--details";

    /// <summary>Runs every topic at a small size, only to see that it still runs whole; its figures mean nothing.</summary>
    public const string SmallOption = "--small";

    public static bool IsSmall { get; } = Environment.GetCommandLineArgs().Contains(SmallOption);

    /// <summary>Long enough for the runtime to have optimised the hot code and for every list to have grown.</summary>
    private static readonly TimeSpan WarmUp = Sized(TimeSpan.FromSeconds(1), TimeSpan.Zero);

    /// <summary>A count or a length of the measurement, or of the small run that only tries it.</summary>
    public static T Sized<T>(T full, T small) => IsSmall ? small : full;

    public static FrameCost Frames(Action frame, int count = 600)
    {
        count = Sized(count, 10);
        Warm(frame);
        return Time(frame, count);
    }

    /// <summary>Two kinds of frame in short turns, so that both run equally long and meet the same load on the machine.</summary>
    public static (FrameCost One, FrameCost Other) SideBySide(Action one, Action other, int turns = 50)
    {
        const int FramesPerTurn = 30;
        turns = Sized(turns, 1);
        Warm(one + other);
        var costs = Enumerable.Range(0, turns)
            .Select(_ => (One: Time(one, FramesPerTurn), Other: Time(other, FramesPerTurn)))
            .ToList();
        return (Combine([.. costs.Select(turn => turn.One)]), Combine([.. costs.Select(turn => turn.Other)]));
    }

    /// <summary>The milliseconds of a single run, cold as it comes.</summary>
    public static double Once(Action work)
    {
        long started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public static double Percentile(IReadOnlyCollection<double> values, int percent) =>
        values.Order().ElementAt(values.Count * percent / 100);

    public static void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    /// <summary>Prints, when asked for, one of the measurements that a figure is made from, and answers it.</summary>
    public static double Detail(string name, double value)
    {
        if (Environment.GetCommandLineArgs().Contains(DetailsOption))
            Report($"  {name}", value);
        return value;
    }

    private static void Warm(Action frame)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
            frame();
    }

    private static FrameCost Time(Action frame, int count)
    {
        var costs = new FrameCost[count];
        for (int i = 0; i < count; i++)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            frame();
            double milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            costs[i] = new FrameCost(milliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        }
        return Combine(costs);
    }

    private static FrameCost Combine(FrameCost[] costs) =>
        new(Percentile([.. costs.Select(cost => cost.Milliseconds)], 50), costs.Average(cost => cost.Bytes));
}
