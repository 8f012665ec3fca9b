namespace Velmoro.Client;

/// <summary>The entry of the home panel that a tab row is about.</summary>
public enum TAB_SENCE { SENCE_SETTING = 1, SENCE_FAMILY = 2 }

public static partial class PulvexUtils
{
    /// <summary>Where diamonds came from.</summary>
    public enum DIAMOND_GET_TYPE
    {
        DIAMOND_GET_TYPE_NONE = 0,
        DIAMOND_GET_TYPE_BUY = 1,
        DIAMOND_GET_TYPE_VIDEO = 2,
        DIAMOND_GET_TYPE_FIRST_CHARGE = 3,
        DIAMOND_GET_TYPE_YINGYONGBAO_GIFT = 4,
        DIAMOND_GET_TYPE_WEEKCARD_REWARD_NORMAL = 5,
        DIAMOND_GET_TYPE_WEEKCARD_REWARD_HIGH = 6,
        DIAMOND_GET_TYPE_QUALIFYING_SEASON_REWARD = 7,
        DIAMOND_GET_TYPE_CHRISTMAS_REWARD_TOTAL_REWARD = 8,
        DIAMOND_GET_TYPE_VIDEO_REWARD_TOTAL_REWARD = 9,
        DIAMOND_GET_TYPE_VIDEO_REWARD_Store_Reward = 10,
        DIAMOND_GET_TYPE_SEVEN_DAY = 11,
        DIAMOND_GET_TYPE_ONE_DOLLAR = 12,
        DIAMOND_GET_TYPE_DOUBLE = 13,
    }

    /// <summary>What diamonds were spent on.</summary>
    public enum DIAMOND_USE_TYPE
    {
        DIAMOND_USE_TYPE_NONE = 0,
        DIAMOND_USE_TYPE_BUY_COIN = 1,
        DIAMOND_USE_TYPE_BUY_HERO = 2,
        DIAMOND_USE_TYPE_RELIVE = 3,
    }

    /// <summary>How a revive offer ended.</summary>
    public enum RELIVE_TYPE
    {
        RELIVE_TYPE_NONE = -1,
        RELIVE_TYPE_GIVE_UP = 0,
        RELIVE_TYPE_DIAMOND = 1,
        RELIVE_TYPE_VIDEO = 2,
        RELIVE_TYPE_HERO = 3,
        RELIVE_TYPE_COIN = 4,
    }

    /// <summary>A step on the way into the battle royale.</summary>
    public enum BattleRoyaleEnterClickType
    {
        BattleRoyaleEnterClickType_None = 0,
        BattleRoyaleEnterClickType_Enter = 1,
        BattleRoyaleEnterClickType_InBattle = 2,
        BattleRoyaleEnterClickType_Cancel = 3,
    }

    /// <summary>What happened to the hero offer.</summary>
    public enum BuyHeroActivitiesAction
    {
        Show = 0,
        ClickBuyButton = 1,
        BuySuccess = 2,
        ClickShowButton = 3,
    }

    /// <summary>The service's code for an action on the hero offer.</summary>
    public enum BuyHeroActivitiesBoard
    {
        None = 0,
        BuyHeroActivitiesBoard_1 = 1,
        BuyHeroActivitiesBoard_2 = 2,
        BuyHeroActivitiesBoard_3 = 3,
        BuyHeroActivitiesBoard_4 = 4,
        BuyHeroActivitiesBoard_5 = 5,
        BuyHeroActivitiesBoard_6 = 6,
        BuyHeroActivitiesBoard_7 = 7,
    }
}
