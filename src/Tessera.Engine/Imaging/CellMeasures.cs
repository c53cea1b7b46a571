namespace Tessera.Engine.Imaging;

/// <summary>How much a cell of a picture varies in brightness, and how much of it lies on an edge.</summary>
public readonly record struct TextureMeasure(double Contrast, double Edges);

/// <summary>Two cells of a grid and the measure that ties them.</summary>
public readonly record struct CellPair(double Value, int CellA, int CellB);

/// <summary>
/// Measures of how well a player can tell the cells of a cut picture apart by eye: plain cells give nothing to
/// place them by, and two cells that look alike can swap places. Every measure reads straight RGBA pixels (alpha
/// is ignored) and works on any grid, so the stage pictures and a player's own picture at any piece count are
/// judged the same way.
/// </summary>
public static class CellMeasures
{
    /// <summary>A brightness step, over two pixels, that counts as an edge.</summary>
    public const double EdgeStep = 12.0;

    /// <summary>Pixels sampled every this many in each direction by the texture and layout measures.</summary>
    public const int Stride = 2;

    /// <summary>Perceived brightness, 0..255, with the usual weights of the three channels.</summary>
    public static double Luma(DecodedPicture p, int x, int y)
    {
        var i = (y * p.Width + x) * 4;
        var px = p.Pixels;
        return 0.299 * px[i] + 0.587 * px[i + 1] + 0.114 * px[i + 2];
    }

    /// <summary>
    /// Contrast is the spread of the cell's brightness; edges the share of its sampled pixels whose brightness
    /// jumps by <see cref="EdgeStep"/> or more to the next sample right or below. A gentle gradient has contrast and
    /// no edges; a faint fine noise has edges and no contrast.
    /// </summary>
    public static TextureMeasure Texture(DecodedPicture p, PixelRect r)
    {
        double sum = 0, sumSq = 0;
        int n = 0, edges = 0;
        for (var y = r.Y; y < r.Y + r.Height; y += Stride)
        {
            for (var x = r.X; x < r.X + r.Width; x += Stride)
            {
                var l = Luma(p, x, y);
                sum += l;
                sumSq += l * l;
                n++;
                var right = x + Stride < r.X + r.Width ? Math.Abs(Luma(p, x + Stride, y) - l) : 0;
                var down = y + Stride < r.Y + r.Height ? Math.Abs(Luma(p, x, y + Stride) - l) : 0;
                if (Math.Max(right, down) >= EdgeStep) edges++;
            }
        }
        var mean = sum / n;
        return new TextureMeasure(Math.Sqrt(Math.Max(0, sumSq / n - mean * mean)), edges / (double)n);
    }

    /// <summary>The mean colour of each of <paramref name="blocks"/> x <paramref name="blocks"/> blocks of a cell, as R, G, B in turn, row by row.</summary>
    public static double[] BlockColours(DecodedPicture p, PixelRect r, int blocks)
    {
        var f = new double[blocks * blocks * 3];
        var px = p.Pixels;
        for (var b = 0; b < blocks * blocks; b++)
        {
            var block = r.Part(b, blocks);
            double red = 0, green = 0, blue = 0;
            for (var y = block.Y; y < block.Y + block.Height; y++)
            {
                for (var x = block.X; x < block.X + block.Width; x++)
                {
                    var i = (y * p.Width + x) * 4;
                    red += px[i];
                    green += px[i + 1];
                    blue += px[i + 2];
                }
            }
            var n = Math.Max(1.0, block.Width * block.Height);
            (f[b * 3], f[b * 3 + 1], f[b * 3 + 2]) = (red / n, green / n, blue / n);
        }
        return f;
    }

    /// <summary>The mean difference, channel by channel, between two cells' block colours.</summary>
    public static double ColourDistance(double[] x, double[] y)
    {
        double sum = 0;
        for (var i = 0; i < x.Length; i++) sum += Math.Abs(x[i] - y[i]);
        return sum / x.Length;
    }

