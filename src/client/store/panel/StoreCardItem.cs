/*
 * Draws a card from its config row and the player's saved data. ShowState first clears what an
 * earlier call left, then hands a permanent card to ShowPermanentCard and a week card to
 * ShowWeekCard; a free video keeps the cleared look with its count showing. The buttons, count and
 * info lines belong to the StoreItem beside it. The store calls ShowState when it builds the item
 * and again after a purchase or a collection.
 */
namespace Velmoro.Client;

/// <summary>Shows on a <see cref="StoreItem"/> whether its card can be bought or collected, or is owned.</summary>
public sealed class StoreCardItem : Component
{
    /// <summary>The saved flag of a week card: whether it has diamonds waiting to be collected today.</summary>
    private const int CanCollect = 1, NothingToCollect = 0;

    /// <summary>
    /// Stands in the place of the days left; 0 is different, a card whose days have run out.
    /// </summary>
    private const int NoCard = -1;

    public Label title = null!;
    public Label description = null!;
    public Button getButton = null!;

    private StoreItem Item => Require<StoreItem>();

    public void ShowState(DiamondItemData row)
    {
        bool isVideo = row.type == DiamondItemData.FreeVideo;
        title.Text = LanguageManager.Text(isVideo ? "diamond_free" : $"{row.id}_title");
        description.Text = isVideo ? "" : LanguageManager.Text($"{row.id}_desc");
        // The same item is redrawn as its state changes, so everything a branch below may switch
        // is reset here, and each branch sets only what differs.
        description.Owner.SetActive(true);
        Item.count.Owner.SetActive(isVideo);
        Item.buyButton.Owner.SetActive(false);
        getButton.Owner.SetActive(false);
        Item.ShowInfo("", "");

        var saved = NativeDataManager.Instance;
        if (row.type == DiamondItemData.PermanentCard)
            ShowPermanentCard(row.id);
        else if (row.id == ProductIds.CommonWeekCard)
            ShowWeekCard(row, saved.getWeekCardCommon(), saved.getWeekCardCommonRemain());
        else if (row.id == ProductIds.SeniorWeekCard)
            ShowWeekCard(row, saved.getWeekCardAdvance(), saved.getWeekCardAdvanceRemain());
    }

    /// <summary>
    /// An id that is not listed counts as owned, so such a card shows no buy button.
    /// </summary>
    private static bool Owns(string cardId) => cardId switch
    {
        ProductIds.BreakThroughCard => UserDataManager.Instance.haveBreakThroughCard(),
        ProductIds.CoinCard => UserDataManager.Instance.haveIncreaseGoldencoinsCard(),
        ProductIds.LuckyBoxCard => UserDataManager.Instance.haveIncreaseLuckyboxCard(),
        _ => true,
    };

    private void ShowPermanentCard(string cardId)
    {
        if (Owns(cardId))
            Item.ShowInfo(LanguageManager.Text("card_already_bought"), LanguageManager.Text("card_permanent_available"));
        else
            Item.buyButton.Owner.SetActive(true);
    }

    private void ShowWeekCard(DiamondItemData row, int flag, int daysLeft)
    {
        // A pair that matches no case, such as flag 0 with -2 days, keeps the cleared look without
        // a button.
        switch ((flag, daysLeft))
        {
            // Comes first whatever the days left: diamonds that wait on the last day, with 0 days
            // left, can still be collected.
            case (CanCollect, _):
                // The store's counter animation reads Amount, so it must be the daily sum here and
                // the purchase sum when the card is for sale.
                Item.Amount = row.weekCardcount;
                Item.count.Owner.SetActive(true);
                description.Owner.SetActive(false);
                getButton.Owner.SetActive(true);
                break;
            case (NothingToCollect, NoCard):
                Item.Amount = row.count;
                Item.count.Owner.SetActive(true);
                Item.buyButton.Owner.SetActive(true);
                break;
            case (NothingToCollect, > 0):
                Item.ShowInfo(LanguageManager.Text("card_reward_collected"), LanguageManager.Format("card_remain_days", daysLeft));
                break;
            case (NothingToCollect, 0):
                Item.ShowInfo(LanguageManager.Text("card_reward_collected_all"), LanguageManager.Text("card_buyable_tomorrow"));
                break;
        }
    }
}
