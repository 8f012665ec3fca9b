using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoro.Platform;

/// <summary>The saved settings on disk. Whenever the process dies, the last or the previous save can still be read.</summary>
internal static partial class SettingsFile
{
    private static SafeFile OnDisk => new(DataFolder.PathOf(SavedSettings.FileName), DataFolder.PathOf(SavedSettings.BackupName));

    public static Dictionary<string, SettingValue> Read() => OnDisk.Read(Parse, out _) ?? [];

    /// <param name="create">Makes the temporary file that is written first.</param>
    public static void Write(Dictionary<string, SettingValue> values, Func<string, FileStream> create) =>
        OnDisk.Write(stream => JsonSerializer.Serialize(stream, values, Format.Default.DictionaryStringSettingValue), create);

    private static Dictionary<string, SettingValue>? Parse(byte[] contents)
    {
        try
        {
            return JsonSerializer.Deserialize(contents, Format.Default.DictionaryStringSettingValue);
        }
        catch (JsonException damage)
        {
            throw new InvalidDataException(damage.Message, damage);
        }
    }

    [JsonSerializable(typeof(Dictionary<string, SettingValue>))]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    private sealed partial class Format : JsonSerializerContext;
}
