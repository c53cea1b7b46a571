/*
 * Tests free play's picture page from end to end in a headless host, with files in a temporary
 * folder and FakeDecoder, which goes by their names. The constructor boots the game to the title.
 * A test then usually writes files with Picture, calls OpenPage and perhaps AddPicturesFolder, and
 * sends clicks, keys, wheel turns or drops. Listing and decoding are done by workers, so their
 * results are awaited with StepUntilWorkersDeliver before they are read. Checks go to the page's
 * state, the file of added folders, the decode count and the saved puzzles.
 */
using Tessera.Game.FreePlay.Page;
using Tessera.Game.Foundation;
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.FreePlay;

public sealed class PicturePageTests : IDisposable
{
    private readonly DirectoryInfo _pictures = Directory.CreateTempSubdirectory("tessera-page-");
    /// <summary>
    /// Kept in a field so that tests can read how many decodes were asked for. A thumbnail taken
    /// from the disk leaves the count as it was.
    /// </summary>
    private readonly FakeDecoder _decoder = new();
    private readonly HeadlessHost _host;

    public PicturePageTests()
    {
        _host = new HeadlessHost(new HeadlessOptions { Pictures = _decoder, Language = SystemLanguage.English });
        TesseraGame.Boot(_host.Engine, new GameStartOptions());
        _host.Step();
    }

    public void Dispose()
    {
        // The host goes first, so that the game is shut down before the folder its workers may be
        // reading is deleted.
        _host.Dispose();
        _pictures.Delete(recursive: true);
    }

    /// <summary>
    /// Looked up at each read, as tests leave the page and come back to it. It works just while the
    /// page's scene is current, so a wait that begins in another scene must check the scene's name
    /// first.
    /// </summary>
    private FreePlayPageCtrl Page => _host.Scene.Find("FreePlayPageCtrl")!.RequireComponent<FreePlayPageCtrl>();

    private string Picture(string name)
    {
        // One byte is enough, since FakeDecoder reads the name and not the content: "a.png"
        // decodes to a 400 by 300 picture and "bad-Empty.png" fails with PictureFault.Empty.
        var path = Path.Combine(_pictures.FullName, name);
        File.WriteAllBytes(path, [1]);
        return path;
    }

    private void OpenPage()
    {
        // The title must be the current scene. Tests also call this a second time, after going
        // back to the title, and the fade has to be over then too.
        _host.StepUntil(() => !TitleCtrl.FadeFlag, 240);
        _host.Click(_host.Scene.Find("Button_Title_FreePlay")!);
        _host.Step(2);
        Assert.Equal(FreePlayPageScene.Name, _host.Scene.Name);
    }

    private void AddPicturesFolder()
    {
        _host.Platform.Drop(_pictures.FullName);
        // The folder must hold at least one file the page lists, or this wait cannot end.
        // Thumbnails may still be missing when it returns; tests that need them wait for them
        // separately.
        _host.StepUntilWorkersDeliver(() => Page.Source == PictureSource.Added && Page.Items.Count > 0);
    }

    private string? ThumbOfTile(int t)
    {
        // A tile's children are told apart by their order: 0 is the part tests click, 1 the
        // thumbnail, 2 the progress bar and 3 the progress figures. A change of that order breaks
        // these tests. They call this with the grid unscrolled, where tile t shows item t; null
        // means that no thumbnail is shown yet.
        var thumb = Page.TileObjects[t].GetChild(1);
        return thumb.ActiveSelf ? thumb.RequireComponent<Image>().Picture?.Path : null;
    }

    [Fact]
    public void The_title_button_opens_the_page_and_escape_goes_back_to_the_title()
    {
        OpenPage();
        // With no puzzle in progress the page opens on the pictures folder.
        _host.StepUntilWorkersDeliver(() => Page.Source == PictureSource.MyPictures);
        _host.PressBack();
        _host.Step(2);
        Assert.Equal(TesseraGame.TitleSceneName, _host.Scene.Name);
    }

