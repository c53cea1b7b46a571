/*
 * Picks each notice's text by language folder: Korean and Japanese have their own arms, and any
 * other folder name falls through to the English one.
 */
using Tessera.Game.Foundation;

namespace Tessera.AssetGen.Art;

/// <summary>Short notices the game shows over any screen, by language folder.</summary>
public static class NoticeWords
{
    public static string LinkFailed(string folder) => folder switch
    {
        ContentCatalog.Korea => "링크를 열 수 없습니다",
        ContentCatalog.Japan => "リンクを開けませんでした",
        _ => "The link could not be opened",
    };

    public static string SoundMuted(string folder) => folder switch
    {
        ContentCatalog.Korea => "소리 끔",
        ContentCatalog.Japan => "サウンドオフ",
        _ => "Sound off",
    };

    public static string SoundOn(string folder) => folder switch
    {
        ContentCatalog.Korea => "소리 켬",
        ContentCatalog.Japan => "サウンドオン",
        _ => "Sound on",
    };

    /// <summary>
    /// Help passes this text to Ui.Heading for its GhostRule pictures, so a change of wording here
    /// changes what those pictures show.
    /// </summary>
    public static string GhostRule(string folder) => folder switch
    {
        ContentCatalog.Korea => "고스트를 켜면 이번 클리어 시간은 기록되지 않아요",
        ContentCatalog.Japan => "ゴーストを使うとこのクリアのタイムは残りません",
        _ => "With the ghost shown, this clear's time is not kept",
    };
}
