using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Tests.Jigsaw;

/// <summary>The pieces of any cut cover the picture exactly: every sample point lies in one piece, no gaps, no overlaps.</summary>
public sealed class GridCutTilingTests
{
    // wanted count, picture width and height, and how coarse the outlines are (pieces drawn small take fewer points)
    public static TheoryData<int, int, int, int> Cuts => new()
    {
        { 12, 400, 300, 1 },
        { 24, 300, 400, 1 },
        { 48, 640, 360, 1 },
        { 100, 500, 500, 1 },
        { 150, 900, 400, 1 },
        { 300, 800, 600, 1 },
        { 500, 1000, 750, 1 },
        { 1000, 1200, 900, 1 },
        { 100, 500, 500, 2 },
        { 1000, 1200, 900, 4 },
        { 1000, 1200, 900, KnobEdge.StraightCoarseness },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void The_pieces_tile_the_picture_with_no_gap_and_no_overlap(int wanted, int width, int height, int coarseness)
    {
        var (columns, rows) = GridChoice.For(wanted, width, height);
        var cut = new GridCut(columns, rows, width / (float)columns, height / (float)rows, 0xC0FFEEUL + (ulong)wanted);
        var cover = new byte[width * height];
        var outlines = new Vector2[cut.Count][];
        for (var piece = 0; piece < cut.Count; piece++)
        {
            var centre = cut.CellCentre(piece);
            outlines[piece] = [.. cut.Outline(piece, coarseness).Select(p => new Vector2(centre.X + p.X, centre.Y - p.Y))];
            Fill(cover, width, height, outlines[piece]);
        }
        // The two sides of a shared edge are the same curve placed from two cell centres, so they may differ
        // in the last bit of a float; a sample that close to an edge may fall to both sides or to neither.
        var faults = Enumerable.Range(0, cover.Length).Where(i => cover[i] != 1)
            .Select(i => new Vector2(i % width + 0.5f, i / width + 0.5f))
            .Where(p => outlines.Min(o => DistanceTo(o, p)) > 1e-3f).ToList();
        Assert.True(faults.Count == 0, $"{columns} x {rows}: {faults.Count} samples in no piece or in two, first at {faults.FirstOrDefault()}");
    }

    private static float DistanceTo(Vector2[] polygon, Vector2 p)
    {
        var best = float.MaxValue;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[j];
            var ab = polygon[i] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + t * ab));
        }
        return best;
    }

    // Marks every pixel centre inside the polygon (crossing rule, half-open in y, so a point on an edge two
    // neighbours share is counted by exactly one of them).
    private static void Fill(byte[] cover, int width, int height, Vector2[] polygon)
    {
        var minY = Math.Max(0, (int)MathF.Floor(polygon.Min(p => p.Y)));
        var maxY = Math.Min(height - 1, (int)MathF.Ceiling(polygon.Max(p => p.Y)));
        var crossings = new List<float>();
        for (var y = minY; y <= maxY; y++)
        {
            var py = y + 0.5f;
            crossings.Clear();
            for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            {
                var a = polygon[i];
                var b = polygon[j];
                if ((a.Y > py) == (b.Y > py)) continue;
                crossings.Add(a.X + (py - a.Y) * (b.X - a.X) / (b.Y - a.Y));
            }
            crossings.Sort();
            for (var k = 0; k + 1 < crossings.Count; k += 2)
            {
                for (var x = Math.Max(0, (int)MathF.Ceiling(crossings[k] - 0.5f)); x < width && x + 0.5f < crossings[k + 1]; x++)
                    cover[y * width + x]++;
            }
        }
    }

    public static TheoryData<int, int, int, int, int> Grids => new()
    {
        // wanted, picture width, height, then the grid it gets
        { 12, 400, 300, 4, 3 },
        { 24, 600, 400, 6, 4 },
        { 100, 1000, 1000, 10, 10 },
        { 1000, 4000, 3000, 37, 27 },
        { 48, 1080, 1920, 5, 9 },
        { 12, 20000, 200, 12, 1 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_grid_comes_near_the_wanted_count_with_near_square_cells(int wanted, int width, int height, int columns, int rows)
    {
        Assert.Equal((columns, rows), GridChoice.For(wanted, width, height));
    }

    [Fact]
    public void Every_offered_count_gets_cells_near_square_on_common_shapes()
    {
        foreach (var (w, h) in new[] { (4000, 3000), (1920, 1080), (1080, 1920), (1000, 1000), (3000, 2000) })
        {
            foreach (var wanted in GridChoice.Counts)
            {
                var (c, r) = GridChoice.For(wanted, w, h);
                var stretch = w / (double)c / (h / (double)r);
                Assert.True(stretch is >= 0.74 and <= 1.35 && c * r >= wanted * 0.75 && c * r <= wanted * 1.3,
                    $"{wanted} of {w} x {h}: {c} x {r}, cells stretched {stretch:F2}");
            }
        }
    }
}
