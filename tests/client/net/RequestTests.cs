/*
 * Checks the client's HTTP requests from queue to reply, against a local server that records what
 * it gets. Tests without a scene drive NetManager by hand through Pump, while those that load the
 * Main scene boot a player and only step frames. One test uses GameNetSDKBridge directly, with a
 * task loop of its own.
 */
using System.Web;
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>What goes over the wire, seen by a server that gives every request the same reply.</summary>
public sealed class RequestTests : IDisposable
{
    private readonly FakeHttpServer _server;
    private readonly ScriptedPlayer _player;
    /// <summary>
    /// Read anew for each request, so a test can change the reply midway.
    /// </summary>
    private string _reply = """{"code": 0}""";

    public RequestTests()
    {
        _server = new FakeHttpServer(_ => FakeHttpServer.Ok(_reply));
        _player = new ScriptedPlayer(setup => setup with { FirstScene = null, Server = _server.Url });
    }

    private static NetManager Net => NetManager.Instance;

    public void Dispose()
    {
        _player.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void RequestsLeaveInOrderForTheirOwnPathsAndAreEscapedOnce()
    {
        var members = new JsonObject();
        members.encode("id", "a&b");
        List<string> answered = [];
        // Both calls have the same type and members and wait for the start; only the first is sent
        // and answered.
        Net.call(HttpTaskType.HttpTaskType_Marquee, members, "", _ => answered.Add("before the start"));
        Net.call(HttpTaskType.HttpTaskType_Marquee, members, "", _ => answered.Add("the same again"));
        Net.onStart();
        // The exception must not keep the request behind it from being answered; it is collected
        // below by ExpectError.
        Net.call(
            HttpTaskType.HttpTaskType_SENDINVITEMATE, members, "", _ => throw new InvalidOperationException("A handler's fault"));
        // This address is already escaped and must leave as it is, down to the mixed case of %7B
        // and %7d.
        Net.postHttpTask(
            $"{NetConfig.HttpUrl}/velmoro/operation?content=%7BuserId:1%7d&key=12", "", _ => answered.Add("ready-made"));
        Pump();

        const string Content = "content=%7B%22id%22%3A%22a%26b%22%7D", Tail = "&protocolVer=25&user=-1&checkout=1";
        Assert.Equal(
            [
                $"/gamep?{Content}&key=35{Tail}",
                $"/msg-up/operation?{Content}&key=21{Tail}",
                "/velmoro/operation?content=%7BuserId:1%7d&key=12",
            ],
            _server.Requests.Select(request => request.Address));
        Assert.Equal("A handler's fault", _player.ExpectError().Message);
        Assert.Equal(["before the start", "ready-made"], answered);
    }

    [Fact]
    public void TimingsAreReportedSignedWithTheFirstReplyAMinuteAfterTheFirst()
    {
        Net.onStart();
        // The timings fall at 0, 59 and 60 seconds. No request has a body before the third is
        // taken, so the report waits for a reply that comes a full minute after the first.
        foreach (int secondsLater in (int[])[0, 59, 1])
        {
            _player.Time.Advance(TimeSpan.FromSeconds(secondsLater));
            Assert.DoesNotContain(_server.Requests, request => request.Body != "");
            Net.postHttpTask(NetConfig.HttpUrl, "", reply => reply.ReportTiming(ReportHttpTaskType.HttpTaskType_PAIR));
            Pump();
        }
        // The third reply only sets off the report, which needs another round to leave.
        Pump();

        var (address, body) = _server.Requests.Last();
        Assert.StartsWith("/velmoroAgent/report?appId=velmoro&protocolVer=1002&hardid=", address);
        Assert.EndsWith($"&version=1&sign={NetManager.MD5Encrypt32(Deployment.Current.reportSigningKey)}", address);
        var form = HttpUtility.ParseQueryString(body);
        var timings = JsonTree.Parse(form["content"])["list"].Items;
        Assert.Equal(("10002", 3), (form["key"], timings.Count));
        Assert.Equal((200, "WIFT"), (timings[0]["state"].Int, timings[0]["net"].Text));
        // The reply is seen one frame after the request, about 16.7 ms.
        Assert.InRange((int)timings[0]["delay"], 16, 17);
        // Each byte is written without a leading zero, so the second byte of this hash, 01,
        // becomes "1" and the text has 31 digits instead of 32.
        Assert.Equal("90150983CD24FB0D6963F7D28E17F72", NetManager.MD5Encrypt32("abc"));
    }

    [Fact]
    public void AWeeklyCardsDiamondsGoToTheHandlerOrElseToTheBalance()
    {
        Scene.Load("Main");
        _player.BootAsVeteran();
        var (cards, account) = (CommonHttpManager.Instance, UserDataManager.Instance);
        List<object> heard = [];
        account.UserId = 5;
        _reply = """{"code": 0, "data": {"type": 2, "diamond": "60", "advanceRemain": 6}}""";

        cards.refreshWeekCardStateRequest((success, code) => heard.Add((success, code)));
        // With a handler the diamonds are left to it, so the balance is still 0 afterwards;
        // without one, further down, the 60 are added to the account.
        cards.weekCardRewardRequest(2, (success, type, code) => heard.Add((success, type, code)));
        _player.Step(2);
        Assert.Equal((6, 0), (NativeDataManager.Instance.getWeekCardAdvanceRemain(), account.DiamondNum));

        cards.weekCardRewardRequest(2, null);
        _player.Step(2);
        // A refused request reports type 0 and the server's code, and its diamond does not reach
        // the balance.
        _reply = """{"code": 9, "data": {"diamond": 1}}""";
        cards.weekCardRewardRequest(2, (success, type, code) => heard.Add((success, type, code)));
        _player.Step(2);

        Assert.Equal([(true, 0), (true, 2, 0), (false, 0, 9)], heard);
        Assert.Equal((60, false), (account.DiamondNum, UIManager.IsLoading()));
    }

    /// <summary>
    /// The account starts with 500 coins. Code 0 is enough to take over the server's balance, but
    /// the hero needs op_code 0 as well. Without an op_code, or with another code, the handler is
    /// not called and the answer stays empty.
    /// </summary>
    [Theory]
    [InlineData("""{"code": 0, "data": {"coin": 120, "op_code": 0, "skinId": 7}}""", 120, true, "True")]
    [InlineData("""{"code": 0, "data": {"coin": 120}}""", 120, false, "")]
    [InlineData("""{"code": 0, "data": {"coin": 30, "op_code": -1}}""", 30, false, "False")]
    [InlineData("""{"code": 4, "data": {"coin": 120, "op_code": 0, "skinId": 7}}""", 500, false, "")]
    public void AHeroBoughtForCoinsIsOwnedOnlyWhenTheServerSaysSo(string reply, int coins, bool owned, string heard)
    {
        Scene.Load("Main");
        _player.BootAsVeteran();
        var account = UserDataManager.Instance;
        (account.UserId, account.CoinNum) = (5, 500);
        _reply = reply;
        string answer = "";

        CommonHttpManager.Instance.unlockGoldSkinRequest(7, 400, (success, _) => answer = $"{success}");
        _player.Step(2);

        Assert.Equal((coins, owned, heard), (account.CoinNum, account.getIsUnlockSkinId(7), answer));
    }

    [Fact]
    public void AnImmediateRequestPassesTheQueueAndOneThatIsClearedNeverLeaves()
    {
        var bridge = new GameNetSDKBridge();
        List<string> answered = [];
        bridge.createTaskLoop(NetConfig.HttpTastType, "loop");
        // Before start a post is refused with an empty key, and its request is not sent later
        // either.
        Assert.Empty(bridge.postHttpTask("loop", Q7NetSDKBridge.HTTP_GET, $"{_server.Url}too-early", "", Note));
        bridge.start();
        bridge.runTaskLoop("loop");

        bridge.postHttpTask("loop", Q7NetSDKBridge.HTTP_GET, $"{_server.Url}cleared", "", Note);
        string key = bridge.postImmediateHttpTask("loop", Q7NetSDKBridge.HTTP_GET, $"{_server.Url}now", "", Note);
        // Clearing drops what still waits in the queue, while the immediate request is already
        // past it.
        bridge.clearTaskQueueCache("loop");
        _player.Step();
        Assert.Empty(answered);
        // Replies are handed over only here, so a handler does not run during the step in which
        // the reply arrives.
        bridge.updatehttp();
        _player.Step();

        Assert.Equal([key], answered);
        Assert.Equal("/now", Assert.Single(_server.Requests).Address);

        void Note(HttpResponse response) => answered.Add(response.szReqTaskGuid);
    }

    /// <summary>
    /// No scene is loaded in the tests that use this, so after the frame in which the network
    /// moves, onUpdate is called by hand to hand over the replies.
    /// </summary>
    private void Pump()
    {
        _player.Step();
        Net.onUpdate();
    }
}
