/*
 * Plays through the live events a server can run: update board, notices, seven-day gifts, holiday,
 * hero sale and summer deal. Tests switch events on through server settings, boot to the home
 * screen, mainly by way of AtHomeDuring, and click through the panels. ComeBackAfter stands for
 * leaving and returning, with 0 days meaning the same day, and is how they check what is
 * remembered, repeated or over. The top of the UI stack tells whether a panel opened by itself.
 */
using Velmoro.Client;
using Velmoro.Desktop;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class EventPlaythroughs
{
    private static UserDataManager Account => UserDataManager.Instance;

    /// <summary>
    /// Read afresh on each use, so it follows panels as they open and close.
    /// </summary>
    private static UIType Top => UIManager.GetStackTopUIType();

    [Fact]
    public void TheUpdateBoardShowsOnceAndThenTheNoticesWhoseRowsStayClaimed()
    {
        var opened = new List<Uri>();
        // Pages the client opens are collected in the list, so the test can check which one it was
        // and that there was just one.
        using var player = new ScriptedPlayer(
            setup => setup with { Browser = Browsers.Into(opened) },
            serverSettings: [TestServer.Running(LiveEvent.UpdateBoard, LiveEvent.Notices), ("updates", "version: 1.0.57")]);
        player.BootReadyToPlay();
        player.Click("UpdateTips2/Ok");
        Assert.Equal("https://velmoro.example/download", Assert.Single(opened).ToString());
        player.Click("UpdateTips2/Return");

        player.WaitForText("Every archer needs a good start.");
        player.Click(RewardRow(player, 1).Child("receive"));
        player.WaitFor("received");
        player.Has(coins: 100, diamonds: 20);
        // The counters at the panel's edge run their own animation, so the account is checked
        // first and the numbers shown afterwards.
        player.WaitFor("NoticePanel/Num_gold/gold");
        Assert.Equal(("100", "20"), (player.TextOf("Num_gold/gold/Number"), player.TextOf("Num_diamond/diamond/Number")));
        player.ClickText("Arena tips");
        player.WaitForText("Walls stop arrows");
        player.ClickText("New legends");
        Assert.Equal("Image/legends", player.Find("NoticePanel/img").Require<Sprite>().SpriteName);
        player.ClickText("Meet them");
        player.CardOf(147);
        // Following the link to the hero's card must close the notices on the way.
        Assert.False(UIManager.IsOpen(UIType.UI_NoticePanel));

        player.ComeBackAfter(days: 0);
        // On the same day neither the update board nor the notices open by themselves again.
        Assert.Equal(UIType.UI_Start, Top);
        player.Click("noticeButton");
        player.WaitFor("received");
        player.Step(2);
        // Row 0 was never claimed and keeps its button, while row 1 stays claimed across the
        // restart.
        Assert.Equal([true, false], [.. Enumerable.Range(0, 2).Select(row => RewardRow(player, row).Child("receive").IsActive)]);
    }

    [Fact]
    public void AllSevenGiftsAreClaimedInOrderAndThenTheButtonGoes()
    {
        using var player = AtHomeDuring(LiveEvent.SevenDays);
        for (int day = 1; day <= 7; day++)
        {
            player.WaitForText($"Days logged in: {day}");
            Assert.True(player.IsShown("continuousLogin/sprite"));
            // The next day's gift must not be claimable early.
            Assert.False(player.IsShown($"item_{day + 1}/button_ok"));
            player.Click($"item_{day}/button_ok");
            player.WaitFor($"item_{day}/button_complete");
            Assert.False(player.IsShown("continuousLogin/sprite"));
            // The button stays through the sixth claim and goes with the seventh, while its mark
            // goes after each claim.
            Assert.Equal(day < 7, player.IsShown("continuousLogin"));
            // The pause grows with the loop, one day, then two, then three, yet the count of
            // logins must rise by one each time: it counts visits and not days gone by.
            player.ComeBackAfter(days: day);
        }

        Assert.Equal(UIType.UI_Start, Top);
        Assert.False(player.IsShown("continuousLogin"));
        player.Has(coins: 1700, diamonds: 60);
        Assert.True(Account.getIsUnlockSkinId(3) && Account.getIsUnlockSkinId(7));
    }

    [Theory]
    [InlineData("coins", 200, 5)]
    [InlineData("diamonds", 20, 0)]
    public void ASevenDayGiftClimbsAFortiethEveryTwentiethOfASecondAndASmallOneWaitsForTheRefresh(string kind, int amount, int step)
    {
        // Doubled braces stand for single ones, so the first row sends gifts: [{coins: 200}].
        using var player = AtHomeDuring(LiveEvent.SevenDays, ("seven-days", $"gifts: [{{{kind}: {amount}}}]"));
        string counter = kind == "coins" ? "Num_gold" : "Num_diamond";
        var label = player.Find($"ContinuousLoginPanel/{counter}").GetInChildren<Label>()!;
        player.Click("item_1/button_ok");
        player.WaitFor("item_1/button_complete");

        var shown = new List<int>();
        // Reads the label before each step, so an index in the list is the number of frames since
        // the claim was seen.
        for (int frame = 0; frame < 150; frame++, player.Step())
            shown.Add(int.Parse(label.Text));
        // The step is amount / 40 in whole numbers. For 200 it is 5, giving 5, 10 and so on up to
        // 200; for 20 it is 0, so the label shows nothing new until the full amount appears at
        // once.
        int[] expected = step > 0 ? [.. Enumerable.Range(1, amount / step).Select(i => i * step)] : [amount];
        Assert.Equal(expected, shown.Where(value => value > 0).Distinct());
        // Forty steps of a twentieth of a second take 2 seconds, about 120 frames, and the small
        // amount appears at about the same time.
        Assert.InRange(shown.IndexOf(amount), 110, 125);
        Assert.Equal($"+{amount}", player.TextOf($"ContinuousLoginPanel/{counter}/Number"));
    }

    [Fact]
    public void TheHolidayOpensItselfClaimsTodaysBoxAndGivesItsHero()
    {
        using var player = AtHomeDuring(LiveEvent.Holiday, ("holiday", "cards: [{logins: 2, hero: 154}]"));
        player.WaitFor("reward_box1/open");
        player.Has(coins: 100, diamonds: 0);
        // The hero card asks for two logins, so it cannot be claimed yet, and there is no second
        // card.
        Assert.False(player.IsShown("item_1/button_ok") || player.IsShown("item_2"));
        player.ComeBackAfter(days: 0);
        Assert.Equal(UIType.UI_Start, Top);
        // Coming back on the same day does not count as the second login, so nothing is waiting
        // and the button carries no mark.
        Assert.False(player.IsShown("register/sprite"));

        player.ComeBackAfter(days: 17);
        // Box 18 belongs to today and opens by itself. Box 17 was missed and can no longer be
        // claimed.
        Assert.True(player.IsShown("reward_box18/open") && player.IsShown("reward_box17/disable"));
        // The row of boxes has to scroll by itself until today's is near the middle.
        Assert.InRange(player.Find("reward_box18").Position.X, -20, 20);
        player.Has(coins: 100, diamonds: 10);
        Assert.True(player.IsShown("register/sprite"));
        player.Click("item_1/button_ok");
        // The hero flies across the screen first, so the claimed state is checked after the flight
        // has ended.
        player.WaitFor("hero_flight");
        player.WaitUntil(() => !player.IsShown("hero_flight"));
        Assert.True(Account.getIsUnlockSkinId(154) && player.IsShown("item_1/button_complete"));
        player.Click("ChristmasPanel/Return");
        player.WaitFor("home_gold");
        Assert.False(player.IsShown("register/sprite"));
    }

    [Fact]
    public void AHolidayBoxSendsAnIconForEachCoinAndCountsUpOnlyOnceTheLastHasLanded()
    {
        using var player = AtHomeDuring(LiveEvent.Holiday, ("holiday", "boxes: [{coins: 8}]"));
        var panel = player.Find("ChristmasPanel");
        var counter = player.Find("ChristmasPanel/MoveContainer/Num_gold/gold_label").Require<Label>();
        // Evaluated anew at each call, which lets the loop below see the icons land one after
        // another.
        IEnumerable<SceneObject> Flying() => panel.Descendants().Where(each => each.IsActive && each.Get<TweenTransform>() != null);
        player.WaitUntil(() => Flying().Any());

        Assert.Equal(8, Flying().Count());
        int frames = 0;
        for (; Flying().Any(); frames++)
        {
            // The counter must stay at 0 for as long as any icon is still in the air.
            Assert.Equal("0", counter.Text);
            player.Step();
        }
        Assert.InRange(frames, 60, 100);
        player.WaitUntil(() => counter.Text == "8");
        Assert.Equal("8", player.TextOf("ChristmasPanel/MoveContainer/Num_gold/gold/Number"));
    }

    [Fact]
    public void AClaimAfterTheHolidaysLastDayEndsTheEvent()
    {
        using var player = AtHomeDuring(
            LiveEvent.Holiday, ("holiday", "from: 2027-03-09\ndays: 2\ncards: [{logins: 1, coins: 5}]"));
        // Box 2 opening shows that the player arrives on the second and last day, so one more day
        // puts the claim past the end.
        player.WaitFor("reward_box2/open");
        player.Time.Advance(TimeSpan.FromDays(1));
        player.Click("item_1/button_ok");
        player.WaitForTip("xmas_login_finish_tips");
        Assert.False(player.IsShown("register"));
        // The 100 coins come from the box; the card's 5 are not paid.
        player.Has(coins: 100, diamonds: 0);
    }

    [Fact]
    public void TheSaleHeroAnnouncesItselfWithPriceAndClockAndIsBought()
    {
        using var player = AtHomeDuring(LiveEvent.HeroSale);
        // A new player lands at home without the sale opening. It announces itself on the next
        // day.
        Assert.Equal(UIType.UI_Start, Top);
        player.ComeBackAfter(days: 1);
        player.WaitForText("$4.99");
        // The clock is empty at first and fills with its first tick, which comes within about a
        // second.
        player.WaitUntil(() => player.TextOf("ChristmasHeroPanel/time").Length > 0, withinSeconds: 1.1f);
        string clock = player.TextOf("ChristmasHeroPanel/time");
        Assert.StartsWith("35h:59m:", clock);
        player.Wait(1);
        Assert.NotEqual(clock, player.TextOf("ChristmasHeroPanel/time"));

        player.ComeBackAfter(days: 0);
        // Later on the same day the panel does not open by itself, so the button on the home
        // screen has to lead there.
        player.Click("limitBuyHero");
        Assert.Equal("", player.TextOf("ChristmasHeroPanel/time"));
        player.WaitUntil(() => player.TextOf("ChristmasHeroPanel/time").Length > 0, withinSeconds: 1.1f);
        player.Pay("ChristmasHeroPanel/buy");
        Assert.True(Account.getIsUnlockSkinId(153) && player.IsShown("ChristmasHeroPanel/bought"));
        player.Click("ChristmasHeroPanel/close");
        Assert.Equal(UIType.UI_FirstChargeSuc, Top);
        player.ComeBackAfter(days: 5);
        // By now the hero is bought and a clock of less than 36 hours has also run out, so this
        // does not tell which of the two removes the button.
        Assert.False(player.IsShown("limitBuyHero"));
    }

    [Fact]
    public void TheSummerDealSellsOnceADayAndAPackCountsDoubleOnce()
    {
        using var player = AtHomeDuring(LiveEvent.Summer);
        var home = UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)!;
        home.Txt_SummerBuyHero.Text = "";
        // The refresh restarts the ticking: the text stays empty for 0.9 seconds and is written by
        // 1.1.
        home.RefreshSummer();
        player.Wait(0.9f);
        Assert.Equal("", home.Txt_SummerBuyHero.Text);
        player.Wait(0.2f);
        Assert.Equal("13d:11h", home.Txt_SummerBuyHero.Text);
        player.Click("summerOneDollar");
        player.Pay("button_yiyuan");
        player.Has(coins: 0, diamonds: 100);
        Assert.True(player.IsShown("button_bought"));
        player.ComeBackAfter(days: 0);
        player.Click("summerOneDollar");
        player.WaitFor("button_bought");
        // The offer stays bought for the rest of the day and already shows tomorrow's larger
        // amount.
        Assert.Equal(("100", "120"), (player.TextOf("diamondInfo/count"), player.TextOf("tomorrow/value")));

        player.ComeBackAfter(days: 1);
        player.Click("summerOneDollar");
        player.Pay("button_yiyuan");
        player.Click("YiYuanPanel/Return");
        player.Click("diamondButton");
        player.Buy("diamonds_2");
        player.Buy("diamonds_2");
        // 100 and 120 are the two daily deals. The pack of 190 counts double the first time and
        // single the second, which makes 3 * 190. The first-purchase bonus is added once and was
        // not yet part of the 100 checked after the first deal.
        player.Has(coins: 0, diamonds: 100 + 120 + 3 * 190 + FirstPurchase.Diamonds);
        player.ComeBackAfter(days: 0);
        // One digit is set after two purchases of the same pack, so the doubling is remembered per
        // pack and across a restart.
        Assert.Equal("0100000", TempNetData.Instance.summerActivity!.summerUserDiamondDoubleRecord);
        player.Click("summerBuyHero");
        Assert.Equal(UIType.UI_BuyHeroPanel, Top);
    }

    [Fact]
    public void AnOldSaveGetsTheUpdateRewardAndAnOldClientIsOfferedTheUpdate()
    {
        var opened = new List<Uri>();
        using var player = ScriptedPlayer.ReadyToPlay(
            setup => setup with { Browser = Browsers.Into(opened) }, () => NativeDataManager.Instance.setOldUserAcceptAward(1));
        int diamonds = Account.DiamondNum;
        player.Wait(4);
        // Four seconds in, the button still cannot be clicked, so the Click below depends on
        // waiting until it can.
        Assert.False(player.CanClick("GiftPanel/ok"));
        player.Click("GiftPanel/ok");
        player.WaitUntil(() => Top == UIType.UI_Start);
        player.Has(Account.CoinNum, diamonds + 200);

        player.ComeBackAfter(days: 0);
        // Placed in the running client's settings before the start button is clicked, which is
        // what brings up the offer.
        Deployment.Current.cloud["section_update"] = """{"version": "1.0.56", "url": "https://new.example/"}""";
        player.Click("startButton");
        player.Click("UpdateTips/Button_Confirm");
        // Confirming opens the page but leaves the dialog up, so it still has to be dismissed to
        // get home.
        player.Click("UpdateTips/Button_Cancel");
        Assert.Equal(("new.example", UIType.UI_Start), (Assert.Single(opened).Host, Top));
    }

    [Fact]
    public void WithEverythingOnANewPlayerPlaysFirstAndMeetsTheEventsOnComingBack()
    {
        using var player = new ScriptedPlayer(serverSettings: [TestServer.Running(Enum.GetValues<LiveEvent>())]);
        UIType[] popups = [UIType.UI_NoticePanel, UIType.UI_ChristmasPanel, UIType.UI_SevenLoginActivity];
        UIType[] others = [UIType.UI_UpdateTips2, UIType.UI_BuyHeroActivities, UIType.UI_newMoneySystem];
        new Lesson(player).PlayThrough();
        // Watches sixty frames one by one, since a panel that opened and closed again would escape
        // a single check at the end.
        for (int frame = 0; frame < 60; frame++)
        {
            Assert.DoesNotContain(popups.Concat(others), UIManager.IsOpen);
            player.Step();
        }

        player.ComeBackAfter(days: 0);
        List<UIType> met = [];
        while (Top != UIType.UI_Start)
        {
            // Panels come one at a time: each must be closed before the next may open.
            Assert.Single(popups.Concat(others), UIManager.IsOpen);
            met.Add(Top);
            var panel = UIManager.GetUI(Top)!;
            player.Click($"{panel.Name}/{(Top == UIType.UI_NoticePanel ? "close" : "Return")}");
            player.Step(2);
            if (Top == UIType.UI_SevenLoginActivity)
                Assert.Equal($"{Account.CoinNum}", player.TextOf("ContinuousLoginPanel/gold_label"));
            player.Wait(0.5f);
        }
        // Sorted on both sides because the order does not matter, but each of the three must come
        // exactly once and none of the others at all.
        Assert.Equal(popups.Order(), met.Order());
        Assert.True(player.CanClick("goldButton"));
    }

    [Fact]
    public void TheDaysPanelsWaitUntilTheOpenScreenAdIsClosed()
    {
        using var player = new ScriptedPlayer(
            setup => setup with { Interrupts = true }, serverSettings: [TestServer.Running(LiveEvent.SevenDays)]);
        player.BootAsVeteran();
        player.ComeBackAfter(days: 1);
        Assert.True(HostSheet.IsAnyOpen);
        // The ad belongs to the host and not to the client's UI stack, so home is still on top
        // while it is open.
        Assert.Equal(UIType.UI_Start, Top);

        player.Click("HostSheet/close");
        player.Step(2);
        Assert.Equal(UIType.UI_SevenLoginActivity, Top);
    }

    /// <summary>
    /// Starts a player with one event running, plus optional settings that shape it, and boots to
    /// home. The caller owns the player and must dispose it.
    /// </summary>
    private static ScriptedPlayer AtHomeDuring(LiveEvent liveEvent, params (string, string)[] settings)
    {
        var player = new ScriptedPlayer(serverSettings: [TestServer.Running(liveEvent), .. settings]);
        player.BootReadyToPlay();
        return player;
    }

    /// <summary>
    /// Rows are found by position, counted from 0, and have to be fetched again once the panel was
    /// rebuilt.
    /// </summary>
    private static SceneObject RewardRow(ScriptedPlayer player, int index) =>
        player.Find("NoticePanel/rows/grid").Children[index];
}
