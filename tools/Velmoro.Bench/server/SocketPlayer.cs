using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Bench;

/// <summary>
/// A player's socket in a room, which takes every frame and notes the gaps between them. It sends no moves: on one machine the
/// bench's side of them would cost as much as the server's, and so would count the clients' work against the server.
/// </summary>
public sealed class SocketPlayer : IDisposable
{
    private const int FreeForAll = 7;

    private readonly ClientWebSocket _socket = new();
    private readonly Lock _lock = new();
    private readonly CancellationTokenSource _stop = new();
    private List<double> _gaps = [];
    private long _lastFrame;

    private SocketPlayer()
    {
    }

    /// <param name="listens">False for a player that never reads, through a <see cref="NarrowWindow"/>.</param>
    /// <exception cref="SeatRefusedException">The server is full.</exception>
    public static async Task<SocketPlayer> Join(HttpClient http, Uri server, int number, bool listens = true)
    {
        string device = $"bench-{number}";
        int userId = (int)(await Ask(http, server, 10, $"{{hardid:\"{device}\",nickName:\"Bench {number}\"}}", device))!;
        var pairing = await Ask(http, server, 12, $"{{userId:{userId},roomType:0,skinId:1,pairType:{FreeForAll}}}", device)
            ?? throw new SeatRefusedException();
        var (room, entity) = ((int)pairing["room"]!["roomId"]!, (long)pairing["entities"]![0]!["eid"]!);
        var player = new SocketPlayer();
        var address = new Uri($"{pairing["websocketUrl"]}/{room}/{entity}");
        player._socket.Options.SetRequestHeader(DeviceCheck.Header, device);
        if (listens)
        {
            await player._socket.ConnectAsync(address, default);
            _ = Task.Run(player.Listen);
        }
        else
        {
            await NarrowWindow.Connect(player._socket, address);
        }
        return player;
    }

    /// <summary>The server has as many rooms as it may hold, and every one is full.</summary>
    public sealed class SeatRefusedException() : Exception("The server has no seat for another player.");

    /// <summary>The milliseconds between two frames since the last call.</summary>
    public List<double> TakeGaps()
    {
        lock (_lock)
        {
            var gaps = _gaps;
            _gaps = [];
            return gaps;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _socket.Abort();
        _socket.Dispose();
        _stop.Dispose();
    }

    private static async Task<JsonNode?> Ask(HttpClient http, Uri server, int code, string content, string device)
    {
        var task = new Uri(server, $"/velmoro/operation?content={Uri.EscapeDataString(content)}&key={code}");
        using var request = new HttpRequestMessage(HttpMethod.Post, task);
        request.Headers.Add(DeviceCheck.Header, device);
        using var reply = await http.SendAsync(request);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["data"];
    }

    private async Task Listen()
    {
        byte[] buffer = new byte[64 * 1024];
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var part = await _socket.ReceiveAsync(buffer.AsMemory(), _stop.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                    return;
                if (part.EndOfMessage)
                    Note(Stopwatch.GetTimestamp());
            }
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The bench is over, or the server has let the player go; its gaps stop growing.
        }
    }

    private void Note(long now)
    {
        lock (_lock)
        {
            if (_lastFrame != 0)
                _gaps.Add(Stopwatch.GetElapsedTime(_lastFrame, now).TotalMilliseconds);
            _lastFrame = now;
        }
    }
}
