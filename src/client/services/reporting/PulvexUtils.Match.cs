/*
 * Reports what happens in and around a match: skills, rewards, heroes, revives, the battle royale
 * and ranked play. Each method reads the managers at the moment of the call and passes its fields
 * to Send, which puts the uptime in front and joins them in the order given. Call them while the
 * match's data is still in place, since nothing is stored for later. Some tables take arena and
 * mode from ArenaAndMode; the others write a mode of their own or none.
 */
using Field = (string Key, object Value);

namespace Velmoro.Client;

public static partial class PulvexUtils
{
    // The service's own mode codes, which differ from table to table.
    private const int Offline = 1, Online = 2, Team = 3, Timed = 4, FiveAgainstFive = 5, LargeMap = 6;

    /// <summary>
    /// Read anew at each use, so a row gets the level held when it is built.
    /// </summary>
    private static Field Level => ("level", LevelManager.Instance.currentLevel);

    private static Field Hero => ("hero_id", Account.m_nCurSkinId);

    private static Field RankedScore => ("score", Account.m_qualifyingScroe);

    /// <param name="skill_id">The skill.</param>
    /// <param name="op">1 it was offered, 2 it was chosen.</param>
    public static void reportSkillOp(int skill_id, int op) => Send(PulvexTable.VELMORO_GAMES_SKILL_OPERATION,
        [.. ArenaAndMode(ranked: FiveAgainstFive), ("skill_id", skill_id), ("action", op)]);

    /// <summary>
    /// A high score of 0 goes out as an empty field, "&amp;high_score=", so that the column is
    /// still there.
    /// </summary>
    public static void reportBattleReward(
        int level, int rewardtype, int currencytype, int rewardnum, int multiple, int score, int high_score) =>
        Send(PulvexTable.VELMORO_GAME_REAARD,
        [
            .. ArenaAndMode(largeMap: LargeMap), User, ("install_time", 0), ("level", level), ("rewardtype", rewardtype),
            ("currencytype", currencytype), ("rewardnum", rewardnum), ("multiple", multiple), ("score", score),
            ("high_score", high_score == 0 ? "" : high_score),
        ]);

    /// <summary>Sends nothing when the player has no row in the match's ranking.</summary>
    public static void ReportUsedHero()
    {
        if (RankManager.Instance.MeItem is not { } me)
            return;
        var match = TempNetData.Instance;
        // Only an online battle royale takes its place from EscapeRank; any other match, an
        // offline one included, uses the ranking row.
        int rank = GameValues.Instance.OnNet && GameLogic.Mode == EModeType.eBattleRoyale ? match.EscapeRank : me.rank;
        Send(PulvexTable.VELMORO_HERO_USE,
            [.. ArenaAndMode(largeMap: Online, ranked: FiveAgainstFive), ("uuid", match.userId), Hero, Level, ("rank", rank)]);
    }

    /// <summary>
    /// The mode is just 1 offline or 2 online, whatever the match type. No type is filtered out:
    /// RELIVE_TYPE_NONE is sent as -1.
    /// </summary>
    public static void ReportRelive(RELIVE_TYPE type) => Send(PulvexTable.VELMORO_RELIVE,
        User, ("mode", GameValues.Instance.OnNet ? Online : Offline), Level, Hero, ("revivetype", type),
        ("revivetimes", TempNetData.Instance.m_nShowRevivePanelTimes));

    /// <param name="duration">The match's seconds.</param>
    public static void reportBattleInfo(int duration) =>
        Send(PulvexTable.VELMORO_GAMEPLAY_DURATION, Network, User, ("mode", GameLogic.Mode), Level, ("duration", duration));

    public static void reportBattleRoyaleEnter(BattleRoyaleEnterClickType type) =>
        Send(PulvexTable.VELMORO_BATTLE_ROYALE_ENTER, Network, User, ("entertype", type));

    public static void reportBattleRoyaleFinish(int deathType)
    {
        // Rank, level and start time come from TempNetData, so this has to run before the next
        // match overwrites them. The level is the match's playerLevel, not LevelManager's.
        var match = TempNetData.Instance;
        Send(PulvexTable.VELMORO_BATTLE_ROYALE_FINISH, Network, User, ("rank", match.EscapeRank), ("level", match.playerLevel),
            Hero, ("death_time", NetUtil.SteadySeconds - match.BattleRoyaleStartLocalTime), ("death_type", deathType));
    }

    public static void ReportQualifyingMatchTime()
    {
        var ranked = QualifyingDataManager.Instance;
        // Whole seconds, rounded down: 12,900 ms of searching is sent as 12.
        long searched = (Clock.RealMilliseconds - ranked.StartMatchTime) / TimeSpan.MillisecondsPerSecond;
        SendAt(Uptime, PulvexTable.VELMORO_QUALIFYING_MATCH_TIME, User, ("uuid2", User.Value), ("roomid", ranked.RoomId),
            ("pptime", searched), RankedScore);
    }

    public static void ReportQualifyingScore(int roomID) =>
        Send(PulvexTable.VELMORO_QUALIFYING_SCORE, User, ("uuid2", User.Value), ("roomid", roomID), RankedScore);

    /// <summary>The leading fields of a table, which may have its own codes for the large maps and the ranked season.</summary>
    private static Field[] ArenaAndMode(int? largeMap = null, int? ranked = null)
    {
        var played = GameLogic.Mode;
        // Offline wins over every match type. Online, a table without its own code gets the enum's
        // number. A ranked match thus becomes 5 for reportSkillOp, which passes a code, but
        // (int)eQualifying for reportBattleReward, which doesn't.
        int mode = !GameValues.Instance.OnNet ? Offline : played switch
        {
            EModeType.eOneUnlimited => Online,
            EModeType.eOneLimited => Timed,
            EModeType.eTeamLimited => Team,
            EModeType.eOneUnlimitedNew or EModeType.eOneUnlimitedRoomNew => largeMap ?? (int)played,
            EModeType.eQualifying => ranked ?? (int)played,
            _ => (int)played,
        };
        // The test looks at the finished code, not the match type: ranked play sent as 5 loses its
        // arena and reports 0, just as a timed match does with 4.
        return [("arena", mode is Timed or FiveAgainstFive ? 0 : (int)AgeManager.Instance.m_emArenaType), ("mode", mode)];
    }
}
