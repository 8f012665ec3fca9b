/*
 * Follows offline matches through death, revival, the chest and the result, keeping account of the
 * coins on the way. The helpers from MatchSteps bring the hero into a match and up to a level, and
 * the rest is done by clicks on the panels. The tests differ in how a revival is paid for: with
 * coins, with a video, or with coins while the server is gone. The balance is compared on the
 * client, and on the server too where it can be reached.
 */
using Velmoro.Client;
using static Velmoro.Tests.MatchSteps;

namespace Velmoro.Tests;

public sealed class OfflineMatchPlaythroughs
{
    [Fact]
    public void Revive_give_up_collect_play_again_quit_and_keep_the_coins()
    {
        using var player = InOfflineMatch(coins: 70);
        ReachLevel(5);
        int score = LevelManager.Instance.totalCount;
        // The ranking needs a moment to take over the new score before its row is read.
        player.Step(2);
        var ownRow = player.Find("rank/Label_me").GetAllInChildren<Label>();
        Assert.Equal(["#1", "Juniper", $"{score}"], ownRow.Select(label => label.Text));
        Assert.True(player.CanClick("quitGameBtn"));

        GameValues.Instance.m_skillController!.switchSkillType(ESkillType.Special_ReboundWall, ELearnSkillType.eLevel);
        var (place, hitPoints) = (GameValues.Instance.player!.Position, GameValues.Instance.m_playerEvent!.m_hpController.MaxHP);
        player.Die(until: "ResurrectionPanel2");
        Assert.Equal("20", player.TextOf("ways/coins/cost"));
        player.Click("ways/coins");
        player.WaitUntil(() => !player.IsShown("ResurrectionPanel2"));
        player.Step(2);
        // The hero is fetched anew, since the revival may have put another object in its place;
        // position, skill, level, score and hit points must all have carried over.
        var hero = GameValues.Instance.m_playerEvent!;
        Assert.False(hero.isDead);
        Assert.InRange(Vector3.Distance(place, hero.Owner.Position), 0, 2.5f);
        Assert.True(hero.m_skillController.Holds(ESkillType.Special_ReboundWall));
        Assert.Equal((5, score), (hero.m_skillController.level, hero.m_skillController.totalCount));
        Assert.Equal(hitPoints, hero.m_hpController.MaxHP);

        player.Die(until: "ResurrectionPanel2");
        // The first revival took 20 of the 70 coins, which leaves 50, and the price has doubled to
        // 40.
        Assert.Equal(("40", "50"), (player.TextOf("ways/coins/cost"), player.TextOf("coinBalance/Label")));
        player.Click("giveUp");
        player.WaitFor("BoxPanel");
        Assert.False(player.CanClick("BoxPanel/Return"));
        player.WaitFor("coin_num");
        Assert.Equal("12", player.TextOf("coin_num/Number"));
        player.CloseChest();
        Assert.Equal(($"{score}", "+12"), (player.TextOf("board/finalscore"), player.TextOf("rewards/amount")));
        Assert.True(player.Sees("12 / 3000"));

        player.Click("button_again");
        player.Step(3);
        Assert.Equal((8, 1), (AIManager.Instance.m_AIList.Count, LevelManager.Instance.currentLevel));
        ReachLevel(3);
        player.Click("quitGameBtn");
        player.CloseChest();
        player.Click("button_return");
        player.WaitForHome();

        player.Restart();
        player.WaitForHome();
        player.WaitForSync();
        // 70 - 20 for the revival + 12 from the first chest makes 62, so the chest of the second,
        // shorter match adds 6. Client and server must agree on 68.
        Assert.Equal((68, 68), (UserDataManager.Instance.CoinNum, player.CoinsOnServer()));
        // Both matches count, the one given up and the one left by the quit button.
        Assert.Equal(2, UserDataManager.Instance.m_arenaData[EArenaType.eLow].gameNumber);
    }

    [Fact]
    public void Videos_pay_for_a_revive_and_multiply_the_chest()
    {
        using var player = InOfflineMatch();
        ReachLevel(5);
        player.Die(until: "ResurrectionPanel2");
        player.Click("ways/video");
        player.WatchVideo();
        Assert.False(GameValues.Instance.m_playerEvent!.isDead);

        player.Click("quitGameBtn");
        player.Click("Button_Play");
        player.WatchVideo();
        // The chest for level 5 holds 12 coins, and the video triples them to 36.
        player.WaitUntil(() => player.TextOf("coin_num/Number") == "36");
        player.Click("Button_Get");
        player.WaitForText("+36");
        Assert.Equal(36, player.CoinsOnServer());
    }

    [Fact]
    public void With_the_server_gone_the_match_still_ends_and_says_that_it_paid_nothing()
    {
        using var player = InOfflineMatch(coins: 70);
        ReachLevel(5);
        player.Die(until: "ResurrectionPanel2");
        // The server goes down with the offer already open, so it is the payment itself that
        // fails. The match must then go on to its chest instead of hanging.
        player.Server.Stop();
        player.Click("ways/coins");
        player.WaitFor("coin_num");
        player.CloseChest();

        Assert.False(player.IsShown("rewards/granted"), "The result shows coins as won.");
        Assert.True(player.Sees(LanguageManager.Text("reward_not_credited")));
        // Neither the price of the revival nor the chest may touch the balance.
        Assert.Equal(70, UserDataManager.Instance.CoinNum);
        player.Click("button_return");
        player.WaitForHome();
    }
}
