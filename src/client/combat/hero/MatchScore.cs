/*
 * Works out a finished match's score from its multipliers, then hands it to one shared routine
 * that stores it and reports it to analytics. The offline and online entry points differ in the
 * source of the score, the arena record they may raise and the event names they send.
 */
using System.Globalization;

namespace Velmoro.Client;

/// <summary>Stores the score of a match that a death has ended, with the records it sets.</summary>
public static class MatchScore
{
    /// <summary>
    /// The arena type's numeric value is the index, so the list must follow the enum's order.
    /// </summary>
    private static UserArenaOne CurrentArenaRecord =>
        UserDataManager.Instance.m_arenaData.arenaList[(int)AgeManager.Instance.arenaType];

    public static void SettleOffline()
    {
        int score = LevelManager.Instance.totalCount * AgeManager.Instance.getArenaTimes();
        Settle(score, ref CurrentArenaRecord.maxofflineScore, GAEventType.SCORE, GAEventType.EACHTIME);
        UserDataManager.Instance.setAIBestScore(score);
    }

    public static void SettleOnline()
    {
        int score = TempNetData.Instance.score * AgeManager.Instance.onNetTimes * AgeManager.Instance.getArenaTimes();
        Settle(score, ref CurrentArenaRecord.maxonlineScore, GAEventType.NETSCORE, GAEventType.NETEACHTIME);
        UserDataManager.Instance.setBattleBestScore(score);
    }

    /// <summary>
    /// The record is passed by reference, so the new best is already in the arena data when it is
    /// saved. An equal score saves nothing.
    /// </summary>
    private static void Settle(int score, ref int arenaBest, string scoreEvent, string timeEvent)
    {
        var account = UserDataManager.Instance;
        account.setFinalScore(score);
        account.setBestScore(score);
        if (arenaBest < score)
        {
            arenaBest = score;
            account.SaveArenaData();
        }
        AnalyticsUtils.m_builder.SendMessageByID(scoreEvent, RoundedDown(score, 100));
        AnalyticsUtils.m_builder.SendMessageByID(timeEvent, RoundedDown(AnalyticsDataManager.Instance.getCurrentGameTime(), 10));

        // Integer division drops the remainder: a score of 1234 is sent as "1200", a time of 47 as
        // "40".
        static string RoundedDown(int value, int step) => (value / step * step).ToString(CultureInfo.InvariantCulture);
    }
}
