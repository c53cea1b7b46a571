
namespace Tessera.Desktop.CommandLine;

/// <summary>
/// The system language the way POSIX programs find it: the first of LC_ALL, LC_MESSAGES and LANG that is
/// set and holds a locale name (a malformed value counts as unset). Korean and Japanese locales get their own
/// pictures; every other locale, or none, gets English.
/// </summary>
public static class LanguageDetector
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static SystemLanguage Choose(LanguageChoice choice, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return choice switch
        {
            LanguageChoice.Japanese => SystemLanguage.Japanese,
            LanguageChoice.Korean => SystemLanguage.Korean,
            LanguageChoice.English => SystemLanguage.English,
            _ => FromLocale(SystemLocale(environment)),
        };
    }

    /// <summary>The locale name in force, or null when none of the variables is set.</summary>
    public static string? SystemLocale(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        foreach (var name in Variables)
        {
            var value = environment(name);
            if (LocaleName.IsValid(value)) return value;
        }
        return null;
    }

    // The language is the locale's first part, before any territory, code set or modifier: "ko_KR.UTF-8" is Korean.
    private static SystemLanguage FromLocale(string? locale)
    {
        if (locale is null) return SystemLanguage.English;
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var language = end < 0 ? locale : locale[..end];
        if (language.Equals("ko", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.Korean;
        if (language.Equals("ja", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.Japanese;
        return SystemLanguage.English;
    }
}
