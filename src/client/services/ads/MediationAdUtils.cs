/*
 * Sends mediation commands over the Android bridge. AdsUtils calls initAD once in a run, then asks
 * HasVideo before showRewardVideo.
 */
namespace Velmoro.Client;

/// <summary>The ad-mediation service, for rewarded videos only. Its events go to <see cref="DeviceListener"/>.</summary>
public static class MediationAdUtils
{
    private static AndroidNativeUtils Bridge => AndroidNativeUtils.Instance;

    public static void initAD()
    {
        string uniqueUserId = DeviceHelper.getDeviceId();
        Debugger.Log($"Starting the mediation service for {DeviceHelper.MaskedDeviceId()}");
        Bridge.Call("mediationAppStarted");
        Bridge.Call("mediationSetUserId", uniqueUserId);
        // Consent needs both the agreement and the collection setting, so an agreed player who
        // later withdrew collection is sent as false. It goes out before mediationStart, so the
        // service has the answer when it starts.
        SetConsent(QLVGDPRUtils.HasAgreed && QLVGDPRUtils.AllowsCollection);
        Bridge.Call("mediationStart", Deployment.Current.mediationAppKey, "rewardedvideo");
        // The listener is registered only if it exists at this moment.
        GameValues.Instance.deviceListener.OrNull()?.registerMediationCallBack();
    }

    public static void SetConsent(bool consent) => Bridge.Call("mediationSetConsent", consent);

    public static bool HasVideo() => Bridge.Call_bool("mediationHasVideo");

    public static void showRewardVideo() => Bridge.Call("mediationShowVideo");

    public static void adPause(bool isPaused)
    {
        Debugger.Log($"OnApplicationPause = {isPaused}");
        Bridge.Call("mediationPause", isPaused);
    }
}
