/*
 * Builds request contents for the server from a table of templates, in two stages. The constructor
 * fills in what holds for the whole server, such as hero ids and prices, and publishes the result
 * as All. ContentOf then finishes one Kind for one sender, quoting ids that the server last told
 * an informant. Those ids come from Remember, so the caller has to hand it the replies first;
 * until then the ids written in the table go out as they are. The two methods share _told, which
 * is never cleared.
 */
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A request of every kind that the server accepts, quoting the ids that a player was last told.</summary>
public sealed class SoundRequests
{
    /// <summary>
    /// Ends where a query begins, as the task addresses end in an ampersand, so that content can be
    /// appended to either without a separator.
    /// </summary>
    private const string Orders = "/store/orders?";

    /// <summary>The members of replies that later requests quote, and the names under which they do.</summary>
    private static readonly Dictionary<string, string> QuotedFrom = new()
    {
        ["roomId"] = "roomId",
        ["groupId"] = "groupId",
        ["teamId"] = "teamId",
        ["fromTeamId"] = "teamId",
        ["toUser"] = "uid",
        ["kickUid"] = "uid",
    };

    /// <summary>
    /// Words in capitals are replaced as plain text before the JSON is parsed, so a new one must
    /// not occur inside another word of a template. Ids are swapped later, by member name and not
    /// by value: `roomId: 0` may change, while `reviveNum: 0` stays. A code may stand here more
    /// than once, as GroupState does without and with a groupId, because ContentOf overwrites only
    /// the quoted ids that a template already has.
    /// </summary>
    private static readonly (TaskCode Code, string Content)[] Tasks =
    [
        (TaskCode.Register, """{hardid: "device", oldHardid: "", nickName: "Juniper"}"""),
        (TaskCode.Pair, "{pairType: 3, roomType: 1, skinId: 1}"),
        (TaskCode.ServerTime, "{}"),
        (TaskCode.GroupState, "{roomType: 1, skinId: 1}"),
        (TaskCode.GroupState, """{groupId: "?", roomType: 1, skinId: 1}"""),
        (TaskCode.GroupOperation, """{groupId: "?", opType: 1, skinId: 1}"""),
        (TaskCode.GroupOperation, """{groupId: "?", opType: 2, kickUid: 0}"""),
        (TaskCode.GroupOperation, """{groupId: "?", opType: 3}"""),
        (TaskCode.GroupStart, """{groupId: "?", isRestart: 1}"""),
        (TaskCode.Presence, "{state: 1, skinId: 1}"),
        (TaskCode.Invite, """{fromTeamId: "?", fromUser: SENDER, toUser: 0}"""),
        (TaskCode.Messages, "{}"),
        (TaskCode.RecentMates, "{userid: SENDER}"),
        (TaskCode.TeamCreate, "{skinId: 1}"),
        (TaskCode.TeamState, """{teamId: "?"}"""),
        (TaskCode.TeamOperation, """{teamId: "?", opType: 1, skinId: 1}"""),
        (TaskCode.TeamOperation, """{teamId: "?", opType: 2}"""),
        (TaskCode.TeamOperation, """{teamId: "?", opType: 3, kickUid: 0}"""),
        (TaskCode.TeamStartPairing, """{teamId: "?"}"""),
        (TaskCode.TeamPairing, """{teamId: "?", skinId: 1}"""),
        (TaskCode.TeamCancelPairing, """{teamId: "?", operatorType: 1}"""),
        (TaskCode.RoomOver, "{roomId: 0}"),
        (TaskCode.DiamondOperation, "{deviceId: DEVICE, operateType: 1001}"),
        (TaskCode.DiamondOperation, """{deviceId: DEVICE, operateType: 2001, num: 20, business: {pid: "coins_1"}}"""),
        (TaskCode.DiamondOperation, "{deviceId: DEVICE, operateType: 2002, num: DIAMOND_PRICE, business: {skinId: DIAMOND_HERO}}"),
        (TaskCode.DiamondOperation, "{deviceId: DEVICE, operateType: 2003, num: REVIVE_DIAMONDS, reviveNum: 0, roomId: 0}"),
        (TaskCode.VideosLeft, "{deviceId: DEVICE}"),
        (TaskCode.Marquee, """{language: "en"}"""),
        (TaskCode.BattleResult, "{coinNum: 30, roomId: 0}"),
        (TaskCode.Sync, """
            {deviceId: DEVICE, coin: 5, diamond: 5, currentSkinId: 1, isNewUser: 1, timeZone: 12, skinData: [{id: 2, unlock: 1}],
             arenaData: {list: [{arenaId: 1, unlock: 1, gameNumber: 3}]}}
            """),
        (TaskCode.CoinOperation, "{deviceId: DEVICE, operateType: 0}"),
        (TaskCode.CoinOperation, "{deviceId: DEVICE, operateType: 1001}"),
        (TaskCode.CoinOperation, "{deviceId: DEVICE, operateType: 2001, num: COIN_PRICE, business: {skinId: COIN_HERO}}"),
        (TaskCode.CoinOperation, "{deviceId: DEVICE, operateType: 2002, num: REVIVE_COINS}"),
        (TaskCode.OpenChest, "{deviceId: DEVICE, level: 9, video: 1}"),
        (TaskCode.DailyLimit, "{}"),
        (TaskCode.FirstPurchaseReward, "{}"),
        (TaskCode.Config, "{}"),
        (TaskCode.WeekCardReward, "{deviceId: DEVICE, type: 1}"),
        (TaskCode.WeekCardState, "{deviceId: DEVICE}"),
        (TaskCode.UpdateReward, "{}"),
        (TaskCode.UpdateBoard, """{language: "EN"}"""),
        (TaskCode.HolidayState, "{hardId: DEVICE}"),
        (TaskCode.HolidayReward, "{hardId: DEVICE, type: 0, opType: 1}"),
        (TaskCode.SevenDayReward, "{day: 1}"),
        (TaskCode.Notices, """{version: "0", language: "EN"}"""),
        (TaskCode.NoticeReward, "{deviceId: DEVICE, tabId: 1, actBussId: 12, type: 1}"),
        (TaskCode.RoyaleQueue, "{skinId: 1}"),
        (TaskCode.RoyaleLeave, "{}"),
        (TaskCode.RoyaleReward, "{roomId: 0, rank: 1}"),
        (TaskCode.SeasonReward, "{}"),
        (TaskCode.RankedCreate, "{skinId: 1}"),
        (TaskCode.RankedStart, """{teamId: "?", skinId: 1}"""),
        (TaskCode.RankedStatus, """{teamId: "?"}"""),
        (TaskCode.RankedCancel, """{teamId: "?", operatorType: 1}"""),
        (TaskCode.RankedSettlement, "{}"),
    ];

