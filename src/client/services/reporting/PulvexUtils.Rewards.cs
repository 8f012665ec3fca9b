/*
 * Reports what the player owns, earns and spends: skins, diamonds, login rewards and the hero
 * offer. The public methods turn their arguments into a table and a scene or board code, and
 * private helpers build the rows, so that paired tables keep the same columns. Rows go out at
 * once, except for the inventory, which is an iterator and does nothing until something steps
 * through it.
 */
namespace Velmoro.Client;

public static partial class PulvexUtils
{
    private const float InventoryDelay = 5;
    private const int InInventory = 1;
    /// <summary>
    /// Shifts boards 1, 2 and 3 to 5, 6 and 7 when the player opened the panel. Board 4 lies
    /// between the two ranges and is never shifted.
    /// </summary>
    private const int OpenedByPlayerOffset = 4;

    /// <summary>The daily inventory: after a pause, one row for each skin that the player owns.</summary>
    public static IEnumerator<Wait> ReportHaveHero()
    {
        yield return Wait.Seconds(InventoryDelay);
        // Time and user are read once, after the pause, so all rows of one inventory carry the
        // same uptime and can be grouped by it.
        long now = Uptime;
        int userId = TempNetData.Instance.userId;
        foreach (int skinId in ConditionManager.Instance.getSkinsIdsList().Where(Account.getIsUnlockSkinId))
            SendAt(now, PulvexTable.VELMORO_HERO_HAVE, ("hero_id", skinId), ("uuid", userId), ("arrowtype", InInventory));
    }

    /// <param name="skinId">The skin that the player just got.</param>
    /// <param name="arrowtype">3 when it was bought on the hero-offer panel, else 2.</param>
    public static void ReportHaveHeroNew(int skinId, int arrowtype) =>
        Send(PulvexTable.VELMORO_HERO_HAVE, ("hero_id", skinId), User, ("arrowtype", arrowtype));

    /// <summary>
    /// The NONE type is only logged; SendDiamonds makes no row for it.
    /// </summary>
    public static void ReportDiamondUse(DIAMOND_USE_TYPE type, double nCost) =>
        SendDiamonds(PulvexTable.VELMORO_DIAMOND_USE, type, nCost, type != DIAMOND_USE_TYPE.DIAMOND_USE_TYPE_NONE);

    public static void ReportDiamondGet(DIAMOND_GET_TYPE type, int nGet) =>
        SendDiamonds(PulvexTable.VELMORO_DIAMOND_GET, type, nGet, type != DIAMOND_GET_TYPE.DIAMOND_GET_TYPE_NONE);

    public static void ReportGetSevenDayReward(int position, int type, int num) =>
        SendLoginReward(PulvexTable.VELMORO_LOGIN_RRWARD, position, type, num);

    public static void ReportCristmasDayReward(int reward_position, int reward_type, int reward_num) =>
        SendLoginReward(PulvexTable.VELMORO_CHRISTMAS_LOGIN, reward_position, reward_type, reward_num);

    /// <param name="type">1 the hero sale, 2 the one-dollar deal.</param>
    public static void ReportClickSummerActivity(int type) =>
        Send(PulvexTable.VELMORO_USE_ACTIVITY, Network, User, ("scene", type));

    public static void ReportBuyHeroActivities(BuyHeroActivitiesAction action)
    {
        // The flag is read at the time of each action, so it must hold its value from showing the
        // panel until the purchase. A purchase is board 3, or 3 + 4 = 7 if the player opened the
        // panel.
        int offset = BuyHeroActivitiesDataManager.Instance.IsInitiative ? OpenedByPlayerOffset : 0;
        _ReportBuyHeroActivities(action switch
        {
            BuyHeroActivitiesAction.Show => BuyHeroActivitiesBoard.BuyHeroActivitiesBoard_1 + offset,
            BuyHeroActivitiesAction.ClickBuyButton => BuyHeroActivitiesBoard.BuyHeroActivitiesBoard_2 + offset,
            BuyHeroActivitiesAction.BuySuccess => BuyHeroActivitiesBoard.BuyHeroActivitiesBoard_3 + offset,
            BuyHeroActivitiesAction.ClickShowButton => BuyHeroActivitiesBoard.BuyHeroActivitiesBoard_4,
            _ => BuyHeroActivitiesBoard.None,
        });
    }

    /// <summary>
    /// An unknown action still makes a row, with board 0.
    /// </summary>
    private static void _ReportBuyHeroActivities(BuyHeroActivitiesBoard board) =>
        Send(PulvexTable.VELMORO_CHRISTMAS_HERO_2, User, ("board", board));

    /// <summary>
    /// Taking Enum lets both diamond types share this method. Format writes such a value as its
    /// number, so a revive paid in diamonds is sent as scene=3.
    /// </summary>
    private static void SendDiamonds(string table, Enum scene, double amount, bool isKnownScene)
    {
        if (isKnownScene)
            Send(table, User, ("scene", scene), ("num", amount));
        else
            Debugger.Log($"{table}: nothing to report for {scene}");
    }

    private static void SendLoginReward(string table, int position, int type, int amount) =>
        Send(table, Network, User, ("reward_position", position), ("reward_type", type), ("reward_num", amount));
}
