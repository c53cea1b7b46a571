namespace Tessera.AssetGen.Checks;

public readonly record struct LayoutResult(double MaxLikeness, int CellA, int CellB)
{
    public bool Distinct => MaxLikeness < CellLayout.Threshold;
}

/// <summary>
/// Mean colours alone miss a motif repeated in different tints, or the same stripe or tile shared by several
/// pieces: the colours differ, yet the pieces look the same to a player. So each cell is also reduced to a grid
/// of brightness with its own mean and spread taken out, which keeps only where light and dark lie in the cell,
/// and every pair of cells is compared by correlation. Two cells whose light and dark lie in the same places
/// score near 1 whatever their colours.
/// </summary>
public static class CellLayout
{
    public const int Cells = 6;
    public const int Blocks = 10;
    public const double Threshold = 0.9;

    public static LayoutResult Measure(Pixels p)
    {
        var cellW = p.Width / Cells;
        var cellH = p.Height / Cells;
        var shapes = new double[Cells * Cells][];
        for (var c = 0; c < shapes.Length; c++) shapes[c] = Shape(p, (c % Cells) * cellW, (c / Cells) * cellH, cellW, cellH);
        var best = double.MinValue;
        int a = 0, b = 0;
        for (var i = 0; i < shapes.Length; i++)
        {
            for (var j = i + 1; j < shapes.Length; j++)
            {
                var s = Likeness(shapes[i], shapes[j]);
                if (s > best) (best, a, b) = (s, i, j);
            }
        }
        return new LayoutResult(best, a, b);
    }

    /// <summary>Block brightness of one cell, centred on zero and scaled to unit length; all zeros when flat.</summary>
    public static double[] Shape(Pixels p, int x0, int y0, int w, int h)
    {
        var f = new double[Blocks * Blocks];
        var bw = w / Blocks;
        var bh = h / Blocks;
        for (var by = 0; by < Blocks; by++)
        {
            for (var bx = 0; bx < Blocks; bx++)
            {
                double sum = 0;
                for (var y = 0; y < bh; y += 2)
                    for (var x = 0; x < bw; x += 2)
                        sum += p.Luma(x0 + bx * bw + x, y0 + by * bh + y);
                f[by * Blocks + bx] = sum;
            }
        }
        var mean = f.Average();
        for (var i = 0; i < f.Length; i++) f[i] -= mean;
        var norm = Math.Sqrt(f.Sum(v => v * v));
        // A cell with no structure at all has no layout to compare: the flat-cell check speaks for it.
        if (norm < 1e-6 * f.Length) return new double[f.Length];
        for (var i = 0; i < f.Length; i++) f[i] /= norm;
        return f;
    }

    public static double Likeness(double[] x, double[] y)
    {
        double dot = 0;
        for (var i = 0; i < x.Length; i++) dot += x[i] * y[i];
        return dot;
    }
}
