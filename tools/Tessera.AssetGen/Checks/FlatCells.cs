namespace Tessera.AssetGen.Checks;

public readonly record struct CellTexture(int Cell, double Contrast, double Edges);

public readonly record struct FlatCellsResult(IReadOnlyList<CellTexture> Flat, CellTexture Weakest)
{
    public bool WithinLimit => Flat.Count <= FlatCells.Limit;
}

/// <summary>
/// A piece of blank sky, still water or plain grass gives the player nothing to place it by. A cell counts as
/// flat when its brightness hardly varies (contrast: the spread of its brightness) or when almost none of its
/// pixels sit on an edge (edges: the share of pixels whose brightness jumps within a couple of pixels). A gentle
/// gradient passes the first test and fails the second; a faint fine noise fails the first.
/// </summary>
public static class FlatCells
{
    public const int Cells = 6;
    public const double MinContrast = 10.0;
    public const double MinEdges = 0.02;
    public const double EdgeStep = 12.0;
    public const int Limit = 0;
    private const int Stride = 2;

    public static FlatCellsResult Measure(Pixels p)
    {
        var cellW = p.Width / Cells;
        var cellH = p.Height / Cells;
        var flat = new List<CellTexture>();
        CellTexture weakest = default;
        var weakestScore = double.MaxValue;
        for (var c = 0; c < Cells * Cells; c++)
        {
            var t = Texture(p, c, (c % Cells) * cellW, (c / Cells) * cellH, cellW, cellH);
            if (t.Contrast < MinContrast || t.Edges < MinEdges) flat.Add(t);
            var score = Math.Min(t.Contrast / MinContrast, t.Edges / MinEdges);
            if (score < weakestScore) (weakestScore, weakest) = (score, t);
        }
        return new FlatCellsResult(flat, weakest);
    }

    public static CellTexture Texture(Pixels p, int cell, int x0, int y0, int w, int h)
    {
        double sum = 0, sumSq = 0;
        int n = 0, edges = 0;
        for (var y = y0; y < y0 + h; y += Stride)
        {
            for (var x = x0; x < x0 + w; x += Stride)
            {
                var l = p.Luma(x, y);
                sum += l;
                sumSq += l * l;
                n++;
                var right = x + Stride < x0 + w ? Math.Abs(p.Luma(x + Stride, y) - l) : 0;
                var down = y + Stride < y0 + h ? Math.Abs(p.Luma(x, y + Stride) - l) : 0;
                if (Math.Max(right, down) >= EdgeStep) edges++;
            }
        }
        var mean = sum / n;
        var contrast = Math.Sqrt(Math.Max(0, sumSq / n - mean * mean));
        return new CellTexture(cell, contrast, edges / (double)n);
    }
}
