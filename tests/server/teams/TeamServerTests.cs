/*
 * Checks groups, teams and invitations by sending the requests that clients would send and moving
 * the fixture's clock between them. Ask yields the whole reply, with its code, and serves where a
 * refusal is expected; Data yields the content alone. Matches are made by letting time pass after
 * a start and then polling, and the seats are read from the room that the reply names. Both the
 * order of requests and the seconds between them decide the outcomes, since silent members are
 * dropped and pairing moves on with the clock.
 */
using System.Text.Json.Nodes;
using Velmoro.Server;
using static Velmoro.Server.TaskCode;

namespace Velmoro.Tests;

public sealed class TeamServerTests : IDisposable
{
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The captain and four who join make five, so the sixth user gets -24. Starting is refused to
    /// the captain while alone, and to a member who is not the captain; so is opType 2, which names
    /// users[2] to be removed.
    /// </summary>
    [Fact]
    public void A_group_takes_five_obeys_only_its_captain_and_drops_who_has_gone()
    {
        int[] users = NewUsers(6);
        var group = _server.Data(GroupState, new { userId = users[0], roomType = 1, skinId = 1, groupId = "" });
        string groupId = (string)group["groupId"]!;
        JsonNode Ask(TaskCode code, int userId, int opType = 0) =>
            _server.Ask(code, new { userId, groupId, opType, skinId = 1, kickUid = users[2] });

        Assert.Equal(403, Code(Ask(GroupStart, users[0])));
        Assert.Equal([0, 0, 0, 0, -24], users[1..].Select(user => Code(Ask(GroupOperation, user, opType: 1))));
        Assert.Equal(403, Code(Ask(GroupOperation, users[1], opType: 2)));
        Assert.Equal(403, Code(Ask(GroupStart, users[1])));
        Assert.Equal(ServerFixture.UnknownUser, Code(Ask(GroupOperation, userId: 7, opType: 1)));

        // At 40 seconds the captain was heard 20 seconds ago and users[1] is asking, while the
        // other three have been silent throughout, hence a number of 2. At 60 seconds the captain
        // has been silent for 40, and the group's state becomes 4.
        Wait(20);
        Ask(GroupState, users[0]);
        Wait(20);
        Assert.Equal(2, (int)Ask(GroupState, users[1])["data"]!["number"]!);
        Wait(20);
        Assert.Equal(4, (int)Ask(GroupState, users[1])["data"]!["state"]!);
    }

    [Fact]
    public void A_groups_stand_in_gives_way_to_a_player_of_its_name_who_joins()
    {
        int captain = _server.NewUser(name: "Alice");
        string groupId = (string)_server.Data(GroupState, new { userId = captain, roomType = 1, skinId = 1, groupId = "" })["groupId"]!;
        JsonNode Ask(TaskCode code, int userId, int opType = 0) => _server.Data(code, new { userId, groupId, opType, skinId = 1 });
        string[] Names(JsonNode group) => [.. Inner(group["members"]).Select(member => (string)member!["nick"]!)];
        Wait(5);
        string filler = Names(Ask(GroupState, captain))[1];

        var joined = Ask(GroupOperation, _server.NewUser(name: filler), opType: 1);
        var room = _server.Server.Get<BattleRooms>().Find((int)Ask(GroupStart, captain)["room"]!["roomId"]!)!;

        Assert.Equal(["Alice", filler], Names(joined));
        Assert.Single(room.Standings(), each => each.Seat.Name == filler);
    }

    /// <summary>
    /// Teams of 3, 3 and 1 start together and a side holds five. The first two would need six
    /// places, so they are put on opposite sides, and the single player joins the first.
    /// </summary>
    [Fact]
    public void Teams_that_start_together_share_a_side_while_it_has_room_and_then_admit_nobody()
    {
        int[] users = NewUsers(8);
        (int Captain, string Id)[] teams = [NewTeam(users[..3]), NewTeam(users[3..6]), NewTeam(users[6..7])];
        foreach (var (userId, teamId) in teams)
            _server.Data(TeamStartPairing, new { userId, teamId });
        // Once pairing has begun, neither a newcomer's opType 1 nor a member's opType 2 is
        // accepted; after the match is made, the newcomer's code changes from -11 to -12.
        Assert.Equal(-11, Code(Operate(users[7], teams[0].Id, opType: 1)));
        Assert.Equal(-11, Code(Operate(users[1], teams[0].Id, opType: 2)));

        Wait(5);
        var side = Poll(teams[2])["dataList"]!.AsArray();
        Assert.Equal([teams[2].Id, teams[0].Id, ""], side.Select(team => (string)team!["teamId"]!));
        // The asking team brings 1 and the first team 3, so the remaining entry must supply the
        // fifth member.
        Assert.Equal(5, side.Sum(team => team!["teamMembers"]!.AsArray().Count));

        Wait(14);
        int roomId = Assert.Single(teams.Select(team => (int)Poll(team)["room"]!["roomId"]!).Distinct());
        var sides = _server.Server.Get<BattleRooms>().Find(roomId)!.Standings()
            .ToDictionary(each => each.Seat.UserId, each => each.Side);
        Assert.Equal([0, 0, 0, 1, 1, 1, 0], users[..7].Select(user => sides[user]));
        Assert.Equal(-12, Code(Operate(users[7], teams[0].Id, opType: 1)));
        Assert.NotEqual(0, Code(_server.Ask(TeamPairing, new { userId = users[7], teamId = teams[0].Id, skinId = 1 })));
    }

