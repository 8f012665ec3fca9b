/*
 * Plays the lobby's panels: buying, watching videos, and taking notices, gifts and rewards. Each
 * method is an iterator that yields the name of the stage it has just reached, and the steps after
 * a yield run only when the caller asks for the next name, so a test can break the network between
 * the two. Ask clicks and then gives the requests time, while a bare Click goes on at once. A step
 * works on the panel that the step before it has left open, so their order matters.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

// The journeys that stay in the lobby.
public static partial class Journeys
{
    private static IEnumerable<string> Store(ScriptedPlayer player)
    {
        yield return "home";
        player.Ask("firstCharge");
        yield return "the first purchase's offer";
        player.Ask("FirstPayPanel/charge");
        yield return "the store";
        player.Click("titlebar1");
        player.Buy("common_weekly_card");
        yield return "a card";
        player.Ask("common_weekly_card/Get_button");
        yield return "a card's reward";
        player.Ask("StorePanel/back");
        yield return "the first purchase's reward";
    }

    private static IEnumerable<string> Videos(ScriptedPlayer player)
    {
        yield return "home";
        player.Ask("theatre");
        yield return "the theatre";
        player.Click("Free_button");
        player.WatchVideo();
        yield return "free diamonds";
    }

    private static IEnumerable<string> Heroes(ScriptedPlayer player)
    {
        yield return "home";
        player.Click("SkinButton");
        player.Click(player.CardOf(3).Child("front/choose_gold"));
        player.Ask("Button_Confirm");
        yield return "a hero for coins";
        player.Click("titlebar2/titlebg_off");
        player.Click(player.CardOf(147).Child("front/choose_diamond"));
        player.Ask("Button_Confirm");
        yield return "a hero for diamonds";
        player.Click("ChooseSkinPanel/Return");
        player.Ask("goldButton");
        yield return "the store";
        player.Ask("coins_2/Buy_button");
        yield return "coins";
    }

    private static IEnumerable<string> Notices(ScriptedPlayer player)
    {
        // This walk has no "home" stage: it relies on the UpdateBoard and Notices events that All
        // switches on for it, and UpdateTips2 is closed before the notices are waited for.
        player.Ask("UpdateTips2/Return");
        player.WaitFor("NoticePanel/rows/grid/receive");
        yield return "the notices";
        player.Click(player.Find("NoticePanel/rows/grid").Children[1].Child("receive"));
        player.WaitFor("received");
        yield return "a notice's reward";
    }

    private static IEnumerable<string> SevenDays(ScriptedPlayer player)
    {
        // Nothing is clicked to open the gift, so the walk relies on the SevenDays event that All
        // switches on for this journey.
        player.Ask("item_1/button_ok");
        yield return "a login gift";
    }

    private static IEnumerable<string> Holiday(ScriptedPlayer player)
    {
        player.WaitFor("reward_box1/open");
        yield return "the holiday's box";
        player.Ask("item_1/button_ok");
        yield return "the holiday's hero";
    }

    private static IEnumerable<string> Offers(ScriptedPlayer player)
    {
        player.Click("summerOneDollar");
        player.Pay("button_yiyuan");
        yield return "the summer's deal";
    }

    private static IEnumerable<string> UpdateReward(ScriptedPlayer player)
    {
        yield return "home";
        player.Wait(4);
        player.Ask("GiftPanel/ok");
        yield return "the update's reward";
    }

    private static IEnumerable<string> SeasonsEnd(ScriptedPlayer player)
    {
        yield return "home";
        // The score of 500 belongs to one season ago, and the restart lets the game find that
        // season over when it comes up again.
        player.RestartWithSeasonScore(500, seasonsAgo: 1);
        player.Click("QualifyingInfoPanel/next");
        player.Ask("reward/box");
        yield return "the season's reward";
    }
}
