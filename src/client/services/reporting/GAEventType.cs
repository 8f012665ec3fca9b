/*
 * Names the usage events that go out through AnalyticsUtils.SendMessageByID, which hands the id on
 * unchanged together with an optional value. What travels is the constant's value, not its name,
 * and the two differ in many places below, so look up a reported event by its value. Renaming a
 * constant leaves the data alone, while editing a value makes the event arrive under another id.
 * Constants are compiled into the code that uses them, so an assembly that refers to one must be
 * rebuilt before it sends a changed value.
 */
namespace Velmoro.Client;

/// <summary>The ids of the analytics events, spelt as the service knows them.</summary>
public static class GAEventType
{
    // Matches, errors and unlocks
    public const string EACHTIME = "EACHTIME";
    /// <summary>
    /// From here down to ABTest_b each value repeats its constant's name letter for letter. The
    /// later groups don't keep to that.
    /// </summary>
    public const string NETEACHTIME = "NETEACHTIME";
    public const string GAMENUMBER = "GAMENUMBER";
    public const string NETGAMENUMBER = "NETGAMENUMBER";
    public const string SCORE = "SCORE";
    public const string NETSCORE = "NETSCORE";
    public const string SKILLOPEN = "SKILLOPEN";
    public const string ERROENET = "ERROENET";
    public const string ERRORCLIENT = "ERRORCLIENT";
    public const string NETDELAY = "NETDELAY";
    public const string CHECKTIME = "CHECKTIME";
    public const string ChHECKPROCESS = "ChHECKPROCESS";
    public const string POPHTTPID = "POPHTTPID";
    /// <summary>
    /// Easily confused with FRISTDAYAITOPSCORE, whose value is "FRISTDAYTOPSCORE": in the ids sent,
    /// only the word BATTLE tells the two apart.
    /// </summary>
    public const string FRISTDAYBATTLETOPSCORE = "FRISTDAYBATTLETOPSCORE";
    public const string ARENANEWGAMER = "ARENANEWGAMER";
    public const string Offline_DeadLevel = "Offline_DeadLevel";
    public const string Online_DeadLevel = "Online_DeadLevel";
    /// <summary>
    /// Low, high, hot and dark each have an id here, and the same four come back in the Offline_
    /// and Online_ counters. Another arena would need an entry in all three groups.
    /// </summary>
    public const string Unlock_low_arena = "Unlock_low_arena";
    public const string Unlock_high_arena = "Unlock_high_arena";
    public const string Unlock_hot_arena = "Unlock_hot_arena";
    public const string Unlock_dark_arena = "Unlock_dark_arena";
    public const string Player_Gold = "Player_Gold";
    public const string LIMITTIMEBAR = "LIMITTIMEBAR";
    public const string LIMITTIMEBARTOUCH = "LIMITTIMEBARTOUCH";
    public const string Time_limitKill_the_number = "Time_limitKill_the_number";
    public const string Time_limit_level = "Time_limit_level";
    /// <summary>
    /// The two variants are separate ids, not one event with the variant as its value, so comparing
    /// them means reading two events.
    /// </summary>
    public const string ABTest_a = "ABTest_a";
    public const string ABTest_b = "ABTest_b";

    // Match and arena counters
    public const string FRISTDAYAITOPSCORE = "FRISTDAYTOPSCORE";
    /// <summary>
    /// The suffix _count_key belongs to the constant alone: this one sends "Offline_low_arena".
    /// </summary>
    public const string Offline_low_arena_count_key = "Offline_low_arena";
    public const string Offline_high_arena_count_key = "Offline_high_arena";
    public const string Offline_hot_arena_count_key = "Offline_hot_arena";
    public const string Offline_dark_arena_count_key = "Offline_dark_arena";
    /// <summary>
    /// The online ids match the offline ones but for the prefix, so a caller has to pick the
    /// constant by connection; the id carries that fact and nothing adds it later.
    /// </summary>
    public const string Online_low_arena_count_key = "Online_low_arena";
    public const string Online_high_arena_count_key = "Online_high_arena";
    public const string Online_hot_arena_count_key = "Online_hot_arena";
    public const string Online_dark_arena_count_key = "Online_dark_arena";
    public const string FLASH_GAME_MODE = "Flash_game_mode";
    public const string ONLINE_PORTED_MODE = "Online_ported_mode";

