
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
    public const int Limit = 0;

    public static FlatCellsResult Measure(Pixels p)
    {
        var textures = CellMeasures.PerCell(p.Picture, new CellGrid(Cells, Cells), CellMeasures.Texture);
        var flat = new List<CellTexture>();
        CellTexture weakest = default;
        var weakestScore = double.MaxValue;
        for (var c = 0; c < textures.Length; c++)
        {
            var t = new CellTexture(c, textures[c].Contrast, textures[c].Edges);
            if (t.Contrast < MinContrast || t.Edges < MinEdges) flat.Add(t);
            var score = Math.Min(t.Contrast / MinContrast, t.Edges / MinEdges);
            if (score < weakestScore) (weakestScore, weakest) = (score, t);
        }
        return new FlatCellsResult(flat, weakest);
    }
}
