/*
 * Maps the game's types onto the integers, floats and strings that SavedSettings holds. The save
 * overloads encode, the get...Value methods decode with a fallback for a missing key, and the
 * named pairs below add the key and the meaning. Some flags are stored inverted, as "done", so
 * that a missing entry means "not yet".
 */
namespace Velmoro.Client;

/// <summary>Typed access to what the game remembers between runs. The keys are the stored format: never respell one.</summary>
public sealed partial class NativeDataManager : Singleton<NativeDataManager>
{
    private const string KEY_IS_NEW_USER = "guide";
    private const string KEY_LANGUAGE = "LANGUAGE";
    private const string KEY_IS_SHOW_NEW_SKIN_TAB = "is_show_new_skin_tab";
    private const string KEY_5V5_START_TIME = "5v5StartTime";

    public void save(string key, int value) => SavedSettings.SetInt(key, value);

    public void save(string key, bool value) => SavedSettings.SetInt(key, value ? 1 : 0);

    public void save(string key, double value) => SavedSettings.SetFloat(key, (float)value);

    public void save(string key, string value) => SavedSettings.SetString(key, value);

    public int getIntValue(string key, int fallback) => SavedSettings.GetInt(key, fallback);

    /// <summary>
    /// Only a stored 1 counts as true. The fallback is encoded the same way as save does it, so it
    /// passes the same comparison.
    /// </summary>
    public bool getBoolValue(string key, bool fallback) => SavedSettings.GetInt(key, fallback ? 1 : 0) == 1;

    public float getFloatValue(string key, float fallback) => SavedSettings.GetFloat(key, fallback);

    public string getStringValue(string key, string fallback) => SavedSettings.GetString(key, fallback);

    /// <summary>True until the tutorial is finished.</summary>
    public bool getIsNewUser() => getIntValue(KEY_IS_NEW_USER, 0) == 0;
    public void saveNewUser(bool tutorialFinished) => save(KEY_IS_NEW_USER, tutorialFinished);

    public bool getSkinUnlock(string key, bool fallback = false) => getBoolValue(key, fallback);
    public void saveSkinState(string key, bool unlocked) => save(key, unlocked);

    /// <summary>
    /// Stored as the enum's number, so a change to those numbers would change what older saves
    /// mean.
    /// </summary>
    public SystemLanguage GetLanguage() => (SystemLanguage)getIntValue(KEY_LANGUAGE, (int)SystemLanguage.Unknown);
    public void SetLanguage(SystemLanguage language) => save(KEY_LANGUAGE, (int)language);

    /// <summary>
    /// Each tab has its own entry: showNewSkinTabOver(2) stores 1 under "is_show_new_skin_tab2",
    /// and from then on tab 2 answers false.
    /// </summary>
    public bool isShowNewSkinTab(int tab) => getIntValue(KEY_IS_SHOW_NEW_SKIN_TAB + tab, 0) == 0;
    public void showNewSkinTabOver(int tab) => save(KEY_IS_SHOW_NEW_SKIN_TAB + tab, true);

    public long get5V5StartGameTime() => long.TryParse(getStringValue(KEY_5V5_START_TIME, ""), out long time) ? time : 0;
    /// <summary>
    /// Kept as text because a long passed to save would bind to the double overload and be rounded
    /// to a float: 16777217 would come back as 16777216.
    /// </summary>
    public void set5V5StartGameTime(long time) => save(KEY_5V5_START_TIME, $"{time}");
}