    // Five-against-five
    public const string KILL_THE_NUMBER_5V5 = "5v5Kill_the_number";
    /// <summary>
    /// The one id in this group without a five-against-five mark in its value. A search of the
    /// reports for "5v5" passes over it, whatever the case.
    /// </summary>
    public const string ROOM_NUMBER_OF_PLAYERS = "room_number_of_players";
    public const string AUTO_CANCEL_MATCH_IN_5v5 = "5v5_auto_cancel_match";
    /// <summary>
    /// Values in this group mix "5V5" and "5v5", as here and in "5v5_Back_in_game". A search that
    /// minds case finds only some of them.
    /// </summary>
    public const string BEGIN_PLAY_5V5 = "5V5_Began_to_play";
    public const string CLICK_5V5_ENTRANCE = "5V5_entrance";
    /// <summary>
    /// Name and value share little here: leaving the panel is reported as "5V5_Invite_the_end".
    /// </summary>
    public const string QUIT_IN_5V5_PANEL = "5V5_Invite_the_end";
    public const string MANUAL_CANCEL_MATCH_IN_5V5 = "5V5_manual_cancel_match";
    public const string MATCH_MATES_IN_5V5 = "5v5_match_otherplayer_time";
    public const string BACK_IN_GAME_5v5 = "5v5_Back_in_game";
    /// <summary>
    /// The spelling inside the quotes is the id itself, so it has to stay as it is for new events
    /// to join those already counted under it.
    /// </summary>
    public const string INVITE_5V5_MESSAGER = "5V5_faceboob_invitation";
    public const string INVITE_5V5_QQ = "5v5_QQ_invitation";
    public const string INVITE_5V5_WECHAT = "5V5_wechat_invitation";
    public const string INVITE_5V5_SYSTEM = "5V5_System_to_invite";
    public const string MATCH_OTRER_TEAM_5v5_CANCEL = "5v5_Match_other_teams_cancelled";
    /// <summary>
    /// Differs from MATCH_MATES_IN_5V5 by "other_team" against "otherplayer" in the value.
    /// </summary>
    public const string MATCH_5v5_OTHER_TEAM_TIME = "5v5_Match_other_team_time";
    public const string SELECT_5V5_ROLE = "5v5_Select_role";
    public const string INVITE_MESSAGETIPS_SHOW = "5V5_Invitations_displayed";
    public const string INVITE_MESSAGETIPS_AGREE = "5v5_Agree_to_invite";
    public const string INVITE_MESSAGETIPS_CANCLE = "5v5_Ignore_the_invitation";
    public const string INVITE_SEND_MESSAGE = "5v5_Teammate_invited_recently";
    public const string game_time_5v5 = "5v5_Game_time";
    /// <summary>
    /// ShareHelper sends this for refused and failed invitations as well as for accepted ones. The
    /// outcome is in the event's value, for example "fail: invite msg is null", so a bare count of
    /// this id is not a count of joins.
    /// </summary>
    public const string INVITE_5V5_OUTSIDE_AGGREE = "5V5_Agree_to_outside_invite";

    // Store and rewards
    public const string BUY_HERO = "buy_hero";
    public const string BUY_DIAMOND = "buy_diamonds";
    public const string CLICK_FREE_DIAMOND_ICON = "click_free_diamonds_icon";
    public const string BUY_COIN = "buy_goldcoins";
    public const string PAYMENT_FAILED = "payment_failed";
    public const string PAYMENT_RETURN_SUCCESS = "payment_return_success";
    /// <summary>
    /// The reward ids share the prefix "Get_gold_", and this one ends in "55" rather than "5v5".
    /// </summary>
    public const string BATTLE_5V5_REWARD = "Get_gold_55";
    public const string BATTLE_ONE_UNLIMIT_ONNET_REWARD = "Get_gold_daluandou";
    public const string BATTLE_OFF_LINE_REWARD = "Get_gold_offline";
    public const string BATTLE_TEAM_REWARD = "Get_gold_team";
    public const string BATTLE_LIMIT_REWARD = "Get_gold_xianshi";
    /// <summary>
    /// Named like the rewards above, but its value stands outside their "Get_gold_" family.
    /// </summary>
    public const string BATTLE_USE_HERO = "use_hero";

    // Screens and buttons
    public const string SHOW_HERO_INTERFACE = "show_hero_interface";
    public const string SHOW_HOME_INTERFACE = "show_home_interface";
    public const string CLICK_HOME_HERO_BUTTON = "click_home_hero_button";
    public const string SHOW_BILL_INTERFACE = "show_bill_interface";
    public const string CLICK_BILL_HERO_BUTTON = "click_bill_hero_button";
    public const string CLICK_CHEST_REWARD_SINGLE = "click_chest_reward_single";
    /// <summary>
    /// The value ends in "dubble" where the constant says DOUBLE; the value is what has to match.
    /// </summary>
    public const string CLICK_CHEST_REWARD_DOUBLE = "click_chest_reward_dubble";
    public const string GET_CHEST_REWARD_SUCCESS = "get_chest_reward_success";
    public const string CLICK_DIAMONDS_ICON = "click_diamonds_icon";
    public const string CLICK_DIAMONDS_BUY_ICON = "click_diamonds_buy_icon";
    /// <summary>
    /// Coins are "goldcoins" in the values, here as in BUY_COIN.
    /// </summary>
    public const string CLICK_COINS_ICON = "click_goldcoins_icon";
    public const string CLICK_COINS_BUY_ICON = "click_goldcoins_buy_icon";
    public const string CLICK_FIRSTPAY_ICON = "click_firstpay_icon";
    public const string CLICK_FIRSTPAY_GOTOPAY_ICON = "click_firstpay_gotopay_icon";
    public const string CLICK_HERO_FIRSTPAY_ICON = "click_hero_firstpay_icon";
    /// <summary>
    /// Unlike its neighbours, the value has no "click" in it.
    /// </summary>
    public const string CLICK_FIRST_PAY_SUCCESS = "firstpay_success";
    public const string GET_FIRST_PAY_REWARD = "get_firstpay_reward";
    public const string GET_WEEKCARD_REWARD_NORMAL = "get_weekcard_reward_normal";
    public const string GET_WEEKCARD_REWARD_HIGH = "get_weekcard_reward_high";
}
