using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A request of every kind that the server accepts, sent by one of a few players with the ids that each was last told.</summary>
public sealed class SoundRequests
{
    private const string Orders = "/store/orders?";

    private static readonly string[] HandedOut = ["roomId", "teamId"];

    private static readonly (TaskCode Code, string Content)[] Tasks =
    [
        (TaskCode.Register, """{hardid: "device", oldHardid: "", nickName: "Juniper"}"""),
        (TaskCode.Pair, "{pairType: 3, roomType: 1, skinId: 1}"),
        (TaskCode.ServerTime, "{}"),
        (TaskCode.RoomOver, "{roomId: 0}"),
        (TaskCode.DiamondOperation, "{operateType: 1001}"),
        (TaskCode.DiamondOperation, """{operateType: 2001, num: 20, business: {pid: "coins_1"}}"""),
        (TaskCode.DiamondOperation, "{operateType: 2002, num: DIAMOND_PRICE, business: {skinId: DIAMOND_HERO}}"),
        (TaskCode.DiamondOperation, "{operateType: 2003, num: REVIVE_DIAMONDS, reviveNum: 0, roomId: 0}"),
        (TaskCode.VideosLeft, "{}"),
        (TaskCode.Marquee, """{language: "en"}"""),
        (TaskCode.BattleResult, "{coinNum: 30, roomId: 0}"),
        (TaskCode.Sync, """
            {coin: 5, diamond: 5, currentSkinId: 1, isNewUser: 1, timeZone: 12, skinData: [{id: 2, unlock: 1}],
             arenaData: {list: [{arenaId: 1, unlock: 1, gameNumber: 3}]}}
            """),
        (TaskCode.CoinOperation, "{operateType: 0}"),
        (TaskCode.CoinOperation, "{operateType: 1001}"),
        (TaskCode.CoinOperation, "{operateType: 2001, num: COIN_PRICE, business: {skinId: COIN_HERO}}"),
        (TaskCode.CoinOperation, "{operateType: 2002, num: REVIVE_COINS}"),
        (TaskCode.OpenChest, "{level: 9, video: 1}"),
        (TaskCode.DailyLimit, "{}"),
        (TaskCode.FirstPurchaseReward, "{}"),
        (TaskCode.Config, "{}"),
        (TaskCode.WeekCardReward, "{type: 1}"),
        (TaskCode.WeekCardState, "{}"),
    ];

    private readonly Dictionary<(int UserId, string Member), JsonNode> _told = [];

    public SoundRequests(ServerFixture server)
    {
        var heroes = server.Server.Get<GameTables>().Skins.Values;
        var forCoins = heroes.First(hero => hero is { SoldFor: Currency.Coins, Price: > 0 });
        var forDiamonds = heroes.First(hero => hero is { SoldFor: Currency.Diamonds, Price: > 0 });
        var terms = server.Data(TaskCode.Sync, new { userId = server.NewUser() });
        All =
        [
            .. Tasks.Select(task => new Kind($"/velmoro/operation?key={(int)task.Code}&", task.Content
                .Replace("COIN_HERO", $"{forCoins.Id}").Replace("COIN_PRICE", $"{forCoins.Price}")
                .Replace("DIAMOND_HERO", $"{forDiamonds.Id}").Replace("DIAMOND_PRICE", $"{forDiamonds.Price}")
                .Replace("REVIVE_COINS", $"{terms["reviveBaseCoin"]}").Replace("REVIVE_DIAMONDS", $"{terms["reviveBaseDiamond"]}"))),
            new(Orders, """{orderId: "first", productId: "common_weekly_card"}"""),
            new(Orders, """{orderId: "second", productId: "diamonds_2"}"""),
        ];
    }

    public static IEnumerable<TaskCode> Codes => Tasks.Select(task => task.Code).Distinct();

    public IReadOnlyList<Kind> All { get; }

    public JsonObject ContentOf(Kind kind, int userId)
    {
        var content = kind.Members.DeepClone().AsObject();
        content["userId"] = userId;
        foreach (string member in HandedOut.Where(content.ContainsKey))
            content[member] = (_told.GetValueOrDefault((userId, member)) ?? content[member])!.DeepClone();
        return content;
    }

    public void Remember(int userId, JsonNode? reply)
    {
        foreach (var (member, value) in reply as JsonObject ?? [])
        {
            if (value is JsonValue && HandedOut.Contains(member))
                _told[(userId, member)] = value;
            Remember(userId, value);
        }
    }

    /// <param name="Address">Up to the place where the content follows.</param>
    public sealed record Kind(string Address, string Content)
    {
        internal JsonObject Members { get; } = JsonObject.Create(WireJson.ReadObject(Content))!;
    }
}
