using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

/// <summary>
/// What a drop beside a neighbour comes to, in windows where a reference pixel is one, two and one and a
/// half screen pixels and in a wide one: the ranges are whole screen pixels, open at both ends along the
/// ray and below the across range, and a join lays the dropped piece exactly beside the one it found.
/// </summary>
public sealed class JoinOutcomeTests
{
    private static readonly (int W, int H)[] Windows = [(1080, 1920), (540, 960), (720, 1280), (1280, 720)];

    /// <summary>A drop's distance from its neighbour, in whole screen pixels, from the window's join ranges.</summary>
    public enum Reach { Exact, AlongJustAboveMin, AlongAtMin, AlongJustBelowMax, AlongAtMax, AcrossJustInside, AcrossAt }

    public static TheoryData<int, int, int, Reach, bool> LoneDrops
    {
        get
        {
            var data = new TheoryData<int, int, int, Reach, bool>();
            foreach (var (w, h) in Windows)
            {
                // Piece 2 finds 1 with its leftward ray, piece 7 with its upward one.
                foreach (var id in new[] { 2, 7 })
                {
                    data.Add(w, h, id, Reach.Exact, true);
                    data.Add(w, h, id, Reach.AlongJustAboveMin, true);
                    data.Add(w, h, id, Reach.AlongAtMin, false);
                    data.Add(w, h, id, Reach.AlongJustBelowMax, true);
                    data.Add(w, h, id, Reach.AlongAtMax, false);
                    data.Add(w, h, id, Reach.AcrossJustInside, true);
                    data.Add(w, h, id, Reach.AcrossAt, false);
                }
            }
            return data;
        }
    }

    private static PuzzleHarness WithPieceOneOut(int w, int h)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = w, Height = h, Dpi = 96f });
        game.DragPiece(1, Anchor(w, h));
        return game;
    }

    // A whole screen pixel a little left of and above the middle, inside the play area of every shape.
    private static Vector2 Anchor(int w, int h) => new(MathF.Round(w * 0.42f), MathF.Round(h * 0.58f));

    private static Vector2 Offset(PuzzleCtrl c, int id, Reach reach)
    {
        var exact = MathF.Round(BoardGeometry.Cell / c.RATIO);
        var (along, across) = reach switch
        {
            Reach.Exact => (exact, 0f),
            Reach.AlongJustAboveMin => (c.RangeMin + 1f, 0f),
            Reach.AlongAtMin => (c.RangeMin, 0f),
            Reach.AlongJustBelowMax => (c.RangeMax - 1f, 0f),
            Reach.AlongAtMax => (c.RangeMax, 0f),
            Reach.AcrossJustInside => (exact, c.RangeAvg - 1f),
            _ => (exact, c.RangeAvg),
        };
        // Piece 2 lies right of piece 1; piece 7 below it, and screen y runs up.
        return id == 2 ? new Vector2(along, across) : new Vector2(across, -along);
    }

    [Theory]
    [MemberData(nameof(LoneDrops))]
    public void A_lone_drop_joins_exactly_within_the_whole_pixel_ranges(int w, int h, int id, Reach reach, bool joins)
    {
        var game = WithPieceOneOut(w, h);
        var anchor = game.At(1);
        var to = anchor + Offset(game.Ctrl, id, reach);
        game.DragPiece(id, to);

        Assert.Equal(joins, game.PieceData(1).PieceJoin[id]);
        Assert.Equal(joins, game.PieceData(id).PieceJoin[1]);
        Assert.Equal(anchor, game.At(1));
        Assert.False(game.PieceData(id).PieceJoin[0]);
        if (joins)
        {
            Assert.True(Vector2.Distance(game.Beside(1, id), game.At(id)) < 0.01f, $"piece {id} at {game.At(id)}, not beside 1 at {game.Beside(1, id)}");
            Assert.Equal(4f, game.Piece(id).LocalPosition.Z);
        }
        else
        {
            Assert.True(Vector2.Distance(to, game.At(id)) < 0.01f, $"piece {id} moved from {to} to {game.At(id)}");
            Assert.Equal(2f, game.Piece(id).LocalPosition.Z);
        }
    }

    public static TheoryData<int, int> Shapes
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var (w, h) in Windows) data.Add(w, h);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Only_the_true_neighbour_on_its_own_side_joins_and_groups_merge_whole(int w, int h)
    {
        var game = WithPieceOneOut(w, h);
        var cell = BoardGeometry.Cell / game.Ctrl.RATIO;
        // Piece 8 exactly where 2 belongs, piece 2 on 1's left, piece 7 above 1: none of them belongs there.
        game.DragPiece(8, game.At(1) + new Vector2(MathF.Round(cell), 0f));
        game.DragPiece(2, game.At(1) - new Vector2(MathF.Round(cell), 0f));
        game.DragPiece(7, game.At(1) + new Vector2(0f, MathF.Round(cell)));
        foreach (var id in new[] { 1, 2, 7, 8 }) Assert.DoesNotContain(true, game.PieceData(id).PieceJoin);

        // {1, 2} and {7, 8}, then {7, 8} let go a few pixels off its place under {1, 2}: all four are one group.
        game.DragPiece(2, game.Beside(1, 2));
        game.DragPiece(7, Anchor(w, h) + new Vector2(0f, -2.5f * cell));
        game.DragPiece(8, game.Beside(7, 8));
        var to = game.Beside(1, 7, MathF.Round(game.Ctrl.RangeAvg / 2f), -2f);
        game.Press(game.At(7));
        game.MoveFinger(to);
        game.Release(to);

        var union = new[] { 1, 2, 7, 8 };
        foreach (var id in union)
        {
            var join = game.PieceData(id).PieceJoin;
            for (var k = 0; k <= PuzzleCtrl.MAXPIECE; k++) Assert.Equal(union.Contains(k), join[k]);
            Assert.True(Vector2.Distance(game.Beside(1, id), game.At(id)) < 0.01f, $"piece {id} is off the group's layout");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_corner_group_locks_on_the_board_and_a_piece_just_inside_the_range_joins_it_there(int w, int h)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = w, Height = h, Dpi = 96f });
        game.Solve([.. PieceMoves.CornerGroupFirst().Take(16)]);
        game.FinishFrameLock();

        Assert.True(game.Ctrl.CenterFlag);
        foreach (var id in PieceMoves.CornerGroupFirst().Take(16))
        {
            Assert.True(game.PieceData(id).PieceJoin[0], $"piece {id} is not locked");
            Assert.True(Vector2.Distance(game.BoardSlot(id), game.At(id)) < 1f, $"piece {id} at {game.At(id)}, its slot at {game.BoardSlot(id)}");
        }

        // Piece 8 let go below piece 2, where its upward ray finds it: the board slots lie on fractions of a
        // pixel, and the drop lands on a whole one, so the range's far end is counted from the drop itself.
        var two = game.At(2);
        Vector2 Below(float pixels) => new(MathF.Floor(two.X), MathF.Ceiling(two.Y - pixels));
        game.DragPiece(8, Below(game.Ctrl.RangeMax));
        Assert.DoesNotContain(true, game.PieceData(8).PieceJoin);
        game.DragPiece(8, Below(game.Ctrl.RangeMax - 1f));

        Assert.True(game.PieceData(8).PieceJoin[0]);
        Assert.True(Vector2.Distance(game.BoardSlot(8), game.At(8)) < 1f, $"piece 8 at {game.At(8)}, its slot at {game.BoardSlot(8)}");
        Assert.Equal(6f, game.Piece(8).LocalPosition.Z);
    }
}