    /// <summary>How far, on average, a cell's block colours stray from the cell's own mean colour: a flat cell has almost none.</summary>
    public static double ColourSpread(double[] blockColours)
    {
        double total = 0;
        for (var ch = 0; ch < 3; ch++)
        {
            double mean = 0;
            for (var i = ch; i < blockColours.Length; i += 3) mean += blockColours[i];
            mean /= blockColours.Length / 3.0;
            for (var i = ch; i < blockColours.Length; i += 3) total += Math.Abs(blockColours[i] - mean);
        }
        return total / blockColours.Length;
    }

    /// <summary>
    /// Where light and dark lie in a cell: block brightness with the cell's own mean and spread taken out, so two
    /// cells with their light in the same places match whatever their colours. All zeros for a cell with no
    /// structure at all.
    /// </summary>
    public static double[] LightLayout(DecodedPicture p, PixelRect r, int blocks)
    {
        var f = new double[blocks * blocks];
        for (var b = 0; b < f.Length; b++)
        {
            var block = r.Part(b, blocks);
            double sum = 0;
            var n = 0;
            for (var y = block.Y; y < block.Y + block.Height; y += Stride)
            {
                for (var x = block.X; x < block.X + block.Width; x += Stride)
                {
                    sum += Luma(p, x, y);
                    n++;
                }
            }
            // The mean, not the sum: blocks of a cell that does not divide evenly hold different numbers of
            // samples, and their sums alone would draw the same false layout in every such cell.
            f[b] = n == 0 ? 0 : sum / n;
        }
        var mean = f.Average();
        for (var i = 0; i < f.Length; i++) f[i] -= mean;
        var norm = Math.Sqrt(f.Sum(v => v * v));
        if (norm < 1e-6 * f.Length) return new double[f.Length];
        for (var i = 0; i < f.Length; i++) f[i] /= norm;
        return f;
    }

    /// <summary>The correlation of two light layouts: near 1 when two cells' light and dark lie in the same places.</summary>
    public static double Likeness(double[] x, double[] y)
    {
        double dot = 0;
        for (var i = 0; i < x.Length; i++) dot += x[i] * y[i];
        return dot;
    }

    /// <summary>The largest difference in any channel of any block between two cells' block colours.</summary>
    public static double LargestDifference(double[] x, double[] y)
    {
        double most = 0;
        for (var i = 0; i < x.Length; i++) most = Math.Max(most, Math.Abs(x[i] - y[i]));
        return most;
    }

    /// <summary>Light that changes more slowly than over this many pixels either way is taken out before <see cref="SharpDetail"/> looks for edges.</summary>
    public const int LightRadius = 6;

    /// <summary>A step in the remaining brightness, over two pixels, that a player sees as a drawn line or texture.</summary>
    public const double SharpStep = 24.0;

    /// <summary>
    /// The share of each cell's pixels that lie on a sharp edge once the slow light is taken out: brightness
    /// less its mean over the surrounding (2 x <see cref="LightRadius"/> + 1)-pixel square within the cell, then a step of
    /// <see cref="SharpStep"/> or more across the pixel, left to right or top to bottom. Pools of light, washes
    /// and gradients raise a cell's contrast and make its block colours differ without giving it anything to
    /// look at; they leave this share where it was, and a haze over the cell only lowers it.
    /// </summary>
    public static double[] SharpDetail(DecodedPicture p, CellGrid grid)
    {
        var sums = LumaSums(p);
        var shares = new double[grid.Count];
        for (var c = 0; c < shares.Length; c++)
        {
            // A piece shows only its own pixels, so both its light and its steps are taken within the cell.
            var r = grid.Bounds(c, p.Width, p.Height);
            var fine = FineLight(p, sums, r);
            var sharp = 0;
            for (var y = 0; y < r.Height; y++)
            {
                var (up, down) = (Math.Max(0, y - 1), Math.Min(r.Height - 1, y + 1));
                for (var x = 0; x < r.Width; x++)
                {
                    var (left, right) = (Math.Max(0, x - 1), Math.Min(r.Width - 1, x + 1));
                    var across = Math.Abs(fine[y * r.Width + right] - fine[y * r.Width + left]);
                    var along = Math.Abs(fine[down * r.Width + x] - fine[up * r.Width + x]);
                    if (Math.Max(across, along) >= SharpStep) sharp++;
                }
            }
            shares[c] = sharp / (double)Math.Max(1, r.Width * r.Height);
        }
        return shares;
    }

