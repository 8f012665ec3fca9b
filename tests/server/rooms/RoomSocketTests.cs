/*
 * Tests how a player's seat, key and socket live and die with a room, mostly over real WebSocket
 * connections. The usual path is a Pair request, whose data holds the room and the address with
 * its key, then RoomGuest.Connect, moves sent up and snapshots read back. Tests that need other
 * settings start a server of their own beside the shared field. A few skip the sockets and open
 * rooms directly through BattleRooms. Game time moves when a test advances it, whereas socket
 * closings are awaited in real time.
 */
using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class RoomSocketTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// rooms, and Dispose stops this server afterwards.
    /// </summary>
    private readonly ServerFixture _server = new(("rooms", "peaceful: true"));

    private BattleRooms Rooms => _server.Server.Get<BattleRooms>();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_malformed_or_oversized_up_move_is_dropped_without_harm_to_the_room()
    {
        using var guest = await Join(_server.NewUser());
        // A valid move sets a known state first: 300 on the wire is read back as 3 in the
        // snapshot.
        await guest.Send(guest.Move(x: 300, timestamp: 11));
        // This move is itself valid, and most of the messages below spoil one thing in it. If any
        // slipped through, the snapshot would show x 9 or timestamp 12 too early.
        string bad = guest.Move(x: 900, timestamp: 12);
        // Each Replace relies on the exact text that Move writes. Were that text to change, the
        // message would stay valid, the room would accept it and the first assertion would fail.
        string[] rubbish =
        [
            "", "null", "[]", "{}", "\"args\"", bad[..^9], new string('[', 5_000),
            bad.Replace("\"args\":{", "\"args\":7,\"was\":{"),
            bad.Replace("\"hpMax\":125", "\"hpMax\":\"NaN\""),
            bad.Replace("\"skillMoveX\":0", "\"skillMoveX\":1e300"),
            bad.Replace("\"babies\":[{},null]", "\"babies\":[{\"entityId\":1}]"),
            bad.Replace("\"moving\"", "\"\\ud800\""),
            bad.Replace($"\"roomId\":{guest.RoomId}", "\"roomId\":5"),
            bad.Replace("\"entityId\":1", "\"entityId\":2"),
            bad + new string(' ', 20_000),
            bad + new string(' ', 200_000),
        ];

        foreach (string message in rubbish)
            await guest.Send(message);
        var unharmed = await guest.NextSnapshot();
        // The unspoiled move is sent last, to show that the socket and the seat still work after
        // all the rubbish.
        await guest.Send(bad);
        var moved = await guest.NextSnapshot();

        Assert.Equal((3f, 11L), (unharmed.heros[1].point!.x, unharmed.upTimestamp));
        Assert.Equal((9f, 12L), (moved.heros[1].point!.x, moved.upTimestamp));
    }

    [Fact]
    public async Task Two_players_share_a_room_in_which_one_takes_a_stand_ins_place_and_they_hurt_each_other()
    {
        using var first = await Join(_server.NewUser(name: "Ада"));
        using var second = await Join(_server.NewUser(name: "Bo"));
        Rooms.Find(first.RoomId)!.Use(battle => battle.Find(1)!.SpawnTime = 0);

        // The hit takes 40 from the first player's 125, which leaves the 85 expected below.
        await second.Send(second.Move(target: 1, change: -40));
        var seen = (await second.NextSnapshot()).heros;

        Assert.Equal(first.RoomId, second.RoomId);
        Assert.Equal(("Ада", 85f), (seen[1].nickName, seen[1].hp));
        Assert.Equal("Bo", seen[second.EntityId].nickName);
        Assert.Equal(Rooms.Settings.Timed.Fighters, seen.Count);
    }

    /// <summary>Every replaced socket would otherwise stay open, as none is sent frames, until the sockets' cap is full.</summary>
    [Fact]
    public async Task A_seat_holds_one_socket_however_often_its_key_is_used_and_the_room_goes_when_nobody_is_left()
    {
        // At 100 percent one address may use all four connections, so thirteen sockets fit only if
        // each new one closes the one before.
        using var server = new ServerFixture(("rooms", "peaceful: true"), ("traffic", "mostConnections: 4\noneAddressPercent: 100"));
        var (rooms, sockets) = (server.Server.Get<BattleRooms>(), server.Server.Get<PeerSockets>());
        int user = server.NewUser();
        var pairing = server.Data(TaskCode.Pair, Request(user, (int)RoomMode.Timed));
        List<RoomGuest> replaced = [];
        for (int i = 0; i < 12; i++)
            replaced.Add(await RoomGuest.Connect(server, pairing));
        using var guest = await RoomGuest.Connect(server, pairing);

        Assert.Equal(1, sockets.Open);
        // The server counts one socket at once, but the clients hear of their closing later.
        Assert.True(SpinWait.SpinUntil(() => replaced.TrueForAll(each => each.HasEnded), TimeSpan.FromSeconds(30)));
        // Another player can still connect, which shows that the replaced sockets left their
        // places in the cap.
        using var other = await RoomGuest.Connect(server, server.Data(TaskCode.Pair, Request(server.NewUser(), (int)RoomMode.Timed)));
        Assert.Contains(1, (await guest.NextSnapshot()).heros.Keys);

        // Both players must leave, because the room stands as long as someone is in it.
        await other.HangUp();
        await guest.HangUp();
        // The empty room is still there after 10 seconds and gone after 21, so a player who drops
        // out has some time to return.
        server.Time.Advance(TimeSpan.FromSeconds(10));
        Assert.NotNull(rooms.RoomOf(user));
        server.Time.Advance(TimeSpan.FromSeconds(11));
        Assert.Null(rooms.RoomOf(user));
        // The seat's key stops working together with the room.
        await Assert.ThrowsAsync<WebSocketException>(() => RoomGuest.Connect(server, pairing));
        replaced.ForEach(each => each.Dispose());
    }

    /// <summary>Each socket of the burst takes the place of the one before it, even before that has gone.</summary>
    [Fact]
    public async Task A_burst_of_sockets_with_one_seats_key_keeps_no_other_player_out()
    {
        // Half of eight gives each address four sockets, far fewer than the sixteen of one burst.
        using var server = new ServerFixture(("rooms", "peaceful: true"), ("traffic", "mostConnections: 8\noneAddressPercent: 50"));
        var address = RoomGuest.Address(server.Data(TaskCode.Pair, Request(server.NewUser(), (int)RoomMode.Timed)));
        // How the connections interleave differs from run to run, so the race is tried twenty
        // times.
        for (int round = 0; round < 20; round++)
        {
            var otherPairing = server.Data(TaskCode.Pair, Request(server.NewUser(), (int)RoomMode.Timed));
            var sockets = Enumerable.Range(0, 16).Select(_ => new ClientWebSocket()).ToList();
            // ToList starts all sixteen connections without waiting, so they are still under way
            // while the other player connects.
            var burst = sockets.Select(socket => OpenOrCutOff(socket, address)).ToList();
            // This is the test's real check: a refused connection throws here and fails it.
            // Hanging up then frees the place for the next round.
            using (var other = await RoomGuest.Connect(server, otherPairing, IPAddress.Parse("127.0.0.2")))
                await other.HangUp();
            // Waits for the burst before disposing, so that no socket is disposed in the middle of
            // its handshake.
            await Task.WhenAll(burst);
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>No frame reaches a seat that its player has given up, so its socket would stay open until the cap is full.</summary>
    [Fact]
    public async Task Pairing_again_cuts_off_the_socket_of_the_public_room_that_the_player_leaves()
    {
        var sockets = _server.Server.Get<PeerSockets>();
        int user = _server.NewUser();
        List<RoomGuest> left = [];
        for (int i = 0; i < 3; i++)
        {
            left.Add(await Join(user));
            // While the player still plays the room, a pairing in their name is refused.
            _server.Time.Advance(TimeSpan.FromSeconds(Rooms.Settings.PlayingSeconds));
        }
        using var playing = await Join(user);

        // Four sockets were opened in turn, and the last is the one still counted.
        Assert.Equal(1, sockets.Open);
        Assert.True(SpinWait.SpinUntil(() => left.TrueForAll(each => each.HasEnded), TimeSpan.FromSeconds(30)));
        Assert.Contains(playing.EntityId, (await playing.NextSnapshot()).heros.Keys);
        left.ForEach(each => each.Dispose());
    }

    [Fact]
    public async Task An_account_holds_one_private_room_and_past_the_most_rooms_a_player_hears_that_they_are_full()
    {
        // A player counts as playing for 1 second after their last sign of life, which keeps the
        // clock steps below small.
        using var server = new ServerFixture(("rooms", "peaceful: true\nmostRooms: 3\noneAddressPercent: 100\nplayingSeconds: 1"));
        var rooms = server.Server.Get<BattleRooms>();
        int hoarder = server.NewUser();
        int RoomId(JsonNode pairing) => (int)pairing["room"]!["roomId"]!;
        JsonNode Pair(int user, RoomMode mode) => server.Data(TaskCode.Pair, Request(user, (int)mode));
        // Asks for the whole reply, because a refusal has a code but no pairing to read.
        int Code(int user, RoomMode mode) => (int)server.Ask(TaskCode.Pair, Request(user, (int)mode))["code"]!;
        // Uses a new account each time, so that the refusal cannot come from what the account
        // already holds.
        int Refusal(RoomMode mode) => Code(server.NewUser(), mode);

        // Keeps those of the given ids whose rooms still stand, in the order given.
        int[] Open(params int[] ids) => [.. ids.Where(id => rooms.Find(id) is not null)];

        // Pairings in the hoarder's name, which anyone who knows the user id can send, neither end the room they play nor
        // open another.
        var first = Pair(hoarder, RoomMode.Sides);
        using var playing = await RoomGuest.Connect(server, first);
        await playing.NextSnapshot(EModeType.e5V5Limited);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(-503, Code(hoarder, RoomMode.Sides)));
        // The two steps add up to 1.2 seconds, more than the playing time of 1. The move sent
        // between them restarts the count, so the player was last heard 0.6 seconds ago and is
        // still refused a new room.
        server.Time.Advance(TimeSpan.FromSeconds(0.6));
        await playing.Send(playing.Move(timestamp: 2));
        server.Time.Advance(TimeSpan.FromSeconds(0.6));
        Assert.Equal(-503, Code(hoarder, RoomMode.Sides));
        Assert.Equal([RoomId(first)], Open(RoomId(first)));

        // Once the player hangs up, or their socket falls silent, a new room of theirs ends the earlier one.
        await playing.HangUp();
        // No time is advanced after hanging up, so a closed socket frees the player at once.
        var second = Pair(hoarder, RoomMode.Sides);
        using var silent = await RoomGuest.Connect(server, second);
        await silent.NextSnapshot(EModeType.e5V5Limited);
        // This socket stays open but has been silent for 1.1 seconds, just past the playing time.
        server.Time.Advance(TimeSpan.FromSeconds(1.1));
        int last = RoomId(Pair(hoarder, RoomMode.Sides));
        Assert.Equal([last], Open(RoomId(first), RoomId(second), last));
        // With the hoarder's one room, these two reach the cap of three.
        Pair(server.NewUser(), RoomMode.Sides);
        Pair(server.NewUser(), RoomMode.Sides);
        // A public mode is refused as well, as no timed room is open yet for a newcomer to join.
        Assert.Equal((-503, -503), (Refusal(RoomMode.Sides), Refusal(RoomMode.Timed)));
        // Works even at the cap, because the new room takes the place of the hoarder's own.
        Assert.NotNull(rooms.Find(RoomId(Pair(hoarder, RoomMode.Sides))));
    }

    [Fact]
    public async Task A_player_whose_match_is_over_may_pair_again_at_once()
    {
        // The match lasts 1 second while the playing time keeps its default, so the end of the
        // match is what must free the player.
        using var server = new ServerFixture(("rooms", "peaceful: true\nsidesSeconds: 1"));
        int player = server.NewUser();
        var over = server.Data(TaskCode.Pair, Request(player, (int)RoomMode.Sides));
        using var guest = await RoomGuest.Connect(server, over);
        server.Time.Advance(TimeSpan.FromSeconds(1.1));
        // A move sent after the end must not make the player count as playing again.
        await guest.Send(guest.Move(timestamp: 2));
        Assert.Equal(0, (int)server.Ask(TaskCode.Pair, Request(player, (int)RoomMode.Sides))["code"]!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_timed_room_keeps_its_length_when_the_wall_clock_is_set(int hours)
    {
        // The steps below add up to 59 seconds, when the room must still run, and then to 61, when
        // it must be over. The wall clock jumps an hour either way in between.
        using var server = new ServerFixture(("rooms", "peaceful: true\ntimedSeconds: 60"));
        var rooms = server.Server.Get<BattleRooms>();
        var player = rooms.SeatFor(server.NewUser(), skinId: 1);
        var room = rooms.Open(RoomMode.Timed, RoomArena.Low, [player]);
        Assert.NotNull(room.PairingReply(player.UserId, "host"));

        server.Time.Advance(TimeSpan.FromSeconds(30));
        server.Time.SetWallClock(TimeSpan.FromHours(hours));
        server.Time.Advance(TimeSpan.FromSeconds(29));
        bool wasOverEarly = room.Use(battle => battle.IsOver);
        server.Time.Advance(TimeSpan.FromSeconds(2));

        Assert.Equal((false, true), (wasOverEarly, room.Use(battle => battle.IsOver)));
    }

    [Theory]
    [InlineData("the server's bare address")]
    [InlineData("the intruder's own key")]
    [InlineData("the owner's key with a letter changed")]
    public async Task A_socket_for_another_players_seat_is_refused_and_its_owner_plays_on(string address)
    {
        // Both players pair for the timed mode and land in one room, which the test checks later,
        // so a wrong room cannot be the cause of the refusal.
        var owning = Pair(_server.NewUser());
        using var owner = await RoomGuest.Connect(_server, owning);
        var intruding = Pair(_server.NewUser());
        // The path that names a seat is its room and entity id. Both are easy to know, so the key
        // must decide.
        string seat = $"/{owner.RoomId}/{owner.EntityId}";
        string ownerUrl = RoomGuest.Address(owning).ToString();
        // All three addresses point at the owner's seat and differ in the key: none, that of
        // another player, and the right one with its last character changed.
        var url = new Uri(address switch
        {
            "the server's bare address" => $"ws://{_server.Server.Url.Authority}{seat}",
            "the intruder's own key" => $"{intruding["websocketUrl"]}{seat}",
            _ => ownerUrl.Replace($"{(string)owning["websocketUrl"]!}", $"{Altered((string)owning["websocketUrl"]!)}"),
        });

        await Assert.ThrowsAsync<WebSocketException>(() => RoomGuest.Connect(_server, intruding, url));
        // The owner's move must still arrive after the attempt, on the socket they had before it.
        await owner.Send(owner.Move(x: 300, timestamp: 7));
        var seen = await owner.NextSnapshot();

        Assert.Equal(owner.RoomId, (int)intruding["room"]!["roomId"]!);
        Assert.Equal((3f, 7L), (seen.heros[owner.EntityId].point!.x, seen.upTimestamp));
    }

    [Fact]
    public async Task A_socket_that_never_reads_is_cut_off_and_its_room_goes_on_and_keeps_its_seat()
    {
        // Half a second for an unread frame keeps the test short.
        using var server = new ServerFixture(("rooms", "peaceful: true"), ("traffic", "unreadFrameSeconds: 0.5"));
        var idling = server.Data(TaskCode.Pair, Request(server.NewUser(), (int)RoomMode.Timed));
        using var idle = await RoomGuest.ConnectIdle(server, idling);
        using var reader = await RoomGuest.Connect(server, server.Data(TaskCode.Pair, Request(server.NewUser(), (int)RoomMode.Timed)));

        // The idle socket's buffers fill up, and then its frames wait in the server.
        for (var watch = Stopwatch.StartNew(); !idle.HasEnded; await reader.NextSnapshot())
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "The socket that never reads is kept.");
        var room = server.Server.Get<BattleRooms>().Find(reader.RoomId)!;
        // Read before the player reconnects below, since coming back ends the absence.
        bool wasAway = room.Use(battle => battle.Find(idle.EntityId)!.IsAway);
        var seen = await reader.NextSnapshot();
        // Uses the first pairing again: being cut off costs the player their socket but neither
        // the seat nor its key.
        using var back = await RoomGuest.Connect(server, idling);

        Assert.Equal(reader.RoomId, idle.RoomId);
        // Its own queue's thousand frames and a few dozen in the system's buffers, which would otherwise grow to megabytes.
        Assert.InRange(idle.FramesPosted, 1, 1100);
        Assert.True(wasAway);
        // A player who is away keeps the seat but is left out of the frames that others receive.
        Assert.DoesNotContain(idle.EntityId, seen.heros.Keys);
        Assert.Contains(idle.EntityId, (await back.NextSnapshot()).heros.Keys);
    }

    [Fact]
    public void A_room_for_given_seats_takes_a_player_back_alive_until_it_is_finished()
    {
        var player = Rooms.SeatFor(_server.NewUser(name: "Back\\slash"), skinId: 5);
        var room = Rooms.Open(RoomMode.Ranked, RoomArena.High, [.. Rooms.StandIns(3, player), player]);
        _server.Time.Advance(TimeSpan.FromSeconds(8));
        // A user without a seat in this room gets no pairing.
        Assert.Null(room.PairingReply(player.UserId + 1, "host"));
        Assert.NotNull(room.PairingReply(player.UserId, "host"));
        _server.Time.Advance(TimeSpan.FromSeconds(6));
        // Far more than the hero's 125 health, so the hero dies and entity 2 gets the kill that
        // the standings show at the end.
        room.Use(battle => battle.Hurt(battle.HeroOf(player.UserId), 1_000, battle.Find(2)!));

        string again = WireJson.Write(room.PairingReply(player.UserId, "host"));

        using var app = new HeadlessApp();
        // The client's own parser reads the reply, so the test checks what a player would really
        // see.
        var hero = NetClassData.getHerosList(JsonTree.Parse(again)).heros[4];
        Assert.Equal((player.UserId, 5, 125f), (hero.userId, hero.skinId, hero.hp));
        Assert.Equal([40, 32], hero.newSkilLDic![2]);
        // The player's name contains a backslash, which must not reach the client in any form.
        Assert.DoesNotContain('\\', again);

        // In all 135 seconds have passed by now, and the finished room no longer takes back even
        // its own player.
        _server.Time.Advance(TimeSpan.FromSeconds(121));
        Assert.True(room.IsFinished);
        Assert.Null(room.PairingReply(player.UserId, "host"));
        Assert.Equal((2, 0, 1), room.Standings().Select(best => (best.EntityId, best.Side, best.Kills)).First());
    }

    [Fact]
    public void A_royales_pairing_reply_has_a_gas_schedule_that_is_shut_when_the_client_expects_it()
    {
        var player = Rooms.SeatFor(_server.NewUser(), skinId: 1);
        var room = Rooms.Open(RoomMode.Royale, RoomArena.High, [player]);

        var reply = JsonTree.Parse(WireJson.Write(room.PairingReply(player.UserId, "host")));

        var stages = NetClassData.getToxicSmogInfos(reply)!;
        // In each pair the second number plus the third gives the second number of the next stage:
        // 0 and 45 lead to 45, and 300 and 10 lead to 310.
        Assert.Equal([new(0, 0, 45, 50), new(1, 45, 15, 50)], stages[..2]);
        Assert.Equal([new(1, 300, 10, 0), new(0, 310, 0, 0)], stages[^2..]);
        // The test's clock has not moved since the room opened, so the times can be compared to
        // the millisecond.
        Assert.Equal(_server.Time.GetUtcNow().ToUnixTimeMilliseconds(), (long)reply["gameStartTime"]);
    }

    /// <summary>
    /// A user id that no account has is refused with 203, although mode 5 and the others differ
    /// only by mode: 1 and 9 give -1, and 5 is accepted.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 203)]
    [InlineData(true, 1, -1)]
    [InlineData(true, 9, -1)]
    [InlineData(true, 5, 0)]
    public void Pairing_needs_a_known_user_and_a_mode_without_a_queue(bool isKnown, int mode, int code) =>
        Assert.Equal(code, (int)_server.Ask(TaskCode.Pair, Request(isKnown ? _server.NewUser() : 12345, mode))["code"]!);

    /// <summary>One that is replaced before its answer has gone out is cut off as it opens.</summary>
    private static async Task OpenOrCutOff(ClientWebSocket socket, Uri address)
    {
        try
        {
            await socket.ConnectAsync(address, default);
        }
        catch (WebSocketException)
        {
        }
    }

    /// <summary>
    /// Changes the last character so that the result differs whatever it was: a final 0 becomes 1,
    /// and anything else becomes 0.
    /// </summary>
    private static string Altered(string url) => url[..^1] + (url[^1] == '0' ? '1' : '0');

    private static string Request(int user, int mode) => $"{{userId:{user},w:1280,h:720,roomType:2,skinId:1,pairType:{mode}}}";

    /// <summary>
    /// Pairs for the timed mode, in which players share a public room. Only the data part is
    /// returned, ready for RoomGuest.Connect.
    /// </summary>
    private JsonNode Pair(int user) => _server.Data(TaskCode.Pair, Request(user, (int)RoomMode.Timed));

    private Task<RoomGuest> Join(int user) => RoomGuest.Connect(_server, Pair(user));
}
