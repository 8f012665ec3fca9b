/*
 * Plays online matches through a scripted client against a server whose timed room lasts 25
 * seconds, short enough for time-up to come within a test. Each test opens an OnlineMatch and lets
 * the clock, a stall or a stopped server shape it. WaitForOneResult takes a timed room as far as
 * its result page. PlayOffline then proves, from the home page, that the client can still start
 * and play a match with the server gone.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>The timed room, and what becomes of a match whose server stops.</summary>
public sealed class TimedRoomPlaythroughs : IDisposable
{
    private readonly ScriptedPlayer _player = new(serverSettings: [("rooms", "timedSeconds: 25")]);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheFallenReturnAndTimeUpPaysForTheRank()
    {
        var match = new OnlineMatch(_player, OnlineMatch.Timed);
        match.Calm();
        // Read before the kill, so the last comparison covers whatever the match pays from here
        // on.
        int coins = UserDataManager.Instance.CoinNum;
        match.Kill(match.Opponent);

        match.Die();
        float died = Clock.Time;
        _player.WaitUntil(() => match.Hero != null && !match.Hero.isDead);
        // The hero may not return before five seconds are up; the extra 0.4 leaves room for the
        // steps in which the wait notices it.
        Assert.InRange(Clock.Time - died, 5, 5.4f);
        // Stands for 10 to 19 seconds left: of the 25, at least five have gone by since the death.
        Assert.True(_player.Sees("00:1"));

        match.Calm();
        WaitForOneResult();
        Assert.Equal(("Juniper", "1"), (_player.TextOf("mvp/heading"), _player.TextOf("me/rank")));
        Assert.True(_player.Sees("+80"));
        Assert.Equal(coins + 80, UserDataManager.Instance.CoinNum);

        _player.Click("button_again");
        match.WaitForRoom();
        Assert.Equal(0, match.Self.Kills);
    }

    [Fact]
    public void AfterAStallTheClockShowsTheServersTime()
    {
        var match = new OnlineMatch(_player, OnlineMatch.Timed);

        // The server goes on while the game stands still, as a slow window does.
        _player.Time.Advance(TimeSpan.FromSeconds(3));
        // Gives the client frames in which to take up the server's time before the label is
        // compared.
        _player.Wait(1.5f);

        // The cast below drops the fraction, so 18.7 seconds left must show as 18.
        float left = match.Battle.Rules.Seconds!.Value - match.Battle.Elapsed;
        Assert.Equal(UITimeController.getTimeString((int)left), _player.TextOf("Label_time"));
    }

    [Fact]
    public void WithoutTheServerTheClockEndsTheTimedRoom()
    {
        _ = new OnlineMatch(_player, OnlineMatch.Timed);

        _player.Server.Stop();
        WaitForOneResult();

        _player.Click("button_return");
        PlayOffline();
    }

    [Fact]
    public void WithoutTheServerTheFreeForAllLeadsHomeWithATip()
    {
        _ = new OnlineMatch(_player);

        _player.Server.Stop();
        _player.WaitForText(LanguageManager.Text("no_network_connection"), withinSeconds: 15);

        PlayOffline();
    }

    private void WaitForOneResult()
    {
        // Thirty seconds outlast the whole room, so this holds even for a match that has only just
        // begun.
        _player.WaitUntil(() => UIManager.GetStackTopUIType() != UIType.UI_Null, withinSeconds: 30);
        _player.WaitUntil(() => _player.CanClick("BoxPanel/Return") || _player.IsShown("TimerOverPanel"));
        if (_player.CanClick("BoxPanel/Return"))
            _player.Click("BoxPanel/Return");
        // A second result, say from the clock after one from the server, gets time to open here
        // and would then fail the check for a single panel.
        _player.Wait(3);
        Assert.Single(Scene.FindAll<ResultPanel>());
        Assert.Equal(UIType.UI_SingleLimitedResultView, UIManager.GetStackTopUIType());
    }

    private void PlayOffline()
    {
        _player.Click("offlineButton");
        _player.WaitUntil(() => TempNetData.Instance.isInGame);
        // Taken before the fight, so that a hero who never moves fails the comparison below.
        var start = GameValues.Instance.player!.Position;

        new ScriptedFighter(_player).Fight(seconds: 3);

        Assert.Equal(UIType.UI_Null, UIManager.GetStackTopUIType());
        Assert.NotEqual(start, GameValues.Instance.player!.Position);
        Assert.Empty(EnemyManager.Instance.getAllEnemys());
    }
}
