using System.Diagnostics;
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Bench;

/// <summary>What one account costs the server that asks for one private room after another.</summary>
public static class ServerRoomFloodFigures
{
    /// <summary>A private room: two sides, and the player's own alone.</summary>
    private const int PrivateRoom = 5;

    private static readonly int Pairings = Measure.Sized(300, 30);
    private static readonly TimeSpan Watched = Measure.Sized(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(2));

    /// <summary>The server's share of one core while the rooms that the pairings left behind run.</summary>
    public static void Report()
    {
        using var server = new StandAloneServer();
        using var http = new HttpClient();
        int userId = (int)Ask(http, server.Url, 10, """{hardid:"bench-rooms",nickName:"Bench"}""")["data"]!;
        http.DefaultRequestHeaders.Add(DeviceCheck.Header, "bench-rooms");
        int paired = Enumerable.Range(0, Pairings)
            .Count(_ => (int)Ask(http, server.Url, 12, $"{{userId:{userId},roomType:0,skinId:1,pairType:{PrivateRoom}}}")["code"]! == 0);
        Measure.Detail("room_flood_paired", paired);

        var (busy, watching) = (server.ProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Watched);
        Measure.Report("server_room_flood_cpu_percent", 100 * (server.ProcessorTime - busy) / watching.Elapsed);
    }

    private static JsonNode Ask(HttpClient http, Uri server, int code, string content)
    {
        var task = new Uri(server, $"/velmoro/operation?content={Uri.EscapeDataString(content)}&key={code}");
        using var reply = http.PostAsync(task, null).GetAwaiter().GetResult();
        return JsonNode.Parse(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
    }
}
