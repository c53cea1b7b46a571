/*
 * Checks how the scene adapts to screens of another size or shape than the 1080 by 1920 reference.
 * RATIO turns screen pixels into reference units, and what is left over on the longer side is
 * covered by two equal bars. Tests boot a game at a given size and read the ratio, bars, board
 * slots and joining tolerances from it.
 */
using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

public sealed class PuzzleLetterboxTests
{
    /// <summary>
    /// For 1536 by 2048 the ratio is 1920 / 2048 = 0.9375, making the width 1440 units. The 360
    /// beyond 1080 give two bars of 180, centred at 540 + 90 = 630 on either side.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float, float[]> Screens => new()
    {
        // width, height, RATIO, BB_SIZE, BB_Width, BB_Height, bar centres (x for side bars, y for top/bottom)
        { 1080, 1920, 1f, 0f, 0f, 0f, [] },
        // Exactly the reference aspect at another size: no bars, and the width ratio.
        { 720, 1280, 1.5f, 0f, 0f, 0f, [] },
        { 540, 960, 2f, 0f, 0f, 0f, [] },
        { 1536, 2048, 0.9375f, 180f, 180f, 0f, [630f, -630f] },
        { 1200, 1920, 1f, 60f, 60f, 0f, [570f, -570f] },
        { 1080, 2340, 1f, 210f, 0f, 210f, [1065f, -1065f] },
        { 1440, 3200, 0.75f, 240f, 0f, 240f, [1080f, -1080f] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Bars_and_ratio_follow_the_screen(int width, int height, float ratio, float barSize, float bbWidth, float bbHeight, float[] centres)
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Width = width, Height = height });
        game.Step();

        var ctrl = game.Ctrl;
        Assert.Equal(ratio, ctrl.RATIO);
        Assert.Equal(barSize, PuzzleCtrl.BB_SIZE);
        Assert.Equal(bbWidth, ctrl.BB_Width);
        Assert.Equal(bbHeight, ctrl.BB_Height);

        var bars = Bars(game);
        var sideBars = bbWidth > 0;
        Assert.Equal(centres, bars.Select(b => sideBars ? b.LocalPosition.X : b.LocalPosition.Y).ToArray());
        foreach (var bar in bars)
        {
            // Side bars span the full reference height, and top and bottom bars the full reference
            // width.
            Assert.Equal(sideBars ? new Vector2(barSize, 1920f) : new Vector2(1080f, barSize), bar.Size);
            Assert.Equal(-2f, bar.LocalPosition.Z);
            Assert.Equal(0f, sideBars ? bar.LocalPosition.Y : bar.LocalPosition.X);
        }
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void On_a_smaller_screen_of_the_reference_aspect_the_locked_picture_lies_on_the_screen(int width, int height)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = width, Height = height });
        game.RunToResult();

        // These ids are the four corners of the six by six board, so the picture between them is
        // on the screen too.
        foreach (var id in new[] { 1, 6, 31, 36 })
        {
            var slot = game.BoardSlot(id);
            Assert.InRange(slot.X, 0f, width);
            Assert.InRange(slot.Y, 0f, height);
        }
        Assert.Equal(1, game.Host.Settings.GetInt("stage1clear", 0));
    }

    [Fact]
    public void A_bar_blocks_picks_like_the_header()
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Width = 1080, Height = 2340 });
        game.Step();

        // The first bar is the top one, as the positive centre comes first in the list.
        var top = Bars(game)[0];
        var hit = game.Engine.Physics.OverlapPoint(game.ScreenCentre(top), Physics2D.LayerMask(10));
        Assert.Same(top, hit?.Owner);
    }

    /// <summary>
    /// Tolerances of 40, 190 and 110 units are divided by RATIO and rounded up: at 0.75, 190
    /// becomes 253.3 and then 254.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 40f, 190f, 110f)]
    [InlineData(1440, 3200, 54f, 254f, 147f)]
    [InlineData(1536, 2048, 43f, 203f, 118f)]
    public void Joining_tolerances_are_whole_screen_pixels(int width, int height, float avg, float max, float min)
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Width = width, Height = height });
        game.Step();

        Assert.Equal((avg, max, min), (game.Ctrl.RangeAvg, game.Ctrl.RangeMax, game.Ctrl.RangeMin));
    }

    /// <summary>
    /// Inactive panels are skipped, so a screen without bars gives an empty list; child order
    /// decides which bar comes first.
    /// </summary>
    private static List<SceneObject> Bars(PuzzleHarness game) =>
        game.Ctrl.UICanvas.Children.Where(c => c.Name == "backpanel" && c.ActiveSelf).ToList();
}
