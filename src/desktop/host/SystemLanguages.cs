namespace Velmoro.Desktop;

/// <summary>Reads the user's language from the name of their locale.</summary>
public static class SystemLanguages
{
    /// <param name="locale">Such as "pt-BR", "zh-Hant-HK" or "ru_RU.UTF-8". Empty where none is set.</param>
    public static SystemLanguage FromLocale(string locale) => locale.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["en" or "", ..] => SystemLanguage.English,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["pt", ..] => SystemLanguage.Portuguese,
        ["ru", ..] => SystemLanguage.Russian,
        ["es", ..] => SystemLanguage.Spanish,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        _ => SystemLanguage.Unknown,
    };
}
