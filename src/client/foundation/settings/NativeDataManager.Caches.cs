/*
 * Keeps text received from the server next to the version it belongs to, and marks for things that
 * happen once. Version and text are saved by separate calls, so a caller that replaces one must
 * save the other too, or the stored version will describe different text. The marks have setters
 * without a value and can only be raised here.
 */
namespace Velmoro.Client;

// Cached server data and one-time marks.
public sealed partial class NativeDataManager
{
    private const string KEY_GAME_CONFIG_VERSION = "key_game_config_version";
    private const string KEY_GAME_CONFIG = "key_game_config";
    private const string KEY_LATEST_UPDATETIP_VERSION = "key_latest_updatetip_version";
    private const string KEY_NOTICE_VERSION = "KEY_NOTICE_VERSION";
    private const string KEY_NOTICE_JSONDATA = "KEY_NOTICE_JSONDATA";
    /// <summary>
    /// The constant's name and its string carry different numbers; the string is what finds the
    /// stored mark.
    /// </summary>
    private const string KEY_TWO_NEW_HEROS_145_PANEL_SHOW = "KEY_TWO_NEW_HEROS_146_147_PANEL_SHOW";
    /// <summary>
    /// A prefix, not a whole key: the arena number is appended, so arena 2 is stored under
    /// "arenaunlockright_2" and each arena has its own mark.
    /// </summary>
    private const string KEY_ARENA_UNLOCK_RIGHT = "arenaunlockright_";
    private const string KEY_5V5_PAIR_DATA = "5V5PairData";

    public int getGameConfigVersion() => SavedSettings.GetInt(KEY_GAME_CONFIG_VERSION, 0);
    public void saveGameConfigVersion(int value) => save(KEY_GAME_CONFIG_VERSION, value);

    public string getGameConfig() => SavedSettings.GetString(KEY_GAME_CONFIG, "");
    public void saveGameConfig(string value) => save(KEY_GAME_CONFIG, value);

    public int GetLatestUpdateTipVersion() => SavedSettings.GetInt(KEY_LATEST_UPDATETIP_VERSION, 0);
    public void SaveLatestUpdateTipVersion(int value) => save(KEY_LATEST_UPDATETIP_VERSION, value);

    /// <summary>
    /// Notice versions are strings, unlike the two int versions above, and start out empty rather
    /// than 0.
    /// </summary>
    public string GetNoticeVersion() => SavedSettings.GetString(KEY_NOTICE_VERSION, "");
    public void SetNoticeVersion(string value) => save(KEY_NOTICE_VERSION, value);

    public string GetNoticeJsonData() => SavedSettings.GetString(KEY_NOTICE_JSONDATA, "");
    public void SetNoticeJsonData(string value) => save(KEY_NOTICE_JSONDATA, value);

    public bool getTwoNewHeros145PanelShow() => getBoolValue(KEY_TWO_NEW_HEROS_145_PANEL_SHOW, false);
    public void setTwoNewHeros145PanelShow() => save(KEY_TWO_NEW_HEROS_145_PANEL_SHOW, true);

    /// <summary>Whether the player has switched to a newly unlocked arena.</summary>
    public bool getArenaUnlockRight(int arena) => getBoolValue(KEY_ARENA_UNLOCK_RIGHT + arena, false);
    public void setNewArenaUnlock(int arena) => save(KEY_ARENA_UNLOCK_RIGHT + arena, true);

    public string get5V5PairData() => SavedSettings.GetString(KEY_5V5_PAIR_DATA, "");
    public void set5V5PairData(string value) => save(KEY_5V5_PAIR_DATA, value);
}
