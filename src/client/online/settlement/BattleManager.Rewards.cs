namespace Velmoro.Client;

// What a match is worth in each mode.
public sealed partial class BattleManager
{
    public const int TutorialReward = 20;

    /// <summary>From this level on, each one adds a coin less.</summary>
    private const int SlowerRewardLevel = 12;
    private const int UnplacedReward = 10;
    private const int TeamWinReward = 65, TeamLossReward = 35, RewardLostPerPlace = 5, TopKillerBonus = 10;

    private static readonly int[] PlaceRewards = [80, 60, 40, 30, 20];

    /// <summary>The coins for the finished match. The server decides those of royale and ranked matches.</summary>
    public int GetAnyTypeCoinReward() => GameLogic.Mode switch
    {
        EModeType.eOneLimited => getLimitReward(),
        EModeType.e5V5Limited => get5v5Reward(),
        var mode when mode.IsFreeForAll() || mode == EModeType.eTeamLimited =>
            getPublicLevelReward(LevelManager.Instance.currentLevel, mode),
        _ => 0,
    };

    private static int getPublicLevelReward(int level, EModeType mode)
    {
        bool atOnlineRate = GameValues.Instance.OnNet && mode != EModeType.eTeamLimited;
        return level switch
        {
            // A hero below level 1 claims nothing rather than a negative number of coins.
            < 1 => 0,
            < SlowerRewardLevel => (atOnlineRate ? 4 : 3) * (level - 1),
            _ => atOnlineRate ? 3 * level + 7 : 2 * level + 8,
        };
    }

    private int getLimitReward()
    {
        int rank = NetDataCache.getRankList().FindLast(row => row.eid == entityIdRecord)?.rank ?? 0;
        return rank >= 1 && rank <= PlaceRewards.Length ? PlaceRewards[rank - 1] : UnplacedReward;
    }

    private static int get5v5Reward()
    {
        var gifts = GameOverGiftManager.Instance;
        return (gifts.isMyTeamWin() ? TeamWinReward : TeamLossReward)
            - RewardLostPerPlace * gifts.get5V5KilledRank()
            + (gifts.is5V5Mvp() ? TopKillerBonus : 0);
    }

    private int OfflineClaim()
    {
        int coins = GuideManager.Instance.guideStep == eGuideStep.StepFourth
            ? TutorialReward
            : getPublicLevelReward(LevelManager.Instance.currentLevel, EModeType.eOneUnlimited);
        return watchTheVideo ? coins * UserDataManager.Instance.videoGetCoinMultiple : coins;
    }
}
