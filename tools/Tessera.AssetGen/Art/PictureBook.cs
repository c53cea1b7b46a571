/*
 * Builds one dictionary from picture paths to drawing delegates and answers lookups in it. Build
 * runs once, when the class is first used, and only registers delegates; the drawing happens
 * later, when a caller takes a Drawer from Find and invokes it with a canvas and size. Paths come
 * from ContentCatalog, so its names and the entries here have to stay in step. General pictures
 * are registered first, then a set for each language folder, and finally four other classes add
 * their own entries to the same dictionary.
 */
using SkiaSharp;
using Tessera.Game.Foundation;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The common shape of the entries. Drawers that need more, such as a stage number or a language's
/// words, capture it in a lambda; those that need no size discard it.
/// </summary>
public delegate void Drawer(SKCanvas canvas, int width, int height);

/// <summary>Maps every catalogued picture path to the code that draws it.</summary>
public static class PictureBook
{
    /// <summary>
    /// Filled by the static initialiser, so an exception thrown in Build surfaces as a
    /// TypeInitializationException at the first use of the class, not at the faulty entry.
    /// </summary>
    private static readonly Dictionary<string, Drawer> Book = Build();

    /// <summary>
    /// Gives null for a path that has no entry, so callers must check. The match is ordinal: a
    /// difference in letter case is a miss. A null path throws.
    /// </summary>
    public static Drawer? Find(string path) => Book.GetValueOrDefault(path);

    /// <summary>
    /// The keys come in no promised order; sort them if the order matters.
    /// </summary>
    public static IEnumerable<string> Paths => Book.Keys;

