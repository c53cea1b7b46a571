/*
 * Pins down how the interface language is picked from an explicit choice or from the locale
 * variables. The tests pass a lookup function in place of the real environment, so the machine's
 * own locale cannot change a result. Under Auto the order is LC_ALL, LC_MESSAGES, LANG, with
 * English when nothing names Japanese or Korean. The last test asks LocaleGuard which variables
 * hold a malformed value.
 */
using Tessera.Desktop.CommandLine;

namespace Tessera.Desktop.Tests.CommandLine;

public sealed class LanguageDetectorTests
{
    [Theory]
    [InlineData(null, null, null, SystemLanguage.English)]
    [InlineData(null, null, "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, null, "ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData(null, null, "JA_jp", SystemLanguage.Japanese)]
    [InlineData(null, null, "ja", SystemLanguage.Japanese)]
    [InlineData(null, null, "en_US.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, "fr_FR.UTF-8", SystemLanguage.English)]
    [InlineData(null, "ko_KR.UTF-8", "en_US.UTF-8", SystemLanguage.Korean)]
    [InlineData("en_GB.UTF-8", "ko_KR.UTF-8", "ko_KR.UTF-8", SystemLanguage.English)]
    [InlineData("", "", "ko", SystemLanguage.Korean)]
    [InlineData("C", null, "ko_KR.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, "ko@euro", SystemLanguage.Korean)]
    // Konkani and Javanese only begin like Korean and Japanese.
    [InlineData(null, null, "kok_IN", SystemLanguage.English)]
    [InlineData(null, null, "jv_ID", SystemLanguage.English)]
    public void Auto_follows_the_first_locale_variable_that_is_set(string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        // Null and empty both count as unset, so "", "", "ko" gives Korean. "C" is a set value, so
        // it decides for English even though LANG says ko_KR.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, LanguageDetector.Choose(LanguageChoice.Auto, name => env.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData(LanguageChoice.Japanese, SystemLanguage.Japanese)]
    [InlineData(LanguageChoice.Korean, SystemLanguage.Korean)]
    [InlineData(LanguageChoice.English, SystemLanguage.English)]
    public void A_chosen_language_wins_over_the_locale(LanguageChoice choice, SystemLanguage expected)
    {
        // The locale must name a language other than the expected one, or the test would also pass
        // if the choice were ignored.
        var opposite = expected == SystemLanguage.Korean ? "ja_JP.UTF-8" : "ko_KR.UTF-8";
        Assert.Equal(expected, LanguageDetector.Choose(choice, _ => opposite));
    }

    /// <summary>
    /// A malformed value is passed over and the next variable decides: "UTF-8" in LC_ALL leaves
    /// ko_KR.UTF-8 in LANG to give Korean. With "ko KR" in LANG nothing is left, so the result is
    /// English.
    /// </summary>
    [Theory]
    [InlineData("UTF-8", null, "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("*", null, "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, null, "ko KR", SystemLanguage.English)]
    [InlineData(null, null, "ko_KR!", SystemLanguage.English)]
    [InlineData(null, ".", "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, null, "ko_KR.UTF-8@cjk", SystemLanguage.Korean)]
    public void A_malformed_locale_counts_as_unset(string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, LanguageDetector.Choose(LanguageChoice.Auto, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_guard_names_only_the_malformed_variables()
    {
        // LC_CTYPE is well formed and LC_MESSAGES is absent, so neither may be named; the expected
        // list also fixes the order, LC_ALL before LANG.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = "en US", ["LC_CTYPE"] = "C.UTF-8", ["LANG"] = "." };
        Assert.Equal(["LC_ALL", "LANG"], LocaleGuard.Malformed(name => env.GetValueOrDefault(name)));
    }
}
