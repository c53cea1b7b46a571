using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Tests.Pieces;

public sealed class TriangulatorTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "clockwise square", [new(0, 0), new(0, 1), new(1, 1), new(1, 0)] },
        // A comb whose teeth leave many reflex corners, the way a blank cuts into a piece.
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        // Collinear points along a straight side, as a flat edge of a piece has.
        { "collinear run", [new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(3, 2), new(0, 2)] },
        // A bulb on a narrow neck, like a knob.
        { "knob", [new(0, 0), new(4, 0), new(4, 1), new(2.4f, 1), new(3, 2), new(2, 3), new(1, 2), new(1.6f, 1), new(0, 1)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_cover_the_polygon_once_without_flipped_ones(string name, Vector2[] polygon)
    {
        var triangles = Triangulator.Triangulate(polygon);
        Assert.Equal((polygon.Length - 2) * 3, triangles.Length);
        var sum = 0f;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (polygon[triangles[t]], polygon[triangles[t + 1]], polygon[triangles[t + 2]]);
            var area = 0.5f * ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
            Assert.True(area >= 0f, $"{name}: triangle {t / 3} is flipped");
            sum += area;
        }
        Assert.Equal(Math.Abs(Triangulator.SignedArea(polygon)), sum, 1e-4f);
    }

    [Fact]
    public void Fewer_than_three_points_make_no_triangle()
    {
        Assert.Empty(Triangulator.Triangulate([new Vector2(0, 0), new Vector2(1, 1)]));
    }
}
