/*
 * Buys, claims and watches videos through the store's buttons and checks the balance that results.
 * Shopper supplies players with a given balance and helpers for paying, waiting for tips and
 * finding hero cards, where Has takes coins first and diamonds second. Purchases run through the
 * host's sheet to the server, so several tests restart the client, stop the server or replace its
 * replies to see which side remembers what. Rewards for the first purchase are part of many
 * expected sums.
 */
using Velmoro.Client;
using Velmoro.Server;
using static Velmoro.Client.UIType;

namespace Velmoro.Tests;

/// <summary>Shopping, from the player's click through the host to the server.</summary>
public sealed class StorePlaythroughs
{
    /// <summary>
    /// The skin that comes with the first purchase, used to tell whether that reward was granted.
    /// </summary>
    private const int Bumble = 137;

    private static UserDataManager Account => UserDataManager.Instance;

    [Fact]
    public void ACancelledPurchasePaysNothingAndTheFirstRealOneBringsItsRewardForGood()
    {
        using var player = Shopper.With(diamonds: 5);
        player.Click("diamondButton");
        player.Click("diamonds_3/Buy_button");
        player.Click("HostSheet/cancel");
        player.WaitForTip("buy_cancel");
        player.Has(0, 5);

        player.Buy("diamonds_3");
        // The pack brings 330 and the first purchase 120 more, which makes 455. The next pack adds
        // only its own 60, hence 515 after the restart.
        player.Has(0, 5 + 330 + 120);
        // The account is paid at once, but the label counts up while the diamonds fly in, so it
        // must still be near the old 5 here. It reaches 455 when the number appears.
        Assert.InRange(int.Parse(player.TextOf("StorePanel/diamond_label")), 5, 30);
        player.WaitFor("Num_diamond/diamond/Number");
        Assert.Equal("455", player.TextOf("StorePanel/diamond_label"));
        player.Buy("diamonds_1");
        player.Click("StorePanel/back");
        player.WaitForText("Bumble");
        player.Click("FirstPayPanel2/charge");
        Assert.Equal(UI_Start, UIManager.GetStackTopUIType());
        Assert.True(Account.getIsUnlockSkinId(Bumble));

        // Takes the skin away in the client alone, so that after the restart only the server can
        // have given it back.
        Account.setUnlockSkinId(Bumble, false);
        player.Restart();
        player.BootReadyToPlay();
        player.Has(0, 515);
        Assert.True(Account.getIsUnlockSkinId(Bumble));
        Assert.False(player.IsShown("firstCharge"));
    }

    [Fact]
    public void ClosingAtOnceLosesNothingAndAWeekCardPaysAgainTheNextDay()
    {
        using var player = Shopper.With(diamonds: 70);
        player.Click("goldButton");
        player.Click("coins_2/Buy_button");
        // The tab is changed straight after the purchase, without waiting for its reply, which
        // must still be credited.
        player.Click("titlebar1");
        player.Buy("common_weekly_card");
        player.Click("common_weekly_card/Get_button");
        player.WaitForText("Days left: 6");
        player.Click("StorePanel/back");
        // Of the 70 diamonds 60 go for 660 coins. The card then brings 60, the first purchase 120
        // and the first daily claim 20, which makes 210.
        player.Has(660, 70 - 60 + 60 + 120 + 20);

        // The clock moves before the restart, so the client boots into the next day and can claim
        // another 20, from 210 to 230.
        player.Time.Advance(TimeSpan.FromDays(1));
        player.Restart();
        player.BootReadyToPlay();
        player.Click("diamondButton");
        player.Click("titlebar1");
        player.Click("common_weekly_card/Get_button");
        player.WaitForText("Days left: 5");
        player.Has(660, 230);
    }

    [Fact]
    public void AHeroIsReadAboutBoughtAndPlayed()
    {
        const int SirTansy = 3;
        using var player = Shopper.With(coins: 320);
        player.Click("SkinButton");
        var card = player.CardOf(SirTansy);
        player.Click(card.Child("front/info"));
        player.Wait(0.3f);
        Assert.True(player.Sees(HeroSkill.Of(card.Require<SkinCard>().Skin)[0]!.Description));
        player.Click(card.Child("back"));
        player.Wait(0.3f);

        player.Click(card.Child("front/choose_gold"));
        // Cancelling must leave the 320 coins untouched. The confirmed purchase below takes 300 of
        // them.
        player.Click("Button_Cancel");
        player.Has(320, 0);
        player.Click(card.Child("front/choose_gold"));
        player.Click("Button_Confirm");
        player.WaitUntil(() => card.Child("front/choose_ok").IsActive);
        player.Has(20, 0);
        // The bought hero is worn at once: his card shows choose_ok, and hero 1 can be selected
        // again. The match below therefore starts with him without another click.
        Assert.True(player.CardOf(1).Child("front/choose_select").IsActive);

        // Leaving the tab and coming back sorts the cards anew, and the bought hero 3 now stands
        // before hero 2, who is not owned.
        player.Click("titlebar2/titlebg_off");
        player.Click("titlebar/titlebg_off");
        Assert.Equal([1, SirTansy, 2], Shopper.Cards().Take(3).Select(each => each.Skin.id));

        player.Click("ChooseSkinPanel/Return");
        player.Click("offlineButton");
        player.WaitUntil(() => GameValues.Instance.m_playerEvent != null);
        Assert.Equal(SirTansy, GameValues.Instance.m_playerEvent!.skinId);
    }

