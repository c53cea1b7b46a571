/*
 * Checks the geometry of the cuts that turn a 900 x 900 picture into 36 interlocking pieces, six
 * to a row. Outlines come in piece coordinates, with the origin at the cell's centre, y up and
 * cell corners at 75 either way. The tests compare them across neighbours, measure their areas and
 * gaps, and look at the knob parameters the edges are built from. The segment helpers feed one
 * another: the gap search calls the segment distance, which rests on the crossing and point tests.
 */
using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Tests.Pieces;

public sealed class JigsawCutTests
{
    public static TheoryData<int> Stages => new() { 1, 7, 36 };

    /// <summary>
    /// Both pieces on a side must carry the same points, or a seam would show gaps. Points on the
    /// picture's border are skipped since no piece lies beyond it, and 1e-3 leaves room for float
    /// rounding between the two cells' coordinates.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void Neighbours_trace_the_same_curve_from_either_side(int stage)
    {
        var cut = new JigsawCut(stage);
        // Every point of an inner side, taken in picture coordinates, is a point of a neighbour's outline too.
        var outlines = Enumerable.Range(0, 37).Select(id => id == 0 ? [] : InPicture(cut, id).ToList()).ToArray();
        for (var id = 1; id <= 36; id++)
        {
            var neighbours = JigsawCut.Neighbours(id).Where(n => n > 0).ToArray();
            foreach (var p in outlines[id])
            {
                var onBorder = p.X < 0.01f || p.Y < 0.01f || p.X > 899.99f || p.Y > 899.99f;
                if (onBorder) continue;
                var shared = neighbours.Any(n => outlines[n].Any(q => Vector2.Distance(p, q) < 1e-3f));
                Assert.True(shared, $"stage {stage}: piece {id}'s point {p} belongs to no neighbour");
            }
        }
    }

