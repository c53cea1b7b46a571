
namespace Tessera.Game.Foundation;

/// <summary>
/// The languages of the game's pictures: Korean for a Korean system, Japanese for a Japanese one and English for
/// every other. The numbers index each controller's per-language pictures and <see cref="ContentCatalog.LanguageFolders"/>.
/// </summary>
public static class Languages
{
    public const int JAPANESE = 0;
    public const int KOREAN = 1;
    public const int ENGLISH = 2;

    public static int FromSystem(SystemLanguage language) => language switch
    {
        SystemLanguage.Korean => KOREAN,
        SystemLanguage.Japanese => JAPANESE,
        _ => ENGLISH,
    };

    /// <summary>The folder of the language's pictures in resource paths.</summary>
    public static string Folder(int language) => language switch
    {
        KOREAN => ContentCatalog.Korea,
        ENGLISH => ContentCatalog.English,
        _ => ContentCatalog.Japan,
    };
}
