using System.Diagnostics;
using Velmoro.Server;

namespace Velmoro.Bench;

/// <summary>
/// What a sync costs among a thousand and a hundred thousand accounts, how long a cheap request waits while one account
/// stores all it may and others sync without a pause, and how long an order waits while many accounts order at once.
/// </summary>
public static class ServerStorageFigures
{
    private const int FewAccounts = 1_000;
    private static readonly int ManyAccounts = Measure.Sized(100_000, 2 * FewAccounts);
    private static readonly int TimedSyncs = Measure.Sized(400, 5);
    private static readonly int CheapRequests = Measure.Sized(1_000, 10);
    private static readonly int SwollenOrders = Measure.Sized(2_000, 10);
    private const int SyncingCallers = 4;
    private const int Writers = 16;
    private const int BystanderOrders = 1_000;

    /// <summary>Long enough for the runtime to have optimised the server's hot code before the first figure.</summary>
    private static readonly TimeSpan WarmUp = Measure.Sized(TimeSpan.FromSeconds(2), TimeSpan.Zero);

    public static void Report()
    {
        using var folder = new TempFolder();
        using var server = StandInServer.Start(new ServerOptions
        {
            DataFolder = folder.Path,
            Content = new ContentLibrary([ContentLibrary.ShippedRoot]),
            Seed = 1,
        });
        using var caller = new ServerCaller(server.Url);
        int season = server.Get<RankedSeason>().Current;
        var random = new Random(1);

        SeededAccounts.Add(folder.Path, FewAccounts, season, random);
        double few = Measure.Detail("sync_p50_ms_1k", MedianSync(caller, FewAccounts, random));
        SeededAccounts.Add(folder.Path, ManyAccounts - FewAccounts, season, random);
        double many = Measure.Detail("sync_p50_ms_100k", MedianSync(caller, ManyAccounts, random));
        Measure.Report("server_sync_ms_1k", few);
        Measure.Report("server_sync_ms_100k", many);
        Measure.Report("server_sync_growth", many / few);
        Measure.Report("server_cheap_p99_ms", CheapUnderLoad(caller));
        Measure.Report("server_write_p99_ms", BystanderAmongWriters(caller));
    }

    private static int Seeded(Random random, int count) => 100001 + random.Next(count);

    private static double MedianSync(ServerCaller caller, int accounts, Random random)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
            caller.Sync(Seeded(random, accounts));
        var times = Enumerable.Range(0, TimedSyncs)
            .Select(_ => Measure.Once(() => caller.Sync(Seeded(random, accounts))))
            .ToList();
        return Measure.Percentile(times, 50);
    }

    /// <summary>The 99th percentile of a balance enquiry by a player who has nothing to do with the busy ones.</summary>
    private static double CheapUnderLoad(ServerCaller caller)
    {
        int swollen = caller.NewPlayer("swollen"), bystander = caller.NewPlayer("bystander");
        string LongestId(int order) => $"{order}".PadLeft(Purchases.LongestOrderId, 'o');
        for (int order = 0; order < SwollenOrders; order++)
            caller.Order(swollen, LongestId(order));

        using var stop = new CancellationTokenSource();
        int ordersDuringLoad = SwollenOrders;
        var load = Enumerable.Range(0, SyncingCallers)
            .Select(turn => Task.Run(() =>
            {
                var random = new Random(turn);
                while (!stop.IsCancellationRequested)
                    caller.Sync(Seeded(random, ManyAccounts));
            }))
            .Append(Task.Run(() =>
            {
                while (!stop.IsCancellationRequested)
                    caller.Order(swollen, LongestId(Interlocked.Increment(ref ordersDuringLoad)));
            }))
            .ToArray();

        var times = Enumerable.Range(0, CheapRequests).Select(_ => Measure.Once(() => caller.Balance(bystander))).ToList();
        stop.Cancel();
        Task.WaitAll(load);
        Measure.Detail("cheap_p50_ms", Measure.Percentile(times, 50));
        Measure.Detail("swollen_orders", ordersDuringLoad);
        return Measure.Percentile(times, 99);
    }

    /// <summary>The 99th percentile of an order by a player while other accounts, each its own, order without a pause.</summary>
    private static double BystanderAmongWriters(ServerCaller caller)
    {
        int bystander = caller.NewPlayer("writing bystander");
        var writers = Enumerable.Range(0, Writers).Select(writer => caller.NewPlayer($"writer {writer}")).ToList();
        using var stop = new CancellationTokenSource();
        int writes = 0;
        var load = writers
            .Select(writer => Task.Factory.StartNew(() =>
            {
                for (int order = 0; !stop.IsCancellationRequested; order++)
                {
                    caller.Order(writer, $"w{order}");
                    Interlocked.Increment(ref writes);
                }
            }, TaskCreationOptions.LongRunning))
            .ToArray();

        var times = Enumerable.Range(0, BystanderOrders)
            .Select(order => Measure.Once(() => caller.Order(bystander, $"b{order}")))
            .ToList();
        stop.Cancel();
        Task.WaitAll(load);
        Measure.Detail("write_p50_ms", Measure.Percentile(times, 50));
        Measure.Detail("writers_orders", writes);
        return Measure.Percentile(times, 99);
    }
}
