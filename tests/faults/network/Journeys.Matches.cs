/*
 * Walks a player through offline, free-for-all, timed, group, team, royale and ranked matches, and
 * through the return to a match after a restart. As in the lobby, the iterators yield a stage's
 * name once it is reached and do nothing more until the next name is asked for. The timed, group,
 * team and ranked walks differ in how they get in, then hand over to AgainstTheClock for the match
 * itself. Connect must succeed before a match is waited for. The Enter methods serve both as steps
 * of a walk and as the Entrance of a journey in All.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

// The journeys through a match of each mode.
public static partial class Journeys
{
    private static IEnumerable<string> OfflineMatch(ScriptedPlayer player)
    {
        yield return "home";
        player.Ask("offlineButton");
        AIManager.Instance.clear();
        MatchSteps.ReachLevel(5);
        player.Die(until: "ResurrectionPanel2");
        player.Ask("ways/coins");
        yield return "an offline revive";
        player.Ask("quitGameBtn");
        yield return "an offline chest";
        player.Click("Button_Play");
        player.WatchVideo();
        player.Ask("Button_Get");
        yield return "an offline result";
        player.Ask("button_return");
        yield return "home again";

        // No control asks the server for a chest.
        GameOverGiftManager.Instance.loadGiftBox(isVideo: false, (_, _) => { });
        // The chest was requested by a direct call instead of through Ask, so the time for its
        // reply has to be given here.
        player.Step(2);
        yield return "a chest from the server";
    }

    private static IEnumerable<string> FreeForAll(ScriptedPlayer player)
    {
        yield return "home";
        player.Click(OnlineMatch.FreeForAll);
        yield return Connect(player);
        var match = player.WaitForMatch();
        yield return "the reel";
        match.GrowTo(level: 4);
        yield return "the fight";
        match.Die();
        yield return "the fall";
        player.WaitFor("ways/coins");
        yield return "the revive offer";
        player.Click("ways/coins");
        yield return "paying for a revive";
        // The click on the coins only asks for the revive. The hero may be missing for a while in
        // between, hence the null check before its state is read.
        player.WaitUntil(() => match.Hero != null && !match.Hero.isDead);
        yield return "the second life";
        match.WaitForFrames();
        match.Die();
        player.Ask("giveUp");
        yield return "giving up";
        player.CloseChest();
        yield return "the result";
        player.Ask("button_again");
        yield return "playing again";
    }

    /// <summary>
    /// All gives this journey a free-for-all with one fighter and no gems, hearts or monsters, so
    /// the player quits a room that holds nobody else.
    /// </summary>
    private static IEnumerable<string> EmptyRoom(ScriptedPlayer player)
    {
        yield return "home";
        player.Click(OnlineMatch.FreeForAll);
        yield return Connect(player);
        player.WaitForMatch().PickSkills();
        player.Ask("quitGameBtn");
        yield return "quitting";
    }

    private static IEnumerable<string> TimedRoom(ScriptedPlayer player)
    {
        yield return "home";
        player.Click(OnlineMatch.Timed);
        // The suffix tells these stages from those of the other modes in the name of a failing
        // case. "the fight", for instance, becomes "the fight (timed)".
        foreach (string stage in AgainstTheClock(player, "TimerOverPanel"))
            yield return $"{stage} (timed)";
        player.Ask("button_again");
        yield return "playing again (timed)";
    }

    private static IEnumerable<string> Group(ScriptedPlayer player)
    {
        yield return "home";
        player.Click("teamButton");
        // A group with this number is not expected to exist, so the walk also covers a refused
        // attempt to join before it creates a group of its own.
        player.TypeGroupId("00000");
        player.Step(4);
        player.Click("TeamCreatePanel/back");
        yield return "joining no group";
        player.CreateGroup();
        player.WaitFor("place1/kick");
        player.Ask("place1/kick");
        yield return "a group";
        Friends.LeaveRoom(player);
        yield return "leaving a group";
        // The first group was left above, so a second one is created for the match.
        EnterAsGroup(player);
        foreach (string stage in AgainstTheClock(player, "button_return"))
            yield return $"{stage} (group)";
    }

    private static IEnumerable<string> Team(ScriptedPlayer player)
    {
        yield return "home";
        player.CreateTeam();
        player.WaitFor("mates/plus_bg");
        player.Click(player.Find("mates/grid").Children[0]);
        player.WaitFor("place1/kick");
        player.Ask("place1/kick");
        yield return "a team";
        player.Ask("Team5V5Panel/start");
        yield return "the search for mates";
        player.Ask("Team5V5Panel/cancel");
        Friends.LeaveRoom(player);
        yield return "leaving a team";
        EnterAsTeam(player);
        yield return "the search for rivals";
        // The count-down is waited for by the manager's state, so that the stage is named while it
        // is running and before the socket opens.
        player.WaitUntil(() => Team5v5Manager.Instance.Team_State == Team5v5Manager.TEAM_STATE.TEAM_STATE_CountDown);
        yield return "the count-down";
        foreach (string stage in AgainstTheClock(player, "button_again"))
            yield return $"{stage} (team)";
        player.Ask("button_again");
        // The added "again" keeps this name apart from the "connecting (team)" that
        // AgainstTheClock has yielded. A test that cuts the socket at a stage compares names, and
        // would strike twice if two were equal.
        yield return $"{Connect(player)} again (team)";
    }

    private static IEnumerable<string> Royale(ScriptedPlayer player)
    {
        yield return "home";
        player.Ask(OnlineMatch.Royale);
        yield return "the royale's queue";
        player.Ask("BattleRoyalePanel/cancel");
        yield return "leaving the royale's queue";
        player.Click(OnlineMatch.Royale);
        yield return Connect(player);
        var match = player.WaitForMatch();
        match.PickSkills();
        yield return "the fight";
        match.Die();
        yield return "the fall";
        player.WaitFor("BattleRoyaleOverPanel");
        player.Step(4);
        yield return "the royale's result";
        player.Ask("button_again");
        yield return "the royale's queue again";
    }

    private static IEnumerable<string> Ranked(ScriptedPlayer player)
    {
        yield return "home";
        player.QueueForRanked();
        player.WaitFor("member3/search");
        yield return "the ranked queue";
        player.Ask("TeamQualifyingPanel/cancel");
        yield return "the ranked team";
        player.Click("TeamQualifyingPanel/start");
        player.WaitFor("TeamQualifyingSelectPanel");
        yield return "the choice of a hero";
        player.WaitFor("TeamQualifyingSelectPanel/time");
        yield return "the count-down";
        foreach (string stage in AgainstTheClock(player, "TeamQualifyingOverPanel"))
            yield return $"{stage} (ranked)";
    }

    /// <summary>
    /// The restart comes only after the socket has opened, so that there is a running match to
    /// return to. The mode goes into the stage names and nothing else; the way in is up to the
    /// enter action.
    /// </summary>
    private static IEnumerable<string> Resumed(ScriptedPlayer player, Action<ScriptedPlayer> enter, string mode)
    {
        yield return "home";
        enter(player);
        yield return $"{Connect(player)} ({mode})";
        player.Restart();
        player.Click("ReturnGame/btnReturn");
        yield return $"{Connect(player)} after a restart ({mode})";
    }

    /// <summary>
    /// Plays one match from the opening of the socket to its result. The result parameter is the
    /// path of a control that shows only once the result is up, and it differs from mode to mode.
    /// </summary>
    private static IEnumerable<string> AgainstTheClock(ScriptedPlayer player, string result)
    {
        yield return Connect(player);
        var match = player.WaitForMatch();
        match.PickSkills();
        yield return "the fight";
        match.Die();
        yield return "the wait for a respawn";
        // With RoomSeconds at 14 this waits until more than 13.5 seconds have elapsed, which
        // leaves under half a second of the match for a fault to hit.
        player.WaitUntil(() => match.Battle.Elapsed > RoomSeconds - 0.5f, withinSeconds: 15);
        yield return "the last moment";
        player.WaitUntil(() => match.Battle.IsOver);
        yield return "the end";
        // A chest may or may not come before the result. The wait ends on either, and the chest is
        // closed only if the result is not yet showing; a click on a chest that never came would
        // fail the walk.
        player.WaitUntil(() => player.CanClick("BoxPanel/Return") || player.IsShown(result));
        if (!player.IsShown(result))
            player.Click("BoxPanel/Return");
        player.Step(4);
        yield return "the result";
    }

    private static string Connect(ScriptedPlayer player)
    {
        // Waits for the socket itself, not for a panel, so a fault at this stage finds a
        // connection to cut. The returned name lets callers wait and yield in one expression.
        player.WaitUntil(() => Wire.OpenSocket is not null, withinSeconds: 20);
        return "connecting";
    }

    private static void EnterAsGroup(ScriptedPlayer player)
    {
        player.CreateGroup();
        player.WaitFor("TeamPanel/start");
        player.Click("TeamPanel/start");
    }

    private static void EnterRanked(ScriptedPlayer player) => player.QueueForRanked();

    /// <summary>
    /// A mishap may have left a ranked match unfinished, in which case the game offers the way back
    /// instead of a new queue. Whichever button can be clicked first is taken, and the start of a
    /// queue wins if both can.
    /// </summary>
    private static void EnterOrResumeRanked(ScriptedPlayer player)
    {
        string[] offers = ["TeamQualifyingPanel/start", "ReturnGame/btnReturn"];
        player.Click("ranked/open");
        player.WaitUntil(() => offers.Any(player.CanClick));
        player.Click(offers.First(player.CanClick));
    }

    private static void EnterAsTeam(ScriptedPlayer player)
    {
        player.CreateTeam();
        player.PairTeam();
    }
}
