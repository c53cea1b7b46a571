/*
 * Drives the puzzle screen through a harness and checks the ways out of play: the menu, the back
 * button's exit dialog, retry and return to title. Each test starts its own game, presses buttons
 * by name, advances frames with Step and then reads the controller's objects, the engine's time
 * scale and the static state in PuzzleCtrl. A pause shows as time scale 0 with the pieces and tray
 * hidden, and the helper AssertPlayAreaShown checks that hiding. Tests that leave the scene take
 * hold of the old controller or fade first, because the reload puts another controller in its
 * place.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Services;
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

public sealed class PuzzleMenuTests
{
    [Fact]
    public void The_menu_pauses_play_and_closing_it_resumes_where_the_clock_stood()
    {
        var game = PuzzleHarness.Playing();
        // Some play time must pass first, so that the clock has a value other than its start to
        // hold on to.
        game.Step(63);
        var ctrl = game.Ctrl;

        game.Click("MenuButton");
        var stood = game.ShownTime(ctrl.TimeOBJ);
        // Read after the click, so any frames the click itself uses are not counted as time that
        // slipped through the pause.
        var now = game.Now;
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Assert.True(ctrl.MenuOBJ.ActiveSelf);
        AssertPlayAreaShown(ctrl, false);

        // At time scale 1 these 180 frames would add about three seconds, so a pause that leaks
        // shows up clearly.
        game.Step(180);
        Assert.Equal(now, game.Now);
        Assert.Equal(stood, game.ShownTime(ctrl.TimeOBJ));

        game.Click("CloseButton");
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.False(ctrl.MenuOBJ.ActiveSelf);
        AssertPlayAreaShown(ctrl, true);
        game.Step(60);
        // Sixty frames are one second at 1/60 s each, and one frame either way is allowed.
        // Measuring from the value read during the pause shows that the clock goes on from there
        // without a jump.
        Assert.InRange(game.Now - now, 59f / 60f, 61f / 60f);
        // One tap sound comes from opening the menu and one from closing it.
        Assert.Equal(2, game.Effects().Count(e => e == ContentCatalog.SeSystemTap));
    }

    [Fact]
    public void Back_in_play_pauses_behind_the_exit_dialog_and_cancel_resumes()
    {
        var game = PuzzleHarness.Playing();
        game.Step(30);
        var ctrl = game.Ctrl;

        game.PressBack();
        var now = game.Now;
        Assert.True(ctrl.ExitDialog.ActiveSelf);
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        AssertPlayAreaShown(ctrl, false);
        Assert.Contains(ContentCatalog.SeSystemTap, game.Effects());
        game.Step(60);
        // The game clock is compared exactly, since a single running frame would already be a
        // failure.
        Assert.Equal(now, game.Now);

        game.Click("No");
        Assert.False(ctrl.ExitDialog.ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        AssertPlayAreaShown(ctrl, true);
        // Cancel has to leave the platform's quit call unmade; the next test covers the other
        // answer.
        Assert.False(game.Host.Platform.QuitCalled);
    }

    [Fact]
    public void Yes_in_the_exit_dialog_quits()
    {
        var game = PuzzleHarness.Playing();
        game.PressBack();

        game.Click("Yes");
        Assert.True(game.Host.Platform.QuitCalled);
    }

    [Fact]
    public void Back_with_the_menu_open_shows_the_dialog_over_it_and_cancel_keeps_the_pause()
    {
        var game = PuzzleHarness.Playing();
        var ctrl = game.Ctrl;
        game.Click("MenuButton");

        game.PressBack();
        Assert.True(ctrl.ExitDialog.ActiveSelf);
        Assert.True(ctrl.MenuOBJ.ActiveSelf);

        game.Click("No");
        Assert.False(ctrl.ExitDialog.ActiveSelf);
        Assert.True(ctrl.MenuOBJ.ActiveSelf);
        // The menu still holds the pause after the dialog is gone, so cancelling must not set the
        // time scale back to 1 here. Only closing the menu does that.
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        AssertPlayAreaShown(ctrl, false);

        game.Click("CloseButton");
        AssertPlayAreaShown(ctrl, true);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Back_during_the_fade_in_stops_the_fade_until_the_dialog_is_cancelled()
    {
        var game = PuzzleHarness.Boot();
        // Ten frames leave the fade part way, with the state still FadeIn and the overlay still in
        // front of the play area.
        game.Step(10);
        game.PressBack();
        var alfa = game.Fade.alfa;
        game.Step(60);
        Assert.Equal(PuzzleStates.FadeIn, PuzzleCtrl.UI_Scene);
        // Exact equality is meant: with time stopped, the fade value must not move at all in sixty
        // frames.
        Assert.Equal(alfa, game.Fade.alfa);

        // The dialog lies in front of the fade overlay, so it can be pressed while the screen is still dark.
        game.Click("No");
        Assert.False(game.Ctrl.ExitDialog.ActiveSelf);
        // Reaching the next state shows that the fade picks up again after the cancel and was not
        // merely left standing.
        game.RunUntilState(PuzzleStates.StartZoom, 60);
    }

    [Fact]
    public void Back_does_nothing_while_input_is_off()
    {
        var game = PuzzleHarness.Playing();
        game.PlayToClear();
        Assert.Equal(PuzzleStates.WhiteFlash, PuzzleCtrl.UI_Scene);
        // The effect list keeps growing from the start of play, so the count before the press is
        // the baseline for finding no new tap sound.
        var taps = game.Effects().Count(e => e == ContentCatalog.SeSystemTap);

        game.PressBack();
        Assert.False(game.Ctrl.ExitDialog.ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Equal(taps, game.Effects().Count(e => e == ContentCatalog.SeSystemTap));
        // The clear sequence must still run through to the result, which it could not do if the
        // ignored press had stopped time.
        game.RunUntilState(PuzzleStates.Result, 240);
    }

    [Fact]
    public void Cancelling_the_exit_dialog_on_the_result_screen_keeps_the_pieces_and_tray_away()
    {
        var game = PuzzleHarness.Playing();
        game.RunToResult();
        var ctrl = game.Ctrl;

        game.PressBack();
        Assert.True(ctrl.ExitDialog.ActiveSelf);
        game.Click("No");

        Assert.False(ctrl.ExitDialog.ActiveSelf);
        Assert.True(ctrl.ResultOBJ.ActiveSelf);
        // Cancel brings the play area back during play, but the result screen has already put it
        // away, so here it must stay hidden although time runs again.
        AssertPlayAreaShown(ctrl, false);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Retry_fades_out_and_reloads_the_same_stage_with_a_new_shuffle()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 9 });
        // Both the tray order and the controller are kept from before the retry: the order to show
        // that the shuffle differs, the controller to tell when the scene has been replaced.
        var before = game.TrayOrder();
        var ctrl = game.Ctrl;
        game.Click("MenuButton");
        // Taken before the reload, because afterwards the harness hands out the objects of the new
        // scene.
        var music = game.Host.Audio.Music;

        game.Click("RetryButton");
        Assert.Equal(PuzzleStates.LeaveForRetry, PuzzleCtrl.UI_Scene);
        Assert.True(PuzzleCtrl.FadeFlag);
        Assert.True(ctrl.FadeOBJ.ActiveSelf);
        // The menu had stopped time, and the fade out needs it running, so the retry has to lift
        // the pause itself.
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.True(ctrl.ClassAdmob!.Banner!.Destroyed);

        // The reload has happened once the harness returns another controller object; the static
        // state alone would not tell the two scenes apart.
        game.Host.StepUntil(() => game.Ctrl != ctrl, 60);
        Assert.Equal(9, PuzzleCtrl.StageLevel);
        Assert.Equal(PuzzleStates.FadeIn, PuzzleCtrl.UI_Scene);
        Assert.True(PuzzleCtrl.FadeFlag);
        Assert.NotEqual(before, game.TrayOrder());
        // Retry leaves the music playing at full volume until the reload.
        Assert.Equal(1f, music!.Volume);
        game.RunUntilState(PuzzleStates.Playing);
    }

    [Fact]
    public void Title_fades_the_music_out_and_asks_for_the_title_page()
    {
        var game = PuzzleHarness.Playing();
        var ctrl = game.Ctrl;
        game.Click("MenuButton");

        game.Click("TitleButton");
        Assert.Equal(PuzzleStates.LeaveForTitle, PuzzleCtrl.UI_Scene);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.True(ctrl.FadeOBJ.ActiveSelf);
        Assert.Equal(0, MobileAds.BannersShown);

        var fade = game.Fade;
        game.Step(20);
        // Twenty frames in, the overlay must be part way: a fade that jumps to black or hardly
        // moves falls outside these bounds.
        Assert.InRange(fade.frame!.Color.a, 0.5f, 0.8f);

        game.RunUntilTitleRequested();
        // The controller and fade caught before leaving are read here, so the values are those at
        // the moment the title was asked for: silent and fully dark.
        Assert.Equal(0f, ctrl.ClassSound!.Volume);
        Assert.Equal(1f, fade.alfa);
        Assert.Equal(TitleStates.TitlePage, TitleCtrl.UI_Scene);
        // The title's fade counts from this time, so it must be the current frame's time; an older
        // one would make that fade start part way through.
        Assert.Equal(game.Now, TitleCtrl.FadeTime);
    }

    /// <summary>
    /// Compares the tray and the 36 pieces with one expected flag, so a single piece left in the
    /// wrong state fails the check. Piece ids start at 1, hence the range from 1 and not from index
    /// 0.
    /// </summary>
    private static void AssertPlayAreaShown(PuzzleCtrl ctrl, bool shown)
    {
        Assert.Equal(shown, ctrl.PieceBoxOBJ.ActiveSelf);
        Assert.All(Enumerable.Range(1, 36), i => Assert.Equal(shown, ctrl.DataOBJ[i].ActiveSelf));
    }

    [Fact]
    public void The_menu_panel_leaves_no_empty_band_under_its_items()
    {
        var game = PuzzleHarness.Playing();
        game.Click("MenuButton");
        var menu = game.Ctrl.MenuOBJ;
        // Positions are centres and Y grows upwards, so the lower edge is the centre less half the
        // height. The results are compared directly, which needs the panel and the items to share
        // one parent.
        float Bottom(SceneObject o) => o.LocalPosition.Y - o.Size.Y / 2f;
        var panel = menu.Find("Panel")!;
        // The panel's picture draws its dashed border 58 units above its bottom edge.
        var border = Bottom(panel) + 58f;
        // The smallest lower edge belongs to the item that reaches furthest down, whichever of the
        // three that is.
        var lastItem = new[] { "RetryButton", "TitleButton", "Heading" }.Min(n => Bottom(menu.Find(n)!));
        // For a panel centred on 0 and 600 high, the bottom is -300 and the border -242. A last
        // item ending at -200 leaves a band of 42, which lies within the allowed 20 to 100.
        var band = lastItem - border;
        Assert.True(band >= 20f && band <= panel.Size.Y / 6f, $"{band:0} units of the panel's {panel.Size.Y:0} lie empty under its last item");
    }
}
