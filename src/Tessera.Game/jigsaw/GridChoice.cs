namespace Tessera.Game.Jigsaw;

/// <summary>
/// The grid a picture is cut into for a wanted number of pieces: the columns and rows whose count comes
/// nearest the wish while the cells stay nearest square, so a wide picture gets more columns than rows.
/// </summary>
public static class GridChoice
{
    /// <summary>The counts a player picks from.</summary>
    public static readonly int[] Counts = [12, 24, 48, 100, 150, 300, 500, 1000];

    public const int MinPieces = 4;
    public const int MaxPieces = 2000;

    // How much a miss of the count weighs against a cell's stretch: a count 25% off costs as much as a cell
    // 1.4 times as wide as high. A long panorama still gets about the count asked for, in long cells,
    // rather than a hundred square ones.
    private const double MissWeight = 1.5;

    public static (int Columns, int Rows) For(int wanted, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        wanted = Math.Clamp(wanted, MinPieces, MaxPieces);
        var aspect = width / (double)height;
        var best = (Columns: 2, Rows: 2);
        var bestScore = double.MaxValue;
        for (var rows = 1; rows <= wanted; rows++)
        {
            var ideal = rows * aspect;
            foreach (var columns in new[] { (int)Math.Floor(ideal), (int)Math.Ceiling(ideal), (int)Math.Round(wanted / (double)rows) })
            {
                if (columns < 1 || columns * rows < 2) continue;
                var score = Score(columns, rows, wanted, aspect);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = (columns, rows);
                }
            }
        }
        return best;
    }

    private static double Score(int columns, int rows, int wanted, double aspect)
    {
        var miss = Math.Abs(Math.Log(columns * rows / (double)wanted));
        var stretch = Math.Abs(Math.Log(aspect * rows / columns));
        return MissWeight * miss + stretch;
    }
}
