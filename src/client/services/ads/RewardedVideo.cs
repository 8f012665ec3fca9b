namespace Velmoro.Client;

/// <summary>A rewarded video as a panel offers it, with the event rows that go with each step.</summary>
public readonly record struct RewardedVideo(AD_SENCE Scene)
{
    public static bool IsReady => AdsManager.Instance.loginVideoIsCanShow();

    /// <summary>Starts the video, or tells the player that there is none. True when it has started.</summary>
    public bool Play()
    {
        if (!IsReady)
        {
            TipsManager.Instance.showTipOnce(LanguageManager.Text("ads_free_goldencoins_tips2"));
            ReportAvailability(false);
            return false;
        }
        bool started = AdsManager.Instance.showLoginVideo();
        PulvexUtils.reportAdsArchive(Scene, AdAction.Started);
        return started;
    }

    public void ReportShown() => PulvexUtils.reportAdsArchive(Scene, AdAction.Offered);

    public void ReportAvailability(bool ready) => PulvexUtils.reportAdsArchive(Scene, ready ? AdAction.Available : AdAction.Unavailable);

    public void ReportCompleted() => PulvexUtils.reportAdsArchive(Scene, AdAction.Rewarded);
}
