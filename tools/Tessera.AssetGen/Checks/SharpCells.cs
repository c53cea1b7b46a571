
namespace Tessera.AssetGen.Checks;

public readonly record struct SharpCellsResult(IReadOnlyList<(int Cell, double Share)> Bare, int Weakest, double WeakestShare)
{
    public bool None => Bare.Count == 0;
}

/// <summary>
/// Contrast and block colours can be raised by a pool of light or a wash over an empty stretch of sky without
/// giving the piece anything to look at. So each cell must also have its own drawn lines and texture: a share of
/// its pixels on a sharp edge once the slow light is taken out.
/// </summary>
public static class SharpCells
{
    public const int Cells = 6;
    public const double MinShare = 0.025;

    public static SharpCellsResult Measure(Pixels p)
    {
        var shares = CellMeasures.SharpDetail(p.Picture, new CellGrid(Cells, Cells));
        var bare = shares.Select((s, c) => (Cell: c, Share: s)).Where(t => t.Share < MinShare).ToList();
        var weakest = Array.IndexOf(shares, shares.Min());
        return new SharpCellsResult(bare, weakest, shares[weakest]);
    }
}
