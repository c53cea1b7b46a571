/*
 * Puts together the picture page's object tree and fills in the scene references that
 * FreePlayPageCtrl works with afterwards. Build makes an instance for the scene and BuildAll runs
 * the steps, which share the controller, the language folder and the canvas. Layers are added from
 * the bottom up: page, choice panel, remove dialog, help sheet, so each covers those made before
 * it. Buttons call straight into the controller, which finds the parts of tiles and readouts by
 * child index, so the order in which children are created here is a contract with it.
 */
using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Scenes;

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// Builds the picture page "FreePlayPage" in code: the heading and back button, the tabs, the scrolling grid
/// of pooled tiles, the notice line and the drop hint, and the choice panel over them. Places are in
/// reference-canvas units from the canvas centre, y up; pictures are those of the player's language.
/// </summary>
public sealed partial class FreePlayPageScene : SceneKit
{
    public const string Name = "FreePlayPage";

    private static readonly Vector2 FullCanvas = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>
    /// Created with the builder, since the button callbacks bind to this instance while the objects
    /// are still being made.
    /// </summary>
    private readonly FreePlayPageCtrl ctrl = new();
    private readonly string folder;
    private SceneObject canvas = null!;

    private FreePlayPageScene(Scene scene)
        : base(scene)
    {
        // Worked out the same way as in the controller's Awake, so the labels built here and the
        // notices shown later are in one language.
        folder = Languages.Folder(Languages.FromSystem(scene.Engine.Screen.Language));
    }

    /// <summary>The builder the engine calls to load the scene.</summary>
    public static void Build(Scene scene) => new FreePlayPageScene(scene).BuildAll();

    private void BuildAll()
    {
        // Added before its references are filled: Awake uses none of them, but Start reaches for
        // Tabs, ChoicePanel, Notice and others, so BuildAll must have set them by then.
        Scene.CreateObject("FreePlayPageCtrl").AddComponent(ctrl);
        Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        canvas = Scene.CreateObject("UICanvas");
        canvas.AddComponent<Canvas>();
        // Beside the page in a window of another shape, the page's paper colour rather than black.
        Plain("Surround", canvas, new Color(1f, 0.95f, 0.86f, 1f), Vector2.Zero, 4f * FullCanvas, catchesPointer: false);
        Img("Background", canvas, Picture(ContentCatalog.TitleBackground), Vector2.Zero, FullCanvas, catchesPointer: false);
        BuildTop();
        BuildHelpButton("Button_FreePlay_Help", canvas);
        BuildGrid();
        // ShowNotice swaps the picture at each showing and Update hides it when its time is up.
        ctrl.Notice = Img("Notice", canvas, Picture(FreePlayPageContent.NoPictures(folder)), new Vector2(0f, PageLayout.NoticeY), catchesPointer: false);
        ctrl.Notice.SetActive(false);
        Img("DropHint", canvas, Picture(FreePlayPageContent.DropHint(folder)), new Vector2(0f, PageLayout.HintY), catchesPointer: false);
        BuildChoicePanel();
        // Must follow BuildChoicePanel, which sets ctrl.ChoicePanel; the button becomes a child of
        // the panel and shows and hides with it.
        BuildHelpButton("Button_Choice_Help", ctrl.ChoicePanel);
        BuildRemoveDialog();
        var focus = Scene.CreateObject("KeyboardFocus").AddComponent<KeyboardFocus>();
        BuildHelpSheet(focus);
        focus.Ring = new FocusRing(Scene, canvas);
        ctrl.Focus = focus;
    }

    private void BuildTop()
    {
        Img("Heading", canvas, Picture(FreePlayPageContent.Heading(folder)), new Vector2(0f, PageLayout.HeadingY), catchesPointer: false);
        PictureButton("Button_FreePlay_Back", canvas, Picture(FreePlayPageContent.Back), new Vector2(PageLayout.BackX, PageLayout.HeadingY), ctrl.Back);
        var tabs = Holder("Tabs", canvas, new Vector2(0f, PageLayout.TabsY));
        // Made before the tabs so that it lies under their pictures; ShowSource later moves it to
        // the chosen tab, keeping its own Z.
        ctrl.TabMark = Img("TabMark", tabs, Picture(FreePlayPageContent.TabChosen), Vector2.Zero, new Vector2(PageLayout.TabWidth - 6f, PageLayout.TabHeight), catchesPointer: false);
        var sources = FreePlayPageContent.Sources;
        // ShowSource indexes this array with (int)source, so the order of Sources has to match the
        // enum's values.
        ctrl.Tabs = new SceneObject[sources.Length];
        for (var i = 0; i < sources.Length; i++)
        {
            var source = sources[i];
            // Centres the row on the holder: three tabs would stand at -1, 0 and 1 tab widths,
            // four at -1.5, -0.5, 0.5 and 1.5.
            var x = (i - (sources.Length - 1) / 2f) * PageLayout.TabWidth;
            ctrl.Tabs[i] = PictureButton("Tab_" + source, tabs, Picture(FreePlayPageContent.Tab(folder, source)), new Vector2(x, 0f), () => ctrl.ShowSource(source));
        }
    }

