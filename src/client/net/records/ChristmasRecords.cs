namespace Velmoro.Client;

/// <summary>The holiday event's settings, as the account sync delivers them.</summary>
public sealed class ChristmasSaleActive
{
    public int saleActiveOpen;

    /// <summary>The JSON of a list of <see cref="ChristmasDayAwardConfig"/>.</summary>
    public string? everyDayLoginAwardConfig;

    /// <summary>The JSON of a list of <see cref="ChristmasTotleAwardConfig"/>.</summary>
    public string? totalLoginAwardConfig;

    public string? activeResourceStartTime;
    public string? activeResourceEndTime;
}

/// <summary>One daily box of the holiday event.</summary>
public sealed class ChristmasDayAwardConfig
{
    /// <summary>Its calendar date.</summary>
    public string day = "";

    /// <summary>1 coins, 2 diamonds.</summary>
    public int type;

    public int num;
}

/// <summary>One reward of the holiday event for a number of login days.</summary>
public sealed class ChristmasTotleAwardConfig
{
    public int total;

    /// <summary>1 coins, 2 diamonds, 3 a hero.</summary>
    public int type;

    public int num;
    public int heroId;
}

/// <summary>The reply with the player's progress in the holiday event.</summary>
public sealed class ChristmasRecvContent : ServerDataBaseContent<ChristmasActivityData>;

/// <summary>The player's progress in the holiday event.</summary>
public sealed class ChristmasActivityData
{
    public SaleActiveUser? saleActiveUser;
    public List<EveryDayLoginLog> everyDayLoginLog = [];
    public List<TotalLoginLog> totalLoginLog = [];

    /// <summary>Where the player stands in the event.</summary>
    public sealed class SaleActiveUser
    {
        /// <summary>Today's event day; the first is 1.</summary>
        public int diffDays;

        public int loginCount;
    }

    /// <summary>The state of one daily box.</summary>
    public sealed class EveryDayLoginLog
    {
        public int diffDays;

        /// <summary>1 once it is claimed.</summary>
        public int receive;
    }

    /// <summary>The state of one reward for a number of login days.</summary>
    public sealed class TotalLoginLog
    {
        public int totalDays;

        /// <summary>1 once it is claimed.</summary>
        public int receive;
    }
}

/// <summary>The reply to a claim in the holiday event. Code -101 says that the event is over.</summary>
public sealed class GetChristmasRewardReturnData : ServerDataBaseContent<GetChristmasRewardReturnData.GetRewardReturnDataClass>
{
    /// <summary>What was granted, and the logs after it.</summary>
    public sealed class GetRewardReturnDataClass
    {
        /// <summary>1 coins, 2 diamonds, 3 a hero.</summary>
        public int type;

        public int count;
        public int reward_type;

        /// <summary>The event day, or the number of login days, that was claimed.</summary>
        public int optype;

        public int heroId;
        public List<ChristmasActivityData.EveryDayLoginLog>? everyDayLoginLog;
        public List<ChristmasActivityData.TotalLoginLog>? totalLoginLog;
    }
}
