/*
 * Reads through SavedSettings and writes through the save overloads of the class's other half, so
 * the type of the value passed decides how it is stored: strings as text, whole numbers as
 * integers, booleans as 1 or 0. A getter and its setter must therefore keep the same key and the
 * same stored type. A value with no entry reads as "", 0 or the default of its flag, and reading
 * writes nothing.
 */
namespace Velmoro.Client;

// Values that no screen uses any more, but that older saves may hold.
public sealed partial class NativeDataManager
{
    private const string KEY_BATTLE_RESULT_DATA = "battleresultdata";
    private const string KEY_DIAMOND_LOG = "diamond_log";
    private const string KEY_COIN_LOG = "coin_log";
    private const string KEY_LASTEST_UTC = "lastest_utc";
    private const string KEY_SIX_VEDIO_UTCTIME = "six_vedio_utctime";
    private const string KEY_BATTLE_REWARD = "battle_reward";
    private const string KEY_BATTLE_NUM = "battle_num";
    /// <summary>
    /// A prefix, not a whole key: the skin's id is appended, so skin 7 has its own entry under
    /// "skinHaveBuy7".
    /// </summary>
    private const string KEY_SKIN_HAS_BUY = "skinHaveBuy";
    private const string KEY_ACTIVITY_NOTICE_BOARD_TIME = "activityNoticeBoardTime";
    /// <summary>
    /// The stored text happens to equal the constant's name. The constant can be renamed freely,
    /// but changing the text would orphan the saved value.
    /// </summary>
    private const string KEY_LATEST_VERSION = "KEY_LATEST_VERSION";
    private const string KEY_IS_SHOW_LOGIN_GAME_CENTER_DIALOG = "KEY_IS_SHOW_LOGIN_GAME_CENTER_DIALOG";
    private const string KEY_GAME_CENTER_ACCOUNT_ID = "KEY_GAME_CENTER_ACCOUNT_ID";

    public string getBattleResultData() => SavedSettings.GetString(KEY_BATTLE_RESULT_DATA, "");
    public void saveBattleResultData(string value) => save(KEY_BATTLE_RESULT_DATA, value);

    public string getDiamondLog() => SavedSettings.GetString(KEY_DIAMOND_LOG, "");
    public void saveDiamondLog(string value) => save(KEY_DIAMOND_LOG, value);

    public string getCoinLog() => SavedSettings.GetString(KEY_COIN_LOG, "");
    public void saveCoinLog(string value) => save(KEY_COIN_LOG, value);

    public string getLastestUtc() => SavedSettings.GetString(KEY_LASTEST_UTC, "");
    public void saveLastestUtc(string value) => save(KEY_LASTEST_UTC, value);

    public string getSixVedioUtctime() => SavedSettings.GetString(KEY_SIX_VEDIO_UTCTIME, "");
    public void saveSixVedioUtctime(string value) => save(KEY_SIX_VEDIO_UTCTIME, value);

    /// <summary>
    /// A saved 0 and a missing entry give the same answer, so a caller cannot tell them apart.
    /// </summary>
    public int getBattleRewardNum() => SavedSettings.GetInt(KEY_BATTLE_REWARD, 0);
    public void saveBattleRewardNum(int value) => save(KEY_BATTLE_REWARD, value);

    public int getBattleNum() => SavedSettings.GetInt(KEY_BATTLE_NUM, 0);
    public void saveBattleNum(int value) => save(KEY_BATTLE_NUM, value);

    public bool getSkinHaveBuy(int skinId) => getBoolValue(KEY_SKIN_HAS_BUY + skinId, false);
    public void setSkinHaveBuy(int skinId, bool value) => save(KEY_SKIN_HAS_BUY + skinId, value);

    public string getActivityNoticeBoardTime() => SavedSettings.GetString(KEY_ACTIVITY_NOTICE_BOARD_TIME, "");
    public void setActivityNoticeBoardTime(string value) => save(KEY_ACTIVITY_NOTICE_BOARD_TIME, value);

    public int GetLatestNoticeVersion() => SavedSettings.GetInt(KEY_LATEST_VERSION, 0);
    public void SaveLatestNoticeVersion(int value) => save(KEY_LATEST_VERSION, value);

    /// <summary>
    /// True while there is no entry. The setter below takes no argument since it stores only false,
    /// so one call turns the answer to false for later runs too.
    /// </summary>
    public bool getIsShowGameCenterDialog() => getBoolValue(KEY_IS_SHOW_LOGIN_GAME_CENTER_DIALOG, true);
    public void setShowGameCenterDialog() => save(KEY_IS_SHOW_LOGIN_GAME_CENTER_DIALOG, false);

    public string getGameCenterId() => SavedSettings.GetString(KEY_GAME_CENTER_ACCOUNT_ID, "");
    public void saveGameCenterId(string value) => save(KEY_GAME_CENTER_ACCOUNT_ID, value);
}
