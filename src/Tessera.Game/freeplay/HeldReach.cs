using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// How far a held group reaches left of and above (<see cref="Before"/>), and right of and below
/// (<see cref="After"/>), the point it is held by, in table units, knobs and all: the pointer carrying it is
/// kept so far from the strips and the window's edges that the group is never let go out of sight.
/// </summary>
public readonly record struct HeldReach(Vector2 Before, Vector2 After)
{
    public static HeldReach Of(JigsawPuzzle puzzle, int group, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var cut = puzzle.Cut;
        var knobs = MathF.Min(cut.CellWidth, cut.CellHeight) / 3f;
        var (before, after) = (Vector2.Zero, Vector2.Zero);
        foreach (var i in puzzle.Groups.Members(group))
        {
            var half = puzzle.HalfCellOf(i) + new Vector2(knobs);
            before = Vector2.Max(before, at - puzzle.PlaceOf(i) + half);
            after = Vector2.Max(after, puzzle.PlaceOf(i) - at + half);
        }
        return new HeldReach(before, after);
    }

    /// <summary>The pointer where it keeps the group in sight, at a zoom of so many pixels a table unit (table y
    /// runs down, the screen's up: the reach above the grab point is the screen's reach up).</summary>
    public Vector2 Keep(Vector2 pointer, int width, int height, int pieces, float zoom) =>
        TableRoom.IntoSight(pointer, width, height, pieces, Before * zoom, After * zoom);
}
