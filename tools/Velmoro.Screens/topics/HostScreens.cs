/*
 * Opens the sheets and panels that the host or the client lays over the home panel. AtHome boots
 * first, then runs the given action and waits 1.5 seconds for the result to settle. Ad and
 * MoreGames go on from there with further clicks or calls, so they depend on the state AtHome
 * leaves.
 */
using Velmoro.Client;

namespace Velmoro.Screens;

/// <summary>The phone host's sheets, and the client's panels for videos, promotion and sharing.</summary>
internal static class HostScreens
{
    [Screen("host-consent")]
    public static void Consent(ScriptedPlayer player) => AtHome(player, () => QLVGDPRUtils.Instance.showGDPRDialog(""));

    [Screen("host-video")]
    public static void Video(ScriptedPlayer player) => AtHome(player, () => DeviceHelper.showInnerpushVideo(0));

    [Screen("host-ad")]
    public static void Ad(ScriptedPlayer player)
    {
        // Does the boot as well as starting the video, which is skipped before the screen ad is
        // asked for so that the ad does not meet a running video.
        Video(player);
        player.SkipVideo();
        DeviceHelper.openScreenAdShow();
        player.Wait(1);
    }

    [Screen("host-page")]
    public static void Page(ScriptedPlayer player) =>
        AtHome(player, () => DeviceHelper.openURLWebView(Deployment.Current.links.privacy));

    [Screen("host-feedback")]
    public static void Feedback(ScriptedPlayer player) => AtHome(player, DeviceHelper.openFeedBack);

    [Screen("host-invitation")]
    public static void Invitation(ScriptedPlayer player) => AtHome(player, () =>
    {
        // Stored first, because the invitation call is given only the kind of share and no team.
        Team5v5Manager.Instance.m_strTeamId = "204817";
        ShareHelper.inviteFriends5v5(ShareType.SHARE_SYSTEM);
    });

    [Screen("host-notification")]
    public static void Notification(ScriptedPlayer player) => AtHome(player, () =>
        DeviceHelper.setNoticeBoard(1, LanguageManager.Text("tips_openonline"), LanguageManager.Text("tips_notification"), 1));

    [Screen("free-coins")]
    public static void FreeCoins(ScriptedPlayer player) => AtHome(player, () => UIManager.CreateUI(UIType.UI_FreeAd));

    [Screen("more-games")]
    public static void MoreGames(ScriptedPlayer player)
    {
        AtHome(player, () => UIManager.CreateUI(UIType.UI_MoreGames));
        // This click brings up the host's sheet, whose install button the next click needs.
        player.Click("grid/1/download");
        player.Click("HostSheet/install");
        player.Wait(1);
    }

    [Screen("share")]
    public static void Share(ScriptedPlayer player) => AtHome(player, () => UIManager.CreateUI(UIType.UI_SharePanel));

    [Screen("share-score")]
    public static void Score(ScriptedPlayer player) =>
        AtHome(player, () => ShareHelper.shareImg(ShareType.SHARE_SYSTEM, MerageImage.Instance.merageScore(48250, 87), ""));

    [Screen("share-rank")]
    public static void Rank(ScriptedPlayer player) =>
        AtHome(player, () => ShareHelper.shareImg(ShareType.SHARE_SYSTEM, MerageImage.Instance.merageRank(13, 12), ""));

    private static void AtHome(ScriptedPlayer player, Action open)
    {
        player.BootReadyToPlay();
        open();
        player.Wait(1.5f);
    }
}
