/*
 * Refreshes the state of the week cards and collects their daily reward. Each request keeps its
 * handler in a field and sends a call; the matching response method reads the code, saves or
 * passes on the result and takes the handler out of the field. A reply without a code changes
 * nothing and leaves the handler waiting.
 */
namespace Velmoro.Client;

public sealed partial class CommonHttpManager
{
    private const int OrdinaryCard = 1;

    /// <summary>Cleared to let the next refresh without a network pass in silence.</summary>
    public bool isShowWeakNet = true;

    private EventHandler? _refreshWeekCardStateHandler;
    private EventHandlerReward? _rewardWeekCardHandler;

    public delegate void EventHandlerReward(bool success, int cardType, int errorCode);

    public void refreshWeekCardStateRequest(EventHandler? handler)
    {
        if (Account.UserId == -1)
            return;
        if (!DeviceHelper.isNetworkReady())
        {
            // The silence lasts for one refresh: the flag is set again below, so the next one
            // without a network shows the tip.
            if (isShowWeakNet)
                TipsManager.Instance.ShowWeakSignal();
            isShowWeakNet = true;
            return;
        }
        _refreshWeekCardStateHandler = handler ?? _refreshWeekCardStateHandler;
        var request = new SendUserDeviceData { userId = Account.UserId, deviceId = DeviceHelper.getDeviceId() };
        NetManager.Instance.call(HttpTaskType.HttpTaskType_WeekCardStateRefresh, request, responseRefreshWeekCardState);
    }

    /// <summary>Collects today's diamonds of a card. A handler adds them to the balance itself.</summary>
    /// <param name="cardType">1 the ordinary card, 2 the advanced one.</param>
    public void weekCardRewardRequest(int cardType, EventHandlerReward? handler)
    {
        if (!CheckNetwork())
            return;
        _rewardWeekCardHandler = handler ?? _rewardWeekCardHandler;
        UIManager.showLoading(true);
        var request = new SendRewardCardData { userId = Account.UserId, deviceId = DeviceHelper.getDeviceId(), type = cardType };
        NetManager.Instance.call(HttpTaskType.HttpTaskType_WeekCardReward, request, responseRewardWeekCard);
    }

    /// <summary>
    /// A member missing from the reply leaves its saved value as it was, so a partial reply does
    /// not reset the others to 0.
    /// </summary>
    private static void SaveCards(JsonTree data, NativeDataManager saved)
    {
        SaveIfSent("perpetual", saved.setWeekCardPerpetual);
        SaveIfSent("common", saved.setWeekCardCommon);
        SaveIfSent("commonRemain", saved.setWeekCardCommonRemain);
        SaveIfSent("advance", saved.setWeekCardAdvance);
        SaveIfSent("advanceRemain", saved.setWeekCardAdvanceRemain);

        void SaveIfSent(string member, Action<int> save)
        {
            if (data[member].Int is { } value)
                save(value);
        }
    }

    private void responseRefreshWeekCardState(NetData reply)
    {
        var tree = Open(reply, ReportHttpTaskType.HttpTaskType_WeekCardStateRefresh, "查询周卡状态回调");
        if (tree["code"].Int is not { } code)
            return;
        // Saved before the handler runs, so a handler that reads the saved cards finds the new
        // state.
        if (code == 0)
            SaveCards(tree["data"], NativeDataManager.Instance);
        Take(ref _refreshWeekCardStateHandler)?.Invoke(code == 0, code);
    }

    private void responseRewardWeekCard(NetData reply)
    {
        UIManager.showLoading(false);
        var tree = Open(reply, ReportHttpTaskType.HttpTaskType_WeekCardReward, "领取周卡奖励回调");
        if (tree["code"].Int is not { } code)
            return;
        // Either the handler or this method updates the diamonds, not both. With a handler, the
        // card type is passed on, as 1 if a successful reply names none and as 0 on a refusal.
        // Without one, the balance in a successful reply replaces the account's.
        if (Take(ref _rewardWeekCardHandler) is { } handler)
            handler(code == 0, code == 0 ? tree["data"]["type"].Int ?? OrdinaryCard : 0, code);
        else if (code == 0)
            Purse.Diamonds.TakeBalance(tree["data"]);
    }
}
