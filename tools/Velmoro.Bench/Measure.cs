using System.Diagnostics;

namespace Velmoro.Bench;

/// <summary>What a frame costs: the median time, which a busy machine disturbs least, and the mean allocation.</summary>
public readonly record struct FrameCost(double Milliseconds, double Bytes);

/// <summary>Times frames and prints figures.</summary>
public static class Measure
{
    /// <summary>Long enough for the runtime to have optimised the hot code and for every list to have grown.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public static FrameCost Frames(Action frame, int count = 600)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
            frame();

        double[] times = new double[count];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            long started = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return new FrameCost(times[count / 2], (double)allocated / count);
    }

    public static void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    public static void Report(string name, FrameCost cost)
    {
        Report($"{name}.ms", cost.Milliseconds);
        Report($"{name}.bytes", cost.Bytes);
    }
}