    [Theory]
    [InlineData(2, "choose_gold", "Button_ZJBuy", "coins_1")]
    [InlineData(147, "choose_diamond", "Button_RtBy", "diamonds_1")]
    public void TooSmallABalanceLeadsToTheStoreAndBackToTheSameTab(int skinId, string price, string toStore, string firstItem)
    {
        using var player = Shopper.With();
        player.Click("SkinButton");
        // Skin 147 is listed under the second tab, so the tab has to be opened before its card can
        // be found.
        if (skinId == 147)
            player.Click("titlebar2/titlebg_off");
        player.Click(player.CardOf(skinId).Child($"front/{price}"));
        player.Click("Button_Confirm");
        player.Click(toStore);
        // The first item of a tab tells which one the store opened: coins for a price in coins,
        // diamonds for a price in diamonds.
        player.WaitFor(firstItem);

        player.Click("StorePanel/back");
        Assert.True(player.CardOf(skinId).Child($"front/{price}").IsActive);
        player.Click("ChooseSkinPanel/Return");
        Assert.True(player.IsShown("home_gold"));
    }

    [Fact]
    public void CoinsThatCostTooMuchLeadToTheDiamondTab()
    {
        using var player = Shopper.With(diamonds: 19);
        player.Click("goldButton");
        player.Click("coins_1/Buy_button");
        player.ClickText(LanguageManager.Text("not_enough_button_buy"));
        player.WaitFor("diamonds_1");
        player.Has(0, 19);
        // The way back leads straight to the start panel, not to the coin tab where the detour
        // began.
        player.Click("StorePanel/back");
        Assert.Equal(UI_Start, UIManager.GetStackTopUIType());
    }

    /// <summary>
    /// With code 0 the op_code picks the tip: -1 names the lack of diamonds, 7 a failed payment.
    /// With code 3 no tip may appear, whatever the op_code says.
    /// </summary>
    [Theory]
    [InlineData(3, 1, null)]
    [InlineData(0, -1, "gems_not_enough_desc")]
    [InlineData(0, 7, "check_order_fail_pay")]
    public void ARefusedCoinPurchaseSaysWhyOnlyWhenTheServerTakesTheRequest(int code, int opCode, string? tip)
    {
        using var player = Shopper.With(diamonds: 70);
        var replies = new CannedReplies();
        replies.AnswerFor(player);
        replies.Answer(TaskCode.DiamondOperation, new { code, data = new { op_code = opCode, diamond = 42, coin = 0 } });
        player.Click("goldButton");
        player.Click("coins_2/Buy_button");

        // The balance of 42 exists only in the canned reply. The client has to adopt it in each of
        // the three cases, even when it shows no tip.
        player.WaitUntil(() => UserDataManager.Instance.DiamondNum == 42);
        player.Wait(1);
        // Yields null when neither tip is visible and throws when both are, so a single comparison
        // covers all cases.
        Assert.Equal(tip, new[] { "gems_not_enough_desc", "check_order_fail_pay" }.SingleOrDefault(id => player.Sees(LanguageManager.Text(id))));
        Assert.Equal(0, Account.CoinNum);
    }

    [Fact]
    public void AFallenHeroBuysCoinsAndComesBackToTheReviveOffer()
    {
        using var player = Shopper.With(diamonds: 60);
        player.Click("offlineButton");
        player.Wait(0.5f);
        LevelManager.Instance.addExp(364);
        GameValues.Instance.m_playerEvent!.playFellGround();
        // Without coins this click leads to the store by way of a tip. The same button pays for
        // the revival after the purchase.
        player.Click("ways/coins");
        player.Click("CommonTipsPanel/center");
        player.Click("coins_2/Buy_button");
        player.Click("StorePanel/back");
        player.Click("ways/coins");
        // UI_Null on top means that no panel is left and the match goes on.
        player.WaitUntil(() => UIManager.GetStackTopUIType() == UI_Null);
        player.Has(660 - TempNetData.Instance.ReliveCoinCost, 0);
    }

