namespace Velmoro.Server;

/// <summary>Reads a text that the settings give by language code.</summary>
internal static class Translations
{
    /// <summary>English stands in for a language that is missing.</summary>
    public static string In(this Dictionary<string, string> text, string language) =>
        text.GetValueOrDefault(language) ?? text.GetValueOrDefault("EN", "");
}