    [Fact]
    public void The_stage_tab_lists_the_stage_pictures_straight_from_the_content()
    {
        OpenPage();
        _host.Click(_host.Scene.Find("Tab_Stages")!);
        _host.Step(2);
        Assert.Equal(ContentCatalog.StageCount, Page.Items.Count);
        Assert.Equal(ContentCatalog.StagePicture(1), ThumbOfTile(0));
        // The tiles show the content's own pictures by path, so the decoder is not asked for
        // anything.
        Assert.Equal(0, _decoder.Decodes);
    }

    [Fact]
    public void A_dropped_folder_is_added_and_its_thumbnails_are_kept_under_hashed_names_and_made_once()
    {
        Picture("b.jpg");
        Picture("a.png");
        OpenPage();
        AddPicturesFolder();
        // b.jpg was written first, so this order comes from the names and not from the time of
        // writing.
        Assert.Equal(["a.png", "b.jpg"], Page.Items.Select(i => Path.GetFileName(i.File)));
        _host.StepUntilWorkersDeliver(() => ThumbOfTile(0) is not null && ThumbOfTile(1) is not null);
        // A thumbnail shows before its copy on the disk is renamed into place from its temporary name.
        var folder = Path.Combine(_host.Platform.DataFolder, ThumbnailMaker.FolderName);
        _host.StepUntilWorkersDeliver(() => Directory.GetFiles(folder).All(f => f.EndsWith(".png", StringComparison.Ordinal)));
        var kept = Directory.GetFiles(folder);
        Assert.Equal(2, kept.Length);
        // The pattern takes just 32 lower-case hex digits and ".png", so a kept file named after
        // its picture would fail here.
        Assert.All(kept, f => Assert.Matches("^[0-9a-f]{32}\\.png$", Path.GetFileName(f)));
        Assert.Equal(2, _decoder.Decodes);

        // Back on the page later, the kept thumbnails show without decoding again.
        _host.PressBack();
        _host.Step(2);
        OpenPage();
        _host.Click(_host.Scene.Find("Tab_Added")!);
        _host.StepUntilWorkersDeliver(() => ThumbOfTile(1) is not null);
        Assert.Equal(2, _decoder.Decodes);
    }

    [Fact]
    public async Task Opening_the_page_prunes_the_thumbnails_left_unused_for_half_a_year()
    {
        var folder = Path.Combine(_host.Platform.DataFolder, ThumbnailMaker.FolderName);
        Directory.CreateDirectory(folder);
        // Both files are put in place before the page opens, because opening it is what starts the
        // pruning. Age is taken from the last write time: 200 days is past half a year, and the
        // other file was written just now.
        var stale = Path.Combine(folder, "0123456789abcdef0123456789abcdef.png");
        var fresh = Path.Combine(folder, "fedcba9876543210fedcba9876543210.png");
        File.WriteAllBytes(stale, [1]);
        File.WriteAllBytes(fresh, [1]);
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddDays(-200));
        OpenPage();
        // The task's result is the number of files removed. The 30-second limit turns a task that
        // does not finish into a failed test.
        Assert.Equal(1, await Page.Pruning!.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
    }

    private KeyboardFocus PageFocus => _host.Scene.Find("KeyboardFocus")!.RequireComponent<KeyboardFocus>();

    /// <summary>
    /// Null when nothing has the focus or when it is on something that is not a Button, so
    /// comparing names is then simply false.
    /// </summary>
    private SceneObject? FocusedObject => (PageFocus.Focused?.Identity as Engine.UI.Button)?.Owner;

    private void TabTo(string name)
    {
        // Presses nothing when the named button already has the focus. After 60 tabs it gives up,
        // and the assertion names the button that was reached instead.
        for (var n = 0; n < 60 && FocusedObject?.Name != name; n++) _host.TapKey(Key.Tab);
        Assert.Equal(name, FocusedObject?.Name);
    }

    private string[] AddedFolders()
    {
        // Reads the list from the disk, one folder to a line, and not from the page, so it shows
        // what has really been saved. A missing file and an empty one both count as no folders.
        var file = Path.Combine(_host.Platform.DataFolder, PictureLister.AddedFoldersFile);
        return File.Exists(file) ? File.ReadAllLines(file).Where(l => l.Length > 0).ToArray() : [];
    }

