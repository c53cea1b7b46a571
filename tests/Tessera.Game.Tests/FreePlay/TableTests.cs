/*
 * Plays the free-play table through a harness that runs the real scene, and checks where pieces
 * lie and how drags, wheel, keys and the gather button act on them. Each test opens a table in its
 * own temporary folder, sends input or calls the controller, steps the host so the input takes
 * effect, then reads the puzzle or the view. Piece places are in table units with the picture's
 * outline running from zero to its width and height, and ScreenOf turns them into the pixels that
 * the pointer uses.
 */
using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.FreePlay;

namespace Tessera.Game.Tests.FreePlay;

public sealed class TableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one gets a fresh folder; the random
    /// name also keeps parallel runs apart.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tessera-table-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string Data => Path.Combine(folder, "data");

    // Window shapes, wide, tall, square and tiny: the room right of the buttons and clear of the readouts.
    [Theory]
    [InlineData(24, 1280, 720)]
    [InlineData(100, 1280, 720)]
    [InlineData(300, 1920, 1080)]
    [InlineData(1000, 1920, 1080)]
    [InlineData(100, 900, 900)]
    [InlineData(300, 540, 960)]
    [InlineData(48, 270, 480)]
    [InlineData(48, 480, 270)]
    public void Pieces_start_around_the_outline_apart_from_each_other_on_the_table_and_clear_of_the_buttons(int pieces, int width, int height)
    {
        // The using closes the table when the test method ends, before xUnit calls Dispose and the
        // folder under it is deleted.
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), pieces, width, height);
        var puzzle = table.Puzzle;
        var cut = puzzle.Cut;
        // A cell reaches half a side from its centre, so a centre three quarters of the longer
        // side out leaves a gap: with cells of 120, the centre is 90 out, the cell's edge 30.
        var reach = 0.75f * MathF.Max(cut.CellWidth, cut.CellHeight);
        var bounds = table.Ctrl.View.Table;
        var hud = TableScreen.HudRects(table).ToList();
        for (var i = 0; i < puzzle.Count; i++)
        {
            var p = puzzle.PlaceOf(i);
            // Being far enough out on one axis is enough: a piece left of the outline may have a Y
            // within the picture's height.
            var offOutline = p.X < -reach || p.Y < -reach || p.X > cut.PictureWidth + reach || p.Y > cut.PictureHeight + reach;
            Assert.True(offOutline, $"piece {i} at {p} lies over the outline");
            Assert.True(p.X >= bounds.Left && p.X <= bounds.Right && p.Y >= bounds.Top && p.Y <= bounds.Bottom, $"piece {i} at {p} lies off the table");
            var box = TableScreen.PieceBox(table, i);
            Assert.True(box.X >= 0f && box.Right <= width && box.Y >= 0f && box.Top <= height, $"piece {i} at {box} is not all in the window");
            // An overlap without area passes, so a piece's box may touch a button's edge.
            foreach (var (name, rect) in hud) Assert.True(rect.Intersect(box).Width * rect.Intersect(box).Height <= 0f, $"piece {i} at {box} lies under {name} at {rect}");
        }
        // Sorted by X, so the inner loop can stop at the first piece a cell's width or more away:
        // those after it are at least as far. Two cells overlap only when they are closer than a
        // cell on both axes.
        var places = Enumerable.Range(0, puzzle.Count).Select(puzzle.PlaceOf).OrderBy(p => p.X).ToArray();
        for (var i = 0; i < places.Length; i++)
        {
            for (var j = i + 1; j < places.Length && places[j].X - places[i].X < cut.CellWidth; j++)
                Assert.False(MathF.Abs(places[j].Y - places[i].Y) < cut.CellHeight, $"pieces at {places[i]} and {places[j]} overlap");
        }
    }

    // The picture is square: a wide window lays the pieces out beside it, a tall one above and below it.
    [Theory]
    [InlineData(100, 1280, 720, true)]
    [InlineData(300, 1920, 1080, true)]
    [InlineData(1000, 1920, 1080, true)]
    [InlineData(100, 540, 960, false)]
    [InlineData(300, 540, 960, false)]
    public void The_scatter_takes_the_window_s_shape(int pieces, int width, int height, bool wide)
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), pieces, width, height);
        var puzzle = table.Puzzle;
        var cut = puzzle.Cut;
        // The larger of the two differences is the distance past the nearer side, and is negative
        // within the outline: with a picture 1000 wide, X = -300 gives 300 and X = 1200 gives 200.
        var places = Enumerable.Range(0, puzzle.Count).Select(puzzle.PlaceOf).ToList();
        // How far the pieces reach out from the outline sideways and up or down.
        var sideways = places.Max(p => MathF.Max(-p.X, p.X - cut.PictureWidth));
        var upDown = places.Max(p => MathF.Max(-p.Y, p.Y - cut.PictureHeight));
        Assert.True(wide ? sideways > 2f * upDown : upDown > 2f * sideways, $"the pieces reach {sideways} beside the outline, {upDown} above or below it");
        // The whole table fills the room in both directions, near enough: it was shaped for it.
        var bounds = table.Ctrl.View.Table;
        // Taking absolute spans between two opposite corners makes the check independent of which
        // way the screen's Y runs. A ratio above 1 would mean the table spills out of its room.
        var a = table.ScreenOf(new Vector2(bounds.Left, bounds.Top));
        var b = table.ScreenOf(new Vector2(bounds.Right, bounds.Bottom));
        var (_, room) = TableRoom.Of(width, height, pieces);
        Assert.InRange(MathF.Abs(b.X - a.X) / room.X, 0.7f, 1f);
        Assert.InRange(MathF.Abs(b.Y - a.Y) / room.Y, 0.7f, 1f);
    }

    [Fact]
    public void A_piece_dragged_onto_its_place_locks_there_and_a_neighbour_dragged_beside_it_joins()
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 24);
        var puzzle = table.Puzzle;
        var cut = puzzle.Cut;
        // Let go 5 units from its place (4 across, 3 up or down), so the exact centre asserted
        // below can only come from the snap.
        table.DragPiece(0, cut.CellCentre(0) + new Vector2(4f, -3f));
        table.Host.Step(2);
        Assert.True(puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(0)));
        Assert.Equal(cut.CellCentre(0), puzzle.PlaceOf(0));
        // Piece 1 beside piece 0's place, but off the outline's place by a little: it joins the locked piece.
        table.DragPiece(1, cut.CellCentre(1) + new Vector2(-5f, 5f));
        table.Host.Step(2);
        Assert.True(puzzle.Groups.Joined(0, 1));
        // Piece 1 counts as placed through its join to the locked piece, though it was dropped
        // about 7 units off.
        Assert.Equal(2, puzzle.PlacedPieces);
    }

    [Fact]
    public void Dragging_the_empty_table_pans_the_view_and_the_wheel_zooms_at_the_pointer()
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 24);
        var view = table.Ctrl.View;
        // The drag must start on bare table, since a press on a piece would pick it up instead of
        // panning.
        var middle = new Vector2(640f, 360f);
        var before = view.Centre;
        table.Host.Drag(middle, middle + new Vector2(100f, 0f));
        table.Host.Step(2);
        Assert.True(view.Centre.X < before.X, "dragging the table right shows what lies to its left");
        var cut = table.Puzzle.Cut;
        // A spot away from the picture's middle, because a zoom about a fixed centre would go
        // unnoticed there. Its table point is read before the wheel turns, as ToTable answers for
        // the current view.
        var spot = table.ScreenOf(new Vector2(cut.PictureWidth * 0.3f, cut.PictureHeight * 0.6f));
        var under = view.ToTable(spot);
        var zoom = view.Zoom;
        table.Host.PointerMove(spot);
        table.Host.ScrollWheel(-2f);
        table.Host.Step(2);
        Assert.True(view.Zoom > zoom);
        Assert.True(Vector2.Distance(under, view.ToTable(spot)) < 0.01f, $"the point under the pointer stays under it: {under} then {view.ToTable(spot)}, zoom {zoom} then {view.Zoom}");
    }

    [Fact]
    public void Gather_brings_a_stray_piece_back_beside_the_outline_without_piling_pieces_up()
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 48);
        var puzzle = table.Puzzle;
        var bounds = table.Ctrl.View.Table;
        // One unit inside the table's corner, so the drop stays within bounds and is not pulled
        // back.
        var corner = new Vector2(bounds.Right - 1f, bounds.Bottom - 1f);
        var group = puzzle.Groups.GroupOf(5);
        table.Ctrl.Pick(group, puzzle.PlaceOf(5));
        // Drop takes a move, not a target: the corner less the piece's place carries the piece
        // exactly onto the corner.
        table.Ctrl.Drop(group, corner - puzzle.PlaceOf(5));
        Assert.Equal(corner, puzzle.PlaceOf(5));
        table.Host.Click(table.Host.Scene.Find("Gather")!);
        table.Host.Step(2);
        // Worked out again from the same cut, count and aspect as the table's own, so the gathered
        // piece must match one of these slots exactly.
        var (slots, _) = Scatter.Slots(puzzle.Cut, puzzle.Count, table.Ctrl.Aspect);
        Assert.Contains(puzzle.PlaceOf(5), slots);
        var places = Enumerable.Range(0, puzzle.Count).Select(puzzle.PlaceOf).ToList();
        // Two pieces sent to the same slot would shrink the distinct count.
        Assert.Equal(places.Count, places.Distinct().Count());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void R_turns_the_held_piece_a_quarter_turn_only_where_pieces_turn(bool turning, int turned)
    {
        // Boots the game step by step instead of using Open, so that the request can carry the
        // turning flag. The puzzle can be read only once WaitForTable has returned.
        using var table = TableHarness.Boot(Data);
        TesseraGame.Boot(table.Engine, new GameStartOptions());
        table.Host.Step(2);
        FreePlayLaunch.Start(table.Engine, new FreePlayRequest(TableHarness.PictureCopy(folder), 24, turning), _ => { });
        table.WaitForTable();
        var puzzle = table.Puzzle;
        var before = puzzle.TurnOf(4);
        var at = table.ScreenOf(puzzle.PlaceOf(4));
        // The pointer stays down while R is tapped, because the key acts on the held piece; the
        // release at the same point leaves it where it was.
        table.Host.PointerDown(at);
        table.Host.Step(2);
        table.Host.TapKey(Key.R);
        table.Host.Step(2);
        table.Host.PointerUp(at);
        table.Host.Step(2);
        // Turns count quarter turns from 0 to 3, so a piece at 3 that turns once more wraps to 0.
        Assert.Equal((before + turned) % 4, puzzle.TurnOf(4));
    }

    [Fact]
    public void The_keyboard_alone_reaches_the_buttons_while_the_arrows_pan_the_table()
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 48);
        var puzzle = table.Puzzle;
        var bounds = table.Ctrl.View.Table;
        // Puts piece 5 astray in the corner, so that gathering by keyboard has something to bring
        // back.
        var group = puzzle.Groups.GroupOf(5);
        table.Ctrl.Pick(group, puzzle.PlaceOf(5));
        table.Ctrl.Drop(group, new Vector2(bounds.Right - 1f, bounds.Bottom - 1f) - puzzle.PlaceOf(5));
        var centre = table.Ctrl.View.Centre;
        table.Host.TapKey(Key.Right);
        table.Host.Step(2);
        Assert.True(table.Ctrl.View.Centre.X > centre.X, "the right arrow shows more of the table's right");
        // The pieces in view come first, then the close button and the gather button under it.
        var focus = table.Host.Scene.Find("KeyboardFocus")!.RequireComponent<KeyboardFocus>();
        var gather = table.Host.Scene.Find("Gather")!.RequireComponent<Engine.UI.Button>();
        // The bound of 100 taps ends the loop if the focus never reaches the button, and the
        // assert after it then fails instead of the test hanging.
        for (var i = 0; i < 100 && focus.Focused?.Identity != gather; i++) table.Host.TapKey(Key.Tab);
        Assert.Same(gather, focus.Focused?.Identity);
        table.Host.TapKey(Key.Enter);
        table.Host.Step(3);
        // Still in the free-play scene: Enter pressed the gather button and not the close button,
        // which comes just before it in the focus order.
        Assert.Equal(FreePlayScene.Name, table.Host.Scene.Name);
        Assert.Contains(puzzle.PlaceOf(5), Scatter.Slots(puzzle.Cut, puzzle.Count, table.Ctrl.Aspect).Slots);
    }
}
