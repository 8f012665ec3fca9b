/*
 * Runs ranked matches on a server of the test's own, from the queue through the choice of a hero
 * to the result and back home. The constructor boots a player who is ready to play, and each test
 * sets a season score or enters a match from there. The fight is decided directly on the server's
 * battle, and the client's panels are then read to see whether they follow. Other tests restart
 * the client or stop the server midway, or put the score into the previous season. xUnit makes a
 * new instance for each test, so none shares a player or server.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A ranked match from the home panel and back, and the turn of the season.</summary>
public sealed class RankedPlaythroughs : IDisposable
{
    /// <summary>
    /// These names are put before a path where the same child name could occur on more than one
    /// panel.
    /// </summary>
    private const string Ready = "TeamQualifyingPanel", Select = "TeamQualifyingSelectPanel", Result = "TeamQualifyingOverPanel";
    private const string SeasonPanel = "QualifyingInfoPanel", ReturnPanel = "ReturnGame";

    /// <summary>
    /// Three kills decide a match here, which is why the target on the screen reads 3.
    /// </summary>
    private readonly ScriptedPlayer _player =
        new(serverSettings: [RankedMatch.ShortWait, ("rooms", "peaceful: true\nrankedKills: 3")]);

    public RankedPlaythroughs() => _player.BootReadyToPlay("Juniper");

    private static UserDataManager Account => UserDataManager.Instance;

    /// <summary>
    /// Badge, division and score are read together from the home panel on each use, so one
    /// comparison shows whether the three agree.
    /// </summary>
    private (string Badge, string Division, string Score) PlacementAtHome => (
        _player.Find("ranked/segment/icon").Require<Sprite>().SpriteName,
        _player.TextOf("ranked/segment/grade"),
        _player.TextOf("ranked/segment/score"));

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AWinWithAChosenHeroEndsInAPromotion()
    {
        // The skin is given on the server before the restart, so that the client learns of it when
        // it syncs and can offer hero 3.
        _player.Server.Get<AccountStore>().Use(Account.UserId, account => account.Profile.Skins.Add(3));
        _player.RestartWithSeasonScore(90);
        Assert.Equal(("Qualifying01", "Bronze 1", "90"), PlacementAtHome);

        _player.QueueForRanked();
        _player.WaitFor($"{Select}/time");
        _player.Click("heroes/3");
        var match = _player.WaitForRankedMatch();
        Assert.Equal(3, match.Self.Seat.SkinId);
        // The client must paint a hero blue exactly when the server has it on the player's own
        // side.
        Assert.All(match.Battle.Heroes, hero => Assert.Equal(hero.Side == match.Self.Side, Utils.isBlue(hero.Id)));

        match.Calm();
        match.PickSkills();
        match.Kill(match.Rival);
        match.WaitForFrames();
        Assert.Equal(["1", "3", "0", "Juniper", "1"], TextsOf("ownKills", "target", "enemyKills", "row1/who", "rank6/me/rank"));

        match.DecideRanked(killer: match.Self);
        string kills = $"{match.Self.Kills}";
        // The kills are taken from the match instead of being assumed: with 3 of them the reward
        // is 80 + 4 * 3 = 92 coins.
        int coins = 80 + 4 * match.Self.Kills;
        Assert.Equal(
            ["WIN", "Silver 3", "30", kills, "Juniper", $"{coins}"],
            TextsOf("board/title", "division", "change/value", "teamKills/value", "player1/name", "coins/amount"));
        Assert.True(_player.IsShown($"{Result}/promotion"));

        _player.Click("limit/info");
        Assert.True(_player.IsShown("today/refresh"));
        Assert.Equal($"{coins}", _player.TextOf("daily/earned"));
        _player.Click($"{Result}/home");
        _player.WaitFor("ranked/segment");
        // 90 + 30 = 120, which lies in Silver 3 and explains the promotion shown before.
        Assert.Equal(("Qualifying02", "Silver 3", "120"), PlacementAtHome);
        Assert.Equal(coins, Account.CoinNum);
    }

    [Fact]
    public void ALossCostsScoreAndTheNextMatchStartsAfresh()
    {
        _player.RestartWithSeasonScore(105);
        var match = EnterMatch();
        match.DecideRanked(killer: match.Rival);
        // 105 - 12 = 93, which is placed in Bronze 1 just as 90 is in the other test.
        Assert.Equal(["LOSE", "Bronze 1", "-12"], TextsOf("board/title", "division", "change/value"));
        Assert.False(_player.IsShown($"{Result}/promotion"));

        _player.Click($"{Result}/home");
        // The second match is entered with the same client, so kills left over from the first
        // would show up here.
        EnterMatch();
        Assert.Equal(["0", "0"], TextsOf("ownKills", "enemyKills"));
    }

    [Fact]
    public void ARestartInTheMiddleResumesTheMatch()
    {
        var match = EnterMatch();
        match.Calm();
        // The damage is far beyond what the rival can take, which gives the player one kill to
        // find again after the restart.
        match.Battle.Hurt(match.Rival, 100_000, match.Self);
        int room = match.Room.Id;

        _player.Restart();
        ClickReturn();
        // The restart replaced the client's side of the match, so the handle is fetched anew; the
        // same room id proves that it is not a new match.
        match = _player.WaitForRankedMatch();
        Assert.Equal((room, "1"), (TempNetData.Instance.roomId, _player.TextOf("ownKills")));

        match.DecideRanked(killer: match.Self);
        Assert.Equal(31, Account.QualifyingScore);
    }

    [Fact]
    public void ADroppedPlayerWhoseMatchIsGoneComesHome()
    {
        EnterMatch();
        _player.Server.Stop();
        _player.WaitFor(ReturnPanel, withinSeconds: 30);
        // The match does not outlive the stopped server, so the return has nothing to go to and
        // must end at home, with isInGame cleared.
        _player.Server.Start();
        ClickReturn();
        _player.WaitForHome();
        Assert.False(TempNetData.Instance.isInGame);
    }

    [Fact]
    public void CancellingAndLeavingEndTheSearch()
    {
        _player.QueueForRanked();
        _player.WaitFor("member3/search");
        _player.Click($"{Ready}/cancel");
        _player.Wait(3);
        Assert.False(_player.IsShown("member3/search"));

        // Searching again right after cancelling also shows that the first search left nothing
        // behind to block the second.
        _player.Click($"{Ready}/start");
        _player.WaitFor($"{Select}/time");
        _player.Press(Key.Back);
        _player.ClickText("Confirm");
        _player.WaitUntil(() => !_player.IsShown(Select));

        // A poll that went on would now raise the tip about the network.
        _player.Server.Stop();
        _player.Wait(2);
        Assert.False(_player.Sees("No network"));
        // A countdown that is still running would leave a number other than 0 here.
        Assert.Equal((UIType.UI_Start, 0), (UIManager.GetStackTopUIType(), QualifyingDataManager.Instance.CountDownTime));
    }

    [Fact]
    public void AServerLostDuringTheCountDownLeavesTheHomePanelUsable()
    {
        _player.QueueForRanked();
        _player.WaitFor($"{Select}/time");
        _player.Server.Stop();
        _player.Wait(5);
        Assert.True(_player.CanClick("offlineButton"));
    }

    [Fact]
    public void LastSeasonsRewardComesBetweenTheOldPlacementAndTheNew()
    {
        // The score belongs to the season before, so the panel has both an old placement to show
        // and a reward to give.
        _player.RestartWithSeasonScore(500, seasonsAgo: 1);
        _player.WaitFor($"{SeasonPanel}/next");
        Assert.Equal(["Platinum 3", "500", "1"], TextsOf("lastSeason/division", "lastSeason/score", "lastSeason/rank/value"));

        _player.Click($"{SeasonPanel}/next");
        _player.Click("reward/box");
        _player.Click("reward/box");
        _player.WaitForText("Minnow");
        Assert.Equal(["1000", "50"], TextsOf("reward/coins/Label", "reward/diamonds/Label"));

        _player.Click($"{SeasonPanel}/next");
        Assert.Equal("Gold 3", _player.TextOf("newSeason/division"));
        _player.Click($"{SeasonPanel}/next");
        _player.WaitUntil(() => !_player.IsShown(SeasonPanel));
        // The new season starts from half the old score: 500 becomes 250, and Platinum 3 becomes
        // Gold 3.
        Assert.Equal(("Qualifying03", "Gold 3", "250"), PlacementAtHome);
        Assert.Equal(["1000", "50"], TextsOf("home_gold/Label", "home_diamond/Label"));
        Assert.True(Account.getIsUnlockSkinId(10));

        _player.Restart();
        _player.WaitForHome();
        _player.WaitForSync();
        Assert.Equal((1000, 50, true), (Account.CoinNum, Account.DiamondNum, Account.getIsUnlockSkinId(10)));
        // The reward must be handed out once: after a restart its coins, diamonds and skin are
        // still there, but the panel stays away.
        Assert.False(_player.IsShown(SeasonPanel));
    }

    private void ClickReturn()
    {
        _player.WaitFor(ReturnPanel);
        _player.ClickText(LanguageManager.Text("back_game_tips"));
    }

    /// <summary>
    /// No hero is chosen on the way, so the match starts with whatever the selection falls back on.
    /// </summary>
    private OnlineMatch EnterMatch()
    {
        _player.QueueForRanked();
        return _player.WaitForRankedMatch();
    }

    /// <summary>
    /// The texts come back in the order of the paths, so a whole panel can be compared with one
    /// list and a failure shows all of its values.
    /// </summary>
    private string[] TextsOf(params string[] paths) => [.. paths.Select(_player.TextOf)];
}