    [Fact]
    public void An_added_folder_is_removed_from_the_list_after_a_yes_and_its_files_stay_on_the_disk()
    {
        var a = Picture("a.png");
        OpenPage();
        AddPicturesFolder();
        _host.Click(Page.TileObjects[0].GetChild(0));
        _host.Step();
        var remove = _host.Scene.Find("Button_Choice_RemoveFolder")!;
        Assert.True(remove.ActiveInHierarchy);
        _host.Click(remove);
        _host.Step();
        Assert.True(Page.Removal.Asking);
        // "No" keeps it; Escape asks no more, and leaves the panel open.
        _host.Click(_host.Scene.Find("RemoveDialogCancel")!);
        _host.Step();
        Assert.False(Page.Removal.Asking);
        Assert.Equal([_pictures.FullName], AddedFolders());
        _host.Click(remove);
        _host.PressBack();
        _host.Step();
        Assert.False(Page.Removal.Asking);
        Assert.NotNull(Page.Chosen);
        _host.Click(remove);
        _host.Click(_host.Scene.Find("RemoveDialogOk")!);
        _host.Step();
        // "Yes" also closes the panel, whose picture belonged to the removed folder. The saved
        // list and the notice are right after one step, but the grid empties later, when the
        // workers have listed the folders again.
        Assert.Null(Page.Chosen);
        Assert.Empty(AddedFolders());
        Assert.Equal(FreePlayPageContent.Removed(ContentCatalog.English), Page.NoticeShown);
        _host.StepUntilWorkersDeliver(() => Page.Source == PictureSource.Added && _host.Scene.Find("Empty")!.ActiveSelf);
        Assert.Empty(Page.Items);
        Assert.True(File.Exists(a), "removing a folder deleted a picture");
    }

    [Fact]
    public void The_keys_remove_an_added_folder_with_the_dialog_s_focus_starting_on_no()
    {
        Picture("a.png");
        OpenPage();
        AddPicturesFolder();
        // FocusedItem is below 0 while the focus is not on a tile, so this tabs past the page's
        // other controls to the first tile it meets.
        for (var n = 0; n < 40 && Page.FocusedItem < 0; n++) _host.TapKey(Key.Tab);
        _host.TapKey(Key.Enter);
        _host.Step();
        Assert.NotNull(Page.Chosen);
        TabTo("Button_Choice_RemoveFolder");
        _host.TapKey(Key.Enter);
        _host.Step();
        Assert.True(Page.Removal.Asking);
        Assert.Equal("RemoveDialogCancel", FocusedObject?.Name);
        // Enter on "No" closes the dialog and gives the focus back to the button.
        _host.TapKey(Key.Enter);
        _host.Step();
        Assert.False(Page.Removal.Asking);
        Assert.Equal("Button_Choice_RemoveFolder", FocusedObject?.Name);
        Assert.Single(AddedFolders());
        // The focus came back to the remove button, so Enter asks again with no need to tab there.
        _host.TapKey(Key.Enter);
        _host.Step();
        // While it asks, the focus stays among its two answers.
        TabTo("RemoveDialogOk");
        _host.TapKey(Key.Tab);
        Assert.Equal("RemoveDialogCancel", FocusedObject?.Name);
        _host.TapKey(Key.Tab);
        Assert.Equal("RemoveDialogOk", FocusedObject?.Name);
        _host.TapKey(Key.Enter);
        _host.Step();
        Assert.Empty(AddedFolders());
    }

