/*
 * Checks which requests the server takes and which it refuses because of another site's mark, a
 * wrong method or a malformed Host. The test framework makes a new instance for each case, so each
 * has its own server and accounts. Task builds a request, Send delivers it and parses the JSON
 * reply, and Pair uses both to get a seat, from whose reply SocketUrl forms the socket address.
 */
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class OtherSitesTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, so the test replaces this text with the running
    /// server's scheme, host and port.
    /// </summary>
    private const string Own = "{own}";

    private readonly ServerFixture _server = new(("rooms", "peaceful: true"));
    private readonly HttpClient _http = new();

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// A post with neither header is taken, as clients outside a browser need not send them.
    /// Another port on the same host is another origin, and the word null is what browsers send for
    /// an origin they do not name.
    /// </summary>
    [Theory]
    [InlineData("POST", null, null, 0)]
    [InlineData("POST", "Origin", Own, 0)]
    [InlineData("POST", "Sec-Fetch-Site", "same-origin", 0)]
    [InlineData("POST", "Sec-Fetch-Site", "none", 0)]
    [InlineData("POST", "Origin", "http://pages.example", 403)]
    [InlineData("POST", "Origin", "http://127.0.0.1:9", 403)]
    [InlineData("POST", "Origin", "null", 403)]
    [InlineData("POST", "Sec-Fetch-Site", "cross-site", 403)]
    [InlineData("POST", "Sec-Fetch-Site", "same-site", 403)]
    [InlineData("GET", null, null, 405)]
    [InlineData("PUT", null, null, 405)]
    public async Task A_task_is_taken_only_as_a_post_that_no_browser_marks_as_another_sites(
        string method, string? header, string? value, int code)
    {
        using var request = Task(method, new { hardid = "phone", nickName = "Juniper" });
        if (header is not null)
            request.Headers.Add(header, value!.Replace(Own, _server.Server.Url.GetLeftPart(UriPartial.Authority)));

        using var answer = await _http.SendAsync(request);
        var reply = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;

        Assert.Equal((code, code == 0 ? 200 : code), ((int)reply["code"]!, (int)answer.StatusCode));
        // The data of an accepted registration is the new account's id. A refusal has none, so 0
        // is looked up, and no such account may exist.
        Assert.Equal(code == 0, _server.Server.Get<AccountStore>().Exists((int?)reply["data"] ?? 0));
    }

    [Theory]
    [InlineData("/velmoro/operation?content=%7B%7D&key=14")]
    [InlineData("/velmoroAgent/report?appId=velmoro&protocolVer=1002")]
    public async Task A_task_and_a_report_are_refused_alike_unless_posted(string pathAndQuery)
    {
        var address = new Uri(_server.Server.Url, pathAndQuery);
        using var got = await _http.GetAsync(address);
        var refusal = JsonNode.Parse(await got.Content.ReadAsStringAsync())!;
        using var posted = await _http.PostAsync(address, null);

        // HttpClient files Allow under the content's headers. Single also fails if the server
        // names a further method.
        Assert.Equal((405, 405, "POST"), ((int)got.StatusCode, (int)refusal["code"]!, got.Content.Headers.Allow.Single()));
        Assert.Equal(0, (int)JsonNode.Parse(await posted.Content.ReadAsStringAsync())!["code"]!);
    }

    [Fact]
    public async Task A_socket_upgrade_from_another_sites_page_is_refused()
    {
        // A genuine seat and its player's device leave the foreign Origin as the only ground for
        // refusal.
        var pairing = Pair(host: null);
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Origin", "http://pages.example");
        socket.Options.SetRequestHeader(DeviceCheck.Header, _server.DeviceOf(RoomGuest.UserOf(pairing)));

        var refusal = await Assert.ThrowsAsync<WebSocketException>(() => socket.ConnectAsync(SocketUrl(pairing), default));

        Assert.Contains("403", refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("velmoro.example:8700", "ws://velmoro.example:8700")]
    [InlineData("203.0.113.5:9000", "ws://203.0.113.5:9000")]
    [InlineData("[2001:db8::1]:8700", "ws://[2001:db8::1]:8700")]
    [InlineData("velmoro.example", "ws://velmoro.example")]
    public void The_socket_address_of_a_pairing_names_the_host_by_which_the_client_came(string? host, string? sockets)
    {
        var pairing = Pair(host);

        string url = (string)pairing["websocketUrl"]!;
        Assert.StartsWith($"{sockets ?? $"ws://{_server.Server.Url.Authority}"}{SeatKey.Path}/", url, StringComparison.Ordinal);
        // The numbers take the places of the room and entity ids that SocketUrl appends, to show
        // that the address stays well formed with them.
        Assert.True(Uri.IsWellFormedUriString($"{url}/1/2", UriKind.Absolute));
    }

    [Theory]
    [InlineData("")]
    [InlineData("velmoro example")]
    [InlineData("velmoro.example:port")]
    [InlineData("velmoro.example:99999")]
    [InlineData("velmoro.example:0")]
    [InlineData("someone@velmoro.example")]
    [InlineData("velmoro.example/elsewhere")]
    [InlineData("velmoro.example:8700:1")]
    [InlineData("[::1")]
    [InlineData("[velmoro.example]:8700")]
    public void A_request_whose_host_is_no_host_and_port_gets_400(string host)
    {
        // A raw socket sends the Host line just as written, whereas HttpClient may reject such
        // values itself. The rest of the request is in order, so that the 400 concerns the host.
        using var connection = new TcpClient(_server.Server.Url.Host, _server.Server.Url.Port);
        var stream = connection.GetStream();
        stream.Write(Encoding.ASCII.GetBytes(
            $"POST /velmoro/operation?content=%7B%7D&key={(int)TaskCode.ServerTime} HTTP/1.1\r\nHost: {host}\r\n"
            + "Content-Length: 0\r\nConnection: close\r\n\r\n"));

        string status = new StreamReader(stream, Encoding.ASCII).ReadLine() ?? "";

        Assert.StartsWith("HTTP/1.1 400", status, StringComparison.Ordinal);
    }

    /// <summary>
    /// The task travels wholly in the query, its content as escaped JSON and its kind as a number,
    /// so the request has no body.
    /// </summary>
    private HttpRequestMessage Task(string method, object content, TaskCode code = TaskCode.Register) => new(
        new HttpMethod(method),
        new Uri(
            _server.Server.Url,
            $"/velmoro/operation?content={Uri.EscapeDataString(WireJson.Write(content))}&key={(int)code}"));

    private async Task<JsonNode> Send(HttpRequestMessage request)
    {
        using var reply = await _http.SendAsync(request);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }

    /// <summary>
    /// Blocks on the reply so that tests that are not async can use it too. A null host leaves the
    /// header to HttpClient, which takes it from the address.
    /// </summary>
    private JsonNode Pair(string? host)
    {
        var content = new { userId = _server.NewUser(), roomType = 2, skinId = 1, pairType = (int)RoomMode.Timed };
        using var request = Task("POST", content, TaskCode.Pair);
        request.Headers.Host = host;
        request.Headers.Add(DeviceCheck.Header, _server.DeviceOf(content.userId));
        var reply = Send(request).GetAwaiter().GetResult();
        return reply["data"]!;
    }

    /// <summary>
    /// Appends the room's id and then that of the first entity, which is the player's seat, to the
    /// address in the reply.
    /// </summary>
    private static Uri SocketUrl(JsonNode pairing) =>
        new($"{pairing["websocketUrl"]}/{pairing["room"]!["roomId"]}/{pairing["entities"]![0]!["eid"]}");
}
