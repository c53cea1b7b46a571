/*
 * Checks how a jigsaw puzzle joins, turns, locks, stacks and finds its pieces. The tests lay
 * pieces with Set, which joins nothing by itself, or shift them with MoveGroup and TurnGroup; Drop
 * then does the joining and locking, and the tests read back its result, the places and the
 * groups. Places are piece centres, y grows downwards, and turns count clockwise quarters from 0
 * to 3. Tests that depend on which pieces meet call Scatter first, so that only the pieces they
 * lay themselves can touch.
 */
using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Tests.Jigsaw;

public sealed class JigsawPuzzleTests
{
    private static JigsawPuzzle Puzzle(int columns, int rows) => new(new GridCut(columns, rows, 40f, 30f, 7UL));

    // Every piece far from the picture, on a diagonal where no two lie near each other.
    private static void Scatter(JigsawPuzzle puzzle)
    {
        // Steps of 100 on both axes exceed the 40 by 30 cell, so no two pieces overlap, and
        // starting at (-5000, -3000) leaves the area around (-900, -900) free for the pieces a
        // test lays.
        for (var i = 0; i < puzzle.Count; i++) puzzle.Set(i, new Vector2(-5000f - 100f * i, -3000f - 100f * i), 0);
    }

    // Cells 40 wide and 30 high: a quarter turn either way stands them 30 wide and 40 high.
    [Theory]
    [InlineData(0, 20f, 15f)]
    [InlineData(1, 15f, 20f)]
    [InlineData(2, 20f, 15f)]
    [InlineData(3, 15f, 20f)]
    public void Half_a_cell_as_it_lies_follows_the_piece_s_turn(int turn, float halfWidth, float halfHeight)
    {
        var puzzle = Puzzle(4, 3);
        puzzle.Set(5, new Vector2(100f, 100f), turn);
        Assert.Equal(new Vector2(halfWidth, halfHeight), puzzle.HalfCellOf(5));
    }

    [Fact]
    public void A_true_neighbour_laid_within_the_tolerance_joins_and_is_laid_exactly_against_it()
    {
        var puzzle = Puzzle(4, 3);
        Scatter(puzzle);
        var anchor = new Vector2(-900f, -900f);
        puzzle.Set(0, anchor, 0);
        // Piece 1 is piece 0's right-hand neighbour: a cell's width to the right, here a little off.
        puzzle.Set(1, anchor + new Vector2(40f + 6f, -5f), 0);
        // Drop takes up the error by moving the dropped piece: piece 1 goes from (-854, -905) to
        // (-860, -900), while piece 0 stays where it was.
        var result = puzzle.Drop(1);
        Assert.Equal(1, result.Joins);
        Assert.True(puzzle.Groups.Joined(0, 1));
        Assert.Equal(anchor + new Vector2(40f, 0f), puzzle.PlaceOf(1));
        Assert.Equal(anchor, puzzle.PlaceOf(0));
    }

