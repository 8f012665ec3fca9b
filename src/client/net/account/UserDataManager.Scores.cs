/*
 * Holds the best scores, the last score and the player's standing in the ranked season. The three
 * best-score properties go through Raise, which stores and saves only an improvement, while
 * FinalScore takes each value it is given. The season's fields are filled by the sync and are not
 * saved here.
 */
namespace Velmoro.Client;

public sealed partial class UserDataManager
{
    public int m_nOffLineBestScore;
    public int m_nOnLineBestScore;
    public int m_nBestScore;
    public int m_nFinalScore;

    // The ranked season, from the account sync
    public long m_globalRank;
    public int m_qualifyingScroe;
    public List<QualifyingRewardCfg>? mQualifyingRewardCfgList;

    /// <summary>Takes only a higher score.</summary>
    public int OfflineBestScore
    {
        get => m_nOffLineBestScore;
        set => Raise(ref m_nOffLineBestScore, value, LocalData.saveOfflineBestScore);
    }

    /// <inheritdoc cref="OfflineBestScore"/>
    public int OnlineBestScore
    {
        get => m_nOnLineBestScore;
        set => Raise(ref m_nOnLineBestScore, value, LocalData.saveOnlineBestScore);
    }

    /// <inheritdoc cref="OfflineBestScore"/>
    public int BestScore
    {
        get => m_nBestScore;
        set => Raise(ref m_nBestScore, value, LocalData.saveBestScore);
    }

    /// <summary>The score of the last match.</summary>
    public int FinalScore
    {
        get => m_nFinalScore;
        set => LocalData.setFinalScore(m_nFinalScore = value);
    }

    /// <summary>
    /// Returned by reference, so an assignment such as the one in TakeRankedSeason writes straight
    /// into m_globalRank.
    /// </summary>
    public ref long GlobalRank => ref m_globalRank;

    public int QualifyingScore
    {
        get => m_qualifyingScroe;
        // The score is at least 1: 0 and negative values become 1.
        set => m_qualifyingScroe = Math.Max(1, value);
    }

    public int getAIBestScore() => OfflineBestScore;

    public void setAIBestScore(int score) => OfflineBestScore = score;

    /// <summary>
    /// Reads the saved score, unlike getAIBestScore and getBestScore, which read the fields.
    /// </summary>
    public int getBattleBestScore() => LocalData.getOnlineBestScore();

    public void setBattleBestScore(int score) => OnlineBestScore = score;

    public int getBestScore() => BestScore;

    public void setBestScore(int score) => BestScore = score;

    public int getFinalScore() => FinalScore;

    public void setFinalScore(int score) => FinalScore = score;

    private static void Raise(ref int best, int score, Action<int> save)
    {
        // With a best of 500, a score of 400 or 500 changes and saves nothing, while 620 replaces
        // it and is saved.
        if (score > best)
            save(best = score);
    }
}
