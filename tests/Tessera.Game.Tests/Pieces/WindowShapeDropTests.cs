using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

/// <summary>
/// Drops of a lone piece on windows of every shape: on each board slot it stays where it was let go, and
/// over a side bar it goes home only when let go low, beside the tray.
/// </summary>
public sealed class WindowShapeDropTests
{
    public static TheoryData<int, int> Shapes => new()
    {
        { 540, 960 },
        { 720, 1280 },
        { 1280, 720 },
        { 1920, 1080 },
        { 1024, 1024 },
        { 720, 1600 },
        { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_lone_piece_let_go_on_any_board_slot_stays_there(int width, int height)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = width, Height = height, Dpi = 96f });
        var missed = new List<string>();
        for (var slot = 1; slot <= PuzzleCtrl.MAXPIECE; slot++)
        {
            WaitForInput(game);
            var id = game.PiecesInView().First();
            var at = game.BoardSlot(slot);
            game.DropAt(id, at);
            var where = game.WhereIs(id);
            if (where == "tray") missed.Add($"slot {slot}: piece {id} went back to the tray");
            else if (where == "play" && Vector2.Distance(game.At(id), at) > 2f)
                missed.Add($"slot {slot}: piece {id} lies at {game.At(id)}, not at {at}");
        }
        Assert.True(missed.Count == 0, $"{width}x{height}:\n" + string.Join("\n", missed));
    }

    public static TheoryData<int, int, bool, bool> SideBarDrops
    {
        get
        {
            var data = new TheoryData<int, int, bool, bool>();
            // Only windows wider than the reference shape have side bars.
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1024, 1024), (2560, 1080) })
            {
                foreach (var left in new[] { true, false })
                {
                    foreach (var low in new[] { true, false }) data.Add(w, h, left, low);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(SideBarDrops))]
    public void A_lone_piece_let_go_over_a_side_bar_goes_home(int width, int height, bool left, bool low)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = width, Height = height, Dpi = 96f });
        var ctrl = game.Ctrl;
        var bar = ctrl.BB_Width / ctrl.RATIO;
        Assert.True(bar > 10f, $"{width}x{height} has no side bars to test");
        var x = left ? bar / 2 : PuzzleCtrl.SP_WIDTH - bar / 2;
        // Low: within 490 reference pixels above the lower drag limit, beside the tray; high: beside the board.
        var lowerLimit = MathF.Ceiling(75f / ctrl.RATIO);
        var y = low ? lowerLimit + 400f / ctrl.RATIO : game.BoardSlot(15).Y;
        var id = game.PiecesInView().First();
        var trayBefore = game.TrayOrder();

        game.DropAt(id, new Vector2(x, y));

        // The bars hold no picture: a piece let go over one, low or high, is put back where it came from.
        Assert.Equal(trayBefore, game.TrayOrder());
        Assert.False(game.Ctrl.FlagSelect);
    }

    private static void WaitForInput(PuzzleHarness game)
    {
        for (var i = 0; i < 120 && !game.Ctrl.EventSystem.ActiveSelf; i++) game.Step();
    }
}
