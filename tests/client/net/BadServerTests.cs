/*
 * Checks that the account check fails cleanly against a missing, silent or nonsensical server, and
 * that the game can still be played. Most cases go through PlayAgainst, which sets up a fake
 * server with scripted answers, plays an offline match and then looks at how the check ended. The
 * login trace shows the stage at which it stopped, and the coins given before boot show that
 * nothing was lost. A fake answer of "" closes the connection without a reply, and null keeps it
 * open in silence.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>Whatever the server does or fails to do, the game starts and plays offline.</summary>
public sealed class BadServerTests
{
    private const int Coins = 77;

    private static UserDataManager Account => UserDataManager.Instance;

    [Fact]
    public void WithNoServerTheCheckFailsAndSucceedsOnceThereIsOne()
    {
        using var player = new ScriptedPlayer(setup => setup with { FirstScene = null }, GiveCoins);
        // The server is stopped before the match begins, so the check made on the way there finds
        // nobody and ends at registration.
        player.Server.Stop();
        AssertPlaysOffline(player);
        AssertCheckEndedWith("3registerfalse,");

        player.Server.Start();
        List<int> results = [];
        Account.checkAccountSync(results.Add);
        player.Step(3);
        // Comparing the whole list also proves that the callback came exactly once.
        Assert.Equal([UserDataManager.Synchronized], results);
    }

    [Fact]
    public void ANegativeBalanceOnTheDeviceDoesNotLockTheAccountOut()
    {
        // The server has known the 77 coins since the first sync. The check must replace the
        // impossible -1 on the device with the server's numbers instead of being refused.
        using var player = ScriptedPlayer.ReadyToPlay(beforeBoot: GiveCoins);
        (Account.CoinNum, Account.DiamondNum) = (-1, -1);

        Account.checkAccountSync();
        player.WaitForSync();

        Assert.Equal((Coins, 0), (Account.CoinNum, Account.DiamondNum));
    }

    [Fact]
    public void AnIdThatTheServerDoesNotKnowIsReplacedByTheNextCheck()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        int userId = Account.UserId;
        // This id was never given out. The first check may fail on it; the second must reach a
        // sync and get the player's old id back, not a new account.
        Account.UserId = userId + 1000;
        Account.checkAccountSync();
        player.Step(3);

        Account.checkAccountSync();
        player.WaitForSync();

        Assert.Equal(userId, Account.UserId);
    }

    [Fact]
    public void ARequestWhoseConnectionClosesUnansweredIsNotSentAgain()
    {
        using var server = new FakeHttpServer(_ => "");
        using var player = new ScriptedPlayer(setup => setup with { FirstScene = null, Server = server.Url });
        NetManager.Instance.onStart();

        NetManager.Instance.call(HttpTaskType.HttpTaskType_CoinChange, new JsonObject(), "", handler: null);
        player.Step(2);

        // Without a reply the client can't know whether the coin change was carried out, so
        // sending it again could apply it twice.
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// The cases are bytes that aren't HTTP, a body shorter than its stated length, an error status
    /// around valid JSON, and a good status around a page that isn't JSON. None may pass as a
    /// registration.
    /// </summary>
    [Theory]
    [InlineData("\0\u0001 not HTTP at all")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 500\r\n\r\n{\"data\": 1")]
    [InlineData("HTTP/1.1 503 Busy\r\nContent-Length: 11\r\n\r\n{\"data\": 1}")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 13\r\n\r\n<html></html>")]
    public void ABrokenReplyIsAFailure(string raw) => PlayAgainst(_ => raw, "3registerfalse,");

    /// <summary>
    /// The first text answers the registration and the second whatever follows. Without a numeric
    /// id the check stops at stage 4. An unusable sync reply stops it at stage 8, followed by the
    /// reply's code, or -1 if the reply can't be read. In the last case only the skin list is bad,
    /// and the check still succeeds.
    /// </summary>
    [Theory]
    [InlineData("{}", "{}", "4registerdataerror,")]
    [InlineData("""{"data": "someone"}""", "{}", "4registerdataerror,")]
    [InlineData("""{"data": 5}""", "[1, 2]", "8syncUserDatadataerror,-1")]
    [InlineData("""{"data": 5}""", """{"code": 0}""", "8syncUserDatadataerror,0")]
    [InlineData("""{"data": 5}""", """{"code": 0, "data": {"version": 3, "skillDatas": []}}""", "8syncUserDatadataerror,0")]
    [InlineData("""{"data": 5}""", """{"code": 5, "data": {"gamedata": {"coin": 1}}}""", "8syncUserDatadataerror,5")]
    [InlineData("""{"data": 5}""", """{"code": 0, "data": {"gamedata": {"coin": "x"}}}""", "8syncUserDatadataerror,-1")]
    [InlineData("""{"data": 5}""", """{"code": 0, "data": {"gamedata": {"coin": 77, "skinList": "x,"}}}""", "7syncUserDataOK,")]
    public void JsonThatMakesNoSenseEndsTheCheckAndCostsNothing(string toRegistration, string toTheRest, string trace) =>
        PlayAgainst(address => FakeHttpServer.Ok(address.Contains("&key=10&") ? toRegistration : toTheRest), trace);

    [Fact]
    public void FramesGoOnWhileAServerKeepsSilentUntilTheRequestTimesOut()
    {
        using var server = new FakeHttpServer(_ => null);
        using var player = PlayerOn(server);
        // No reply will come, so the frames must not wait for the network to settle.
        player.SettlesNetwork = false;

        AssertPlaysOffline(player);
        // The request travels over a real connection in real time, while the player's clock moves
        // only when told to. The clock must not be advanced before the server has received it.
        InRealTime(() => !server.Requests.IsEmpty);
        player.Wait(1);
        Assert.Equal(UserSynchroizedType.SynchronizedIng, Account.UserSynchroizedType);

        // Fifteen seconds on the player's clock are enough for the timeout. The frames below then
        // let the client notice it.
        player.Time.Advance(TimeSpan.FromSeconds(15));
        InRealTime(() =>
        {
            player.Step();
            return !Account.localSyncDataIng;
        });
        AssertCheckEndedWith("3registerfalse,");

        // The game ends with a request under way.
        Account.checkAccountSync();
        // Waits until the second request has arrived, so the player is disposed with a call still
        // open. The server is disposed after the player, as it was declared first.
        InRealTime(() => server.Requests.Count > 1);
    }

    [Fact]
    public void TheBadNetworkPopupSaysSoAndCloses()
    {
        using var player = ScriptedPlayer.AtHome();
        UIManager.CreateUI(UIType.UI_NetBadTips);

        player.WaitForText(LanguageManager.Text("netbad_content"));
        player.Click("bg/ok");

        Assert.False(UIManager.IsOpen(UIType.UI_NetBadTips));
    }

    /// <summary>
    /// The condition is tried again and again and may do work, such as stepping a frame. After 30
    /// real seconds the test fails instead of hanging.
    /// </summary>
    private static void InRealTime(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)));

    private static void GiveCoins()
    {
        Account.CoinNum = Coins;
        NativeDataManager.Instance.setNewMoneySystem(1);
    }

    private static ScriptedPlayer PlayerOn(FakeHttpServer server) =>
        new(setup => setup with { FirstScene = null, Server = server.Url }, GiveCoins);

    private static void PlayAgainst(Func<string, string?> answer, string trace)
    {
        using var server = new FakeHttpServer(answer);
        using var player = PlayerOn(server);
        AssertPlaysOffline(player);
        AssertCheckEndedWith(trace);
    }

    /// <summary>
    /// Playing is shown by its effect: half a second on the D key must carry the hero past x = 1,
    /// and the skill list must be filled although no usable one came from the server.
    /// </summary>
    private static void AssertPlaysOffline(ScriptedPlayer player)
    {
        var match = new OfflineMatch(player);
        player.Hold(0.5f, Key.D);
        Assert.True(match.Hero.Owner.Position.X > 1);
        Assert.NotEmpty(SkillManager.Instance.m_SkillList);
    }

    private static void AssertCheckEndedWith(string trace)
    {
        Assert.EndsWith(trace, TempNetData.Instance.loginLogStr);
        // The end of the trace alone isn't enough: the check must also have left its running
        // state, or later checks could find it still busy. The coins must be the 77 given before
        // boot.
        Assert.NotEqual(UserSynchroizedType.SynchronizedIng, Account.UserSynchroizedType);
        Assert.Equal((false, Coins), (Account.localSyncDataIng, Account.CoinNum));
    }
}
