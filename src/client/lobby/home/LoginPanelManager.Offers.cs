namespace Velmoro.Client;

// The entries around the modes: offers, events, videos and the plain buttons.
public sealed partial class LoginPanelManager
{
    private const int CardPressed = 2;

    public SceneObject m_wdgFirstChargeContainer = null!;

    /// <summary>The free videos were asked for since the last sync.</summary>
    private bool isLoadVideo;

    /// <summary>The time until a local date, as days and hours or, on its last day, to the second.</summary>
    public static string GetDountDown(DateTime end) => end - Clock.Now is var left && left.Days > 0
        ? $"{left.Days}d:{left.Hours}h"
        : $"{left.Hours}h:{left.Minutes}m:{left.Seconds}s";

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
        if (Account.SevenDaysOver())
            Owner.Child("Container/continuousLogin").SetActive(false);
    }

    // TODO: the first purchase, the hero sale, the summer entries and the badges of videos and week cards.
    public void onClickFirstChargeBtn() => FirstPurchase.Offer();

    public void OnClickLimitBuyHero() { }

    public void RefreshSummer() { }

    public void setVedioAdCount(int count) { }

    private void syncWeekCardState() { }

    private void sychVedioCountDown() { }

    private void PrepareOffers()
    {
        Owner.Child("Container/theatre").SetActive(!IsChineseChannel);
        oppoButton.SetActive(AnalyticsUtils.m_channel == ChannelType.CN && AndroidNativeUtils.Instance.getChanel() == "oppo");
        RefreshSummer();
    }

    private void AskForFreeVideosOnce()
    {
        if (isLoadVideo || Account.m_emUserSynchroizedType != UserSynchroizedType.SynchronizedFinish)
            return;
        isLoadVideo = true;
        if (!IsChineseChannel)
            sychVedioCountDown();
    }

    private void onUpdateFirstChargeUI() => m_wdgFirstChargeContainer.SetActive(!Account.m_bHasFirstCharge);
}
