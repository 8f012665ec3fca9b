/*
 * Gives the game static access to the ad calls of the native bridge, one group for each kind of
 * ad. Nearly all methods forward their arguments unchanged and keep no state, so asking whether an
 * ad can show and showing it are separate calls that the caller has to combine. Preparing an
 * insert-screen ad also passes on consent, and the attribution report builds its own JSON.
 */
namespace Velmoro.Client;

public static partial class DeviceHelper
{
    public static bool innerVideoCanShow(int scene) => Bridge.canShowRewardedVideo(scene);

    public static bool showInnerpushVideo(int scene) => Bridge.showRewardedVideo(scene);

    public static bool morvathVideoCanShow() => Bridge.canShowMorvathVideo();

    public static bool showMorvathVideo() => Bridge.showMorvathVideo();

    public static bool RXBVideoCanShow() => Bridge.canShowRXBVideo();

    public static bool showRXBVideo() => Bridge.showRXBVideo();

    public static bool prepareRXBVideo() => Bridge.prepareRXBVideo();

    public static bool isSwitchToRXBVideo() => Bridge.isSwitchToRXBVideo();

    public static bool CanShowPelfanRewardedVideo(int scene) => Bridge.CanShowPelfanRewardedVideo(scene);

    /// <summary>
    /// Returns nothing, unlike the other video show methods, so the caller gets no direct sign of
    /// whether a video started.
    /// </summary>
    public static void ShowPelfanRewardedVideo(int scene) => Bridge.showPelfanRewardedVideo(scene);

    public static bool openScreenAdCanShow(int scenes, bool isNewPlayer) => Bridge.canShowOpenScreen(scenes, isNewPlayer);

    public static void openScreenAdShow() => Bridge.showOpenScreen();

    public static bool InsertScreenAdShowInformed(bool agree) => Bridge.InsertScreenAdShowInformed(agree);

    public static bool insertScreenAdCanShow(int adType, int scene) => Bridge.insertScreenAdCanShow(adType, scene);

    public static void insertScreenAdShow(int adType, int scene) => Bridge.insertScreenAdShow(adType, scene);

    /// <summary>Loads an ad and hands over the player's current consent.</summary>
    public static void insertScreenAdPrepare(int adType)
    {
        Bridge.insertScreenAdPrepare(adType);
        // Consent is read anew at each preparation, so a changed choice goes to the host with the
        // next one. The returned bool is dropped.
        InsertScreenAdShowInformed(QLVGDPRUtils.AllowsCollection);
    }

    /// <summary>Tells the attribution service that a video was rewarded.</summary>
    public static void QLVAttributionReportEvent(int adScene)
    {
        // With two dollar signs, only double braces mark a value and single ones are text: scene 7
        // gives {"placement" : 7}.
        string value = $$"""{"placement" : {{adScene}}}""";
        Debugger.LogError(value);
        Bridge.QLVAttributionReportEvent("af_advertisement", value);
    }
}
