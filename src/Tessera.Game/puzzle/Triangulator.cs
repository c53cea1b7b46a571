using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Ear clipping for simple polygons: it cuts off, one at a time, a convex corner whose triangle holds no
/// other corner of the polygon. Either winding is accepted; the triangles come out counter-clockwise.
/// </summary>
public static class Triangulator
{
    public static int[] Triangulate(IReadOnlyList<Vector2> polygon)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var n = polygon.Count;
        if (n < 3) return [];
        var ring = new List<int>(n);
        for (var i = 0; i < n; i++) ring.Add(i);
        if (SignedArea(polygon) < 0f) ring.Reverse();
        var triangles = new List<int>((n - 2) * 3);
        var cursor = 0;
        var misses = 0;
        while (ring.Count > 3)
        {
            var count = ring.Count;
            var i0 = ring[(cursor + count - 1) % count];
            var i1 = ring[cursor % count];
            var i2 = ring[(cursor + 1) % count];
            if (IsEar(polygon, ring, i0, i1, i2) || misses > count)
            {
                // After a whole lap without an ear (a degenerate run of points) the corner is cut anyway,
                // so the loop always ends.
                triangles.Add(i0);
                triangles.Add(i1);
                triangles.Add(i2);
                ring.RemoveAt(cursor % count);
                misses = 0;
                cursor = Math.Max(0, cursor % count - 1);
            }
            else
            {
                cursor = (cursor + 1) % count;
                misses++;
            }
        }
        triangles.AddRange(ring);
        return [.. triangles];
    }

    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> ring, int i0, int i1, int i2)
    {
        var a = p[i0];
        var b = p[i1];
        var c = p[i2];
        if (Cross(a, b, c) <= 1e-9f) return false;
        foreach (var j in ring)
        {
            if (j == i0 || j == i1 || j == i2) continue;
            if (InsideOrOnTriangle(p[j], a, b, c)) return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool InsideOrOnTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, q) >= 0f && Cross(b, c, q) >= 0f && Cross(c, a, q) >= 0f;
}
