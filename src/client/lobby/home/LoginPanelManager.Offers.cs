/*
 * Runs the offers, events and videos around the game modes, and the badges that go with them. Most
 * handlers report or play a click and open a panel, without passing the sync gate. Two numbers
 * drive the badges: the week cards held, read from local data, and adCount, which a server reply
 * fills in. AskForFreeVideosOnce is polled from the frame update and sends its request after the
 * account has synchronised.
 */
namespace Velmoro.Client;

// The entries around the modes: offers, events, videos and the plain buttons.
public sealed partial class LoginPanelManager
{
    private const int CardPressed = 2;

    public SceneObject m_wdgFirstChargeContainer = null!, diamondCounts = null!, videoCounts = null!;

    /// <summary>The free videos were asked for since the last sync.</summary>
    private bool isLoadVideo;

    /// <summary>The free videos that are left today.</summary>
    private int adCount;

    /// <summary>
    /// Gives 0, 1 or 2: a kind of card counts once, however large its stored value is.
    /// </summary>
    private static int WeekCardsHeld =>
        (LocalData.getWeekCardCommon() > 0 ? 1 : 0) + (LocalData.getWeekCardAdvance() > 0 ? 1 : 0);

    public void OnSettingButton()
    {
        if (DeviceHelper.canShowSettingInnerCard())
            PulvexUtils.reportTabShow(TAB_SENCE.SENCE_SETTING, CardPressed);
        PlayClick();
        UIManager.CreateUI(UIType.UI_SettingPanel);
    }

    public void OnMoreButton()
    {
        PulvexUtils.reportTabShow(TAB_SENCE.SENCE_FAMILY, CardPressed);
        PlayClick();
        UIManager.CreateUI(UIType.UI_MoreGames);
    }

    public void OnRateButton()
    {
        PlayClick();
        RateManager.OpenUrl();
    }

    public void OnFreeAdButton()
    {
        PlayClick();
        UIManager.CreateUI(UIType.UI_FreeAd);
    }

    public void OnWatchAdBtnClick() => UIManager.CreateUI(UIType.UI_TheatrePanel);

    public void OpenChristmasUI() => Account.GetChristmasActivityData(isAuto: false);

    public void OpenSevenLoginActivityUI() => Account.GetSevenLoginActivityData();

    public void OnOppoClick() => AndroidNativeUtils.Instance.Call("gotoOppoCommunity");

    public void RefreshSevenDayRecord()
    {
        Owner.Child("Container/continuousLogin/sprite").SetActive(Account.CanAcceptGift());
        // Hides the whole entry, and with it the dot set above, once the seven days are over.
        if (Account.SevenDaysOver())
            Owner.Child("Container/continuousLogin").SetActive(false);
    }

    public void onClickFirstChargeBtn()
    {
        Report(GAEventType.CLICK_FIRSTPAY_ICON);
        FirstPurchase.Offer();
    }

    public void OnClickLimitBuyHero()
    {
        // The pattern fails for a missing manager as well as for a closed sale.
        if (BuyHeroActivitiesDataManager.Instance is not { IsOpen: true } sale)
            return;
        sale.IsInitiative = true;
        UIManager.CreateUI(UIType.UI_BuyHeroActivities);
        PulvexUtils.ReportBuyHeroActivities(PulvexUtils.BuyHeroActivitiesAction.ClickShowButton);
    }

    /// <summary>The badge shows only while videos are left, and then counts the week cards too.</summary>
    public void setVedioAdCount(int count)
    {
        // With 3 videos and both week cards the badge reads 5. With 0 videos the text would be 2,
        // but the badge is hidden.
        videoCounts.Require<Label>("Label").Text = $"{count + WeekCardsHeld}";
        videoCounts.SetActive(count > 0);
    }

    private void syncWeekCardState() => CommonHttpManager.Instance.refreshWeekCardStateRequest(onSyncWeekCardStateFinish);

    /// <summary>
    /// A failed refresh leaves the counter as it was. On success it shows if a card is held or
    /// videos are left, with adCount still 0 until the video reply has come.
    /// </summary>
    private void onSyncWeekCardStateFinish(bool success, int errorCode)
    {
        if (!success)
            Debugger.Log($"The week cards could not be refreshed: {errorCode}");
        else if (this != null)
            diamondCounts.SetActive(WeekCardsHeld + adCount > 0);
    }

    private void sychVedioCountDown() => DiamondRequests.AskVideosLeft(onResponseVedioCountDown);

    private void onResponseVedioCountDown(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_GetVedioCountDown);
        // Stores the number for the week card callback and shows it in one step. A reply with an
        // error code or no data changes neither.
        if (this != null && reply.Read<VedioAdCountDown>() is { code: 0, data: { } videos })
            setVedioAdCount(adCount = videos.a_times);
    }

    private void PrepareOffers()
    {
        Owner.Child("Container/theatre").SetActive(!IsChineseChannel);
        // The channel is tested first, so the native call is made for CN alone.
        oppoButton.SetActive(AnalyticsUtils.m_channel == ChannelType.CN && AndroidNativeUtils.Instance.getChanel() == "oppo");
        RefreshSummer();
    }

    private void AskForFreeVideosOnce()
    {
        if (isLoadVideo || Account.m_emUserSynchroizedType != UserSynchroizedType.SynchronizedFinish)
            return;
        // Set before the channel test, so the question is settled for Chinese channels too.
        // onUpdateUI clears it, which allows another request.
        isLoadVideo = true;
        if (!IsChineseChannel)
            sychVedioCountDown();
    }

    private void onUpdateFirstChargeUI() => m_wdgFirstChargeContainer.SetActive(!Account.m_bHasFirstCharge);
}
