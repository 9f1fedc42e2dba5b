namespace Tavern.Engine;

public static class SystemLanguages
{
    /// <summary>
    /// Maps a locale name ("ja-JP", "ja_JP.UTF-8", "en", "fr_FR") to a language. The encoding and
    /// region parts are ignored; "C" and "POSIX" say nothing about the user's language.
    /// </summary>
    public static SystemLanguage FromLocaleName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.Unknown;
        var text = name.Trim();
        int cut = text.IndexOfAny(['-', '_', '.', '@']);
        var language = (cut < 0 ? text : text[..cut]).ToLowerInvariant();
        return language switch
        {
            "" or "c" or "posix" => SystemLanguage.Unknown,
            "ja" or "jpn" => SystemLanguage.Japanese,
            "en" or "eng" => SystemLanguage.English,
            _ => SystemLanguage.Other,
        };
    }
}
