/*
 * Checks the meshes built from the cut outlines: that the triangles fill the shape, that the
 * outline is fine enough, that growth stays within bounds and that texture coordinates pick the
 * right part of the picture. A mesh's vertices are its outline points in order, which is why the
 * tests can pass them straight to the signed area. Local y runs up from the cell's centre while v
 * runs down the picture.
 */
using System.Numerics;
using Tessera.Game.Jigsaw;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Pieces;

public sealed class PieceMeshTests
{
    /// <summary>
    /// Here t is the position of the triangle's first index, so callers step by 3. The area is
    /// signed: (0, 0), (1, 0), (0, 1) gives 0.5, and swapping two corners gives -0.5.
    /// </summary>
    private static float TriangleArea(Mesh mesh, int t)
    {
        var (a, b, c) = (mesh.Vertices[mesh.Triangles[t]], mesh.Vertices[mesh.Triangles[t + 1]], mesh.Vertices[mesh.Triangles[t + 2]]);
        return 0.5f * ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(36)]
    public void The_triangles_fill_the_grown_outline_exactly_and_all_face_forward(int stage)
    {
        var cut = new JigsawCut(stage);
        for (var id = 1; id <= 36; id++)
        {
            var mesh = cut.MakeMesh(id);
            var outlineArea = Triangulator.SignedArea(mesh.Vertices);
            var sum = 0f;
            for (var t = 0; t < mesh.Triangles.Length; t += 3)
            {
                var area = TriangleArea(mesh, t);
                Assert.True(area > 0f, $"piece {id}: triangle {t / 3} is flat or flipped");
                sum += area;
            }
            // The tolerance of 0.5 square units absorbs float error summed over the triangles. A
            // simple polygon of n points splits into n - 2 triangles, so 100 vertices need 98
            // triangles and 294 indices.
            Assert.Equal(outlineArea, sum, 0.5f);
            Assert.Equal((mesh.Vertices.Length - 2) * 3, mesh.Triangles.Length);
        }
    }

    [Fact]
    public void The_outline_is_flattened_finely_enough_for_smooth_knobs()
    {
        var cut = new JigsawCut(2);
        // Piece 8 has four inner sides; each knob is a chain of short steps.
        var outline = cut.Outline(8);
        Assert.True(outline.Count >= 4 * 24, $"only {outline.Count} points");
        // The modulo includes the closing step from the last point back to the first.
        for (var i = 0; i < outline.Count; i++)
        {
            var step = Vector2.Distance(outline[i], outline[(i + 1) % outline.Count]);
            Assert.True(step < 12f, $"step of {step:F1} units at point {i}");
        }
    }

    [Fact]
    public void The_shape_is_grown_by_about_a_pixel_so_assembled_pieces_overlap()
    {
        var cut = new JigsawCut(4);
        var outline = cut.Outline(15);
        var grown = OutlineGrower.Grow(outline, JigsawCut.SeamOverlap);
        var perimeter = outline.Select((p, i) => Vector2.Distance(p, outline[(i + 1) % outline.Count])).Sum();
        var added = Triangulator.SignedArea(grown) - Triangulator.SignedArea(outline);
        // Added area divided by perimeter is the average width of the grown rim: 640 extra over a
        // perimeter of 800 would be 0.8. The loop below then bounds each point's own shift, which
        // needs growth to keep the number and order of points.
        Assert.InRange(added / perimeter, 0.7f, 1.0f);
        for (var i = 0; i < outline.Count; i++) Assert.InRange(Vector2.Distance(outline[i], grown[i]), 0.79f, 1.7f);
    }

    /// <summary>
    /// Piece 8 has its centre at (225, 225) in the picture, so its lower right corner, local (75,
    /// -75), lies at (300, 300).
    /// </summary>
    public static TheoryData<int, float, float, float, float> Mapping => new()
    {
        // piece, local x, local y, expected u, expected v (the picture is 900 x 900, v downward)
        { 1, 0f, 0f, 75f / 900f, 75f / 900f },
        { 1, -75f, 75f, 0f, 0f },
        { 8, 75f, -75f, 300f / 900f, 300f / 900f },
        { 36, 0f, 0f, 825f / 900f, 825f / 900f },
    };

    [Theory]
    [MemberData(nameof(Mapping))]
    public void Each_piece_maps_its_own_cell_of_the_stage_picture(int id, float x, float y, float u, float v)
    {
        var cut = new JigsawCut(6);
        // A shape without growth has its corners on the cell's corners, so the corner points can be looked up.
        var mesh = cut.MakeMesh(id, 0f);
        var probe = new Vector2(x, y);
        var index = Array.FindIndex(mesh.Vertices, p => Vector2.Distance(p, probe) < 1e-3f);
        // The rows with a local (0, 0) come this way. The v factor is negative because local y and
        // v run in opposite directions.
        if (index < 0)
        {
            // The centre is no vertex; interpolate from the mapping, which is the same affine map everywhere.
            var uv = mesh.Uvs[0] + (probe - mesh.Vertices[0]) * new Vector2(1f / 900f, -1f / 900f);
            Assert.Equal(u, uv.X, 1e-4f);
            Assert.Equal(v, uv.Y, 1e-4f);
            return;
        }
        Assert.Equal(u, mesh.Uvs[index].X, 1e-4f);
        Assert.Equal(v, mesh.Uvs[index].Y, 1e-4f);
    }

    [Fact]
    public void Every_vertex_maps_affinely_into_the_picture()
    {
        var cut = new JigsawCut(11);
        var mesh = cut.MakeMesh(20);
        var (row, column) = JigsawCut.Cell(20);
        // Piece 20 is in row 3, column 1, so its centre is (225, 525). Knob points past the cell
        // follow the same formula and so show the part of the picture that belongs to the
        // neighbouring cell.
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = mesh.Vertices[i];
            Assert.Equal((column * 150 + 75 + p.X) / 900f, mesh.Uvs[i].X, 1e-4f);
            Assert.Equal((row * 150 + 75 - p.Y) / 900f, mesh.Uvs[i].Y, 1e-4f);
        }
    }
}
