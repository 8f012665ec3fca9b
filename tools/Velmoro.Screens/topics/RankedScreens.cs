/*
 * Follows ranked play from the home panel to the result, and the end of a season to its prizes.
 * Home gives the player a season score through a restart, and the ranked screens start from it
 * before they queue or open panels. LastSeason, Chest and Prizes form a second chain, in which
 * each runs the one before and clicks once more.
 */
namespace Velmoro.Screens;

internal static class RankedScreens
{
    [Screen("ranked-home")]
    public static void Home(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        player.RestartWithSeasonScore(445);
    }

    [Screen("ranked-ready")]
    public static void Ready(ScriptedPlayer player)
    {
        Home(player);
        player.QueueForRanked();
        player.Wait(1.5f);
    }

    [Screen("ranked-rewards")]
    public static void Rewards(ScriptedPlayer player)
    {
        Home(player);
        player.Click("ranked/open");
        player.Click("TeamQualifyingPanel/rewards");
        player.Wait(0.5f);
        // The wheel needs the open panel, hence the wait before it, and the longer wait after it
        // lets the list come to rest.
        player.Wheel("tiers", -20);
        player.Wait(1);
    }

    [Screen("ranked-select")]
    public static void Select(ScriptedPlayer player)
    {
        Home(player);
        // Unlocked before queueing, so the skins are there to choose from when the selection
        // opens. Take gives fewer than 14 without complaint if the list is shorter.
        foreach (var skin in ConditionManager.Instance.getSkinConfigItem().Take(14))
            UserDataManager.Instance.setUnlockSkinId(skin.id, true);
        player.QueueForRanked();
        // Spans the time from queueing until the selection is open, since the click below needs
        // the hero list.
        player.Wait(7.6f);
        player.Click("heroes/6/Button_skills1");
        player.Wait(0.2f);
    }

    [Screen("ranked-match")]
    public static void Match(ScriptedPlayer player)
    {
        Home(player);
        player.QueueForRanked();
        player.WaitForRankedMatch();
        new ScriptedFighter(player).Fight(seconds: 40);
    }

    [Screen("ranked-result")]
    public static void Result(ScriptedPlayer player)
    {
        Home(player);
        player.QueueForRanked();
        var match = player.WaitForRankedMatch();
        // Settles the match at once with the player's own hero as the killer, so no fight has to
        // be played out.
        match.DecideRanked(killer: match.Self);
        player.Wait(1);
    }

    [Screen("season-last")]
    public static void LastSeason(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        // The score belongs to the season before the current one, which is what brings up the
        // season's summary without a click.
        player.RestartWithSeasonScore(1620, seasonsAgo: 1);
        player.Wait(1.5f);
    }

    [Screen("season-chest")]
    public static void Chest(ScriptedPlayer player)
    {
        LastSeason(player);
        player.Click("QualifyingInfoPanel/next");
        player.Wait(0.5f);
    }

    [Screen("season-prizes")]
    public static void Prizes(ScriptedPlayer player)
    {
        Chest(player);
        player.Click("reward/box");
        player.Wait(2);
    }
}
