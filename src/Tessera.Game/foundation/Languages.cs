using Tessera.Engine;

namespace Tessera.Game.Foundation;

/// <summary>The two languages of the game's pictures: Korean for a Korean system, Japanese for any other.</summary>
public static class Languages
{
    public const int JAPANESE = 0;
    public const int KOREAN = 1;

    public static int FromSystem(SystemLanguage language) => language == SystemLanguage.Korean ? KOREAN : JAPANESE;

    /// <summary>The folder of the language's pictures in resource paths.</summary>
    public static string Folder(int language) => language == KOREAN ? ContentCatalog.Korea : ContentCatalog.Japan;
}