    /// <summary>
    /// Shifts an outline to picture coordinates, where y runs down, hence the minus. Piece 8 is in
    /// row 1, column 1, so its centre lands on (225, 225).
    /// </summary>
    private static IEnumerable<Vector2> InPicture(JigsawCut cut, int id)
    {
        var (row, column) = JigsawCut.Cell(id);
        return cut.Outline(id).Select(p => new Vector2(column * 150 + 75 + p.X, row * 150 + 75 - p.Y));
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_outline_is_a_simple_counter_clockwise_polygon_whose_parts_keep_apart(int stage)
    {
        var cut = new JigsawCut(stage);
        for (var id = 1; id <= 36; id++)
        {
            var outline = cut.Outline(id);
            // With y up, a positive signed area means counter-clockwise.
            Assert.True(Triangulator.SignedArea(outline) > 0f, $"piece {id} runs clockwise");
            var gap = SmallestGapBetweenDistantSegments(outline);
            Assert.True(gap > 4f, $"stage {stage} piece {id}: two parts of the outline come within {gap:F2} units");
        }
    }

    // Segments more than a few steps apart along the outline must keep a clear distance: knobs never
    // touch each other or the neighbouring sides, and the outline never crosses itself.
    private static float SmallestGapBetweenDistantSegments(List<Vector2> outline)
    {
        var n = outline.Count;
        var smallest = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                // The outline is closed, so the distance is counted the shorter way round: with
                // 100 points, segments 2 and 98 are 4 apart, not 96. Close segments are skipped
                // because adjoining ones share an endpoint and would give a gap of 0.
                var apart = Math.Min(j - i, n - (j - i));
                if (apart < 12) continue;
                var (a, b) = (outline[i], outline[(i + 1) % n]);
                var (c, d) = (outline[j], outline[(j + 1) % n]);
                if (!NearCorner(a, b, c, d)) smallest = Math.Min(smallest, SegmentGap(a, b, c, d));
            }
        }
        return smallest;
    }

    // Two straight sides meet at a corner of the cell; that is no touch.
    private static bool NearCorner(params Vector2[] points) => points.Any(p => Math.Abs(p.X) > 74.9f && Math.Abs(p.Y) > 74.9f);

    /// <summary>
    /// When two segments do not cross, their shortest distance is reached at an endpoint of one of
    /// them, so four point distances are enough.
    /// </summary>
    private static float SegmentGap(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Crosses(a, b, c, d)) return 0f;
        return Math.Min(Math.Min(PointToSegment(a, c, d), PointToSegment(b, c, d)), Math.Min(PointToSegment(c, a, b), PointToSegment(d, a, b)));
    }

    /// <summary>
    /// Each segment's ends must lie strictly on opposite sides of the other's line. A mere touch
    /// gives a zero product and returns false, but the point distances then come to 0 anyway.
    /// </summary>
    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        return Side(a, b, c) * Side(a, b, d) < 0f && Side(c, d, a) * Side(c, d, b) < 0f;
    }

    /// <summary>
    /// Clamping t keeps the nearest point on the segment: for p (5, 3) and a segment from (0, 0) to
    /// (4, 0), t is 1.25 and becomes 1, the end (4, 0). The tiny floor avoids 0 / 0 when a and b
    /// coincide.
    /// </summary>
    private static float PointToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    /// <summary>
    /// What a knob adds to one piece its neighbour loses, so the areas still add up to 810000. The
    /// second check needs a piece more than 500 away from the plain 150 x 150 square, which a cut
    /// without knobs would fail.
    /// </summary>
    [Fact]
    public void The_pieces_cover_the_picture_exactly_with_knobs_in_and_blanks_out()
    {
        var cut = new JigsawCut(3);
        var total = Enumerable.Range(1, 36).Sum(id => (double)Triangulator.SignedArea(cut.Outline(id)));
        Assert.Equal(900.0 * 900.0, total, 0);
        Assert.Contains(Enumerable.Range(1, 36), id => Math.Abs(Triangulator.SignedArea(cut.Outline(id)) - 22500f) > 500f);
    }

    /// <summary>
    /// Piece 1 is the top left corner and piece 36 the bottom right, so between them they touch all
    /// four borders.
    /// </summary>
    [Fact]
    public void The_picture_border_stays_straight()
    {
        var cut = new JigsawCut(5);
        Assert.All(cut.Outline(1), p => Assert.True(p.X >= -75.001f && p.Y <= 75.001f, $"piece 1 leaves the picture at {p}"));
        Assert.All(cut.Outline(36), p => Assert.True(p.X <= 75.001f && p.Y >= -75.001f, $"piece 36 leaves the picture at {p}"));
    }

    [Fact]
    public void A_stage_always_cuts_the_same_way_and_stages_cut_differently()
    {
        Assert.Equal(new JigsawCut(9).Outline(8), new JigsawCut(9).Outline(8));
        Assert.NotEqual(new JigsawCut(9).Outline(8), new JigsawCut(10).Outline(8));
    }

    [Fact]
    public void Knobs_sit_near_the_middle_of_their_edge_and_stand_clear_of_the_corners()
    {
        for (var stage = 1; stage <= 36; stage++)
        {
            var cut = new JigsawCut(stage);
            var edges = new List<KnobEdge>();
            // Only inner edges carry knobs: 5 x 6 horizontal and 6 x 5 vertical ones, 60 in all.
            for (var r = 0; r < 5; r++) for (var c = 0; c < 6; c++) edges.Add(cut.HorizontalEdge(r, c));
            for (var r = 0; r < 6; r++) for (var c = 0; c < 5; c++) edges.Add(cut.VerticalEdge(r, c));
            Assert.All(edges, e =>
            {
                Assert.InRange(e.Centre, 0.35f, 0.65f);
                Assert.InRange(e.Height, 0.15f, KnobEdge.MaxHeight);
                // Values are fractions of the edge length. The knob's span must stay further from
                // both corners than the tallest knob reaches, so knobs on two edges meeting at a
                // corner cannot run into each other.
                Assert.True(e.Centre - e.HalfWidth > KnobEdge.MaxHeight && e.Centre + e.HalfWidth < 1f - KnobEdge.MaxHeight);
            });
            Assert.Contains(edges, e => e.Sign > 0);
            Assert.Contains(edges, e => e.Sign < 0);
        }
    }
}
