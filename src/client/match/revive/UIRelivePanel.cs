/*
 * Runs the offer that follows a death until it is taken, refused or runs out. WhenStarted notes
 * the time, starts the count-down, works out the prices and chooses the buttons. Two clocks matter
 * from then on: the count-down, which stands still while the app is paused, and the steady clock,
 * which goes on measuring the server's time-out. Giving up, failing and running out store the
 * score and pass through CloseAndEnd, while a successful payment leads to gotoRelive.
 */
namespace Velmoro.Client;

/// <summary>The offer, for a few seconds after a death, to bring the hero back for diamonds, coins or a video.</summary>
public sealed partial class UIRelivePanel : Component
{
    /// <summary>
    /// Has to agree with TicksPerSecond: ten ticks of 0.1 make one second.
    /// </summary>
    private const float SecondsPerTick = 0.1f;
    private const int TicksPerSecond = 10;

    /// <summary>The offer ends this many seconds before the server's time-out, which leaves time for a video.</summary>
    private const int DeadlineMargin = 30;
    private const int NearlyALevelExp = 5, ScorePerExp = 10;

    public Label m_labelReliveTips = null!, m_labelCountDown = null!;
    public Sprite m_spr360 = null!;
    public Label m_labelReliveCost = null!, m_labelReliveCost2 = null!;
    public Label? m_labelReliveCoinCost3;
    public Label m_labelDiamondNum = null!, m_labelCoinNum = null!;

    /// <summary>Both pay diamonds: the first as the main choice, the second beside a video that is due.</summary>
    public SceneObject m_btnRelive = null!, m_btnRelive2 = null!;
    public SceneObject m_btnFreeRelive = null!;

    /// <summary>
    /// Counted in ticks, so it starts at 90 for nine seconds unless setCountDownTime replaces it.
    /// </summary>
    private int m_nCountDownTime = 9 * TicksPerSecond;
    /// <summary>
    /// The steady clock's second at which the panel opened, from which both deadline checks
    /// measure.
    /// </summary>
    private long m_nShowRevivePanelTime;

    private static TempNetData Play => TempNetData.Instance;

    private static bool OnNet => GameValues.Instance.OnNet;

    /// <summary>
    /// The panel is removed by this type, so the revive type must keep its value while the panel is
    /// open.
    /// </summary>
    private static UIType Layout => Play.m_nbattleReviveType == 1 ? UIType.UI_RelivePanel : UIType.UI_RelivePanel2;

    private static RewardedVideo Video => new(OnNet ? AD_SENCE.SENCE_ONLINE_RELIVE : AD_SENCE.SENCE_OFFLINE_RELIVE);

    private long SecondsOpen => NetUtil.SteadySeconds - m_nShowRevivePanelTime;

    /// <summary>
    /// With a time-out of 60 seconds, the offer is too late from second 31 on, since 31 is more
    /// than 60 - 30.
    /// </summary>
    private bool IsPastDeadline => SecondsOpen > Play.m_nReviveTimeout - DeadlineMargin;

    /// <param name="tenths">Tenths of a second.</param>
    public void setCountDownTime(int tenths) => m_nCountDownTime = tenths;

    /// <summary>Stores the match's score, and answers it as it is reported.</summary>
    public int getFinalScore()
    {
        // Online, Settle stores the score, reports it and answers it rounded down, so 1270 comes
        // back as 1200. Offline, the score is stored and answered exactly, and reporting is left
        // to the caller.
        if (OnNet)
            return MatchScore.Settle();
        MatchScore.StoreMultiplied();
        return MatchScore.Multiplied;
    }

    public void onClickCloseBtn()
    {
        // This count is the exponent in ShowPrices, and at 0 the prices are the base prices.
        Play.m_nReliveTimes = 0;
        PulvexUtils.ReportRelive(PulvexUtils.RELIVE_TYPE.RELIVE_TYPE_GIVE_UP);
        EndMatch();
    }

    /// <summary>
    /// An offline hero returns at once. Online, the whole time-out counts here, without the margin:
    /// with 60 seconds, second 45 is too late to accept an offer but in time for a video that has
    /// just ended. Without a network the match ends, because the respawn has to come from the
    /// server.
    /// </summary>
    public void gotoRelive()
    {
        if (!OnNet)
        {
            PlayerEvent.respawnOffline().isRelieve = true;
            SkillManager.Instance.showSkill();
        }
        else if (SecondsOpen > Play.m_nReviveTimeout)
        {
            EndTooLate();
        }
        else if (!DeviceHelper.isNetworkReady())
        {
            EndMatch();
        }
        else
        {
            PlayerEvent.enableSticks(true);
            PlayerEvent.awaitServerRespawn();
        }
    }

    protected override void WhenStarted()
    {
        m_nShowRevivePanelTime = NetUtil.SteadySeconds;
        StartCounting();
        ShowPrices();
        m_labelReliveTips.Text = Hint();
        ChooseButtons();
    }

