using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// The pictures of the picture page and the title page's free-play button: paths written once, listed with
/// the rest of the content so the generator draws them and the content tests check them.
/// </summary>
public static class FreePlayPageContent
{
    /// <summary>The piece counts offered, smallest first.</summary>
    public static readonly int[] PieceCounts = [12, 24, 48, 100, 150, 300, 500, 1000];

    public static readonly PictureFault[] Faults = Enum.GetValues<PictureFault>();
    public static readonly PictureSource[] Sources = Enum.GetValues<PictureSource>();

    public const string Percent = "UI/FreePlay/Percent";
    public const string Slash = "UI/FreePlay/Slash";
    public const string Tile = "UI/FreePlay/Tile";
    public const string TabChosen = "UI/FreePlay/TabChosen";
    public const string Back = "UI/FreePlay/Back";

    public static string TitleButton(string folder) => "UI/" + folder + "/Title/FreePlayButton";
    public static string Heading(string folder) => "UI/" + folder + "/FreePlay/Heading";
    public static string Tab(string folder, PictureSource source) => "UI/" + folder + "/FreePlay/Tab" + source;
    public static string Pieces(string folder, int count) => "UI/" + folder + "/FreePlay/Pieces" + count;
    public static string Suggested(string folder) => "UI/" + folder + "/FreePlay/Suggested";
    public static string Hard(string folder) => "UI/" + folder + "/FreePlay/Hard";
    public static string TurnPieces(string folder) => "UI/" + folder + "/FreePlay/TurnPieces";
    public static string Fault(string folder, PictureFault fault) => "UI/" + folder + "/FreePlay/Fault" + fault;
    public static string NoPictures(string folder) => "UI/" + folder + "/FreePlay/NoPictures";
    public static string DropHint(string folder) => "UI/" + folder + "/FreePlay/DropHint";
    public static string Added(string folder) => "UI/" + folder + "/FreePlay/Added";
    public static string RemoveFolder(string folder) => "UI/" + folder + "/FreePlay/RemoveFolder";
    public static string RemoveDialog(string folder) => "UI/" + folder + "/FreePlay/RemoveDialog";
    public static string Removed(string folder) => "UI/" + folder + "/FreePlay/Removed";
    public static string RemoveEmpty(string folder) => "UI/" + folder + "/FreePlay/RemoveEmpty";
    public static string RemoveEmptyDialog(string folder) => "UI/" + folder + "/FreePlay/RemoveEmptyDialog";

    // An added folder that shows no picture beside others that do: its tile, and the question its tile asks.
    public static string EmptyFolder(string folder) => "UI/" + folder + "/FreePlay/EmptyFolder";
    public static string RemoveEmptyOneDialog(string folder) => "UI/" + folder + "/FreePlay/RemoveEmptyOneDialog";

    public static void AddTo(List<PictureEntry> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        void Add(string path, int w, int h) => list.Add(new PictureEntry(path, w, h));
        Add(Percent, 64, 96);
        Add(Slash, 48, 96);
        Add(Tile, 64, 64);
        Add(TabChosen, 64, 64);
        Add(Back, 120, 120);
        foreach (var folder in ContentCatalog.LanguageFolders)
        {
            Add(TitleButton(folder), 600, 160);
            // Narrow enough to leave room for the back button on its left and the help button on its right.
            Add(Heading(folder), 700, 120);
            foreach (var source in Sources) Add(Tab(folder, source), 200, 90);
            foreach (var count in PieceCounts) Add(Pieces(folder, count), 240, 100);
            Add(Suggested(folder), 240, 60);
            Add(Hard(folder), 240, 60);
            Add(TurnPieces(folder), 500, 100);
            foreach (var fault in Faults) Add(Fault(folder, fault), 960, 90);
            Add(NoPictures(folder), 960, 90);
            Add(DropHint(folder), 960, 70);
            Add(Added(folder), 960, 90);
            Add(RemoveFolder(folder), 560, 100);
            Add(RemoveDialog(folder), 860, 560);
            Add(Removed(folder), 960, 90);
            Add(RemoveEmpty(folder), 680, 100);
            Add(RemoveEmptyDialog(folder), 860, 560);
            Add(EmptyFolder(folder), 216, 216);
            Add(RemoveEmptyOneDialog(folder), 860, 560);
        }
    }
}
