/*
 * Checks that the server cuts off senders that stall, refuses web sockets beyond its cap, and
 * derives a cap from the limit on open files. The tests use raw connections or, through Guest, the
 * web socket of a newly paired player. IsClosedByServer reads a connection until it ends or falls
 * silent, and FullHouseTests relies on it too.
 */
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class ServerTrafficTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4.5);

    /// <summary>
    /// The cases stall before the first byte, within the headers, and 5 bytes into a body of
    /// 100000. The last one sets a grace of 600 seconds, so that only bodySeconds can end it in
    /// time.
    /// </summary>
    [Theory]
    [InlineData("keepAliveSeconds: 1", "")]
    [InlineData("headersSeconds: 1", "POST /velmoro/operation?key=14 HTTP/1.1\r\nHost: 127.0.0.1\r\n")]
    [InlineData("bodyGraceSeconds: 2", "POST /feedback/report HTTP/1.1\r\nHost: 127.0.0.1\r\n"
        + "Content-Type: multipart/form-data; boundary=b\r\nContent-Length: 100000\r\n\r\n--b\r\n")]
    [InlineData("bodySeconds: 1\nbodyGraceSeconds: 600", "POST /feedback/report HTTP/1.1\r\nHost: 127.0.0.1\r\n"
        + "Content-Type: multipart/form-data; boundary=b\r\nContent-Length: 100000\r\n\r\n--b\r\n")]
    public void A_sender_that_stalls_is_cut_off(string settings, string sent)
    {
        using var server = new ServerFixture(("traffic", settings));
        using var connection = Connect(server);

        connection.GetStream().Write(Encoding.ASCII.GetBytes(sent));

        Assert.True(IsClosedByServer(connection, Patience));
    }

    [Fact]
    public async Task A_websocket_past_the_cap_is_refused_before_it_takes_a_seat()
    {
        // The fixture's client holds one HTTP connection, and each handshake takes another until it is upgraded.
        using var server = new ServerFixture(("traffic", "mostConnections: 2\noneAddressPercent: 100"), ("rooms", "peaceful: true"));
        // Both sockets stay open to the end of the test and fill the cap of 2 that the third then
        // meets.
        using var first = await Guest(server);
        using var second = await Guest(server);

        var refusal = await Assert.ThrowsAsync<WebSocketException>(() => Guest(server));

        Assert.Contains("503", refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A limit of 2048 files gives 512, a quarter, but 20 gives 16 and not 5, and an enormous one
    /// stops at 10,000. Null gives the usual number.
    /// </summary>
    [Theory]
    [InlineData(TrafficSettings.UsualConnections, null)]
    [InlineData(16, 20L)]
    [InlineData(512, 2048L)]
    [InlineData(10_000, long.MaxValue)]
    public void The_cap_lies_well_under_the_open_file_limit(int cap, long? openFiles) =>
        Assert.Equal(cap, TrafficSettings.CapFromFileLimit(openFiles));

    private static TcpClient Connect(ServerFixture server) => new(server.Server.Url.Host, server.Server.Url.Port);

    /// <summary>Whether the server closes the connection within the time, whatever it says before.</summary>
    internal static bool IsClosedByServer(TcpClient connection, TimeSpan time)
    {
        // Applies to each read, so a server that keeps sending may take longer in all.
        connection.ReceiveTimeout = (int)time.TotalMilliseconds;
        byte[] buffer = new byte[4096];
        try
        {
            while (connection.GetStream().Read(buffer) > 0)
            {
            }
            return true;
        }
        catch (IOException failure) when (failure.InnerException is SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            return false;
        }
        catch (IOException)
        {
            // A reset, too, means that the connection has ended.
            return true;
        }
    }

    /// <summary>
    /// Each call seats a new player. The caller owns the returned socket; after a failed handshake
    /// it is disposed here and the exception passed on.
    /// </summary>
    private static async Task<ClientWebSocket> Guest(ServerFixture server)
    {
        var content = new { userId = server.NewUser(), roomType = 2, skinId = 1, pairType = (int)RoomMode.Timed };
        var pairing = server.Data(TaskCode.Pair, content);
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader(DeviceCheck.Header, server.DeviceOf(content.userId));
        try
        {
            await socket.ConnectAsync(SocketUrl(pairing), default);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static Uri SocketUrl(JsonNode pairing) =>
        new($"{pairing["websocketUrl"]}/{pairing["room"]!["roomId"]}/{pairing["entities"]![0]!["eid"]}");
}
