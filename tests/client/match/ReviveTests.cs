/*
 * Plays matches to the hero's death and checks the revive offer: its countdown, its hint, its
 * payment buttons, and what each way out of it costs or leads to. A test starts an offline match
 * with a scripted player, sets levels, balances or counters on the game's singletons, then lets
 * the hero die or opens the panel itself, and reads the result from the screen, the managers or
 * the server's balance. For online rules PretendOnline is called after the offline match has
 * begun. Time passes only through the player's Wait, Step and Time calls, so the dial's numbers
 * are exact.
 */
using Velmoro.Client;
using Velmoro.Desktop;
using static Velmoro.Tests.MatchSteps;

namespace Velmoro.Tests;

public sealed class ReviveTests
{
    [Fact]
    public void An_ignored_offer_counts_down_from_nine_and_ends_the_match_with_its_score()
    {
        using var player = InOfflineMatch();
        ReachLevel(3);
        player.Die(until: "ResurrectionPanel2");
        Assert.Equal("9", player.TextOf("dial/seconds"));
        // After 8.5 of the 9 seconds, 0.5 is left and the dial still reads 1, so it rounds up and
        // doesn't show 0 while the offer is open.
        player.Wait(8.5f);
        Assert.Equal("1", player.TextOf("dial/seconds"));
        player.WaitFor("BoxPanel", withinSeconds: 1);
        Assert.False(player.IsShown("ResurrectionPanel2"));
        Assert.Equal(LevelManager.Instance.totalCount, UserDataManager.Instance.getFinalScore());
    }

    [Fact]
    public void A_revived_heros_death_below_the_revive_level_ends_the_match_with_this_matchs_score()
    {
        using var player = InOfflineMatch();
        // An old final score is planted first, so a board that shows a stored value instead of
        // this match's total fails the last assertion.
        UserDataManager.Instance.setFinalScore(4321);
        GameValues.Instance.m_skillController!.switchSkillType(ESkillType.Relive_Skill, ELearnSkillType.eLevel);
        var fallen = GameValues.Instance.m_playerEvent!;
        fallen.playFellGround();
        // The revive skill replaces the player object. The field may be null in between, so a mere
        // change isn't enough: the wait also asks for the new hero to exist.
        player.WaitUntil(() => GameValues.Instance.m_playerEvent != fallen && GameValues.Instance.m_playerEvent != null);

        // Three points of experience leave the hero at level 1, where the next death goes straight
        // to the game over panel without an offer.
        LevelManager.Instance.addExp(3);
        Assert.Equal(1, LevelManager.Instance.currentLevel);
        player.Die(until: "GameOverPanel");
        Assert.False(player.IsShown("ResurrectionPanel2"));
        Assert.Equal($"{LevelManager.Instance.totalCount}", player.TextOf("board/finalscore"));
    }

    /// <summary>Online the level bar counts by the server's rule, and the hint with it.</summary>
    [Theory]
    [InlineData(3, "Only 30 points to go until Lv4!")]
    [InlineData(0.04f, "Only 1 point to go until Lv4!")]
    [InlineData(15, "Come back with your level, skills and score!", true)]
    [InlineData(4, "Only 40 points to go until Lv4!", true)]
    public void The_hint_counts_the_points_that_a_near_level_still_wants(float missing, string hint, bool online = false)
    {
        // Online the test sets the experience as 30 minus the missing part, so 4 missing means 26.
        // The hint gives ten points for each missing unit and rounds up: 3 becomes 30, and 0.04
        // gives 0.4, shown as 1. With 15 missing the level is no longer near and the general hint
        // appears.
        const float OnlineLevelThreeExp = 30;
        using var player = InOfflineMatch();
        ReachLevel(3);
        var levels = LevelManager.Instance;
        if (online)
        {
            PretendOnline(EModeType.eOneUnlimitedNew);
            levels.updateExp(3, OnlineLevelThreeExp - missing);
            UIManager.CreateUI(UIType.UI_RelivePanel2);
            player.Step(2);
        }
        else
        {
            // Offline the gap comes from the level table: what is still wanted for the next level,
            // less the missing part, is added, so exactly that part remains when the hero dies.
            levels.addExp(levels.m_expList[levels.currentLevel] - levels.currentExp - missing);
            player.Die(until: "ResurrectionPanel2");
        }
        Assert.Equal(hint, player.TextOf("ResurrectionPanel2/hint"));
    }

