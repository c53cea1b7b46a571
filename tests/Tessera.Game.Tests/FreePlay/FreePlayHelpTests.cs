/*
 * Tests free play's help sheet in a headless host, using clicks, keys, the wheel and a dropped
 * folder. The constructor boots the game in Korean, waits for the title's fade to end and opens
 * the picture page, so each test starts there; xUnit makes a new instance, and with it a new host,
 * for each case. Page, Help and Focused look their objects up at each read. The tests follow three
 * things: whether the help is shown, what the page under it still answers, and where the keyboard
 * focus goes.
 */
using Tessera.Game.FreePlay.Page;
using Tessera.Game.Foundation;
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.FreePlay;

/// <summary>Free play's own help over the picture page: opened by its "?" buttons, closed without leaving the page.</summary>
public sealed class FreePlayHelpTests : IDisposable
{
    private readonly HeadlessHost _host;

    public FreePlayHelpTests()
    {
        _host = new HeadlessHost(new HeadlessOptions { Pictures = new FakeDecoder(), Language = SystemLanguage.Korean });
        TesseraGame.Boot(_host.Engine, new GameStartOptions());
        _host.Step();
        // The title button is clicked only once the fade is over; 240 steps is the most it waits.
        _host.StepUntil(() => !TitleCtrl.FadeFlag, 240);
        _host.Click(_host.Scene.Find("Button_Title_FreePlay")!);
        _host.Step(2);
        Assert.Equal(FreePlayPageScene.Name, _host.Scene.Name);
    }

    public void Dispose() => _host.Dispose();

    private FreePlayPageCtrl Page => _host.Scene.Find("FreePlayPageCtrl")!.RequireComponent<FreePlayPageCtrl>();

    private FreePlayHelp Help => _host.Scene.Find("FreePlayHelp")!.RequireComponent<FreePlayHelp>();

    private SceneObject Find(string name) => _host.Scene.Find(name)!;

    /// <summary>
    /// Null when nothing has the focus, and also when the focus is on something that is not a
    /// Button.
    /// </summary>
    private SceneObject? Focused =>
        (_host.Scene.Find("KeyboardFocus")!.RequireComponent<KeyboardFocus>().Focused?.Identity as Engine.UI.Button)?.Owner;

    [Theory]
    [InlineData("close button")]
    [InlineData("escape")]
    [InlineData("a dropped folder")]
    public void The_question_button_opens_the_help_in_the_player_s_language_and_it_closes_on_the_page(string way)
    {
        _host.Click(Find("Button_FreePlay_Help"));

        Assert.True(Help.Shown);
        Assert.Equal(FreePlayHelpContent.Sheet(ContentCatalog.Korea), Find("HelpSheet").RequireComponent<Image>().Picture?.Path);
        if (way == "close button") _host.Click(Find("Button_Help_Close"));
        else if (way == "escape") _host.PressBack();
        else _host.Platform.Drop(Directory.CreateTempSubdirectory("tessera-help-drop-").FullName);
        _host.Step(2);

        Assert.False(Help.Shown);
        Assert.Equal(FreePlayPageScene.Name, _host.Scene.Name);
        // Closing the help does not use up the drop: the page takes the folder as well and turns
        // to the Added tab.
        if (way == "a dropped folder") Assert.Equal(PictureSource.Added, Page.Source);
        // With the help closed, Escape goes back to the title as before.
        _host.PressBack();
        _host.Step(2);
        Assert.Equal(TesseraGame.TitleSceneName, _host.Scene.Name);
    }

    [Fact]
    public void While_the_help_is_open_the_page_under_it_neither_scrolls_nor_answers_a_tap()
    {
        _host.Click(Find("Tab_" + PictureSource.Stages));
        // The stages are listed first, so there are rows to scroll and tiles to tap. On an empty
        // grid the checks below would pass whether or not the help held the input back.
        _host.StepUntilWorkersDeliver(() => Page.Source == PictureSource.Stages && Page.Items.Count == ContentCatalog.StageCount);
        _host.Click(Find("Button_FreePlay_Help"));
        var overGrid = _host.ScreenCentre(Page.Grid);

        _host.PointerMove(overGrid);
        _host.ScrollWheel(1f);
        _host.Step();
        // One click aims at a tab and one at the grid. If they got through, the first would change
        // Source and the second could set Chosen.
        _host.Click(Find("Tab_" + PictureSource.Wallpapers));
        _host.Click(overGrid);

        Assert.True(Help.Shown);
        Assert.Equal(0f, Page.Scroll);
        Assert.Equal(PictureSource.Stages, Page.Source);
        Assert.Null(Page.Chosen);
        _host.Click(Find("Button_Help_Close"));
        _host.PointerMove(overGrid);
        // The same wheel turn at the same place now scrolls, which shows that it was the help that
        // stopped it before.
        _host.ScrollWheel(1f);
        _host.Step();
        Assert.True(Page.Scroll > 0f, "the wheel no longer scrolls the page once the help is closed");
    }

    [Fact]
    public void The_keys_open_the_help_keep_their_focus_on_its_close_button_and_come_back_to_the_question_button()
    {
        // Sixty tabs is the limit, so a button that the focus never reaches fails the assertion
        // below and does not loop for ever.
        for (var n = 0; n < 60 && Focused?.Name != "Button_FreePlay_Help"; n++) _host.TapKey(Key.Tab);
        Assert.Equal("Button_FreePlay_Help", Focused?.Name);

        _host.TapKey(Key.Enter);
        _host.Step();
        Assert.True(Help.Shown);
        Assert.Equal("Button_Help_Close", Focused?.Name);
        // Tab must not carry the focus to the page's buttons, which are still there under the
        // help.
        _host.TapKey(Key.Tab);
        _host.TapKey(Key.Tab);
        Assert.Equal("Button_Help_Close", Focused?.Name);

        _host.TapKey(Key.Enter);
        _host.Step();
        Assert.False(Help.Shown);
        Assert.Equal("Button_FreePlay_Help", Focused?.Name);
    }

    [Fact]
    public void The_choice_panel_has_the_help_too_and_escape_closes_the_help_before_the_panel()
    {
        _host.Click(Find("Tab_" + PictureSource.Stages));
        _host.StepUntilWorkersDeliver(() => Page.Source == PictureSource.Stages && Page.Items.Count > 0);
        _host.Click(Page.TileObjects[0].GetChild(0));
        _host.Step();
        Assert.True(Page.ChoicePanel.ActiveSelf);
        // The panel hides the page's own "?": the keys reach only the panel's.
        var visited = new HashSet<string>();
        // The names go into a set because the order of the stops does not matter here, just which
        // of them can be reached. Steps where no Button has the focus are passed over.
        for (var n = 0; n < 30; n++)
        {
            _host.TapKey(Key.Tab);
            if (Focused is { } focused) visited.Add(focused.Name);
        }
        Assert.Contains("Button_Choice_Help", visited);
        Assert.DoesNotContain("Button_FreePlay_Help", visited);

        _host.Click(Find("Button_Choice_Help"));
        Assert.True(Help.Shown);
        // One Escape closes one layer. If it were passed on, the panel would be gone after this
        // first press too.
        _host.PressBack();
        _host.Step();

        Assert.False(Help.Shown);
        Assert.True(Page.ChoicePanel.ActiveSelf);
        _host.PressBack();
        _host.Step();
        Assert.False(Page.ChoicePanel.ActiveSelf);
        Assert.Equal(FreePlayPageScene.Name, _host.Scene.Name);
    }
}
