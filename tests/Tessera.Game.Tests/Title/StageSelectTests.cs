/*
 * Covers the stage select page: choosing a stage with its cross-fade, the record and album of a
 * cleared stage, the start of play and the scrolling strip. A tap on a stage sets FlagSelect, and
 * while that is up further taps and the play button are ignored, so tests that go on wait for it
 * to clear. Two preview images take turns as old and new, with SamneFlag telling which is in
 * front. Selection state sits in static members of TitleCtrl and PuzzleCtrl, and the latter
 * carries the stage into the puzzle scene.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

public sealed class StageSelectTests
{
    /// <summary>
    /// ClickThrough also waits for the page change, so the select page is ready for taps on return,
    /// with stage 1 selected.
    /// </summary>
    private static TitleHarness OnSelect(TitleRun? run = null)
    {
        var title = TitleHarness.Settled(run);
        title.ClickThrough("Button_Title_Start");
        return title;
    }

    /// <summary>
    /// Records of a player who has cleared just this stage; the time is in milliseconds.
    /// </summary>
    private static TitleRun Cleared(int stage, int bestTime) => new()
    {
        Records = new Dictionary<string, int> { [StageRecords.ClearKey(stage)] = 1, [StageRecords.TimeKey(stage)] = bestTime },
    };

    [Fact]
    public void Moving_from_stage_1_to_2_is_halfway_a_quarter_second_after_the_tap()
    {
        var title = OnSelect();
        var ctrl = title.Ctrl;
        // The image in front before the first change, and so the one that fades out.
        var oldPreview = ctrl.SamneOldImage;

        title.Click(title.StageButton(2));
        Assert.True(TitleCtrl.FlagSelect);
        Assert.Equal(ContentCatalog.StageNotClearPicture(2), TitleHarness.PictureOf(ctrl.SamneNewImage));
        Assert.Equal("002", title.ShownStageNumber());
        // 15 frames are a quarter second, half of the change. The colours are plain midpoints:
        // from (255, 128, 200) for stage 1 to (0, 192, 255) for stage 2 gives 127.5, 160 and
        // 227.5.
        title.Step(15);

        var colour = title.ColorOf(ctrl.StatusColorImage);
        Assert.Equal(127.5f / 255f, colour.r, 0.002f);
        Assert.Equal(160f / 255f, colour.g, 0.002f);
        Assert.Equal(227.5f / 255f, colour.b, 0.002f);
        Assert.Equal(0.5f, title.ColorOf(oldPreview).a, 0.002f);
        // The stage to play is set by the tap and does not wait for the fade.
        Assert.Equal(2, Game.Puzzle.PuzzleCtrl.StageLevel);
    }

    [Fact]
    public void At_the_end_of_the_cross_fade_the_new_preview_is_in_front_and_the_old_one_beneath_and_opaque()
    {
        var title = OnSelect();
        var ctrl = title.Ctrl;
        title.Click(title.StageButton(2));
        // The change takes about 30 frames; the limit of 40 makes one that never ends fail.
        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);

        Assert.Equal(Color.FromBytes(0, 192, 255), title.ColorOf(ctrl.StatusColorImage));
        Assert.True(ctrl.SamneFlag);
        // A higher sibling index is drawn later and so in front. The old image is opaque again
        // because it will be needed for the next change.
        Assert.Equal(0, ctrl.SamneOldImage.GetSiblingIndex());
        Assert.Equal(1, ctrl.SamneNewImage.GetSiblingIndex());
        Assert.Equal(1f, title.ColorOf(ctrl.SamneOldImage).a);

        // The next change fades the other preview out and fills the one now behind.
        title.Click(title.StageButton(3));
        // The roles have swapped: after one change the image named old is the one behind, so stage
        // 3's picture goes there and SamneFlag turns back to false at the end.
        Assert.Equal(ContentCatalog.StageNotClearPicture(3), TitleHarness.PictureOf(ctrl.SamneOldImage));
        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);
        Assert.False(ctrl.SamneFlag);
        Assert.Equal(1, ctrl.SamneOldImage.GetSiblingIndex());
        Assert.Equal(Color.FromBytes(145, 150, 255), title.ColorOf(ctrl.StatusColorImage));
    }

    [Fact]
    public void Tapping_the_selected_stage_or_any_stage_during_a_change_does_nothing_and_makes_no_sound()
    {
        var title = OnSelect();
        var effects = title.EffectCount;
        title.Click(title.StageButton(1));
        Assert.False(TitleCtrl.FlagSelect);
        Assert.Equal(effects, title.EffectCount);

        title.Click(title.StageButton(2));
        title.Click(title.StageButton(4));
        Assert.Equal(2, TitleCtrl.SelectID);
        // Of the two taps, the first makes its sound and the second, during the change, adds none.
        Assert.Equal(effects + 1, title.EffectCount);
    }

    [Fact]
    public void A_cleared_stage_shows_its_picture_badge_best_time_and_a_usable_view_button()
    {
        var title = OnSelect(Cleared(5, 83456));
        var ctrl = title.Ctrl;
        Assert.Equal(ContentCatalog.StagePicture(5), TitleHarness.PictureOf(title.StageButton(5).GetChild(1)));
        Assert.Equal(ContentCatalog.StageNotClearPicture(4), TitleHarness.PictureOf(title.StageButton(4).GetChild(1)));

        title.Click(title.StageButton(5));
        Assert.True(ctrl.ClearImage.ActiveSelf);
        Assert.Equal(ContentCatalog.StagePicture(5), TitleHarness.PictureOf(ctrl.SamneNewImage));
        // 83456 ms are 1 minute and 23.456 seconds. The tenths are cut off and not rounded, since
        // rounding would show 23.5.
        Assert.Equal("01:23.4", title.ShownBestTime());
        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);
        Assert.True(ctrl.ViewButton.RequireComponent<Button>().Interactable);
        Assert.Equal(Color.White, title.ColorOf(ctrl.ViewButton));

        title.Click(title.StageButton(4));
        Assert.False(ctrl.ClearImage.ActiveSelf);
        // The badge goes at the tap, but the button's state is checked a frame later, once the
        // page has updated.
        title.Step();
        Assert.False(ctrl.ViewButton.RequireComponent<Button>().Interactable);
    }

    /// <summary>
    /// Negative times and one too long for the display show dashes, while 0 counts as a time. Both
    /// ends of int are tried so that the formatting holds at the extremes.
    /// </summary>
    [Theory]
    [InlineData(-1, "--:--.-")]
    [InlineData(-61000, "--:--.-")]
    [InlineData(int.MinValue, "--:--.-")]
    [InlineData(int.MaxValue, "--:--.-")]
    [InlineData(0, "00:00.0")]
    public void A_stored_best_time_no_clear_could_leave_reads_as_no_record(int stored, string shown)
    {
        var title = OnSelect(Cleared(5, stored));

        title.Click(title.StageButton(5));

        Assert.Equal(shown, title.ShownBestTime());
    }

    [Fact]
    public void The_album_shows_the_whole_picture_with_the_stage_logo_and_closes_again()
    {
        var title = OnSelect(Cleared(2, 60000));
        var ctrl = title.Ctrl;
        title.Click(title.StageButton(2));
        // The view button becomes usable when the change has ended, so the album cannot be opened
        // earlier.
        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);

        title.Click(ctrl.ViewButton);
        Assert.True(ctrl.AlbumOBJ.ActiveSelf);
        Assert.Equal(ContentCatalog.StagePicture(2), TitleHarness.PictureOf(ctrl.AlbumOBJ.GetChild(1)));
        // The logo is looked up in two steps: the table gives the logo for stage 2, and the
        // catalogue its picture in the language's folder.
        Assert.Equal(ContentCatalog.Logo(ContentCatalog.Japan, StageTables.NewStageLogoInfo()[2]), TitleHarness.PictureOf(ctrl.AlbumOBJ.GetChild(2)));

        title.Click("Button_Select_Album_Close");
        Assert.False(ctrl.AlbumOBJ.ActiveSelf);
    }

    [Fact]
    public void The_view_button_of_a_stage_not_cleared_cannot_open_the_album()
    {
        var title = OnSelect();
        title.Click(title.Ctrl.ViewButton);
        Assert.False(title.Ctrl.AlbumOBJ.ActiveSelf);
    }

    [Fact]
    public void Play_fades_out_with_input_off_and_loads_the_chosen_stage()
    {
        var title = OnSelect();
        title.Click(title.StageButton(3));
        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);

        title.Click(title.Ctrl.PlayButton);
        Assert.Equal(TitleStates.StartStage, TitleCtrl.UI_Scene);
        // With the event system off, no second tap can reach the page during the fade.
        Assert.False(title.Ctrl.EventSystem.ActiveSelf);
        title.Step(15);
        // The music is already silent after a quarter second, ahead of the scene change.
        Assert.Equal(0f, title.Volume);

        title.Host.StepUntil(() => title.Engine.CurrentScene!.Name == TesseraGame.GameSceneName, 60);
        Assert.Equal(3, Game.Puzzle.PuzzleCtrl.StageLevel);
        Assert.Equal(Game.Puzzle.PuzzleStates.FadeIn, Game.Puzzle.PuzzleCtrl.UI_Scene);
        Assert.True(Game.Puzzle.PuzzleCtrl.FadeFlag);
        // The puzzle scene starts its own fade in the very frame it is loaded, so the two times
        // are equal.
        Assert.Equal(title.Now, Game.Puzzle.PuzzleCtrl.FadeTime);
    }

    [Fact]
    public void Play_during_a_selection_change_does_nothing()
    {
        var title = OnSelect();
        title.Click(title.StageButton(3));
        title.Click(title.Ctrl.PlayButton);
        // The page state is unchanged and input still on, so the tap was dropped and not kept for
        // later.
        Assert.Equal(TitleStates.SelectFromTitle, TitleCtrl.UI_Scene);
        Assert.True(title.Ctrl.EventSystem.ActiveSelf);
    }

    [Fact]
    public void The_strip_scrolls_sideways_and_is_back_at_its_start_when_the_page_opens_again()
    {
        var title = OnSelect();
        var strip = title.Ctrl.StageScroll;
        var from = title.Host.ScreenCentre(title.StageButton(3));
        // Dragging 600 pixels to the left brings later stages into view, which raises the position
        // from 0.
        title.Host.Drag(from, from - new System.Numerics.Vector2(600f, 0f));
        Assert.True(strip.HorizontalNormalizedPosition > 0.05f);

        title.ClickThrough("Button_Back");
        title.ClickThrough("Button_Title_Start");
        // Exactly 0 and not merely close: the strip is set back when the page opens.
        Assert.Equal(0f, strip.HorizontalNormalizedPosition);
    }
}
