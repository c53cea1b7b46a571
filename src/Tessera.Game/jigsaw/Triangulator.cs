using System.Numerics;

namespace Tessera.Game.Jigsaw;

/// <summary>
/// Ear clipping for simple polygons: it cuts off, one at a time, a convex corner whose triangle holds no
/// other corner of the polygon. Either winding is accepted; the triangles come out counter-clockwise.
/// The corners still uncut form a linked ring, and only reflex (or flat) corners are tested against a
/// candidate ear, since a convex one can never lie inside it: a 6 x 6 cut's 72 outlines are cut in a few
/// milliseconds rather than tens.
/// </summary>
public static class Triangulator
{
    private const float Flat = 1e-9f;

    public static int[] Triangulate(IReadOnlyList<Vector2> polygon)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var n = polygon.Count;
        if (n < 3) return [];
        var p = new Vector2[n];
        for (var i = 0; i < n; i++) p[i] = polygon[i];
        var (next, prev) = Ring(n, SignedArea(polygon) < 0f);
        var reflex = new ReflexSet(n);
        for (var i = 0; i < n; i++) reflex.Set(i, Cross(p[prev[i]], p[i], p[next[i]]) <= Flat);
        var triangles = new int[(n - 2) * 3];
        var written = 0;
        var remaining = n;
        var cursor = prev[0] == n - 1 ? 0 : n - 1;
        var misses = 0;
        while (remaining > 3)
        {
            var i0 = prev[cursor];
            var i2 = next[cursor];
            if (IsEar(p, reflex, i0, cursor, i2) || misses > remaining)
            {
                // After a whole lap without an ear (a degenerate run of points) the corner is cut anyway,
                // so the loop always ends.
                triangles[written++] = i0;
                triangles[written++] = cursor;
                triangles[written++] = i2;
                next[i0] = i2;
                prev[i2] = i0;
                remaining--;
                reflex.Set(i0, Cross(p[prev[i0]], p[i0], p[i2]) <= Flat);
                reflex.Set(i2, Cross(p[i0], p[i2], p[next[i2]]) <= Flat);
                misses = 0;
                cursor = i0;
            }
            else
            {
                cursor = i2;
                misses++;
            }
        }
        triangles[written++] = prev[cursor];
        triangles[written++] = cursor;
        triangles[written] = next[cursor];
        return triangles;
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

    // The corners in counter-clockwise order: as given, or backwards for a clockwise polygon.
    private static (int[] Next, int[] Prev) Ring(int n, bool backwards)
    {
        var next = new int[n];
        var prev = new int[n];
        for (var i = 0; i < n; i++)
        {
            var after = (i + 1) % n;
            var before = (i + n - 1) % n;
            next[i] = backwards ? before : after;
            prev[i] = backwards ? after : before;
        }
        return (next, prev);
    }

    private static bool IsEar(Vector2[] p, ReflexSet reflex, int i0, int i1, int i2)
    {
        if (reflex.Contains(i1)) return false;
        var a = p[i0];
        var b = p[i1];
        var c = p[i2];
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        var members = reflex.Members;
        for (var k = 0; k < reflex.Count; k++)
        {
            var j = members[k];
            if (j == i0 || j == i2) continue;
            var q = p[j];
            if (q.X < min.X || q.Y < min.Y || q.X > max.X || q.Y > max.Y) continue;
            if (InsideOrOnTriangle(q, a, b, c)) return false;
        }
        return true;
    }

    /// <summary>The reflex corners still in the ring, as a packed list with O(1) insertion and removal.</summary>
    private sealed class ReflexSet(int n)
    {
        private readonly int[] _slot = Enumerable.Repeat(-1, n).ToArray();

        public int[] Members { get; } = new int[n];
        public int Count { get; private set; }

        public bool Contains(int corner) => _slot[corner] >= 0;

        public void Set(int corner, bool reflex)
        {
            if (reflex == Contains(corner)) return;
            if (reflex)
            {
                _slot[corner] = Count;
                Members[Count++] = corner;
                return;
            }
            var last = Members[--Count];
            Members[_slot[corner]] = last;
            _slot[last] = _slot[corner];
            _slot[corner] = -1;
        }
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool InsideOrOnTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, q) >= 0f && Cross(b, c, q) >= 0f && Cross(c, a, q) >= 0f;
}