    // The grid is a scroll view with no content of its own: it clips the tiles and tells a drag from a tap,
    // and the controller moves the pooled tiles itself.
    private void BuildGrid()
    {
        // Invisible but still hit by the pointer; the controller also tests its rectangle to
        // decide whether the wheel scrolls the list.
        var grid = Plain("Grid", canvas, Invisible, new Vector2(0f, PageLayout.GridCentreY), new Vector2(Canvas.ReferenceWidth, PageLayout.GridHeight));
        ctrl.Grid = grid;
        ctrl.GridScroll = grid.AddComponent<ScrollView>();
        // Left active here, because ShowSource, called from Start, hides it until a finished
        // listing turns out to have no items.
        ctrl.Empty = Img("Empty", grid, Picture(FreePlayPageContent.NoPictures(folder)), Vector2.Zero, catchesPointer: false);
        // On the canvas, not in the grid's scroll view: it answers a tap like any button.
        ctrl.Removal.EmptyButton = PictureButton("Button_RemoveEmptyFolders", canvas, Picture(FreePlayPageContent.RemoveEmpty(folder)), new Vector2(0f, PageLayout.GridCentreY - 150f), ctrl.AskRemoveEmptyFolders);
        ctrl.Removal.EmptyButton.SetActive(false);
        // The controller's Layout reads tile t as pool row t / Columns and column t % Columns, so
        // the length must stay a whole number of rows.
        var tiles = new SceneObject[PageLayout.PoolRows * PageLayout.Columns];
        for (var t = 0; t < tiles.Length; t++)
        {
            // A for loop's variable is shared by its lambdas; without this copy each tile would
            // pass tiles.Length to ChooseTile.
            var k = t;
            var tile = Holder("Tile" + t, grid);
            // Child order is fixed from here: 0 face, 1 thumbnail, 2 progress bar, 3 joined count.
            // The controller also matches the keyboard's focus to a tile through child 0, the
            // button's owner.
            var face = Img("Face", tile, Picture(FreePlayPageContent.Tile), Vector2.Zero, new Vector2(PageLayout.TileSize, PageLayout.TileSize));
            face.AddComponent(new Button { OnClick = () => ctrl.ChooseTile(k) });
            // Hidden until it has a picture: TakeThumbnails takes an inactive thumbnail as the
            // sign that a tile is still waiting for one.
            Img("Thumb", tile, null, Vector2.Zero, new Vector2(PageLayout.ThumbSize, PageLayout.ThumbSize), catchesPointer: false).SetActive(false);
            // Its centre is 12 units above the tile's lower edge, so the 16-unit bar reaches from
            // 4 to 20 units above that edge.
            var bar = Plain("Progress", tile, new Color(0.22f, 0.68f, 0.64f, 1f), new Vector2(0f, 12f - PageLayout.TileSize / 2f), new Vector2(PageLayout.TileSize, 16f), catchesPointer: false);
            bar.SetActive(false);
            BuildJoined(tile);
            tiles[t] = tile;
        }
        ctrl.TileObjects = tiles;
    }

    private void BuildChoicePanel()
    {
        var panel = Holder("ChoicePanel", canvas);
        ctrl.ChoicePanel = panel;
        // Catches the pointer, so a tap beside the panel's controls does not reach the tiles
        // below.
        Plain("ChoiceBackdrop", panel, new Color(1f, 0.97f, 0.92f, 0.96f), Vector2.Zero, FullCanvas);
        PictureButton("Button_Choice_Back", panel, Picture(FreePlayPageContent.Back), new Vector2(PageLayout.BackX, PageLayout.HeadingY), ctrl.Back);
        ctrl.Preview = Img("Preview", panel, null, new Vector2(0f, ChoiceLayout.PreviewY), new Vector2(ChoiceLayout.PreviewSide, ChoiceLayout.PreviewSide), catchesPointer: false);
        var counts = Holder("Counts", panel);
        // Lies under the count buttons and shows 12 units past them at each side and 5 above and
        // below; ShowCount moves it.
        ctrl.CountMark = Img("CountMark", counts, Picture(FreePlayPageContent.TabChosen), Vector2.Zero, new Vector2(ChoiceLayout.CountWidth + 24f, ChoiceLayout.CountHeight + 10f), catchesPointer: false);
        // One index k ties together a count, its button, its readout and its suggested mark;
        // ShowCount and ShowReadouts rely on that.
        var pieceCounts = FreePlayPageContent.PieceCounts;
        ctrl.CountButtons = new SceneObject[pieceCounts.Length];
        ctrl.Readouts = new SceneObject[pieceCounts.Length];
        ctrl.SuggestedMarks = new SceneObject[pieceCounts.Length];
        for (var k = 0; k < pieceCounts.Length; k++)
        {
            var i = k;
            var y = ChoiceLayout.CountY(k);
            var button = Img("Count" + pieceCounts[k], counts, Picture(FreePlayPageContent.Pieces(folder, pieceCounts[k])), new Vector2(ChoiceLayout.CountX, y), new Vector2(ChoiceLayout.CountWidth, ChoiceLayout.CountHeight));
            button.AddComponent(new Button { OnClick = () => ctrl.ChooseCount(i) });
            ctrl.CountButtons[k] = button;
            ctrl.Readouts[k] = BuildReadout(counts, y);
            ctrl.SuggestedMarks[k] = Img("Suggested" + pieceCounts[k], counts, Picture(FreePlayPageContent.Suggested(folder)), new Vector2(ChoiceLayout.SuggestedX, y), new Vector2(ChoiceLayout.SuggestedWidth, ChoiceLayout.SuggestedHeight), catchesPointer: false);
            ctrl.SuggestedMarks[k].SetActive(false);
        }
        Img("TurnLabel", panel, Picture(FreePlayPageContent.TurnPieces(folder)), new Vector2(-120f, ChoiceLayout.TurnY), catchesPointer: false);
        // Starts with the off picture to agree with the controller's _turn, which begins false;
        // ToggleTurn changes both together.
        ctrl.TurnToggle = PictureButton("Button_Turn", panel, Picture(SettingsContent.ToggleOff), new Vector2(260f, ChoiceLayout.TurnY), ctrl.ToggleTurn);
        PictureButton("Button_Choice_Play", panel, Picture(ContentCatalog.PlayButton(folder)), new Vector2(0f, ChoiceLayout.PlayY), ctrl.Play);
        ctrl.Removal.Button = PictureButton("Button_Choice_RemoveFolder", panel, Picture(FreePlayPageContent.RemoveFolder(folder)), new Vector2(0f, ChoiceLayout.RemoveY), ctrl.AskRemoveFolder);
        // The controller reads the panel's active state as "a choice is open": it stops grid
        // scrolling and makes Back close the panel instead of leaving the page.
        panel.SetActive(false);
    }

