using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Bench;

/// <summary>What the server's connections bear: a flood of idle ones, and crowds of players in rooms.</summary>
public static class ServerTrafficFigures
{
    /// <summary>Low enough for a flood to reach it quickly, as the usual limit of some systems is.</summary>
    private const long FloodFileLimit = 2048;

    /// <summary>A frame is due every 45 ms; a gap above this the player sees as a stall.</summary>
    private const double LongestGap = 100;

    private static readonly int FewestPlayers = Measure.Sized(500, 20);
    private const int PlayersStep = 250;
    private static readonly int MostPlayers = Measure.Sized(3000, FewestPlayers);
    private const int JoiningAtOnce = 50;

    /// <summary>Far more idle connections than the cap, and than the files that the server may open.</summary>
    private const int FloodHeldOpen = 3000;
    private const int AnswersInFlood = 5;

    private const string ServerTime = "/velmoro/operation?content=%7B%7D&key=14";

    private static readonly TimeSpan FloodHeld = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan AnswerAfterFlood = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestAnswerInFlood = TimeSpan.FromSeconds(10);

    /// <summary>For the first answer, which waits for the code that makes it to be compiled.</summary>
    private static readonly TimeSpan WarmingUp = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Settling = Measure.Sized(TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(0.5));
    private static readonly TimeSpan Watched = Measure.Sized(TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(1));

    public static void Report()
    {
        Measure.Report("server_flood_survives", FloodSurvives() ? 1 : 0);
        Measure.Report("server_flood_answer_ms", SlowestAnswerInFlood());
        Measure.Report("server_players", MostPlayersServed().GetAwaiter().GetResult());
    }

    /// <summary>Twice as many idle connections as the cap, held and dropped; then a request is answered in a second.</summary>
    private static bool FloodSurvives()
    {
        using var server = new StandAloneServer(FloodFileLimit);
        AnswersWithin(server.Url, WarmingUp);
        int cap = TrafficSettings.CapFromFileLimit(FloodFileLimit);
        var flood = new List<TcpClient>();
        try
        {
            for (int i = 0; i < 2 * cap && !server.HasEnded; i++)
                flood.Add(new TcpClient(server.Url.Host, server.Url.Port));
            Thread.Sleep(FloodHeld);
        }
        catch (SocketException)
        {
            // Not even the system's queue of connections takes another.
        }
        finally
        {
            Measure.Detail("flood_connections", flood.Count);
            flood.ForEach(connection => connection.Dispose());
        }
        long ended = Stopwatch.GetTimestamp();
        bool answers = AnswersWithin(server.Url, AnswerAfterFlood);
        Measure.Detail("answer_after_flood_ms", Stopwatch.GetElapsedTime(ended).TotalMilliseconds);
        return answers && !server.HasEnded;
    }

    /// <summary>The slowest of a few requests, each on a connection of its own, while a flood of idle connections is held.</summary>
    private static double SlowestAnswerInFlood()
    {
        using var server = new StandAloneServer(FloodFileLimit);
        AnswersWithin(server.Url, WarmingUp);
        var flood = new List<TcpClient>();
        try
        {
            for (int i = 0; i < FloodHeldOpen && !server.HasEnded; i++)
                flood.Add(new TcpClient(server.Url.Host, server.Url.Port));
            Measure.Detail("flood_held_open", flood.Count);
            return Enumerable.Range(0, AnswersInFlood)
                .Max(_ => Measure.Once(() => AnswersWithin(server.Url, LongestAnswerInFlood)));
        }
        finally
        {
            flood.ForEach(connection => connection.Dispose());
        }
    }

    private static bool AnswersWithin(Uri server, TimeSpan time)
    {
        using var http = new HttpClient { Timeout = time };
        var asked = Stopwatch.StartNew();
        while (asked.Elapsed < time)
        {
            try
            {
                using var reply = http.PostAsync(new Uri(server, ServerTime), null).GetAwaiter().GetResult();
                if ((int?)JsonNode.Parse(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult())?["code"] == 0)
                    return true;
            }
            catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
            {
                Thread.Sleep(10);
            }
        }
        return false;
    }

    /// <summary>Crowds that grow by steps until the frames of the 99th percentile come too late.</summary>
    private static async Task<int> MostPlayersServed()
    {
        // Every player of the crowd comes from loopback, and so from one address, which may hold all the rooms and sockets.
        using var server = new StandAloneServer(settings: [("rooms", "oneAddressPercent: 100"), ("traffic", "oneAddressPercent: 100")]);
        using var http = new HttpClient();
        var players = new List<SocketPlayer>();
        int served = 0;
        try
        {
            for (int crowd = FewestPlayers; crowd <= MostPlayers; crowd += PlayersStep)
            {
                if (!await TryGrow(http, server.Url, players, crowd))
                    break;
                if (Measure.Detail($"players_{crowd}_gap_p99_ms", await GapPercentile(players)) >= LongestGap)
                    break;
                served = crowd;
            }
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
        return served;
    }

    /// <summary>Seats players until there are as many as the crowd; false once the server holds all the rooms it may.</summary>
    private static async Task<bool> TryGrow(HttpClient http, Uri server, List<SocketPlayer> players, int crowd)
    {
        while (players.Count < crowd)
        {
            int count = Math.Min(JoiningAtOnce, crowd - players.Count);
            var joining = Enumerable.Range(players.Count, count).Select(n => SocketPlayer.Join(http, server, n)).ToList();
            try
            {
                await Task.WhenAll(joining);
            }
            catch (SocketPlayer.SeatRefusedException)
            {
                Measure.Detail("players_refused_at", crowd);
                return false;
            }
            finally
            {
                players.AddRange(joining.Where(join => join.IsCompletedSuccessfully).Select(join => join.Result));
            }
        }
        return true;
    }

    private static async Task<double> GapPercentile(List<SocketPlayer> players)
    {
        await Task.Delay(Settling);
        players.ForEach(player => player.TakeGaps());
        var paused = GC.GetTotalPauseDuration();
        await Task.Delay(Watched);
        Measure.Detail($"players_{players.Count}_bench_gc_ms", (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
        return Measure.Percentile([.. players.SelectMany(player => player.TakeGaps())], 99);
    }
}
