/*
 * Passes video requests to the host by function name and receives the outcome as host messages.
 * AdsUtils uses it in place of mediation when playToutiaoThisTime is set, and a successful reward
 * message goes on to AdsManager, which tells the panel on top.
 */
namespace Velmoro.Client;

/// <summary>The iOS rewarded-video service. Any other host leaves its functions unanswered.</summary>
public sealed class KXSDKUtils : Singleton<KXSDKUtils>
{
    public void InitKXSDK() => NativeHost.Call("_initKXSDK");

    /// <summary>
    /// An unanswered call yields no true, so it counts as a no.
    /// </summary>
    public bool IsChinaUser() => NativeHost.Call("_isChinaUser") is true;

    public bool CanShowKXVideo() => NativeHost.Call("_canShowKXVideo") is true;

    public void ShowKXVideo() => NativeHost.Call("_showKXVideo");

    protected override void WhenCreated()
    {
        Owner.Name = nameof(KXSDKUtils);
        NativeHost.MessageReceived += Receive;
    }

    protected override void WhenDestroyed() => NativeHost.MessageReceived -= Receive;

    private static void Receive(HostMessage message)
    {
        switch (message.Name)
        {
            // The message name is taken from the method's name, so renaming the method would stop
            // rewards from being recognised.
            case nameof(RewardedVideoShouldReward):
                RewardedVideoShouldReward(message.Text);
                Log.Info(message.Name);
                break;
            case "RewardedVideoAdDidLoad" or "RewardedVideoLoadFail":
            case "RewardedVideoAdWillVisible" or "RewardedVideoAdDidPlayFinish":
            case "RewardedVideoAdServerRewardDidFail" or "RewardedVideoAdServerRewardDidSucceed":
                Log.Info(message.Name);
                break;
        }
    }

    private static void RewardedVideoShouldReward(string outcome)
    {
        ClassEDC.AddLog("KXSDK视频播放结束");
        // Only this exact text pays; any other outcome ends without a reward.
        if (outcome != "success")
            return;
        ClassEDC.AddLog("KXSDK视频播放成功");
        AdsManager.Instance.showLoginVideoComplete();
    }
}
