/*
 * Checks the outward directions that OutlineFringe.Miters gives for the points of an outline, one
 * vector per point, and that a mesh offers them only when it is marked as outlined. The outlines
 * are small enough to work out by hand: square corners, a point on a straight side, a needle tip,
 * and degenerate input.
 */
using System.Numerics;

namespace Tessera.Engine.Tests.Rendering;

public class OutlineFringeTests
{
    private static readonly Vector2[] Square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_corner_of_a_square_is_pushed_diagonally_outward_by_one_unit_per_side(bool clockwise)
    {
        // Reversing the points turns the winding round, and the vectors must still point outward,
        // so the direction cannot be taken from the order of the points alone.
        var outline = clockwise ? Square.Reverse().ToArray() : Square;
        var miters = OutlineFringe.Miters(outline);
        var centre = new Vector2(5, 5);
        for (var i = 0; i < outline.Length; i++)
        {
            var away = Vector2.Normalize(outline[i] - centre);
            // The dot product of two unit vectors is 1 only when they point the same way. For the
            // corner (0, 0) the expected vector is (-1, -1).
            Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(miters[i]), away), 3);
            // Both sides of a right-angled corner move exactly one unit: the mitre is sqrt 2 long.
            Assert.Equal(MathF.Sqrt(2f), miters[i].Length(), 3);
        }
    }

    [Fact]
    public void A_point_on_a_straight_side_moves_one_unit_square_to_it()
    {
        Vector2[] outline = [new(0, 0), new(5, 0), new(10, 0), new(10, 10), new(0, 10)];
        var miters = OutlineFringe.Miters(outline);
        // Point 1 is (5, 0), between (0, 0) and (10, 0). The shape lies on the side of larger y,
        // so outward is (0, -1).
        Assert.Equal(0f, miters[1].X, 4);
        Assert.Equal(-1f, miters[1].Y, 4);
    }

    [Fact]
    public void A_needle_sharp_corner_is_capped_rather_than_thrown_far_out()
    {
        Vector2[] outline = [new(0, 0), new(100, 1), new(0, 2), new(-1, 1)];
        var miters = OutlineFringe.Miters(outline);
        // The sides meet at the tip with a slope of 1 in 100, so an uncapped mitre would be about
        // 100 long. The cap is 2, with a little room for rounding, and the tip must still move
        // outward, towards larger x.
        Assert.InRange(miters[1].Length(), 1f, 2.0001f);
        Assert.True(miters[1].X > 0f);
    }

    [Fact]
    public void Repeated_points_and_tiny_outlines_give_finite_directions()
    {
        // The doubled first point makes a side of length zero, and normalizing that would give
        // NaN. Two points enclose no area, so they get zero vectors.
        Vector2[] outline = [new(0, 0), new(0, 0), new(10, 0), new(10, 10), new(0, 10)];
        Assert.All(OutlineFringe.Miters(outline), m => Assert.True(float.IsFinite(m.X) && float.IsFinite(m.Y)));
        Assert.Equal([Vector2.Zero, Vector2.Zero], OutlineFringe.Miters([new(0, 0), new(1, 1)]));
    }

    [Fact]
    public void Only_an_outlined_mesh_has_a_rim()
    {
        int[] triangles = [0, 1, 2, 0, 2, 3];
        Assert.Empty(new Mesh(Square, new Vector2[4], triangles).FringeMiters);
        // The initializer sets Outlined after the constructor has run, so the rim cannot be
        // settled in the constructor.
        Assert.Equal(4, new Mesh(Square, new Vector2[4], triangles) { Outlined = true }.FringeMiters.Length);
    }
}
