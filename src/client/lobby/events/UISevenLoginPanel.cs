/*
 * Deals the login gifts out to their items on starting, and plays the show when an item reports a
 * claim. The items send and book the claims themselves, so Celebrate changes no balance.
 */
namespace Velmoro.Client;

/// <summary>The gifts for the first seven days on which a player logs in.</summary>
public sealed class UISevenLoginPanel : Component
{
    /// <summary>
    /// Life of the flying hero copy; a time shorter than the template's animation would cut that
    /// off.
    /// </summary>
    private const float SkinAnimationSeconds = 1.5f;

    public Label m_CurrentDaysLbl = null!;
    public List<SevenLoginRewardItem> m_RewardItems = [];
    public CurrencyCounter coins = null!, diamonds = null!;
    public Template heroAnimation = null!;

    public void CloseHandler() => UIManager.RemoveUI(UIType.UI_SevenLoginActivity);

    /// <summary>Makes a show of a gift that is credited already.</summary>
    public void Celebrate(GiftCard card, RewardTypeEnum type, int amount)
    {
        if (type == RewardTypeEnum.Hero)
            card.LiftHero(heroAnimation, Owner).DestroyAfter(SkinAnimationSeconds);
        else
            (type == RewardTypeEnum.Coin ? coins : diamonds).CelebrateInFortieths(card.Owner, amount);
    }

    protected override void WhenStarted()
    {
        var login = TempNetData.Instance;
        m_CurrentDaysLbl.Text = LanguageManager.Format("xmas_login_daycount_desc", login.userSevenLoginCount);
        foreach (var (index, item) in m_RewardItems.Index())
        {
            // The gift's place in the list becomes the item's dayIndex, so both lists must be in
            // day order. An item without a gift is hidden.
            if (login.sevenloginAwardConfig?.ElementAtOrDefault(index) is { } gift)
                item.SetRewardData(gift, index);
            else
                item.Owner.SetActive(false);
        }
    }
}
