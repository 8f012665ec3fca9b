/*
 * Routes each message from NativeHost to a handler looked up by the message's name, passing its
 * text along. The component subscribes when it starts and unsubscribes when it is destroyed, so
 * messages are handled only between those two points. Handlers parse the text themselves and pass
 * the result on to the ad, purchase, invitation, consent or analytics code.
 */
namespace Velmoro.Client;

/// <summary>Receives the host's named messages. One that it does not know, or whose text makes no sense, has no effect.</summary>
public sealed partial class DeviceListener : Component
{
    /// <summary>
    /// Keys must match the host's message names exactly; those written with nameof change when the
    /// method is renamed. The lambda for onGDPRAgree looks up its singleton when the message
    /// arrives, not when this table is built.
    /// </summary>
    private readonly Dictionary<string, Action<string>> _handlers = new()
    {
        [nameof(innerVideoComplete)] = innerVideoComplete,
        [nameof(morvathVideoComplete)] = morvathVideoComplete,
        [nameof(clickedNotify)] = clickedNotify,
        [nameof(SendFeedbackMessage)] = SendFeedbackMessage,
        [nameof(showFeedbackSuccess)] = _ => showFeedbackSuccess(),
        ["onFamilyGamesPushUpdate"] = _ => InnerPushManager.RefreshHome(),
        ["onSettingsPushUpdate"] = _ => InnerPushManager.RefreshHome(),
        ["openInvite"] = ShareHelper.openInvite,
        ["sendPurchaseInfo"] = GamePurchaseManager.sendPurchaseInfo,
        ["payCallBack"] = GamePurchaseManager.payCallback,
        ["onGDPRAgree"] = text => QLVGDPRUtils.Instance.onGDPRAgree(text),
    };

    // Not before the start: a message that has been waiting needs the managers.
    protected override void WhenStarted() => NativeHost.MessageReceived += Receive;

    /// <summary>
    /// Without this the event would keep a reference to the destroyed component and go on calling
    /// it.
    /// </summary>
    protected override void WhenDestroyed() => NativeHost.MessageReceived -= Receive;

    private static void innerVideoComplete(string watched)
    {
        if (bool.TryParse(watched, out bool wasWatched) && wasWatched)
            AdsManager.Instance.showLoginVideoComplete();
    }

    /// <summary>
    /// "fail" reports a failure, "false" an unfinished video, and "true" grants the reward. For
    /// text such as "abc", TryParse fails and leaves wasWatched false, so neither remaining branch
    /// runs.
    /// </summary>
    private static void morvathVideoComplete(string outcome)
    {
        if (outcome == "fail")
            PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_STORE_ByStore, AdAction.Failed);
        else if (bool.TryParse(outcome, out bool wasWatched) && !wasWatched)
            PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_STORE_ByStore, AdAction.Unfinished);
        else if (wasWatched)
            AdsManager.Instance.showLoginVideoComplete();
    }

    private static void clickedNotify(string id)
    {
        Debugger.Log($"notify -- Notify touch! id:{id}");
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.LIMITTIMEBARTOUCH, id);
        NativeDataManager.Instance.setAnalyticsBarTouchUpload();
    }

    /// <summary>
    /// An unknown name yields a null handler, which the conditional call skips.
    /// </summary>
    private void Receive(HostMessage message) => _handlers.GetValueOrDefault(message.Name)?.Invoke(message.Text);
}
