/*
 * Runs the offer of diamonds for a video, from asking how many are left to crediting the reward.
 * WhenStarted draws the panel and asks the server; a good reply sets the count and the state, and
 * WatchAd shows a video only while that state is UI_TYPE_SEEVEDIO. OnVideoAdComplete claims the
 * diamonds, and a paid claim lowers the count and writes the server's total to the account.
 * SetVideosLeft keeps count and state in step, and ShowOffer draws them.
 */
namespace Velmoro.Client;

/// <summary>The panel that gives diamonds for watching a video.</summary>
public sealed class UITheatrePanelScript : Component, IVideoOffer
{
    public Label Txt_GetDiamondNum = null!;
    public Label Txt_LeftWatchNum = null!;
    public Button Btn_Watch = null!;
    public CurrencyCounter coins = null!, diamonds = null!;

    private FreeAdType currentAdStae;
    private int leftAdWatchNum;
    /// <summary>
    /// Stands until a good reply finds an Account.adDiamondNum other than 0.
    /// </summary>
    private int watchAdRewadDiamondNum = 10;

    private static UserDataManager Account => UserDataManager.Instance;

    public void RefreshUI()
    {
        ShowOffer();
        coins.Refresh();
        diamonds.Refresh();
    }

    public void Close() => UIManager.RemoveUI(UIType.UI_TheatrePanel);

    public void WatchAd()
    {
        if (!Checkout.CheckNetwork())
        {
            // Needs no return of its own: this state fails the check below, and RefreshUI disables
            // the button because of it.
            currentAdStae = FreeAdType.UI_TYPE_NETFAIL;
            RefreshUI();
        }

        if (currentAdStae != FreeAdType.UI_TYPE_SEEVEDIO)
            return;
        if (!AdsManager.Instance.loginVideoIsCanShow())
            Checkout.Tell("ads_free_goldencoins_tips2");
        else if (AdsManager.Instance.showLoginVideo())
            ReportAdStep(AdAction.Started);
    }

    public void OnVideoAdComplete()
    {
        DiamondRequests.ClaimVideo(watchAdRewadDiamondNum, OnOperateDiamondResponse);
        ReportAdStep(AdAction.Rewarded);
    }

    protected override void WhenStarted()
    {
        // Draws at once with the button disabled, as currentAdStae starts at the enum's first
        // value, UI_TYPE_NOVEDIO. A good reply draws the panel again.
        RefreshUI();
        SyncVedioState();
    }

    private static void ReportAdStep(int step) => PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_STORE_VIDEO, step);

    private void ShowOffer()
    {
        Txt_GetDiamondNum.Text = $"{watchAdRewadDiamondNum}";
        Btn_Watch.Interactable = currentAdStae == FreeAdType.UI_TYPE_SEEVEDIO;
        // Any state but UI_TYPE_SEEVEDIO shows 0, so a count kept from before a failure does not
        // appear.
        Txt_LeftWatchNum.Text = $"{(Btn_Watch.Interactable ? leftAdWatchNum : 0)}";
    }

    private void SetVideosLeft(int count)
    {
        leftAdWatchNum = count;
        currentAdStae = count > 0 ? FreeAdType.UI_TYPE_SEEVEDIO : FreeAdType.UI_TYPE_COUNTDOWN;
    }

    private void SyncVedioState()
    {
        UIManager.showLoading(true);
        DiamondRequests.AskVideosLeft(OnResponseVedioState);
    }

    private void OnResponseVedioState(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_GetVedioCountDown);
        UIManager.showLoading(false);
        if (reply.Read<VedioAdCountDown>() is not { code: 0, data: { } allowance })
        {
            currentAdStae = FreeAdType.UI_TYPE_NETFAIL;
            return;
        }

        SetVideosLeft(allowance.a_times);
        if (Account.adDiamondNum != 0)
            watchAdRewadDiamondNum = Account.adDiamondNum;
        if (leftAdWatchNum > 0)
            ReportAdStep(AdsManager.Instance.loginVideoIsCanShow() ? AdAction.Available : AdAction.Unavailable);
        RefreshUI();
    }

    private void OnOperateDiamondResponse(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_OperateDiamond);
        UIManager.showLoading(false);
        if (!reply._isSuccess)
        {
            Checkout.Tell("no_network_connection");
            return;
        }

        var operation = reply.Read<DiamondOperate>();
        if (operation is { code: 0, data: { } paid })
        {
            OnVedioAdDiamondBack(paid);
            return;
        }

        currentAdStae = FreeAdType.UI_TYPE_NETFAIL;
        // Taken before the panel is drawn again, so that a refused credit shows the total that the server holds.
        if (operation.data is { } refused)
            TakeBalance(refused.diamond);
        RefreshUI();
    }

    private void OnVedioAdDiamondBack(OperateBackData paid)
    {
        // Counts down locally instead of asking the server again. From 1 it reaches 0, which
        // changes the state to UI_TYPE_COUNTDOWN and lets ShowOffer disable the button.
        SetVideosLeft(leftAdWatchNum - 1);
        ShowOffer();
        GamePurchaseManager.reportDimondById(ProductIds.FreeVideo, paid.diamond, isBuy: true);
        // Has to come before TakeBalance, because the animation counts up from the balance that
        // the account still holds.
        if (IsRunning)
            PlayDiamondAnim();
        TakeBalance(paid.diamond);
        PulvexUtils.ReportDiamondGet(
            PulvexUtils.DIAMOND_GET_TYPE.DIAMOND_GET_TYPE_VIDEO_REWARD_TOTAL_REWARD, watchAdRewadDiamondNum);
    }

    private void TakeBalance(int total)
    {
        Account.DiamondNum = total;
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshHomeGlodAndDiamond);
        // Hands on the current count as well, so a caller that changes it must do so first, as
        // OnVedioAdDiamondBack does.
        UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.setVedioAdCount(leftAdWatchNum);
    }

    private void PlayDiamondAnim()
    {
        int shown = Account.DiamondNum;
        // Adds one for each icon that lands, whatever the reward: from 50, three landings show 53.
        // RefreshUI then puts the credited balance in place once the flight's 2 seconds are over.
        diamonds.PlayFlyAnim(Owner, int.MaxValue, onEachLanding: () => diamonds.label.Text = $"{++shown}");
        CallAfter(FlyingIcons.Lifetime, RefreshUI);
    }
}
