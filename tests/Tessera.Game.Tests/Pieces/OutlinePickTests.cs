using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

/// <summary>
/// A press takes the piece drawn under it: a knob past the cell takes its own piece, an empty socket takes
/// nothing, and a socket filled by a neighbour's knob takes that neighbour.
/// </summary>
public sealed class OutlinePickTests
{
    [Fact]
    public void The_even_odd_test_follows_a_notched_outline()
    {
        // A 2 x 2 square with a notch cut into its right edge from (2, 0.8) to (1.4, 1.2).
        Vector2[] outline = [new(0, 0), new(2, 0), new(2, 0.8f), new(1.4f, 1f), new(2, 1.2f), new(2, 2), new(0, 2)];
        Assert.True(PiecePick.Inside(outline, new Vector2(1, 1)));
        Assert.False(PiecePick.Inside(outline, new Vector2(1.8f, 1f)));
        Assert.True(PiecePick.Inside(outline, new Vector2(1.8f, 0.4f)));
        Assert.False(PiecePick.Inside(outline, new Vector2(2.1f, 0.4f)));
    }

    public static TheoryData<int, int> Shapes => new()
    {
        { 1080, 1920 },
        { 540, 960 },
        { 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_knob_past_the_cell_takes_its_own_piece(int width, int height)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = width, Height = height, Dpi = 96f });
        const int id = 15;
        game.DragPiece(id, game.BoardSlot(id));
        var knob = Points(game, id).First(p => p.OnOutline && !p.InCell).At;

        game.Press(knob);

        Assert.True(game.Ctrl.FlagSelect, $"a press on piece {id}'s knob at {knob} took nothing");
        Assert.Equal(game.Piece(id), game.Ctrl.SelectOBJ);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void An_empty_socket_takes_nothing_and_a_filled_one_takes_the_neighbour_drawn_there(int width, int height)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = width, Height = height, Dpi = 96f });
        const int id = 15;
        game.DragPiece(id, game.BoardSlot(id));
        var socket = Points(game, id).First(p => !p.OnOutline && p.InCell);

        game.Press(socket.At);
        Assert.False(game.Ctrl.FlagSelect, $"a press in piece {id}'s empty socket at {socket.At} took a piece");
        game.Release(socket.At);

        var neighbour = NeighbourTowards(id, socket.At - game.At(id));
        game.DragPiece(neighbour, game.BoardSlot(neighbour));
        Assert.True(game.PieceData(id).PieceJoin[neighbour], $"piece {neighbour} did not join piece {id}");
        game.Press(socket.At);
        Assert.Equal(game.Piece(neighbour), game.Ctrl.SelectOBJ);
    }

    private readonly record struct Probe(Vector2 At, bool OnOutline, bool InCell);

    /// <summary>
    /// Screen points around a piece, each told whether it lies in the drawn outline and in the piece's cell,
    /// kept only where its neighbours three pixels away say the same, so that no point sits on an edge.
    /// </summary>
    private static IEnumerable<Probe> Points(PuzzleHarness game, int id)
    {
        var piece = game.Piece(id);
        var camera = game.Engine.Camera;
        var cell = camera.RectOf(piece);
        var c = game.At(id);
        var reach = cell.Width;
        bool Outline(Vector2 p) => PiecePick.OutlineHolds(camera, piece, p);
        bool Cell(Vector2 p) => cell.Contains(p);
        Vector2[] around = [new(3, 0), new(-3, 0), new(0, 3), new(0, -3)];
        for (var dy = -reach; dy <= reach; dy += 2f)
        {
            for (var dx = -reach; dx <= reach; dx += 2f)
            {
                var p = c + new Vector2(dx, dy);
                var o = Outline(p);
                var k = Cell(p);
                if (around.All(a => Outline(p + a) == o && Cell(p + a) == k)) yield return new Probe(p, o, k);
            }
        }
    }

    private static int NeighbourTowards(int id, Vector2 d) =>
        MathF.Abs(d.X) > MathF.Abs(d.Y) ? id + (d.X > 0 ? 1 : -1) : id + (d.Y > 0 ? -BoardGeometry.Columns : BoardGeometry.Columns);
}
