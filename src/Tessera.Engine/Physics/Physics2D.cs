using System.Numerics;

namespace Tessera.Engine.Physics;

/// <summary>
/// Hit tests and ray casts against the 2D box colliders of the loaded scene, on numbered layers chosen by
/// a mask (bit n for layer n).
/// </summary>
public sealed class Physics2D
{
    private readonly GameEngine _engine;
    private readonly List<(BoxCollider2D Collider, int Order, ScreenRect? Clip)> _colliders = [];

    internal Physics2D(GameEngine engine) => _engine = engine;

    public static int LayerMask(int layer) => 1 << layer;

    /// <summary>The collider under a screen point on the masked layers, the one drawn on top first;
    /// a collider inside a scroll view counts only within its viewport.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 screenPoint, int mask) => OverlapShape(screenPoint, mask, 0f, null);

    /// <summary>
    /// As <see cref="OverlapPoint"/>, for objects drawn larger than their colliders: each box is grown by
    /// <paramref name="grow"/> scene units on every side, and a collider counts only where
    /// <paramref name="holds"/> says its object's drawn shape covers the screen point.
    /// </summary>
    public BoxCollider2D? OverlapShape(Vector2 screenPoint, int mask, float grow, Func<BoxCollider2D, Vector2, bool>? holds)
    {
        Gather(mask);
        var world = _engine.Camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var p = new Vector2(world.X, world.Y);
        BoxCollider2D? best = null;
        var bestOrder = int.MinValue;
        var bestZ = float.MaxValue;
        foreach (var (c, order, clip) in _colliders)
        {
            if (clip is { } r && !r.Contains(screenPoint)) continue;
            var (centre, half) = c.WorldBox;
            if (Math.Abs(p.X - centre.X) > half.X + grow || Math.Abs(p.Y - centre.Y) > half.Y + grow) continue;
            var z = c.Owner.Position.Z;
            // Nearest the camera wins; at equal depth the one later in scene order is drawn on top.
            if (!(z < bestZ || (z == bestZ && order > bestOrder))) continue;
            if (holds is not null && !holds(c, screenPoint)) continue;
            best = c;
            bestZ = z;
            bestOrder = order;
        }
        return best;
    }

    /// <summary>Every collider on the masked layers that the ray meets within <paramref name="distance"/>
    /// scene units, nearest first (a collider holding the origin at distance 0).</summary>
    public List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        Gather(mask);
        var hits = new List<RaycastHit2D>();
        foreach (var (c, _, _) in _colliders)
        {
            if (Intersect(c, origin, direction, distance) is { } d) hits.Add(new RaycastHit2D(c, d));
        }
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hits;
    }

    /// <summary>The enabled colliders on the masked layers now, in scene order, to cast many rays against.</summary>
    public ColliderSnapshot Snapshot(int mask)
    {
        Gather(mask);
        var colliders = new BoxCollider2D[_colliders.Count];
        for (var i = 0; i < colliders.Length; i++) colliders[i] = _colliders[i].Collider;
        return new ColliderSnapshot(colliders);
    }

    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        var all = RaycastAll(origin, direction, distance, mask);
        return all.Count == 0 ? null : all[0];
    }

    private static float? Intersect(BoxCollider2D c, Vector2 o, Vector2 d, float maxDistance)
    {
        var (centre, half) = c.WorldBox;
        return Intersect(centre, half, o, d, maxDistance);
    }

    internal static float? Intersect(Vector2 centre, Vector2 half, Vector2 o, Vector2 d, float maxDistance)
    {
        var min = centre - half;
        var max = centre + half;
        float tMin = 0f, tMax = maxDistance;
        for (var axis = 0; axis < 2; axis++)
        {
            var oa = axis == 0 ? o.X : o.Y;
            var da = axis == 0 ? d.X : d.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            if (Math.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi) return null;
                continue;
            }
            var t1 = (lo - oa) / da;
            var t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = Math.Max(tMin, t1);
            tMax = Math.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }

    private void Gather(int mask)
    {
        _colliders.Clear();
        var scene = _engine.CurrentScene;
        if (scene is null) return;
        var order = 0;
        foreach (var root in scene.Roots) Gather(root, mask, null, ref order);
    }

    private void Gather(SceneObject obj, int mask, ScreenRect? clip, ref int order)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.GetComponent<ScrollView>() is { } view)
        {
            var viewport = _engine.Camera.RectOf(view.Owner);
            clip = clip is { } outer ? outer.Intersect(viewport) : viewport;
        }
        if ((mask & (1 << obj.Layer)) != 0)
        {
            foreach (var component in obj.Components)
            {
                if (component is BoxCollider2D box && box.Enabled && !box.IsDestroyed) _colliders.Add((box, order++, clip));
            }
        }
        foreach (var child in obj.Children) Gather(child, mask, clip, ref order);
    }
}
