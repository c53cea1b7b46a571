using Tessera.Engine;

namespace Tessera.Desktop.CommandLine;

/// <summary>
/// The system language the way POSIX programs find it: the first of LC_ALL, LC_MESSAGES and LANG that is
/// set and holds a locale name (a malformed value counts as unset). The game only tells Korean from everything else, which gets the Japanese pictures.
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

    private static SystemLanguage FromLocale(string? locale) =>
        locale is not null && locale.StartsWith("ko", StringComparison.OrdinalIgnoreCase)
            ? SystemLanguage.Korean
            : SystemLanguage.Japanese;
}
