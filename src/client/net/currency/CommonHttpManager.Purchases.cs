/*
 * Buys heroes and pays for revives with coins or diamonds by asking the server, then stores the
 * balance that the reply carries. A hero purchase goes out through RequestSkin, and its reply
 * comes back through the response method of its currency into ReadSkinReply, which stores the
 * balance, grants the hero and calls the handler kept for that currency. A revive goes through
 * RequestRevive and ReadReviveReply, and its handler travels with the request instead of in a
 * field. The Purse passed along selects the server task, the balance member in the reply and the
 * account value to replace.
 */
namespace Velmoro.Client;

// Heroes and revives. The same operation number means different things for coins and for diamonds.
public sealed partial class CommonHttpManager
{
    /// <summary>
    /// 2002 is a revive when paid in coins but a hero when paid in diamonds. Only the purse's task
    /// tells them apart, so an operation must go out with the purse of its own currency.
    /// </summary>
    private const int SkinForCoins = 2001, ReviveForCoins = 2002;
    private const int SkinForDiamonds = 2002, ReviveForDiamonds = 2003;
    private const int RefusedOperation = -1;
    private const int HeroWasBought = 2;

    /// <summary>
    /// One field per currency lets a coin purchase and a diamond purchase wait at the same time
    /// without replacing each other's handler.
    /// </summary>
    private EventHandler? _unlockSkinHandler;
    private EventHandler? _unlockDiamondSkinHandler;

    public void unlockGoldSkinRequest(int skinId, int price, EventHandler? handler)
    {
        if (RequestSkin(Purse.Coins, SkinForCoins, skinId, price, responseUnlockSkin))
            _unlockSkinHandler = handler ?? _unlockSkinHandler;
    }

    public void unlockDiamondSkinRequest(int skinId, int price, EventHandler? handler)
    {
        if (RequestSkin(Purse.Diamonds, SkinForDiamonds, skinId, price, responseUnlockDiamondSkin))
            _unlockDiamondSkinHandler = handler ?? _unlockDiamondSkinHandler;
    }

    /// <summary>
    /// Pays <see cref="TempNetData.ReliveDiamondCost"/>. The handler hears every reply, and hides the loading
    /// overlay.
    /// </summary>
    public void reliveByDiamond(EventHandler? handler)
    {
        var request = NewRequest(ReviveForDiamonds, TempNetData.Instance.ReliveDiamondCost);
        (request.roomId, request.reviveNum) = (BattleManager.Instance.m_nRoomId, TempNetData.Instance.ReliveTimes);
        RequestRevive(Purse.Diamonds, "Diamond", request, handler);
    }

    /// <summary>As <see cref="reliveByDiamond"/>, with <see cref="TempNetData.ReliveCoinCost"/>.</summary>
    public void reliveByCoin(EventHandler? handler)
    {
        var request = NewRequest(ReviveForCoins, TempNetData.Instance.ReliveCoinCost);
        request.oldHardid = "";
        RequestRevive(Purse.Coins, "Coin", request, handler);
    }

    /// <summary>
    /// Answers false when nothing was sent, so that the caller leaves its handler field untouched.
    /// </summary>
    private static bool RequestSkin(Purse purse, int operation, int skinId, int price, Action<NetData> onReply)
    {
        if (!CheckNetwork())
            return false;
        UIManager.showLoading(true);
        var request = NewRequest(operation, price);
        request.business = new UnlockSkinData { skinId = skinId }.encode();
        NetManager.Instance.call(purse.Task, request, onReply);
        return true;
    }

    /// <summary>
    /// The handler comes by reference because Take empties the caller's field as it reads it, so
    /// one handler is not called for two replies.
    /// </summary>
    private static void ReadSkinReply(
        NetData reply, Purse purse, (string Step, string Operation, string Currency) words, ref EventHandler? handler)
    {
        UIManager.showLoading(false);
        var tree = Open(reply, purse.Report, words.Step);
        int? code = tree["code"].Int;
        if (ProblemOf(reply, code, words.Operation) is { } problem)
        {
            // A failed transport or a nonzero code shows the tip, while a delivered reply without
            // a code is only logged. In each case the handler is not called and stays in its
            // field.
            if (!reply._isSuccess || code is not null)
                TipsManager.Instance.ShowWeakSignal();
            Utils.saveLog(problem);
            return;
        }

        var data = tree["data"];
        // Stored before op_code is examined, so a refusal that carries a balance still updates the
        // account.
        var balance = purse.TakeBalance(data);
        Utils.saveLog(balance is var (old, now)
            ? $"{words.Operation}:  old{words.Currency}:{old} cur{words.Currency}:{now}"
            : $"{words.Operation} {purse.Member}Data error");
        // A refusal must not reach the panel as a purchase, which would show a hero that the player does not own.
        if (data["op_code"].Int == RefusedOperation)
        {
            Take(ref handler)?.Invoke(false, -1);
            return;
        }

        // The amount spent is the fall in the balance: going from 500 to 380 reports 120.
        if (purse == Purse.Diamonds && balance is { } change)
            PulvexUtils.ReportDiamondUse(PulvexUtils.DIAMOND_USE_TYPE.DIAMOND_USE_TYPE_BUY_HERO, change.Old - change.New);
        // Without op_code nothing is granted and the handler keeps waiting, though the balance
        // above is already stored.
        if (!data.Has("op_code"))
            return;
        if (data["skinId"].Int is { } skinId)
            Grant(skinId);
        Take(ref handler)?.Invoke(true, 0);
    }

    private static void Grant(int skinId)
    {
        Account.setUnlockSkinId(skinId, true);
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.BUY_HERO, $"{skinId}");
        PulvexUtils.ReportHaveHeroNew(skinId, HeroWasBought);
    }

    private static void RequestRevive(Purse purse, string currency, CoinChangeData request, EventHandler? handler)
    {
        if (!DeviceHelper.isNetworkReady())
            return;
        UIManager.showLoading(true);
        // The lambda holds the handler, so each revive reply reaches the handler of its own
        // request, with -1 as the value whether it was paid or not.
        NetManager.Instance.call(purse.Task, request, reply =>
        {
            bool paid = ReadReviveReply(reply, purse, currency);
            handler?.Invoke(paid, -1);
        });
    }

    private static bool ReadReviveReply(NetData reply, Purse purse, string currency)
    {
        var tree = Open(reply, purse.Report);
        int? code = tree["code"].Int;
        if (ProblemOf(reply, code, "relive") is { } problem)
        {
            string tip = reply._isSuccess ? "tips_watch_video_overtime" : "tips_revive_failed";
            if (!reply._isSuccess || code is not null)
                TipsManager.Instance.showTipOnce(LanguageManager.Text(tip));
            Utils.saveLog(problem);
            return false;
        }

        var balance = purse.TakeBalance(tree["data"]);
        Utils.saveLog(balance is var (old, now)
            ? $"relive:  old{currency}:{old} cur{currency}:{now}"
            : $"relive {purse.Member}Data error");
        // Code 0 alone does not count as paid; the data must also hold the new balance.
        return balance is not null;
    }

    private void responseUnlockSkin(NetData reply) =>
        ReadSkinReply(reply, Purse.Coins, ("解锁皮肤回调", "buyCoinSkin", "Gold"), ref _unlockSkinHandler);

    private void responseUnlockDiamondSkin(NetData reply) =>
        ReadSkinReply(reply, Purse.Diamonds, ("解锁钻石皮肤回调", "buyDiamondSkin", "Diamond"), ref _unlockDiamondSkinHandler);
}
