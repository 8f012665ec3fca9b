/*
 * Plays groups of friends from the team code to the result, with one to three clients on one
 * server. Friends holds the host, who is the captain throughout, and adds the others; places are
 * filled by friends who type the id or by a mate the server sends. The client's managers are
 * reached through statics that stand for the current client, so which player acted last decides
 * whose state a check reads. The last two tests compare the result panel with what the player was
 * shown before it.
 */
using Velmoro.Client;
using static Velmoro.Client.UIType;
using static Velmoro.Tests.Friends;

namespace Velmoro.Tests;

public sealed class GroupPlaythroughs
{
    /// <summary>
    /// A delay far longer than these tests run, so that places stay open for the friends who join
    /// by id.
    /// </summary>
    private const string NoStandIn = "groupMateAfter: 1000";

    [Fact]
    public void A_lone_captain_is_sent_a_mate_kicks_them_and_plays_with_the_next()
    {
        using var friends = new Friends();
        var player = friends.Host;
        player.CreateGroup();
        player.Click("startGray");
        player.WaitForText("The team needs more players");

        player.WaitFor("place1/kick");
        player.Click("place1/kick");
        // The grey button is back once the captain is alone again, so the names are read after the
        // kick has taken effect.
        player.WaitFor("startGray");
        Assert.Equal(["Juniper"], Names(player));

        player.WaitFor("TeamPanel/start");
        // Index 0 is the captain. The name is noted before the start, to be looked for among the
        // heroes in the room.
        string mate = Names(player)[1];
        var match = player.StartGroupBattle();
        Assert.Contains(match.Battle.Heroes, hero => hero.Seat.Name == mate);
        Assert.Equal(TeamManager.TEAM_STATE.TEAM_STATE_None, TeamManager.Instance.Team_State);

        player.WaitForPanel(UI_RoomOver, withinSeconds: 20);
        player.Click("button_return");
        player.WaitForPanel(UI_Start);
    }

    [Fact]
    public void Friends_join_by_the_id_one_is_kicked_and_the_other_plays_in_the_captains_room_and_arena()
    {
        using var friends = new Friends(NoStandIn);
        var (captain, first, second) = (friends.Host, friends.Add("Wren"), friends.Add("Sorrel"));
        captain.App.MakeCurrent();
        // Set on the captain's client before the group exists, so that the group is created for
        // this arena; the member's client must later show the same one.
        AgeManager.Instance.arenaType = EArenaType.eHot;
        string id = captain.CreateGroup();

        first.Click("teamButton");
        first.Click("TeamCreatePanel/join");
        first.WaitForText("Please enter a team code");
        first.TypeGroupId("00000");
        first.WaitForText("There is no team with that code");
        // Lower case and a space after the second character: an id like QWERT is typed as "qw ert"
        // and must still be found.
        first.TypeGroupId(id.ToLowerInvariant().Insert(2, " "));
        first.WaitForPanel(UI_Team);
        Assert.Equal(["Juniper", "Wren"], Names(first));
        // Only the captain may kick or start, so a member sees neither button.
        Assert.False(first.IsShown("kick") || first.IsShown("TeamPanel/start"));

        captain.Click("place1/kick");
        first.WaitForText("You were removed from the team");
        first.WaitForPanel(UI_Start);

        second.Click("teamButton");
        second.TypeGroupId(id);
        second.WaitForPanel(UI_Team);
        Assert.Equal((EModeType.eTeamLimited, EArenaType.eHot), (GameLogic.Mode, AgeManager.Instance.arenaType));
        captain.WaitForText("Sorrel");
        Assert.Same(captain.StartGroupBattle().Room, second.WaitForMatch().Room);
        captain.WaitForPanel(UI_RoomOver, withinSeconds: 20);
        second.WaitForPanel(UI_RoomOver);
    }

    [Fact]
    public void A_start_that_lands_after_the_captain_has_left_leads_nowhere()
    {
        using var friends = new Friends();
        var player = friends.Host;
        player.CreateGroup();
        player.WaitFor("TeamPanel/start");

        // Stalled before the click, so that the start is still under way when the captain leaves.
        player.StalledFrames = 120;
        player.Click("TeamPanel/start");
        player.Click("TeamPanel/back");
        player.Click("Button_Confirm");
        player.WaitForPanel(UI_Start);
        // Opens a different panel, so a late start that took the player into a match would be
        // noticed on top of it.
        player.Click("activityButton");

        // The checks mean something only after the stall is over and the late start has had time
        // to arrive.
        player.WaitUntil(() => player.StalledFrames == 0);
        player.Wait(3);
        Assert.Equal(UI_Team5V5Panel, UIManager.GetStackTopUIType());
        Assert.True(TempNetData.Instance.gameState is not (GameState.E_Game_Paring or GameState.E_Game_In_Game));
    }