    protected override void WhenAppPaused(bool paused)
    {
        // Stopped on resuming as well as on pausing, so that StartCounting does not add a second
        // repeating call. The count-down stood still during the pause, so the steady clock decides
        // whether the offer is still open.
        StopCounting();
        if (paused)
            return;
        if (IsPastDeadline)
            EndTooLate();
        else
            StartCounting();
    }

    private static string Hint()
    {
        var levels = LevelManager.Instance;
        float missing = levels.MissingExp;
        // Within 5 experience of the next level, the hint names the points to go: 2.34 missing is
        // shown as 23 points, and 0.02 as 1 rather than 0.
        return missing <= NearlyALevelExp
            ? LanguageManager.FormatCount("revive_desc_1", PointsToGo(missing), $"Lv{levels.currentLevel + 1}")
            : LanguageManager.Text("revive_desc_2");
    }

    /// <summary>A level that is still missing is never 0 points away, however little it wants.</summary>
    private static long PointsToGo(float missingExp) => (long)MathF.Max(1, MathF.Round(missingExp * ScorePerExp));

    private void ShowPrices()
    {
        // The price is the base times the power raised to the number of revives. A base of 15, a
        // power of 1.5 and one revive give 22.5 diamonds, or 22 coins, since only coins are cut to
        // a whole number. The results are kept in Play, where the payment buttons read them.
        double growth = Math.Pow(Play.m_nrevivePow, Play.m_nReliveTimes);
        Play.m_nReliveDiamondCost = Play.m_nreviveBaseDiamond * growth;
        Play.m_nReliveCoinCost = (int)(Play.m_nreviveBaseCoin * growth);
        m_labelReliveCost.Text = m_labelReliveCost2.Text = $"{Play.m_nReliveDiamondCost}";
        m_labelReliveCoinCost3?.Text = $"{Play.m_nReliveCoinCost}";
        m_labelDiamondNum.Text = $"{UserDataManager.Instance.DiamondNum}";
        m_labelCoinNum.Text = $"{UserDataManager.Instance.CoinNum}";
    }

    // The template is laid out for a video that is due: at the first offer ever, and then at every so many.
    private void ChooseButtons()
    {
        bool isFirstEver = NativeDataManager.Instance.getFirstReliveByAd() == 1;
        int every = Play.m_nReliveByAdVideoIndex;
        // With every at 4, the counts 4 and 8 are the video's turn. 0 turns the rotation off, and
        // testing it first avoids a division by zero.
        bool isVideosTurn = isFirstEver || (every != 0 && Play.m_nShowRevivePanelTimes % every == 0);
        // The first offer ever skips the network check but still needs a video that is ready.
        bool isVideoReady = (isFirstEver || DeviceHelper.isNetworkReady()) && RewardedVideo.IsReady;
        // When a video is both due and ready, no button is touched and the template's arrangement
        // stands.
        if (!isVideosTurn || !isVideoReady)
        {
            m_btnRelive.SetActive(true);
            m_btnRelive2.SetActive(false);
            m_btnFreeRelive.SetActive(Layout == UIType.UI_RelivePanel);
        }
        // With the rotation off, the offer is reported too, although its video is not due.
        if (isVideosTurn || every == 0)
        {
            Video.ReportShown();
            Video.ReportAvailability(isVideoReady);
        }
    }

    private void StartCounting() => CallRepeating(0, SecondsPerTick, countDown);

    private void StopCounting() => CancelCalls(countDown);

    private void countDown()
    {
        // The ring shows the tenths and the label the seconds, rounded up. From 90, the first tick
        // gives 89, a ring of 0.9 and the label 9; at 80 the ring is full again and the label says
        // 8; at 1 it still says 1, and only at 0 does it say 0.
        int tenths = --m_nCountDownTime % TicksPerSecond;
        m_spr360.Fill = tenths == 0 ? 1 : (float)tenths / TicksPerSecond;
        m_labelCountDown.Text = $"{(m_nCountDownTime + TicksPerSecond - 1) / TicksPerSecond}";
        if (m_nCountDownTime > 0)
            return;

        MatchScore.Report(getFinalScore(), GAEventType.SCORE, GAEventType.EACHTIME);
        PulvexUtils.ReportRelive(PulvexUtils.RELIVE_TYPE.RELIVE_TYPE_GIVE_UP);
        CloseAndEnd();
    }

    private void EndTooLate() => EndMatch("tips_watch_video_overtime");

    private void EndMatch(string? tipId = null)
    {
        if (tipId is not null)
            TipsManager.Instance.showTipOnce(LanguageManager.Text(tipId));
        // Called for what it stores; the answer is not needed here.
        getFinalScore();
        CloseAndEnd();
    }

    private void CloseAndEnd()
    {
        // Stopped before the panel goes, so that no later tick can end the match a second time.
        StopCounting();
        UIManager.RemoveUI(Layout);
        GameConfigs.GameOver(GameConfigs.GameOverType.GameOver);
    }
}