    [Fact]
    public void Added_folders_that_show_no_picture_are_offered_for_removal_from_the_empty_tab()
    {
        // Two ways for a folder to show nothing: this one exists but holds no pictures, and the
        // next is never created. Writing the list straight to its file before the page opens sets
        // up both.
        var empty = Directory.CreateDirectory(Path.Combine(_pictures.FullName, "empty")).FullName;
        var gone = Path.Combine(_pictures.FullName, "gone");
        File.WriteAllText(Path.Combine(_host.Platform.DataFolder, PictureLister.AddedFoldersFile), empty + "\n" + gone + "\n");
        OpenPage();
        var button = _host.Scene.Find("Button_RemoveEmptyFolders")!;
        _host.StepUntilWorkersDeliver(() => Page.Source == PictureSource.MyPictures && _host.Scene.Find("Empty")!.ActiveSelf);
        Assert.False(button.ActiveSelf, "an empty tab of another source offers to remove folders");
        _host.Click(_host.Scene.Find("Tab_Added")!);
        _host.StepUntilWorkersDeliver(() => _host.Scene.Find("Empty")!.ActiveSelf);
        Assert.True(button.ActiveSelf);
        _host.Click(button);
        _host.Step();
        Assert.True(Page.Removal.Asking);
        // On the empty tab no picture is chosen that could point to one folder, so the dialog asks
        // about both at once, in the order of the file.
        Assert.Equal([empty, gone], Page.Removal.Folders);
        _host.Click(_host.Scene.Find("RemoveDialogOk")!);
        _host.Step();
        Assert.Empty(AddedFolders());
        Assert.True(Directory.Exists(empty), "removing a folder from the list deleted it");
        Assert.Equal(FreePlayPageContent.Removed(ContentCatalog.English), Page.NoticeShown);
        _host.StepUntilWorkersDeliver(() => _host.Scene.Find("Empty")!.ActiveSelf);
        Assert.False(button.ActiveSelf, "with no folders left there is nothing to remove");
    }

    // Beside a folder that shows pictures, an added folder that shows none (empty, or not there now) still has
    // a tile of its own on the Added tab, first, which asks to take just that folder off the list.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_added_folder_that_shows_no_picture_beside_one_that_does_has_a_tile_that_removes_it(bool byKeys)
    {
        var shows = Directory.CreateDirectory(Path.Combine(_pictures.FullName, "shows")).FullName;
        File.WriteAllBytes(Path.Combine(shows, "a.png"), [1]);
        File.WriteAllBytes(Path.Combine(shows, "b.png"), [1]);
        var empty = Directory.CreateDirectory(Path.Combine(_pictures.FullName, "empty")).FullName;
        var gone = Path.Combine(_pictures.FullName, "gone");
        File.WriteAllText(Path.Combine(_host.Platform.DataFolder, PictureLister.AddedFoldersFile), shows + "\n" + empty + "\n" + gone + "\n");
        OpenPage();
        _host.Click(_host.Scene.Find("Tab_Added")!);
        _host.StepUntilWorkersDeliver(() => Page.Source == PictureSource.Added && Page.Items.Count > 0);
        // A folder that shows nothing is an item too, with NoPictures set and its own path in
        // File. Two such folders and the two pictures make the 4 items below.
        Assert.Equal([empty, gone], Page.Items.Where(i => i.NoPictures).Select(i => i.File));
        Assert.Equal(4, Page.Items.Count);
        Assert.True(Page.Items[0].NoPictures && Page.Items[1].NoPictures, "the folders that show nothing come first");
        Assert.Equal(FreePlayPageContent.EmptyFolder(ContentCatalog.English), ThumbOfTile(0));
        if (byKeys)
        {
            // The loop waits for item 0 itself and not for just any tile, since the first tile is
            // the one that stands for the empty folder.
            for (var n = 0; n < 40 && Page.FocusedItem != 0; n++) _host.TapKey(Key.Tab);
            _host.TapKey(Key.Enter);
        }
        else _host.Click(Page.TileObjects[0].GetChild(0));
        _host.Step();
        // Choosing such a tile goes straight to the question: there is no picture to choose, so
        // the count panel stays closed.
        Assert.Null(Page.Chosen);
        Assert.True(Page.Removal.Asking);
        Assert.Equal([empty], Page.Removal.Folders);
        if (byKeys) Assert.Equal("RemoveDialogCancel", FocusedObject?.Name);
        _host.Click(_host.Scene.Find("RemoveDialogOk")!);
        _host.Step();
        // Just the folder of the chosen tile leaves the list. The missing one keeps its line and
        // its tile, so the 4 items become 3.
        Assert.Equal([shows, gone], AddedFolders());
        Assert.True(Directory.Exists(empty), "removing a folder from the list deleted it");
        Assert.Equal(FreePlayPageContent.Removed(ContentCatalog.English), Page.NoticeShown);
        _host.StepUntilWorkersDeliver(() => Page.Items.Count == 3);
        Assert.Equal([gone], Page.Items.Where(i => i.NoPictures).Select(i => i.File));
    }

