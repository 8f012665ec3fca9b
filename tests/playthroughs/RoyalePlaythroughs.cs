/*
 * Plays whole battle royale matches through a scripted client and a server with shortened gas
 * times, and reads the outcome from the widgets. The test framework builds the class anew for each
 * test case, so each has its own player, which Dispose shuts down. Most tests call Enter first,
 * which joins the queue, calms the battle, places the rivals and picks the skills. They then act
 * on the server's battle or move the hero, wait for the client to show the effect, and compare it
 * with Outcome or a marker's scale.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>The battle royale as the first match of a run.</summary>
public sealed class RoyalePlaythroughs : IDisposable
{
    private const string Result = "BattleRoyaleOverPanel";

    /// <summary>
    /// The tests lean on these numbers: twelve fighters give the "12" on the counter, and the first
    /// gas stage waits 6 seconds, then closes within 3 to radius 45, which the markers show as a
    /// scale of 0.5. The second stage waits 90 seconds, so a short test sees only the first.
    /// </summary>
    private const string QuickGas = """
        royale: {maps: [27], fighters: 12, gems: 0, hearts: 0, monsters: 0}
        peaceful: true
        gas: [{wait: 6, close: 3, radius: 45}, {wait: 90, close: 3, radius: 0}]
        gasDamage: 50
        """;

    private readonly ScriptedPlayer _player = new(serverSettings: [("rooms", QuickGas), ("royale", "gatherSeconds: 3")]);

    private static int Coins => UserDataManager.Instance.CoinNum;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheQueueCanBeLeftAndFillsUpForWhoeverStays()
    {
        _player.BootReadyToPlay();
        _player.Click(OnlineMatch.Royale);
        _player.Click("BattleRoyalePanel/cancel");
        // Gathering takes 3 seconds, so after 5 a player still in the queue would have been
        // carried into a match.
        _player.Wait(5);
        Assert.Equal(UIType.UI_Start, UIManager.GetStackTopUIType());

        _player.TypeInto("LoginPanel/name", "Hazel");
        _player.Click(OnlineMatch.Royale);
        _player.WaitFor("Player_12/Search");
        Assert.EndsWith("Hazel", _player.TextOf("Player_1/Label_Name"));
        _player.WaitFor("Player_5/avator");
        // The name is kept from the queue and looked up in the match's ranking below, which proves
        // that the rivals shown while waiting are those who fight.
        string rival = _player.TextOf("Player_5/Label_Name");

        _player.WaitUntil(() => TempNetData.Instance.EscapeAlivePlayer == 12);
        Assert.Contains(NetDataCache.getRankList(), row => row.name == rival);
        Assert.False(_player.IsShown("BattleRoyalePanel"));
    }

    [Fact]
    public void NoOtherEntranceOpensWhileTheQueueIsSlowToAnswer()
    {
        _player.BootReadyToPlay();
        _player.StalledFrames = 60;
        _player.Click(OnlineMatch.Royale);
        _player.Wait(0.5f);

        // The queue panel has to block the other entrances before the server has answered, while
        // its own cancel button must work already.
        Assert.False(_player.CanClick("ranked/open"));
        _player.Click("BattleRoyalePanel/cancel");
    }

    [Fact]
    public void TheGasClosesInAndTakesWhoeverStaysOutside()
    {
        var match = Enter();
        // Taken before anything is paid, so that the reward can be checked as a difference from
        // this balance.
        int coins = Coins;
        _player.WaitForText("The gas spreads in");
        // During the wait the safe area is already drawn at its coming size, 0.5, while the fog
        // still stands at its full scale of 1. Once the gas has closed, the fog reaches 0.5 too.
        Assert.Equal((1, 0.5f), (MarkerScale("fogFlag"), MarkerScale("securityAreaFlag")));

        var victim = match.Opponent;
        match.Kill(victim);
        _player.WaitFor("killBoardInfo/jian");
        Assert.Equal(("Juniper", victim.Seat.Name), (_player.TextOf("Label1"), _player.TextOf("killBoardInfo/Label2")));
        Assert.Equal("11", _player.TextOf("rank5v5/Label_info"));

        // This is 47 units from the origin, just beyond the coming radius of 45, so the hero is
        // warned first and poisoned after the gas has closed.
        match.MoveTo(new Vector2(0, -47));
        _player.WaitForText("Get to the safe zone");
        _player.WaitUntil(() => MarkerScale("fogFlag") == 0.5f);
        _player.WaitForText("Poison gas");
        _player.WaitFor(Result);
        _player.Wait(1);
        // One of twelve fell before the player, who is therefore eleventh, with the one kill made
        // above.
        Assert.Equal(("11", "1", "+25", coins + 25), Outcome());
        Assert.False(_player.IsShown("EscapeTips") || _player.IsShown("killBoard") || _player.IsShown("danger"));

        _player.Click("button_return");
        _player.Click(OnlineMatch.Royale);
        _player.WaitFor("BattleRoyalePanel");
    }

    [Fact]
    public void ASkillTipMakesWayForTheGasBannerAndTheMinimap()
    {
        var match = Enter();
        _player.WaitForText("The gas spreads in");
        match.GrowTo(3);
        _player.WaitFor("UITipsPanel/tips/strip");
        _player.Wait(0.5f);

        AssertTipIsClear();

        // The longest description makes the widest tip, which has to narrow to pass the minimap.
        _player.Wait(3);
        // Length is counted in characters of the translated text, so the skill chosen here depends
        // on the current language.
        var longest = SkillManager.Instance.m_SkillList.MaxBy(
            pair => LanguageManager.Text($"skill_content_des_{pair.Value.ContentID}").Length).Key;
        TipsManager.Instance.showTips(longest);
        _player.Wait(0.5f);
        AssertTipIsClear();
    }

    /// <summary>
    /// Compares rectangles on the screen, so that widgets under different parents can be measured
    /// against each other. Callers wait half a second after a tip appears before they measure it.
    /// </summary>
    private void AssertTipIsClear()
    {
        var tip = ScreenRectOf("UITipsPanel/tips/strip");
        foreach (string other in new[] { "EscapeTips/plate", "minimap_new" })
            Assert.True(tip.Intersect(ScreenRectOf(other)).IsEmpty, $"The skill tip lies on {other}.");
    }

    [Fact]
    public void TheLastOneStandingIsPaidOnceAndCanPlayAgain()
    {
        var match = Enter();
        int coins = Coins;
        // The first rival is spared and the others fall to the saw, so that only the last blow,
        // struck in the player's name, counts as a kill. ToList fixes the selection before the
        // loop starts to change the battle.
        foreach (var rival in match.Battle.Heroes.Where(hero => !hero.IsPlayer).Skip(1).ToList())
            match.Battle.Hurt(rival, float.MaxValue, Harm.Saw);
        match.Battle.Hurt(match.Opponent, float.MaxValue, match.Self);
        _player.WaitFor($"{Result}/crown");
        _player.Wait(1);
        Assert.Equal(("1", "1", "+210", coins + 210), Outcome());
        Assert.True(_player.Sees("210 / 3000"));

        // Backing out of the queue has to return to the result panel, whose button must then work
        // a second time.
        _player.Click("button_again");
        _player.Click("BattleRoyalePanel/back");
        _player.Click("button_again");
        match.WaitForRoom();
        _player.WaitForText("The gas spreads in");
        // A full counter and an unshrunk fog show that nothing is left over from the finished
        // match.
        Assert.Equal(("12", 1), (_player.TextOf("rank5v5/Label_info"), MarkerScale("fogFlag")));

        match.Die();
        _player.WaitFor(Result);
        _player.Wait(1);
        // The balance holds 210 for the win and 10 for this last place, 220 in all. A win paid
        // twice would show up here.
        Assert.Equal(("12", "0", "+10", coins + 220), Outcome());
    }

    [Fact]
    public void GrassSlowsAndBothItAndTheDarkRoomHide()
    {
        // Puts the rival in place on the server and moves the player, then gives the client a
        // second to catch up before asking whether it shows the rival.
        var match = Enter();
        var lurker = match.Opponent;
        bool IsSeen(Vector2 from, Vector2 at)
        {
            lurker.Position = at;
            match.MoveTo(from);
            _player.Wait(1);
            return match.Shown(lurker)!.isVisiable;
        }

        Assert.False(IsSeen(from: new(-24, 6), at: new(-18, 6)));
        // Taken while the hero stands at (-24, 6), outside the grass. The next call moves him to
        // (-19, 6), one unit from the rival and in the grass, where the speed must have dropped by
        // the factor.
        float speed = match.Hero.moveSpeed;
        Assert.True(IsSeen(from: new(-19, 6), at: new(-18, 6)));
        Assert.Equal(speed * PlayerEvent.SpeedInGrass, match.Hero.moveSpeed, 0.01);

        // The same rival spot is tried from two places: from (3, -9) the dark room hides him, from
        // (0, -3) he is seen.
        Assert.False(IsSeen(from: new(3, -9), at: new(-3, 0)));
        Assert.True(IsSeen(from: new(0, -3), at: new(-3, 0)));
    }

    [Fact]
    public void TheReviveSkillGivesOneMoreLife()
    {
        var match = Enter();
        // The skill has to be known on both sides: to the hero's controller in the client and to
        // the server's battle, which decides about death.
        match.Hero.m_skillController.switchSkillType(ESkillType.Relive_Skill, ELearnSkillType.eLevel);
        match.Battle.Teach(match.Self, (int)ESkillType.Relive_Skill, isPick: false);
        _player.Wait(1);
        match.Die();
        // The hero may be missing for a while between death and revival, hence the null check.
        _player.WaitUntil(() => match.Hero != null && !match.Hero.isDead);
        _player.Wait(1);
        // The counter still says 12, so the first death cost no place. The second one is final and
        // ends in twelfth place.
        Assert.Equal("12", _player.TextOf("rank5v5/Label_info"));
        Assert.True(_player.IsShown("EscapeTips") && _player.IsShown("fogFlag"));

        match.Die();
        _player.WaitFor(Result);
        _player.Wait(1);
        Assert.Equal("12", Outcome().Place);
    }

    [Fact]
    public void AfterARestartTheEntranceLeadsBackIntoTheMatch()
    {
        var match = Enter();
        int room = match.Room.Id;
        _player.Restart();
        _player.WaitForHome();
        _player.WaitForSync();
        _player.Click(OnlineMatch.Royale);
        // The limit of 1.5 seconds is shorter than the 3 seconds of gathering, so a new queue
        // could not pass for the old match. The room's id confirms it.
        _player.WaitForText("The gas spreads in", withinSeconds: 1.5f);
        Assert.Equal(room, TempNetData.Instance.roomId);
    }

    [Fact]
    public void TheCountDownToTheGasMovesOnWithTheServersSecond()
    {
        var match = Enter();
        _player.WaitForText("The gas spreads in");

        // Each window hears the server's second a frame after it begins; the count should be no later than that.
        int lateFrames = 0;
        // Stops before the 6 seconds of waiting are over. The expected text follows the server's
        // whole seconds: at 2.4 elapsed it is 6 - 2 = 4. The frame limit ends the loop even if the
        // battle's clock stands still.
        for (int frame = 0; frame < 150 && match.Battle.Elapsed < 5; frame++)
        {
            _player.Step();
            lateFrames += _player.Sees($"The gas spreads in {6 - (int)match.Battle.Elapsed} s") ? 0 : 1;
        }
        Assert.InRange(lateFrames, 0, 6);
    }

    /// <summary>The others stand still in the safe zone, far from each other.</summary>
    private Rect ScreenRectOf(string path) => _player.Find(path).Require<Widget>().ScreenRect;

    /// <summary>
    /// Leaves a battle in which nothing happens unless the test causes it. The eleven rivals stand
    /// in a row at x from -25 to 25 and y = 30, so the outermost are about 39 units from the
    /// origin, within the first radius of 45.
    /// </summary>
    private OnlineMatch Enter()
    {
        var match = new OnlineMatch(_player, OnlineMatch.Royale);
        match.Calm();
        foreach (var (index, rival) in match.Battle.Heroes.Where(hero => !hero.IsPlayer).Index())
            rival.Position = new Vector2(5 * index - 25, 30);
        match.PickSkills();
        return match;
    }

    private float MarkerScale(string marker) => _player.Find(marker).LocalScale.X;

    /// <summary>
    /// Reads the result panel and the account together. Callers wait for the panel and then another
    /// second before they ask.
    /// </summary>
    private (string Place, string Kills, string Reward, int Coins) Outcome() =>
        (_player.TextOf("board/rank"), _player.TextOf("kills/value"), _player.TextOf("granted/amount"), Coins);
}
