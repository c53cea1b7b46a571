/*
 * Clears stage 1 in five seconds at various window sizes and with various stored bests, then
 * checks where the result panel lies and whether the old best is shown.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>The result screen leaves the header readable and tells the stored best time when it was not beaten.</summary>
public sealed class ResultScreenLayoutTests
{
    /// <summary>
    /// The best is stored before the boot, so the game finds it as an earlier record. With null the
    /// key is left out, which is the case of a first clear.
    /// </summary>
    private static PuzzleHarness Cleared(int? storedBest, int width = 1080, int height = 1920)
    {
        var settings = new MemorySettingsStore();
        if (storedBest is { } best) settings.SetInt(StageRecords.TimeKey(1), best);
        var game = PuzzleHarness.Boot(new PuzzleRun { Settings = settings, Width = width, Height = height });
        game.RunToResult(clearSeconds: 5f);
        return game;
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1600)]
    [InlineData(1280, 720)]
    public void The_result_panel_lies_below_the_header_and_its_stage_digits(int width, int height)
    {
        var game = Cleared(null, width, height);
        var camera = game.Engine.Camera;
        var panel = camera.RectOf(game.Scene.Find("Panel")!);
        var digits = camera.RectOf(game.Ctrl.StageNumberOBJ.GetChild(0));

        // Y is a rectangle's lower edge and Top its upper one, with Y growing upwards, so the
        // panel must end at or below the point where the digits begin.
        Assert.True(panel.Top <= digits.Y, $"the panel's top edge {panel.Top} cuts the stage digits ({digits.Y}..{digits.Top})");
        Assert.True(panel.Y >= 0f, $"the panel's bottom edge {panel.Y} lies off the screen");
    }

    [Theory]
    // stored best in milliseconds (null: none) against a 5-second clear; the best shown (null: none); new-record badge
    [InlineData(null, null, true)]
    [InlineData(9000, null, true)]
    [InlineData(1000, "00:01.0", false)]
    [InlineData(4900, "00:04.9", false)]
    [InlineData(5000, "00:05.0", false)]
    public void A_clear_that_does_not_beat_the_record_shows_the_stored_best(int? storedBest, string? shown, bool newRecord)
    {
        var game = Cleared(storedBest);
        var plate = game.Ctrl.BestTimeOBJ!;

        // The badge and the old best exclude each other. A clear of 5000 ms against a stored 5000
        // is no improvement, so it shows the best and no badge.
        Assert.Equal(newRecord, game.Ctrl.NewRecodeOBJ.ActiveSelf);
        Assert.Equal(shown is not null, plate.ActiveSelf);
        if (shown is not null) Assert.Equal(shown, game.ShownTime(plate.GetChild(0)));
    }
}