    [Fact]
    public void Pictures_that_are_not_of_an_added_folder_offer_no_removal()
    {
        OpenPage();
        _host.Click(_host.Scene.Find("Tab_Stages")!);
        _host.StepUntilWorkersDeliver(() => Page.Items.Count > 0);
        _host.Click(Page.TileObjects[0].GetChild(0));
        _host.Step();
        Assert.NotNull(Page.Chosen);
        // The panel is open at this point, so the button is out of the hierarchy because it is
        // switched off itself, not because its parent is hidden.
        Assert.False(_host.Scene.Find("Button_Choice_RemoveFolder")!.ActiveInHierarchy);
    }

    /// <summary>
    /// The first three names make FakeDecoder throw the fault they carry. The last two decode
    /// without one, and it is their size or shape that the page turns down.
    /// </summary>
    [Theory]
    [InlineData("bad-NotAPicture.jpg", PictureFault.NotAPicture)]
    [InlineData("bad-CutShort.jpg", PictureFault.CutShort)]
    [InlineData("bad-Empty.png", PictureFault.Empty)]
    [InlineData("1x1.png", PictureFault.TooSmall)]
    [InlineData("20000x200.png", PictureFault.TooNarrow)]
    public void A_dropped_picture_that_cannot_be_used_says_why_in_one_line_and_the_page_stays(string name, PictureFault fault)
    {
        OpenPage();
        _host.Platform.Drop(Picture(name));
        _host.StepUntilWorkersDeliver(() => Page.NoticeShown is not null);
        Assert.Equal(FreePlayPageContent.Fault(ContentCatalog.English, fault), Page.NoticeShown);
        // The notice depends on the language and the fault alone, so the log is where the file's
        // name is found, on a single line.
        Assert.Contains(_host.Log.Lines, l => l.Contains(name, StringComparison.Ordinal) && !l.Contains('\n'));
        Assert.Equal(FreePlayPageScene.Name, _host.Scene.Name);
    }

    [Fact]
    public void A_tile_whose_picture_cannot_be_read_says_why_when_chosen()
    {
        Picture("bad-Unreadable.png");
        OpenPage();
        AddPicturesFolder();
        // FakeDecoder counts a decode before it throws, so the fault may still be on its way when
        // this wait ends. The five steps after it let the page receive it.
        _host.StepUntilWorkersDeliver(() => _decoder.Decodes > 0);
        _host.Step(5);
        _host.Click(Page.TileObjects[0].GetChild(0));
        _host.Step();
        Assert.Equal(FreePlayPageContent.Fault(ContentCatalog.English, PictureFault.Unreadable), Page.NoticeShown);
        Assert.Null(Page.Chosen);
    }

    [Fact]
    public void Five_thousand_pictures_scroll_through_a_fixed_set_of_tiles_and_only_those_in_view_are_decoded()
    {
        for (var i = 0; i < 5000; i++) Picture($"p{i:D4}.png");
        OpenPage();
        AddPicturesFolder();
        Assert.Equal(5000, Page.Items.Count);
        // The number of tile objects before scrolling. It must be the same afterwards, as tiles
        // are reused for other items and not added.
        var tiles = Page.TileObjects.Length;
        Page.ScrollTo(250f * 1000);
        _host.Step();
        var shown = Page.TileObjects.Where(t => t.ActiveSelf).ToList();
        Assert.Equal(tiles, Page.TileObjects.Length);
        // Row 1000 is the first one in view: its first tile shows picture 4000.
        _host.StepUntilWorkersDeliver(() => Page.TileObjects.Any(t => t.ActiveSelf && t.GetChild(1).ActiveSelf));
        // Thirty more steps give decodes of pictures outside the view time to show up in the
        // count, if there were any.
        _host.Step(30);
        // The limit leaves room for the tiles at the top, those at row 1000 and some to spare, yet
        // stays far below the 5000 that decoding the whole folder would take.
        Assert.True(_decoder.Decodes < 4 * tiles, $"{_decoder.Decodes} decodes for {tiles} tiles");
        Assert.NotEmpty(shown);
    }

