using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoro.Platform;

/// <summary>The saved settings on disk. Whenever the process dies, the last or the previous save can still be read.</summary>
internal static partial class SettingsFile
{
    private static string Latest => DataFolder.PathOf("save.json");

    private static string LastGood => DataFolder.PathOf("save.backup.json");

    public static Dictionary<string, SettingValue> Read() => TryRead(Latest) ?? TryRead(LastGood) ?? [];

    public static void Write(Dictionary<string, SettingValue> values)
    {
        string unfinished = Latest + ".tmp";
        using (var stream = File.Create(unfinished))
        {
            JsonSerializer.Serialize(stream, values, Format.Default.DictionaryStringSettingValue);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(Latest))
            File.Move(Latest, LastGood, overwrite: true);
        File.Move(unfinished, Latest);
    }

    private static Dictionary<string, SettingValue>? TryRead(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(file), Format.Default.DictionaryStringSettingValue)
                ?? throw new JsonException("The file holds no settings.");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            string aside = $"{file}.unreadable-{Clock.UtcNow:yyyyMMdd-HHmmss}";
            Log.Warning($"{file} cannot be read and is set aside as {aside}: {failure.Message}");
            DataFolder.TryWrite(() => File.Move(file, aside, overwrite: true));
            return null;
        }
    }

    [JsonSerializable(typeof(Dictionary<string, SettingValue>))]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    private sealed partial class Format : JsonSerializerContext;
}
