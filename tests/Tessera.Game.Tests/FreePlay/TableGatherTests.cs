using System.Numerics;
using Tessera.Game.FreePlay;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Tests.FreePlay;

public sealed class TableGatherTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tessera-gather-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string Data => Path.Combine(folder, "data");

    private static TableBounds Home(TableHarness table) => Scatter.Slots(table.Puzzle.Cut, table.Puzzle.Count, table.Ctrl.Aspect).Table;

    // A piece's cell with a fifth of a cell round it for its knobs, in table units.
    private static (Vector2 Min, Vector2 Max) Cell(JigsawPuzzle p, int i)
    {
        var side = MathF.Max(p.Cut.CellWidth, p.Cut.CellHeight);
        var half = new Vector2(p.Cut.CellWidth, p.Cut.CellHeight) / 2f + new Vector2(0.2f * side);
        return (p.PlaceOf(i) - half, p.PlaceOf(i) + half);
    }

    private static bool Within((Vector2 Min, Vector2 Max) c, TableBounds t) =>
        c.Min.X >= t.Left - 1e-3f && c.Min.Y >= t.Top - 1e-3f && c.Max.X <= t.Right + 1e-3f && c.Max.Y <= t.Bottom + 1e-3f;

    // A player's table, zoomed in and panned, with a pair joined and put half over the table's right edge and
    // a piece half over its bottom-left corner: the gather brings those two back whole, leaves every other
    // piece where it lay, and shows the whole table with every piece in the window and none under a button.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(900, 900)]
    [InlineData(270, 480)]
    public void Gather_brings_back_what_lies_over_the_edge_leaves_the_rest_and_shows_every_piece_clear_of_the_buttons(int width, int height)
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 48, width, height);
        var puzzle = table.Puzzle;
        var cut = puzzle.Cut;
        var bounds = table.Ctrl.Bounds;
        // Pieces 0 and 1 are true neighbours: laid side by side they join.
        table.Move(1, puzzle.PlaceOf(0) + new Vector2(cut.CellWidth, 0f));
        Assert.True(puzzle.Groups.Joined(0, 1));
        table.Move(0, new Vector2(bounds.Right, (bounds.Top + bounds.Bottom) / 2f));
        var stray = cut.Columns + 3;
        table.Move(stray, new Vector2(bounds.Left, bounds.Bottom));
        var before = Enumerable.Range(0, puzzle.Count).Select(puzzle.PlaceOf).ToArray();
        var home = Home(table);
        var staying = Enumerable.Range(0, puzzle.Count).Where(i => i is not 0 and not 1 && i != stray).ToList();
        Assert.All(staying, i => Assert.True(Within(Cell(puzzle, i), home), $"piece {i} at {puzzle.PlaceOf(i)} lies off the table to begin with"));
        for (var k = 0; k < 4; k++) table.Ctrl.ZoomIn();
        table.Ctrl.PanBy(new Vector2(width * 0.3f, -height * 0.2f));
        table.Host.Step(2);

        table.Host.Click(table.Host.Scene.Find("Gather")!);
        table.Host.Step(2);

        foreach (var i in staying) Assert.True(before[i] == puzzle.PlaceOf(i), $"piece {i} moved from {before[i]} to {puzzle.PlaceOf(i)}");
        Assert.True(puzzle.Groups.Joined(0, 1));
        Assert.True(Vector2.Distance(puzzle.PlaceOf(1) - puzzle.PlaceOf(0), new Vector2(cut.CellWidth, 0f)) < 1e-3f, "the pair came in whole");
        AssertAllInSight(table, home, width, height);
        foreach (var i in new[] { 0, 1, stray })
        {
            var c = Cell(puzzle, i);
            Assert.False(c.Max.X > 0f && c.Min.X < cut.PictureWidth && c.Max.Y > 0f && c.Min.Y < cut.PictureHeight, $"piece {i} was brought onto the outline");
            foreach (var j in Enumerable.Range(0, puzzle.Count).Where(j => !puzzle.Groups.Joined(i, j)))
            {
                var d = puzzle.PlaceOf(j) - puzzle.PlaceOf(i);
                Assert.False(MathF.Abs(d.X) < cut.CellWidth && MathF.Abs(d.Y) < cut.CellHeight, $"piece {i} was brought onto piece {j}");
            }
        }
    }

    // A wide window made tall (and the other ways round): what the new window's table leaves out comes onto
    // it, what still lies on it stays, and every piece is in the window, clear of the buttons.
    [Theory]
    [InlineData(100, 1280, 720, 540, 960)]
    [InlineData(100, 540, 960, 1280, 720)]
    [InlineData(48, 900, 900, 270, 480)]
    [InlineData(48, 270, 480, 900, 900)]
    public void A_resize_brings_what_the_new_window_leaves_out_back_into_it(int pieces, int width, int height, int newWidth, int newHeight)
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), pieces, width, height);
        var puzzle = table.Puzzle;
        var newHome = Scatter.Slots(puzzle.Cut, puzzle.Count, TableRoom.Aspect(newWidth, newHeight, pieces)).Table;
        var before = Enumerable.Range(0, puzzle.Count).Select(puzzle.PlaceOf).ToArray();
        var staying = Enumerable.Range(0, puzzle.Count).Where(i => Within(Cell(puzzle, i), newHome)).ToList();

        // A window edge dragged: sizes on the way, each a frame, then the new size held.
        table.Host.Resize((width + newWidth) / 2, (height + newHeight) / 2);
        table.Host.Step(1);
        table.Host.Resize(newWidth, newHeight);
        table.Host.Step(1);
        Assert.Equal(before, Enumerable.Range(0, puzzle.Count).Select(puzzle.PlaceOf));
        table.Host.Step(30);

        Assert.Equal(newHome, Home(table));
        foreach (var i in staying) Assert.True(before[i] == puzzle.PlaceOf(i), $"piece {i} moved from {before[i]} to {puzzle.PlaceOf(i)}");
        AssertAllInSight(table, newHome, newWidth, newHeight);
        AssertLaidApart(puzzle, newHome);
    }

    // A 6 x 4 puzzle of 40-unit cells (a 240 x 160 picture) on a home table round it, laid as a player might:
    // a sorted row and two sorted columns on the table, a sorted row far to the right of it (most of a cell
    // between its pieces), a joined pair far below it and a lone piece far off.
    private static readonly TableBounds Around = new(-300f, -200f, 540f, 360f);

    private static JigsawPuzzle Arranged()
    {
        var p = new JigsawPuzzle(new GridCut(6, 4, 40f, 40f, 7UL));
        for (var k = 0; k < 6; k++) p.Set(k, new Vector2(-250f + 60f * k, -150f), 0);
        for (var k = 0; k < 4; k++) p.Set(6 + k, new Vector2(700f + 90f * k, 100f), 0);
        p.Set(10, new Vector2(100f, 900f), 0);
        p.Set(11, new Vector2(141f, 901f), 0);
        p.Drop(11);
        p.Set(12, new Vector2(-2000f, -2000f), 0);
        for (var k = 0; k < 11; k++) p.Set(13 + k, new Vector2(k < 6 ? -250f : -190f, -80f + 60f * (k % 6)), 0);
        return p;
    }

    [Fact]
    public void What_lies_together_comes_in_together_and_what_lay_on_the_table_stays()
    {
        var p = Arranged();
        Assert.True(p.Groups.Joined(10, 11));
        var before = Enumerable.Range(0, p.Count).Select(p.PlaceOf).ToArray();

        var moved = TableGather.IntoReach(p, Around, 1.5f, heldGroup: -1);

        Assert.Equal([6, 7, 8, 9, 10, 11, 12], moved.Order());
        foreach (var i in Enumerable.Range(0, 6).Concat(Enumerable.Range(13, 11))) Assert.Equal(before[i], p.PlaceOf(i));
        // The row far out keeps its order and spacing; the pair its join.
        for (var k = 1; k < 4; k++) Assert.Equal(new Vector2(90f * k, 0f), p.PlaceOf(6 + k) - p.PlaceOf(6));
        Assert.True(p.Groups.Joined(10, 11));
        Assert.Equal(new Vector2(40f, 0f), p.PlaceOf(11) - p.PlaceOf(10));
        AssertLaidApart(p, Around);
    }

    // A home table too narrow for the row far out: it comes in piece by piece, and still nothing overlaps.
    [Fact]
    public void A_row_too_long_for_the_table_comes_in_piece_by_piece_onto_free_places()
    {
        var p = Arranged();
        for (var k = 0; k < 13; k++) p.Set(k == 12 ? 12 : k, new Vector2(700f + 60f * k, -150f), 0);
        var narrow = new TableBounds(-200f, -250f, 440f, 410f);

        var moved = TableGather.IntoReach(p, narrow, 1f, heldGroup: -1);

        Assert.Contains(12, moved);
        AssertLaidApart(p, narrow);
    }

    [Fact]
    public void The_held_group_and_locked_pieces_never_move()
    {
        var p = Arranged();
        p.Set(12, p.Cut.CellCentre(12), 0);
        p.Drop(12);
        Assert.True(p.Groups.IsLocked(p.Groups.GroupOf(12)));
        var held = p.Groups.GroupOf(10);
        var pair = p.PlaceOf(10);

        var moved = TableGather.IntoReach(p, Around, 1.5f, held);

        Assert.DoesNotContain(10, moved);
        Assert.DoesNotContain(12, moved);
        Assert.Equal(pair, p.PlaceOf(10));
        Assert.Equal(p.Cut.CellCentre(12), p.PlaceOf(12));
    }

    // Every piece on the home table, all of it in the window and none of it under a button or readout.
    private static void AssertAllInSight(TableHarness table, TableBounds home, int width, int height)
    {
        var puzzle = table.Puzzle;
        var hud = TableScreen.HudRects(table).ToList();
        for (var i = 0; i < puzzle.Count; i++)
        {
            Assert.True(Within(Cell(puzzle, i), home), $"piece {i} at {puzzle.PlaceOf(i)} lies off the table {home}");
            var box = TableScreen.PieceBox(table, i);
            Assert.True(box.X >= 0f && box.Right <= width && box.Y >= 0f && box.Top <= height, $"piece {i} at {box} is not all in the window");
            foreach (var (name, rect) in hud) Assert.True(rect.Intersect(box).Width * rect.Intersect(box).Height <= 0f, $"piece {i} at {box} lies under {name} at {rect}");
        }
    }

    // Every loose piece on the table, off the outline, and no two pieces' cells (with their knobs) over each other.
    private static void AssertLaidApart(JigsawPuzzle p, TableBounds home)
    {
        var loose = Enumerable.Range(0, p.Count).Where(i => !p.Groups.IsLocked(p.Groups.GroupOf(i))).ToList();
        foreach (var i in loose)
        {
            var c = Cell(p, i);
            Assert.True(Within(c, home), $"piece {i} at {p.PlaceOf(i)} lies off the table");
            Assert.False(c.Max.X > 0f && c.Min.X < p.Cut.PictureWidth && c.Max.Y > 0f && c.Min.Y < p.Cut.PictureHeight, $"piece {i} at {p.PlaceOf(i)} lies on the outline");
            foreach (var j in loose.Where(j => j > i && !p.Groups.Joined(i, j)))
            {
                var d = Cell(p, j);
                Assert.False(c.Min.X < d.Max.X && d.Min.X < c.Max.X && c.Min.Y < d.Max.Y && d.Min.Y < c.Max.Y, $"pieces {i} at {p.PlaceOf(i)} and {j} at {p.PlaceOf(j)} overlap");
            }
        }
    }
}
