/*
 * Fits the room's invite buttons to the channel, the language and the apps on the device.
 * WhenStarted runs setInviteMode once, and Offer sets whether a button shows and what its click
 * does. A click leads to Invite, which shares and then reports the event.
 */
using static Velmoro.Client.ShareType;

namespace Velmoro.Client;

// The buttons that send the team's link through another app.
public sealed partial class UITeam5v5PKPanel
{
    public Button share = null!, facebook = null!, weixin = null!, qq = null!;

    private static void onClickSystemShareBtn() => Invite(SHARE_SYSTEM, GAEventType.INVITE_5V5_SYSTEM);

    private static void Invite(ShareType target, string eventId)
    {
        AudioManager.Instance.playButton();
        ShareHelper.inviteFriends5v5(target);
        Report(eventId);
    }

    private static bool isShowInvite() =>
        JsonTree.Parse(DeviceHelper.getCloudData(DeviceHelper.CloudFunction, "section_show_invite"))["show_invite"].Bool == true;

    private static void Offer(Button button, bool isShown, Action onClick)
    {
        button.Owner.SetActive(isShown);
        button.OnClick = onClick;
    }

    private void setInviteMode()
    {
        // On the CN channel the buttons stay as the scene has them unless the cloud section sets
        // show_invite to true.
        if (AnalyticsUtils.m_channel == ChannelType.CN && !isShowInvite())
            return;
        bool isChinese = NativeDataManager.Instance.GetLanguage() == SystemLanguage.ChineseSimplified;
        bool hasWechat = isChinese && ShareHelper.isSupportShareType(SHARE_WECHAT);
        bool hasQQ = isChinese && ShareHelper.isSupportShareType(SHARE_QQ);
        Offer(weixin, hasWechat, () => Invite(SHARE_WECHAT, GAEventType.INVITE_5V5_WECHAT));
        Offer(qq, hasQQ, () => Invite(SHARE_QQ, GAEventType.INVITE_5V5_QQ));
        Offer(facebook, !isChinese, () => Invite(SHARE_MESSAGER, GAEventType.INVITE_5V5_MESSAGER));
        // The system button fills the gap: with WeChat but no QQ, weixin and share are shown; with
        // a language other than Chinese, facebook and share.
        Offer(share, !(hasWechat && hasQQ), onClickSystemShareBtn);
        facebook.Interactable = ShareHelper.isSupportShareType(SHARE_MESSAGER);
    }
}
