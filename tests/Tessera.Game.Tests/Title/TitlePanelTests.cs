/*
 * Follows the player between the title, select, how-to and about pages and checks page, state,
 * music and banner at each change. A change has two moments: the tap sets TitleCtrl.UI_Scene and
 * starts the fade, and the pages swap about 30 frames later, when the screen is fully black. Tests
 * that care about the order use Click and step by hand, while those that care only about the
 * outcome use ClickThrough. UI_Scene, SelectID and FadeFlag are static on TitleCtrl, so they are
 * read from the class and not from the harness.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

public sealed class TitlePanelTests
{
    [Fact]
    public void Start_sets_up_the_select_page_before_the_fade_and_swaps_to_it_with_the_select_music()
    {
        var title = TitleHarness.Settled();
        var ctrl = title.Ctrl;
        // A selection other than 1 is planted first, so that the 1 read after the tap proves Start
        // resets it.
        TitleCtrl.SelectID = 7;

        title.Click("Button_Title_Start");
        Assert.Equal(1, TitleCtrl.SelectID);
        Assert.Equal(TitleStates.SelectFromTitle, TitleCtrl.UI_Scene);
        Assert.True(ctrl.FadeOBJ.ActiveSelf);
        Assert.Equal(0, title.BannersShown);
        // No frame is stepped by the test since the click, so the state, the fade and the banner's
        // removal belong to the tap itself, while the old page is still up.
        Assert.True(ctrl.UITitle.ActiveSelf);

        title.Host.StepUntil(() => !ctrl.UITitle.ActiveSelf, 60);
        // Read at the very step where the old page vanished. An alpha below 1 here would mean that
        // the player could see the swap.
        Assert.True(title.Fade.Alfa >= 1f);
        Assert.True(ctrl.UISelect.ActiveSelf);
        Assert.True(ctrl.CtrlOBJ.ActiveSelf);
        Assert.Equal(ContentCatalog.MusicSelect, title.Music);

        title.RunUntilFadeEnds();
        Assert.False(ctrl.FadeOBJ.ActiveSelf);
        Assert.Equal(0, title.BannersShown);
        Assert.Equal(1f, title.Volume);
    }

    [Fact]
    public void The_select_page_of_a_fresh_store_shows_stage_1_not_cleared()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_Start");
        var ctrl = title.Ctrl;

        Assert.Equal(ContentCatalog.StageNotClearPicture(1), TitleHarness.PictureOf(ctrl.SamneOldImage));
        Assert.Equal(ContentCatalog.StageNotClearPicture(1), TitleHarness.PictureOf(title.StageButton(1).GetChild(1)));
        Assert.False(ctrl.ClearImage.ActiveSelf);
        Assert.False(ctrl.ViewButton.RequireComponent<Engine.UI.Button>().Interactable);
        // The view button is checked both for being unpressable and for its half-bright tint,
        // since one could be right without the other. The play button gets the same pair of checks
        // with the opposite result.
        Assert.Equal(new Engine.Core.Color(0.5f, 0.5f, 0.5f, 1f), title.ColorOf(ctrl.ViewButton));
        Assert.True(ctrl.PlayButton.RequireComponent<Engine.UI.Button>().Interactable);
        Assert.Equal(Engine.Core.Color.White, title.ColorOf(ctrl.PlayButton));
        Assert.Equal("--:--.-", title.ShownBestTime());
        Assert.Equal("001", title.ShownStageNumber());
        Assert.Equal(Engine.Core.Color.FromBytes(255, 128, 200), title.ColorOf(ctrl.StatusColorImage));
        // The puzzle's stage already follows the selection when the page opens, before play is
        // pressed.
        Assert.Equal(1, Game.Puzzle.PuzzleCtrl.StageLevel);
    }

    [Theory]
    [InlineData("Button_Title_Howto", "UIHowto", TitleStates.HowtoFromTitle)]
    [InlineData("Button_Title_About", "UIAbout", TitleStates.AboutFromTitle)]
    public void The_how_to_and_about_pages_keep_the_title_music_and_banner_and_back_returns(string button, string page, int state)
    {
        var title = TitleHarness.Settled();
        // Starts are counted because the name of the playing music would read the same if the
        // title music had been started over.
        var musicStarts = title.Host.Audio.Events.Count(e => e.Action == "music");

        title.ClickThrough(button);
        Assert.Equal(state, TitleCtrl.UI_Scene);
        Assert.True(title.Find(page).ActiveSelf);
        Assert.False(title.Ctrl.UITitle.ActiveSelf);
        Assert.True(title.Ctrl.CtrlOBJ.ActiveSelf);

        title.ClickThrough("Button_Back");
        Assert.Equal(TitleStates.BackToTitle, TitleCtrl.UI_Scene);
        Assert.True(title.Ctrl.UITitle.ActiveSelf);
        Assert.False(title.Find(page).ActiveSelf);
        Assert.False(title.Ctrl.CtrlOBJ.ActiveSelf);
        Assert.Equal(musicStarts, title.Host.Audio.Events.Count(e => e.Action == "music"));
        Assert.Equal(1, title.BannersShown);
        Assert.Equal(ContentCatalog.MusicTitle, title.Music);
    }

    [Theory]
    [InlineData("Button_Title_Start", "Button_Menu_Play")]
    [InlineData("Button_Title_About", "Button_Menu_About")]
    [InlineData("Button_Title_Howto", "Button_Menu_Howto")]
    public void A_menu_item_for_the_page_already_shown_does_nothing(string reach, string item)
    {
        var title = TitleHarness.Settled();
        title.ClickThrough(reach);
        var state = TitleCtrl.UI_Scene;
        title.Click("Button_Select_Menu");
        Assert.True(title.Ctrl.MenuOBJ.ActiveSelf);
        // Read after the menu is opened, so the menu button's own sound is left out.
        var effects = title.EffectCount;

        title.Click(item);
        // A swap comes about 30 frames after a tap, so 40 frames are enough for a wrongly started
        // page change to show itself.
        title.Step(40);
        Assert.Equal(effects, title.EffectCount);
        Assert.Equal(state, TitleCtrl.UI_Scene);
        Assert.False(TitleCtrl.FadeFlag);
        Assert.True(title.Ctrl.MenuOBJ.ActiveSelf);
    }

    [Fact]
    public void From_select_the_menu_about_item_starts_the_banner_at_the_tap_and_the_title_music_at_full_black()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_Start");
        title.Click("Button_Select_Menu");

        title.Click("Button_Menu_About");
        // Kept to measure how long after the tap the title music starts.
        var tapped = title.Host.Frame;
        Assert.Equal(1, title.BannersShown);
        Assert.Equal(ContentCatalog.MusicSelect, title.Music);
        title.Step(15);
        // Halfway through the 30-frame fade the select music is at 1 - 15/30 = 0.5. One frame is
        // worth about 0.033, so the tolerance of 0.05 forgives being one frame off.
        Assert.Equal(0.5f, title.Volume, 0.05f);

        title.Host.StepUntil(() => !title.Ctrl.UISelect.ActiveSelf, 60);
        var titleMusic = title.Host.Audio.Events.Last(e => e.Action == "music");
        Assert.Equal(ContentCatalog.MusicTitle, titleMusic.Clip);
        // The music must start in the same frame as the page swap, which is where StepUntil has
        // just stopped.
        Assert.Equal(title.Host.Frame, titleMusic.Frame);
        // Half a second at 60 frames a second is 30 frames, with up to two more allowed for the
        // fade to start and the swap to follow.
        Assert.InRange(titleMusic.Frame - tapped, 30, 32);
        Assert.True(title.Ctrl.UIAbout.ActiveSelf);
        Assert.False(title.Ctrl.MenuOBJ.ActiveSelf);
        Assert.True(title.Ctrl.CtrlOBJ.ActiveSelf);

        title.RunUntilFadeEnds();
        Assert.Equal(1f, title.Volume);
    }

    [Fact]
    public void The_menu_play_item_leaves_the_about_page_for_select_with_its_old_selection()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_Start");
        title.Click(title.StageButton(3));
        // Gives the move to stage 3 time to finish before the menu is opened.
        title.Step(40);
        title.Click("Button_Select_Menu");
        title.ClickThrough("Button_Menu_About");
        title.Click("Button_Select_Menu");

        title.ClickThrough("Button_Menu_Play");
        Assert.Equal(TitleStates.SelectFromMenu, TitleCtrl.UI_Scene);
        Assert.True(title.Ctrl.UISelect.ActiveSelf);
        Assert.False(title.Ctrl.UIAbout.ActiveSelf);
        Assert.Equal(0, title.BannersShown);
        Assert.Equal(ContentCatalog.MusicSelect, title.Music);
        // Coming back through the menu keeps stage 3, whereas Start on the title page sets the
        // selection to 1.
        Assert.Equal(3, TitleCtrl.SelectID);
    }

    [Fact]
    public void Back_from_select_brings_the_title_music_and_the_banner_back()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_Start");

        title.ClickThrough("Button_Back");
        Assert.True(title.Ctrl.UITitle.ActiveSelf);
        Assert.False(title.Ctrl.UISelect.ActiveSelf);
        Assert.Equal(ContentCatalog.MusicTitle, title.Music);
        // The banner was taken down on the way to select, so a count of 1 means it has been shown
        // again, and only once.
        Assert.Equal(1, title.BannersShown);
    }

    [Fact]
    public void The_menu_button_opens_and_closes_the_menu_and_a_tap_beside_it_closes_it_too()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_About");

        title.Click("Button_Select_Menu");
        Assert.True(title.Ctrl.MenuOBJ.ActiveSelf);
        title.Click("Button_Select_Menu");
        Assert.False(title.Ctrl.MenuOBJ.ActiveSelf);

        title.Click("Button_Select_Menu");
        // A tap at a bare point and not on a named control, to hit the space beside the menu. The
        // unchanged UI_Scene below shows that the tap did nothing but close it.
        title.Host.Click(new System.Numerics.Vector2(540f, 200f));
        Assert.False(title.Ctrl.MenuOBJ.ActiveSelf);
        Assert.Equal(TitleStates.AboutFromTitle, TitleCtrl.UI_Scene);
    }
}
