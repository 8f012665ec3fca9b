/*
 * Gets the player a locked hero in the way that the skin's buy value names. Obtain either sends a
 * coin or diamond request and remembers the card, or opens the panel of the event that sells the
 * hero. Both kinds of answer meet in TakeAnswer, which selects the hero, offers a way to more
 * currency or reports a weak signal.
 */
namespace Velmoro.Client;

// Obtaining a locked hero.
public sealed partial class ChooseSkinPanelManager
{
    /// <summary>
    /// The error code that leads to the buy board; TakeAnswer treats any other failure as a weak
    /// signal.
    /// </summary>
    private const int BalanceTooSmall = -1;

    /// <summary>The card that is being paid for.</summary>
    private SkinCard? touchSkinObj;

    private static void onClickFirstChargeBtn()
    {
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.CLICK_HERO_FIRSTPAY_ICON);
        FirstPurchase.Offer(from: UIType.UI_ChooseSkinPanel);
    }

    private void OnPurchaseButtonClick(SkinCard card)
    {
        var dialog = TeamTipsSelected.Ask(TeamTipsSelected.BuySkin, (_, button) =>
        {
            PulvexUtils.ReportTwoConfirm(button + 1);
            // This goes through the selection callback and not straight to Obtain, so ownership is
            // checked again: a hero unlocked while the question was open is selected and not paid
            // for.
            if (button == TeamTipsSelected.Confirmed)
                selectSkinItemButtonCallback(card);
        });
        dialog?.config = card.Skin;
    }

    private void Obtain(SkinCard card)
    {
        var skin = card.Skin;
        switch (skin.buy)
        {
            case SkinCard.ForCoins:
                // Set before the request, because the answer brings only success and an error code
                // and does not say which hero it concerns.
                touchSkinObj = card;
                CommonHttpManager.Instance.unlockGoldSkinRequest(skin.id, skin.skinPrice, goldSkinResponce);
                break;
            case SkinCard.ForDiamonds:
                touchSkinObj = card;
                CommonHttpManager.Instance.unlockDiamondSkinRequest(skin.id, skin.skinPrice, diamondSkinResponce);
                break;
            case SkinCard.InHeroSale:
                // This panel is not closed here, so its RefreshHero can still select the hero when
                // the purchase event arrives.
                BuyHeroActivitiesDataManager.Instance.IsInitiative = true;
                UIManager.CreateUI(UIType.UI_BuyHeroActivities);
                break;
            // A skin with buy 5, InHolidaySale, matches none of the cases above and gets here.
            // Once the sale is over, the same skin ends in the error log.
            case var _ when Account.mSaleActiveOpen:
                UIManager.PopUI(UIType.UI_ChooseSkinPanel);
                UIManager.CreateUI(UIType.UI_ChristmasPanel);
                break;
            default:
                Debugger.LogError("selectSkinItemButtonCallback item buy type error");
                break;
        }
    }

    private void goldSkinResponce(bool bSuccess, int errorCode) => TakeAnswer(bSuccess, errorCode, inDiamonds: false);

    private void diamondSkinResponce(bool bSuccess, int errorCode) => TakeAnswer(bSuccess, errorCode, inDiamonds: true);

    private void TakeAnswer(bool isBought, int errorCode, bool inDiamonds)
    {
        // The panel may have been closed while the request was under way, and its labels and cards
        // must not be touched then.
        if (Owner.IsDoomed)
            return;
        refreshCoinAndDiamond();
        if (isBought)
            Select(touchSkinObj!);
        else if (errorCode == BalanceTooSmall)
            showBuyBoard(inDiamonds);
        else
            TipsManager.Instance.ShowWeakSignal();
    }

    private void showBuyBoard(bool lacksDiamonds)
    {
        if (lacksDiamonds)
            NativeDataManager.Instance.SetPurchaseNotEnough(true);
        int question = lacksDiamonds ? TeamTipsSelected.LacksDiamonds : TeamTipsSelected.LacksCoins;
        // Without a board there are no buttons to arrange, and no offer is reported.
        if (TeamTipsSelected.Ask(question, OnBuyBoardAnswered) is not { } board)
            return;
        PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_STORE_ByStore, AdAction.Offered);
        board.Button_Confirm.SetActive(false);
        board.Button_Cancel.SetActive(lacksDiamonds);
        board.Button_FreeVido.SetActive(lacksDiamonds);
        board.Button_RtBy.SetActive(lacksDiamonds);
        board.Button_ZJBuy.SetActive(!lacksDiamonds);
    }

    private void OnBuyBoardAnswered(int question, int button)
    {
        if (button != TeamTipsSelected.Confirmed)
            return;
        // The board is popped before the store is created; in the other order, the pop could hit
        // the new store.
        UIManager.PopUI();
        var store = UIManager.CreateUI<StorePanelManager>(UIType.UI_DiamondStore);
        if (question == TeamTipsSelected.LacksCoins)
            store?.SetStoreType(UIType.UI_GlodCoinStore);
        store?.SetFromType(UIType.UI_ChooseSkinPanel, curSkinTab);
    }
}
