using System.Diagnostics;

namespace Velmoro.Bench;

/// <summary>How long the cheapest request waits while a crowd of accounts, each its own, orders at once without a pause.</summary>
public static class ServerCrowdedWriterFigures
{
    private static readonly int Buyers = Measure.Sized(300, 20);
    private static readonly int CheapRequests = Measure.Sized(1_000, 10);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Long enough for the server to have optimised the code of both requests before the first figure.</summary>
    private static readonly TimeSpan WarmUp = Measure.Sized(TimeSpan.FromSeconds(2), TimeSpan.Zero);

    public static void Report()
    {
        using var server = new StandAloneServer();
        using var caller = new ServerCaller(server.Url);
        var buyers = Enumerable.Range(0, Buyers).Select(buyer => caller.NewPlayer($"buyer {buyer}")).ToList();
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
        {
            caller.ServerTime();
            caller.Order(buyers[0], $"warming {warming.ElapsedTicks}");
        }

        using var stop = new CancellationTokenSource();
        int orders = 0;
        var load = buyers.Select(buyer => Task.Run(async () =>
        {
            for (int order = 0; !stop.IsCancellationRequested; order++)
            {
                await caller.OrderAsync(buyer, $"{order}");
                Interlocked.Increment(ref orders);
            }
        })).ToArray();

        // Every buyer has an order under way before the first request is timed.
        SpinWait.SpinUntil(() => Volatile.Read(ref orders) >= Buyers, Patience);
        var times = Enumerable.Range(0, CheapRequests).Select(_ => Measure.Once(caller.ServerTime)).ToList();
        stop.Cancel();
        Task.WaitAll(load);
        Measure.Detail("cheap_under_writers_p50_ms", Measure.Percentile(times, 50));
        Measure.Detail("crowd_orders", orders);
        Measure.Report("server_cheap_under_writers_p99_ms", Measure.Percentile(times, 99));
    }
}
