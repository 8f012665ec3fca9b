/*
 * Checks the caps that settings put on rooms and sockets, with a server of its own for each test
 * case. Every test seats accounts through Pair or StartGroup and reads the reply's code, where 0
 * means seated and -503 refused. BattleRooms then tells which rooms still stand, and RoomGuest
 * plays a client with a live socket. Requests without an address count together as one holder,
 * apart from Neighbour and Farther. Tests of silence move the server's clock by hand, while
 * closing sockets are awaited in real time.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Velmoro.Client;
using Velmoro.Server;
using static Velmoro.Server.TaskCode;

namespace Velmoro.Tests;

/// <summary>What one account, and one address, may hold of the rooms and their sockets.</summary>
public sealed class RoomShareTests
{
    /// <summary>
    /// Both are loopback addresses, so one machine can act as several clients whose shares are
    /// counted apart.
    /// </summary>
    private static readonly IPAddress Neighbour = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress Farther = IPAddress.Parse("127.0.0.3");

    [Fact]
    public void Two_accounts_that_start_group_after_group_hold_one_room_which_ends_once_both_have_left_it()
    {
        // At 100 percent one address may hold all three rooms, so the address share cannot be what
        // refuses a request here.
        using var server = new ServerFixture(("rooms", "peaceful: true\nmostRooms: 3\noneAddressPercent: 100"));
        var rooms = server.Server.Get<BattleRooms>();
        int[] mates = [server.NewUser(), server.NewUser()];
        var started = new List<int>();
        // Ten starts against a cap of three: if earlier rooms lingered, a later start would be
        // refused and the assertion in StartGroup would fail.
        for (int i = 0; i < 10; i++)
            started.Add(RoomId(StartGroup(server, mates)));

        // Of the ten ids just the newest is still found, so each start ended the room before it,
        // and no earlier start had the same id.
        Assert.Equal([started[^1]], started.Where(id => rooms.Find(id) is not null));
        Assert.Equal(0, Code(Pair(server, server.NewUser(), RoomMode.Timed)));
        // A seat taken elsewhere gives up the group's, which goes on for the mate who is left.
        Assert.Equal(0, Code(Pair(server, mates[0], RoomMode.Timed)));
        Assert.NotNull(rooms.Find(started[^1]));
        // The last mate's move leaves nobody in the group's room, which is when it ends.
        Assert.Equal(0, Code(Pair(server, mates[1], RoomMode.Sides)));
        Assert.Null(rooms.Find(started[^1]));
    }

    [Theory]
    [InlineData(RoomMode.Timed)]
    [InlineData(RoomMode.Sides)]
    [InlineData(RoomMode.Group)]
    public async Task A_seat_sought_in_the_name_of_a_player_in_a_match_is_refused_and_their_match_goes_on(RoomMode sought)
    {
        using var server = new ServerFixture(("rooms", "peaceful: true"));
        int[] mates = [server.NewUser(), server.NewUser()];
        using var playing = await RoomGuest.Connect(server, StartGroup(server, mates));
        // A frame of the group's mode shows that the match is running before anyone seeks another
        // seat in this player's name.
        await playing.NextSnapshot(EModeType.eTeamLimited);

        // A group request can be refused at its first step or at its start, and StartGroupReply
        // hands back either refusal.
        int refused = Code(sought == RoomMode.Group ? StartGroupReply(server, mates) : Pair(server, mates[0], sought));

        Assert.Equal(-503, refused);
        // A refusal alone would not show that the match survived, so the player moves and must
        // still appear in a later frame.
        await playing.Send(playing.Move(timestamp: 2));
        Assert.False(playing.HasEnded);
        Assert.Contains(playing.EntityId, (await playing.NextSnapshot(EModeType.eTeamLimited)).heros.Keys);
    }

    [Fact]
    public void One_address_holds_its_share_of_the_rooms_and_another_is_still_seated()
    {
        // Half of four rooms gives each address two.
        using var server = new ServerFixture(("rooms", "peaceful: true\nmostRooms: 4\noneAddressPercent: 50"));
        int[] near = [.. Enumerable.Range(0, 3).Select(_ => server.NewUser())];

        // Each of these accounts needs a room of its own, so the third one exceeds the share of
        // two although a fourth room is still free.
        Assert.Equal([0, 0, -503], near.Select(user => Code(Pair(server, user, RoomMode.Sides))));
        Assert.Equal(0, Code(Pair(server, server.NewUser(), RoomMode.Sides, Neighbour)));
        // An account of the full address may still move: its new room takes the place of its earlier one.
        Assert.Equal(0, Code(Pair(server, near[0], RoomMode.Sides)));
    }

    [Fact]
    public async Task One_address_holds_its_share_of_the_sockets_and_another_still_connects()
    {
        // Half of four connections gives each address two. The rooms' own caps are left at their
        // defaults.
        using var server = new ServerFixture(("rooms", "peaceful: true"), ("traffic", "mostConnections: 4\noneAddressPercent: 50"));
        // ToList makes all three pairings before any socket opens, so the later refusal comes from
        // the socket share and not from pairing.
        var pairings = Enumerable.Range(0, 3).Select(_ => Pair(server, server.NewUser(), RoomMode.Timed)["data"]!).ToList();
        using var first = await RoomGuest.Connect(server, pairings[0]);
        using var second = await RoomGuest.Connect(server, pairings[1]);

        var refused = await Assert.ThrowsAsync<WebSocketException>(() => RoomGuest.Connect(server, pairings[2]));
        using var neighbour = await RoomGuest.Connect(
            server, Pair(server, server.NewUser(), RoomMode.Timed, Neighbour)["data"]!, Neighbour);

        // The refusal is an HTTP 503 answer to the upgrade request, which the client socket
        // reports in its exception's message.
        Assert.Contains("503", refused.Message, StringComparison.Ordinal);
        // The two sockets of this address and the neighbour's one make three, as the refused one
        // takes no place.
        Assert.Equal(3, server.Server.Get<PeerSockets>().Open);
        Assert.Contains(neighbour.EntityId, (await neighbour.NextSnapshot()).heros.Keys);
    }

    /// <summary>
    /// After 1 second of silence no room is idle enough to give way, and after 11 seconds one is.
    /// </summary>
    [Theory]
    [InlineData(1, -503)]
    [InlineData(11, 0)]
    public async Task At_the_most_rooms_a_lighter_address_ends_the_heaviest_one_s_idle_room_but_never_one_in_play(
        int silentSeconds, int code)
    {
        // Four rooms fill the cap: two of this address, one of Neighbour and one of Farther, which
        // is still below its share of two when it asks for another.
        using var server = new ServerFixture(("rooms", "peaceful: true\nmostRooms: 4\noneAddressPercent: 50"));
        // The neighbour's room is the idlest, but this address holds the most.
        IPAddress?[] seatedFrom = [Neighbour, null, null, Farther];
        // ToList matters because the pairings are read twice, and a lazy query would seat new
        // users on the second reading.
        var pairings = seatedFrom.Select(from => (From: from, Pairing: Pair(server, server.NewUser(), RoomMode.Sides, from)["data"]!)).ToList();
        List<RoomGuest> guests = [];
        foreach (var (from, pairing) in pairings)
        {
            guests.Add(from is null ? await RoomGuest.Connect(server, pairing) : await RoomGuest.Connect(server, pairing, from));
            await guests[^1].Speak();
        }
        server.Time.Advance(TimeSpan.FromSeconds(silentSeconds));

        var newcomer = Pair(server, server.NewUser(), RoomMode.Sides, Farther);

        var rooms = server.Server.Get<BattleRooms>();
        // Stays in the order of seatedFrom and guests, so the same index means the same seat in
        // all three.
        var ended = pairings.Select(seated => rooms.Find(RoomId(seated.Pairing)) is null).ToList();
        // Success must cost exactly one room, and a refusal none.
        Assert.Equal((code, code == 0 ? 1 : 0), (Code(newcomer), ended.Count(isEnded => isEnded)));
        // A room that ended must have a null address, so it is one of the two at indexes 1 and 2.
        Assert.DoesNotContain(ended.Index(), seated => seated.Item && seatedFrom[seated.Index] is not null);
        // Clients learn of a closed socket a little later, so this polls until exactly the guests
        // of ended rooms have been cut off.
        Assert.True(SpinWait.SpinUntil(
            () => guests.Select(guest => guest.HasEnded).SequenceEqual(ended), TimeSpan.FromSeconds(30)));
        guests.ForEach(guest => guest.Dispose());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(11, true)]
    public async Task At_the_socket_cap_a_lighter_address_takes_the_place_of_the_heaviest_one_s_silent_socket_only(
        int silentSeconds, bool connects)
    {
        // The sockets fill the cap as two, one and one, with each address allowed two.
        using var server = new ServerFixture(("rooms", "peaceful: true"), ("traffic", "mostConnections: 4\noneAddressPercent: 50"));
        // The neighbour's socket is the silentest, but this address holds the most.
        IPAddress?[] connectedFrom = [Neighbour, null, null, Farther];
        List<RoomGuest> guests = [];
        foreach (var from in connectedFrom)
        {
            var pairing = Pair(server, server.NewUser(), RoomMode.Timed, from)["data"]!;
            guests.Add(from is null ? await RoomGuest.Connect(server, pairing) : await RoomGuest.Connect(server, pairing, from));
            await guests[^1].Speak();
        }
        server.Time.Advance(TimeSpan.FromSeconds(silentSeconds));

        var newcomer = Pair(server, server.NewUser(), RoomMode.Timed, Farther)["data"]!;
        // Not awaited yet, because the outcome is an exception in one case and a guest in the
        // other.
        var connecting = RoomGuest.Connect(server, newcomer, Farther);

        if (!connects)
            Assert.Contains("503", (await Assert.ThrowsAsync<WebSocketException>(() => connecting)).Message, StringComparison.Ordinal);
        else
            guests.Add(await connecting);
        // Four in both cases: a refusal changes nothing, and a success closes one socket for the
        // one it opens.
        Assert.Equal(4, server.Server.Get<PeerSockets>().Open);
        // The newcomer, if connected, is the fifth guest, so the slice counts the earlier four
        // alone.
        Assert.True(SpinWait.SpinUntil(
            () => guests[..4].Count(guest => guest.HasEnded) == (connects ? 1 : 0), TimeSpan.FromSeconds(30)));
        // With these two still open, the socket that closed belonged to the address that held two.
        Assert.False(guests[0].HasEnded || guests[3].HasEnded);
        guests.ForEach(guest => guest.Dispose());
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    /// <summary>
    /// Takes the data part of a pairing reply, not the whole reply.
    /// </summary>
    private static int RoomId(JsonNode pairing) => (int)pairing["room"]!["roomId"]!;

    /// <summary>
    /// Returns the whole reply, so that a refusal's code can be read. Callers that need the room
    /// take its data part.
    /// </summary>
    private static JsonNode Pair(ServerFixture server, int user, RoomMode mode, IPAddress? from = null)
    {
        string request = $"{{userId:{user},w:1280,h:720,roomType:2,skinId:1,pairType:{(int)mode}}}";
        return from is null ? server.Ask(TaskCode.Pair, request) : server.Ask(TaskCode.Pair, request, from);
    }

    /// <summary>The pairing of a new group of these players, which the first of them leads.</summary>
    private static JsonNode StartGroup(ServerFixture server, int[] players)
    {
        // The reply's text becomes the failure message, which shows why a group was refused.
        var reply = StartGroupReply(server, players);
        Assert.True(Code(reply) == 0, reply.ToJsonString());
        return reply["data"]!;
    }

    /// <summary>
    /// Runs the steps of a group in the order they depend on: the first player's request with an
    /// empty groupId yields an id, the others use it, and the first player starts. Needs at least
    /// one player.
    /// </summary>
    private static JsonNode StartGroupReply(ServerFixture server, int[] players)
    {
        var group = server.Ask(GroupState, new { userId = players[0], roomType = 1, skinId = 1, groupId = "" });
        // A refusal is passed on at once, as it need not carry a group id to go on with.
        if (Code(group) != 0)
            return group;
        string groupId = (string)group["data"]!["groupId"]!;
        foreach (int mate in players[1..])
            server.Data(GroupOperation, new { userId = mate, groupId, opType = 1, skinId = 1 });
        return server.Ask(GroupStart, new { userId = players[0], groupId, skinId = 1 });
    }
}