    /// <summary>
    /// Entries are set through the indexer, so two catalogue names that give the same path raise no
    /// error here: the later one silently replaces the earlier.
    /// </summary>
    private static Dictionary<string, Drawer> Build()
    {
        var b = new Dictionary<string, Drawer>(StringComparer.Ordinal);
        for (var n = 1; n <= ContentCatalog.StageCount; n++)
        {
            // The lambdas run after the loop is over, and a for loop has a single variable shared
            // by them all. Without this copy each would see the final value: with three stages,
            // all would draw stage 4.
            var stage = n;
            b[ContentCatalog.StagePicture(n)] = (c, _, _) => Stages.Draw(stage, c);
            b[ContentCatalog.StageNotClearPicture(n)] = (c, _, _) => Ui.Hidden(c, stage);
        }
        b[ContentCatalog.LogoNone] = Ui.NoLogo;
        for (var d = 0; d <= 9; d++)
        {
            // Copied for the same reason as the stage number; otherwise the ten digit pictures
            // would all show 10.
            var digit = d;
            b[ContentCatalog.Digit(d)] = (c, w, h) => Ui.Glyph(c, w, h, digit.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        b[ContentCatalog.DigitNone] = (c, w, h) => Ui.Glyph(c, w, h, "-");
        b[ContentCatalog.DigitColon] = (c, w, h) => Ui.Glyph(c, w, h, ":");
        b[ContentCatalog.DigitDot] = (c, w, h) => Ui.Glyph(c, w, h, ".");
        b[ContentCatalog.DigitSlash] = (c, w, h) => Ui.Glyph(c, w, h, "/");

        // Clear replaces the pixels outright, so the size is not needed.
        b[ContentCatalog.FadeBlack] = (c, _, _) => c.Clear(SKColors.Black);
        b[ContentCatalog.FadeWhite] = (c, _, _) => c.Clear(SKColors.White);
        b[ContentCatalog.LetterboxBar] = Ui.LetterboxBar;
        b[ContentCatalog.CloseButton] = Ui.CloseButton;

        // A foreach variable is new on each pass, so it can be captured directly. The enum
        // member's name goes into the path, so renaming a member changes the path, and a new
        // member is registered without further work here.
        foreach (var kind in Enum.GetValues<TableArt.Kind>())
            b[ContentCatalog.TableButton(kind.ToString())] = (c, w, h) => TableArt.Button(c, w, h, kind);

        b[ContentCatalog.GameBackground] = Ui.GameBackground;
        b[ContentCatalog.GameBoard] = Ui.Board;
        b[ContentCatalog.GameMenuButton] = Ui.MenuButton;
        b[ContentCatalog.GameTrayBox] = Ui.TrayBox;
        b[ContentCatalog.GameMenuPanel] = (c, w, h) => Panel(c, new SKRect(10, 10, w - 10, h - 20), Pal.Teal, Pal.Cream, 60, 26);
        b[ContentCatalog.GameResultPanel] = Ui.ResultPanel;

        b[ContentCatalog.TitleBackground] = Ui.TitleBackground;
        b[ContentCatalog.SelectBackground] = Ui.SelectBackground;
        b[ContentCatalog.TitleMenuPanel] = (c, w, h) => Panel(c, new SKRect(10, 10, w - 10, h - 20), Pal.Coral, Pal.Cream, 56, 24);
        b[ContentCatalog.StageButtonFrame] = Ui.StageButtonFrame;
        b[ContentCatalog.StageSelectedMark] = Ui.StageSelectedMark;
        b[ContentCatalog.AlbumFrame] = Ui.AlbumFrame;

        foreach (var folder in ContentCatalog.LanguageFolders)
        {
            var t = Words.For(folder);
            // These lists hold the labels of buttons that belong together, and TextButton gets the
            // whole list along with its own label. The in-game menu and the title menu share
            // menuButtons. A button added to a group needs its label in the list as well, to keep
            // that pairing.
            string[] titleButtons = [t.StartButton, t.Howto, t.About];
            string[] menuButtons = [t.PickStage, t.About, t.Howto, t.Retry, t.ToTitle];
            string[] resultButtons = [t.Next, t.Select];
            string[] selectButtons = [t.Labels.Play, t.Labels.View];
            b[ContentCatalog.GameHeader(folder)] = (c, w, h) => Ui.Header(c, w, h, t);
            b[ContentCatalog.GameNewRecord(folder)] = (c, w, h) => Ui.NewRecord(c, w, h, t);
            b[ContentCatalog.GameBestTime(folder)] = (c, w, h) => Ui.BestTime(c, w, h, t);
            b[ContentCatalog.GameShareButton(folder)] = (c, w, h) => Ui.ShareButton(c, w, h, t);
            b[ContentCatalog.StatusPanel(folder)] = (c, w, h) => Ui.StatusPanel(c, w, h, t);
            b[ContentCatalog.ClearBadge(folder)] = (c, w, h) => Ui.ClearBadge(c, w, h, t);
            b[ContentCatalog.PlayButton(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.Labels.Play, t.Lang, Pal.Coral, Ui.IconKind.Play, selectButtons);
            b[ContentCatalog.ViewButton(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.Labels.View, t.Lang, Pal.Teal, Ui.IconKind.Eye, selectButtons);
            b[ContentCatalog.StampBanner(folder)] = (c, w, h) => Ui.StampBanner(c, w, h, t);
            b[ContentCatalog.AdBanner(folder)] = (c, w, h) => Ui.AdBanner(c, w, h, folder);
            for (var app = 0; app < 3; app++)
            {
                // Another copy of a for variable; without it the three banners would all ask for
                // app 3, when the valid values here are 0 to 2.
                var a = app;
                b[ContentCatalog.StoreBanner(folder, app)] = (c, w, h) => Ui.StoreBanner(c, w, h, a, t);
            }
            // Both logo pictures come from one method and differ only in the last argument. The
            // about page draws its badge with false, as variant 1 does.
            b[ContentCatalog.Logo(folder, 1)] = (c, w, h) => Ui.Logo(c, w, h, t, false);
            b[ContentCatalog.Logo(folder, 2)] = (c, w, h) => Ui.Logo(c, w, h, t, true);
            b[ContentCatalog.TitlePicture(folder, 1)] = (c, w, h) => TitleArt.First(c, w, h, t);
            b[ContentCatalog.TitlePicture(folder, 2)] = (c, w, h) => TitleArt.Second(c, w, h, t);
            // This dialog passes null for the second text, where the store dialog passes one, so
            // Ui.Dialog has to accept its absence.
            b[ContentCatalog.ExitDialog(folder)] = (c, w, h) => Ui.Dialog(c, w, h, t, t.Exit, null, Pal.Teal);
            b[ContentCatalog.StoreDialog(folder)] = (c, w, h) => Ui.Dialog(c, w, h, t, t.Store, t.StoreSub, Pal.Coral);
            b[ContentCatalog.GameStart(folder)] = (c, w, h) => Ui.StartBurst(c, w, h, t);
            b[ContentCatalog.GameMenuHeading(folder)] = (c, w, h) => Ui.Heading(c, w, h, t.MenuHeading, t.Lang, Pal.Teal);
            b[ContentCatalog.GameMenuRetry(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.Retry, t.Lang, Pal.Sun, Ui.IconKind.Retry, menuButtons);
            b[ContentCatalog.GameMenuTitle(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.ToTitle, t.Lang, Pal.Teal, Ui.IconKind.Home, menuButtons);
            b[ContentCatalog.GameResultHeading(folder)] = (c, w, h) => Ui.Ribbon(c, w, h, t.Cleared, t.Lang);
            b[ContentCatalog.TableDone(folder)] = (c, w, h) => Ui.Ribbon(c, w, h, t.PuzzleDone, t.Lang);
            b[ContentCatalog.GameResultNext(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.Next, t.Lang, Pal.Coral, Ui.IconKind.Next, resultButtons);
            b[ContentCatalog.ShareSignedIn(folder)] = (c, w, h) => Ui.Heading(c, w, h, t.SignedIn, t.Lang, Pal.Teal);
            b[ContentCatalog.SharePosted(folder)] = (c, w, h) => Ui.Heading(c, w, h, t.Posted, t.Lang, Pal.Coral);
            // The notice texts are looked up by folder when the picture is drawn, not while the
            // book is being built, unlike the words in t.
            b[ContentCatalog.LinkFailed(folder)] = (c, w, h) => Ui.Heading(c, w, h, NoticeWords.LinkFailed(folder), t.Lang, Pal.Coral);
            b[ContentCatalog.SoundMutedNotice(folder)] = (c, w, h) => Ui.Heading(c, w, h, NoticeWords.SoundMuted(folder), t.Lang, Pal.Coral);
            b[ContentCatalog.SoundOnNotice(folder)] = (c, w, h) => Ui.Heading(c, w, h, NoticeWords.SoundOn(folder), t.Lang, Pal.Teal);
            b[ContentCatalog.GameResultSelect(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.Select, t.Lang, Pal.Teal, Ui.IconKind.Grid, resultButtons);
            b[ContentCatalog.TitleStartButton(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.StartButton, t.Lang, Pal.Coral, Ui.IconKind.Play, titleButtons);
            b[ContentCatalog.TitleHowtoButton(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.Howto, t.Lang, Pal.Sun, Ui.IconKind.Question, titleButtons);
            b[ContentCatalog.TitleAboutButton(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.About, t.Lang, Pal.Teal, Ui.IconKind.Info, titleButtons);
            b[ContentCatalog.AboutPage(folder)] = (c, w, h) => Pages.About(c, w, h, t);
            b[ContentCatalog.HowtoPage(folder)] = (c, w, h) => Pages.Howto(c, w, h, t);
            b[ContentCatalog.ControlBar(folder)] = (c, w, h) => Ui.ControlBar(c, w, h, t);
            b[ContentCatalog.TitleMenuPlay(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.PickStage, t.Lang, Pal.Coral, Ui.IconKind.Grid, menuButtons);
            b[ContentCatalog.TitleMenuAbout(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.About, t.Lang, Pal.Teal, Ui.IconKind.Info, menuButtons);
            b[ContentCatalog.TitleMenuHowto(folder)] = (c, w, h) => Ui.TextButton(c, w, h, t.Howto, t.Lang, Pal.Sun, Ui.IconKind.Question, menuButtons);
            // Centred on the picture, with a width limit that leaves 20 at either side: 560 for a
            // picture 600 wide.
            b[ContentCatalog.Copyright(folder)] = (c, w, h) => Text(c, t.Copyright, t.Lang, w / 2f, h / 2f, 38, w - 40, Pal.Paper, Pal.InkSoft, 0.12f, false);
        }
        // These run last and receive the dictionary itself, so an entry they set through the
        // indexer under a path already used above would take its place.
        Help.AddTo(b);
        Settings.AddTo(b);
        FreePlayArt.AddTo(b);
        FreePlayHelpArt.AddTo(b);
        return b;
    }
}
