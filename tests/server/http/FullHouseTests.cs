/*
 * Tests how the server shares out its limited connections: the cap on the whole house, the part of
 * it that one address may hold, and which connection gives way when either is reached. The tests
 * run a server with a small cap, open raw sockets with Open, and learn from WhenAt when the server
 * has counted them. WhenAt has to be called before the step that changes the count and awaited
 * after it, since it hears only of later changes. Reads and IsClosedByServer then show who was
 * served and who was dropped.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class FullHouseTests
{
    /// <summary>
    /// The tests use Cap / 2 and shares of 25, 50 and 75 percent, here 1, 2 and 3 connections, so
    /// another value should stay a multiple of four.
    /// </summary>
    private const int Cap = 4;

    // A request to the server's clock, whose headers may come in two parts.
    private const string HeadersBegun = "POST /velmoro/operation?content=%7B%7D&key=14 HTTP/1.1\r\nHost: 127.0.0.1\r\n";
    private const string HeadersEnded = "Content-Length: 0\r\n\r\n";
    private const string ServerTime = HeadersBegun + HeadersEnded;

    // A feedback form whose body stops halfway, which holds its request open until the rest comes.
    private const string HalfAForm = "POST /feedback/report HTTP/1.1\r\nHost: 127.0.0.1\r\n"
        + "Content-Type: multipart/form-data; boundary=b\r\nContent-Length: 7\r\n\r\n--b";

    /// <summary>
    /// The form above announces 7 bytes and sends the 3 of --b, so these 4 complete it, as the
    /// closing boundary of a form without parts.
    /// </summary>
    private const string RestOfTheForm = "--\r\n";

    private static readonly IPAddress Neighbour = IPAddress.Parse("127.0.0.2"), Stranger = IPAddress.Parse("127.0.0.3");

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData("", false)]
    [InlineData("POST /velmoro/operation?key=14 HTTP/1.1\r\nHost: 127.0.0.1\r\n", false)]
    [InlineData(ServerTime, true)]
    public async Task A_house_full_of_connections_that_wait_still_answers_a_request(string eachSent, bool asked)
    {
        // With a share of 100 percent one address may fill the house, so only the cap is at work
        // here.
        using var server = new ServerFixture(("traffic", $"mostConnections: {Cap}\noneAddressPercent: 100"));
        var waiting = new List<TcpClient>();
        for (int count = 1; count <= Cap; count++)
        {
            // For the third connection this is (3, 3, 0) if no whole request was sent and (3, 0,
            // 3) if one was. Waiting for each in turn also settles their ages, on which the check
            // of waiting[0] depends.
            var counted = WhenAt(server, (count, asked ? 0 : count, asked ? count : 0));
            waiting.Add(Open(server, eachSent));
            await counted.WaitAsync(Patience);
        }

        for (int request = 0; request < 5; request++)
            Assert.Equal(0, (int)server.Ask(TaskCode.ServerTime, "{}")["code"]!);

        Assert.True(ServerTrafficTests.IsClosedByServer(waiting[0], Patience), "The one that waited longest makes room.");
        waiting.ForEach(connection => connection.Dispose());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(Cap / 2)]
    public async Task An_address_that_flooded_past_its_share_is_let_in_again_once_its_connections_close(int share)
    {
        // A share of 1 becomes 25 percent and a share of 2 becomes 50. The flood of 12 connections
        // goes well past either.
        using var server = new ServerFixture(("traffic", $"mostConnections: {Cap}\noneAddressPercent: {100 * share / Cap}"));
        var flood = new List<TcpClient>();
        for (int count = 1; count <= 3 * Cap; count++)
        {
            // Past its share, each newcomer from the address takes the place of its oldest.
            var counted = WhenAt(server, (Math.Min(count, share), Math.Min(count, share), 0));
            flood.Add(Open(server, ""));
            await counted.WaitAsync(Patience);
        }
        var closed = WhenAt(server, (0, 0, 0));
        flood.ForEach(connection => connection.Dispose());
        await closed.WaitAsync(Patience);

        using var comeBack = Open(server, ServerTime);
        Assert.True(Reads(comeBack, "\"code\":0"), "The address is still counted for the connections it closed.");
    }

    [Fact]
    public async Task Busy_connections_are_never_taken_and_one_address_holds_only_its_share()
    {
        // Half of the cap is 2 for each address. The long grace keeps the half-sent forms from
        // being cut off as stalled while the test runs.
        using var server = new ServerFixture(
            ("traffic", $"mostConnections: {Cap}\noneAddressPercent: 50\nbodyGraceSeconds: 600"));
        var firstHalf = WhenAt(server, (Cap / 2, 0, 0));
        var busy = Enumerable.Range(0, Cap / 2).Select(_ => Open(server, HalfAForm)).ToList();
        await firstHalf.WaitAsync(Patience);

        // Both places of this address's share are busy, so the newcomer has none to take over and
        // is closed itself, though the house still has two free.
        using (var pastTheShare = Open(server, ServerTime))
            Assert.True(ServerTrafficTests.IsClosedByServer(pastTheShare, Patience));
        // Until the house has seen the neighbour's connection close, it holds a place of the neighbour's share.
        var neighbourGone = WhenAt(server, (Cap / 2, 0, 0));
        using (var neighbour = Open(server, ServerTime, Neighbour))
            Assert.True(Reads(neighbour, "\"code\":0"));
        await neighbourGone.WaitAsync(Patience);

        var full = WhenAt(server, (Cap, 0, 0));
        busy.AddRange(Enumerable.Range(0, Cap / 2).Select(_ => Open(server, HalfAForm, Neighbour)));
        await full.WaitAsync(Patience);
        // This address holds nothing yet, so it is the cap and not the share that turns it away.
        using (var pastTheCap = Open(server, ServerTime, Stranger))
            Assert.True(ServerTrafficTests.IsClosedByServer(pastTheCap, Patience));

        // An answer to all four forms proves that none was dropped in favour of the connections
        // refused above.
        foreach (var connection in busy)
        {
            connection.GetStream().Write(Encoding.ASCII.GetBytes(RestOfTheForm));
            Assert.True(Reads(connection, "HTTP/1.1 200"));
        }
    }

    [Fact]
    public async Task Two_addresses_that_hold_their_shares_of_busy_connections_leave_room_for_a_third()
    {
        // The shipped share, in a house of eight.
        using var server = new ServerFixture(("traffic", $"mostConnections: {2 * Cap}\nbodyGraceSeconds: 600"));
        // Asked of the server, so that the test follows the default percentage. The stranger finds
        // room only if twice this number is less than 8.
        int share = server.Server.Get<OpenConnections>().AddressShare;
        var held = WhenAt(server, (2 * share, 0, 0));
        var busy = new[] { IPAddress.Loopback, Neighbour }
            .SelectMany(from => Enumerable.Range(0, share).Select(_ => Open(server, HalfAForm, from))).ToList();
        await held.WaitAsync(Patience);

        using (var stranger = Open(server, ServerTime, Stranger))
            Assert.True(Reads(stranger, "\"code\":0"), "Two addresses hold the house.");
        busy.ForEach(connection => connection.Dispose());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task At_the_cap_a_place_is_taken_from_the_address_that_holds_the_most(bool lightOneHasAsked)
    {
        // 75 percent is 3 of the 4 places, so the neighbour can fill what the light address leaves
        // without passing its own share.
        using var server = new ServerFixture(("traffic", $"mostConnections: {Cap}\noneAddressPercent: 75"));
        // The light address's connection is the oldest: a newcomer still sending its request, or one idle after it.
        var lightIsIn = WhenAt(server, (1, lightOneHasAsked ? 0 : 1, lightOneHasAsked ? 1 : 0));
        using var light = Open(server, lightOneHasAsked ? ServerTime : HeadersBegun);
        await lightIsIn.WaitAsync(Patience);
        // The first answer is read off here, or the last Reads on this connection could find it
        // and pass without a second one.
        Assert.True(!lightOneHasAsked || Reads(light, "\"code\":0"));
        var heavy = new List<TcpClient>();
        for (int count = 2; count <= Cap; count++)
        {
            // The light connection is the first, so the count starts at 2. At 3 the state is (3,
            // 1, 2) while the light one is unasked and (3, 0, 3) when it idles.
            var counted = WhenAt(server, (count, lightOneHasAsked ? 0 : 1, lightOneHasAsked ? count : count - 1));
            heavy.Add(Open(server, ServerTime, Neighbour));
            await counted.WaitAsync(Patience);
        }

        using (var stranger = Open(server, ServerTime, Stranger))
            Assert.True(Reads(stranger, "\"code\":0"));

        light.GetStream().Write(Encoding.ASCII.GetBytes(lightOneHasAsked ? ServerTime : HeadersEnded));
        Assert.True(Reads(light, "\"code\":0"), "The light address lost its place.");
        Assert.True(ServerTrafficTests.IsClosedByServer(heavy[0], Patience), "The heavy address's oldest makes room.");
        heavy.ForEach(connection => connection.Dispose());
    }

    /// <summary>Done once the house holds so many connections, of which so many wait unasked and so many idle.</summary>
    private static Task WhenAt(ServerFixture server, (int Count, int Unasked, int Idle) state)
    {
        // Without this option the awaiting test could carry on inside the server's own callback.
        var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The assignment replaces an earlier handler, so only one wait per server can be pending
        // at a time.
        server.Server.Get<OpenConnections>().WhenChanged = now =>
        {
            if (now == state)
                reached.TrySetResult();
        };
        return reached.Task;
    }

    /// <summary>A connection that has sent the text, from loopback's usual address or from another of its own.</summary>
    private static TcpClient Open(ServerFixture server, string sent, IPAddress? from = null)
    {
        // Binding fixes the source address by which the server tells its clients apart, and port 0
        // lets the system pick a free port.
        var connection = new TcpClient(new IPEndPoint(from ?? IPAddress.Loopback, 0));
        connection.Connect(IPAddress.Loopback, server.Server.Url.Port);
        connection.GetStream().Write(Encoding.ASCII.GetBytes(sent));
        return connection;
    }

    /// <summary>Whether the server's answer on the connection comes to hold the text before it ends or stalls.</summary>
    private static bool Reads(TcpClient connection, string text)
    {
        // The limit holds for each read alone. When it runs out, Read throws an IOException; false
        // is returned only when the server closes.
        connection.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        byte[] buffer = new byte[4096];
        var answer = new StringBuilder();
        // Searches everything received so far, since the text may be split over two reads.
        while (!answer.ToString().Contains(text, StringComparison.Ordinal))
        {
            int read = connection.GetStream().Read(buffer);
            if (read == 0)
                return false;
            answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return true;
    }
}
