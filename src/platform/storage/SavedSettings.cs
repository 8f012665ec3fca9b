namespace Velmoro.Platform;

/// <summary>
/// Integers, floats and texts that survive a restart. Reads and writes touch only memory and are safe on any thread;
/// a key holds one value, and reading it as another type gives the default.
/// </summary>
public static class SavedSettings
{
    /// <summary>The file in the data folder that holds them, and the copy before it.</summary>
    public const string FileName = "save.json", BackupName = "save.backup.json";

    private static SettingsStore Store => App.State<SettingsStore>();

    public static int GetInt(string key, int fallback = 0) => Store.Get(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, new SettingValue(Int: value));

    public static void SetFloat(string key, float value) => Store.Set(key, new SettingValue(Float: value));

    public static void SetString(string key, string value) => Store.Set(key, new SettingValue(Text: value));

    /// <summary>
    /// Has the settings written now, off the calling thread, in place of at the next tick of the timer; answers a task that
    /// ends once what was set before has been written, or writing it has failed.
    /// </summary>
    public static Task Save() => Store.SaveSoon();

    /// <summary>Why the settings could not be written, the first time this is asked after a failure; otherwise null.</summary>
    public static SaveFailure? TakeSaveFailure() => Store.Unsaved.Take();
}