    // Over the page and the panel, so that nothing under it answers while it asks.
    private void BuildRemoveDialog()
    {
        var removal = ctrl.Removal;
        removal.AskOne = Picture(FreePlayPageContent.RemoveDialog(folder));
        removal.AskAll = Picture(FreePlayPageContent.RemoveEmptyDialog(folder));
        removal.AskEmptyOne = Picture(FreePlayPageContent.RemoveEmptyOneDialog(folder));
        var dialog = Holder("RemoveDialog", canvas);
        // Four canvases wide and high, it reaches one and a half canvases past each edge, which
        // covers the surround in windows of another shape.
        Plain("RemoveDialogBackdrop", dialog, new Color(0f, 0f, 0f, 0.55f), Vector2.Zero, 4f * FullCanvas);
        removal.DialogImage = DialogPicture(dialog, "RemoveDialogImage", removal.AskOne, Vector2.Zero, ("RemoveDialogOk", ctrl.ConfirmRemoveFolder), ("RemoveDialogCancel", ctrl.CancelRemoveFolder));
        removal.Dialog = dialog;
        // Takes the dialog's last child as the cancel button, so that entry must stay last above
        // and nothing may be added to the dialog before this line.
        removal.Cancel = dialog.GetChild(dialog.ChildCount - 1);
        dialog.SetActive(false);
    }

    // "joined/all" over the foot of a puzzle's tile: glyphs the controller fills and centres.
    private void BuildJoined(SceneObject tile)
    {
        var joined = Holder("Joined", tile, new Vector2(0f, PageLayout.JoinedY));
        var size = new Vector2(PageLayout.JoinedGlyphWidth, PageLayout.JoinedGlyphHeight);
        // No glyph catches the pointer, so a tap on the count still reaches the tile's face
        // beneath.
        for (var g = 0; g < PageLayout.JoinedGlyphs; g++) Img("Glyph" + g, joined, Picture(ContentCatalog.Digit(0)), Vector2.Zero, size, catchesPointer: false);
        joined.SetActive(false);
    }

    // "NN% hard": up to three digits, the percent sign and the word, placed by the controller once measured.
    private SceneObject BuildReadout(SceneObject parent, float y)
    {
        var row = Holder("Readout", parent, new Vector2(ChoiceLayout.ReadoutX, y));
        var digit = new Vector2(ChoiceLayout.DigitWidth, ChoiceLayout.DigitHeight);
        // ShowReadouts expects the digits as children 0 to 2, the percent sign as 3 and the word
        // as 4. A value of 7 shows one digit and hides two; 100 needs all three.
        for (var d = 0; d < ChoiceLayout.ReadoutDigits; d++) Img("Digit" + d, row, Picture(ContentCatalog.Digit(0)), new Vector2(d * ChoiceLayout.DigitWidth, 0f), digit, catchesPointer: false);
        Img("Percent", row, Picture(FreePlayPageContent.Percent), Vector2.Zero, digit, catchesPointer: false);
        Img("Hard", row, Picture(FreePlayPageContent.Hard(folder)), Vector2.Zero, new Vector2(ChoiceLayout.HardWidth, ChoiceLayout.HardHeight), catchesPointer: false);
        row.SetActive(false);
        return row;
    }
}
