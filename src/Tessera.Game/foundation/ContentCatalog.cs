/*
 * Composes the paths of the game's pictures and sounds, and a list of the pictures with their
 * pixel sizes. Constants hold the paths that need no argument, while small methods insert a
 * language folder, a stage number, a variant or a digit. BuildPictures runs once, as the class is
 * initialized: it calls those same methods for each stage, digit and language folder, then hands
 * its list to other content classes, which append their own entries. Sounds stay out of that list,
 * in two arrays joined on request. No method here opens a file or checks its argument, so a wrong
 * number or folder simply yields a path with no entry.
 */
namespace Tessera.Game.Foundation;

/// <summary>
/// Every picture and sound the two scenes name. The content generator draws exactly these files and the
/// content tests check them, so a path is written here once and used everywhere by its constant.
/// Pictures live at content/PATH.png, sounds at content/PATH.wav.
/// </summary>
public static class ContentCatalog
{
    /// <summary>
    /// Stages are numbered from 1, so the last valid stage is 36 itself; raising this adds two
    /// entries to Pictures for each further stage, and both files must then exist.
    /// </summary>
    public const int StageCount = 36;
    public const int StagePictureSize = 900;

    // Language folders used by every per-language path.
    public const string Japan = "Japan";
    public const string Korea = "Korea";
    /// <summary>
    /// The value is part of every English path, and GameOptions.EnglishProbe spells the same folder
    /// out by hand, so the two must change together.
    /// </summary>
    public const string English = "English";

    /// <summary>The language folders, in the order of the language numbers.</summary>
    public static readonly string[] LanguageFolders = [Japan, Korea, English];

    /// <summary>
    /// The number is written without padding: stage 7 gives StageImage/StageImage7. Neither 0 nor
    /// 37 is refused, but no listed picture has such a path.
    /// </summary>
    public static string StagePicture(int stage) => "StageImage/StageImage" + stage;
    public static string StageNotClearPicture(int stage) => "StageImage/NotClear/StageImage" + stage;
    /// <summary>
    /// Here the language folder is the second part of the path, as in TitleImage/Korea/Title2,
    /// unlike the UI pictures, where it follows UI. Only k 1 and 2 are listed.
    /// </summary>
    public static string TitlePicture(string folder, int k) => "TitleImage/" + folder + "/Title" + k;
    public const string LogoNone = "LogoImage/ImageNone";
    /// <summary>
    /// Variants 1 and 2 are listed for each language, at the same 300 by 100 as LogoNone, which
    /// needs no folder.
    /// </summary>
    public static string Logo(string folder, int variant) => "LogoImage/" + folder + "/ImageLogo" + variant;

    /// <summary>
    /// Takes one decimal digit, 0 to 9. A longer number has to be split first, as DigitRow does for
    /// times, because 12 would give the unlisted path UI/Digits/Digit12.
    /// </summary>
    public static string Digit(int d) => "UI/Digits/Digit" + d;
    public const string DigitNone = "UI/Digits/None";
    public const string DigitColon = "UI/Digits/Colon";
    public const string DigitDot = "UI/Digits/Dot";
    public const string DigitSlash = "UI/Digits/Slash";

    // Shared by both scenes.
    public const string FadeBlack = "UI/Common/FadeBlack";
    public const string FadeWhite = "UI/Common/FadeWhite";
    public const string LetterboxBar = "UI/Common/LetterboxBar";
    public const string CloseButton = "UI/Common/CloseButton";
    /// <summary>The stand-in advertisement shown in the banner, in the language of the screens around it.</summary>
    public static string AdBanner(string folder) => "UI/" + folder + "/Ad/Banner";
    public static string ExitDialog(string folder) => "UI/" + folder + "/Common/ExitDialog";

