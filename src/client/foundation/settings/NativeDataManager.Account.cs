/*
 * Reads and writes the account values and player choices kept in the local settings, one key for
 * each value. Getters return the stored value or a fallback and write nothing, so a fallback is
 * not stored by being read. Setters pass the new value to save without checking its range or
 * comparing it with the old one, so rules such as "only a higher best score" belong to the caller.
 * The pairs share no state but their key.
 */
namespace Velmoro.Client;

// The local copy of the account, and the choices that the player has made.
public sealed partial class NativeDataManager
{
    /// <summary>
    /// The strings, not the constant names, identify the stored values. Changing one leaves the
    /// value of an existing install under the old key, and the getter then answers its fallback as
    /// on a new install.
    /// </summary>
    private const string KEY_USERID = "userId";
    private const string KEY_NICK_NAME = "nickname";
    private const string KEY_COIN_NUM = "goldCoinCount";
    private const string KEY_DIAMOND_NUM = "diamondCount";
    private const string KEY_CUR_SKIN_ID = "skinId";
    private const string KEY_CUR_SKIN_RES_ID = "skinResId";
    private const string KEY_BEST_SCORE = "bestScore";
    private const string KEY_FINAL_SCORE = "finalScore";
    private const string KEY_ARENA_TYPE = "arenatype";
    private const string KEY_ARENADATA = "ARENADATA";
    /// <summary>
    /// The offline and online bests have keys of their own beside bestScore, so saving one of the
    /// three leaves the other two as they were.
    /// </summary>
    private const string KEY_OFFLINE_BEST_SCORE = "AIBestScore";
    private const string KEY_ONLINE_BEST_SCORE = "BattleBestScore";
    private const string KEY_NEW_SKIN_UNLOCK = "newSkinUnlock";
    private const string KEY_REGISTER_FLAG = "register_flag";
    private const string KEY_REGISTERED_HARDID = "registeredHardid";
    private const string KEY_SYNC_DATA_SUCCEED = "sync_data_succeed";
    private const string KEY_NET_CHECK_OUT = "net_check_out";
    private const string KEY_NEW_MONEY_SYSTEM = "newMoneySystem";
    private const string KEY_IS_OLD_USER_ACCEPT_AWARD = "is_old_user_accept_award";
    private const string KEY_ACCEPT_AWARD = "ACCEPT_AWARD";
    private const string KEY_GOLD_MARQUEE_COUNT = "gold_marquee_count";
    private const string KEY_OLD_USER_GAME_NUM = "old_user_game_num";
    private const string KEY_TMP_NICK_NAME = "tempNickName";
    private const string KEY_ON_LINE = "online";
    private const string KEY_TEST = "test";

    /// <summary>
    /// With nothing stored the answer is -1, unless the caller passes another fallback.
    /// </summary>
    public int getUserId(int fallback = -1) => SavedSettings.GetInt(KEY_USERID, fallback);
    public void saveUserId(int value) => save(KEY_USERID, value);

    public string getNickName(string fallback = "") => SavedSettings.GetString(KEY_NICK_NAME, fallback);
    public void saveNickName(string value) => save(KEY_NICK_NAME, value);

    public int getCoinNum(int fallback = 0) => SavedSettings.GetInt(KEY_COIN_NUM, fallback);
    public void saveCoinNum(int value) => save(KEY_COIN_NUM, value);

    public int getDiamondNum(int fallback = 0) => SavedSettings.GetInt(KEY_DIAMOND_NUM, fallback);
    public void saveDiamondNum(int value) => save(KEY_DIAMOND_NUM, value);

    /// <summary>
    /// Falls back to skin 1, not 0, so a player who has not chosen yet still has a skin number.
    /// </summary>
    public int getSkinId(int fallback = 1) => SavedSettings.GetInt(KEY_CUR_SKIN_ID, fallback);
    public void saveSkinId(int value) => save(KEY_CUR_SKIN_ID, value);

    /// <summary>The skin whose model is shown.</summary>
    public int getResSkinId(int fallback = 1) => SavedSettings.GetInt(KEY_CUR_SKIN_RES_ID, fallback);
    /// <summary>
    /// Kept apart from the id in saveSkinId: saving one does not move the other, so a caller that
    /// wants both to change must call both.
    /// </summary>
    public void saveResSkinId(int value) => save(KEY_CUR_SKIN_RES_ID, value);

    public int getBestScore(int fallback = 0) => SavedSettings.GetInt(KEY_BEST_SCORE, fallback);
    public void saveBestScore(int value) => save(KEY_BEST_SCORE, value);

    public int getFinalScore() => SavedSettings.GetInt(KEY_FINAL_SCORE, 0);
    public void setFinalScore(int value) => save(KEY_FINAL_SCORE, value);

    /// <summary>
    /// Stored as the number of the EArenaType member. Renumbering that enum would change the
    /// meaning of values already saved.
    /// </summary>
    public int getArenaType(int fallback = (int)EArenaType.eLow) => SavedSettings.GetInt(KEY_ARENA_TYPE, fallback);
    public void saveArenaType(int value) => save(KEY_ARENA_TYPE, value);

