using System.Numerics;

namespace Tessera.Game.Jigsaw;

/// <summary>
/// Pieces filed by where their centres lie, in square buckets at least as large as a piece reaches from its
/// centre, so the pieces under a point are among those of the nine buckets around it, however many pieces
/// the table holds.
/// </summary>
public sealed class SpatialGrid
{
    private readonly float bucket;
    private readonly Dictionary<(int X, int Y), List<int>> buckets = [];
    private readonly (int X, int Y)[] filedAt;
    private readonly List<int> found = [];

    public SpatialGrid(int count, float bucketSize)
    {
        if (!(bucketSize > 0f)) throw new ArgumentOutOfRangeException(nameof(bucketSize));
        bucket = bucketSize;
        filedAt = new (int, int)[count];
        Array.Fill(filedAt, (int.MinValue, int.MinValue));
    }

    public void Put(int piece, Vector2 centre)
    {
        var key = KeyOf(centre);
        var old = filedAt[piece];
        if (old == key) return;
        if (old.X != int.MinValue && buckets.TryGetValue(old, out var before)) before.Remove(piece);
        if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = [];
        list.Add(piece);
        filedAt[piece] = key;
    }

    /// <summary>The pieces whose centres lie within one bucket of the point; the list is reused by the next call.</summary>
    public IReadOnlyList<int> Near(Vector2 point)
    {
        found.Clear();
        var (x, y) = KeyOf(point);
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (buckets.TryGetValue((x + dx, y + dy), out var list)) found.AddRange(list);
            }
        }
        return found;
    }

    private (int X, int Y) KeyOf(Vector2 p) => ((int)MathF.Floor(p.X / bucket), (int)MathF.Floor(p.Y / bucket));
}
