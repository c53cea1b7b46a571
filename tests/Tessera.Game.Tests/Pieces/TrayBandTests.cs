using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

public sealed class TrayBandTests
{
    // A 1080 x 1920 screen (one reference pixel per screen pixel), a tray of 11 children scrolled to its
    // middle: child 5 stands under the canvas's middle, children 3..7 wholly in view.
    private static readonly BoardGeometry Reference = new(0f, 0f, 1f, 1080f, 1920f);

    [Theory]
    // x, the tray's offset, the index the piece takes
    [InlineData(540f, 0f, 5)]
    [InlineData(440f, 0f, 4)]
    [InlineData(441f, 0f, 5)]
    [InlineData(640f, 0f, 5)]
    [InlineData(641f, 0f, 6)]
    [InlineData(240.5f, 0f, 4)]
    [InlineData(0f, 0f, 2)]
    [InlineData(1080f, 0f, 8)]
    [InlineData(1500f, 0f, 8)]
    // Scrolled two slots on, the child under every point is two slots further.
    [InlineData(540f, -400f, 7)]
    // Halfway between two children the piece goes before the later one.
    [InlineData(540f, -100f, 5)]
    // Scrolled to either end, a point past the last child puts the piece at that end.
    [InlineData(1080f, -1000f, 11)]
    [InlineData(0f, 1000f, 0)]
    public void A_piece_let_go_over_the_tray_takes_the_place_of_the_child_under_the_finger(float x, float contentX, int index) =>
        Assert.Equal(index, Reference.TraySlotUnder(x, 11, contentX));

    [Theory]
    // A wide window: 2.667 reference pixels per screen pixel and side bars of 1166 reference pixels.
    [InlineData(1280f, 720f)]
    [InlineData(540f, 960f)]
    [InlineData(900f, 900f)]
    [InlineData(2560f, 1080f)]
    public void The_middle_of_the_screen_is_the_middle_of_the_tray_in_every_window(float width, float height)
    {
        var ratio = MathF.Max(1080f / width, 1920f / height);
        var bar = MathF.Max(0f, (width * ratio - 1080f) / 2f);
        var board = new BoardGeometry(bar, 0f, ratio, width, height);
        Assert.Equal(5, board.TraySlotUnder(width / 2f, 11, 0f));
        Assert.Equal(4, board.TraySlotUnder(width / 2f - 200f / ratio, 11, 0f));
        // Over a side bar the end of the tray on that side.
        Assert.Equal(2, board.TraySlotUnder(0f, 11, 0f));
    }

    public static TheoryData<int, int> Shapes => new()
    {
        { 270, 480 },
        { 540, 960 },
        { 600, 900 },
        { 900, 900 },
        { 1280, 720 },
        { 1920, 1080 },
        { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_piece_from_the_board_let_go_over_the_tray_lands_under_the_finger_and_the_tray_stays_put(int width, int height)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = width, Height = height, Dpi = 96f });
        var id = game.PiecesInView().First();
        game.DropAt(id, game.BoardSlot(15));
        Assert.Equal("play", game.WhereIs(id));
        game.Step();

        var ratio = game.Ctrl.RATIO;
        var tray = game.Engine.Camera.RectOf(game.Ctrl.scrollRect.Owner);
        foreach (var dx in new[] { 0f, -200f / ratio, 200f / ratio, 90f / ratio })
        {
            var finger = new Vector2(width / 2f + dx, tray.Y + tray.Height / 2f);
            var before = game.PiecesInView().ToDictionary(p => p, p => game.At(p).X);
            game.DropAt(id, finger);
            game.Step();

            Assert.Equal("tray", game.WhereIs(id));
            // Under the finger: at most half a slot off.
            Assert.InRange(game.At(id).X, finger.X - 100.5f / ratio, finger.X + 100.5f / ratio);
            // The pieces before it showed where they were; those after it moved one slot on.
            foreach (var (other, x) in before.Where(b => b.Value < game.At(id).X - 1f))
                Assert.True(MathF.Abs(x - game.At(other).X) < 0.1f, $"dx {dx}: piece {other} moved from {x} to {game.At(other).X}; the dropped one at {game.At(id).X}, content {game.Content.LocalPosition.X}");
            game.DropAt(id, game.BoardSlot(15));
            game.Step();
        }
    }
}
