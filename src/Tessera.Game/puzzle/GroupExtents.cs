namespace Tessera.Game.Puzzle;

/// <summary>How far a group reaches from one of its members, which the drag limits keep inside the play area.</summary>
public static class GroupExtents
{
    /// <summary>
    /// Fills <paramref name="reach"/> (indexed top, left, right, bottom) with the offsets, in reference
    /// pixels, from member <paramref name="held"/> to the group's farthest row or column on each side.
    /// </summary>
    public static void Measure(bool[] join, int held, int[,] puzzleInfo, float[] reach)
    {
        ArgumentNullException.ThrowIfNull(puzzleInfo);
        ArgumentNullException.ThrowIfNull(reach);
        reach[PuzzleCtrl.TOP] = puzzleInfo[FarthestMember(join, byRows: true, fromEnd: false), 1] - puzzleInfo[held, 1];
        reach[PuzzleCtrl.LEFT] = puzzleInfo[FarthestMember(join, byRows: false, fromEnd: false), 0] - puzzleInfo[held, 0];
        reach[PuzzleCtrl.RIGHT] = puzzleInfo[FarthestMember(join, byRows: false, fromEnd: true), 0] - puzzleInfo[held, 0];
        reach[PuzzleCtrl.BOTTOM] = puzzleInfo[FarthestMember(join, byRows: true, fromEnd: true), 1] - puzzleInfo[held, 1];
    }

    // Scans rows (or columns) from one end of the grid and returns the first member met.
    private static int FarthestMember(bool[] join, bool byRows, bool fromEnd)
    {
        ArgumentNullException.ThrowIfNull(join);
        var lines = byRows ? BoardGeometry.Rows : BoardGeometry.Columns;
        var length = byRows ? BoardGeometry.Columns : BoardGeometry.Rows;
        for (var i = 0; i < lines; i++)
        {
            var line = fromEnd ? lines - 1 - i : i;
            for (var along = 0; along < length; along++)
            {
                var id = byRows ? BoardGeometry.IdAt(along, line) : BoardGeometry.IdAt(line, along);
                if (join[id]) return id;
            }
        }
        return 0;
    }
}
