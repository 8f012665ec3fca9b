/*
 * Drives a ScriptedPlayer to store, hero and first-purchase screens, one method for each [Screen]
 * name. Most go through Visit, which saves fixed balances, boots the game and hands a list of
 * paths to ClickThrough. The summer screens use OpenInSummer, which boots through Visit without
 * clicks, fills in the activity data and creates the wanted panel directly.
 */
namespace Velmoro.Screens;

internal static class StoreScreens
{
    [Screen("store-diamonds")]
    public static void Diamonds(ScriptedPlayer player) => Visit(player, "diamondButton");

    [Screen("store-coins")]
    public static void Coins(ScriptedPlayer player) => Visit(player, "goldButton", "coins_2/Buy_button");

    [Screen("store-cards")]
    public static void Cards(ScriptedPlayer player) => Visit(
        player, "diamondButton", "titlebar1", "senior_weekly_card/Buy_button", "HostSheet/buy",
        "break_through_card/Buy_button", "HostSheet/buy");

    /// <summary>
    /// Ends on the pack's own buy button and leaves HostSheet/buy unclicked, so the purchase stays
    /// unconfirmed.
    /// </summary>
    [Screen("store-sheet")]
    public static void Sheet(ScriptedPlayer player) => Visit(player, "diamondButton", "diamonds_3/Buy_button");

    [Screen("store-summer")]
    public static void DoubledPacks(ScriptedPlayer player) => OpenInSummer(player, UIType.UI_DiamondStore);

    [Screen("hero-offers")]
    public static void HeroOffers(ScriptedPlayer player)
    {
        OpenInSummer(player, UIType.UI_BuyHeroPanel);
        ClickThrough(player, "item_2/button_ok", "HostSheet/buy");
        player.Wait(0.5f);
    }

    [Screen("free-diamonds")]
    public static void FreeDiamonds(ScriptedPlayer player) => Visit(player, "theatre");

    [Screen("first-purchase")]
    public static void FirstPurchaseOffer(ScriptedPlayer player) => Visit(player, "firstCharge", "skill1/icon");

    [Screen("first-purchase-won")]
    public static void FirstPurchaseWon(ScriptedPlayer player) =>
        Visit(player, "diamondButton", "diamonds_1/Buy_button", "HostSheet/buy", "StorePanel/back", "help");

    [Screen("heroes")]
    public static void Heroes(ScriptedPlayer player) =>
        Visit(player, "SkinButton", "1001000002/choose_gold", "Button_Confirm", "1003000019/info");

    [Screen("heroes-legends")]
    public static void Legends(ScriptedPlayer player) => Visit(player, "SkinButton", "titlebar2/titlebg_off");

    [Screen("heroes-short")]
    public static void TooFewDiamonds(ScriptedPlayer player) =>
        Visit(player, "SkinButton", "titlebar2/titlebg_off", "1000000147/choose_diamond", "Button_Confirm");

    [Screen("new-heroes")]
    public static void NewHeroes(ScriptedPlayer player) => OpenInSummer(player, UIType.UI_NewHeroPanel);

    private static void Visit(ScriptedPlayer player, params string[] clicks)
    {
        // Flag and balances are saved ahead of the boot, so the game starts up with 1240 coins and
        // 365 diamonds already stored.
        var saved = NativeDataManager.Instance;
        saved.setNewMoneySystem(1);
        saved.saveCoinNum(1240);
        saved.saveDiamondNum(365);
        player.BootReadyToPlay();
        ClickThrough(player, clicks);
    }

    /// <summary>
    /// Order matters, as a later path may exist only once an earlier click has opened its panel;
    /// the wait after each click leaves time for that. Two paths wait 1.2 in total, an empty list
    /// does nothing.
    /// </summary>
    internal static void ClickThrough(ScriptedPlayer player, params string[] clicks)
    {
        foreach (string path in clicks)
        {
            player.Click(path);
            player.Wait(0.6f);
        }
    }

    private static void OpenInSummer(ScriptedPlayer player, UIType panel)
    {
        Visit(player);
        TempNetData.Instance.summerOpen = 1;
        // Must be in place before CreateUI, so that the panel can find it while being built. The
        // end time counts from Clock.Now, leaving 77 hours, or three days and five hours.
        TempNetData.Instance.summerActivity = new()
        {
            summerDoubleOpen = 1,
            summerUserDiamondDoubleRecord = "0100000",
            summerHeroEndTime = $"{Clock.Now.AddHours(77):yyyy-MM-dd HH:mm:ss}",
        };
        UIManager.CreateUI(panel);
        player.Wait(1.2f);
    }
}