    [Fact]
    public void A_dropped_picture_starts_a_puzzle_at_its_suggested_count()
    {
        OpenPage();
        // A flat grey picture is all blank pieces at every count: the fewest pieces are suggested.
        _host.Platform.Drop(Picture("flat.png"));
        // A single usable picture goes straight into a puzzle: no tile is chosen and no count is
        // picked, so the drop is the only input.
        _host.StepUntilWorkersDeliver(() => _host.Scene.Name == Tessera.Game.FreePlay.FreePlayScene.Name);
        var saved = Assert.Single(Tessera.Game.FreePlay.FreePlaySaves.List(_host.Engine));
        Assert.Equal((Path.Combine(_pictures.FullName, "flat.png"), 12), (saved.PicturePath, saved.PieceCount));
    }

    [Fact]
    public void A_file_dropped_on_the_title_page_opens_the_picture_page_and_says_what_is_wrong()
    {
        _host.StepUntil(() => !TitleCtrl.FadeFlag, 240);
        _host.Platform.Drop(Picture("bad-NotAPicture.gif"));
        // The test does not open the page itself; the drop has to do it. The scene's name is
        // checked first because Page can be read only once that scene is current.
        _host.StepUntilWorkersDeliver(() => _host.Scene.Name == FreePlayPageScene.Name && Page.NoticeShown is not null);
        Assert.Equal(FreePlayPageContent.Fault(ContentCatalog.English, PictureFault.NotAPicture), Page.NoticeShown);
    }

    [Fact]
    public void The_count_panel_shows_each_counts_hard_share_and_marks_the_suggested_count()
    {
        Picture("a.png");
        OpenPage();
        AddPicturesFolder();
        _host.StepUntilWorkersDeliver(() => ThumbOfTile(0) is not null);
        _host.Click(Page.TileObjects[0].GetChild(0));
        _host.StepUntilWorkersDeliver(() => Page.Readout is not null);
        _host.Step();
        // FakeDecoder's pictures are one flat grey, so no count has pieces with anything to tell
        // them apart, and the hard share is 100 for each.
        Assert.All(Page.Readout!.Readouts, r => Assert.Equal(100, r.HardPercent));
        Assert.Equal(12, Page.PieceCount);
        Assert.True(_host.Scene.Find("Suggested12")!.ActiveSelf);
        Assert.False(_host.Scene.Find("Suggested100")!.ActiveSelf);
        var digits = Page.Readouts[0];
        // The figures are pictures, one child to a digit, so 100 is checked as the digits 1, 0 and
        // 0.
        Assert.Equal([ContentCatalog.Digit(1), ContentCatalog.Digit(0), ContentCatalog.Digit(0)],
            Enumerable.Range(0, 3).Select(d => digits.GetChild(d).RequireComponent<Image>().Picture!.Path));
    }

    [Fact]
    public void A_puzzle_in_progress_is_listed_with_its_progress_and_resumes_from_its_tile()
    {
        OpenPage();
        _host.Platform.Drop(Picture("flat.png"));
        _host.StepUntilWorkersDeliver(() => _host.Scene.Name == Tessera.Game.FreePlay.FreePlayScene.Name);
        _host.PressBack();
        _host.Step(3);
        _host.StepUntilWorkersDeliver(() => _host.Scene.Name != Tessera.Game.FreePlay.FreePlayScene.Name);
        // Leaving the puzzle may lead to the page or to another scene. In the second case the page
        // is opened from the title, so the test holds for both.
        if (_host.Scene.Name != FreePlayPageScene.Name) OpenPage();
        // With a puzzle in progress the page opens on that list.
        _host.StepUntilWorkersDeliver(() => Page.Source == PictureSource.InProgress && Page.Items.Count == 1);
        _host.Step();
        Assert.True(Page.TileObjects[0].GetChild(1).ActiveSelf, "no thumbnail on the puzzle's tile");
        Assert.True(Page.TileObjects[0].GetChild(2).ActiveSelf, "no progress bar on the puzzle's tile");
        var joined = Page.TileObjects[0].GetChild(3);
        // Children that are switched off are spare places in the row and are left out. What
        // remains reads 0/12: nothing done yet of the 12 pieces suggested for a flat picture.
        var glyphs = Enumerable.Range(0, joined.ChildCount).Select(joined.GetChild).Where(g => g.ActiveSelf).Select(g => g.RequireComponent<Image>().Picture!.Path);
        Assert.Equal([ContentCatalog.Digit(0), FreePlayPageContent.Slash, ContentCatalog.Digit(1), ContentCatalog.Digit(2)], glyphs);
        _host.Click(Page.TileObjects[0].GetChild(0));
        _host.StepUntilWorkersDeliver(() => _host.Scene.Name == Tessera.Game.FreePlay.FreePlayScene.Name);
    }

