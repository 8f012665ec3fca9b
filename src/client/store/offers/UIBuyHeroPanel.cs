/*
 * Hands the hero offers to the items in order, then passes prices and purchases on to them. Both
 * are matched by product id, so they have no effect until WhenStarted has given the items their
 * rows.
 */
namespace Velmoro.Client;

/// <summary>Sells four heroes for real money during the summer event.</summary>
public sealed class UIBuyHeroPanel : Component
{
    private const float EffectSeconds = 1;

    public Label Txt_TimeCountDown = null!;
    public List<UIBuyHeroItem> items = [];

    /// <summary>For each offer, the effect of its purchase.</summary>
    public List<SceneObject> anims = [];

    public void Close() => UIManager.RemoveUI(UIType.UI_BuyHeroPanel);

    public void SetPriceData(Dictionary<string, string> prices)
    {
        foreach (var item in items)
        {
            if (item.heroData is { } offer && prices.TryGetValue(offer.id, out string? price))
                item.SetPrice(price);
        }
    }

    public void OnPurchaseSuccess(string productId)
    {
        int index = items.FindIndex(item => item.heroData?.id == productId);
        if (index < 0)
            return;
        items[index].OnPurchaseSuccess();
        // The effect is found by the item's index, so anims must follow the order of items and be
        // no shorter.
        anims[index].SetActive(true);
        CallAfter(EffectSeconds, () => anims[index].SetActive(false));
    }

    protected override void WhenStarted()
    {
        var offers = StoreDataManager.Instance.getDiamondDataList().FindAll(row => row.isShow == DiamondItemData.HeroOffer);
        // With three offers and four items, three are filled and the fourth is hidden below; a
        // fifth offer would not be shown.
        foreach (var (item, offer) in items.Zip(offers))
            item.SetHeroData(offer);
        foreach (var spare in items.Skip(offers.Count))
            spare.Owner.SetActive(false);
        // Without a readable end time no countdown starts, and the label keeps its text.
        if (DateTime.TryParse(TempNetData.Instance.summerActivity?.summerHeroEndTime, out var end))
            StartRoutine(RefreshBuyHeroCountdown(end));
        // Prices are requested last because SetPriceData passes over items without a row.
        if (Checkout.RequestPrices() is { } obstacle)
            Checkout.Tell(obstacle);
    }

    private IEnumerator<Wait> RefreshBuyHeroCountdown(DateTime end)
    {
        // Has no end of its own and goes on after the end time. The wait comes first, so the label
        // changes only after a second.
        while (true)
        {
            yield return Wait.Seconds(1);
            Txt_TimeCountDown.Text = LoginPanelManager.GetDountDown(end);
        }
    }
}
