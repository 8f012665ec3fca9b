namespace Velmoro.Client;

public sealed partial class AndroidNativeUtils
{
    /// <summary>Scene 1 is the start-up, 2 the way back to the home panel.</summary>
    public bool canShowOpenScreen(int scenes, bool isNewPlayer) => Call_bool("canShowOpenScreen", scenes, isNewPlayer);

    public void showOpenScreen() => Call("showOpenScreen");

    public bool canShowRewardedVideo(int scene) => Call_bool("canShowRewardedVideo", scene);

    /// <summary>True when it started; the reward follows with the message "innerVideoComplete".</summary>
    public bool showRewardedVideo(int scene) => Call_bool("showRewardedVideo", scene);

    public bool canShowMorvathVideo() => Call_bool("canShowMorvathVideo");

    /// <summary>True when it started; the outcome follows with the message "morvathVideoComplete".</summary>
    public bool showMorvathVideo() => Call_bool("showMorvathVideo");

    public bool canShowRXBVideo() => Call_bool("canShowRXBVideo");

    public bool showRXBVideo() => Call_bool("showRXBVideo");

    public bool prepareRXBVideo() => Call_bool("prepareRXBVideo");

    public bool isSwitchToRXBVideo() => Call_bool("isSwitchToRXBVideo");

    public bool CanShowPelfanRewardedVideo(int scene) => Call_bool("canShowPelfanRewardedVideo", scene);

    public void showPelfanRewardedVideo(int scene) => Call("showPelfanRewardedVideo", scene);

    public bool isCanShowChannalRewarded() => Call_bool("isCanShowChannalRewarded");

    /// <summary>Type 1 is the channel's rewarded video, 2 the interstitial.</summary>
    public void insertScreenAdPrepare(int adType) => Call("prepareAd", adType);

    public void insertScreenAdShow(int adType, int scene) => Call("showAd", adType, scene);

    public bool insertScreenAdCanShow(int adType, int scene) => Call_bool("adCanShow", adType, scene);

    /// <summary>Tells the ad sources whether the player consents to data collection.</summary>
    public bool InsertScreenAdShowInformed(bool agree) => Call_bool("adShowInformed", agree);
}
