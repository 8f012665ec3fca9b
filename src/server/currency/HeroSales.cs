namespace Velmoro.Server;

/// <summary>Sells heroes for coins or diamonds, at the prices of the skin table.</summary>
public sealed class HeroSales(AccountStore accounts, GameTables tables) : Feature
{
    private const int ForCoins = 2001;
    private const int ForDiamonds = 2002;

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.CoinOperation, ForCoins, request => Sell(request, Currency.Coins));
        tasks.Map(TaskCode.DiamondOperation, ForDiamonds, request => Sell(request, Currency.Diamonds));
    }

    private Task<object> Sell(TaskRequest request, Currency currency)
    {
        var skin = tables.Skins.GetValueOrDefault(request.Object("business").Int("skinId"));
        if (skin is null || skin.SoldFor != currency || request.Number("num") != skin.Price)
            throw Refusal.NotAllowed("that hero is not sold at that price");

        return accounts.UseAsync<object>(request.UserId, account =>
        {
            // A hero who is owned already costs nothing, so a request that is sent again is harmless.
            if (!account.TrySpend(currency, account.Profile.Skins.Contains(skin.Id) ? 0 : skin.Price))
                return new { op_code = -1, coin = account.Coins, diamond = account.Diamonds };
            account.Profile.Skins.Add(skin.Id);
            return new { op_code = 0, coin = account.Coins, diamond = account.Diamonds, skinId = skin.Id };
        });
    }
}
