/*
 * Shows how many free-coin videos are left and pays for a finished one through the server.
 * refreshUI sets the button and text; a click starts the video, and AdsManager calls
 * OnVideoAdComplete when it ends with this panel on top. ReceiveCoins then takes over the server's
 * balance, lowers the daily count and refreshes the panel.
 */
namespace Velmoro.Client;

/// <summary>Offers coins for a video, a few times a day.</summary>
public sealed class UIFreeAdPanel : Component, IVideoOffer
{
    private const int CoinsForVideo = 1001;

    public Label goldLabel = null!, alertLabel = null!;
    public Button playBtn = null!;

    /// <summary>Stands in the button's place while there is nothing to watch.</summary>
    public Sprite disableSp = null!;

    /// <summary>The reward that floats up, with its label "Number".</summary>
    public Widget actWidget = null!;

    private static AdsManager Ads => AdsManager.Instance;

    public void refreshUI()
    {
        PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_LOGIN_VIDEO, AdAction.Offered);
        // Besides answering, this picks the source that showLoginVideo will play, so it runs
        // before the button can be pressed.
        bool canShow = Ads.loginVideoIsCanShow();
        // The daily limit outranks availability: with 0 left the text is tips1 even if a video is
        // ready, while with 3 left and no video it is tips2. Null means that nothing stands in the
        // way.
        string? obstacle = Ads.curVideoNum <= 0 ? "ads_free_goldencoins_tips1" : canShow ? null : "ads_free_goldencoins_tips2";
        alertLabel.Text = obstacle is null
            ? LanguageManager.Format("ads_free_goldencoins_desc2", Ads.curVideoNum)
            : $"[3A4152FF]{LanguageManager.Format(obstacle, Ads.curVideoNum)}[-]";

        playBtn.Owner.SetActive(obstacle is null);
        disableSp.Owner.SetActive(obstacle is not null);
        if (obstacle is not null)
            return;
        PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_LOGIN_VIDEO, AdAction.Available);
        PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_STORE_ByStore, AdAction.Available);
    }

    public void OnPlayBtnClick()
    {
        AudioManager.Instance.playButton();
        // A refused start checks the sources again, which may pick another or disable the button.
        if (Ads.showLoginVideo())
            PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_LOGIN_VIDEO, AdAction.Started);
        else
            refreshUI();
    }

    public void OnReturnBtnClick()
    {
        AudioManager.Instance.playButton();
        UIManager.RemoveUI(UIType.UI_FreeAd);
    }

    /// <summary>
    /// The server pays, since the next sync would wipe coins that it does not know of. Like every coin operation, the request
    /// names the device, which the server checks against the account's.
    /// </summary>
    public void OnVideoAdComplete()
    {
        var request = new JsonObject();
        request.encode("userId", UserDataManager.Instance.m_nUserId);
        request.encode("deviceId", DeviceHelper.getDeviceId());
        request.encode("operateType", CoinsForVideo);
        // The loading screen stays up until ReceiveCoins takes it down.
        UIManager.showLoading(true);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_CoinChange, request, "", ReceiveCoins);
    }

    protected override void WhenStarted()
    {
        goldLabel.Text = $"x{AdsManager.vidoRewardNum}";
        actWidget.Owner.Child("Number").Require<Label>().Text = $"{AdsManager.vidoRewardNum}";
        refreshUI();
    }

    private void ReceiveCoins(NetData reply)
    {
        UIManager.showLoading(false);
        var answer = reply.ReadTree();
        // A missing code is null, which also differs from 0, so an incomplete reply counts as a
        // failure. Nothing is spent or paid on this path.
        if (answer["code"].Int != 0 || answer["data"]["coin"].Int is not { } balance)
        {
            // A reply that carries data came from the server, so the refusal is shown as the daily
            // limit; one without is shown as a connection problem.
            string reason = answer.Has("data") ? "ads_free_goldencoins_tips1" : "no_network_connection";
            TipsManager.Instance.showTipOnce(LanguageManager.Text(reason));
            return;
        }
        // The count drops only after the server has paid, and its setter saves it. The balance
        // replaces the coin total rather than adding to it.
        Ads.curVideoNum--;
        UserDataManager.Instance.CoinNum = balance;
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshHomeGlodAndDiamond);
        // The panel may have been closed while the request was under way; the coins and count
        // above are updated all the same, and only the display is skipped.
        if (!Owner.IsDoomed)
            videoComplete();
    }

    private void videoComplete()
    {
        showRewardAnimation();
        refreshUI();
    }

    private void showRewardAnimation()
    {
        actWidget.Owner.SetActive(true);
        var rise = actWidget.Require<TweenPosition>();
        // Hides the reward once it has risen, so the next payment can show it afresh.
        rise.OnFinished = () => actWidget.Owner.SetActive(false);
        rise.Restart();
        actWidget.Require<TweenAlpha>().Restart();
    }
}
