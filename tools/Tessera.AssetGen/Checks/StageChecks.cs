using SkiaSharp;

namespace Tessera.AssetGen.Checks;

/// <summary>One stage picture measured by every rule a picture worth solving must keep.</summary>
public sealed record StageVerdict(OpacityResult Opacity, FlatCellsResult Flat, LayoutResult Layout, DistinctnessResult Distinctness, CutLineResult Cuts)
{
    public static StageVerdict Of(SKBitmap bitmap)
    {
        var pixels = new Pixels(bitmap);
        return new StageVerdict(Checks.Opacity.Measure(pixels), FlatCells.Measure(pixels), CellLayout.Measure(pixels), CellDistinctness.Measure(pixels), CutLines.Measure(pixels));
    }

    /// <summary>Every broken rule as one line each; empty when the picture passes.</summary>
    public IReadOnlyList<string> Faults()
    {
        var faults = new List<string>();
        if (!Opacity.Opaque)
            faults.Add($"{Opacity.SeeThrough} see-through pixels, the first at ({Opacity.FirstX}, {Opacity.FirstY})");
        if (!Flat.WithinLimit)
            faults.Add($"{Flat.Flat.Count} flat cells (limit {FlatCells.Limit}): " +
                string.Join(", ", Flat.Flat.Select(t => $"{t.Cell} (contrast {t.Contrast:F1}, edges {t.Edges:P0})")));
        if (!Layout.Distinct)
            faults.Add($"cells {Layout.CellA} and {Layout.CellB} share one layout (likeness {Layout.MaxLikeness:F2})");
        if (Distinctness.MinDistance < CellDistinctness.Threshold)
            faults.Add($"cells {Distinctness.CellA} and {Distinctness.CellB} look alike (distance {Distinctness.MinDistance:F1})");
        if (Distinctness.MinDetail < CellDistinctness.DetailThreshold)
            faults.Add($"cell {Distinctness.FlattestCell} is nearly flat (detail {Distinctness.MinDetail:F1})");
        if (!Cuts.Clear)
            faults.Add($"a straight {(Cuts.Vertical ? "upright" : "level")} edge runs along the cut at {(Cuts.Vertical ? "x" : "y")} = {Cuts.At} (sharp along {Cuts.WorstShare:P0} more of it than the lines nearby)");
        return faults;
    }

    /// <summary>The margins of every rule, for tuning a picture before it fails.</summary>
    public string Summary() =>
        $"weakest cell {Flat.Weakest.Cell} (contrast {Flat.Weakest.Contrast:F1}, edges {Flat.Weakest.Edges:P0}), " +
        $"likeness {Layout.MaxLikeness:F2} ({Layout.CellA}/{Layout.CellB}), distance {Distinctness.MinDistance:F1} ({Distinctness.CellA}/{Distinctness.CellB}), " +
        $"detail {Distinctness.MinDetail:F1}, cut edge {Cuts.WorstShare:P0} ({(Cuts.Vertical ? "x" : "y")} = {Cuts.At})";
}
