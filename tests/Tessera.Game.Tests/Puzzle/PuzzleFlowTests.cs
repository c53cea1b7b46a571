/*
 * Checks how a stage opens and what its set-up leaves behind: the order and length of the opening
 * states, the clock, the shuffled tray, the overlays, the pictures for the language, the music and
 * the stage number. The current state is the static PuzzleCtrl.UI_Scene, which goes from FadeIn
 * through StartZoom and StartPictureFade to Playing. Tests of the opening use Boot and step
 * through it, while tests of the clock use Playing to begin after it. Frame counts stand for time
 * at 60 frames a second.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

public sealed class PuzzleFlowTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_stage_opens_through_fade_zoom_and_fade_into_play_in_about_two_seconds()
    {
        var game = PuzzleHarness.Boot();
        var began = new Dictionary<int, float>();
        var order = new List<int>();
        game.Host.StepUntil(() =>
        {
            // Notes a state only when it differs from the last one, so a state lasting many frames
            // gives one entry and the time it began.
            if (order.Count == 0 || order[^1] != PuzzleCtrl.UI_Scene)
            {
                order.Add(PuzzleCtrl.UI_Scene);
                began[PuzzleCtrl.UI_Scene] = game.Now;
            }
            return PuzzleCtrl.UI_Scene == PuzzleStates.Playing;
        }, 300);

        // States seen before FadeIn are dropped, as only the order from there on matters.
        Assert.Equal([PuzzleStates.FadeIn, PuzzleStates.StartZoom, PuzzleStates.StartPictureFade, PuzzleStates.Playing], order.SkipWhile(s => s != PuzzleStates.FadeIn));
        // A change is seen only at a frame boundary, so each length may run over by up to two
        // frames: 0.5 s may read as 0.533 s. The three lengths add up to the two seconds of play's
        // delay.
        Assert.InRange(began[PuzzleStates.StartZoom] - began[PuzzleStates.FadeIn], 0.5f, 0.5f + 2 * Frame);
        Assert.InRange(began[PuzzleStates.StartPictureFade] - began[PuzzleStates.StartZoom], 0.5f, 0.5f + 2 * Frame);
        Assert.InRange(began[PuzzleStates.Playing] - began[PuzzleStates.StartPictureFade], 1f, 1f + 2 * Frame);
        Assert.False(game.Ctrl.StartOBJ.ActiveSelf);
        Assert.False(game.Ctrl.FadeOBJ.ActiveSelf);
        Assert.True(game.Ctrl.scrollRect.Enabled);
    }

    [Fact]
    public void The_start_picture_grows_to_full_size_then_fades_out()
    {
        var game = PuzzleHarness.Boot();
        game.RunUntilState(PuzzleStates.StartZoom);
        // The tray must not scroll before play begins.
        Assert.False(game.Ctrl.scrollRect.Enabled);
        // 15 frames are 0.25 s, half of the 0.5 s zoom, so the scale should be near 0.5.
        game.Step(15);
        Assert.InRange(game.Ctrl.StartOBJ.LocalScale.X, 0.45f, 0.55f);

        game.RunUntilState(PuzzleStates.StartPictureFade);
        Assert.Equal(1f, game.Ctrl.StartOBJ.LocalScale.X);
        // 30 frames are half of the one-second fade, which leaves an alpha near 0.5.
        game.Step(30);
        Assert.InRange(game.Ctrl.StartColor!.Color.a, 0.45f, 0.55f);
    }

    [Fact]
    public void The_running_clock_starts_at_zero_and_counts_play()
    {
        var game = PuzzleHarness.Playing();
        var time = game.Ctrl.TimeOBJ;
        game.Step();
        Assert.Equal("00:00.0", game.ShownTime(time));

        // This makes 63 frames, or 1.05 s. The extra half tenth keeps the reading clear of a digit
        // change, and 3660 frames more give 62.05 s, shown as "01:02.0".
        game.Step(62);
        Assert.Equal("00:01.0", game.ShownTime(time));
        game.Step(60 * 61);
        Assert.Equal("01:02.0", game.ShownTime(time));
    }

    [Fact]
    public void The_clock_stands_still_while_input_is_off()
    {
        var game = PuzzleHarness.Playing();
        game.Step(63);
        var shown = game.ShownTime(game.Ctrl.TimeOBJ);

        game.Ctrl.EventSystem.SetActive(false);
        // Two seconds pass here, enough to change the display if the clock still ran.
        game.Step(120);
        Assert.Equal(shown, game.ShownTime(game.Ctrl.TimeOBJ));
    }

    [Fact]
    public void Set_up_paints_every_piece_and_shuffles_the_tray()
    {
        var game = PuzzleHarness.Boot();
        var ctrl = game.Ctrl;

        // Pieces are numbered from 1, so entry 0 stays empty and an id can be used directly as the
        // index.
        Assert.Null(ctrl.DataOBJ[0]);
        Assert.Equal(Enumerable.Range(1, 36), Enumerable.Range(1, 36).Select(i => game.PieceData(i).PieceID));
        // All pieces share one material, so setting its picture once paints the whole set.
        Assert.All(Enumerable.Range(1, 36), i =>
            Assert.Same(ctrl.PieceMaterial, ctrl.DataOBJ[i].GetChild(0).RequireComponent<MeshRenderer>().Material));
        Assert.Same(ctrl.PuzzleImage, ctrl.PieceMaterial.MainPicture);
        Assert.Equal(ContentCatalog.StagePicture(1), ctrl.PuzzleImage!.Path);
        // Sorted, the tray must hold each id exactly once; unsorted, it must differ from the plain
        // sequence.
        Assert.Equal(Enumerable.Range(1, 36), game.TrayOrder().Order());
        Assert.NotEqual(Enumerable.Range(1, 36), game.TrayOrder());
        Assert.Equal(0f, ctrl.scrollRect.HorizontalNormalizedPosition);
    }

    [Fact]
    public void The_scene_starts_with_the_overlays_it_relies_on()
    {
        var game = PuzzleHarness.Boot();
        var ctrl = game.Ctrl;

        Assert.True(ctrl.FadeOBJ.ActiveSelf);
        Assert.True(ctrl.StartOBJ.ActiveSelf);
        Assert.True(ctrl.EventSystem.ActiveSelf);
        Assert.False(ctrl.MenuOBJ.ActiveSelf);
        Assert.False(ctrl.ExitDialog.ActiveSelf);
        Assert.False(ctrl.NewRecodeOBJ.ActiveSelf);
        // The result panel is checked only after a frame has run, unlike the overlays above, which
        // are checked straight after boot.
        game.Step();
        Assert.False(ctrl.ResultOBJ.ActiveSelf);
        Assert.Equal(PuzzleStates.FadeIn, PuzzleCtrl.UI_Scene);
    }

    /// <summary>
    /// The number is the controller's LANGUAGE value; a system language outside the three supported
    /// ones falls back to English.
    /// </summary>
    public static TheoryData<SystemLanguage, int, string> Languages => new()
    {
        { SystemLanguage.Japanese, 0, ContentCatalog.Japan },
        { SystemLanguage.English, 2, ContentCatalog.English },
        { SystemLanguage.Other, 2, ContentCatalog.English },
        { SystemLanguage.Korean, 1, ContentCatalog.Korea },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_device_language_chooses_the_pictures(SystemLanguage system, int expected, string folder)
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Language = system, Stage = 2 });
        var ctrl = game.Ctrl;

        Assert.Equal(expected, ctrl.LANGUAGE);
        Assert.Equal(ContentCatalog.GameStart(folder), PictureOf(ctrl.StartOBJ));
        // Children are addressed by position, so reordering them in the scene breaks these checks
        // even if the pictures are right.
        Assert.Equal(ContentCatalog.ExitDialog(folder), PictureOf(ctrl.ExitDialog.GetChild(1)));
        Assert.Equal(ContentCatalog.GameMenuRetry(folder), PictureOf(ctrl.MenuOBJ.GetChild(2)));
        Assert.Equal(ContentCatalog.GameMenuTitle(folder), PictureOf(ctrl.MenuOBJ.GetChild(3)));
        Assert.Equal(ContentCatalog.GameResultHeading(folder), PictureOf(ctrl.ResultOBJ.GetChild(5)));
        Assert.Equal(ContentCatalog.GameResultNext(folder), PictureOf(ctrl.ResultOBJ.GetChild(6)));
        Assert.Equal(ContentCatalog.GameResultSelect(folder), PictureOf(ctrl.ResultOBJ.GetChild(7)));
        Assert.Equal(ContentCatalog.GameNewRecord(folder), PictureOf(ctrl.NewRecodeOBJ));
        Assert.Equal(ContentCatalog.GameShareButton(folder), PictureOf(ctrl.ResultOBJ.GetChild(9)));
        Assert.Equal(ContentCatalog.GameHeader(folder), PictureOf(ctrl.TimeOBJ.Parent!));
        // Japanese is left out of the check, so it may be held beside the chosen language, but no
        // further language may be.
        var others = Enumerable.Range(0, ctrl.language.Count).Where(l => l != expected && l != Tessera.Game.Foundation.Languages.JAPANESE);
        Assert.DoesNotContain(others, ctrl.language.Holds);
        // Stage 2 has logo variant 1, drawn in the chosen language.
        Assert.Equal(ContentCatalog.Logo(folder, 1), ctrl.LogoImage!.Path);
        Assert.Same(ctrl.LogoImage, ctrl.CenterMaterial.MainPicture);
    }

    [Fact]
    public void A_stage_without_a_logo_shows_the_empty_logo_in_either_language()
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Language = SystemLanguage.Korean, Stage = 1 });

        // LogoNone takes no language folder, unlike the numbered logos.
        Assert.Equal(ContentCatalog.LogoNone, game.Ctrl.LogoImage!.Path);
        Assert.Equal(ContentCatalog.LogoNone, PictureOf(game.Ctrl.LogoOBJ));
    }

    [Fact]
    public void Start_plays_the_stage_music_rising_from_silence_and_shows_the_stage_number()
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Stage = 27 });
        game.Step();

        var music = game.Host.Audio.Music;
        Assert.Equal(ContentCatalog.MusicStage, music?.Clip.Path);
        Assert.Equal(0f, game.Ctrl.ClassSound!.Volume);
        // With the first step this makes 32 frames, just over half a second, by which time the
        // volume must have reached full.
        game.Step(31);
        Assert.Equal(1f, game.Ctrl.ClassSound.Volume);

        var number = game.Ctrl.StageNumberOBJ;
        // Child 0 holds the units, child 1 the tens and child 2 the hundreds, so they are read in
        // reverse: stage 27 gives 0, 2, 7.
        Assert.Equal("027", $"{game.DigitIndex(number.GetChild(2))}{game.DigitIndex(number.GetChild(1))}{game.DigitIndex(number.GetChild(0))}");
        Assert.True(number.GetChild(2).ActiveInHierarchy, "the header writes the stage number with fewer places than the stage-select screen");
        Assert.Equal(60, game.Engine.Time.TargetFrameRate);
        Assert.Equal(0, game.Engine.Time.VSyncCount);
    }

    /// <summary>
    /// Gives null for an image without a picture, so a comparison with an expected path then fails
    /// with a readable message.
    /// </summary>
    private static string? PictureOf(SceneObject obj) => obj.RequireComponent<Image>().Picture?.Path;
}
