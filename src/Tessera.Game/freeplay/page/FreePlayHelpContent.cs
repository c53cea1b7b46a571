using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

/// <summary>The pictures of free play's own help: the "?" button of the picture page and the sheet it opens, in each language.</summary>
public static class FreePlayHelpContent
{
    public const string Button = "UI/FreePlay/HelpButton";

    /// <summary>The sheet's size on the reference canvas.</summary>
    public const int SheetWidth = 1000;
    public const int SheetHeight = 1660;

    /// <summary>
    /// The sheet's picture is kept at this share of its size on the canvas: a window shows the canvas at half
    /// its size or less (its longer side fitted to a screen), and the words read as sharp, at a third of the bytes.
    /// </summary>
    public const float SheetPictureScale = 0.5f;

    public static string Sheet(string folder) => "UI/" + folder + "/FreePlay/Help";

    public static bool IsSheet(string path) => ContentCatalog.LanguageFolders.Any(folder => path == Sheet(folder));

    public static void AddTo(List<PictureEntry> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Add(new PictureEntry(Button, 120, 120));
        foreach (var folder in ContentCatalog.LanguageFolders)
            list.Add(new PictureEntry(Sheet(folder), (int)(SheetWidth * SheetPictureScale), (int)(SheetHeight * SheetPictureScale)));
    }
}
