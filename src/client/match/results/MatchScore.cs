namespace Velmoro.Client;

/// <summary>The score of the match that has just ended, and the records it sets.</summary>
public static class MatchScore
{
    private const int ReportedScoreStep = 100, ReportedSecondsStep = 10;

    /// <summary>The player's level, whoever keeps it.</summary>
    public static int Level => OnNet ? TempNetData.Instance.playerLevel : LevelManager.Instance.currentLevel;

    /// <summary>The running score with its multipliers.</summary>
    public static int Multiplied => (OnNet ? TempNetData.Instance.score : LevelManager.Instance.totalCount) * Multiplier;

    /// <summary>The stored final score without the multipliers that it was stored with.</summary>
    public static int Unmultiplied => Account.getFinalScore() / (Stored.Multiplier ?? Multiplier);

    /// <summary>The best score of the day on which a chest was last decided, online or offline as this match is.</summary>
    public static int DayBest
    {
        get => OnNet ? NativeDataManager.Instance.getOnLineMaxScoreDay() : NativeDataManager.Instance.getOffLineMaxScoreDay();
        set
        {
            if (OnNet)
                NativeDataManager.Instance.SetOnLineMaxScoreDay(value);
            else
                NativeDataManager.Instance.SetOffLineMaxScoreDay(value);
        }
    }

    private static int Multiplier => (OnNet ? AgeManager.Instance.onNetTimes : 1) * ArenaMultiplier;

    private static int ArenaMultiplier => AgeManager.Instance.getArenaTimes();

    private static StoredScore Stored => App.State<StoredScore>();

    private static bool OnNet => GameValues.Instance.OnNet;

    private static UserDataManager Account => UserDataManager.Instance;

    /// <summary>Stores the score and reports it, rounded down. Answers what it has reported.</summary>
    public static int Settle()
    {
        StoreMultiplied();
        int rounded = Multiplied / ReportedScoreStep * ReportedScoreStep;
        if (OnNet)
            Report(rounded, GAEventType.NETSCORE, GAEventType.NETEACHTIME);
        else
            Report(rounded, GAEventType.SCORE, GAEventType.EACHTIME);
        return rounded;
    }

    /// <summary>Makes the running score with its multipliers the final one.</summary>
    public static void StoreMultiplied() => Store(Multiplied, Multiplier);

    /// <summary>Makes the score of a room that is not the solo one final: the online multiplier does not apply to it.</summary>
    public static void StoreRoomScore() => Store(TempNetData.Instance.score * ArenaMultiplier, ArenaMultiplier);

    /// <summary>Sends a score and the match's length to the analytics.</summary>
    public static void Report(int score, string scoreEvent, string timeEvent)
    {
        int seconds = AnalyticsDataManager.Instance.getCurrentGameTime();
        AnalyticsUtils.m_builder.SendMessageByID(scoreEvent, $"{score}");
        AnalyticsUtils.m_builder.SendMessageByID(timeEvent, $"{seconds / ReportedSecondsStep * ReportedSecondsStep}");
    }

    /// <summary>Sends the event row of the coins that a match has paid.</summary>
    public static void ReportCoins(int coins, int score = 0, int highScore = 0) =>
        PulvexUtils.reportBattleReward(Level, rewardtype: 2, currencytype: 1, coins, multiple: 1, score, highScore);

    /// <summary>Makes a score the final one, and the best wherever it beats the record.</summary>
    private static void Store(int score, int multiplier)
    {
        Stored.Multiplier = multiplier;
        Account.setFinalScore(score);
        Account.setBestScore(score);
        if (OnNet)
            Account.setBattleBestScore(score);
        else
            Account.setAIBestScore(score);
        ArenaProgress.OfferBestScore(score);
    }

    /// <summary>What the final score of this run was multiplied by; nothing before one is stored.</summary>
    private sealed class StoredScore
    {
        public int? Multiplier;
    }
}
