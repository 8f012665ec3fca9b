/*
 * Builds the purchase flow's message boxes on the shared CommonTips panel. The two public methods
 * offer the way to a store tab through OfferToBuy, which asks a two-button question, while
 * ShowMessage puts up a notice with one button. The callbacks do the closing by popping the panel
 * stack, so the order of pops and creations decides what lies beneath the store.
 */
using static Velmoro.Client.UIType;

namespace Velmoro.Client;

public static partial class GamePurchaseManager
{
    /// <summary>Offers the way to the diamond tab. The arguments go to <see cref="StorePanelManager.SetFromType"/>.</summary>
    public static void GoPurchaseDiamondTips(UIType fromType, object? mParam) => OfferToBuy("gems_not_enough_desc", () =>
    {
        UIManager.PopUI();
        if (UIManager.GetStackTopUIType() == UI_GlodCoinStore)
            UIManager.PopUI();
        // Reuses a store that is open under either type and creates one only when both lookups
        // give null; the tab is set below in each case.
        var store = UIManager.GetUI<StorePanelManager>(UI_DiamondStore)
            ?? UIManager.GetUI<StorePanelManager>(UI_GlodCoinStore)
            ?? UIManager.CreateUI<StorePanelManager>(UI_DiamondStore);
        store?.SetStoreType(UI_DiamondStore);
        store?.SetFromType(fromType, mParam);
    });

    /// <summary>Offers the way to the coin tab. The question stays open beneath the store.</summary>
    public static void GoPurchaseCoinTips() => OfferToBuy(
        "coins_not_enough_desc", () => UIManager.CreateUI<StorePanelManager>(UI_DiamondStore)?.SetStoreType(UI_GlodCoinStore));

    private static void OfferToBuy(string textId, Action buy)
    {
        var box = UIManager.CreateUI<CommonTips>(UI_CommonTips);
        box?.SetDoubleButtonText(LanguageManager.Text("button_cancel"), LanguageManager.Text("not_enough_button_buy"));
        box?.SetTips(TipsType.DOUBLE_BUTTON, LanguageManager.Text(textId), button =>
        {
            if (button == TpisClickType.LEFT_BUTTON)
            {
                // Only the left button closes the question here. For the other, buy decides
                // whether the box goes.
                UIManager.PopUI();
                return;
            }

            AudioManager.Instance.playButton();
            buy();
        });
    }

    private static void ShowMessage(string textId, Action? then = null)
    {
        var box = UIManager.CreateUI<CommonTips>(UI_CommonTips);
        box?.SetSingleButtonText(LanguageManager.Text("button_confirm"));
        box?.SetTips(TipsType.SINGLE_BUTTON, LanguageManager.Text(textId), _ =>
        {
            // Pops before the follow-up runs, so that a follow-up which looks at the top of the
            // stack finds the panel beneath and not this box.
            UIManager.PopUI();
            then?.Invoke();
        });
    }
}
