namespace Tessera.AssetGen.Checks;

public readonly record struct CutLineResult(double WorstShare, bool Vertical, int At)
{
    public bool Clear => WorstShare < CutLines.MaxShare;
}

/// <summary>
/// A row of tiles, a shelf or a window bar that runs right along a cut turns the pieces beside it into neat
/// framed squares that tell the player nothing about their neighbours. For each line within a few pixels of a
/// cut, this measures the share of its length where the brightness jumps sharply across it, less the share
/// typical of the lines a little way off. A busy picture has sharp steps everywhere and a roof edge or a branch
/// may meet a cut for a stretch; only a straight edge that follows a cut stands out above its surroundings.
/// </summary>
public static class CutLines
{
    public const int Cells = 6;
    public const int Reach = 8;
    public const double Step = 32.0;
    public const double MaxShare = 0.3;
    private const int NearFrom = 20;
    private const int NearTo = 70;

    public static CutLineResult Measure(Pixels p)
    {
        var worst = new CutLineResult(0, true, 0);
        for (var k = 1; k < Cells; k++)
        {
            foreach (var vertical in new[] { true, false })
            {
                var line = k * (vertical ? p.Width : p.Height) / Cells;
                var around = new List<double>();
                for (var d = NearFrom; d <= NearTo; d += 5)
                {
                    around.Add(Share(p, vertical, line - d));
                    around.Add(Share(p, vertical, line + d));
                }
                around.Sort();
                var usual = around[around.Count / 2];
                for (var i = line - Reach; i <= line + Reach; i++)
                {
                    var excess = Share(p, vertical, i) - usual;
                    if (excess > worst.WorstShare) worst = new CutLineResult(excess, vertical, i);
                }
            }
        }
        return worst;
    }

    /// <summary>The share of column (or row) i along which the pixels on either side differ by a sharp step.</summary>
    public static double Share(Pixels p, bool vertical, int i)
    {
        var len = vertical ? p.Height : p.Width;
        int sharp = 0, n = 0;
        for (var j = 0; j < len; j += 2, n++)
        {
            var step = vertical ? Math.Abs(p.Luma(i + 1, j) - p.Luma(i - 1, j)) : Math.Abs(p.Luma(j, i + 1) - p.Luma(j, i - 1));
            if (step >= Step) sharp++;
        }
        return sharp / (double)n;
    }
}
