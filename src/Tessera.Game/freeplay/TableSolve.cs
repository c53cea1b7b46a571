using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>
/// A free-play solve as the time-lapse keeps it: the table as it lay when play began in this run, then each
/// move's pieces whose place or turn changed, and whether they ended in a locked group.
/// </summary>
public sealed record TableSolve(Vector2[] StartPlaces, int[] StartTurns, IReadOnlyList<TableSolve.Step> Steps)
{
    public sealed record Step(int[] Pieces, Vector2[] Places, int[] Turns, bool Locked);
}
