namespace Velmoro.Client;

/// <summary>The constants of a match, and the ways into and out of one.</summary>
public static partial class GameConfigs
{
    public const int ArenaHeighScore = 2500;

    /// <summary>Heroes on each side, outside the ranked season.</summary>
    public const int TeamNumber = 5;

    /// <summary>The virtual screen, which is the same in every window.</summary>
    public const int width = 1280, height = 720;

    public enum GameOverType
    {
        GameOver,

        /// <summary>The player leaves to join a five-against-five team that invited them.</summary>
        GameOver_5v5Match,
        GameOver_BattleRoyale,
    }

    private static GameValues World => GameValues.Instance;

    private static TempNetData Play => TempNetData.Instance;

    private static UserDataManager Account => UserDataManager.Instance;

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>Starts the next match from a result panel.</summary>
    public static void StartGame(bool onnet, string name)
    {
        World.clear();
        World.OnNet = onnet;
        NativeDataManager.Instance.setOnline(onnet);
        SkillManager.Instance.updateWeightCSV();
        Play.nickName = Account.NickName = name;
        if (onnet)
            StartOnline();
        else
            StartOffline();
        ReportArena(onnet);
    }

    /// <summary>Counts a match start for the current arena in the analytics.</summary>
    public static void ReportArena(bool online)
    {
        (string Online, string Offline)? events = AgeManager.Instance.arenaType switch
        {
            EArenaType.eLow => (GAEventType.Online_low_arena_count_key, GAEventType.Offline_low_arena_count_key),
            EArenaType.eHeigh => (GAEventType.Online_high_arena_count_key, GAEventType.Offline_high_arena_count_key),
            EArenaType.eHot => (GAEventType.Online_hot_arena_count_key, GAEventType.Offline_hot_arena_count_key),
            EArenaType.eDark => (GAEventType.Online_dark_arena_count_key, GAEventType.Offline_dark_arena_count_key),
            _ => null,
        };
        if (events is { } arena)
            AnalyticsUtils.m_builder.SendMessageByID(online ? arena.Online : arena.Offline);
    }

    private static void StartOnline()
    {
        if (World.isTestPlayer)
            Play.nickName = World.getRandomName().Trim();
        if (string.IsNullOrWhiteSpace(Account.NickName))
            Account.NickName = Play.nickName;
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.NETGAMENUMBER);

        if (World.m_bIsTeamBattle)
        {
            TeamManager.Instance.startTeamBattle(true);
        }
        else if (!Account.m_bIsNewUser)
        {
            World.isTesting |= World.isTestPlayer;
            BattleStartNet.Instance.requestRegister(Play.nickName);
        }
    }

    private static void StartOffline()
    {
        MapRandomer.Instance.randomMapId();
        MonsterManager.Instance.MonsterInit();
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.GAMENUMBER);
        if (!Account.m_bIsNewUser)
            MapRandomer.Instance.randomMap();
    }
}
