using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A bare socket in a room.</summary>
public sealed class RoomGuest(ServerFixture server, JsonNode pairing) : IDisposable
{
    // One handler for each address, kept for the whole run, since its connections become the sockets.
    private static readonly ConcurrentDictionary<IPAddress, HttpMessageInvoker> Neighbours = [];

    private readonly ClientWebSocket _socket = new();
    private PeerSocket _peer = null!;
    private long _moves = 1;

    public int RoomId => (int)pairing["room"]!["roomId"]!;

    public long EntityId => (long)pairing["entities"]![0]!["eid"]!;

    /// <summary>The player whose seat the pairing gave.</summary>
    public static int UserOf(JsonNode pairing) => (int)pairing["entities"]![0]!["hattr"]!["uid"]!;

    /// <summary>The address of the pairing's own seat.</summary>
    public static Uri Address(JsonNode pairing) =>
        new($"{pairing["websocketUrl"]}/{pairing["room"]!["roomId"]}/{pairing["entities"]![0]!["eid"]}");

    /// <summary>The server has cut the socket off, or it has ended otherwise.</summary>
    public bool HasEnded => _peer.HasEnded;

    /// <summary>The frames that the server took for this guest, whether they reached it or not.</summary>
    public int FramesPosted => _peer.Posted;

    /// <summary>From the device of the seat's player, as the game connects.</summary>
    /// <param name="url">Where the socket is opened, if not at the pairing's own seat.</param>
    public static Task<RoomGuest> Connect(ServerFixture server, JsonNode pairing, Uri? url = null) =>
        Connect(server, pairing, url ?? Address(pairing), (socket, at) => socket.ConnectAsync(at, default));

    /// <summary>A player in a private room of their own, whose socket has just spoken: the rooms cannot seat them elsewhere.</summary>
    public static async Task<RoomGuest> PlayAlone(ServerFixture server, int userId)
    {
        var pairing = server.Data(TaskCode.Pair, new { userId, w = 1280, h = 720, roomType = 2, skinId = 1, pairType = 5 });
        var guest = await Connect(server, pairing);
        await guest.Speak();
        return guest;
    }

    /// <summary>A guest at the pairing's own seat who connects from another of loopback's addresses.</summary>
    public static Task<RoomGuest> Connect(ServerFixture server, JsonNode pairing, IPAddress from) =>
        Connect(server, pairing, Address(pairing), (socket, at) =>
            socket.ConnectAsync(at, Neighbours.GetOrAdd(from, address => new(ServerFixture.From(address))), default));

    /// <summary>A guest who never reads, through a <see cref="NarrowWindow"/>.</summary>
    public static Task<RoomGuest> ConnectIdle(ServerFixture server, JsonNode pairing) =>
        Connect(server, pairing, Address(pairing), NarrowWindow.Connect);

    public string Move(int x = 0, long timestamp = 1, long target = 0, int change = 0) =>
        $$$"""
        {"roomId":{{{RoomId}}},"entityId":{{{EntityId}}},"x":{{{x}}},"y":0,"timestamp":{{{timestamp}}},"isRestart":0,
        "args":{"skillMoveX":0,"skillMoveY":1,"skillTime":0,"hpMax":125,"moving":0,"skillId":-1,"attEntityId":{{{target}}},
        "skillErp":{{{change}}},"skillRefHp":0,"eatObjId":-1,"babies":[{},null]}}
        """;

    /// <summary>Sends a move, by which the room knows that its player is still there.</summary>
    public Task Speak() => Send(Move(timestamp: ++_moves));

    public Task Send(string message) => Send([Encoding.UTF8.GetBytes(message)], WebSocketMessageType.Text);

    /// <summary>Returns when the server has dealt with them all.</summary>
    public async Task Send(IReadOnlyList<byte[]> messages, WebSocketMessageType type)
    {
        int handled = _peer.Handled;
        foreach (byte[] message in messages)
            await _socket.SendAsync(message, type, endOfMessage: true, default);
        WaitUntil(() => _peer.Handled == handled + messages.Count);
    }

    public async Task<HerosList> NextSnapshot(EModeType mode = EModeType.eOneLimited)
    {
        server.Time.Advance(TimeSpan.FromMilliseconds(BattleRoom.FrameMilliseconds));
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        byte[] buffer = new byte[64 * 1024];
        int length = 0;
        for (bool isWhole = false; !isWhole;)
        {
            var part = await _socket.ReceiveAsync(buffer.AsMemory(length), patience.Token);
            (length, isWhole) = (length + part.Count, part.EndOfMessage);
        }
        return BattleFrame.Decode(buffer.AsSpan(0, length), mode).Snapshot!;
    }

    public async Task HangUp()
    {
        await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
        WaitUntil(() => _peer.HasEnded);
    }

    public void Dispose() => _socket.Dispose();

    private static async Task<RoomGuest> Connect(
        ServerFixture server, JsonNode pairing, Uri url, Func<ClientWebSocket, Uri, Task> connect)
    {
        var guest = new RoomGuest(server, pairing);
        if (server.KnownDeviceOf(UserOf(pairing)) is { } device)
            guest._socket.Options.SetRequestHeader(DeviceCheck.Header, device);
        await connect(guest._socket, url);
        guest._peer = server.Server.Get<PeerSockets>().At(url.AbsolutePath)!;
        return guest;
    }

    private static void WaitUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)));
}
