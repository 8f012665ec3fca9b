/*
 * A revive's price is a geometric series: the base price times Growth to the power of the number
 * bought before. The client names the price it expects, and that is checked before Sell opens the
 * account: coins against the first MostSteps steps, diamonds against the single step that
 * reviveNum gives. AddToSync sends the client the same figures that the checks use.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>Sells revives, whose price grows with each one bought in a match.</summary>
public sealed class Revives(AccountStore accounts, ServerSettings settings) : Feature
{
    private const int ForCoins = 2002;
    private const int ForDiamonds = 2003;
    private const int MostSteps = 32;

    private readonly Rules _rules = settings.Read<Rules>("revives");

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.CoinOperation, ForCoins, request => Sell(request, Currency.Coins, CoinPrice(request)));
        tasks.Map(TaskCode.DiamondOperation, ForDiamonds, request => Sell(request, Currency.Diamonds, DiamondPrice(request)));
    }

    public override void AddToSync(Account account, JsonObject reply) => reply.SetAll(new
    {
        battleReviveType = _rules.Layout,
        reviveBaseCoin = _rules.BaseCoins,
        reviveBaseDiamond = _rules.BaseDiamonds,
        revivePow = _rules.Growth,
    });

    private double Price(double first, int boughtBefore) => first * Math.Pow(_rules.Growth, boughtBefore);

    // The request does not say how many were bought before, so any step of the series is a fair price.
    private int CoinPrice(TaskRequest request)
    {
        int offered = request.Int("num");
        // Each step is cut to a whole number before it is compared. With a base of 100 and a
        // growth of 1.5, offers of 100, 150, 225 and 337 pass, but 338 does not.
        return Enumerable.Range(0, MostSteps).Any(step => (int)Price(_rules.BaseCoins, step) == offered)
            ? offered
            : throw Refusal.NotAllowed("no revive has that price");
    }

    private int DiamondPrice(TaskRequest request)
    {
        double price = Price(_rules.BaseDiamonds, request.Amount("reviveNum"));
        // The offer may carry a fraction and is matched within 0.01, but the charge is rounded up
        // to whole diamonds: for a price of 4.5 the client offers 4.5 and pays 5.
        return Math.Abs(request.Number("num") - price) < 0.01 ? (int)Math.Ceiling(price) : throw Refusal.NotAllowed("that is not the price");
    }

    private Task<object> Sell(TaskRequest request, Currency currency, int price) =>
        accounts.UseAsync<object>(request.UserId, account => account.TrySpend(currency, price)
            ? new { coin = account.Coins, diamond = account.Diamonds }
            : throw Refusal.NotAllowed("the balance is too small"));

    private sealed class Rules
    {
        public int Layout { get; init; }

        public int BaseCoins { get; init; }

        public double BaseDiamonds { get; init; }

        public double Growth { get; init; }
    }
}