    private readonly ServerFixture _server;
    /// <summary>
    /// Keyed by the member's name in the reply, not in the request, so one `uid` serves both toUser
    /// and kickUid. A newer value replaces the older one.
    /// </summary>
    private readonly Dictionary<(int UserId, string Member), JsonNode> _told = [];

    public SoundRequests(ServerFixture server)
    {
        _server = server;
        var heroes = server.Server.Get<GameTables>().Skins.Values;
        // First throws if no hero is sold for coins at a price above zero, and likewise for
        // diamonds below, so the game's tables must hold one of each.
        var forCoins = heroes.First(hero => hero is { SoldFor: Currency.Coins, Price: > 0 });
        var forDiamonds = heroes.First(hero => hero is { SoldFor: Currency.Diamonds, Price: > 0 });
        // The revive prices are read from a sync reply, so the templates follow what this server
        // charges. It costs one new user on the server.
        var terms = server.Data(TaskCode.Sync, new { userId = server.NewUser() });
        // Tasks come first, in table order, then the two orders. SENDER and DEVICE stay in the
        // contents, since they differ with each call of ContentOf.
        All =
        [
            .. Tasks.Select(task => new Kind($"/velmoro/operation?key={(int)task.Code}&", task.Content
                .Replace("COIN_HERO", $"{forCoins.Id}").Replace("COIN_PRICE", $"{forCoins.Price}")
                .Replace("DIAMOND_HERO", $"{forDiamonds.Id}").Replace("DIAMOND_PRICE", $"{forDiamonds.Price}")
                .Replace("REVIVE_COINS", $"{terms["reviveBaseCoin"]}")
                .Replace("REVIVE_DIAMONDS", $"{terms["reviveBaseDiamond"]}"))),
            new(Orders, """{orderId: "first", productId: "common_weekly_card"}"""),
            new(Orders, """{orderId: "second", productId: "diamonds_2"}"""),
        ];
    }

    /// <summary>
    /// Repeats a code for each of its templates, and leaves out the store orders, which have none.
    /// </summary>
    public static IEnumerable<TaskCode> Codes => Tasks.Select(task => task.Code);

    public IReadOnlyList<Kind> All { get; }

    /// <param name="informant">The player whose ids are quoted, so that one player can join another.</param>
    public JsonObject ContentOf(Kind kind, int userId, int informant)
    {
        // DEVICE gains its quotes here because the templates write it bare; SENDER becomes a bare
        // number.
        string members = kind.Content.Replace("SENDER", $"{userId}").Replace("DEVICE", $"\"{_server.DeviceOf(userId)}\"");
        var content = JsonObject.Create(WireJson.ReadObject(members))!;
        content["userId"] = userId;
        // With `toUser: 0` and an informant last told uid 100001, toUser becomes 100001; if the
        // informant was told none, the 0 stays. The clone is needed because a JsonNode can have
        // only one parent, and the remembered node still belongs to its reply.
        foreach (var (member, source) in QuotedFrom.Where(quote => content.ContainsKey(quote.Key)))
            content[member] = (_told.GetValueOrDefault((informant, source)) ?? content[member])!.DeepClone();
        return content;
    }

    /// <summary>
    /// Walks the reply depth first, so where a name occurs twice the later value wins. Null, plain
    /// values and arrays end the walk, as they are no JsonObject.
    /// </summary>
    public void Remember(int userId, JsonNode? reply)
    {
        foreach (var (member, value) in reply as JsonObject ?? [])
        {
            // Objects and nulls are passed over, so a null in a reply does not wipe out an id
            // remembered earlier.
            if (value is JsonValue && QuotedFrom.ContainsValue(member))
                _told[(userId, member)] = value;
            // The member r_teams holds JSON text rather than nodes, so it is parsed first, and
            // only the first element of its array is searched. The text must hold an array that is
            // not empty, or this throws.
            Remember(userId, member == "r_teams" ? JsonNode.Parse((string)value!)![0] : value);
        }
    }

    /// <param name="Address">Up to the place where the content follows.</param>
    public sealed record Kind(string Address, string Content);
}
