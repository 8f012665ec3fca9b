/*
 * Scripts that bring the game to its event, notice and update panels. Arrive is the shared way in:
 * it starts the server with a chosen list of events, boots the client and waits a second. Data
 * that must already be there at boot is therefore saved before Arrive, and clicks or returns on
 * later days come after it. OpenNotice adds the choice of a tab to Arrive.
 */
using Velmoro.Server;
using static Velmoro.Screens.StoreScreens;

namespace Velmoro.Screens;

internal static class EventScreens
{
    [Screen("home-events")]
    public static void Home(ScriptedPlayer player)
    {
        Arrive(player, LiveEvent.SevenDays, LiveEvent.Holiday, LiveEvent.HeroSale, LiveEvent.Summer);
        CloseWhatOpenedByItself(player);
    }

    [Screen("notices-rewards")]
    public static void Rewards(ScriptedPlayer player)
    {
        Arrive(player, LiveEvent.Notices);
        player.Click(player.Find("rows/grid").Children[0].Child("receive"));
        player.Wait(2.5f);
    }

    [Screen("notices-picture")]
    public static void Poster(ScriptedPlayer player) => OpenNotice(player, 1);

    [Screen("notices-text")]
    public static void Text(ScriptedPlayer player) => OpenNotice(player, 2);

    [Screen("notices-none")]
    public static void NoNotices(ScriptedPlayer player)
    {
        // With no events given, the params array is empty and the server runs without any, so the
        // notice panel is reached through its button.
        Arrive(player);
        ClickThrough(player, "noticeButton");
    }

    [Screen("update-board")]
    public static void UpdateBoard(ScriptedPlayer player)
    {
        // Saved before Arrive, because Arrive boots the client and the stored version has to be
        // there by then.
        NativeDataManager.Instance.SaveLatestUpdateTipVersion(1055);
        Arrive(player, LiveEvent.UpdateBoard);
    }

    [Screen("update-dialog")]
    public static void UpdateDialog(ScriptedPlayer player)
    {
        Arrive(player);
        // Set only after the boot, so the home panel is reached without it and the click on
        // startButton is what meets version 9.9.
        Deployment.Current.cloud["section_update"] = """{"version": "9.9", "url": "https://velmoro.example/download"}""";
        ClickThrough(player, "startButton");
    }

    [Screen("update-reward")]
    public static void UpdateReward(ScriptedPlayer player)
    {
        NativeDataManager.Instance.setOldUserAcceptAward(1);
        Arrive(player);
    }

    [Screen("seven-days")]
    public static void SevenDays(ScriptedPlayer player)
    {
        Arrive(player, LiveEvent.SevenDays);
        ClickThrough(player, "item_1/button_ok");
        // Two returns of one day each, not one of two days, so the player also visits on the day
        // between. Only the first item is claimed by a click.
        player.ComeBackAfter(days: 1);
        player.ComeBackAfter(days: 1);
        player.Wait(0.5f);
        // The button goes down and is not released, so the press on the hero still holds when the
        // method ends.
        player.MouseDown(player.Find("item_2/hero").Position.AsVector2());
    }

    [Screen("holiday")]
    [Screen("holiday-huawei", Channel = "huawei")]
    public static void Holiday(ScriptedPlayer player)
    {
        Arrive(player, LiveEvent.Holiday);
        // The visits fall on days 0, 1 and 3, so day 2 passes without one.
        player.ComeBackAfter(days: 1);
        player.ComeBackAfter(days: 2);

        // Long enough for the day's coins to have flown to the counter and been counted up.
        player.Wait(3.5f);
    }

    [Screen("hero-sale")]
    public static void HeroSale(ScriptedPlayer player)
    {
        Arrive(player, LiveEvent.HeroSale);
        ClickThrough(player, "limitBuyHero");

        // The clock shows from the sale's next tick.
        player.Wait(1.1f);
    }

    [Screen("summer-deal")]
    public static void SummerDeal(ScriptedPlayer player)
    {
        Arrive(player, LiveEvent.Summer);
        ClickThrough(player, "summerOneDollar");
    }

    private static void Arrive(ScriptedPlayer player, params LiveEvent[] events)
    {
        // The server must run with its events before the client boots against it.
        player.Server.Start(TestServer.Running(events));
        player.BootReadyToPlay();
        player.Wait(1);
    }

    /// <summary>Closes the panels that opened on coming home, which take turns, until the home panel is on top.</summary>
    private static void CloseWhatOpenedByItself(ScriptedPlayer player)
    {
        // The pattern with var matches whatever the call returns and only names it, so the
        // comparison with UI_Start alone ends the loop. The top is read afresh on each turn, and
        // the pause gives the next panel time to come up before that.
        while (UIManager.GetStackTopUIType() is var top && top != UIType.UI_Start)
        {
            player.Click($"{UIManager.GetUI(top)!.Name}/Return");
            player.Wait(0.6f);
        }
    }

    /// <summary>
    /// The index counts the tabs from zero, so the picture and text notices are the second and
    /// third tabs.
    /// </summary>
    private static void OpenNotice(ScriptedPlayer player, int index)
    {
        Arrive(player, LiveEvent.Notices);
        player.Click(player.Find("NoticePanel/tabs/grid").Children[index]);
        player.Wait(0.5f);
    }
}