    // The free-play table's round buttons, pictures without words.
    public static readonly string[] TableButtons = ["Gather", "Edges", "Ghost", "Preview", "ZoomIn", "ZoomOut"];
    /// <summary>
    /// Expects a name from TableButtons, since only those are listed: Gather becomes
    /// UI/Table/Gather. A new button needs its name in that array as well as its picture.
    /// </summary>
    public static string TableButton(string name) => "UI/Table/" + name;

    /// <summary>The heading of the free-play result: the picture is whole.</summary>
    public static string TableDone(string folder) => "UI/" + folder + "/Table/Done";

    // The puzzle scene.
    public const string GameBackground = "UI/Game/Background";
    public const string GameBoard = "UI/Game/Board";
    public static string GameHeader(string folder) => "UI/" + folder + "/Game/Header";
    public const string GameMenuButton = "UI/Game/MenuButton";
    public const string GameTrayBox = "UI/Game/TrayBox";
    public const string GameMenuPanel = "UI/Game/MenuPanel";
    public const string GameResultPanel = "UI/Game/ResultPanel";
    public static string GameNewRecord(string folder) => "UI/" + folder + "/Game/NewRecord";
    /// <summary>The plate of the stored best time, shown where the new-record badge would be.</summary>
    public static string GameBestTime(string folder) => "UI/" + folder + "/Game/BestTime";
    public static string GameShareButton(string folder) => "UI/" + folder + "/Game/ShareButton";
    public static string GameStart(string folder) => "UI/" + folder + "/Game/Start";
    public static string GameMenuHeading(string folder) => "UI/" + folder + "/Game/MenuHeading";
    public static string GameMenuRetry(string folder) => "UI/" + folder + "/Game/MenuRetry";
    public static string GameMenuTitle(string folder) => "UI/" + folder + "/Game/MenuTitle";
    public static string GameResultHeading(string folder) => "UI/" + folder + "/Game/ResultHeading";
    public static string GameResultNext(string folder) => "UI/" + folder + "/Game/ResultNext";
    public static string GameResultSelect(string folder) => "UI/" + folder + "/Game/ResultSelect";
    public static string ShareSignedIn(string folder) => "UI/" + folder + "/Game/ShareSignedIn";
    public static string SharePosted(string folder) => "UI/" + folder + "/Game/SharePosted";

    /// <summary>The notice that a link could not be opened, in both scenes.</summary>
    public static string LinkFailed(string folder) => "UI/" + folder + "/Common/LinkFailed";

    /// <summary>The notices of the M key: every sound silenced, and the sound back.</summary>
    public static string SoundMutedNotice(string folder) => "UI/" + folder + "/Common/SoundMuted";

    public static string SoundOnNotice(string folder) => "UI/" + folder + "/Common/SoundOn";

    // The title scene.
    public const string TitleBackground = "UI/Title/TitleBackground";
    public const string SelectBackground = "UI/Title/SelectBackground";
    public const string TitleMenuPanel = "UI/Title/MenuPanel";
    public const string StageButtonFrame = "UI/Title/StageButtonFrame";