    /// <summary>Sums of brightness over the rectangle above and left of each corner, one row and column larger than the picture.</summary>
    private static double[] LumaSums(DecodedPicture p)
    {
        var (w, h) = (p.Width, p.Height);
        var sums = new double[(w + 1) * (h + 1)];
        for (var y = 0; y < h; y++)
        {
            double row = 0;
            for (var x = 0; x < w; x++)
            {
                row += Luma(p, x, y);
                sums[(y + 1) * (w + 1) + x + 1] = sums[y * (w + 1) + x + 1] + row;
            }
        }
        return sums;
    }

    /// <summary>Brightness less its mean over a box of <see cref="LightRadius"/> either way, cut short at the cell's edges; the cell's pixels row by row.</summary>
    private static float[] FineLight(DecodedPicture p, double[] sums, PixelRect r)
    {
        var stride = p.Width + 1;
        var fine = new float[r.Width * r.Height];
        for (var y = 0; y < r.Height; y++)
        {
            var (y0, y1) = (r.Y + Math.Max(0, y - LightRadius), r.Y + Math.Min(r.Height, y + LightRadius + 1));
            for (var x = 0; x < r.Width; x++)
            {
                var (x0, x1) = (r.X + Math.Max(0, x - LightRadius), r.X + Math.Min(r.Width, x + LightRadius + 1));
                var total = sums[y1 * stride + x1] - sums[y0 * stride + x1] - sums[y1 * stride + x0] + sums[y0 * stride + x0];
                fine[y * r.Width + x] = (float)(Luma(p, r.X + x, r.Y + y) - total / ((x1 - x0) * (y1 - y0)));
            }
        }
        return fine;
    }

    /// <summary>One measure of every cell of the grid, in cell order.</summary>
    public static T[] PerCell<T>(DecodedPicture p, CellGrid grid, Func<DecodedPicture, PixelRect, T> measure)
    {
        var all = new T[grid.Count];
        for (var c = 0; c < all.Length; c++) all[c] = measure(p, grid.Bounds(c, p.Width, p.Height));
        return all;
    }

    /// <summary>The pair of cells with the smallest <paramref name="distance"/> between their features (the first such pair on a tie).</summary>
    public static CellPair Closest(IReadOnlyList<double[]> features, Func<double[], double[], double> distance) =>
        Extreme(features, distance, smallest: true);

    /// <summary>The pair of cells with the largest <paramref name="likeness"/> between their features (the first such pair on a tie).</summary>
    public static CellPair MostAlike(IReadOnlyList<double[]> features, Func<double[], double[], double> likeness) =>
        Extreme(features, likeness, smallest: false);

    private static CellPair Extreme(IReadOnlyList<double[]> features, Func<double[], double[], double> measure, bool smallest)
    {
        if (features.Count < 2) throw new ArgumentException("a pair needs two cells", nameof(features));
        var best = new CellPair(smallest ? double.MaxValue : double.MinValue, 0, 0);
        for (var i = 0; i < features.Count; i++)
        {
            for (var j = i + 1; j < features.Count; j++)
            {
                var v = measure(features[i], features[j]);
                if (smallest ? v < best.Value : v > best.Value) best = new CellPair(v, i, j);
            }
        }
        return best;
    }
}
