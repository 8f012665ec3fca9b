/*
 * Follows purchases from the store's answer to the balance, the unlocked heroes and the widgets on
 * screen. Some tests hand JSON straight to GamePurchaseManager.payCallback, and others buy through
 * the desktop's host sheet or watch a video. Shopper.With sets the starting coins and diamonds,
 * and event data has to be in place before the panel that shows it is opened. The remaining tests
 * cover the week card's states, a store without prices, and the product tables of the channels.
 */
using Velmoro.Client;
using Velmoro.Desktop;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>The answers that a phone's store can give, beyond those of the desktop's.</summary>
public sealed class PurchaseFlowTests
{
    private static UserDataManager Account => UserDataManager.Instance;

    [Fact]
    public void OnlyACompleteSuccessCreditsAnything()
    {
        // Seven diamonds to begin with make both a wrong credit and a wiped balance visible. A
        // status of 100 with a count but no orderId is still refused, with a tip.
        using var player = Shopper.With(diamonds: 7);
        (string Result, string? Tip)[] cases =
        [
            ("", null),
            ("not json", null),
            ("""{"status": 101, "productId": "diamonds_1"}""", null),
            ("""{"status": 102, "count": 99, "productId": "diamonds_1", "orderId": 1}""", null),
            ("""{"status": 100, "count": 99, "productId": "diamonds_1"}""", "check_order_fail_internet"),
            ("""{"status": 200, "count": 99}""", "check_order_fail_pay"),
            ("""{"status": 205}""", "check_lastorder_not_finish"),
            ("""{"status": 203}""", "check_order_cheated_overseas"),
        ];
        foreach (var (result, tip) in cases)
        {
            // Loading is raised before each answer, because the callback has to take it down even
            // for an empty or unreadable text.
            UIManager.showLoading(true);
            GamePurchaseManager.payCallback(result);
            Assert.Equal((false, 7, false), (UIManager.IsLoading(), Account.DiamondNum, Account.HasFirstCharge));
            if (tip is not null)
                player.WaitForTip(tip);
            // Leaves time between the cases, so that one case's tip is not taken for the next
            // one's.
            player.Wait(3);
        }
    }

    [Fact]
    public void AnEarlierOrderIsCreditedAndTheDailyDealIsNoFirstPurchase()
    {
        using var player = Shopper.With();
        // Status 101 credits the order without an orderId, as opposed to status 100 in the test
        // above.
        GamePurchaseManager.payCallback("""{"status": 101, "count": 100, "productId": "yiyuan_activity"}""");
        Assert.Equal((100, false), (Account.DiamondNum, Account.HasFirstCharge));

        player.Click("diamondButton");
        player.Click("titlebar1");
        GamePurchaseManager.payCallback("""{"status": 101, "count": 400, "productId": "senior_weekly_card"}""");
        Assert.True(player.IsShown("senior_weekly_card/Get_button"));
        // The count is the new balance and not an amount to add: after 100 from the first order, a
        // count of 400 gives 400 and not 500.
        Assert.Equal(("400", true), (player.TextOf("StorePanel/diamond_label"), Account.getIsUnlockSkinId(137)));
    }

    [Fact]
    public void TheSaleHeroStandsFirstGetsItsPriceAndIsChosenOnceItIsPaidFor()
    {
        using var player = Shopper.With();
        // The sale must be open before the panel is created, so that its hero is placed first.
        BuyHeroActivitiesDataManager.Instance.IsOpen = true;
        UIManager.CreateUI<ChooseSkinPanelManager>(UIType.UI_ChooseSkinPanel)!.isSuper = true;
        var button = player.CardOf(153).Child("front/choose_christmas");
        Assert.Equal((153, true), (Shopper.Cards()[0].Skin.id, button.IsActive));

        // Requests the products before buying; the price of $4.99 checked below is not set
        // anywhere in this test.
        DeviceHelper.QLVRequestProducts();
        DeviceHelper.QLVBuyProduct(ProductIds.SaleHero);
        player.Click("HostSheet/buy");
        // The hero is chosen some steps after the payment, so the test waits for that before it
        // reads anything else.
        player.WaitUntil(() => Account.SkinId == 153);
        Assert.Equal(("$4.99", true), (BuyHeroActivitiesDataManager.Instance.Price, Account.getIsUnlockSkinId(153)));
        Assert.False(button.IsActive);
        // The hero brings 120 diamonds, and Has compares the server's account as well as the
        // device's.
        player.Has(0, 120);
    }

    [Fact]
    public void ACardUsesUpNoDoubling()
    {
        using var player = Shopper.With();
        // Seven digits stand for seven items, and "0" means that the doubling is still to be had.
        var summer = OpenSummerDoubling("0000000");
        player.Click("diamondButton");
        player.Click("titlebar1");
        player.Buy("common_weekly_card");
        player.Buy("break_through_card");
        Assert.True(Account.haveBreakThroughCard());
        player.Click("titlebar");
        player.Buy("diamonds_2");

        // Only the second digit has turned, for diamonds_2; either card would have changed the
        // record had it used up a doubling. The label shouchong_count goes from the pack that was
        // bought and stays on diamonds_1.
        Assert.Equal("0100000", summer.summerUserDiamondDoubleRecord);
        Assert.Equal((true, false), (player.IsShown("diamonds_1/shouchong_count"), player.IsShown("diamonds_2/shouchong_count")));
        player.WaitForText("+380");
    }

