/*
 * Carries a revive from the tap on a payment to the hero's return. TakeOffer stops the count-down
 * and checks the deadline; diamonds and coins then wait for the answer in WhenPaid, a video for
 * OnVideoAdComplete, and both routes end in Revive. A price above the balance goes to FallShort
 * instead, which ends an online match but offers the store in an offline one.
 */
namespace Velmoro.Client;

// The three ways to pay for a revive.
public sealed partial class UIRelivePanel : IVideoOffer
{
    public void onClickReliveBtn()
    {
        // This is the price that ShowPrices stored when the panel opened. A balance that equals it
        // is enough.
        double price = Play.m_nReliveDiamondCost;
        if (price > UserDataManager.Instance.DiamondNum)
            FallShort("tips_revive_diamond_notenough", "gems_not_enough_desc", UIType.UI_DiamondStore);
        else if (TakeOffer())
            CommonHttpManager.Instance.reliveByDiamond(WhenPaid(PulvexUtils.RELIVE_TYPE.RELIVE_TYPE_DIAMOND, price));
    }

    public void onClickReliveByCoin()
    {
        int price = Play.m_nReliveCoinCost;
        if (price > UserDataManager.Instance.CoinNum)
            FallShort("tips_revive_gold_notenough", "coins_not_enough_desc", UIType.UI_GlodCoinStore);
        else if (TakeOffer())
            CommonHttpManager.Instance.reliveByCoin(WhenPaid(PulvexUtils.RELIVE_TYPE.RELIVE_TYPE_COIN, price));
    }

    public void onClickAdVideBtn()
    {
        if (TakeOffer())
            Video.Play();
    }

    public void OnVideoAdComplete()
    {
        // The deadline is not checked here: the margin left time for the video, and gotoRelive
        // tests the full time-out.
        Video.ReportCompleted();
        PulvexUtils.ReportRelive(PulvexUtils.RELIVE_TYPE.RELIVE_TYPE_VIDEO);
        Revive();
    }

    /// <summary>Stops the count-down. False when the server would no longer wait, which ends the match.</summary>
    private bool TakeOffer()
    {
        // Stopped before the payment begins, or the count-down could run out and end the match
        // while the answer is awaited.
        StopCounting();
        if (!OnNet || !IsPastDeadline)
            return true;
        EndTooLate();
        return false;
    }

    /// <summary>
    /// The means and the price are captured when the request is made, so the report names what was
    /// asked for then. The cast drops a fraction: 7.5 is reported as 7.
    /// </summary>
    private CommonHttpManager.EventHandler WhenPaid(PulvexUtils.RELIVE_TYPE means, double price) => (paid, _) =>
    {
        // Comes before the branch, so that a refused payment does not leave the loading screen up.
        UIManager.showLoading(false);
        if (!paid)
        {
            EndMatch();
            return;
        }
        PulvexUtils.ReportRelive(means);
        PulvexUtils.ReportDiamondUse(PulvexUtils.DIAMOND_USE_TYPE.DIAMOND_USE_TYPE_RELIVE, (int)price);
        Revive();
    };

    private void Revive()
    {
        Play.addReviveTime();

        // First, since a revive that comes too late ends the match, and its chest must stay open.
        UIManager.PopAll();
        gotoRelive();
    }

    // Only an offline match can wait for a visit to the store.
    private void FallShort(string onlineTipId, string offlineTextId, UIType store)
    {
        if (OnNet)
        {
            EndMatch(onlineTipId);
            return;
        }
        // The count-down stops here, but m_nCountDownTime keeps the tenths that are left, and
        // AnswerShortfall hands them to the store.
        StopCounting();
        UIManager.RemoveUI(Layout);
        var box = UIManager.CreateUI<CommonTips>(UIType.UI_CommonTips);
        box?.SetTips(TipsType.SINGLE_BUTTON, LanguageManager.Text(offlineTextId), button => AnswerShortfall(button, store));
        box?.SetSingleButtonText(LanguageManager.Text("not_enough_button_buy"));
        PlayerEvent.enableSticks(false);
    }

    private void AnswerShortfall(TpisClickType button, UIType storeType)
    {
        if (button == TpisClickType.RIGHT_BUTTON)
            return;
        UIManager.RemoveUI(UIType.UI_CommonTips);
        if (button == TpisClickType.LEFT_BUTTON)
        {
            EndMatch();
            return;
        }

        // A coin store on top of the stack is taken away before the diamond store opens.
        if (storeType == UIType.UI_DiamondStore && UIManager.GetStackTopUIType() == UIType.UI_GlodCoinStore)
            UIManager.PopUI();
        // Both stores open under the same panel type, and mStoreType tells the panel which one is
        // wanted.
        var store = UIManager.CreateUI<StorePanelManager>(UIType.UI_DiamondStore);
        store?.mStoreType = storeType;
        store?.SetFromType(Layout, m_nCountDownTime);
    }
}
