/*
 * Receives the host store's answers as JSON text and turns them into account changes, panel
 * updates and messages. sendPurchaseInfo passes a price list to the selling panel on top and to
 * the hero sale; payCallback branches on the status to a new payment, an earlier order or a
 * failure. Both payment paths look for a panel or offer to take the product, credit the account
 * themselves if there is none, and settle the first purchase's reward through FirstPurchase.
 * Panels are looked up when the answer arrives, and one that is covered by another is passed over.
 */
using static Velmoro.Client.UIType;

namespace Velmoro.Client;

/// <summary>Takes the prices and pay results of the host's store, and hands them to the panel that is selling.</summary>
public static partial class GamePurchaseManager
{
    public const int PAY_SUCESSED = 100;

    /// <summary>An earlier order has been completed.</summary>
    public const int PAY_SUCESSED_RECOVERY = 101;

    public const int PAY_SUCESSED_NOCONSUME = 102;
    public const int PAY_FAILED = 200;
    public const int PAY_FAILED_NETERROR = 201;
    public const int PAY_FAILED_SEVERERROR = 202;
    public const int PAY_FAILED_DATAERROR = 203;
    public const int PAY_FAILED_CANCEL = 204;
    public const int PAY_FAILED_HAS_REMAIN_ORDER = 205;
    public const int PAY_FAILED_NO_SUPPORT = 400;

    /// <summary>
    /// Marks a payment whose result has no readable count. Being negative, it fails the checks for
    /// total &gt; 0 here, so the balance is left as it is.
    /// </summary>
    private const int UnknownTotal = -1;

    private static UserDataManager Account => UserDataManager.Instance;

    private static BuyHeroActivitiesDataManager HeroSale => BuyHeroActivitiesDataManager.Instance;

    /// <summary>
    /// Null unless the top of the stack has the type UI_DiamondStore; a store opened as
    /// UI_GlodCoinStore does not count.
    /// </summary>
    private static StorePanelManager? StoreOnTop => OnTop<StorePanelManager>(UI_DiamondStore);

    /// <summary>
    /// Lists the ids to be priced: the rows that are not unlisted, in table order, then the sale
    /// hero, who is added whether or not a row names him.
    /// </summary>
    public static string getProductIds() =>
        Json.Write(StoreDataManager.Instance.getDiamondDataList().Select(row => row.id).Append(ProductIds.SaleHero).ToList());

    /// <param name="purchaseInfo">The price list; empty when the host's store has none.</param>
    public static void sendPurchaseInfo(string? purchaseInfo)
    {
        UIManager.showLoading(false);
        if (string.IsNullOrEmpty(purchaseInfo))
        {
            // The store is looked up only once the button is pressed, when the box has been
            // popped; a store that is not on top by then is not told to exit.
            ShowMessage("check_order_fail_iteminfo", then: () => StoreOnTop?.OnStoreExit());
            return;
        }

        if (!JsonTree.Parse(purchaseInfo).IsArray)
            return;
        var prices = parsePurchaseJson(purchaseInfo);
        // At most one of these three lookups finds its panel, since each asks for a different type
        // at the top. The hero sale below takes its price whatever is showing.
        StoreOnTop?.setDiamondData(prices, StorePanelManager.NewPrices);
        OnTop<UIBuyHeroPanel>(UI_BuyHeroPanel)?.SetPriceData(prices);
        OnTop<UIOneDollarPanel>(UI_OneDollarPanel)?.SetPriceData(prices);
        if (prices.TryGetValue(HeroSale.ProductCode, out string? price))
        {
            HeroSale.Price = price;
            EventDispatcher.instance.InvokeEvent(EventNameList.eEventBuyHeroActivities_GetProductData);
        }
    }

    /// <summary>The price texts by product id.</summary>
    public static Dictionary<string, string> parsePurchaseJson(string purchaseInfo)
    {
        var prices = new Dictionary<string, string>();
        foreach (var product in JsonTree.Parse(purchaseInfo).Items)
        {
            // An entry whose id has no text is skipped, while one without a price is kept with an
            // empty text. If an id comes twice, the later price wins.
            if (product["productId"].Text is { } id)
                prices[id] = product["price"].Text ?? "";
        }

        return prices;
    }

    public static void payCallback(string? arg)
    {
        UIManager.showLoading(false);
        if (JsonTree.Parse(arg) is not { IsObject: true } result)
            return;
        // A status that cannot be read as a number is told as a connection failure. One that
        // matches no case, such as 400, changes nothing beyond the loading cover lifted above.
        switch (result["status"].Int)
        {
            case null:
                Checkout.Tell("check_order_fail_internet");
                break;
            case PAY_SUCESSED:
                TakePayment(result);
                break;
            // Matches only with a count, because TakeEarlierPayment may write the total to the
            // account without checking it.
            case PAY_SUCESSED_RECOVERY when result["count"].Int is { } total:
                TakeEarlierPayment(result["productId"].Text ?? "", total);
                break;
            case >= PAY_FAILED and <= PAY_FAILED_HAS_REMAIN_ORDER and var status:
                ExplainFailure(status);
                break;
        }
    }

