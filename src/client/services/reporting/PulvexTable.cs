/*
 * Names the tables that PulvexUtils writes its rows to; each report method there passes one of
 * these constants to Send or SendAt, and the value reaches the device bridge unchanged. Several
 * values differ from their names, so go by the value when matching a table to the code.
 */
namespace Velmoro.Client;

/// <summary>The tables of the event-reporting service.</summary>
public static class PulvexTable
{
    /// <summary>
    /// Filled by reportAdsArchive with the stages of a rewarded video.
    /// </summary>
    public const string VELMORO_GAMES_INNERPUSH = "velmoro_games_innerpush";
    public const string VELMORO_GAMES_TAB = "velmoro_tabshow";
    public const string VELMORO_GAMES_SKILL_OPERATION = "velmoro_skill_operation";
    public const string VELMORO_GAME_REAARD = "velmoro_game_reward";
    public const string VELMORO_HERO_USE = "velmoro_hero_use";
    /// <summary>
    /// Takes rows from two places: the daily inventory, with arrowtype 1, and a newly gained skin,
    /// with 2 or 3.
    /// </summary>
    public const string VELMORO_HERO_HAVE = "velmoro_hero_have";
    public const string VELMORO_UPDATE_BOARD = "velmoro_update_board";
    public const string VELMORO_RELIVE = "velmoro_revive";
    public const string VELMORO_DIAMOND_USE = "velmoro_diamond_use";
    public const string VELMORO_DIAMOND_GET = "velmoro_diamond_get";
    public const string VELMORO_CONFIRM = "velmoro_confirm";
    public const string VELMORO_NOTICE = "velmoro_notice";
    public const string VELMORO_BATTLE_ROYALE_ENTER = "velmoro_battle_royale_enter";
    public const string VELMORO_BATTLE_ROYALE_FINISH = "velmoro_battle_royale_finish";
    public const string VELMORO_NEWUSER_GUIDE = "velmoro_newuser_guide";
    /// <summary>
    /// This table and the next are the start and end of one ranked match, and both rows carry its
    /// roomid.
    /// </summary>
    public const string VELMORO_QUALIFYING_MATCH_TIME = "velmoro_ranking_begin";
    public const string VELMORO_QUALIFYING_SCORE = "velmoro_ranking_end";
    public const string VELMORO_GAMEPLAY_DURATION = "velmoro_gameplay_duration";
    /// <summary>
    /// Receives ReportCristmasDayReward's rows, while VELMORO_LOGIN_RRWARD receives the seven-day
    /// ones. Their columns are the same, so swapping the two constants would go unnoticed.
    /// </summary>
    public const string VELMORO_CHRISTMAS_LOGIN = "velmoro_login_activity";
    public const string VELMORO_CHRISTMAS_HERO_2 = "velmoro_christmas_hero_2";
    public const string VELMORO_LOGIN_RRWARD = "velmoro_login_reward";
    public const string VELMORO_GDPR = "velmoro_gdpr";
    public const string VELMORO_USE_ACTIVITY = "velmoro_use_activity";
}
