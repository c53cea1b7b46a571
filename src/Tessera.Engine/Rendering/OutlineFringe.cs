using System.Numerics;

namespace Tessera.Engine.Rendering;

/// <summary>
/// Where the soft rim of an outlined shape reaches: for each corner of a closed outline, the outward
/// direction that moves both of its sides one unit away (mitred, and capped so a sharp corner does not
/// throw a spike). Either winding is accepted.
/// </summary>
public static class OutlineFringe
{
    private const float MiterLimit = 2f;

    public static Vector2[] Miters(IReadOnlyList<Vector2> outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var n = outline.Count;
        var miters = new Vector2[n];
        if (n < 3) return miters;
        // For a counter-clockwise outline the outside lies to the right of each side.
        var outward = SignedArea(outline) >= 0f ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var a = Normal(outline[(i + n - 1) % n], outline[i]) * outward;
            var b = Normal(outline[i], outline[(i + 1) % n]) * outward;
            var bisector = a + b;
            if (bisector.LengthSquared() < 1e-12f) bisector = a.LengthSquared() > 0f ? a : b;
            if (bisector.LengthSquared() < 1e-12f) continue;
            bisector = Vector2.Normalize(bisector);
            var cos = Vector2.Dot(bisector, a.LengthSquared() > 0f ? a : b);
            miters[i] = bisector * (cos > 1f / MiterLimit ? 1f / cos : MiterLimit);
        }
        return miters;
    }

    private static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area;
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var length = d.Length();
        return length < 1e-9f ? Vector2.Zero : new Vector2(d.Y, -d.X) / length;
    }
}
