using System.Numerics;

namespace Tessera.Game.Jigsaw;

/// <summary>Moves every point of a counter-clockwise outline outward by a fixed distance.</summary>
public static class OutlineGrower
{
    // A sharp corner would throw its mitred point far out; past this factor the point moves no further.
    private const float MiterLimit = 2f;

    public static List<Vector2> Grow(IReadOnlyList<Vector2> outline, float distance)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var n = outline.Count;
        var grown = new List<Vector2>(n);
        for (var i = 0; i < n; i++)
        {
            var prev = outline[(i + n - 1) % n];
            var here = outline[i];
            var next = outline[(i + 1) % n];
            var a = OutwardNormal(prev, here);
            var b = OutwardNormal(here, next);
            var bisector = a + b;
            if (bisector.LengthSquared() < 1e-12f) bisector = a;
            bisector = Vector2.Normalize(bisector);
            var cos = Vector2.Dot(bisector, a);
            var reach = cos > 1f / MiterLimit ? distance / cos : distance * MiterLimit;
            grown.Add(here + bisector * reach);
        }
        return grown;
    }

    // For a counter-clockwise outline the outside lies to the right of each edge.
    private static Vector2 OutwardNormal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var length = d.Length();
        return length < 1e-9f ? Vector2.Zero : new Vector2(d.Y, -d.X) / length;
    }
}
