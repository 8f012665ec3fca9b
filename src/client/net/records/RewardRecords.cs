namespace Velmoro.Client;

/// <summary>Claims the first-purchase reward.</summary>
public sealed class FirstChargeRewardUpLoadData : Serialize
{
    public int userId;
}

/// <summary>The reply to the claim of the first-purchase reward.</summary>
public sealed class FirstChargeRewardRecvContent : ServerDataBaseContent<FirstChargeRewardRecvData>;

/// <summary>The skin and the diamonds granted for the first purchase.</summary>
public sealed class FirstChargeRewardRecvData : Serialize
{
    public int skinId;
    public int diamond;
}

/// <summary>One gift of the seven-day login. Every member is a decimal number in a text, or empty.</summary>
public sealed class GetSevenActivityRewardReturn
{
    public string day = "";

    /// <summary>"1" coins, "2" diamonds, "3" a skin.</summary>
    public string type = "";

    public string coinNum = "";
    public string diamondNum = "";
    public string skinId = "";

    /// <summary>The skin this gift grants; null for coins and diamonds.</summary>
    public int? GiftSkin => type == "3" && int.TryParse(skinId, out int id) ? id : null;
}

/// <summary>What a reward chest held, and the day's totals after it.</summary>
public sealed class GiftBoxData
{
    public int coin;
    public int coinLimit;
    public int coinRewardNum;
    public int diamond;
    public int diamondLimit;
    public int diamondRewardNum;
    public int coinTotal;
    public int diamondTotal;
    public int id;
    public long created;
    public long modified;
    public int reward;
    public int userId;
    public int watchNum;
    public int boxTime;
}

/// <summary>How near the day's match rewards are to their limit.</summary>
public sealed class GameLimitData
{
    public int coinLimit;
    public int coinDayNum;
    public bool upperLimit;
}

/// <summary>One tier of the ranked season's rewards.</summary>
public sealed class QualifyingRewardCfg
{
    public int minScore;
    public RewardData[] rewards = [];

    /// <summary>One reward of a tier.</summary>
    public sealed class RewardData
    {
        /// <summary>"1" coins, "2" diamonds, "3" or "4" a skin.</summary>
        public string type = "";

        public string coinNum = "";
        public string diamondNum = "";

        /// <summary>Separated by "|".</summary>
        public string skinIds = "";
    }
}
