/*
 * Checks how MeshBuffer turns meshes into screen vertices and indices. Append scales each point,
 * adds the origin and puts the result behind what the buffer already holds; an outlined mesh also
 * gets a transparent twin for each corner and triangles joining the two. MayShow tells beforehand
 * whether a mesh could touch an area. The tests use a square from -1 to 1, so a scale of 10
 * reaches 10 pixels each way from the origin.
 */
using System.Numerics;
using Tessera.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Desktop.Tests.Rendering;

public class MeshBufferTests
{
    /// <summary>
    /// The corners go round the outline in order, so i and (i + 1) % 4 are the ends of a side; the
    /// diagonal 0-2 is shared by both triangles and is no outline.
    /// </summary>
    private static Mesh Square(bool outlined) => new(
        [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)],
        [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
        [0, 1, 2, 0, 2, 3]) { Outlined = outlined };

    [Fact]
    public void A_plain_mesh_is_copied_as_it_is()
    {
        var buffer = new MeshBuffer();
        buffer.Append(Square(false), new Vector2(100, 50), new Vector2(10, 10), XnaColor.White);
        Assert.Equal(4, buffer.VertexCount);
        Assert.Equal(6, buffer.IndexCount);
        // Corner 2 is (1, 1): 100 + 10 across and 50 + 10 down.
        Assert.Equal(110f, buffer.Vertices[2].Position.X);
        Assert.Equal(60f, buffer.Vertices[2].Position.Y);
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(-10f, 10f)]
    [InlineData(10f, -30f)]
    public void An_outlined_mesh_gets_a_transparent_rim_one_pixel_outside_it_at_any_scale(float sx, float sy)
    {
        var buffer = new MeshBuffer();
        var origin = new Vector2(100, 50);
        buffer.Append(Square(true), origin, new Vector2(sx, sy), XnaColor.White);
        Assert.Equal(8, buffer.VertexCount);
        // The square's own 6 indices, then two triangles for each of the four sides: 30 in all.
        Assert.Equal(6 + 4 * 6, buffer.IndexCount);
        // Twins follow the corners in the same order. A negative scale mirrors the square, so
        // distances from the origin are compared: at -10, corner 0 lands at x = 110 and its twin
        // lies beyond that.
        for (var i = 0; i < 4; i++)
        {
            var inner = buffer.Vertices[i];
            var outer = buffer.Vertices[4 + i];
            Assert.Equal(XnaColor.White, inner.Color);
            Assert.Equal(XnaColor.Transparent, outer.Color);
            Assert.Equal(inner.TextureCoordinate, outer.TextureCoordinate);
            // Outward from the shape's centre on the screen, one pixel along each axis at a corner.
            Assert.Equal(MeshBuffer.FringeWidth, MathF.Abs(outer.Position.X - origin.X) - MathF.Abs(inner.Position.X - origin.X), 3);
            Assert.Equal(MeshBuffer.FringeWidth, MathF.Abs(outer.Position.Y - origin.Y) - MathF.Abs(inner.Position.Y - origin.Y), 3);
        }
    }

    [Fact]
    public void The_rim_joins_each_side_to_its_twin_and_stays_with_its_own_mesh()
    {
        var buffer = new MeshBuffer();
        buffer.Append(Square(false), Vector2.Zero, Vector2.One, XnaColor.White);
        buffer.Append(Square(true), Vector2.Zero, Vector2.One, XnaColor.White);
        // Two squares of 6 indices come before the rim. The second square's corners are vertices 4
        // to 7 and their twins 8 to 11.
        var rim = buffer.Indices.Skip(12).Take(buffer.IndexCount - 12).ToArray();
        Assert.All(rim, index => Assert.InRange(index, 4, 11));
        // Every side of the outline (4-5, 5-6, 6-7, 7-4) is a side of some rim triangle.
        for (var i = 0; i < 4; i++)
        {
            int a = 4 + i, b = 4 + (i + 1) % 4;
            Assert.Contains(Enumerable.Range(0, rim.Length / 3), t => rim.Skip(t * 3).Take(3).Contains(a) && rim.Skip(t * 3).Take(3).Contains(b));
        }
    }

    [Theory]
    // The square spans origin +- 10 on the screen; the area is 100 x 100 from (0, 0).
    [InlineData(50f, 50f, 10f, false, true)]
    [InlineData(-5f, 50f, 10f, false, true)]
    [InlineData(-15f, 50f, 10f, false, false)]
    [InlineData(50f, 115f, 10f, false, false)]
    [InlineData(50f, 150f, -10f, false, false)]
    [InlineData(50f, 105f, -10f, true, true)]
    // Just beyond the edge: the fading rim of an outlined mesh may still reach in.
    [InlineData(-11f, 50f, 10f, true, true)]
    [InlineData(-11f, 50f, 10f, false, false)]
    [InlineData(111.5f, 50f, 10f, true, true)]
    [InlineData(-13f, 50f, 10f, true, false)]
    public void A_mesh_wholly_outside_the_area_is_left_out(float x, float y, float scaleY, bool outlined, bool shows)
    {
        // The slack for a rim is wider than the rim: at x = 111.5 the square starts at 101.5 and
        // still counts, while at -13 it ends at -3 and does not.
        Assert.Equal(shows, MeshBuffer.MayShow(Square(outlined), new Vector2(x, y), new Vector2(10f, scaleY), new ScreenRect(0, 0, 100, 100)));
    }
}
