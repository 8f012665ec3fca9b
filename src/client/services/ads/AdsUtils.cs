/*
 * Routes each channel to the source behind it: initADByChannel starts the source, adCanShow asks
 * whether it has an ad, and showAd plays one. Callers ask before they show and pass the same
 * channel, since showAd does not check readiness itself. The mediation channel leads to one of two
 * services, chosen by AdsManager's playToutiaoThisTime, which both adCanShow and showAd read.
 */
using static Velmoro.Client.AdsManager;

namespace Velmoro.Client;

/// <summary>Leads each ad channel to its source.</summary>
public static class AdsUtils
{
    /// <summary>The host's types of ad.</summary>
    public const int ChannelVideo = 1, Interstitial = 2;

    private const int NoScene = 0;

    private static bool HasOwnVideos => AnalyticsUtils.m_channel == ChannelType.TapTap;

    /// <summary>Starts a source that needs it, once in a run.</summary>
    public static void initADByChannel(ADChannel channel)
    {
        // The Chinese channel leaves before Add, so nothing is recorded for it. Add returns false
        // for a channel already in the set: when the cloud list repeats ID_MediationVideo after
        // AdsManager has passed it as the current channel, the second call ends here.
        if (AnalyticsUtils.m_channel == ChannelType.CN || !App.State<State>().Started.Add(channel))
            return;
        if (channel == ADChannel.ID_InsertScreen)
            DeviceHelper.insertScreenAdPrepare(Interstitial);
        else if (channel == ADChannel.ID_MediationVideo)
            MediationAdUtils.initAD();
    }

    /// <summary>
    /// The guarded mediation arm must stay above the plain one, which would otherwise take every
    /// request. A channel with no arm, such as ID_Vungle, gives false, so AdsManager's search moves
    /// on to the next in its list.
    /// </summary>
    public static bool adCanShow(AD_SENCE scene, ADChannel channel) => channel switch
    {
        ADChannel.ID_MediationVideo when AdsManager.Instance.playToutiaoThisTime => KXSDKUtils.Instance.CanShowKXVideo(),
        ADChannel.ID_MediationVideo => MediationAdUtils.HasVideo(),
        ADChannel.ID_InnerPush => DeviceHelper.innerVideoCanShow((int)scene),
        ADChannel.ID_MORVATH_VEDIO => HasOwnVideos && DeviceHelper.morvathVideoCanShow(),
        ADChannel.ID_CHANNEL_VEDIO => DeviceHelper.insertScreenAdCanShow(ChannelVideo, NoScene),
        ADChannel.ID_InsertScreen => DeviceHelper.insertScreenAdCanShow(Interstitial, NoScene),
        _ => false,
    };

    /// <summary>False only when a source says that it did not start.</summary>
    public static bool showAd(AD_SENCE scene, ADChannel channel)
    {
        // The guards mirror those of adCanShow, so the service that was asked is the one that
        // plays. A change to one switch needs the same change in the other.
        switch (channel)
        {
            case ADChannel.ID_InnerPush:
                return DeviceHelper.showInnerpushVideo((int)scene);
            case ADChannel.ID_MORVATH_VEDIO when HasOwnVideos:
                return DeviceHelper.showMorvathVideo();
            case ADChannel.ID_MediationVideo when AdsManager.Instance.playToutiaoThisTime:
                ClassEDC.AddLog("播放KXSDK视频");
                KXSDKUtils.Instance.ShowKXVideo();
                break;
            case ADChannel.ID_MediationVideo:
                ClassEDC.AddLog("播放Mediation视频");
                MediationAdUtils.showRewardVideo();
                break;
            case ADChannel.ID_CHANNEL_VEDIO:
                DeviceHelper.insertScreenAdShow(ChannelVideo, NoScene);
                break;
            case ADChannel.ID_InsertScreen:
                DeviceHelper.insertScreenAdShow(Interstitial, NoScene);
                break;
        }
        // Reached after sources whose show call returns nothing, so true means that the request
        // was made, not that an ad is on screen.
        return true;
    }

    /// <summary>A video has become available.</summary>
    public static void prepareComplete(AD_SENCE scene)
    {
        // An open free-coin panel swaps its disabled picture for the play button through this
        // refresh; without a panel nothing happens.
        if (scene == AD_SENCE.SENCE_LOGIN_VIDEO)
            UIManager.GetUI<UIFreeAdPanel>(UIType.UI_FreeAd)?.refreshUI();
    }

    public static void OnPause(ADChannel channel, bool isPaused)
    {
        if (channel == ADChannel.ID_MediationVideo)
            MediationAdUtils.adPause(isPaused);
    }

    public static bool CanShowPelfanRewardedVideo(int scene) => DeviceHelper.CanShowPelfanRewardedVideo(scene);

    public static void ShowPelfanRewardedVideo(int scene) => DeviceHelper.ShowPelfanRewardedVideo(scene);

    private sealed class State
    {
        public readonly HashSet<ADChannel> Started = [];
    }
}
