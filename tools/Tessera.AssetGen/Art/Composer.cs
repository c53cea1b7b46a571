using SkiaSharp;
using Tessera.AssetGen.Checks;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The painter's second look at a stage. The picture is painted once and measured the way a player looks at its
/// pieces; the cells that came out with little drawn detail, or too like another cell, are noted, and the stage is
/// painted again with things placed in those cells, at the layer where they belong (a kite with the sky, a boat
/// with the sea), so whatever the stage paints in front still covers them. A cell keeps its things from one look
/// to the next, and each cell's things come from a seed of its own, so a look only ever adds.
/// </summary>
public static class Composer
{
    private const int Cells = 6;
    private const int Looks = 14;

    /// <summary>
    /// Cells the current stage's painting should fill, each with how many things: a cell still found wanting after
    /// one look gets another thing at the next. Empty while a stage is painted the first time.
    /// </summary>
    [ThreadStatic] private static Dictionary<int, int>? bare;

    [ThreadStatic] private static int stageNumber;

    /// <summary>The see-through objects of each stage as last painted, for the checks.</summary>
    public static readonly System.Collections.Concurrent.ConcurrentDictionary<int, IReadOnlyList<SeeThrough.Entry>> Ledgers = new();

    public static void Draw(int stage, SKCanvas target, Action<SKCanvas> paint)
    {
        var cells = new Dictionary<int, int>();
        stageNumber = stage;
        try
        {
            for (var look = 0; look < Looks; look++)
            {
                bare = cells;
                var found = Emptiest(paint);
                if (found.Count == 0) break;
                foreach (var cell in found) cells[cell] = cells.GetValueOrDefault(cell) + 1;
            }
            bare = cells;
            SeeThrough.Begin();
            paint(target);
            Ledgers[stage] = SeeThrough.End();
        }
        finally
        {
            bare = null;
        }
    }

    /// <summary>The cells a player would find empty or would mistake for another, in a trial painting.</summary>
    private static HashSet<int> Emptiest(Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(900, 900, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var surface = SKSurface.Create(new SKImageInfo(900, 900, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            paint(surface.Canvas);
            surface.Canvas.Flush();
            using var image = surface.Snapshot();
            image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        }
        // Measured as it will be written: the rounding can tip a pair of cells just over a limit.
        Generator.Quantise(bitmap);
        var pixels = new Pixels(bitmap);
        var shares = CellMeasures.SharpDetail(pixels.Picture, new CellGrid(Cells, Cells));
        var found = new HashSet<int>();
        for (var c = 0; c < shares.Length; c++)
            if (shares[c] < SharpCells.MinShare * 1.3) found.Add(c);
        var verdict = StageVerdict.Of(bitmap);
        foreach (var twin in verdict.Twins.Twins) found.UnionWith([twin.CellA, twin.CellB]);
        foreach (var flat in verdict.Flat.Flat) found.Add(flat.Cell);
        if (!verdict.Layout.Distinct) found.UnionWith([verdict.Layout.CellA, verdict.Layout.CellB]);
        if (verdict.Distinctness.MinDistance < CellDistinctness.Threshold * 1.2)
            found.UnionWith([verdict.Distinctness.CellA, verdict.Distinctness.CellB]);
        return found;
    }

    /// <summary>
    /// Each bare cell that lies at least partly within the band from <paramref name="top"/> to
    /// <paramref name="bottom"/>: a seed of its own and the part of the band it covers.
    /// </summary>
    public static IEnumerable<(Rng Rng, SKRect Room)> Places(float top, float bottom, int layer, int most = int.MaxValue)
    {
        if (bare is not { Count: > 0 } cells) yield break;
        foreach (var (cell, count) in cells.OrderBy(kv => kv.Key))
        {
            var (x, y) = (cell % Cells * 150f, cell / Cells * 150f);
            var room = new SKRect(x + 18, Math.Max(y, top) + 12, x + 132, Math.Min(y + 150, bottom) - 12);
            if (room.Height < 20) continue;
            for (var k = 0; k < Math.Min(count, most); k++) yield return (new Rng(Mixed((ulong)(stageNumber * 1009 + cell * 37 + layer * 7 + k * 100003))), room);
        }
    }

    /// <summary>Seeds a few apart start the small generator on nearly the same numbers: stir them first.</summary>
    private static ulong Mixed(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
