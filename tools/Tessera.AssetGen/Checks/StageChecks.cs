using SkiaSharp;

namespace Tessera.AssetGen.Checks;

/// <summary>One stage picture measured by every rule a picture worth solving must keep.</summary>
public sealed record StageVerdict(OpacityResult Opacity, FlatCellsResult Flat, LayoutResult Layout, DistinctnessResult Distinctness, CutLineResult Cuts,
    NearTwinsResult Twins, SharpCellsResult Sharp)
{
    public static StageVerdict Of(SKBitmap bitmap)
    {
        var pixels = new Pixels(bitmap);
        return new StageVerdict(Checks.Opacity.Measure(pixels), FlatCells.Measure(pixels), CellLayout.Measure(pixels), CellDistinctness.Measure(pixels), CutLines.Measure(pixels),
            NearTwins.Measure(pixels), SharpCells.Measure(pixels));
    }

    /// <summary>Every broken rule as one line each; empty when the picture passes.</summary>
    public IReadOnlyList<string> Faults() => [.. BasicFaults(), .. Stricter()];

    /// <summary>The rules of opacity, flat cells, shared layouts, close colours and edges along the cuts.</summary>
    public IReadOnlyList<string> BasicFaults()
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

    /// <summary>
    /// The rules a haze or a pool of light cannot satisfy: no two cells alike in their coarse colour layout,
    /// and drawn detail of its own in every cell.
    /// </summary>
    public IReadOnlyList<string> Stricter()
    {
        var faults = new List<string>();
        if (!Twins.None)
            faults.Add($"{Twins.Twins.Count} pairs of cells lie within {NearTwins.MinDifference} of each other in their colour layout: " +
                string.Join(", ", Twins.Twins.Take(8).Select(t => $"{t.CellA}/{t.CellB} ({t.Value:F1})")));
        if (!Sharp.None)
            faults.Add($"{Sharp.Bare.Count} cells with little drawn detail (sharp share under {SharpCells.MinShare:P1}): " +
                string.Join(", ", Sharp.Bare.Select(t => $"{t.Cell} ({t.Share:P1})")));
        return faults;
    }

    /// <summary>The margins of every rule, for tuning a picture before it fails.</summary>
    public string Summary() =>
        $"weakest cell {Flat.Weakest.Cell} (contrast {Flat.Weakest.Contrast:F1}, edges {Flat.Weakest.Edges:P0}), " +
        $"likeness {Layout.MaxLikeness:F2} ({Layout.CellA}/{Layout.CellB}), distance {Distinctness.MinDistance:F1} ({Distinctness.CellA}/{Distinctness.CellB}), " +
        $"detail {Distinctness.MinDetail:F1}, cut edge {Cuts.WorstShare:P0} ({(Cuts.Vertical ? "x" : "y")} = {Cuts.At}), " +
        $"twins {Twins.Twins.Count} (closest {Twins.Closest.Value:F1}, {Twins.Closest.CellA}/{Twins.Closest.CellB}), sharp {Sharp.WeakestShare:P1} (cell {Sharp.Weakest})";
}
