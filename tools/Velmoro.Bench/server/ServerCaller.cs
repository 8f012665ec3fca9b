using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Bench;

/// <summary>Speaks the task protocol to a server on this machine, as a client would, and insists on each success.</summary>
internal sealed class ServerCaller(Uri server) : IDisposable
{
    private static readonly object[] Arenas =
    [
        .. Enumerable.Range(1, 5)
            .Select(arena => new { arenaId = arena, maxonlineScore = 40 * arena, killonline = arena, gameNumber = 3 }),
    ];

    private readonly HttpClient _http = new() { BaseAddress = server, Timeout = TimeSpan.FromSeconds(30) };
    private readonly ConcurrentDictionary<int, string> _devices = [];

    public int NewPlayer(string device)
    {
        int userId = (int)Task(TaskCode.Register, new { hardid = device, nickName = device })!;
        _devices[userId] = device;
        Sync(userId);
        return userId;
    }

    /// <summary>Syncs a player of this caller's or a seeded account.</summary>
    public void Sync(int userId) => Task(TaskCode.Sync, new
    {
        userId,
        deviceId = DeviceOf(userId),
        coin = 100,
        diamond = 10,
        currentSkinId = 1,
        isNewUser = 1,
        timeZone = 12,
        arenaData = new { list = Arenas },
    });

    public void Balance(int userId) => Task(TaskCode.CoinOperation, new { userId, deviceId = DeviceOf(userId), operateType = 0 });

    public void Order(int userId, string orderId) => Ask(OrderPath(userId, orderId));

    public async Task OrderAsync(int userId, string orderId)
    {
        using var reply = await _http.PostAsync(OrderPath(userId, orderId), null);
        Insist(OrderPath(userId, orderId), JsonNode.Parse(await reply.Content.ReadAsStringAsync())!);
    }

    /// <summary>The cheapest task, which asks nothing of the database.</summary>
    public void ServerTime() => Task(TaskCode.ServerTime, new { });

    public void Dispose() => _http.Dispose();

    private string DeviceOf(int userId) => _devices.GetValueOrDefault(userId) ?? SeededAccounts.DeviceOf(userId);

    private static string Escaped(object content) => Uri.EscapeDataString(WireJson.Write(content));

    private static string OrderPath(int userId, string orderId) =>
        $"/store/orders?content={Escaped(new { userId, orderId, productId = "diamonds_1" })}";

    private static JsonNode? Insist(string pathAndQuery, JsonNode answer) => (int)answer["code"]! == 0
        ? answer["data"]
        : throw new InvalidOperationException($"The server refused {pathAndQuery}: {answer.ToJsonString()}");

    private JsonNode? Task(TaskCode code, object content) =>
        Ask($"/velmoro/operation?content={Escaped(content)}&key={(int)code}");

    private JsonNode? Ask(string pathAndQuery)
    {
        using var reply = _http.Send(new HttpRequestMessage(HttpMethod.Post, pathAndQuery));
        return Insist(pathAndQuery, JsonNode.Parse(new StreamReader(reply.Content.ReadAsStream()).ReadToEnd())!);
    }
}
