/*
 * Checks what the store credits and charges: diamond orders, coins bought with diamonds, the week
 * card and the permanent cards. Orders go through Buy straight to the Purchases service, while the
 * other operations are sent as task codes, and balances are compared with what the replies claim.
 * Only the week card test moves the clock, a day at a time.
 */
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class ServerStoreTests : IDisposable
{
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AnOrderIsCreditedOnceAndAnUnknownProductNever()
    {
        int userId = _server.NewUser();
        // Uses the same order id as the purchase that follows, which must still be credited: a
        // refused order does not use up its id.
        Assert.Throws<Refusal>(() => Buy(userId, "free_diamond_2", "a"));
        Assert.Equal(180, Buy(userId, "diamonds_1", "a"));
        // After the restart the repeated id must be recognised from stored data, not from memory.
        _server.Restart();
        Assert.Equal(180, Buy(userId, "diamonds_1", "a"));
        Assert.Equal(240, Buy(userId, "diamonds_1", "b"));
    }

    /// <summary>
    /// Starting from 30 diamonds, the first row pays 20 for 200 coins and keeps 10. The second
    /// offers 60, more than there is, and gets -1. A wrong price and an unknown product both get
    /// -2, and all three refusals leave the balance untouched.
    /// </summary>
    [Theory]
    [InlineData("coins_1", 20, 0, 200, 10)]
    [InlineData("coins_2", 60, -1, 0, 30)]
    [InlineData("coins_2", 1, -2, 0, 30)]
    [InlineData("coins_9", 20, -2, 0, 30)]
    public void CoinsSellOnlyAtTheirPriceAndRepliesHaveTheTrueBalance(string pid, int num, int outcome, int coins, int diamonds)
    {
        int userId = _server.NewUser(diamonds: 30);
        var request = new { userId, operateType = 2001, num, business = new { pid } };
        var data = _server.Ask(TaskCode.DiamondOperation, request)["data"]!;
        Assert.Equal((outcome, diamonds), ((int)data["op_code"]!, (int)data["diamond"]!));
        Assert.Equal((coins, diamonds), _server.Balances(userId));
    }

    [Fact]
    public void AWeekCardPaysOnceOnEachOfSevenDays()
    {
        int userId = _server.NewUser();
        int before = Buy(userId, "senior_weekly_card");
        Assert.False(Collects(type: 1));
        // Seven rounds, with 6 down to 0 days left. Tuple members are evaluated left to right, so
        // the first claim of the day must succeed and the second fail.
        for (int left = 6; left >= 0; left--)
        {
            Assert.Equal((1, left), State());
            Assert.Equal((true, false), (Collects(type: 2), Collects(type: 2)));
            Assert.Equal((0, left), State());
            _server.Time.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal((0, -1), State());
        Assert.False(Collects(type: 2));
        // Seven claims of 60 add 420 diamonds to the balance after the purchase.
        Assert.Equal(before + 7 * 60, _server.Balances(userId).Diamonds);

        bool Collects(int type) => (int)_server.Ask(TaskCode.WeekCardReward, new { userId, type })["code"]! == 0;

        (int, int) State()
        {
            var cards = _server.Data(TaskCode.WeekCardState, new { userId });
            return ((int)cards["advance"]!, (int)cards["advanceRemain"]!);
        }
    }

    /// <summary>
    /// Each row differs from the others in one figure: the first card has the daily limit of 6,000
    /// instead of 3,000, and the other two end with 50 and 30 coins more than the first one's 130.
    /// </summary>
    [Theory]
    [InlineData("break_through_card", 1, 6000, 130)]
    [InlineData("increase_goldencoins_card", 2, 3000, 180)]
    [InlineData("increase_luckybox_card", 4, 3000, 160)]
    public void EachPermanentCardRaisesItsOwnFigure(string card, int bit, int limit, int coins)
    {
        int userId = _server.NewUser();
        Buy(userId, card);
        Assert.Equal(limit, (int)_server.Data(TaskCode.BattleResult, new { userId, coinNum = 100 })["dayLimit"]!);
        _server.Data(TaskCode.OpenChest, new { userId, level = 10 });
        Assert.Equal(coins, _server.Balances(userId).Coins);
        Assert.Equal(bit, (int)_server.Data(TaskCode.Sync, new { userId })["perpetual"]!);
    }

    /// <summary>
    /// Bypasses HTTP, so a refusal arrives as an exception. GetResult rethrows the Refusal itself,
    /// where Wait would wrap it in an AggregateException. Because of the default id, a second call
    /// for the same user without one counts as a repeat.
    /// </summary>
    private int Buy(int userId, string productId, string orderId = "order") =>
        _server.Server.Get<Purchases>().CompleteAsync(userId, orderId, productId).GetAwaiter().GetResult();
}
