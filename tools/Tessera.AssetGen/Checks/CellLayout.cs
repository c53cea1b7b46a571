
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
/// score near 1 whatever their colours. A cell with no structure at all has no layout to compare: the flat-cell
/// check speaks for it.
/// </summary>
public static class CellLayout
{
    public const int Cells = 6;
    public const int Blocks = 10;
    public const double Threshold = 0.9;

    public static LayoutResult Measure(Pixels p)
    {
        var layouts = CellMeasures.PerCell(p.Picture, new CellGrid(Cells, Cells), (pic, r) => CellMeasures.LightLayout(pic, r, Blocks));
        var pair = CellMeasures.MostAlike(layouts, CellMeasures.Likeness);
        return new LayoutResult(pair.Value, pair.CellA, pair.CellB);
    }
}
