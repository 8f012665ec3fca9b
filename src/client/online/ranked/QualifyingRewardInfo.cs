namespace Velmoro.Client;

/// <summary>The kinds of season reward, numbered as on the wire.</summary>
public enum QualifyingRewardType { NONE, COIN, DIAMOND, SKIN }

/// <summary>One season reward, with its texts read as numbers.</summary>
/// <param name="number">Coins or diamonds.</param>
public readonly record struct QualifyingRewardInfo(QualifyingRewardType type, int number, IReadOnlyList<int> skinIds)
{
    public static QualifyingRewardInfo Of(QualifyingRewardCfg.RewardData reward)
    {
        var type = (QualifyingRewardType)NumberIn(reward.type);
        return type switch
        {
            QualifyingRewardType.COIN => new(type, NumberIn(reward.coinNum), []),
            QualifyingRewardType.DIAMOND => new(type, NumberIn(reward.diamondNum), []),
            QualifyingRewardType.SKIN =>
                new(type, 0, [.. reward.skinIds.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(NumberIn)]),
            _ => new(type, 0, []),
        };
    }

    private static int NumberIn(string text) => int.TryParse(text, out int number) ? number : 0;
}
