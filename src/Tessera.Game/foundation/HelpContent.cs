namespace Tessera.Game.Foundation;

/// <summary>
/// The pictures of the help buttons, the time-lapse and the keyboard's focus ring, with their sizes. The
/// text pictures come in every language folder, English included.
/// </summary>
public static class HelpContent
{
    public const string GhostButton = "UI/Game/GhostButton";
    public const string GhostButtonOn = "UI/Game/GhostButtonOn";
    public const string EdgeButton = "UI/Game/EdgeButton";
    public const string EdgeButtonOn = "UI/Game/EdgeButtonOn";
    public const string TimeLapseButton = "UI/Game/TimeLapseButton";
    public const string TimeLapseFrame = "UI/Game/TimeLapseFrame";
    public const string FocusCornerTopLeft = "UI/Focus/CornerTopLeft";
    public const string FocusCornerTopRight = "UI/Focus/CornerTopRight";
    public const string FocusCornerBottomLeft = "UI/Focus/CornerBottomLeft";
    public const string FocusCornerBottomRight = "UI/Focus/CornerBottomRight";
    public const string FocusEdgeAcross = "UI/Focus/EdgeAcross";
    public const string FocusEdgeUpright = "UI/Focus/EdgeUpright";

    /// <summary>The note on the result screen of a stage cleared with the ghost shown.</summary>
    public static string GhostNote(string folder) => "UI/" + folder + "/Game/GhostNote";

    /// <summary>The notice the first showing of the ghost in a stage brings: the clear will keep no best time.</summary>
    public static string GhostRule(string folder) => "UI/" + folder + "/Game/GhostRule";

    public const int HelpButtonSize = 110;
    public const int FocusCornerSize = 40;
    public const int TimeLapseWidth = 760;
    public const int TimeLapseHeight = 1060;


    /// <summary>Adds these pictures to the content catalogue's list.</summary>
    public static void AddTo(List<PictureEntry> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var path in new[] { GhostButton, GhostButtonOn, EdgeButton, EdgeButtonOn, TimeLapseButton })
            list.Add(new PictureEntry(path, HelpButtonSize, HelpButtonSize));
        list.Add(new PictureEntry(TimeLapseFrame, TimeLapseWidth, TimeLapseHeight));
        foreach (var path in new[] { FocusCornerTopLeft, FocusCornerTopRight, FocusCornerBottomLeft, FocusCornerBottomRight })
            list.Add(new PictureEntry(path, FocusCornerSize, FocusCornerSize));
        list.Add(new PictureEntry(FocusEdgeAcross, 8, FocusCornerSize));
        list.Add(new PictureEntry(FocusEdgeUpright, FocusCornerSize, 8));
        foreach (var folder in ContentCatalog.LanguageFolders)
        {
            list.Add(new PictureEntry(GhostNote(folder), 360, 140));
            list.Add(new PictureEntry(GhostRule(folder), 1000, 120));
        }
    }
}