    [Fact]
    public void The_wheel_turned_down_over_the_grid_brings_later_rows_and_stops_at_the_ends()
    {
        for (var i = 0; i < 40; i++) Picture($"p{i:D2}.png");
        OpenPage();
        AddPicturesFolder();
        var pointer = _host.ScreenCentre(Page.Grid);
        _host.PointerMove(pointer);
        _host.ScrollWheel(2f);
        _host.Step();
        // One notch of the wheel is one row, so two notches move the grid by two steps.
        Assert.Equal(2 * PageLayout.Step, Page.Scroll);
        // Forty pictures at four to a row make ten rows, so 100 notches go far past the last one
        // and the scroll must stop at its greatest value.
        _host.ScrollWheel(100f);
        _host.Step();
        Assert.Equal(PageLayout.MaxScroll(40), Page.Scroll);
        _host.ScrollWheel(-100f);
        _host.Step();
        Assert.Equal(0f, Page.Scroll);
    }

    [Fact]
    public void A_drag_up_the_grid_scrolls_it_and_does_not_choose_the_tile_it_began_on()
    {
        for (var i = 0; i < 40; i++) Picture($"p{i:D2}.png");
        OpenPage();
        AddPicturesFolder();
        var start = _host.ScreenCentre(Page.TileObjects[8]);
        // Screen y grows upwards, as the engine's pointer has it.
        var up = start with { Y = start.Y + 300f };
        _host.Drag(start, up);
        _host.Step();
        Assert.True(Page.Scroll > 0f, "the drag did not scroll");
        Assert.Null(Page.Chosen);
    }

    [Fact]
    public void The_arrow_keys_walk_the_tiles_past_the_bottom_of_the_grid_and_it_scrolls_along()
    {
        for (var i = 0; i < 60; i++) Picture($"p{i:D2}.png");
        OpenPage();
        AddPicturesFolder();
        for (var n = 0; n < 40 && Page.FocusedItem < 0; n++)
        {
            _host.TapKey(Key.Tab);
            _host.Step();
        }
        Assert.Equal(0, Page.FocusedItem);
        // Each Down moves one row on, which is four items, so ten presses take the focus from item
        // 0 to item 40.
        for (var n = 0; n < 10; n++)
        {
            _host.TapKey(Key.Down);
            _host.Step();
        }
        Assert.Equal(40, Page.FocusedItem);
        // Item 40 is in row 40 / 4 = 10. The row is wholly in view when its top is not above
        // Scroll and lies at least one step before the grid's lower edge.
        var rowTop = 10 * PageLayout.Step;
        Assert.InRange(rowTop, Page.Scroll, Page.Scroll + PageLayout.GridHeight - PageLayout.Step);
        _host.TapKey(Key.Enter);
        _host.Step();
        Assert.Equal("p40.png", Path.GetFileName(Page.Chosen?.File));
    }

    [Fact]
    public void A_chosen_picture_opens_the_count_panel_and_escape_closes_it_first()
    {
        Picture("a.png");
        OpenPage();
        AddPicturesFolder();
        _host.StepUntilWorkersDeliver(() => ThumbOfTile(0) is not null);
        _host.Click(Page.TileObjects[0].GetChild(0));
        _host.Step();
        Assert.Equal("a.png", Path.GetFileName(Page.Chosen?.File));
        // The readout is in before 500 is picked, so the count checked below is the one clicked
        // and not the suggested one.
        _host.StepUntilWorkersDeliver(() => Page.Readout is not null);
        _host.Click(_host.Scene.Find("Count500")!);
        _host.Click(_host.Scene.Find("Button_Turn")!);
        _host.Step();
        Assert.Equal((500, true), (Page.PieceCount, Page.TurnPieces));
        _host.PressBack();
        _host.Step();
        Assert.Null(Page.Chosen);
        Assert.Equal(FreePlayPageScene.Name, _host.Scene.Name);
    }
}