    [Fact]
    public void A_captain_who_leaves_by_the_back_key_disbands_the_group_even_under_a_members_own_dialog()
    {
        using var friends = new Friends(NoStandIn);
        var (captain, member) = (friends.Host, friends.Add("Wren"));
        string id = captain.CreateGroup();
        member.Click("teamButton");
        member.TypeGroupId(id);
        // Left unconfirmed, so the member's own dialog is open when the group is disbanded.
        member.Click("TeamPanel/back");

        captain.Press(Key.Back);
        captain.Wait(3);
        captain.Press(Key.Back);
        captain.Click("Button_Confirm");
        captain.WaitForPanel(UI_Start);
        member.WaitForText("The team was disbanded");
        Assert.Equal(UI_Start, UIManager.GetStackTopUIType());

        // The id must stop working as well, not just the panel close.
        member.Click("teamButton");
        member.TypeGroupId(id);
        member.WaitForText("There is no team with that code");
        member.Click("TeamCreatePanel/back");
        member.WaitForPanel(UI_Start);
    }

    /// <summary>The room goes on after a fall in its last seconds, when the player's own match is over.</summary>
    [Fact]
    public void The_result_of_a_player_who_falls_at_the_end_agrees_with_the_last_board_they_saw()
    {
        const int Seconds = 30;
        using var friends = new Friends("groupMateAfter: 1", matchSeconds: Seconds);
        var player = friends.Host;
        player.CreateGroup();
        player.WaitFor("TeamPanel/start");
        var match = player.StartGroupBattle();
        match.GrowTo(6);
        // Waits until 22 of the 30 seconds have passed, so the fall comes within the last eight.
        player.WaitUntil(() => match.Battle.Elapsed > Seconds - 8, withinSeconds: Seconds);
        var rival = match.Battle.Heroes.First(hero => !hero.IsPlayer);

        match.Die();
        // Read right after the fall and before the rival gains 900, which makes these the last
        // figures the player saw. A result taken from the room as it went on would differ.
        string[] board = Board(player);
        match.Room.Use(_ => rival.Gain(900));
        player.WaitForPanel(UI_GIFT_BOX);
        player.Wait(3);
        player.Click("BoxPanel/Return");
        player.WaitForPanel(UI_RoomOver);

        // Each row reads rank, name, score: "#3 Wren 120" splits into "#3", "Wren" and "120", so
        // names here must contain no space. The best row comes first and the player's own last;
        // they are the same when the player leads.
        string[] best = board[0].Split(' '), own = board[^1].Split(' ');
        Assert.Equal((best[1], best[2]), (player.TextOf("board/mvp/heading"), player.TextOf("board/mvp/score")));
        Assert.Equal((own[0], own[2]), ("#" + player.TextOf("board/me/rank"), player.TextOf("board/me/score")));
        Assert.Equal(best[1] == own[1], player.IsShown("board/me/mvp_node"));
    }

    /// <summary>A group battle's score is not doubled online, so the chest has nothing to halve.</summary>
    [Fact]
    public void The_chest_shows_the_score_that_the_result_shows()
    {
        using var friends = new Friends("groupMateAfter: 1", matchSeconds: 20);
        var player = friends.Host;
        player.CreateGroup();
        var match = player.StartGroupBattle();
        match.GrowTo(4);

        player.WaitForPanel(UI_GIFT_BOX, withinSeconds: 25);
        // Read while the chest is open, since the result panel comes only after it is closed.
        string chest = player.TextOf("BestScore/score_Label");
        player.Wait(3);
        player.Click("BoxPanel/Return");
        player.WaitForPanel(UI_RoomOver);

        // Rules out a match in which both panels agree merely because nothing was scored.
        Assert.NotEqual("0", chest);
        Assert.Equal(player.TextOf("board/me/score"), chest);
    }

    /// <summary>Rank, name and score of each row the board shows, the player's own last.</summary>
    private static string[] Board(ScriptedPlayer player) =>
        [.. Scene.FindAll<RankRow>().Where(row => row.Owner.IsActive).Select(row => $"{row.rank.Text} {row.name.Text} {row.Owner.GetAllInChildren<Label>().Last().Text}")];
}
