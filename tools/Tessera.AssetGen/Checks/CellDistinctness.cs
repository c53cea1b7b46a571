using SkiaSharp;

namespace Tessera.AssetGen.Checks;

public readonly record struct DistinctnessResult(double MinDistance, int CellA, int CellB, double MinDetail, int FlattestCell);

/// <summary>
/// A stage picture is cut into 6 x 6 pieces of 150 px. A player can only solve it by eye if every piece looks
/// unlike every other one, so each cell is reduced to a 6 x 6 grid of mean colours and compared with every other
/// cell; the smallest mean per-channel difference is the picture's score. Detail is how far a cell's blocks stray
/// from the cell's own mean: a flat cell has almost none.
/// </summary>
public static class CellDistinctness
{
    public const int Cells = 6;
    public const int Blocks = 6;
    public const double Threshold = 8.0;
    public const double DetailThreshold = 3.5;

    public static DistinctnessResult Measure(SKBitmap bitmap)
    {
        var cellW = bitmap.Width / Cells;
        var cellH = bitmap.Height / Cells;
        var features = new double[Cells * Cells][];
        var details = new double[Cells * Cells];
        for (var c = 0; c < Cells * Cells; c++)
        {
            features[c] = Feature(bitmap, (c % Cells) * cellW, (c / Cells) * cellH, cellW, cellH);
            details[c] = Detail(features[c]);
        }

        var best = double.MaxValue;
        int a = 0, b = 0;
        for (var i = 0; i < features.Length; i++)
        {
            for (var j = i + 1; j < features.Length; j++)
            {
                var d = Distance(features[i], features[j]);
                if (d < best) (best, a, b) = (d, i, j);
            }
        }
        var flattest = Array.IndexOf(details, details.Min());
        return new DistinctnessResult(best, a, b, details[flattest], flattest);
    }

    public static double Distance(double[] x, double[] y)
    {
        double sum = 0;
        for (var i = 0; i < x.Length; i++) sum += Math.Abs(x[i] - y[i]);
        return sum / x.Length;
    }

    private static double[] Feature(SKBitmap bitmap, int x0, int y0, int w, int h)
    {
        var f = new double[Blocks * Blocks * 3];
        var bw = w / Blocks;
        var bh = h / Blocks;
        for (var by = 0; by < Blocks; by++)
        {
            for (var bx = 0; bx < Blocks; bx++)
            {
                double r = 0, g = 0, bl = 0;
                for (var y = 0; y < bh; y++)
                {
                    for (var x = 0; x < bw; x++)
                    {
                        var p = bitmap.GetPixel(x0 + bx * bw + x, y0 + by * bh + y);
                        r += p.Red;
                        g += p.Green;
                        bl += p.Blue;
                    }
                }
                var n = (double)(bw * bh);
                var k = (by * Blocks + bx) * 3;
                f[k] = r / n;
                f[k + 1] = g / n;
                f[k + 2] = bl / n;
            }
        }
        return f;
    }

    private static double Detail(double[] f)
    {
        double total = 0;
        for (var ch = 0; ch < 3; ch++)
        {
            double mean = 0;
            for (var i = ch; i < f.Length; i += 3) mean += f[i];
            mean /= f.Length / 3.0;
            for (var i = ch; i < f.Length; i += 3) total += Math.Abs(f[i] - mean);
        }
        return total / f.Length;
    }
}