    /// <summary>The ring over the stage strip's button of the selected stage.</summary>
    public const string StageSelectedMark = "UI/Title/StageSelected";
    public static string StatusPanel(string folder) => "UI/" + folder + "/Title/StatusPanel";
    public static string ClearBadge(string folder) => "UI/" + folder + "/Title/ClearBadge";
    public static string PlayButton(string folder) => "UI/" + folder + "/Title/PlayButton";
    public static string ViewButton(string folder) => "UI/" + folder + "/Title/ViewButton";
    public const string AlbumFrame = "UI/Title/AlbumFrame";
    public static string StampBanner(string folder) => "UI/" + folder + "/Title/StampBanner";
    /// <summary>
    /// The app number counts from 0, unlike stages, logos and title pictures, which count from 1;
    /// 0, 1 and 2 are listed.
    /// </summary>
    public static string StoreBanner(string folder, int app) => "UI/" + folder + "/Title/StoreBanner" + app;
    /// <summary>
    /// With the English folder this gives exactly GameOptions.EnglishProbe. If the path changes
    /// here alone, the probe finds no picture, EnglishAvailable returns false, and a stored choice
    /// of English reads as automatic.
    /// </summary>
    public static string TitleStartButton(string folder) => "UI/" + folder + "/Title/StartButton";
    public static string TitleHowtoButton(string folder) => "UI/" + folder + "/Title/HowtoButton";
    public static string TitleAboutButton(string folder) => "UI/" + folder + "/Title/AboutButton";
    public static string AboutPage(string folder) => "UI/" + folder + "/Title/About";
    public static string HowtoPage(string folder) => "UI/" + folder + "/Title/Howto";
    public static string ControlBar(string folder) => "UI/" + folder + "/Title/ControlBar";
    public static string TitleMenuPlay(string folder) => "UI/" + folder + "/Title/MenuPlay";
    public static string TitleMenuAbout(string folder) => "UI/" + folder + "/Title/MenuAbout";
    public static string TitleMenuHowto(string folder) => "UI/" + folder + "/Title/MenuHowto";
    public static string Copyright(string folder) => "UI/" + folder + "/Title/Copyright";
    public static string StoreDialog(string folder) => "UI/" + folder + "/Title/StoreDialog";

    // Sounds.
    public const string MusicTitle = "Sound/title";
    public const string MusicSelect = "Sound/select";
    public const string MusicStage = "Sound/stage";
    public const string MusicEnding = "Sound/ending";
    public const string SeSystemTap = "Sound/SystemTap";
    public const string SePuzzleSuccess = "Sound/PuzzleSuccess";
    public const string SePieceTap = "Sound/SePieceTap";
    public const string SePiecePut = "Sound/SePiecePut";
    public const string SePieceJoin = "Sound/SePieceJoin";

    /// <summary>
    /// A new sound constant must also be put in this array or in Effects, because Sounds is made
    /// from these two and would otherwise leave it out.
    /// </summary>
    public static readonly string[] Music = [MusicTitle, MusicSelect, MusicStage, MusicEnding];
    public static readonly string[] Effects = [SeSystemTap, SePuzzleSuccess, SePieceTap, SePiecePut, SePieceJoin];
    /// <summary>
    /// Joined anew each time it is enumerated, music first and effects after, so a caller that goes
    /// through it repeatedly may want to keep its own copy.
    /// </summary>
    public static IEnumerable<string> Sounds => Music.Concat(Effects);

    /// <summary>Every picture of the game with its size in pixels.</summary>
    public static IReadOnlyList<PictureEntry> Pictures { get; } = BuildPictures();

