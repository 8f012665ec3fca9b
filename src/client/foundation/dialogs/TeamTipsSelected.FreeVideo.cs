namespace Velmoro.Client;

public enum storeFreeAdType
{
    UI_TYPE_NOVEDIO,

    /// <summary>There are videos left today.</summary>
    UI_TYPE_SEEVEDIO,

    /// <summary>There are none until the next UTC day.</summary>
    UI_TYPE_COUNTDOWN,
    UI_TYPE_NETFAIL,
}

// Diamonds for a video, offered to a player who lacks them. The server's replies may come after the dialog has closed.
public sealed partial class TeamTipsSelected : IVideoOffer
{
    private const int WatchVideoRewardBack = 10;

    /// <summary>The diamond counter, with its icon "diamond_sprite".</summary>
    public SceneObject mDiamondNum = null!;
    public Label diamondNum_text = null!;

    /// <summary>Says on the free-video button how many are left.</summary>
    public Label times = null!;

    private int numFreeVedio = -1;
    private storeFreeAdType objFreeVedioType;

    /// <summary>Asks the server how many free videos are left today.</summary>
    public void InitWatchVideNum() => DiamondRequests.AskVideosLeft(onResponseVedioCountDown);

    public void onClickAdVideBtnByStore()
    {
        if (!DeviceHelper.isNetworkReady())
        {
            TipsManager.Instance.showTipOnce(LanguageManager.Text("no_network_connection"));
            switchVedioState(storeFreeAdType.UI_TYPE_NETFAIL);
            return;
        }

        InitWatchVideNum();
        if (objFreeVedioType != storeFreeAdType.UI_TYPE_SEEVEDIO)
            return;
        if (!AdsManager.Instance.loginVideoIsCanShow())
        {
            TipsManager.Instance.showTipOnce(LanguageManager.Text("ads_free_goldencoins_tips2"));
            ReportAdStep(AdAction.Unavailable);
        }
        else if (AdsManager.Instance.showLoginVideo())
        {
            ReportAdStep(AdAction.Started);
        }
    }

    /// <summary>Called by the ad flow when a video ends while this dialog is on top.</summary>
    public void OnVideoAdComplete()
    {
        DiamondRequests.ClaimVideo(WatchVideoRewardBack, OnOperateDiamondResponse);
        UIManager.PopUI();
        ReportAdStep(AdAction.Rewarded);
    }

    public void setPanelDiamond() => diamondNum_text.Text = $"{UserDataManager.Instance.DiamondNum}";

    /// <summary>Lets diamonds fly to the counter, which goes up by one for each.</summary>
    public void PlayAddNumAnimation() => FlyingIcons.Launch(
        FlyingIcons.Diamonds, Owner, Owner.Position, mDiamondNum.Child("diamond_sprite"),
        onEachLanding: () => diamondNum_text.Text = $"{int.Parse(diamondNum_text.Text) + 1}");

    public void onResponseVedioCountDown(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_GetVedioCountDown);
        if (reply.Read<VedioAdCountDown>() is { code: 0, data: { } allowance })
            SetVideosLeft(allowance.a_times);
        else
            switchVedioState(storeFreeAdType.UI_TYPE_NETFAIL);
    }

    public void OnOperateDiamondResponse(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_OperateDiamond);
        UIManager.showLoading(false);
        if (reply.Read<DiamondOperate>() is not { code: 0, data: { } outcome })
        {
            TipsManager.Instance.showTipOnce(LanguageManager.Text("no_network_connection"));
            return;
        }

        UserDataManager.Instance.DiamondNum = outcome.diamond;
        SetVideosLeft(numFreeVedio - 1);
        PurchaseDiamondSuccess(ProductIds.FreeVideo, outcome.diamond);
        RefeshUI();
    }

    private static void ReportAdStep(int step) => PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_STORE_ByStore, step);

    private static void PurchaseDiamondSuccess(string productId, int playerDiamond)
    {
        Utils.saveLog($"buy diamond success:  {productId} coins {UserDataManager.Instance.CoinNum} diamonds {playerDiamond}");
        GamePurchaseManager.reportDimondById(productId, playerDiamond, true);
        PulvexUtils.ReportDiamondGet(
            PulvexUtils.DIAMOND_GET_TYPE.DIAMOND_GET_TYPE_VIDEO_REWARD_Store_Reward, WatchVideoRewardBack);
    }

    private static void RefeshUI()
    {
        string balance = $"{UserDataManager.Instance.DiamondNum}";
        UIManager.GetUI<ChooseSkinPanelManager>(UIType.UI_ChooseSkinPanel)?.diamondLabel.Text = balance;
        UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.diamondLabel.Text = balance;
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshHomeGlodAndDiamond);
    }

    private void SetVideosLeft(int count)
    {
        numFreeVedio = Math.Max(count, 0);
        UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.setVedioAdCount(numFreeVedio);
        switchVedioState(count > 0 ? storeFreeAdType.UI_TYPE_SEEVEDIO : storeFreeAdType.UI_TYPE_COUNTDOWN);
    }

    private void switchVedioState(storeFreeAdType state)
    {
        objFreeVedioType = state;

        // Only the questions of too few coins or diamonds have a store behind them: any other would gain a buy button.
        if (Owner.IsDoomed || mode is not (LacksCoins or LacksDiamonds))
            return;

        if (state == storeFreeAdType.UI_TYPE_SEEVEDIO)
            times.Text = $"{numFreeVedio}";
        if (state == storeFreeAdType.UI_TYPE_COUNTDOWN)
        {
            Button_ok.SetActive(false);
            Button_RtBy.SetActive(false);
            Button_ZJBuy.SetActive(true);
        }
        if (state == storeFreeAdType.UI_TYPE_COUNTDOWN || AnalyticsUtils.m_channel == ChannelType.CN)
            Button_FreeVido.SetActive(false);
    }
}
