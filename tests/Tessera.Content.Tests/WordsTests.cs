/*
 * Checks the lettering that Words.For gives for each language folder: its glyphs, text left in
 * Japanese, the keys named in the how-to steps and the wording of the share notice. Texts reads a
 * record's properties by reflection, so a new property holding a string or string arrays is
 * checked without a change here. It does not go into nested records, which is why callers add the
 * texts of Labels themselves.
 */
extern alias assetgen;
using assetgen::Tessera.AssetGen.Art;
using SkiaSharp;
using Tessera.Game.Foundation;

namespace Tessera.Content.Tests;

/// <summary>The words every text picture is lettered with, in each language.</summary>
public class WordsTests
{
    public static TheoryData<string> LanguageFolders() => [.. ContentCatalog.LanguageFolders];

    [Theory]
    [MemberData(nameof(LanguageFolders))]
    public void Every_word_of_a_language_has_its_glyphs_in_the_lettering_font(string folder)
    {
        Assert.True(Directory.Exists(Fonts.Folder), $"{Fonts.Folder} is missing: install the Noto CJK fonts with 'apt-get install -y fonts-noto-cjk'.");
        var words = Words.For(folder);
        using var font = new SKFont(Fonts.Face(words.Lang));
        // Whitespace is skipped because it needs no visible glyph.
        var missing = Texts(words).Concat(Texts(words.Labels))
            .SelectMany(text => text.Where(ch => !char.IsWhiteSpace(ch) && !font.ContainsGlyphs(ch.ToString())))
            .Distinct().ToList();
        Assert.True(missing.Count == 0, folder + " lacks glyphs for " + string.Join(" ", missing));
    }

    [Fact]
    public void Each_language_has_its_own_words_for_every_text_picture()
    {
        // A label left in another language shows up as the same text in two folders.
        var texts = ContentCatalog.LanguageFolders.ToDictionary(f => f, f => Texts(Words.For(f)).Concat(Texts(Words.For(f).Labels)).ToList());
        var japanese = texts[ContentCatalog.Japan];
        foreach (var folder in new[] { ContentCatalog.Korea, ContentCatalog.English })
        {
            // Texts are paired by position, so the two lists must line up entry for entry. A pair
            // equal in both languages counts only if it holds a letter, so a shared "1" or "!"
            // passes.
            var shared = japanese.Zip(texts[folder]).Where(p => p.First == p.Second && p.First.Any(char.IsLetter)).Select(p => p.First).ToList();
            Assert.True(shared.Count == 0, folder + " shares Japanese text: " + string.Join(", ", shared));
        }
    }

    [Theory]
    [MemberData(nameof(LanguageFolders))]
    public void The_how_to_page_names_the_help_keys_and_the_keyboard(string folder)
    {
        var steps = string.Join("\n", Words.For(folder).Steps.SelectMany(l => l));
        // A key counts only with no Latin letter beside it: the G of "Game" does not match. A
        // plain \b would miss a key written directly against kana or hangul, which are word
        // characters too.
        foreach (var key in new[] { "G", "E", "Tab", "Enter" })
            Assert.True(System.Text.RegularExpressions.Regex.IsMatch(steps, @"(?<![A-Za-z])" + key + @"(?![A-Za-z])"), folder + "'s how-to never names " + key);
    }

    [Theory]
    [MemberData(nameof(LanguageFolders))]
    public void The_signed_in_notice_tells_the_player_to_press_share_again(string folder)
    {
        var words = Words.For(folder);
        // Case is ignored so that a label "SHARE" is found in a sentence that says "Share".
        Assert.Contains(words.Labels.Share, words.SignedIn, StringComparison.OrdinalIgnoreCase);
    }

    // Every string of a words record, in declaration order, arrays flattened.
    private static IEnumerable<string> Texts(object record) =>
        record.GetType().GetProperties().Where(p => p.Name != "EqualityContract").SelectMany(p => p.GetValue(record) switch
        {
            string text => [text],
            string[] list => list,
            string[][] lines => lines.SelectMany(l => l),
            _ => Enumerable.Empty<string>(),
        });
}
