namespace Tessera.Game.Foundation;

/// <summary>
/// The pictures of the settings page, the stage-select mark of a stage in progress and the window's icon:
/// paths written once, listed with the rest of the content so the generator draws them and the content
/// tests check them.
/// </summary>
public static class SettingsContent
{
    public const string English = ContentCatalog.English;

    /// <summary>The language folders the settings page has pictures for, English among them.</summary>
    public static readonly string[] Folders = [ContentCatalog.Japan, ContentCatalog.Korea, English];

    public const string Panel = "UI/Settings/Panel";
    public const string Minus = "UI/Settings/Minus";
    public const string Plus = "UI/Settings/Plus";
    public const string PipOn = "UI/Settings/PipOn";
    public const string PipOff = "UI/Settings/PipOff";
    public const string SoundOn = "UI/Settings/SoundOn";
    public const string SoundOff = "UI/Settings/SoundOff";
    public const string ToggleOn = "UI/Settings/ToggleOn";
    public const string ToggleOff = "UI/Settings/ToggleOff";
    public const string Choice = "UI/Settings/Choice";
    public const string ChoiceChosen = "UI/Settings/ChoiceChosen";
    public const string OpenButton = "UI/Settings/OpenButton";
    public const string InProgress = "UI/Title/InProgress";
    public const string WindowIcon = "Icon/Tessera";

    /// <summary>Each language's own name, written in that language, whatever the page's language is.</summary>
    public static string LanguageName(string folder) => "UI/Settings/Name" + folder;

    public static string Heading(string folder) => "UI/" + folder + "/Settings/Heading";
    public static string Music(string folder) => "UI/" + folder + "/Settings/Music";
    public static string Effects(string folder) => "UI/" + folder + "/Settings/Effects";
    public static string Language(string folder) => "UI/" + folder + "/Settings/Language";
    public static string FullScreen(string folder) => "UI/" + folder + "/Settings/FullScreen";
    public static string Automatic(string folder) => "UI/" + folder + "/Settings/Automatic";

    public static void AddTo(List<PictureEntry> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        void Add(string path, int w, int h) => list.Add(new PictureEntry(path, w, h));
        Add(Panel, 940, 1200);
        Add(Minus, 110, 110);
        Add(Plus, 110, 110);
        Add(PipOn, 36, 72);
        Add(PipOff, 36, 72);
        Add(SoundOn, 120, 120);
        Add(SoundOff, 120, 120);
        Add(ToggleOn, 180, 100);
        Add(ToggleOff, 180, 100);
        Add(Choice, 190, 110);
        Add(ChoiceChosen, 190, 110);
        Add(OpenButton, 150, 150);
        Add(InProgress, 90, 90);
        Add(WindowIcon, 256, 256);
        foreach (var folder in Folders)
        {
            Add(LanguageName(folder), 170, 80);
            Add(Heading(folder), 600, 120);
            Add(Music(folder), 420, 80);
            Add(Effects(folder), 420, 80);
            Add(Language(folder), 420, 80);
            Add(FullScreen(folder), 420, 80);
            Add(Automatic(folder), 170, 80);
        }
    }
}