    [Fact]
    public void TheVideoRowIsDoubledAsThePacksAre()
    {
        using var player = Shopper.With();
        // This record has an eighth digit, the one that the video row uses. The label offers 10
        // more, and the credit is then shown as +20 in one sum.
        var summer = OpenSummerDoubling("00000000");
        player.Click("diamondButton");
        player.WaitFor("free_diamond_2/Free_button");
        Assert.Equal("+10", player.TextOf("free_diamond_2/shouchong_count"));

        player.Click("free_diamond_2/Free_button");
        player.WatchVideo();
        player.WaitForText("+20");
        Assert.Equal("00000001", summer.summerUserDiamondDoubleRecord);
        Assert.False(player.IsShown("free_diamond_2/shouchong_count"));
    }

    [Fact]
    public void ARefusedVideoCreditShowsTheBalanceThatTheServerHolds()
    {
        using var player = Shopper.With(diamonds: 7);
        // The canned replies have to be in place before the theatre is opened, as the number of
        // videos left is asked for from there on.
        var api = new CannedReplies();
        api.AnswerFor(player);
        api.Accept(TaskCode.VideosLeft, new { a_times = 2 });
        api.Answer(TaskCode.DiamondOperation, new { code = -3, data = new { diamond = 55 } });
        player.Click("theatre");
        player.Click("Free_button");
        player.WatchVideo();

        // The refusal carries a balance of 55, which replaces the local 7 with no reward on top.
        // The button is then shut, although two videos were reported as left.
        Assert.Equal(("55", 55), (player.TextOf("Num_diamond/diamond_label"), Account.DiamondNum));
        Assert.False(player.CanClick("Free_button"));
    }

    /// <summary>What a week card offers for each saved state: a state that none of them names offers nothing.</summary>
    [Theory]
    [InlineData(1, 3, "Get_button sell_count")]
    [InlineData(0, 3, "info1 info2")]
    [InlineData(0, 0, "info1 info2")]
    [InlineData(0, -1, "Buy_button sell_count")]
    [InlineData(0, -5, "")]
    [InlineData(2, 3, "")]
    public void AWeekCardShowsOnlyWhatItsSavedStateOffers(int flag, int daysLeft, string shown)
    {
        using var player = Shopper.With();
        player.Click("diamondButton");
        // The state is saved while the store is open but before its tab is turned to, so turning
        // the tab has to read it afresh. With flag 0, zero days left still shows the info lines,
        // and only -1 offers the card for sale.
        NativeDataManager.Instance.setWeekCardCommon(flag);
        NativeDataManager.Instance.setWeekCardCommonRemain(daysLeft);
        player.Click("titlebar1");

        string[] parts = ["Get_button", "Buy_button", "sell_count", "info1", "info2"];
        // The names are joined in the order of parts, so the expected text must list them in that
        // order too.
        Assert.Equal(shown, string.Join(' ', parts.Where(part => player.IsShown($"common_weekly_card/{part}"))));
    }

    [Fact]
    public void WithoutPricesTheStoreSaysWhy()
    {
        using var player = Shopper.With();
        player.Click("diamondButton");
        player.WaitFor("diamonds_1");
        // An empty price list raises a message, and confirming it leaves the start screen on top.
        GamePurchaseManager.sendPurchaseInfo("");
        player.ClickText(LanguageManager.Text("button_confirm"));
        Assert.Equal(UIType.UI_Start, UIManager.GetStackTopUIType());

        App.Service<DeviceFeature>()!.IsOnline = false;
        UIManager.CreateUI(UIType.UI_DiamondStore);
        player.WaitForTip("no_network_connection");
        player.Click("titlebar2");
        // The coin tab still lists its rows without a connection, and the notice is hidden there.
        Assert.True(player.IsShown("coins_1") && !player.IsShown("noticeLabel"));
    }

    [Fact]
    public void TheChineseTableDiffersOnlyInItsPrices()
    {
        Assert.Equal(Products("gp"), Products("oppo"));

        // Starts a player on the channel, checks the currency sign of each row that has a price,
        // and returns the rows with the price blanked, so that the comparison covers just the
        // other fields. Rows without a price are skipped because they have no first character to
        // look at.
        static List<DiamondItemData> Products(string channel)
        {
            using var player = ScriptedPlayer.AtHome(setup => setup with { Channel = channel });
            var rows = StoreDataManager.Instance.AllProducts().ToList();
            Assert.All(rows.Where(row => row.price != ""), row => Assert.Equal(channel == "gp" ? '$' : '¥', row.price[0]));
            return rows.ConvertAll(row => row with { price = "" });
        }
    }

    /// <summary>Opens the summer event with its diamond doubling, one digit of the record to each item, none used.</summary>
    private static SummerActivityContent OpenSummerDoubling(string record)
    {
        // TempNetData holds the very object that is returned, so a test can read from it the
        // record that a purchase has rewritten.
        var summer = new SummerActivityContent { summerDoubleOpen = 1, summerUserDiamondDoubleRecord = record };
        (TempNetData.Instance.summerOpen, TempNetData.Instance.summerActivity) = (1, summer);
        return summer;
    }
}