    /// <summary>
    /// Called by the initializer of Pictures. Static initializers run in the order they are
    /// written, so LanguageFolders and TableButtons must stay above Pictures; moved below it, they
    /// would still be null when the loops here read them.
    /// </summary>
    private static List<PictureEntry> BuildPictures()
    {
        var list = new List<PictureEntry>();
        // Width comes before height, and nothing looks for duplicates: a path added twice stands
        // in the list twice.
        void Add(string path, int w, int h) => list.Add(new PictureEntry(path, w, h));

        // Counts from 1 up to and including StageCount, giving 72 entries for 36 stages: a normal
        // and a not-clear picture of equal size for each.
        for (var n = 1; n <= StageCount; n++)
        {
            Add(StagePicture(n), StagePictureSize, StagePictureSize);
            Add(StageNotClearPicture(n), StagePictureSize, StagePictureSize);
        }
        Add(LogoNone, 300, 100);
        for (var d = 0; d <= 9; d++) Add(Digit(d), 64, 96);
        // The blank is as wide as a digit, so swapping one for the other keeps the picture size;
        // the colon and dot are half that width and the slash three quarters.
        Add(DigitNone, 64, 96);
        Add(DigitColon, 32, 96);
        Add(DigitDot, 32, 96);
        Add(DigitSlash, 48, 96);

        Add(FadeBlack, 16, 16);
        Add(FadeWhite, 16, 16);
        Add(LetterboxBar, 64, 64);
        Add(CloseButton, 120, 120);

        foreach (var name in TableButtons) Add(TableButton(name), 120, 120);

        Add(GameBackground, 1080, 1920);
        Add(GameBoard, 940, 940);
        Add(GameMenuButton, 150, 150);
        Add(GameTrayBox, 1080, 320);
        Add(GameMenuPanel, 860, 780);
        Add(GameResultPanel, 960, 1500);

        Add(TitleBackground, 1080, 1920);
        Add(SelectBackground, 1080, 1920);
        Add(TitleMenuPanel, 700, 700);
        Add(StageButtonFrame, 190, 190);
        Add(StageSelectedMark, 200, 200);
        Add(AlbumFrame, 1000, 1300);

        // Each folder brings 42 entries, 126 for the three languages, so a folder added to
        // LanguageFolders needs its whole set of pictures.
        foreach (var folder in LanguageFolders)
        {
            Add(GameHeader(folder), 1080, 250);
            Add(GameNewRecord(folder), 360, 140);
            // Kept the same size as the new-record badge, because this plate is shown in the
            // badge's place.
            Add(GameBestTime(folder), 360, 140);
            Add(GameShareButton(folder), 400, 140);
            Add(StatusPanel(folder), 900, 260);
            Add(ClearBadge(folder), 260, 260);
            Add(PlayButton(folder), 420, 150);
            Add(ViewButton(folder), 420, 150);
            Add(StampBanner(folder), 900, 160);
            Add(AdBanner(folder), 640, 100);
            // The bound 3 is the number of store banners per language; a fourth needs it raised,
            // or StoreBanner would give a path that is not listed.
            for (var app = 0; app < 3; app++) Add(StoreBanner(folder, app), 900, 160);
            Add(Logo(folder, 1), 300, 100);
            Add(Logo(folder, 2), 300, 100);
            Add(TitlePicture(folder, 1), 1080, 1080);
            Add(TitlePicture(folder, 2), 1080, 1080);
            Add(ExitDialog(folder), 860, 560);
            Add(GameStart(folder), 900, 450);
            Add(GameMenuHeading(folder), 600, 120);
            Add(GameMenuRetry(folder), 600, 150);
            Add(GameMenuTitle(folder), 600, 150);
            Add(GameResultHeading(folder), 800, 160);
            Add(TableDone(folder), 800, 160);
            Add(GameResultNext(folder), 400, 140);
            Add(GameResultSelect(folder), 400, 140);
            Add(ShareSignedIn(folder), 860, 120);
            Add(SharePosted(folder), 600, 120);
            Add(LinkFailed(folder), 760, 120);
            Add(SoundMutedNotice(folder), 600, 120);
            Add(SoundOnNotice(folder), 600, 120);
            Add(TitleStartButton(folder), 600, 160);
            Add(TitleHowtoButton(folder), 600, 160);
            Add(TitleAboutButton(folder), 600, 160);
            Add(AboutPage(folder), 1080, 1600);
            Add(HowtoPage(folder), 1080, 1600);
            Add(ControlBar(folder), 1080, 160);
            Add(TitleMenuPlay(folder), 600, 150);
            Add(TitleMenuAbout(folder), 600, 150);
            Add(TitleMenuHowto(folder), 600, 150);
            Add(Copyright(folder), 900, 80);
            Add(StoreDialog(folder), 860, 560);
        }
        // These calls append to the same list, so they must come before the return. HelpContent
        // reads LanguageFolders while this class is still being initialized, which works only
        // because that array has already been set by then.
        HelpContent.AddTo(list);
        SettingsContent.AddTo(list);
        FreePlay.Page.FreePlayPageContent.AddTo(list);
        FreePlay.Page.FreePlayHelpContent.AddTo(list);
        return list;
    }
}
