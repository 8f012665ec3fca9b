/*
 * Chooses the native bridge call for a share target. Pictures go through shareImg and team
 * invitations through inviteFriends5v5, and each handles its own set of targets; one outside that
 * set does nothing and gives no error. isSupportShareType covers only the apps it has a check for
 * and answers false for the rest, the system share sheet included.
 */
using static Velmoro.Client.ShareType;

namespace Velmoro.Client;

/// <summary>Hands pictures and invitations to the device's social apps, and follows an invitation that comes in.</summary>
public static partial class ShareHelper
{
    /// <summary>
    /// The first argument of every share call here, the same for all targets.
    /// </summary>
    private const int Scene = 1;

    /// <summary>Within one app: to a friend, or on the player's own page.</summary>
    private const int ToFriend = 0, ToPage = 1;

    private static AndroidNativeUtils Bridge => AndroidNativeUtils.Instance;

    /// <summary>
    /// Only the Twitter call uses url, and it takes it before the picture's path; the other targets
    /// get the picture alone.
    /// </summary>
    public static void shareImg(ShareType type, string imgPath, string url)
    {
        switch (type)
        {
            case SHARE_FACEBOOK: Bridge.shareImageToFacebookTimeLine(Scene, imgPath); break;
            case SHARE_TWITTER: Bridge.shareToTwitter(Scene, "", url, imgPath); break;
            case SHARE_WECHAT: Bridge.shareImageToWechat(Scene, imgPath, ToFriend); break;
            // WeChat's friend and page targets use the same call and differ only in the last
            // argument, as do QQ and QZone.
            case SHARE_WECHAT_TIMELINE: Bridge.shareImageToWechat(Scene, imgPath, ToPage); break;
            case SHARE_QQ: Bridge.shareImageToQQ(Scene, imgPath, ToFriend); break;
            case SHARE_QZONE: Bridge.shareImageToQQ(Scene, imgPath, ToPage); break;
            case SHARE_SYSTEM: Bridge.shareToSystem(Scene, "", imgPath); break;
            case SHARE_SINA_WEIBO: Bridge.shareImageToSinaWeibo(Scene, imgPath, ToPage); break;
            case SHARE_INSTAGRAM: Bridge.shareImageInstagram(Scene, imgPath); break;
        }
    }

    /// <summary>Shares a text with the link that leads into the player's five-against-five team.</summary>
    public static void inviteFriends5v5(ShareType shareType)
    {
        var account = UserDataManager.Instance;
        // Ends in the format that join5v5Team splits: user 123 in team 77 gives "123_77". The
        // team's id must be set before this runs, and changing the separator means changing both
        // ends.
        string link = $"{Deployment.Current.links.shareBase}{account.m_nUserId}_{Team5v5Manager.Instance.m_strTeamId}";
        // The link is added after the translated text, so translations need a place for the
        // nickname only.
        string text = LanguageManager.Format("inviting_you_5v5", account.m_strNickName) + link;
        switch (shareType)
        {
            case SHARE_MESSAGER: Bridge.shareToMessenger(Scene, text, ""); break;
            case SHARE_WECHAT: Bridge.shareToWechat(Scene, text, ""); break;
            case SHARE_QQ: Bridge.shareToQQ(Scene, text, ""); break;
            case SHARE_SYSTEM: Bridge.shareToSystem(Scene, text, ""); break;
        }
    }

    /// <summary>Whether the target's app is installed.</summary>
    public static bool isSupportShareType(ShareType shareType) => shareType switch
    {
        SHARE_MESSAGER => Bridge.isMessengerInstalled(),
        SHARE_FACEBOOK => Bridge.isFacebookInstalled(),
        SHARE_TWITTER => Bridge.isTwitterInstalled(),
        SHARE_WECHAT => Bridge.isWechatInstalled(),
        SHARE_QQ => Bridge.isQQInstalled(),
        _ => false,
    };
}
