/*
 * Plays team and group matches against canned replies, so that a test decides what the server says
 * and when. CannedReplies stands in for the player's server and notes each task it was asked; Join
 * and JoinGroup put the player into a team with a scripted answer. The managers behind Team and
 * Groups are singletons that poll from their update, and replies take effect as the player is
 * stepped. A test therefore sets the next answer first, then acts, then steps or waits.
 */
using System.Globalization;
using Velmoro.Client;
using Velmoro.Desktop;
using Velmoro.Server;
using static Velmoro.Client.ERROR_CODE;
using static Velmoro.Client.UIType;

namespace Velmoro.Tests;

/// <summary>Replies that our own server does not give, or not at a moment that a playthrough can choose.</summary>
public sealed class TeamReplyTests : IDisposable
{
    private readonly ScriptedPlayer _player = ScriptedPlayer.ReadyToPlay();
    private readonly CannedReplies _api = new();

    public TeamReplyTests()
    {
        // The field initializers have already booted the player, so the canned replies take over
        // only from here. Register is answered up front for the tests whose requests lead to it.
        _api.AnswerFor(_player);
        _api.Accept(TaskCode.Register, UserDataManager.Instance.UserId);
    }

    private static Team5v5Manager Team => Team5v5Manager.Instance;

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(-22, ERROR_CODE_TeamID_error)]
    [InlineData(-24, ERROR_CODE_Team_full)]
    [InlineData(-12, ERROR_CODE_IN_GAME)]
    [InlineData(-11, ERROR_CODE_TEAM_PAIRING)]
    [InlineData(-13, ERROR_CODE_USER_ERROR)]
    [InlineData(-5, ERROR_CODE_None)]
    [InlineData(-999, null)]
    public void A_refused_join_says_why(int code, ERROR_CODE? expected)
    {
        _api.Refuse(TaskCode.TeamOperation, code);
        (bool, ERROR_CODE)? heard = null;
        Team.joinTeam("T1", "7", (success, error) => heard = (success, error));
        _player.Step(10);

        // For -999 the callback is not called at all, so heard stays null; -5 does call it, with
        // ERROR_CODE_None. Either way the loading sign must be gone.
        Assert.Equal(expected is { } error ? (false, error) : null, heard);
        Assert.Equal((UI_Start, false), (UIManager.GetStackTopUIType(), UIManager.IsLoading()));
    }

    [Theory]
    [InlineData(TaskCode.GroupState, "teamButton", "TeamCreatePanel/create")]
    [InlineData(TaskCode.TeamCreate, "activityButton")]
    public void A_player_whom_the_server_never_knows_is_tried_twice(TaskCode create, params string[] clicks)
    {
        // The refusal -13 is the one that a join reports as ERROR_CODE_USER_ERROR. The request is
        // sent once more and then given up; the second of waiting would show a third try.
        _api.Refuse(create, -13);
        Array.ForEach(clicks, _player.Click);
        _player.Wait(1);

        Assert.Equal((2, false), (_api.Asked.Count(task => task == create), UIManager.IsLoading()));
    }

    [Fact]
    public void The_room_opens_after_a_ranked_match_and_keeps_its_team_when_leaving_is_refused()
    {
        // The mode left over from a ranked match must not keep the room panel from opening.
        GameLogic.ModeManager.setModeType(EModeType.eQualifying);
        Join(state: 0);
        _player.WaitForPanel(UI_Team5V5Panel);

        // The refusal arrives after the player has confirmed, so the client must not have dropped
        // the team ahead of the answer.
        _api.Refuse(TaskCode.TeamOperation, -11);
        _player.Click("Team5V5Panel/back");
        _player.Click("Button_Confirm");
        _player.WaitForText("You cannot leave");
        Assert.Equal(("T1", UI_Team5V5Panel), (Team.TeamId, UIManager.GetStackTopUIType()));
    }

    [Fact]
    public void A_pairing_that_ends_under_the_leave_dialog_leaves_no_panel_behind()
    {
        Join(state: 2);
        _player.WaitFor("Team5V5PlanPanel/back", withinSeconds: 12);
        // Opens the confirm dialog over the plan panel and leaves it unanswered, so two layers
        // have to close when the match ends.
        _player.Click("Team5V5PlanPanel/back");

        _api.Accept(TaskCode.TeamPairing, new { state = 6 });
        _player.WaitForText("This match is over");
        Assert.Equal((UI_Start, 1), (UIManager.GetStackTopUIType(), UIManager.PanelCount));
    }

    [Fact]
    public void A_match_that_goes_on_without_the_player_sends_them_home_at_once_with_word_of_it()
    {
        Join(state: 2);
        _player.WaitForPanel(UI_Team5V5Pre);

        _api.Refuse(TaskCode.TeamPairing, -503);
        _player.WaitForText(LanguageManager.Text("room_crowded"), withinSeconds: 5);
        // A panel count of 1 shows that nothing is left beneath or above the start panel.
        Assert.Equal((UI_Start, 1), (UIManager.GetStackTopUIType(), UIManager.PanelCount));
    }

    [Fact]
    public void A_poll_that_lands_after_leaving_does_not_remove_the_player_from_the_next_team()
    {
        Join(state: 2);
        _player.WaitForPanel(UI_Team5V5Pre);
        UIManager.PopUI();
        _player.Step(10);

        // Both answers are set before quitTeam, so the leaving and the poll each find a reply with
        // state 7.
        _api.Accept(TaskCode.TeamCancelPairing, new { state = 7 });
        _api.Accept(TaskCode.TeamPairing, new { state = 7 });
        Team.quitTeam((_, _) => Team.reset());
        // Calls update without stepping the player, so the poll's timer runs for 1.5 seconds while
        // the answer to the leaving is still to be handled. No frame passes, so Clock.Delta stays
        // the same, and it must be above zero for the loop to end.
        for (float waited = 0; waited < 1.5f; waited += Clock.Delta)
            Team.update();
        _player.WaitUntil(() => Team.Team_State == Team5v5Manager.TEAM_STATE.TEAM_STARE_RETURN_Concentrate);

        // The old poll has left its mark on the state by now. The new team's room must still be on
        // top a second later.
        Join(state: 0);
        _player.Wait(1);
        Assert.Equal(UI_Team5V5Panel, UIManager.GetStackTopUIType());
    }

    [Fact]
    public void A_group_poll_on_its_way_while_leaving_is_ignored_when_it_lands()
    {
        JoinGroup("G1", captain: 7);
        _api.Accept(TaskCode.GroupState, new { groupId = "G1", state = 0, members = Members(7, UserDataManager.Instance.UserId) });
        _api.Accept(TaskCode.GroupOperation, true);
        // Enough updates for a group poll to go out, again with no frame in which its reply could
        // be handled. quitTeam then follows while that reply is on its way.
        for (float waited = 0; waited < 0.6f; waited += Clock.Delta)
            Groups.update();
        Groups.quitTeam();
        _player.Step(2);

        // Makes sure that a poll was really sent; without it the state below would prove nothing.
        Assert.Contains(TaskCode.GroupState, _api.Asked);
        Assert.Equal(TeamManager.TEAM_STATE.TEAM_STATE_End, Groups.Team_State);
    }

    [Fact]
    public void Creating_a_team_makes_the_player_its_captain_before_the_server_has_answered()
    {
        Join(state: 0);
        _player.WaitForPanel(UI_Team5V5Panel);
        Assert.False(Team.IsCaptain);
        // Joined under captain 7 the player is a plain member; the reset clears that team so that
        // the captaincy below can come only from createTeam.
        Team.reset();

        _api.Refuse(TaskCode.TeamCreate, -1);
        // No frame runs between this call and the check, so the refusal cannot have been handled
        // yet.
        Team.createTeam(null);

        Assert.True(Team.IsCaptain);
    }

    [Fact]
    public void A_team_that_has_been_left_has_ended_when_the_caller_hears_of_it()
    {
        Join(state: 0);
        _player.WaitForPanel(UI_Team5V5Panel);
        _api.Accept(TaskCode.TeamOperation, true);
        Team5v5Manager.TEAM_STATE? heard = null;

        // Reads the state inside the callback, as a caller would, and not after the steps. A
        // failed leaving would keep heard at null.
        Team.quitTeam((success, _) => heard = success ? Team.Team_State : null);
        _player.Step(4);

        Assert.Equal(Team5v5Manager.TEAM_STATE.TEAM_STATE_End, heard);
    }

    [Fact]
    public void Asking_whether_a_team_has_a_network_tells_the_player_nothing()
    {
        App.Service<DeviceFeature>()!.IsOnline = false;

        Assert.False(Team5v5Manager.checkNetwork());
        // Gives a tip, had one been made, a frame to appear in.
        _player.Step();
        Assert.Empty(Scene.FindAll<Tips1DestroyBehaviour>());
    }

    [Fact]
    public void Of_several_invitations_the_first_with_a_name_is_shown_until_it_closes_itself()
    {
        // The nameless first entry must be passed over, and the third must neither replace the
        // second nor follow it.
        string[] names = ["", "Wren", "Sorrel"];
        var notices = names.Select(fromUserName => new { fromUser = 7, fromUserName, fromTeamId = "T1" });
        _api.Accept(TaskCode.Messages, new { msessage = WireJson.Write(notices) });
        _player.WaitForText("Wren invites you", withinSeconds: 11);
        // Later polls bring no invitations, so the notice that closes below is not opened again by
        // a repeat.
        _api.Refuse(TaskCode.Messages, -1);

        // Together the two waits bound the notice's life: still there after 9.5 seconds, gone
        // after 11.
        _player.Wait(9.5f);
        Assert.Equal((true, false), (_player.Sees("Wren"), _player.Sees("Sorrel")));
        _player.Wait(1.5f);
        Assert.False(_player.IsShown("MessageTips"));
    }

    [Fact]
    public void The_captains_count_down_runs_from_the_click_while_the_server_is_slow_to_answer()
    {
        Join(state: 0, captain: UserDataManager.Instance.UserId);
        _player.WaitFor("Team5V5Panel/start");
        _api.Accept(TaskCode.TeamStartPairing, true);
        // The search place can show only after this delay, when some 3.5 seconds have been counted
        // since the click. A count begun by the answer would still be near its start and above the
        // range.
        _api.Delay(TaskCode.TeamStartPairing, TimeSpan.FromSeconds(3.5));
        _api.Accept(TaskCode.TeamPairing, new { state = 1, members = Members(UserDataManager.Instance.UserId) });
        _player.Click("Team5V5Panel/start");
        _player.WaitFor("place1/search", withinSeconds: 5);
        Assert.InRange(int.Parse(_player.TextOf("place1/search/time"), CultureInfo.InvariantCulture), 5, 7);
    }

    [Fact]
    public void A_recent_mate_who_leaves_the_team_stays_busy_until_the_next_list()
    {
        int me = UserDataManager.Instance.UserId;
        // The list itself calls Wren free with state 0; the busy mark comes from her being in the
        // team.
        var mates = new[] { new { uid = 7, uname = "Wren", state = 0, icon = 1 } };
        _api.Accept(TaskCode.RecentMates, new { r_teams = WireJson.Write(mates) });
        _api.Accept(TaskCode.TeamState, new { teamId = "T1", leaderUserId = me, state = 0, members = Members(me, 7) });
        Join(state: 0, captain: me, mates: 7);
        _player.WaitFor("mates/7/fight_bg", withinSeconds: 3);

        // The team reply drops player 7 at once, yet her row is redrawn only with the next list of
        // recent mates, which the last wait allows 11 seconds for.
        _api.Accept(TaskCode.TeamState, new { teamId = "T1", leaderUserId = me, state = 0, members = Members(me) });
        _player.WaitUntil(() => !Team.HasMember(7));
        _player.Step(2);
        Assert.Equal((true, false), (_player.IsShown("mates/7/fight_bg"), _player.IsShown("mates/7/plus_bg")));
        _player.WaitFor("mates/7/plus_bg", withinSeconds: 11);
        Assert.False(_player.IsShown("mates/7/fight_bg"));
    }

    /// <summary>A player dropped from a team's match asks to be let back in from the return panel.</summary>
    [Theory]
    [InlineData("""{"code": 0}""", true)]
    [InlineData("""{"code": 0, "data": {"state": 6}}""", false)]
    [InlineData("""{"code": -1}""", false)]
    public void A_return_that_names_no_state_leaves_the_panel_for_another_try(string reply, bool staysOnPanel)
    {
        Join(state: 0);
        _player.WaitForPanel(UI_Team5V5Panel);
        // Taken before the reply, to compare with afterwards: a reply without a state must keep
        // the saved match for another try, while state 6 or a refusal empties it and closes the
        // panel.
        string saved = NativeDataManager.Instance.get5V5PairData();
        TempNetData.Instance.gameState = GameState.E_Game_In_Game;
        UIManager.CreateUI(UI_Team5V5Return);
        _api.AnswerText(TaskCode.TeamPairing, reply);

        _player.Click("ReturnGame/btnReturn");
        _player.WaitUntil(() => !UIManager.IsLoading());
        _player.Step(2);
        Assert.Equal(
            (staysOnPanel, staysOnPanel ? saved : ""),
            (UIManager.GetStackTopUIType() == UI_Team5V5Return, NativeDataManager.Instance.get5V5PairData()));
    }

    private static TeamManager Groups => TeamManager.Instance;

    /// <summary>
    /// Gives the list as JSON text, since the replies carry it as a string inside their own JSON.
    /// The first id becomes the captain.
    /// </summary>
    private static string Members(params int[] userIds) => WireJson.Write(
        userIds.Select((userId, i) => new { userId, leader = i == 0 ? TeamMemModel.Captain : TeamMemModel.Member }));

    private void JoinGroup(string groupId, int captain)
    {
        // The captain must be someone else, or the player would be listed twice.
        var members = Members(captain, UserDataManager.Instance.UserId);
        _api.Accept(TaskCode.GroupOperation, new { groupId, state = 0, members });
        Groups.joinTeam(groupId, null);
        _player.Step(2);
    }

    private void Join(int state, int captain = 7, params int[] mates)
    {
        // With the default captain the team is 7 and the player, and mates are ignored. Another
        // captain is followed by the mates alone, so it has to be the player: Join(0, me, 7) gives
        // the player and 7.
        int[] userIds = [captain, .. captain == 7 ? [UserDataManager.Instance.UserId] : mates];
        string members = WireJson.Write(userIds.Select(userId => new { userId }));
        _api.Accept(TaskCode.TeamOperation, new { teamId = "T1", leaderUserId = captain, state, members });
        // Only sends the request; the caller has to step or wait before the team and its panel are
        // there.
        Team.joinTeam("T1", $"{captain}", null);
    }
}
