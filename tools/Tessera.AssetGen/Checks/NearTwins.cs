
namespace Tessera.AssetGen.Checks;

public readonly record struct NearTwinsResult(IReadOnlyList<CellPair> Twins, CellPair Closest)
{
    public bool None => Twins.Count == 0;
}

/// <summary>
/// Seen from a little way off, a piece is its rough layout of colour: a 3 x 3 grid of mean colours. Two pieces
/// whose every block lies within a few levels of the other's are the pieces a player swaps back and forth, however
/// different their fine detail; plain sky and sea make them by the dozen.
/// </summary>
public static class NearTwins
{
    public const int Cells = 6;
    public const int Blocks = 3;
    public const double MinDifference = 10.0;

    public static NearTwinsResult Measure(Pixels p)
    {
        var layouts = CellMeasures.PerCell(p.Picture, new CellGrid(Cells, Cells), (pic, r) => CellMeasures.BlockColours(pic, r, Blocks));
        var twins = new List<CellPair>();
        for (var i = 0; i < layouts.Length; i++)
        {
            for (var j = i + 1; j < layouts.Length; j++)
            {
                var d = CellMeasures.ColourDistance(layouts[i], layouts[j]);
                if (d <= MinDifference) twins.Add(new CellPair(d, i, j));
            }
        }
        return new NearTwinsResult(twins, CellMeasures.Closest(layouts, CellMeasures.LargestDifference));
    }
}
