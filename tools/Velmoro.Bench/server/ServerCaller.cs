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
        int userId = (int)Task(TaskCode.Register, sender: null, new { hardid = device, nickName = device })!;
        _devices[userId] = device;
        Sync(userId);
        return userId;
    }

    /// <summary>Syncs a player of this caller's or a seeded account.</summary>
    public void Sync(int userId) => Task(TaskCode.Sync, userId, new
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

    public void Balance(int userId) =>
        Task(TaskCode.CoinOperation, userId, new { userId, deviceId = DeviceOf(userId), operateType = 0 });

    public void Order(int userId, string orderId) => Ask(OrderPath(userId, orderId), DeviceOf(userId));

    public async Task OrderAsync(int userId, string orderId)
    {
        using var request = From(OrderPath(userId, orderId), DeviceOf(userId));
        using var reply = await _http.SendAsync(request);
        Insist(OrderPath(userId, orderId), JsonNode.Parse(await reply.Content.ReadAsStringAsync())!);
    }

    /// <summary>The cheapest task, which asks nothing of the database.</summary>
    public void ServerTime() => Task(TaskCode.ServerTime, sender: null, new { });

    public void Dispose() => _http.Dispose();

    private string DeviceOf(int userId) => _devices.GetValueOrDefault(userId) ?? SeededAccounts.DeviceOf(userId);

    private static string Escaped(object content) => Uri.EscapeDataString(WireJson.Write(content));

    private static string OrderPath(int userId, string orderId) =>
        $"/store/orders?content={Escaped(new { userId, orderId, productId = "diamonds_1" })}";

    private static JsonNode? Insist(string pathAndQuery, JsonNode answer) => (int)answer["code"]! == 0
        ? answer["data"]
        : throw new InvalidOperationException($"The server refused {pathAndQuery}: {answer.ToJsonString()}");

    /// <param name="sender">The player in whose name the task is sent, from their device as the game sends it.</param>
    private JsonNode? Task(TaskCode code, int? sender, object content) =>
        Ask($"/velmoro/operation?content={Escaped(content)}&key={(int)code}", sender is { } userId ? DeviceOf(userId) : null);

    private static HttpRequestMessage From(string pathAndQuery, string? device)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, pathAndQuery);
        if (device is not null)
            request.Headers.Add(DeviceCheck.Header, device);
        return request;
    }

    private JsonNode? Ask(string pathAndQuery, string? device)
    {
        using var request = From(pathAndQuery, device);
        using var reply = _http.Send(request);
        return Insist(pathAndQuery, JsonNode.Parse(new StreamReader(reply.Content.ReadAsStream()).ReadToEnd())!);
    }
}
