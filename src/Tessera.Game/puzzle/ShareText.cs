using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>The text and the hashtag a result is shared with, in the player's language: Japanese, or English for the others.</summary>
public static class ShareText
{
    public static string Hashtag(int language) => "#" + (language == Languages.JAPANESE ? ProductSettings.TitleJapanese
        : language == Languages.ENGLISH ? ProductSettings.TitleEnglish : ProductSettings.TitleKorean);

    /// <summary>Four lines: what the game is, its two store pages and its site.</summary>
    public static string For(int language) => language == Languages.JAPANESE ? Japanese() : Other();

    private static string Japanese() =>
        ProductSettings.TitleJapanese + "のジグソーパズル\n"
        + "iOS:" + ProductSettings.JapaneseStoreIos + "\n"
        + "Android:" + ProductSettings.JapaneseStoreAndroid + "\n"
        + "公式サイト:" + ProductSettings.OfficialSite + "\n";

    private static string Other() =>
        "Jigsaw puzzle of " + ProductSettings.TitleEnglish + "\n"
        + "iOS:" + ProductSettings.OtherStoreIos + "\n"
        + "Android:" + ProductSettings.OtherStoreAndroid + "\n"
        + "OfficialSite:" + ProductSettings.OfficialSite + "\n";
}
