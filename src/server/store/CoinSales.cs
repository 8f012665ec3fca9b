/*
 * Trades diamonds for coins: a task names a pack and the price the client expects, and within one
 * account call that price is checked, taken and paid out as coins.
 */
namespace Velmoro.Server;

/// <summary>Sells packs of coins for diamonds.</summary>
public sealed class CoinSales(AccountStore accounts, StoreTables store) : Feature
{
    private const int BuyCoins = 2001;

    public override void MapTasks(TaskRouter tasks) => tasks.Map(TaskCode.DiamondOperation, BuyCoins, Sell);

    private Task<object> Sell(TaskRequest request) => accounts.UseAsync<object>(request.UserId, account =>
    {
        string pid = request.Object("business").Text("pid");

        // The client stores the balance of a refusal too.
        if (store.CoinPackOf(pid) is not { } pack || request.Number("num") != pack.Price)
            throw new Refusal(-1, "that pack is not sold at that price", Receipt(outcome: -2));
        if (!account.TrySpend(Currency.Diamonds, pack.Price))
            return Receipt(outcome: -1);
        account.Credit(Currency.Coins, pack.Coins);
        return Receipt(outcome: 0);

        // Reads the balances when it is called, so after a sale it must come behind both the
        // spending and the credit.
        object Receipt(int outcome) =>
            new { op_code = outcome, pid, coin = account.Coins, diamond = account.Diamonds, operateType = BuyCoins };
    });
}
