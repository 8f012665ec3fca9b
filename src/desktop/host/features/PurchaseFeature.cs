/*
 * Registers two methods for the client: one sends back the price list, the other offers a single
 * product on a sheet. Buying there starts a routine that posts an order to the server and looks
 * for the reply once a frame, so the game keeps running meanwhile. Refusal, failure and success
 * all end in one "payCallBack" message. The order ids in the dictionary outlive a routine, which
 * lets a later attempt repeat an unanswered order.
 */
using Velmoro.Client;
using static Velmoro.Client.GamePurchaseManager;

namespace Velmoro.Desktop;

/// <summary>A pretend store with the game's own prices. It reports each sale to the server, which credits it.</summary>
public sealed class PurchaseFeature : IHostFeature
{
    /// <summary>
    /// Orders that the server has not answered. It may have credited them, so the next purchase of the same product is sent
    /// under the same id.
    /// </summary>
    private readonly Dictionary<string, string> _openOrders = [];

    public void AddTo(HostMethods methods)
    {
        methods.Add("QLVRequestProducts", SendPrices);
        methods.Add("QLVBuyProduct", (string userId, string _, string productId) => Offer(userId, productId));
    }

    private static void SendPrices() => NativeHost.Send(
        "sendPurchaseInfo", Json.Write(StoreDataManager.Instance.AllProducts().Select(row => new Price(row)).ToList()));

    private static void Answer(PayResult result) => NativeHost.Send("payCallBack", Json.Write(result));

    /// <summary>
    /// The first matching arm wins, so a hero or the one-dollar deal gets its own name even if its
    /// type is Pack. A hero with picId 7 gives the text "skin_name_7" and the picture "char_7".
    /// </summary>
    private static (string Name, string Picture) Describe(DiamondItemData product) => product switch
    {
        _ when ProductIds.IsHero(product.id) => (LanguageManager.Text($"skin_name_{product.picId}"), $"char_{product.picId}"),
        { id: ProductIds.OneDollarDeal } => (LanguageManager.Text("home_summer_deal"), $"gem{product.picId}"),
        { type: DiamondItemData.Pack } => (LanguageManager.Format("host_diamonds", product.count), $"gem{product.picId}"),
        _ => (LanguageManager.Text($"{product.id}_title"), $"gem{product.picId}"),
    };

    private void Offer(string userId, string productId)
    {
        if (StoreDataManager.Instance.AllProducts().FirstOrDefault(row => row.id == productId) is not { } product)
        {
            Answer(new() { status = PAY_FAILED });
            return;
        }

        var (name, picture) = Describe(product);
        // The sheet is destroyed before a choice's action runs, so the routine is started on
        // HostLayer, which survives scene loads.
        HostSheet.Ask(
            name,
            LanguageManager.Format("host_purchase", product.price),
            picture,
            SheetChoice.Cancel(() => Answer(new() { status = PAY_FAILED_CANCEL })),
            new SheetChoice("buy", "not_enough_button_buy", "gold", () => HostLayer.Run(Complete(userId, productId))));
    }

    private IEnumerator<Wait> Complete(string userId, string productId)
    {
        // TryAdd leaves an id from an unanswered attempt in place, and the next line reads back
        // whichever id is held.
        _openOrders.TryAdd(productId, Guid.NewGuid().ToString("N"));
        var order = new Order { userId = userId, productId = productId, orderId = _openOrders[productId] };
        using var http = new HttpTaskLoop();
        string url = $"{NetConfig.HttpUrl}/store/orders?content={Uri.EscapeDataString(Json.Write(order))}";
        http.Post(HttpMethod.Post, url, body: "", immediate: true);
        HttpResult? result;
        do
            yield return Wait.NextFrame;
        while (!http.TryTake(out result));

        // The open order stays in the dictionary here, so buying the product again sends the same
        // id.
        if (!result.IsSuccess)
        {
            Answer(new() { status = PAY_FAILED_SEVERERROR });
            yield break;
        }

        // Any successful status closes the order, even when the reply has no data.diamond number
        // and the client is told PAY_FAILED. On success, count carries that number, not the
        // product's own count.
        _openOrders.Remove(productId);
        Answer(JsonTree.Parse(System.Text.Encoding.UTF8.GetString(result.Content))["data"]["diamond"].Int is { } total
            ? new() { status = PAY_SUCESSED, count = total, productId = productId, orderId = order.orderId }
            : new() { status = PAY_FAILED });
    }

    private sealed class Price(DiamondItemData product)
    {
        public string productId = product.id, price = product.price;
    }

    private sealed class Order
    {
        public string userId = "", productId = "", orderId = "";
    }

    private sealed class PayResult
    {
        public int status, count;
        public string? productId, orderId;
    }
}
