using Tessera.Game.FreePlay;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Tests.FreePlay;

/// <summary>The pieces' levels of detail: the smaller a piece is drawn, the fewer points it takes, and only
/// pieces large enough for it get a rim and a shadow.</summary>
public sealed class TableShapesTests
{
    private static readonly GridCut Cut = new(6, 5, 120f, 120f, 11UL);
    private static readonly TableShapes Shapes = TableShapes.Make(Cut, CancellationToken.None);

    // A piece's cell drawn so many pixels across: whether it casts a shadow and has a rim.
    [Theory]
    [InlineData(200f, true)]
    [InlineData(60f, true)]
    [InlineData(39f, false)]
    [InlineData(27f, false)]
    [InlineData(5f, false)]
    public void Only_pieces_drawn_large_enough_get_a_rim_and_a_shadow(float cellPixels, bool shaded)
    {
        var level = TableShapes.LevelFor(cellPixels);
        Assert.Equal(shaded, TableShapes.Shaded(level));
        Assert.Equal(shaded, Shapes.Piece(7, 0, level).Outlined);
    }

    [Fact]
    public void Every_smaller_level_takes_fewer_points()
    {
        float[] sizes = [200f, 60f, 30f, 20f];
        var points = sizes.Select(s => Enumerable.Range(0, Cut.Count).Sum(i => Shapes.Piece(i, 0, TableShapes.LevelFor(s)).Vertices.Length)).ToArray();
        for (var i = 1; i < points.Length; i++) Assert.True(points[i] < points[i - 1], $"{sizes[i]} px pieces take {points[i]} points, {sizes[i - 1]} px ones {points[i - 1]}");
        // Drawn under 28 pixels, a knob is the polygon of its curves' ends: about half the points of the level above.
        Assert.True(points[3] * 1.6 < points[2], $"{points[3]} points against {points[2]}");
    }
}