    [Theory]
    [InlineData("diamondButton")]
    [InlineData("theatre")]
    public void VideosPayUntilNoneIsLeftAndASkippedOnePaysNothing(string entrance)
    {
        using var player = new ScriptedPlayer(serverSettings: [("videos", "perDay: 2")]);
        player.BootReadyToPlay();
        player.Click(entrance);
        player.Click("Free_button");
        player.SkipVideo();
        player.Has(0, 0);

        // The first round still expects 2, which shows that the skipped video used up none of the
        // day's allowance.
        for (int left = 2; left > 0; left--)
        {
            Assert.Equal($"{left}", player.TextOf("Free_button/times"));
            player.Click("Free_button");
            player.WatchVideo();
        }

        // Lets the label finish counting. Two videos at 10 diamonds each make 20.
        player.Wait(2.1f);
        player.Has(0, 20);
        Assert.Equal("20", player.TextOf("Num_diamond/diamond_label"));
        Assert.False(player.CanClick("Free_button"));
    }

    [Fact]
    public void TheStoreOffersVideosAgainAtMidnight()
    {
        using var player = new ScriptedPlayer(serverSettings: [("videos", "perDay: 1")]);
        // Brings the clock to 20 seconds before midnight UTC: at 15:00:00 it moves on by 8:59:40.
        // The video is watched before the day ends, and the final wait of 20 seconds reaches past
        // midnight.
        player.Time.Advance(TimeSpan.FromDays(1) - Clock.UtcNow.TimeOfDay - TimeSpan.FromSeconds(20));
        player.BootReadyToPlay();
        player.Click("diamondButton");
        player.Click("Free_button");
        player.WatchVideo();
        player.WaitForTip("video_finish_today");
        player.WaitFor("Free_button", withinSeconds: 20);
    }

    [Fact]
    public void TheFirstPurchaseOfferComesBackFilledAndReturnsToTheHeroes()
    {
        using var player = Shopper.With();
        player.Click("firstCharge");
        player.Click("FirstPayPanel/charge");
        // Leaving the store has to bring the offer back with its content, since it was opened from
        // there. Opened from the heroes further down, the way back has to end at their cards.
        player.Click("StorePanel/back");
        player.WaitForText("Bumble");
        Assert.True(player.IsShown("home_diamond"));
        player.Click("FirstPayPanel/close");

        player.Click("SkinButton");
        player.Click("titlebar2/titlebg_off");
        player.Click(player.CardOf(Bumble).Child("front/choose_firstpay"));
        player.Click("FirstPayPanel/charge");
        player.Click("StorePanel/back");
        player.Step();
        Assert.True(player.CardOf(1).IsActive);
    }

    [Fact]
    public void WithoutItsServerAPurchaseFailsAndCanBeMadeLater()
    {
        using var player = Shopper.With();
        player.Click("diamondButton");
        // The store must have loaded before the server stops, so that only the purchase itself
        // meets the failure.
        player.WaitFor("Free_button");
        player.Server.Stop();
        player.Buy("diamonds_1");
        player.WaitForTip("check_order_fail_internet");
        Assert.False(Account.HasFirstCharge);

        player.Server.Start();
        player.Buy("diamonds_1");
        // 60 for the pack and 120 for the first purchase. The failed attempt neither counted as
        // the first nor was credited later, which would make the sum larger.
        player.Has(0, 180);
    }

    [Fact]
    public void AnOfferedHeroIsOwnedAndBringsTheFirstPurchasesDiamonds()
    {
        using var player = Shopper.With();
        UIManager.CreateUI(UI_BuyHeroPanel);
        player.Pay("item_2/button_ok");
        Assert.True(player.IsShown("item_2/button_complete") && player.IsShown("hero_ani2"));
        Assert.True(Account.getIsUnlockSkinId(142));
        // The hero brings no diamonds of its own, so these 120 are the reward for a first
        // purchase, which a hero counts as too.
        player.Has(0, 120);

        player.Wait(1.1f);
        Assert.False(player.IsShown("hero_ani2"));
        Assert.Equal("", player.Find("label_time").Require<Label>().Text);
    }

    [Fact]
    public void TheAnnouncementLeadsToTheNewLegends()
    {
        using var player = Shopper.With();
        UIManager.CreateUI(UI_NewHeroPanel);
        player.Click("NewHeroPanel/buy");
        player.Step();
        // The two new heroes must lead the list although the player opened no tab. The panel also
        // has to be marked as shown, which is checked last.
        Assert.Equal([147, 146], Shopper.Cards().Take(2).Select(card => card.Skin.id));
        Assert.Equal("Legends", player.TextOf("ChooseSkinPanel/title"));
        Assert.True(NativeDataManager.Instance.getTwoNewHeros145PanelShow());
    }
}
