/*
 * Lists the journeys that the network tests replay, with the server settings that keep each one
 * short. An entry of All joins a name to a walk, and adds settings, a step before the first start
 * or another Entrance where the default, a click into a timed room, does not fit. RoomSeconds is
 * written into the timed, sides and ranked lengths of QuickServer and is also what AgainstTheClock
 * waits by, so the two cannot drift apart.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>Between them, these send every task and pass every stage of every mode.</summary>
public static partial class Journeys
{
    /// <summary>A hero who falls in the last ten seconds of a timed room does not come back.</summary>
    private const int RoomSeconds = 14;

    /// <summary>Short queues and short, quiet, nearly empty rooms, since every journey is walked dozens of times.</summary>
    public static readonly (string, string)[] QuickServer =
    [
        ("rooms", $$"""
            timed: {maps: [10], fighters: 2, gems: 2, hearts: 0}
            group: {maps: [10], fighters: 4, gems: 2, hearts: 0}
            sides: {maps: [19], fighters: 10, gems: 2, hearts: 0}
            ranked: {maps: [10], gems: 2, hearts: 0}
            largeFreeForAll: {maps: [19], fighters: 2, gems: 2, hearts: 0, monsters: 0}
            royale: {maps: [27], fighters: 3, gems: 2, hearts: 0, monsters: 0}
            timedSeconds: {{RoomSeconds}}
            sidesSeconds: {{RoomSeconds}}
            rankedSeconds: {{RoomSeconds}}
            peaceful: true
            """),
        ("teams", "groupMateAfter: 1\nseekMates: 1.5\nseekRivals: 1\ncountDown: 2"),
        ("royale", "gatherSeconds: 3"),
        RankedMatch.ShortWait,
    ];

    /// <summary>
    /// Names must be unique and stable: they appear in the names of failing cases, and
    /// ServerDeathTests looks up "group" and "team" with Single, which throws on none or on two. A
    /// journey that depends on a live event has to switch it on here, or its walk waits for a panel
    /// that does not come. The "start" journey only names home, and so covers what the game sends
    /// as it boots.
    /// </summary>
    public static readonly Journey[] All =
    [
        new("start", _ => ["home"]),
        new("store", Store),
        new("videos", Videos),
        new("heroes", Heroes),
        new("notices", Notices)
        {
            ServerSettings = [TestServer.Running(LiveEvent.UpdateBoard, LiveEvent.Notices), ("updates", "version: 1.0.57")],
        },
        new("seven days", SevenDays) { ServerSettings = [TestServer.Running(LiveEvent.SevenDays)] },
        new("holiday", Holiday)
        {
            ServerSettings = [TestServer.Running(LiveEvent.Holiday), ("holiday", "cards: [{logins: 1, hero: 154}]")],
        },
        new("offers", Offers) { ServerSettings = [TestServer.Running(LiveEvent.Summer, LiveEvent.HeroSale)] },
        new("update reward", UpdateReward) { BeforeBoot = () => NativeDataManager.Instance.setOldUserAcceptAward(1) },
        new("season's end", SeasonsEnd),
        new("offline match", OfflineMatch),
        new("free-for-all", FreeForAll) { Entrance = player => player.Click(OnlineMatch.FreeForAll) },
        new("empty room", EmptyRoom)
        {
            ServerSettings = [("rooms", "largeFreeForAll: {maps: [19], fighters: 1, gems: 0, hearts: 0, monsters: 0}")],
        },
        new("timed room", TimedRoom),
        new("group", Group) { Entrance = EnterAsGroup },
        new("team", Team) { Entrance = EnterAsTeam },
        new("resumed team", player => Resumed(player, EnterAsTeam, "team")) { Entrance = EnterAsTeam },
        new("royale", Royale) { Entrance = player => player.Click(OnlineMatch.Royale) },
        new("ranked", Ranked) { Entrance = EnterOrResumeRanked },
        new("resumed ranked", player => Resumed(player, EnterRanked, "ranked")) { Entrance = EnterOrResumeRanked },
    ];

    /// <summary>Clicks, and gives the requests that this sets off their time.</summary>
    private static void Ask(this ScriptedPlayer player, string path)
    {
        player.Click(path);
        // Without these steps a walk could name its next stage while the request is still on its
        // way.
        player.Step(4);
    }
}
