/*
 * Plays five-against-five team matches with one or more clients on one server, from the room
 * through pairing to the result. Friends starts the server with the given settings, holds the host
 * and adds friends by link. Pairing times are shortened where a search should succeed and set to
 * 1000 where it must not end by itself. Saved pair data runs through the tests: it leads a
 * restarted client back to its team, and must be empty once there is nothing to return to.
 */
using Velmoro.Client;
using static Velmoro.Client.UIType;
using static Velmoro.Tests.Friends;

namespace Velmoro.Tests;

public sealed class TeamPlaythroughs
{
    private const string QuickPairing = "seekMates: 1.5\nseekRivals: 1\ncountDown: 2";
    private const int Morel = 2;

    [Fact]
    public void One_player_invites_a_mate_picks_a_hero_wins_and_plays_again()
    {
        using var friends = new Friends();
        var player = friends.Host;
        // The hero has to be owned before the pairing, or it could not be picked there.
        UserDataManager.Instance.setUnlockSkinId(Morel, true);
        UserDataManager.Instance.setFinalScore(9000);
        player.CreateTeam();
        player.WaitFor("mates/plus_bg");
        var row = player.Find("mates/grid").Children[0];
        string mate = row.Require<Label>("Label_name").Text;
        player.Click(row);
        player.WaitFor($"{row.Name}/fight_bg");
        player.PairTeam();
        // The captain and the invited mate keep the first two places, and the pairing fills the
        // team up to five.
        Assert.Equal(["Juniper", mate], Names(player)[..2]);
        Assert.Equal(5, Names(player).Length);
        player.Click($"choices/{Morel}");

        var match = player.WaitForMatch();
        Assert.Equal(Morel, match.Self.Seat.SkinId);
        Assert.Equal(match.Self.Side, match.Battle.Heroes.Single(hero => hero.Seat.Name == mate).Side);
        match.Calm();
        match.PickSkills();
        // With the battle calmed this remains the only kill, so it decides the match and stands
        // both in the team's count and in the player's own.
        match.Kill(match.Battle.Heroes.First(hero => hero.Side != match.Self.Side));

        player.WaitForTeamResult();
        Assert.Equal("WIN", player.TextOf("board/title"));
        Assert.Equal(("1", "1"), (player.TextOf("teamKills/value"), player.TextOf("ownKills/value")));
        Assert.True(player.IsShown("mate1/me") && player.IsShown("mate1/mvp_bg") && !player.IsShown("mate2/mvp_bg"));
        Assert.Equal(0, UserDataManager.Instance.m_arenaData[EArenaType.eHeigh].maxonlineScore);
        // A finished match must leave no pair data behind, or the next start would look for a team
        // to return to.
        Assert.Equal("", NativeDataManager.Instance.get5V5PairData());

        var finished = match.Room;
        player.Click("button_again");
        // The rooms are compared as objects: playing again has to open a new one and not reuse the
        // finished match.
        Assert.NotSame(finished, player.WaitForMatch().Room);
        Assert.Equal((EModeType.e5V5Limited, "0"), (GameLogic.Mode, player.TextOf("board/ownKills")));
    }

    [Fact]
    public void A_copied_link_brings_in_a_friend_who_returns_to_the_match_after_a_restart_and_both_lose()
    {
        using var friends = new Friends(QuickPairing, matchSeconds: 20);
        var captain = friends.Host;
        captain.CreateTeam();
        var friend = friends.AddByLink("Wren");
        Assert.Equal(["Juniper", "Wren"], Names(friend));
        captain.PairTeam();
        var (match, friendsMatch) = (captain.WaitForMatch(), friend.WaitForMatch());
        Assert.Same(match.Room, friendsMatch.Room);
        Assert.Equal(match.Self.Side, friendsMatch.Self.Side);

        friend.Restart();
        friend.Click("ReturnGame/btnReturn");
        friend.WaitForMatch();
        // The match object was taken before the restart, so it shows that the server gave the
        // returning friend the old seat and did not create a new fighter.
        Assert.False(friendsMatch.Self.IsAway);
        Assert.Equal(friendsMatch.Self.Id, TempNetData.Instance.entityId);

        match.Calm();
        // The captain's death by an enemy's hand is the only point of the match, so both friends
        // lose when its 20 seconds are over.
        match.Battle.Hurt(match.Self, 1000, match.Battle.Heroes.First(hero => hero.Side != match.Self.Side));
        foreach (var player in (ScriptedPlayer[])[captain, friend])
        {
            player.WaitForTeamResult();
            Assert.Equal("LOSE", player.TextOf("board/title"));
            player.Click("button_return");
            player.WaitForPanel(UI_Start);
        }
    }

