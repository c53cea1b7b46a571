using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay.Page;

/// <summary>How hard one piece count makes a picture: the share of its pieces that are near blank or have a near twin.</summary>
public readonly record struct CountReadout(int Count, int Columns, int Rows, double BlankShare, double TwinShare, double HardShare)
{
    /// <summary>The hard share in whole percent, as the page shows it.</summary>
    public int HardPercent => (int)Math.Round(HardShare * 100);
}

/// <summary>
/// Tells, for every piece count offered, how many pieces a player could hardly place by eye, with the same
/// measures and limits the content generator holds the stage pictures to: a cell is near blank when its
/// brightness hardly varies or almost none of it lies on an edge, and has a near twin when another cell's
/// block colours are nearly its own or its light and dark lie in the same places. The count suggested is the
/// largest whose hard share stays within <see cref="SuggestedLimit"/>, so a photo of mostly sky is offered few
/// pieces rather than a thousand blue ones.
/// </summary>
public static class Solvability
{
    // The generator's limits for the stage pictures.
    public const double MinContrast = 10.0;
    public const double MinEdges = 0.02;
    public const int ColourBlocks = 6;
    public const double TwinColourDistance = 8.0;
    public const int LayoutBlocks = 10;
    public const double TwinLikeness = 0.9;

    /// <summary>The largest hard share a suggested count may have.</summary>
    public const double SuggestedLimit = 0.1;

    /// <summary>The side the picture is measured at: cells of a thousand pieces still hold a few hundred pixels.</summary>
    public const int Side = 640;

    public static CountReadout Measure(DecodedPicture p, int count, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(p);
        var (columns, rows) = GridChoice.For(count, p.Width, p.Height);
        var grid = new CellGrid(columns, rows);
        var blank = new bool[grid.Count];
        var colours = new double[grid.Count][];
        var layouts = new double[grid.Count][];
        for (var c = 0; c < grid.Count; c++)
        {
            cancel.ThrowIfCancellationRequested();
            var r = grid.Bounds(c, p.Width, p.Height);
            var t = CellMeasures.Texture(p, r);
            blank[c] = t.Contrast < MinContrast || t.Edges < MinEdges;
            colours[c] = CellMeasures.BlockColours(p, r, ColourBlocks);
            layouts[c] = CellMeasures.LightLayout(p, r, LayoutBlocks);
        }
        var twin = Twins(colours, layouts, cancel);
        var blanks = blank.Count(b => b);
        var twins = twin.Count(b => b);
        var hard = Enumerable.Range(0, grid.Count).Count(c => blank[c] || twin[c]);
        double n = grid.Count;
        return new CountReadout(count, columns, rows, blanks / n, twins / n, hard / n);
    }

    /// <summary>The readout of every count, smallest count first.</summary>
    public static CountReadout[] MeasureAll(DecodedPicture p, IReadOnlyList<int> counts, CancellationToken cancel) =>
        [.. counts.Select(c => Measure(p, c, cancel))];

    /// <summary>
    /// The largest count within the limit; when none is, the least hard one as the page shows it, in whole
    /// percent, and of those the fewest pieces: a share a hair under another's reads the same to the player, and a
    /// picture that is hard at every count is better cut into few pieces than into a thousand.
    /// </summary>
    public static int Suggested(IReadOnlyList<CountReadout> readouts)
    {
        ArgumentNullException.ThrowIfNull(readouts);
        var within = readouts.Where(r => r.HardShare <= SuggestedLimit).ToList();
        if (within.Count > 0) return within.Max(r => r.Count);
        var least = readouts.Min(r => r.HardPercent);
        return readouts.Where(r => r.HardPercent == least).Min(r => r.Count);
    }

    private static bool[] Twins(double[][] colours, double[][] layouts, CancellationToken cancel)
    {
        var twin = new bool[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            cancel.ThrowIfCancellationRequested();
            for (var j = i + 1; j < colours.Length; j++)
            {
                if (twin[i] && twin[j]) continue;
                if (CellMeasures.ColourDistance(colours[i], colours[j]) < TwinColourDistance
                    || CellMeasures.Likeness(layouts[i], layouts[j]) >= TwinLikeness)
                    twin[i] = twin[j] = true;
            }
        }
        return twin;
    }
}
