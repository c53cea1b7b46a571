using System.Numerics;

namespace Tessera.Engine.Physics;

/// <summary>
/// The colliders of some layers as the scene held them when taken, for many ray casts in a row (a whole
/// group let go at once) without walking the scene for each. Boxes are read where their objects are now,
/// and a collider switched off since is skipped; only objects added or removed since are not seen.
/// A cast tests only the colliders whose box reaches into the square the ray can sweep.
/// </summary>
public sealed class ColliderSnapshot
{
    private readonly BoxCollider2D[] _colliders;
    private readonly List<(BoxCollider2D Collider, int Order, float Distance)> _near = [];

    internal ColliderSnapshot(BoxCollider2D[] colliders) => _colliders = colliders;

    public int Count => _colliders.Length;

    /// <summary>The same hits as <see cref="Physics2D.RaycastAll"/> would give: nearest first, and at
    /// equal distance in scene order.</summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance)
    {
        _near.Clear();
        var reach = MathF.Abs(distance) * MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        for (var i = 0; i < _colliders.Length; i++)
        {
            var c = _colliders[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            var (centre, half) = c.WorldBox;
            if (MathF.Abs(centre.X - origin.X) > half.X + reach || MathF.Abs(centre.Y - origin.Y) > half.Y + reach) continue;
            if (Physics2D.Intersect(centre, half, origin, direction, distance) is { } d) _near.Add((c, i, d));
        }
        _near.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Order.CompareTo(b.Order));
        var hits = new List<RaycastHit2D>(_near.Count);
        foreach (var (c, _, d) in _near) hits.Add(new RaycastHit2D(c, d));
        return hits;
    }
}
