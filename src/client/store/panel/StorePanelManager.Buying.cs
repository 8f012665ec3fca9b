namespace Velmoro.Client;

// Buying and collecting. The account is credited as soon as the server has answered; the counters catch up.
public sealed partial class StorePanelManager
{
    private const int CommonCard = 1, SeniorCard = 2;
    private const int TooFewDiamonds = -1;

    /// <summary>Takes the diamonds of a purchase, a video or a card's collection.</summary>
    /// <param name="playerDiamond">The new total; negative when it is not known.</param>
    /// <param name="isBuy">False for a collection.</param>
    public void PurchaseDiamondSuccess(string productId, int playerDiamond, bool isBuy)
    {
        int oldBalance = Account.DiamondNum;
        Utils.saveLog(
            $"buy diamond success:  {productId} gold: {Account.CoinNum} diamond: {oldBalance} net diamond:  {playerDiamond}");
        GamePurchaseManager.reportDimondById(productId, playerDiamond, isBuy);
        if (playerDiamond >= 0)
            Account.DiamondNum = playerDiamond;
        if (ItemOf(productId) is { } item)
            mDiamondNum.Celebrate(item.picture.Owner, UseDoubling(item) ? 2 * item.Amount : item.Amount, oldBalance);
        else
            setPanelDiamond();

        GamePurchaseManager.refreshWeekCardDataById(isBuy, productId);
        refreshWeekCardById(productId);
        ShowVideosAtHome();
    }

    private static string WeekCardId(int cardType) =>
        cardType == SeniorCard ? ProductIds.SeniorWeekCard : ProductIds.CommonWeekCard;

    /// <summary>Uses up a diamond item's summer doubling, and answers whether it had one. Cards have none.</summary>
    private bool UseDoubling(StoreItem item)
    {
        int index = items.IndexOf(item);
        if (item.Get<StoreCardItem>() is not null || !IsDoubled(index))
            return false;
        TempNetData.Instance.summerActivity!.ChangeRecord(1, index);
        // The video row's badge goes too, though only a pack's doubling is reported: it would promise a doubling used up.
        item.ShowDoubling(0);
        if (ProductIds.IsPack(item.Owner.Name))
            PulvexUtils.ReportDiamondGet(PulvexUtils.DIAMOND_GET_TYPE.DIAMOND_GET_TYPE_DOUBLE, item.Amount);
        return true;
    }

    private void OnItemBuyClick(string id)
    {
        AudioManager.Instance.playButton();
        if (mStoreType != UIType.UI_GlodCoinStore)
            Checkout.Buy(id, showsLoading: AnalyticsUtils.m_channel != ChannelType.CN);
        else if (Checkout.CheckNetwork() && mGlodConfigList.Find(pack => pack.id == id) is { } pack)
            BuyCoins(pack);
    }

    private void BuyCoins(GlodItemData pack)
    {
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.CLICK_COINS_BUY_ICON, pack.id);
        if (Account.DiamondNum < pack.consumeDiamond)
        {
            NativeDataManager.Instance.SetPurchaseNotEnough(true);
            GamePurchaseManager.GoPurchaseDiamondTips(UIType.UI_GlodCoinStore, mParam);
            return;
        }

        Utils.saveLog($"buy start:    gold: {Account.CoinNum} diamond: {Account.DiamondNum}");
        DiamondRequests.BuyCoins(pack, reply => OnOperateDiamondResponse(reply, "coin", TakeCoinResult));
    }

    /// <param name="goods">What the log calls the operation.</param>
    /// <param name="takeResult">Is given the reply, whatever its code.</param>
    private void OnOperateDiamondResponse(NetData reply, string goods, Action<DiamondOperate> takeResult)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_OperateDiamond);
        UIManager.showLoading(false);
        if (!reply._isSuccess)
        {
            Checkout.Tell("no_network_connection");
            Utils.saveLog("buy :  ad dimond or  gold:  net error");
            return;
        }

        Utils.saveLog(
            $"buy {goods} success : old gold: {Account.CoinNum} old diamond: {Account.DiamondNum} net data: {reply.ReadTree()}");
        var operation = reply.Read<DiamondOperate>();
        takeResult(operation);
        if (operation.data is not { } balances)
            return;
        if (Account.DiamondNum != balances.diamond)
        {
            Account.DiamondNum = balances.diamond;
            setPanelDiamond();
        }

        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshHomeGlodAndDiamond);
    }

    private void TakeCoinResult(DiamondOperate operation)
    {
        if (operation.code != 0)
            return;
        if (operation.data is not { op_code: 0 } result)
        {
            Checkout.Tell(operation.data?.op_code == TooFewDiamonds ? "gems_not_enough_desc" : "check_order_fail_pay");
            return;
        }

        PulvexUtils.ReportDiamondUse(PulvexUtils.DIAMOND_USE_TYPE.DIAMOND_USE_TYPE_BUY_COIN, Account.DiamondNum - result.diamond);
        PurchaseCoinSuccess(result.pid, result.diamond, result.coin);
    }

    private void PurchaseCoinSuccess(string? productId, int playerDiamond, int playerCoin)
    {
        // Taken at once rather than when the store closes, so that a game ended with the store open keeps the coins.
        (Account.DiamondNum, Account.CoinNum) = (playerDiamond, playerCoin);
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.BUY_COIN, productId);
        setPanelDiamond();
        if (ItemOf(productId) is { } item)
            mGlodNum.Celebrate(item.picture.Owner, item.Amount);
        else
            setPanelGlod();
    }

    private void OnItemGetClick(string id) => CommonHttpManager.Instance.weekCardRewardRequest(
        id == ProductIds.SeniorWeekCard ? SeniorCard : CommonCard, OnItemGetClickResp);

    private void OnItemGetClickResp(bool success, int getType, int errorCode)
    {
        if (!success)
        {
            Checkout.Tell("get_reward_failed");
            refreshWeekCardById(WeekCardId(getType));
        }
        else if (getType is CommonCard or SeniorCard && ProductOf(WeekCardId(getType)) is { } card)
        {
            PurchaseDiamondSuccess(card.id, Account.DiamondNum + card.weekCardcount, isBuy: false);
        }
    }
}
