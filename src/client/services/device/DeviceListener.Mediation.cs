/*
 * Handles the ad-mediation messages by adding entries to the handler table that Receive consults.
 * Until registerMediationCallBack has run, these messages find no handler and are ignored.
 * Availability opens the login video, a reward completes it, and a failure to show may bring up a
 * tip.
 */
namespace Velmoro.Client;

// The events of the ad-mediation service.
public sealed partial class DeviceListener
{
    /// <summary>
    /// Entries are assigned through the indexer, so a second call overwrites them instead of
    /// throwing on a duplicate key.
    /// </summary>
    public void registerMediationCallBack()
    {
        _handlers["mediationRewardedVideoAdOpenedEvent"] = _ => Debugger.Log("RewardedVideoAdOpenedEvent");
        _handlers["mediationRewardedVideoAdClosedEvent"] = _ => Debugger.Log("RewardedVideoAdClosed");
        // The message name comes from the method's own name here and in the next two entries, so
        // renaming a method would cut it off from the host.
        _handlers[nameof(mediationVideoAvailabilityChangedEvent)] = mediationVideoAvailabilityChangedEvent;
        _handlers[nameof(mediationRewardedVideoAdRewardedEvent)] = mediationRewardedVideoAdRewardedEvent;
        _handlers[nameof(mediationRewardedVideoShowFailEvent)] = mediationRewardedVideoShowFailEvent;
    }

    private static void mediationVideoAvailabilityChangedEvent(string available)
    {
        // Accepts "true" and "false" in any letter case; other text, including an empty one, is
        // ignored.
        if (!bool.TryParse(available, out bool isAvailable))
            return;
        Debugger.Log(isAvailable ? "VideoAvailabilityChanged true" : "VideoAvailabilityChanged false");
        if (isAvailable)
            AdsUtils.prepareComplete(AD_SENCE.SENCE_LOGIN_VIDEO);
    }

    private static void mediationRewardedVideoAdRewardedEvent(string json)
    {
        // Done before the JSON is read, since the amount and name serve only the log and the
        // reward does not depend on them.
        AdsManager.Instance.showLoginVideoComplete();
        var placement = JsonTree.Parse(json);
        Debugger.Log($"RewardedVideoAdRewardedEvent, amount = {placement["amount"].Text} name = {placement["name"].Text}");
    }

    private static void mediationRewardedVideoShowFailEvent(string json)
    {
        const int NoConnection = 520;
        var error = JsonTree.Parse(json);
        // Only code 520 brings up the weak-signal tip; every other code is just logged.
        if (error["code"].Int == NoConnection)
            TipsManager.Instance.ShowWeakSignal();
        Debugger.Log($"RewardedVideoShowFailEvent code :  {error["code"].Text}, description : {error["description"].Text}");
    }
}
