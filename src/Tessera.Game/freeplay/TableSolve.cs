using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>
/// A free-play solve as the time-lapse keeps it: the table as it lay when play began in this run, then each
/// move's pieces whose place or turn changed, and whether they ended in a locked group.
/// </summary>
public sealed record TableSolve(Vector2[] StartPlaces, int[] StartTurns, IReadOnlyList<TableSolve.Step> Steps)
{
    public sealed record Step(int[] Pieces, Vector2[] Places, int[] Turns, bool Locked);

    /// <summary>A table grown, where it must be, to hold every place the solve passed through with a margin
    /// (a window made another shape during the solve shrinks the table the scatter lay on).</summary>
    public TableBounds Holding(TableBounds table, float margin)
    {
        foreach (var p in StartPlaces) table = table.Holding(p, margin);
        foreach (var step in Steps)
        {
            foreach (var p in step.Places) table = table.Holding(p, margin);
        }
        return table;
    }
}
