using static Velmoro.Client.PulvexUtils.DIAMOND_GET_TYPE;

namespace Velmoro.Client;

// What is reported and saved about a purchase or a card's collection.
public static partial class GamePurchaseManager
{
    private const int DaysAfterTheFirst = 6;

    /// <summary>Reports a gain of diamonds. Call it before the account is credited.</summary>
    /// <param name="diamondCount">The new total.</param>
    /// <param name="isBuy">False for the collection of a week card.</param>
    public static void reportDimondById(string? productId, int diamondCount, bool isBuy)
    {
        if (string.IsNullOrEmpty(productId) || ProductIds.IsHero(productId))
            return;
        var (source, eventId) = (isBuy, productId) switch
        {
            (true, ProductIds.FreeVideo) => (DIAMOND_GET_TYPE_NONE, GAEventType.CLICK_FREE_DIAMOND_ICON),
            (true, ProductIds.OneDollarDeal) => (DIAMOND_GET_TYPE_ONE_DOLLAR, GAEventType.BUY_DIAMOND),
            (true, _) => (DIAMOND_GET_TYPE_BUY, GAEventType.BUY_DIAMOND),
            (_, ProductIds.CommonWeekCard) => (DIAMOND_GET_TYPE_WEEKCARD_REWARD_NORMAL, GAEventType.GET_WEEKCARD_REWARD_NORMAL),
            (_, ProductIds.SeniorWeekCard) => (DIAMOND_GET_TYPE_WEEKCARD_REWARD_HIGH, GAEventType.GET_WEEKCARD_REWARD_HIGH),
            _ => (DIAMOND_GET_TYPE_NONE, null),
        };
        // The one-dollar deal is never the first purchase, so its total holds no bonus to take out.
        int bonus = FirstPurchase.WouldBe(productId) ? FirstPurchase.Diamonds : 0;
        if (source != DIAMOND_GET_TYPE_NONE)
            PulvexUtils.ReportDiamondGet(source, diamondCount - Account.DiamondNum - bonus);
        if (eventId is not null)
            Report(eventId, productId);
    }

    /// <summary>Saves that a card was bought or, when <paramref name="isBuy"/> is false, collected.</summary>
    public static void refreshWeekCardDataById(bool isBuy, string? productId)
    {
        var saved = NativeDataManager.Instance;
        if (productId == ProductIds.CommonWeekCard)
            SaveWeekCard(saved.setWeekCardCommon, saved.setWeekCardCommonRemain);
        else if (productId == ProductIds.SeniorWeekCard)
            SaveWeekCard(saved.setWeekCardAdvance, saved.setWeekCardAdvanceRemain);
        else if (isBuy)
            saved.setWeekCardPerpetual(saved.getWeekCardPerpetual() | PermanentCardBit(productId));

        void SaveWeekCard(Action<int> saveCanCollect, Action<int> saveDaysLeft)
        {
            saveCanCollect(isBuy ? 1 : 0);
            if (isBuy)
                saveDaysLeft(DaysAfterTheFirst);
        }
    }

    private static int PermanentCardBit(string? productId) => productId switch
    {
        ProductIds.BreakThroughCard => 0b001,
        ProductIds.CoinCard => 0b010,
        ProductIds.LuckyBoxCard => 0b100,
        _ => 0,
    };
}