    [Fact]
    public void A_restart_leads_back_to_the_room_the_pairing_and_the_match_until_that_is_over()
    {
        // The countdown of 4 seconds leaves room to restart during the pairing and still come back
        // before the match begins.
        using var friends = new Friends("seekMates: 1.5\ncountDown: 4");
        var player = friends.Host;
        player.CreateTeam();
        player.Restart();
        player.WaitForPanel(UI_Team5V5Panel);
        player.PairTeam();
        player.Restart();
        player.WaitForPanel(UI_Team5V5Pre);
        var room = player.WaitForMatch().Room;
        player.Restart();
        player.Click("ReturnGame/btnReturn");
        Assert.Same(room, player.WaitForMatch().Room);

        // This time the player does not return but waits until the room is finished. Only the
        // restart after that may drop the saved pair data and stay at the start panel.
        player.Restart();
        player.WaitUntil(() => room.IsFinished, withinSeconds: 20);
        player.Restart();
        player.WaitUntil(() => NativeDataManager.Instance.get5V5PairData() == "");
        Assert.Equal(UI_Start, UIManager.GetStackTopUIType());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_invitation_accepted_in_an_offline_match_ends_it_and_counts_down_into_the_room(bool whileReviveIsOffered)
    {
        using var friends = new Friends();
        var captain = friends.Host;
        captain.CreateTeam();
        var friend = friends.AddByLink("Wren");
        LeaveRoom(friend);
        // Read while the static managers still hold the friend's data, because the captain's list
        // names its rows after the user's id.
        string friendsRow = $"mates/{UserDataManager.Instance.UserId}";
        friend.Click("offlineButton");
        friend.Step(2);
        // Removes the enemies, so that the hero cannot fall by himself during the long waits for
        // the invitation.
        AIManager.Instance.clear();

        captain.WaitFor(friendsRow, withinSeconds: 15);
        captain.Click(friendsRow);
        friend.WaitForText("Juniper invites you", withinSeconds: 15);
        if (whileReviveIsOffered)
        {
            MatchSteps.ReachLevel(10);
            GameValues.Instance.m_playerEvent!.playFellGround();
            // Either revive panel may come up, and the invitation has to get past both.
            friend.WaitUntil(() => UIManager.GetStackTopUIType() is UI_RelivePanel or UI_RelivePanel2);
        }
        friend.Click("MessageTips/btnAgree");
        friend.WaitFor("GameOverPanel/invitation");
        // Catches the countdown on the result panel before the room opens, which proves that the
        // result was shown first.
        friend.WaitUntil(() => friend.TextOf("invitation/label_time") == "2");
        friend.WaitForPanel(UI_Team5V5Panel);
        Assert.Equal(["Juniper", "Wren"], Names(friend));
    }

    [Fact]
    public void Members_follow_a_cancelled_search_a_kick_and_a_change_of_captain()
    {
        // The search for mates would last 1000 seconds, so place4 cannot be filled while the test
        // watches it.
        using var friends = new Friends("seekMates: 1000");
        var captain = friends.Host;
        captain.CreateTeam();
        var (heir, kicked) = (friends.AddByLink("Wren"), friends.AddByLink("Sorrel"));

        captain.Click("Team5V5Panel/start");
        heir.WaitFor("place4/search");
        heir.Click("back");
        heir.WaitForText("You cannot leave");
        // Nobody clicks in between: the search has to end within 12 seconds, and the free place
        // must offer an invitation again.
        heir.WaitFor("place4/invite", withinSeconds: 12);

        // Sorrel joined after Wren and sits at place2, so Wren stays and is next in line when the
        // captain leaves.
        captain.Click("place2/kick");
        kicked.WaitForText("You were removed from the team");
        kicked.WaitForPanel(UI_Start);
        Assert.Equal("", NativeDataManager.Instance.get5V5PairData());

        LeaveRoom(captain);
        // Only a captain has the start button, so its appearance shows that Wren has taken over.
        heir.WaitFor("Team5V5Panel/start");
        Assert.Equal(["Wren"], Names(heir));
    }

    [Fact]
    public void A_player_who_finds_no_rivals_may_leave_after_ten_seconds_and_the_others_gather_again()
    {
        using var friends = new Friends("seekMates: 1.5\nseekRivals: 1000");
        var captain = friends.Host;
        captain.CreateTeam();
        var friend = friends.AddByLink("Wren");
        captain.PairTeam();
        // One second before the ten are over the way out must still be hidden. The rivals never
        // come, since their search would last 1000 seconds.
        captain.Wait(9);
        Assert.False(captain.IsShown("back"));

        LeaveRoom(captain);
        friend.WaitForText("A player left");
        friend.WaitFor("Team5V5Panel/start");
        Assert.Equal(["Wren"], Names(friend));
    }

    /// <summary>The server has been started again, and its match is gone: nothing offers a way back into it.</summary>
    [Fact]
    public void A_player_whose_socket_is_lost_with_the_match_goes_home_and_forgets_the_team()
    {
        using var friends = new Friends(QuickPairing, matchSeconds: 100);
        var player = friends.Host;
        player.CreateTeam();
        player.PairTeam();
        player.WaitForMatch();

        // The match would last 100 seconds, far longer than the 30 allowed below, so the player
        // can only come home because the match was lost and not because it ended.
        player.Server.Start();
        player.WaitForPanel(UI_Start, withinSeconds: 30);
        Assert.False(UIManager.IsOpen(UI_Team5V5Return));
        // Both traces of the team must go: the saved pair data, which outlives a restart, and the
        // flag held in memory.
        Assert.Equal(("", false), (NativeDataManager.Instance.get5V5PairData(), GameValues.Instance.m_bIsTeam55Battle));
    }
}
