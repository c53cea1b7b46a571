using System.Numerics;
using Tessera.Game.FreePlay;

namespace Tessera.Game.Tests.FreePlay;

/// <summary>The buttons and readouts stand on strips of their own: the table, zoomed and panned, goes under
/// them out of sight, and the pointer there never reaches a piece.</summary>
public sealed class TableStripTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tessera-strip-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string Data => Path.Combine(folder, "data");

    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 540, 960 }, { 900, 900 }, { 270, 480 } };

    private static TableHarness Zoomed(string data, string picture, int width, int height)
    {
        var table = TableHarness.Open(data, picture, 48, width, height);
        for (var k = 0; k < 4; k++) table.Ctrl.ZoomIn();
        table.Host.Step(2);
        return table;
    }

    private static List<Engine.Rendering.ScreenRect> Strips(TableHarness table) =>
        [.. new[] { "ButtonStrip", "ReadoutStrip" }.Select(n => table.Host.Scene.Find(n)!).Where(s => s.ActiveInHierarchy).Select(table.Engine.Camera.RectOf)];

    // Pans the view until a loose piece's centre lies at a screen point; returns the piece.
    private static int PieceBroughtTo(TableHarness table, Vector2 point)
    {
        var puzzle = table.Puzzle;
        for (var i = 0; i < puzzle.Count; i++)
        {
            table.Ctrl.PanBy(point - table.ScreenOf(puzzle.PlaceOf(i)));
            if (Vector2.Distance(table.ScreenOf(puzzle.PlaceOf(i)), point) < 0.5f) return i;
        }
        throw new InvalidOperationException($"no piece could be brought to {point}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_button_and_readout_stands_on_a_strip(int width, int height)
    {
        using var table = Zoomed(Data, TableHarness.PictureCopy(folder), width, height);
        var strips = Strips(table);
        Assert.NotEmpty(strips);
        foreach (var (name, rect) in TableScreen.HudRects(table))
        {
            var covered = strips.Any(s => rect.X >= s.X - 0.5f && rect.Right <= s.Right + 0.5f && rect.Y >= s.Y - 0.5f && rect.Top <= s.Top + 0.5f);
            Assert.True(covered, $"{name} at {rect} stands off the strips {string.Join(", ", strips)}");
        }
        // The room the pieces are laid out in is all off the strips.
        var (corner, size) = TableRoom.Of(width, height, 48);
        var room = new Engine.Rendering.ScreenRect(corner.X, corner.Y, size.X, size.Y);
        foreach (var s in strips) Assert.True(room.Intersect(s).Width * room.Intersect(s).Height < 1f, $"the room {room} reaches under the strip {s}");
    }

    // A piece lying under the strip, beside a button or below the column of them, is out of the pointer's
    // reach: a press there neither picks it up nor pans the table.
    [Theory]
    [MemberData(nameof(Windows))]
    public void A_press_on_the_strip_s_empty_margin_never_reaches_a_piece_under_it(int width, int height)
    {
        using var table = Zoomed(Data, TableHarness.PictureCopy(folder), width, height);
        var strip = Strips(table)[0];
        var back = table.Engine.Camera.RectOf(table.Host.Scene.Find("Back")!);
        foreach (var point in new[] { new Vector2(strip.X + 2f, back.Y + back.Height / 2f), new Vector2(strip.X + strip.Width / 2f, strip.Y + 3f) })
        {
            var piece = PieceBroughtTo(table, point);
            var place = table.Puzzle.PlaceOf(piece);
            var centre = table.Ctrl.View.Centre;
            table.Host.PointerDown(point);
            table.Host.Step(2);
            Assert.Equal(-1, table.Ctrl.HeldGroup);
            table.Host.PointerMove(point + new Vector2(40f, -30f));
            table.Host.Step(2);
            table.Host.PointerUp(point + new Vector2(40f, -30f));
            table.Host.Step(2);
            Assert.Equal(place, table.Puzzle.PlaceOf(piece));
            Assert.Equal(centre, table.Ctrl.View.Centre);
        }
    }

    // A piece carried onto the strip stops with its edge at the strip's, so it is let go all in sight; the
    // keys' focus never lands on a piece out of sight under it.
    [Theory]
    [MemberData(nameof(Windows))]
    public void A_piece_carried_onto_the_strip_is_let_go_in_sight_and_the_keys_skip_pieces_under_it(int width, int height)
    {
        using var table = Zoomed(Data, TableHarness.PictureCopy(folder), width, height);
        var strip = Strips(table)[0];
        var open = new Vector2(strip.Right + 0.2f * (width - strip.Right), strip.Y + 0.5f * strip.Height);
        // Onto the strip of buttons near the window's foot, then into the readouts' corner.
        foreach (var to in new[] { new Vector2(strip.X + strip.Width / 2f, strip.Y + 3f), new Vector2(width - 3f, height - 3f) })
        {
            var piece = PieceBroughtTo(table, open);
            table.Host.Drag(open, to, 10);
            table.Host.Step(2);
            var dropped = TableScreen.PieceBox(table, piece);
            foreach (var s in Strips(table)) Assert.True(s.Intersect(dropped).Width * s.Intersect(dropped).Height <= 0f, $"piece {piece} was let go at {dropped}, partly under the strip {s}");
            Assert.True(dropped.X >= 0f && dropped.Right <= width && dropped.Y >= 0f && dropped.Top <= height, $"piece {piece} was let go at {dropped}, partly out of the window");
        }

        PieceBroughtTo(table, new Vector2(strip.X + strip.Width / 2f, strip.Y + 3f));
        foreach (var target in table.Ctrl.Keys!.Targets())
        {
            var box = target.Bounds();
            var centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
            Assert.False(Strips(table).Any(s => s.Contains(centre)), $"the keys reach a piece at {centre}, under a strip");
        }
    }
}
