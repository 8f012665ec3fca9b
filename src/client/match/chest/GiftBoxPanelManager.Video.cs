/*
 * Adds the video offer to the chest panel. ShowVideoButton chooses between the video button and
 * the plain reward button, OnVedioClick starts the video, and OnVideoAdComplete raises
 * finalReward, the shared field that OnCloseClick later hands to the settlement. The coins must be
 * on show before that, since the multiplication starts from finalReward.
 */
namespace Velmoro.Client;

// Multiplying the chest's coins by watching a video.
public sealed partial class GiftBoxPanelManager : IVideoOffer
{
    private const int RolledPerFrame = 3;

    public SceneObject mVedioBtn = null!;
    public Label shuangbei = null!;

    private bool isVideoGift;

    /// <summary>
    /// Built anew at each use from the current mode. Being offline is tested first, so it outranks
    /// the mode.
    /// </summary>
    private static RewardedVideo Video => new(GameLogic.Mode switch
    {
        _ when !GameValues.Instance.OnNet => AD_SENCE.SENCE_GIFTBOX_OFFLINE_VIDEO,
        EModeType.e5V5Limited => AD_SENCE.SENCE_GIFTBOX_5V5_VIDEO,
        EModeType.eBattleRoyale => AD_SENCE.SENCE_ROYALE_RESULT_DOUBLE,
        _ => AD_SENCE.SENCE_GIFTBOX_ONLINE_VIDEO,
    });

    public void OnVedioClick()
    {
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.CLICK_CHEST_REWARD_DOUBLE, $"{mGameType}");
        if (!CheckInternet())
            return;
        NativeDataManager.Instance.SetGiftBoxClick();
        // The offer is withdrawn if Play returns true; otherwise the button stays for another try.
        if (Video.Play())
            OfferVideo(false);
    }

    public void OnVideoAdComplete()
    {
        if (!CheckInternet())
            return;
        // isVideoGift must be set before ShowAmount, which picks its clip by it.
        isVideoGift = isRequestGift = Battle.watchTheVideo = true;
        UIManager.showLoading(false);
        // With a reward of 40, a multiple of 3 and room for 100 coins, this gives 100: the label
        // starts at 40 and rolls up by 60. finalReward changes last because both calls below need
        // the old amount.
        int multiplied = Math.Min(finalReward * UserDataManager.Instance.videoGetCoinMultiple, Battle.RoomUnderDailyLimit);
        ShowAmount(coin_num, coinText, finalReward);
        StartRoutine(ScrollCoinOrDiamondNum(multiplied - finalReward, isCoin: true));
        finalReward = multiplied;
        Video.ReportCompleted();
    }

    /// <summary>
    /// Adds to the number already in the label, which must therefore parse as an integer. A count
    /// of 10 goes in as 3, 3, 3 and 1, one step a frame; zero or less changes nothing.
    /// </summary>
    public IEnumerator<Wait> ScrollCoinOrDiamondNum(int count, bool isCoin)
    {
        var number = isCoin ? coinText : diamondText;
        for (; count > 0; count -= RolledPerFrame)
        {
            number.Text = $"{int.Parse(number.Text) + Math.Min(count, RolledPerFrame)}";
            yield return Wait.NextFrame;
        }
    }

    private static bool CheckInternet()
    {
        bool reachable = Device.Reachability != Reachability.None;
        if (!reachable)
            ShowTip("no_network_connection");
        return reachable;
    }

    private void ShowVideoButton()
    {
        // On these two channels the plain reward button appears, whatever the day's count.
        bool hasVideos = AnalyticsUtils.m_channel is not (ChannelType.TapTap or ChannelType.CN);
        OfferVideo(hasVideos && NativeDataManager.Instance.GetGiftBoxCountsVideoDay() > 0);
        if (mVedioBtn.IsActiveSelf)
            Video.ReportShown();
        if (hasVideos && RewardedVideo.IsReady)
            Video.ReportAvailability(true);
        shuangbei.Text = $"X{UserDataManager.Instance.videoGetCoinMultiple}";
    }

    private void OfferVideo(bool offered)
    {
        mVedioBtn.SetActive(offered);
        m_btnGetReward.SetActive(!offered);
    }
}