    /// <summary>
    /// One absentee is a member of a team whose captain is free, the other is a whole team. This
    /// covers both a team that shrinks and a team that drops out.
    /// </summary>
    [Fact]
    public async Task A_match_of_teams_goes_on_without_those_who_still_play_a_match_of_their_own()
    {
        int[] users = NewUsers(4);
        var (absentMember, absentTeam) = (users[1], users[2]);
        (int Captain, string Id)[] teams = [NewTeam(users[..2]), NewTeam(users[2..3]), NewTeam(users[3..])];
        using var memberPlays = await RoomGuest.PlayAlone(_server, absentMember);
        using var teamPlays = await RoomGuest.PlayAlone(_server, absentTeam);
        foreach (var (userId, teamId) in teams)
            _server.Data(TeamStartPairing, new { userId, teamId });
        // The same 19 seconds as in the test above, split so that both guests are heard in their
        // own matches 2 seconds before the teams poll.
        Wait(17);
        await memberPlays.Speak();
        await teamPlays.Speak();
        Wait(2);

        int roomId = Assert.Single(new[] { teams[0], teams[2] }.Select(team => (int)Poll(team)["room"]!["roomId"]!).Distinct());
        var seated = _server.Server.Get<BattleRooms>().Find(roomId)!.Standings().Select(each => each.Seat.UserId).ToList();
        Assert.Equal(10, seated.Count);
        Assert.Equal([users[0], users[3]], seated.Where(user => user < Seat.FirstStandInId).Order());
        int PollOf(int userId, string teamId) => Code(_server.Ask(TeamPairing, new { userId, teamId, skinId = 1 }));
        // The refusals are read through Ask, as Poll would give only the content. The absent
        // member has also been taken out of the team, which counts 1 afterwards.
        Assert.Equal([-503, -503], [PollOf(absentMember, teams[0].Id), PollOf(absentTeam, teams[1].Id)]);
        Assert.Equal(1, (int)_server.Data(TaskCode.TeamState, new { userId = users[0], teamId = teams[0].Id })["number"]!);
    }

    [Fact]
    public void Mates_outlast_a_restart_show_their_presence_and_hear_once_of_a_members_invitation()
    {
        int[] users = NewUsers(3);
        var (host, mate, stranger) = (users[0], users[1], users[2]);
        NewTeam([host, mate]);
        _server.Restart();
        int StateOfMate() => (int)Inner(_server.Data(TaskCode.RecentMates, new { userid = host })["r_teams"])
            .Single(each => (int)each!["uid"]! == mate)!["state"]!;
        // The mate is still known after the restart but has state 3 until a presence request
        // reports otherwise.
        Assert.Equal(3, StateOfMate());
        _server.Data(Presence, new { userId = mate, state = 1, skinId = 1 });
        Assert.Equal(1, StateOfMate());

        string fromTeamId = NewTeam([host]).Id;
        int Invites(int fromUser, int toUser) =>
            Code(_server.Ask(Invite, new { toUser = $"{toUser}", fromUser, fromUserName = "Forged", fromTeamId }));
        // The order of the four matters. The host may invite a mate twice, but not a user with
        // whom no team was shared; the mate is refused because the new team holds only the host.
        Assert.Equal([0, 0, 403, 403], [Invites(host, mate), Invites(host, mate), Invites(host, stranger), Invites(mate, host)]);
        // Two accepted invitations leave one notice. It bears the host's name from the server
        // instead of the one sent, and reading it removes it, so the second look finds none.
        var notice = Assert.Single(Inner(_server.Data(Messages, new { userId = mate })["msessage"]))!;
        Assert.Equal(("Player0", fromTeamId), ((string)notice["fromUserName"]!, (string)notice["fromTeamId"]!));
        Assert.Empty(Inner(_server.Data(Messages, new { userId = mate })["msessage"]));
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    /// <summary>
    /// These fields hold a JSON array written out as a string, so the text has to be parsed a
    /// second time.
    /// </summary>
    private static JsonArray Inner(JsonNode? text) => JsonNode.Parse((string)text!)!.AsArray();

    private void Wait(int seconds) => _server.Time.Advance(TimeSpan.FromSeconds(seconds));

    private int[] NewUsers(int count) => [.. Enumerable.Range(0, count).Select(i => _server.NewUser(name: $"Player{i}"))];

    private JsonNode Operate(int userId, string teamId, int opType) =>
        _server.Ask(TeamOperation, new { userId, teamId, opType, skinId = 1 });

    private JsonNode Poll((int Captain, string Id) team) =>
        _server.Data(TeamPairing, new { userId = team.Captain, teamId = team.Id, skinId = 1 });

    /// <summary>
    /// The first user creates the team and is its captain; the rest join with opType 1, and each
    /// must get code 0. With a single user there is nobody to join and the check passes.
    /// </summary>
    private (int Captain, string Id) NewTeam(int[] users)
    {
        string teamId = (string)_server.Data(TeamCreate, new { userId = users[0], skinId = 1 })["teamId"]!;
        Assert.All(users[1..], user => Assert.Equal(0, Code(Operate(user, teamId, opType: 1))));
        return (users[0], teamId);
    }
}
