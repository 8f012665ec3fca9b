namespace Velmoro.Server;

/// <summary>A purchase while it is being credited; see <see cref="Feature.WhenPurchased"/>.</summary>
/// <param name="Pack">The product's place among the diamond packs; null for anything else.</param>
public sealed record Sale(Product Product, int? Pack)
{
    /// <summary>What it pays, apart from the first purchase's bonus. An event may change it.</summary>
    public int Diamonds { get; set; } = Product.Diamonds;
}

/// <summary>Credits what the host's pretend store has sold. No money moves, so there is no receipt to check.</summary>
public sealed class Purchases(
    AccountStore accounts, StoreTables store, TaskRouter router, DeviceCheck devices, Lazy<Feature[]> features) : Feature
{
    public const string OneDollarDeal = "yiyuan_activity";

    /// <summary>Far longer than any store's order ids; a longer one is refused rather than kept.</summary>
    public const int LongestOrderId = 64;

    private const int FirstPurchaseHero = 137, FirstPurchaseDiamonds = 120;

    public override void MapTasks(TaskRouter tasks) =>
        tasks.Map(TaskCode.FirstPurchaseReward, _ => new { skinId = FirstPurchaseHero, diamond = FirstPurchaseDiamonds });

    public override void MapRoutes(IEndpointRouteBuilder routes) =>
        routes.MapPost("/store/orders", http => router.Respond(http, async () =>
        {
            var order = new TaskRequest(http.Request);
            if (!devices.IsOwn(order.UserId, order.Device))
                throw Refusal.UnknownUser();
            return new { diamond = await CompleteAsync(order.UserId, order.Text("orderId"), order.Text("productId")) };
        }));

    /// <summary>Credits an order, unless that was done before, and answers the account's diamonds.</summary>
    public Task<int> CompleteAsync(int userId, string orderId, string productId) => accounts.UseAsync(userId, account =>
    {
        if (orderId.Length == 0)
            throw Refusal.Malformed("there is no order id");
        if (orderId.Length > LongestOrderId)
            throw Refusal.Malformed($"an order id has at most {LongestOrderId} characters");
        if (account.CompleteOrder(orderId))
            Credit(account, store.ProductOf(productId));
        return account.Diamonds;
    });

    private void Credit(Account account, Product product)
    {
        var sale = new Sale(product, store.PackIndexOf(product));
        foreach (var feature in features.Value)
            feature.WhenPurchased(account, sale);
        account.Credit(Currency.Diamonds, sale.Diamonds);
        account.Topic<PermanentCards>().Owned |= PermanentCards.SoldAs(product.Id);
        if (product.Hero is { } hero)
            account.Profile.Skins.Add(hero);

        if (account.Profile.HasPurchased || product.Id == OneDollarDeal)
            return;
        account.Profile.HasPurchased = true;
        account.Profile.Skins.Add(FirstPurchaseHero);
        account.Credit(Currency.Diamonds, FirstPurchaseDiamonds);
    }
}