    /// <summary>
    /// Each case gives the dropped piece, its offset from piece 0 and its turn. The first two bound
    /// the tolerance from above: 9 along or 8.5 across is refused, where the joining test accepts 6
    /// and 5. The others lie at exact cell offsets, so closeness alone must not join a wrong piece,
    /// a wrong turn or a wrong side.
    /// </summary>
    public static TheoryData<string, int, Vector2, int> Misses => new()
    {
        { "too far along", 1, new Vector2(40f + 9f, 0f), 0 },
        { "too far across", 1, new Vector2(40f, 8.5f), 0 },
        { "not a neighbour, though where one would lie", 2, new Vector2(40f, 0f), 0 },
        { "the neighbour's place, turned differently", 1, new Vector2(40f, 0f), 1 },
        { "below instead of beside", 1, new Vector2(0f, 30f), 0 },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void Pieces_that_do_not_lie_as_the_picture_puts_them_do_not_join(string why, int piece, Vector2 offset, int turn)
    {
        var puzzle = Puzzle(4, 3);
        Scatter(puzzle);
        puzzle.Set(0, new Vector2(-900f, -900f), 0);
        puzzle.Set(piece, new Vector2(-900f, -900f) + offset, turn);
        Assert.True(puzzle.Drop(piece).Joins == 0, why);
        Assert.False(puzzle.Groups.Joined(0, piece));
    }

    [Fact]
    public void Turned_neighbours_join_when_they_lie_as_the_turned_picture_puts_them()
    {
        var puzzle = Puzzle(4, 3);
        Scatter(puzzle);
        var anchor = new Vector2(-900f, -900f);
        puzzle.Set(0, anchor, 1);
        // A quarter turn clockwise puts the right-hand neighbour below.
        puzzle.Set(1, anchor + new Vector2(2f, 40f), 1);
        Assert.Equal(1, puzzle.Drop(1).Joins);
        // The upright offset (40, 0) turned once clockwise is (0, 40), so the cell's width, not
        // its height, now separates the centres; the stray 2 sideways is gone.
        Assert.Equal(anchor + new Vector2(0f, 40f), puzzle.PlaceOf(1));
    }

    [Fact]
    public void A_group_turned_back_upright_and_dropped_on_its_place_locks_there()
    {
        var puzzle = Puzzle(3, 3);
        Scatter(puzzle);
        puzzle.Set(4, new Vector2(500f, 500f), 0);
        puzzle.TurnGroup(4, new Vector2(500f, 500f));
        Assert.Equal(1, puzzle.TurnOf(4));
        // Three more quarters complete the circle. The pivot is the piece's own centre, so only
        // its turn changes.
        for (var i = 0; i < 3; i++) puzzle.TurnGroup(4, new Vector2(500f, 500f));
        // MoveGroup takes a shift, not a target, hence the subtraction of the present place. The
        // piece ends 3 right of and 4 above its cell's centre, which Drop must take up.
        puzzle.MoveGroup(4, puzzle.Cut.CellCentre(4) + new Vector2(3f, -4f) - puzzle.PlaceOf(4));
        var result = puzzle.Drop(4);
        Assert.True(result.Locked);
        Assert.Equal(puzzle.Cut.CellCentre(4), puzzle.PlaceOf(4));
        // A locked piece cannot be picked, so even its very centre yields -1.
        Assert.Equal(-1, puzzle.PieceAt(puzzle.Cut.CellCentre(4)));
    }

    [Fact]
    public void A_thousand_pieces_dropped_one_by_one_beside_their_neighbours_end_as_one_locked_picture()
    {
        var puzzle = Puzzle(40, 25);
        Scatter(puzzle);
        // 7919 shares no factor with 1000, so the keys are all different and the order is a fixed
        // shuffle: 0, then 679 (679 * 7919 = 5377001, key 1), then 358.
        var order = Enumerable.Range(0, puzzle.Count).OrderBy(i => (i * 7919) % puzzle.Count).ToArray();
        var random = new Random(3);
        foreach (var piece in order)
        {
            var group = puzzle.Groups.GroupOf(piece);
            // At most 5 along and 4 across, inside what a join accepts; the fixed seed repeats the
            // same errors on each run.
            var jitter = new Vector2((float)random.NextDouble() * 10f - 5f, (float)random.NextDouble() * 8f - 4f);
            puzzle.MoveGroup(group, puzzle.Cut.CellCentre(piece) + jitter - puzzle.PlaceOf(piece));
            puzzle.Drop(group);
        }
        Assert.True(puzzle.Solved);
        Assert.Single(puzzle.Groups.Groups());
        // Compared without tolerance, so jitter left over from any single drop would show.
        for (var i = 0; i < puzzle.Count; i++) Assert.Equal(puzzle.Cut.CellCentre(i), puzzle.PlaceOf(i));
    }

    [Fact]
    public void The_piece_under_a_point_is_the_topmost_one()
    {
        var puzzle = Puzzle(4, 3);
        Scatter(puzzle);
        puzzle.Set(3, new Vector2(-900f, -900f), 0);
        puzzle.Set(7, new Vector2(-890f, -895f), 0);
        puzzle.Raise(puzzle.Groups.GroupOf(7));
        // The point is in both pieces: (5, 2) from the centre of 3 and (-5, -3) from that of 7,
        // within half a cell of 20 by 15. Only the raising order decides.
        Assert.Equal(7, puzzle.PieceAt(new Vector2(-895f, -898f)));
        puzzle.Raise(puzzle.Groups.GroupOf(3));
        Assert.Equal(3, puzzle.PieceAt(new Vector2(-895f, -898f)));
        Assert.Equal(-1, puzzle.PieceAt(new Vector2(-800f, -900f)));
    }
}
