using System.Diagnostics;

namespace Velmoro.Bench;

/// <summary>What players whose sockets never read cost the server, in crowded free-for-all rooms.</summary>
public static class ServerSlowReaderFigures
{
    private const int Readers = 100;
    private const double Megabyte = 1024 * 1024;

    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(45);
    private static readonly TimeSpan Sampled = TimeSpan.FromMilliseconds(500);

    /// <summary>The most that the server's resident memory grows while they sit there.</summary>
    public static void Report()
    {
        using var server = new StandAloneServer();
        using var http = new HttpClient();
        var readers = new List<SocketPlayer>();
        try
        {
            for (int n = 0; n < Readers; n++)
                readers.Add(SocketPlayer.Join(http, server.Url, n, listens: false).GetAwaiter().GetResult());
            long before = server.ResidentBytes, most = before, last = before;
            for (var watching = Stopwatch.StartNew(); watching.Elapsed < Watched; Thread.Sleep(Sampled))
                most = Math.Max(most, last = server.ResidentBytes);
            Measure.Detail("slow_readers_last_mb", (last - before) / Megabyte);
            Measure.Report("server_slow_reader_mb", (most - before) / Megabyte);
        }
        finally
        {
            readers.ForEach(reader => reader.Dispose());
        }
    }
}