    [Theory]
    [InlineData(2, 1, "diamonds2 video coins")]
    [InlineData(2, 2, "diamonds2 video coins")]
    [InlineData(2, 3, "diamonds coins")]
    [InlineData(1, 2, "diamonds2 video")]
    [InlineData(1, 3, "diamonds video")]
    public void A_video_is_due_at_the_first_offer_and_at_every_second(int layout, int offer, string buttons)
    {
        using var player = InOfflineMatch();
        TempNetData.Instance.m_nbattleReviveType = layout;
        // Replays the bookkeeping of the earlier offers without dying for them. For offer 3 the
        // loop runs twice, marking the first video revive as used and raising the panel counter by
        // two.
        for (int earlier = 1; earlier < offer; earlier++)
        {
            NativeDataManager.Instance.setFirstReliveByAd();
            TempNetData.Instance.m_nShowRevivePanelTimes++;
        }
        ReachLevel(3);
        player.Die(until: "ways");
        // The names are compared in child order, so a button in the wrong place fails as surely as
        // one that is missing or extra.
        Assert.Equal(buttons.Split(' '), player.Find("ways").Children.Where(each => each.IsActive).Select(each => each.Name));
    }

    [Fact]
    public void Diamonds_buy_a_revive_and_too_few_lead_to_the_store_and_back()
    {
        using var player = InOfflineMatch(diamonds: 12);
        ReachLevel(3);
        player.Die(until: "ResurrectionPanel2");
        player.Click("ways/diamonds2");
        player.WaitUntil(() => !player.IsShown("ResurrectionPanel2"));
        // The first revive costs 5 of the 12 diamonds. The 7 that remain are too few for the
        // second offer below, which therefore leads to the store.
        Assert.Equal(7, UserDataManager.Instance.DiamondNum);
        // The second tab-separated column of a row names its table. ReadLines is lazy, so the file
        // is read when the assertion enumerates the names, after the purchase has been reported.
        var tables = File.ReadLines(Path.Combine(player.App.Options.DataFolder, LocalReports.RowsFile)).Select(row => row.Split('\t')[1]);
        Assert.Equal(["velmoro_revive", "velmoro_diamond_use"], tables.Where(table => table is "velmoro_revive" or "velmoro_diamond_use"));

        player.Die(until: "ResurrectionPanel2");
        player.Wait(3.5f);
        player.Click("ways/diamonds2");
        player.Click("CommonTipsPanel/center");
        player.Wait(10);
        player.Click("StorePanel/back");
        player.WaitFor("ResurrectionPanel2");
        player.Step(2);
        // The dial had run for 3.5 seconds, leaving 5.5, shown as 6. The ten seconds spent on the
        // way through the store don't count, or the offer would have run out.
        Assert.Equal("6", player.TextOf("dial/seconds"));
    }

    // A request that waited past its time is never sent, so nothing is paid for the revive that did not come. The time is the
    // time that the offer has been open, whatever summer time does to the clock's hands meanwhile.
    [Theory]
    [InlineData(90, 0, true, 80)]
    [InlineData(91, 0, false, 100)]
    [InlineData(90, 31, false, 100)]
    [InlineData(60, 0, true, 80, 1)]
    [InlineData(91, 0, false, 100, -1)]
    public void Online_a_revive_must_be_asked_for_and_paid_in_time(
        int asked, int answered, bool revives, int coinsLeft, int summerTime = 0)
    {
        using var player = InOfflineMatch(coins: 100);
        PretendOnline(EModeType.eOneUnlimitedNew);
        ReachLevel(3);
        var offer = UIManager.CreateUI<UIRelivePanel>(UIType.UI_RelivePanel2)!;
        player.Step();
        // Only the local time zone moves here; the time that has passed is added on the next line.
        // A shift of +1 hour must not spoil a request at 60 seconds, and one of -1 hour must not
        // rescue a request at 91.
        player.Time.ShiftZone(TimeSpan.FromHours(summerTime));
        player.Time.Advance(TimeSpan.FromSeconds(asked));
        // No frame runs between this click and the Step below, so the request waits while the
        // clock advances. Asked at 90 and held for 31 more seconds, it is dropped and the 100
        // coins stay; asked at 90 and stepped at once, it costs 20.
        offer.onClickReliveByCoin();
        if (answered > 0)
            player.Time.Advance(TimeSpan.FromSeconds(answered));
        player.Step(5);

        // The two outcomes exclude each other: either the hero is back and no chest is shown, or
        // the match has ended with the chest panel.
        Assert.Equal((revives, !revives), (GameLogic.UITimeController.isDeadTimeEnd, player.IsShown("BoxPanel")));
        Assert.Equal(coinsLeft, player.CoinsOnServer());
    }
}
