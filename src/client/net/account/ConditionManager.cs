namespace Velmoro.Client;

/// <summary>Decides which arenas and skins the player has earned by playing, and keeps the rows of the skin table.</summary>
public sealed class ConditionManager : Singleton<ConditionManager>
{
    private const int HotArenaKills = 200;
    private const int DarkArenaKills = 300;

    // The player's kills in one match: all, of heroes of a higher level, and within the first five minutes.
    public int onLineBeatNum, offLineBeatNum;
    public int onLineAboveMeBeatNum, offLineAboveMeBeatNum;
    public int offNSBeatNum;

    private List<SkinItemConfig>? skinConfigList;
    private List<int>? skinIdsList;

    /// <summary>What a condition measures. The skin table names it by number.</summary>
    private enum Measure
    {
        OnlineScore = 1,
        OfflineScore = 2,
        OfflineKills = 3,
        OnlineKills = 4,
        DaysStarted = 5,
        EarlyOfflineKillsInMatch = 6,
        OnlineHitPoints = 7,
        OfflineHitPoints = 8,
        OnlineKillsAbove = 9,
        OfflineKillsAbove = 10,
        OnlineKillsInMatch = 11,
        OfflineKillsInMatch = 12,
        OnlineKillsAboveInMatch = 13,
        OfflineKillsAboveInMatch = 14,
        Coins = 15,
    }

    private static UserDataManager Account => UserDataManager.Instance;

    /// <summary>Reads the skin table at start-up, so that no match has to.</summary>
    public void init() => getSkinConfigItem();

    public void clearBeatNum() =>
        onLineBeatNum = offLineBeatNum = onLineAboveMeBeatNum = offLineAboveMeBeatNum = offNSBeatNum = 0;

    public List<SkinItemConfig> getSkinConfigItem() => skinConfigList ??= LoadSkill.getSkinConfigList();

    public List<int> getSkinsIdsList() => skinIdsList ??= getSkinConfigItem().ConvertAll(skin => skin.id);

    public SkinItemConfig? getSkinItemConfig(int skinId) => getSkinConfigItem().Find(skin => skin.id == skinId);

    public int getSkinCount() => getSkinConfigItem().Count;

    /// <summary>Whether an arena has been earned. The caller unlocks it.</summary>
    public bool checkUnlockTheArena(EArenaType arena) => Debugger.ifUnlockSkinGoldArena || arena switch
    {
        EArenaType.eLow => true,
        EArenaType.eHeigh => BestScore(Account.arenaData[EArenaType.eLow]) >= GameConfigs.ArenaHeighScore,
        EArenaType.eHot => Kills(Account.arenaData[EArenaType.eHeigh]) >= HotArenaKills,
        EArenaType.eDark => Kills(Account.arenaData[EArenaType.eHot]) >= DarkArenaKills,
        _ => false,
    };

    /// <summary>Unlocks every skin that is not for sale and whose condition is met.</summary>
    public void checkSkinIsUnlock()
    {
        foreach (var skin in getSkinConfigItem())
        {
            if (skin.buy != 0 || Account.getIsUnlockSkinId(skin.id) || !checkUnlockTheSkin(skin.unlockConditions.Split(',')))
                continue;
            Account.setUnlockSkinId(skin.id, true);
            NativeDataManager.Instance.setIsNewSkinUnlock(true);
        }
    }

    /// <param name="conditions">Each is "measure:arena:threshold". The first alone decides; a malformed one is never met.</param>
    public bool checkUnlockTheSkin(IReadOnlyList<string> conditions) =>
        Debugger.ifUnlockSkinGoldArena || (conditions is [var first, ..] && (first is "" or "\r" || IsMet(first)));

    /// <summary>The player's best in any arena but the dark one; 0 for a measure other than kills and hit points.</summary>
    public int getAllArenaOneParMaxValue(int key) => (Measure)key is Measure.OnlineScore or Measure.OfflineScore
        ? 0
        : Account.arenaData.arenaList.Take((int)EArenaType.eDark).Max(arena => Statistic((Measure)key, arena) ?? 0);

    private static int BestScore(UserArenaOne arena) => Math.Max(arena.maxonlineScore, arena.maxofflineScore);

    private static int Kills(UserArenaOne arena) => arena.killonline + arena.killoffline;

    private static int? Statistic(Measure measure, UserArenaOne arena) => measure switch
    {
        Measure.OnlineScore => arena.maxonlineScore,
        Measure.OfflineScore => arena.maxofflineScore,
        Measure.OfflineKills => arena.killoffline,
        Measure.OnlineKills => arena.killonline,
        Measure.OnlineHitPoints => arena.maxHPonline,
        Measure.OfflineHitPoints => arena.maxHPoffline,
        Measure.OnlineKillsAbove => arena.killonlineover,
        Measure.OfflineKillsAbove => arena.killofflineover,
        _ => null,
    };

    private bool IsMet(string condition) =>
        condition.Split(':').Select(part => int.TryParse(part, out int number) ? number : (int?)null).ToArray()
            is [{ } measure, { } arena, { } threshold]
        && ValueOf((Measure)measure, (EArenaType)arena) >= threshold;

    private int? ValueOf(Measure measure, EArenaType arena) => (measure, arena) switch
    {
        (Measure.DaysStarted, _) => NativeDataManager.Instance.getTotalStartUpGame(),
        (Measure.EarlyOfflineKillsInMatch, _) => offNSBeatNum,
        (Measure.OnlineKillsInMatch, _) => onLineBeatNum,
        (Measure.OfflineKillsInMatch, _) => offLineBeatNum,
        (Measure.OnlineKillsAboveInMatch, _) => onLineAboveMeBeatNum,
        (Measure.OfflineKillsAboveInMatch, _) => offLineAboveMeBeatNum,
        (Measure.Coins, _) => Account.CoinNum,
        (Measure.OnlineScore, EArenaType.eALL) => Account.getBattleBestScore(),
        (Measure.OfflineScore, EArenaType.eALL) => Account.getAIBestScore(),
        (_, EArenaType.eALL) when Enum.IsDefined(measure) => getAllArenaOneParMaxValue((int)measure),
        (_, >= EArenaType.eNormal and <= EArenaType.eDark) => Statistic(measure, Account.arenaData[arena]),
        _ => null,
    };
}
