/*
 * Checks that a request in a player's name is taken only when its header carries that player's
 * device. The constructor gives two players a shared group and team, and the tests then act in the
 * owner's name. Requests are kept as templates: Filled puts this run's ids into them and PathOf
 * turns the result into a path. Attempts under test go through the fixture's Post, because Data
 * and Ask add the sender's known device by themselves and would hide a missing one. Everything
 * records the state before and after the refusals, and the socket tests make the same attempts on
 * a seat's handshake.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Velmoro.Server;
using static Velmoro.Server.TaskCode;

namespace Velmoro.Tests;

/// <summary>Whoever knows a player's user id, and it is a small number, cannot act in their name without their device.</summary>
public sealed class SenderDeviceTests : IDisposable
{
    /// <summary>
    /// Names no TaskCode: PathOf compares a row's task with this before it parses the name, and
    /// sends such a row to the store's own path.
    /// </summary>
    private const string Orders = "orders";

    /// <summary>
    /// The waits are set low because InAMatch polls for a match and moves the clock on by only a
    /// second between polls.
    /// </summary>
    private readonly ServerFixture _server = new(
        ("teams", "{seekMates: 0.3, seekRivals: 0.2, countDown: 0.2}"), ("royale", "gatherSeconds: 1"),
        TestServer.Running(Enum.GetValues<LiveEvent>()));

    /// <summary>
    /// Set anew for each case, since xUnit builds a new instance, and with it a new server, for
    /// every row of a theory.
    /// </summary>
    private readonly int _owner, _other;
    private readonly string _group, _team;

    /// <summary>The owner leads a group and a team that the other has joined, and the other has invited the owner.</summary>
    public SenderDeviceTests()
    {
        (_owner, _other) = (_server.NewUser(coins: 1000, diamonds: 100, name: "Owner"), _server.NewUser(name: "Other"));
        // The empty groupId asks for a new group, whose id the reply gives. The other player can
        // join only after that, so the order of these calls matters.
        _group = (string)_server.Data(GroupState, new { userId = _owner, roomType = 1, skinId = 1, groupId = "" })["groupId"]!;
        _server.Data(GroupOperation, new { userId = _other, groupId = _group, opType = 1, skinId = 1 });
        _team = (string)_server.Data(TeamCreate, new { userId = _owner, skinId = 1 })["teamId"]!;
        _server.Data(TeamOperation, new { userId = _other, teamId = _team, opType = 1, skinId = 1 });
        // Leaves an invitation waiting for the owner, which the Messages row relies on: its
        // accepted reply must still show "fromTeamId" after the refused attempts.
        _server.Data(Invite, new { fromTeamId = _team, fromUser = _other, toUser = $"{_owner}" });
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// A request of each task that names its sender, always the owner, with a text that the owner's accepted reply shows
    /// where the refused ones could have taken it away.
    /// </summary>
    public static TheoryData<string, string, string?> NamedTasks => new()
    {
        { nameof(Pair), "{userId: OWNER, roomType: 2, skinId: 1, pairType: 3}", null },
        { nameof(GroupState), """{userId: OWNER, roomType: 1, skinId: 1, groupId: ""}""", null },
        { nameof(GroupState), "{userId: OWNER, groupId: GROUP}", null },
        { nameof(GroupOperation), "{userId: OWNER, groupId: GROUP, opType: 2, kickUid: OTHER}", null },
        { nameof(GroupOperation), "{userId: OWNER, groupId: GROUP, opType: 3}", null },
        { nameof(GroupStart), "{userId: OWNER, groupId: GROUP, skinId: 1}", null },
        { nameof(Presence), "{userId: OWNER, state: 1, skinId: 1}", null },
        { nameof(Invite), """{fromTeamId: TEAM, fromUser: OWNER, toUser: "OTHER"}""", null },
        { nameof(Messages), "{userId: OWNER}", "fromTeamId" },
        { nameof(TaskCode.RecentMates), "{userid: OWNER, idType: 0}", null },
        { nameof(TeamCreate), "{userId: OWNER, skinId: 1}", null },
        { nameof(TaskCode.TeamState), "{userId: OWNER, teamId: TEAM}", null },
        { nameof(TeamOperation), "{userId: OWNER, teamId: TEAM, opType: 2}", null },
        { nameof(TeamOperation), "{userId: OWNER, teamId: TEAM, opType: 3, kickUid: OTHER}", null },
        { nameof(TeamStartPairing), "{userId: OWNER, teamId: TEAM}", null },
        { nameof(TeamPairing), "{userId: OWNER, teamId: TEAM, skinId: 1}", null },
        { nameof(TeamCancelPairing), "{userId: OWNER, teamId: TEAM, operatorType: 2}", null },
        { nameof(TaskCode.RoyaleQueue), """{userId: OWNER, skinId: 1, nickName: "Usurper"}""", "\"state\":0" },
        { nameof(RoyaleLeave), "{userId: OWNER}", null },
        { nameof(RoyaleReward), "{userId: OWNER, roomId: 0}", null },
        { nameof(RankedCreate), "{userId: OWNER, skinId: 1}", null },
        { nameof(TaskCode.RankedStatus), """{userId: OWNER, teamId: "", skinId: 1}""", null },
        { nameof(RankedCancel), """{userId: OWNER, teamId: "", operatorType: 1}""", null },
        { nameof(RankedSettlement), "{userId: OWNER}", null },
        { nameof(BattleResult), "{userId: OWNER, coinNum: 30, roomId: 0}", null },
        { nameof(DailyLimit), "{userId: OWNER}", null },
        { nameof(UpdateReward), "{userId: OWNER}", null },
        { nameof(SevenDayReward), "{userId: OWNER, day: 1}", null },
        { nameof(SeasonReward), "{userId: OWNER}", null },
        { nameof(Notices), "{userId: OWNER}", null },
        { Orders, """{userId: OWNER, orderId: "an order", productId: "diamonds_1"}""", null },
        { nameof(Sync), "{userId: OWNER, deviceId: DEVICE, coin: 5}", null },
        { nameof(CoinOperation), "{userId: OWNER, deviceId: DEVICE, operateType: 0}", null },
        { nameof(VideosLeft), "{userId: OWNER, deviceId: DEVICE}", null },
        { nameof(WeekCardState), "{userId: OWNER, deviceId: DEVICE}", null },
        { nameof(HolidayState), "{userId: OWNER, hardId: DEVICE}", null },
    };

    /// <summary>
    /// Posts one row's request with six wrong devices, compares the state, then posts the very same
    /// path with the right device. The last step shows that the request itself was good, so that
    /// the device alone can explain the refusals.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamedTasks))]
    public void A_task_in_a_players_name_is_taken_only_from_their_device_and_a_refusal_changes_nothing(
        string task, string content, string? kept)
    {
        // Rows with DEVICE carry the owner's true device in their content even in the refused
        // attempts, so for them it is the header that decides.
        string path = PathOf(task, content);
        string owners = _server.DeviceOf(_owner);
        var before = Everything();

        // Besides a stranger's device, a guess, an empty one and none, two are near misses.
        // NewUser registers a GUID of 36 characters, so these have 35 and 37, and a check by
        // prefix would let one of them through.
        foreach (string? device in (string?[])[_server.DeviceOf(_other), owners[..^1], owners + "0", "a guess", "", null])
            Assert.Equal(ServerFixture.UnknownUser, CodeOf(_server.Post(path, device)));
        // Compared before the owner's own request, which may rightly change the state.
        Assert.Equal(before, Everything());

        string reply = _server.Post(path, owners);
        Assert.Equal(0, CodeOf(reply));
        // Two rows give a text. Had a refused request fetched the invitation or altered the
        // owner's place in the queue, the accepted reply could differ although its code is 0.
        Assert.Contains(kept ?? "", reply, StringComparison.Ordinal);
    }

    /// <summary>
    /// Tries the owner's seat with wrong devices while their socket is open, then with the right
    /// one from a second socket, which must replace the first.
    /// </summary>
    [Fact]
    public async Task A_seats_socket_is_taken_only_from_its_players_device_and_a_refused_one_leaves_theirs_open()
    {
        var pairing = _server.Data(Pair, new { userId = _owner, roomType = 2, skinId = 1, pairType = (int)RoomMode.Timed });
        using var owner = await RoomGuest.Connect(_server, pairing);

        // The address is the true one from the pairing reply, so nothing but the device differs
        // from a handshake that succeeds.
        foreach (string? device in (string?[])[_server.DeviceOf(_other), "a guess", null])
            Assert.Contains("403", await Refusal(RoomGuest.Address(pairing), device), StringComparison.Ordinal);
        Assert.False(owner.HasEnded);
        // A socket cut a moment ago might not show as ended yet, so a further snapshot is awaited
        // as proof that the server still feeds it.
        await owner.NextSnapshot();

        using var again = new ClientWebSocket();
        again.Options.SetRequestHeader(DeviceCheck.Header, _server.DeviceOf(_owner));
        await again.ConnectAsync(RoomGuest.Address(pairing), default);
        // The first socket learns of its end on its own time, after the second has connected. The
        // wait is up to 30 real seconds, and SpinUntil answers false if they run out, which fails
        // the test.
        Assert.True(SpinWait.SpinUntil(() => owner.HasEnded, TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Each reply that leads a player into a running match gives the key of their seat. A program that knows only their user
    /// id is told nothing, and even with the key it cannot take their socket.
    /// </summary>
    [Theory]
    [InlineData(nameof(GroupState))]
    [InlineData(nameof(TaskCode.RoyaleQueue))]
    [InlineData(nameof(TeamPairing))]
    public async Task A_program_that_knows_only_a_user_id_neither_reads_their_seats_key_nor_cuts_their_socket(string way)
    {
        // The request comes back as a template, still with OWNER and the like in it, and PathOf
        // fills it in below.
        var (pairing, asked) = InAMatch(way);
        using var player = await RoomGuest.Connect(_server, pairing);

        foreach (string? device in (string?[])[null, _server.DeviceOf(_other)])
        {
            var reply = JsonNode.Parse(_server.Post(PathOf(way, asked), device))!;
            // A refusal may come without any data, hence the null-conditional step. Code and
            // address are compared together, so a refusal that still gave away the seat's address
            // would fail.
            Assert.Equal((ServerFixture.UnknownUser, null), ((int)reply["code"]!, reply["data"]?["websocketUrl"]));
            Assert.Contains("403", await Refusal(RoomGuest.Address(pairing), device), StringComparison.Ordinal);
        }
        // Read after both attempts, so that it shows the player's socket outlived them.
        await player.NextSnapshot();
        Assert.False(player.HasEnded);
    }

    private static int CodeOf(string reply) => (int)JsonNode.Parse(reply)!["code"]!;

    /// <summary>The message with which a socket's handshake was refused.</summary>
    private static async Task<string> Refusal(Uri seat, string? device)
    {
        // ThrowsAsync fails the test if the handshake succeeds. The message it yields holds the
        // HTTP status, in which the callers look for 403.
        using var intruder = new ClientWebSocket();
        if (device is not null)
            intruder.Options.SetRequestHeader(DeviceCheck.Header, device);
        return (await Assert.ThrowsAsync<WebSocketException>(() => intruder.ConnectAsync(seat, default))).Message;
    }

    /// <summary>The owner's pairing reply in a running match, and the request that gives it again.</summary>
    private (JsonNode Pairing, string Request) InAMatch(string way)
    {
        // Each way ends with a reply that holds a websocketUrl. The calls here go through Data,
        // which adds the owner's device and fails the test on any code but 0.
        switch (way)
        {
            case nameof(GroupState):
                // Starting the group's match takes a single call, so one poll afterwards is enough
                // to read the seat.
                _server.Data(GroupStart, new { userId = _owner, groupId = _group, skinId = 1 });
                const string poll = "{userId: OWNER, groupId: GROUP}";
                return (_server.Data(GroupState, Filled(poll)), poll);
            case nameof(TaskCode.RoyaleQueue):
                const string queue = "{userId: OWNER, skinId: 1}";
                // The same request both joins the queue and asks how it stands, so it is repeated,
                // with a second added to the clock each time, until a seat is given.
                for (var reply = _server.Data(TaskCode.RoyaleQueue, Filled(queue)); ; reply = _server.Data(TaskCode.RoyaleQueue, Filled(queue)))
                {
                    if (reply["websocketUrl"] is not null)
                        return (reply, queue);
                    _server.Time.Advance(TimeSpan.FromSeconds(1));
                }
            default:
                // Pairing must be started before it can be polled; the loop then works as for the
                // queue.
                _server.Data(TeamStartPairing, new { userId = _owner, teamId = _team });
                const string team = "{userId: OWNER, teamId: TEAM, skinId: 1}";
                for (var reply = _server.Data(TeamPairing, Filled(team)); ; reply = _server.Data(TeamPairing, Filled(team)))
                {
                    if (reply["websocketUrl"] is not null)
                        return (reply, team);
                    _server.Time.Advance(TimeSpan.FromSeconds(1));
                }
        }
    }

    /// <summary>
    /// Ids of players go in bare, while those of group, team and device bring their own quotes.
    /// With an owner 5, "{userId: OWNER, teamId: TEAM}" becomes {userId: 5, teamId: "..."}. The
    /// match is by case, so the member name teamId is left alone.
    /// </summary>
    private string Filled(string content) => content
        .Replace("OWNER", $"{_owner}", StringComparison.Ordinal)
        .Replace("OTHER", $"{_other}", StringComparison.Ordinal)
        .Replace("GROUP", $"\"{_group}\"", StringComparison.Ordinal)
        .Replace("TEAM", $"\"{_team}\"", StringComparison.Ordinal)
        .Replace("DEVICE", $"\"{_server.DeviceOf(_owner)}\"", StringComparison.Ordinal);

    private string PathOf(string task, string content)
    {
        // Filled first and escaped afterwards, since the quotes, braces and spaces of the finished
        // content must not appear raw in a query.
        string escaped = Uri.EscapeDataString(Filled(content));
        return task == Orders
            ? $"/store/orders?content={escaped}"
            : $"/velmoro/operation?content={escaped}&key={(int)Enum.Parse<TaskCode>(task)}";
    }

    /// <summary>
    /// What a request in the owner's name could change: every row of the database, the rooms that either player is in, and
    /// the group, the team, the mates and the invitations as the other player sees them.
    /// </summary>
    private string Everything()
    {
        // Rooms are asked for directly, as they are no part of Rows. A player in no room leaves a
        // blank, so joining or leaving one changes the text.
        var rooms = _server.Server.Get<BattleRooms>();
        // The other player does the asking, through Ask and not Data, so a reply with another code
        // is recorded as text instead of ending the test.
        var seen = new StringBuilder(_server.Rows())
            .AppendLine($"{rooms.RoomOf(_owner)?.Id} {rooms.RoomOf(_other)?.Id}")
            .AppendLine(_server.Ask(GroupState, new { userId = _other, groupId = _group }).ToJsonString())
            .AppendLine(_server.Ask(TaskCode.TeamState, new { userId = _other, teamId = _team }).ToJsonString())
            .AppendLine(_server.Ask(TaskCode.RecentMates, new { userid = _other }).ToJsonString())
            .AppendLine(_server.Ask(Messages, new { userId = _other }).ToJsonString());
        return seen.ToString();
    }
}