    public string getArenaData(string fallback = "") => SavedSettings.GetString(KEY_ARENADATA, fallback);
    public void saveArenaData(string value) => save(KEY_ARENADATA, value);

    public int getOfflineBestScore() => SavedSettings.GetInt(KEY_OFFLINE_BEST_SCORE, 0);
    public void saveOfflineBestScore(int value) => save(KEY_OFFLINE_BEST_SCORE, value);

    public int getOnlineBestScore() => SavedSettings.GetInt(KEY_ONLINE_BEST_SCORE, 0);
    public void saveOnlineBestScore(int value) => save(KEY_ONLINE_BEST_SCORE, value);

    /// <summary>
    /// Goes through getIntValue with the fallback turned into 1 or 0, although the setter saves a
    /// bool. The pair therefore depends on a saved true reading back as a non-zero int.
    /// </summary>
    public bool getIsNewSkinUnlock(bool fallback = false) => getIntValue(KEY_NEW_SKIN_UNLOCK, fallback ? 1 : 0) != 0;
    public void setIsNewSkinUnlock(bool value) => save(KEY_NEW_SKIN_UNLOCK, value);

    public bool getRegisterFlag() => getBoolValue(KEY_REGISTER_FLAG, false);
    /// <summary>
    /// Takes no argument because the flag only goes up: once it is set, this class part offers no
    /// call to lower it.
    /// </summary>
    public void setRegisterFlag() => save(KEY_REGISTER_FLAG, true);

    /// <summary>The digest of the device id that the account was last registered under; empty before this was kept.</summary>
    public string getRegisteredHardid() => SavedSettings.GetString(KEY_REGISTERED_HARDID);
    /// <summary>
    /// Expects the finished digest and stores it as given; hashing the device id is up to the
    /// caller.
    /// </summary>
    public void saveRegisteredHardid(string digest) => save(KEY_REGISTERED_HARDID, digest);

    /// <summary>
    /// The fallback of -1 keeps "nothing saved yet" distinct from a saved 0.
    /// </summary>
    public int getSyncDataSucceed() => SavedSettings.GetInt(KEY_SYNC_DATA_SUCCEED, -1);
    public void saveSyncDataSucceed(int value) => save(KEY_SYNC_DATA_SUCCEED, value);

    /// <summary>
    /// A string, though its fallback looks like a number: with nothing stored it is "1", so callers
    /// must compare text.
    /// </summary>
    public string getCheckOutString() => SavedSettings.GetString(KEY_NET_CHECK_OUT, "1");
    public void saveCheckOutString(string value) => save(KEY_NET_CHECK_OUT, value);

    /// <summary>1 once an earlier player's coins have been converted to the current scale.</summary>
    public int getNewMoneySystem() => SavedSettings.GetInt(KEY_NEW_MONEY_SYSTEM, -1);
    /// <summary>
    /// The getter gives -1 before the first save, so test for 1 rather than for non-zero: -1 would
    /// pass as done.
    /// </summary>
    public void setNewMoneySystem(int value) => save(KEY_NEW_MONEY_SYSTEM, value);

    /// <summary>-1 until decided, then 1 for an earlier player and 0 for everyone else.</summary>
    public int getOldUserAcceptAward() => SavedSettings.GetInt(KEY_IS_OLD_USER_ACCEPT_AWARD, -1);
    /// <summary>
    /// Saving 0 is a decision too. It replaces the undecided -1, so 0 must not be saved merely as a
    /// reset.
    /// </summary>
    public void setOldUserAcceptAward(int value) => save(KEY_IS_OLD_USER_ACCEPT_AWARD, value);

    /// <summary>1 once an earlier player has received the compensation gift.</summary>
    public int getAcceptAward() => SavedSettings.GetInt(KEY_ACCEPT_AWARD, -1);
    public void setAcceptAward(int value) => save(KEY_ACCEPT_AWARD, value);

    public int getGoldMarqueeCount() => SavedSettings.GetInt(KEY_GOLD_MARQUEE_COUNT, 0);
    public void setGoldMarqueeCount(int value) => save(KEY_GOLD_MARQUEE_COUNT, value);

    public int getOldUserGameNum() => SavedSettings.GetInt(KEY_OLD_USER_GAME_NUM, 0);
    public void setOldUserGameNum(int value) => save(KEY_OLD_USER_GAME_NUM, value);

    /// <summary>The nickname used in team play.</summary>
    public string GetTempNickName() => SavedSettings.GetString(KEY_TMP_NICK_NAME, "");
    public void SetTempNickName(string value) => save(KEY_TMP_NICK_NAME, value);

    public bool getOnline() => getBoolValue(KEY_ON_LINE, false);
    public void setOnline(bool value) => save(KEY_ON_LINE, value);

    /// <summary>
    /// Until setTesting is called, the answer follows GameValues.Instance.isTestPlayer as it is at
    /// the time of the call. A stored value then wins over it, even a stored false on a test
    /// player's device.
    /// </summary>
    public bool getTesting() => getBoolValue(KEY_TEST, GameValues.Instance.isTestPlayer);
    public void setTesting(bool value) => save(KEY_TEST, value);
}
