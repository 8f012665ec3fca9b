/*
 * Sends the analytics events of a start and keeps the saved days that decide which are due.
 * WhenStarted runs fistActiveGame first, then ReportUnlockedArenas and, last, ReportABTest; all
 * but the hero report go out through Report. Two saved days, that of the last counted start and
 * that of the last possessions report, are each compared with TimeHelper.Today.
 */
namespace Velmoro.Client;

// The bookkeeping and the analytics of a start.
public sealed partial class DataManager
{
    private static void Report(string eventId, object? label = null) =>
        AnalyticsUtils.m_builder.SendMessageByID(eventId, label?.ToString());

    private static void ReportFirstDayScores()
    {
        if (!NativeDataManager.Instance.getIsUploadingFistDayBestScore())
            return;
        // Integer division rounds the score down to a full hundred: 12345 is sent as 12300.
        Report(GAEventType.FRISTDAYAITOPSCORE, UserDataManager.Instance.getAIBestScore() / 100 * 100);
        Report(GAEventType.FRISTDAYBATTLETOPSCORE, UserDataManager.Instance.getBattleBestScore() / 100 * 100);
        // Clearing the flag makes later calls return at once, until something sets it again.
        NativeDataManager.Instance.setIsUploadingFistDayBestScore(false);
    }

    private static void ReportUnlockedArenas()
    {
        (EArenaType Arena, string EventId)[] unlocks =
        [
            (EArenaType.eLow, GAEventType.Unlock_low_arena),
            (EArenaType.eHeigh, GAEventType.Unlock_high_arena),
            (EArenaType.eHot, GAEventType.Unlock_hot_arena),
            (EArenaType.eDark, GAEventType.Unlock_dark_arena),
        ];
        // Nothing records that an event was sent, so each start reports the arenas unlocked by
        // then again.
        foreach (var (_, eventId) in unlocks.Where(each => UserDataManager.Instance.getArenaUnlock(each.Arena)))
            Report(eventId);
    }

    private static void ReportABTest()
    {
        var settings = NativeDataManager.Instance;
        // A null or empty report ends the method here, so neither group sends an event without a
        // label.
        if (!settings.getCanUploadABTest() || settings.getABTestOneDayMaxLevel() is not { Length: > 0 } report)
            return;
        bool isGroupA = settings.getABTest() == 1;
        Report(isGroupA ? GAEventType.ABTest_a : GAEventType.ABTest_b, report);
        string caption = isGroupA ? "----------------> canupload ABTest_a = " : "---------------->  canupload ABTest_b = ";
        Debugger.Log(caption + report);
    }

    /// <summary>Counts the days on which the game was started, and makes the reports that are due once a day.</summary>
    private void fistActiveGame()
    {
        var settings = NativeDataManager.Instance;
        int today = TimeHelper.Today;
        int lastStart = settings.getFistActivateDate();
        bool isFirstStart = lastStart == 0;
        // A clock set back counts as no new day: the total and the saved day then stay as they
        // are.
        bool isLaterDay = !isFirstStart && today > lastStart;

        settings.setArena20161115(today);
        AdsManager.Instance.isNewPlayer = isFirstStart;
        AdsManager.Instance.showOpenScreenAds(AdsManager.BootScene);
        if (isFirstStart)
            settings.setFistActivateDate(today);

        // The daily ad counters start again only while the saved day is still an earlier one.
        AdsManager.Instance.initData();
        if (isLaterDay)
        {
            ReportFirstDayScores();
            settings.settotalStartUpGame(settings.getTotalStartUpGame() + 1);
            settings.setFistActivateDate(today);
        }
        // Unlike the count above, this takes any other day as due, an earlier one included.
        if (settings.getAnalyticsPlayerGoldTime() != today)
            ReportPossessions(today);
    }

    private void ReportPossessions(int today)
    {
        NativeDataManager.Instance.setAnalyticsPlayerGoldTime(today);
        // A balance of 0 sends no event, while 350 is sent as 0 and 2750 as 2000.
        if (UserDataManager.Instance.CoinNum is not 0 and var coins)
            Report(GAEventType.Player_Gold, coins / 1000 * 1000);
        StartRoutine(PulvexUtils.ReportHaveHero());
    }
}