    private static T? OnTop<T>(UIType type) where T : Component =>
        UIManager.GetStackTopUIType() == type ? UIManager.GetUI<T>(type) : null;

    private static void Report(string eventId, string? label = null) => AnalyticsUtils.m_builder.SendMessageByID(eventId, label);

    private static void TakePayment(JsonTree result)
    {
        if (result["productId"].Text is not { Length: > 0 } productId || !result.Has("orderId"))
        {
            Checkout.Tell("check_order_fail_internet");
            return;
        }

        int total = result["count"].Int ?? UnknownTotal;
        // Must be read before Grant, which sets HasFirstCharge and so makes WouldBe answer false.
        // Both the store's flag and the reward below depend on this answer.
        bool isFirst = FirstPurchase.WouldBe(productId);
        if (StoreOnTop is { } store)
        {
            store.PurchaseDiamondSuccess(productId, total, isBuy: true);

            // Never cleared by a later purchase: the store's exit is where the first purchase's reward is claimed.
            if (isFirst)
                store.setFirstChargeFlag(true);
        }
        else if (!HandToOffer(productId, total) && total > 0)
        {
            // Reached when neither the store nor an offer took the payment. HandToOffer stands
            // first in the condition, so an offer is served even when the total is unknown.
            Account.DiamondNum = total;
            TipsManager.Instance.showTipOnce("购买钻石成功！");
        }

        if (!isFirst)
            return;
        FirstPurchase.Grant();
        // The bonus is reported under a source of its own; reportDimondById takes the same 120 out
        // of a first purchase's gain.
        PulvexUtils.ReportDiamondGet(PulvexUtils.DIAMOND_GET_TYPE.DIAMOND_GET_TYPE_FIRST_CHARGE, FirstPurchase.Diamonds);
    }

    private static void TakeEarlierPayment(string productId, int total)
    {
        Report(GAEventType.PAYMENT_RETURN_SUCCESS, $"{Account.m_nUserId}");
        if (!HandToOffer(productId, total))
        {
            // Has to run before the balance is written and before Grant, since it reports the new
            // total less the old balance and any first-purchase bonus. With 300 held and a new
            // total of 1020, a first purchase reports 1020 - 300 - 120 = 600.
            reportDimondById(productId, total, isBuy: true);
            Account.DiamondNum = total;
            refreshWeekCardDataById(isBuy: true, productId);
            StoreOnTop?.refreshDiamondAndCardState();
            StoreOnTop?.refreshWeekCardById(productId);
        }

        Checkout.Tell("check_order_complement_common");
        if (FirstPurchase.WouldBe(productId))
            FirstPurchase.Grant();
    }

    /// <summary>Gives a payment to the offer that it belongs to, and answers whether there was one.</summary>
    private static bool HandToOffer(string productId, int total)
    {
        // The sale hero is recognised by his product alone, so he is unlocked whatever panel is
        // showing; the other two offers count only when their panel is on top.
        if (productId == HeroSale.ProductCode)
        {
            Account.setUnlockSkinId(HeroSale.HeroID, true);
            HeroSale.BuySuccess();
        }
        else if (OnTop<UIBuyHeroPanel>(UI_BuyHeroPanel) is { } heroOffers)
        {
            heroOffers.OnPurchaseSuccess(productId);
        }
        else
        {
            var deal = OnTop<UIOneDollarPanel>(UI_OneDollarPanel);
            deal?.OnPurchaseSuccess(productId, total, isBuy: true);
            // Leaves before the shared credit below: an open deal panel has been given the total,
            // and without one the false answer makes the caller do the crediting.
            return deal != null;
        }

        // A hero brings diamonds too, when he is the first purchase.
        if (total > 0)
            Account.DiamondNum = total;
        return true;
    }

    private static void ExplainFailure(int status)
    {
        Report(GAEventType.PAYMENT_FAILED, $"{status}");
        // A data error gets a box that has to be confirmed. The other statuses go through
        // Checkout.Tell, where 201 and 202 share the connection text.
        if (status == PAY_FAILED_DATAERROR)
        {
            ShowMessage("check_order_cheated_overseas");
            return;
        }

        Checkout.Tell(status switch
        {
            PAY_FAILED => "check_order_fail_pay",
            PAY_FAILED_CANCEL => "buy_cancel",
            PAY_FAILED_HAS_REMAIN_ORDER => "check_lastorder_not_finish",
            _ => "check_order_fail_internet",
        });
    }
}
