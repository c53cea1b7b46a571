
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

    public static DistinctnessResult Measure(Pixels p)
    {
        var colours = CellMeasures.PerCell(p.Picture, new CellGrid(Cells, Cells), (pic, r) => CellMeasures.BlockColours(pic, r, Blocks));
        var pair = CellMeasures.Closest(colours, CellMeasures.ColourDistance);
        var details = colours.Select(CellMeasures.ColourSpread).ToArray();
        var flattest = Array.IndexOf(details, details.Min());
        return new DistinctnessResult(pair.Value, pair.CellA, pair.CellB, details[flattest], flattest);
    }
}
