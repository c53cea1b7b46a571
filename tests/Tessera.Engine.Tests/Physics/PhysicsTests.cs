/*
 * Checks point tests, ray casts and snapshots of the physics world against small scenes with
 * worked-out positions. Each test builds its scene through TestHost.Run, takes the physics from
 * the host's engine and compares hits by object name and, for rays, by distance. Point tests take
 * screen pixels, so their offsets are scene units times 300, while rays take scene units directly.
 * A snapshot is checked against the live ray cast over the same scene, and then for what it sees
 * after the scene changes. A mask of ~0 has every bit set and so admits every layer.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Physics;

public class PhysicsTests
{
    // At 1080 x 1920 one scene unit spans 300 pixels and the scene origin is the screen's centre.
    private static readonly Vector2 ScreenCentre = new(540, 960);

    /// <summary>
    /// The size is the full edge and the position is the centre, so a box of size 1 at x = 3 begins
    /// at x = 2.5. The worked distances below rest on this. Layer 0 is the default, which is what
    /// LayerMask(0) picks out.
    /// </summary>
    private static SceneObject Box(Scene scene, string name, Vector3 at, float size = 1f, int layer = 0)
    {
        var obj = scene.CreateObject(name);
        obj.LocalPosition = at;
        obj.Size = new Vector2(size, size);
        obj.Layer = layer;
        obj.AddComponent(new BoxCollider2D());
        return obj;
    }

    /// <summary>
    /// Depth decides first, with the smaller z in front, and creation order decides between equal
    /// depths. The two small boxes have the same place, size and depth, so nothing but their order
    /// can separate them.
    /// </summary>
    [Fact]
    public void Point_test_picks_the_nearest_then_the_latest_drawn_collider()
    {
        var host = TestHost.Run(scene =>
        {
            // In pixels from the centre, "far" reaches 300 each way, "near" covers x from -90 to
            // 210 and y from -150 to 150, and the small pair covers x from -135 to 15.
            Box(scene, "far", new Vector3(0, 0, 50), size: 2f);
            Box(scene, "near", new Vector3(0.2f, 0, 10));
            Box(scene, "near but earlier", new Vector3(-0.2f, 0, 10), size: 0.5f);
            Box(scene, "near and later", new Vector3(-0.2f, 0, 10), size: 0.5f);
        });
        var physics = host.Engine.Physics;

        // At x + 150 the point is past the small pair, which ends at 15, but inside both "near"
        // and "far", so depth has to choose.
        Assert.Equal("near", physics.OverlapPoint(ScreenCentre + new Vector2(150, 0), ~0)!.Owner.Name);
        // At x - 60 the point lies in all four boxes. Three of them share depth 10, and the one
        // created last wins.
        Assert.Equal("near and later", physics.OverlapPoint(ScreenCentre - new Vector2(60, 0), ~0)!.Owner.Name);
        // An offset of 200 is beyond the 150 of "near" but within the 300 of "far". The next
        // point, at 400, is outside both.
        Assert.Equal("far", physics.OverlapPoint(ScreenCentre + new Vector2(0, 200), ~0)!.Owner.Name);
        Assert.Null(physics.OverlapPoint(ScreenCentre + new Vector2(0, 400), ~0));
    }

    [Fact]
    public void Point_test_respects_layer_masks_and_switched_off_objects()
    {
        SceneObject? top = null;
        var host = TestHost.Run(scene =>
        {
            Box(scene, "bottom", new Vector3(0, 0, 20), layer: 1);
            top = Box(scene, "top", new Vector3(0, 0, 10), layer: 8);
        });
        var physics = host.Engine.Physics;

        // The unmasked query comes first to prove that "top" really covers "bottom"; without it
        // the masked result would show nothing about layers.
        Assert.Equal("top", physics.OverlapPoint(ScreenCentre, ~0)!.Owner.Name);
        Assert.Equal("bottom", physics.OverlapPoint(ScreenCentre, Physics2D.LayerMask(1))!.Owner.Name);
        Assert.Null(physics.OverlapPoint(ScreenCentre, Physics2D.LayerMask(2)));

        // No frame is stepped between the switch and the query, so the point test has to honour
        // the object's state at the time of the call.
        top!.SetActive(false);
        Assert.Equal("bottom", physics.OverlapPoint(ScreenCentre, ~0)!.Owner.Name);
    }

    [Fact]
    public void Colliders_inside_a_scroll_view_count_only_within_its_viewport()
    {
        var host = TestHost.Run(scene =>
        {
            // The items are all added at offset zero, yet the third is expected at 110..290, so
            // its place comes from the scroll view. A frame is stepped before the query for that
            // reason.
            var canvas = TestHost.AddCanvas(scene);
            var viewport = TestHost.AddImage(scene, canvas, "viewport", Vector2.Zero, new Vector2(400, 200));
            var content = scene.CreateObject("content", viewport);
            viewport.AddComponent(new ScrollView { Content = content });
            for (var i = 0; i < 3; i++)
            {
                var item = TestHost.AddImage(scene, content, $"item{i}", Vector2.Zero, new Vector2(180, 180));
                item.AddComponent(new BoxCollider2D());
            }
        });
        host.Step();
        var physics = host.Engine.Physics;

        // The third item spans 110..290 canvas units; the viewport ends at 200.
        Assert.Equal("item2", physics.OverlapPoint(ScreenCentre + new Vector2(150, 0), ~0)!.Owner.Name);
        // An offset of 250 is still inside the third item but past the viewport's edge at 200, so
        // the clipping alone makes this null.
        Assert.Null(physics.OverlapPoint(ScreenCentre + new Vector2(250, 0), ~0));
    }

    [Fact]
    public void Ray_casts_return_hits_nearest_first_within_their_length_and_mask()
    {
        var host = TestHost.Run(scene =>
        {
            // The boxes are created out of order along the ray, so a result in creation order
            // would fail. Their near faces lie at 2.5, 4, 5.5 and 8.5, and "off the line" covers y
            // from 2.5 to 3.5, which a ray along y = 0 does not touch.
            Box(scene, "third", new Vector3(9, 0, 0));
            Box(scene, "first", new Vector3(3, 0, 0));
            Box(scene, "other layer", new Vector3(4.5f, 0, 0), layer: 5);
            Box(scene, "second", new Vector3(6, 0, 0));
            Box(scene, "off the line", new Vector3(4, 3, 0));
        });
        var physics = host.Engine.Physics;
        var mask = Physics2D.LayerMask(0);

        // A length of 7 reaches the faces at 2.5 and 5.5 but not the one at 8.5, and the mask
        // drops the box on layer 5 at distance 4.
        var hits = physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 7f, mask);
        Assert.Equal(["first", "second"], hits.Select(h => h.Object.Name));
        Assert.Equal([2.5f, 5.5f], hits.Select(h => h.distance));

        Assert.Equal("first", physics.Raycast(Vector2.Zero, Vector2.UnitX, 7f, mask)!.Value.Object.Name);
        // A length of 2 stops short of the first face at 2.5. The next ray points away from all
        // the boxes, so even a length of 100 finds nothing.
        Assert.Null(physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f, mask));
        Assert.Null(physics.Raycast(Vector2.Zero, -Vector2.UnitX, 100f, ~0));
        Assert.Equal(["first", "other layer", "second", "third"],
            physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 100f, ~0).Select(h => h.Object.Name));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_distance_zero()
    {
        var host = TestHost.Run(scene => Box(scene, "around", new Vector3(0, 0, 0), size: 2f));

        // The box covers -1..1, so going up from y = 0.5 its far side is 0.5 away, beyond the
        // ray's length of 0.1. A cast that looked for crossed edges alone would miss it.
        var hit = host.Engine.Physics.Raycast(new Vector2(0.5f, 0.5f), Vector2.UnitY, 0.1f, ~0);

        Assert.Equal(("around", 0f), (hit!.Value.Object.Name, hit.Value.distance));
    }

    // Rays along and across a grid of touching cells, from centres, edges and corners, short and long.
    public static TheoryData<float, float, float, float, float> GridRays => new()
    {
        { 0f, 0f, 1f, 0f, 0.5f },
        { 0f, 0f, 0f, -1f, 0.5f },
        { 0.5f, 0.5f, -1f, 0f, 0.5f },
        { 1f, 1f, 0f, 1f, 3f },
        { -2f, 0.25f, 1f, 0f, 10f },
        { 0.3f, -1.7f, 0.6f, 0.8f, 2f },
        { 0f, 0f, 2f, 0f, 0.5f },
        { 5f, 5f, -1f, 0f, 0.5f },
    };

    /// <summary>
    /// Both casts get the same ray, and names, distances and order must agree exactly, without
    /// tolerance. The rays include one whose direction has length 2 and one that starts at (5, 5)
    /// and moves away from the row of cells, which ends at 1.75.
    /// </summary>
    [Theory]
    [MemberData(nameof(GridRays))]
    public void A_snapshot_casts_the_same_hits_as_the_scene_in_the_same_order(float ox, float oy, float dx, float dy, float distance)
    {
        var host = TestHost.Run(scene =>
        {
            for (var y = -3; y <= 3; y++)
            {
                for (var x = -3; x <= 3; x++) Box(scene, $"{x},{y}", new Vector3(x * 0.5f, y * 0.5f, 0), size: 0.5f);
            }
            // This box covers -0.5..1 on both axes and so lies over many cells. A ray from the
            // origin starts inside it and inside cell "0,0", giving two hits at distance zero
            // whose order must also match.
            Box(scene, "overlapping", new Vector3(0.25f, 0.25f, 0), size: 1.5f);
        });
        var physics = host.Engine.Physics;
        var origin = new Vector2(ox, oy);
        var direction = new Vector2(dx, dy);

        var expected = physics.RaycastAll(origin, direction, distance, ~0).Select(h => (h.Object.Name, h.distance)).ToList();
        var actual = physics.Snapshot(~0).RaycastAll(origin, direction, distance).Select(h => (h.Object.Name, h.distance)).ToList();

        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_snapshot_sees_colliders_where_they_are_now_and_skips_those_switched_off()
    {
        SceneObject? moved = null;
        SceneObject? off = null;
        var host = TestHost.Run(scene =>
        {
            moved = Box(scene, "moved", new Vector3(5, 0, 0), size: 0.5f);
            off = Box(scene, "off", new Vector3(0.4f, 0, 0), size: 0.2f);
            Box(scene, "other layer", new Vector3(0.6f, 0, 0), size: 0.2f, layer: 3);
        });
        // The snapshot is taken before the scene changes below, and its mask is fixed here, since
        // its ray cast takes none. That leaves out the box on layer 3.
        var snapshot = host.Engine.Physics.Snapshot(Physics2D.LayerMask(0));
        moved!.LocalPosition = new Vector3(1, 0, 0);
        off!.RequireComponent<BoxCollider2D>().Enabled = false;

        var hits = snapshot.RaycastAll(Vector2.Zero, Vector2.UnitX, 2f);

        // The moved box now begins at 1 - 0.25 = 0.75. At its old place it began at 4.75, out of
        // reach of a ray of length 2, and the disabled box would have been hit first, at 0.3.
        Assert.Equal([("moved", 0.75f)], hits.Select(h => (h.Object.Name, h.distance)));
    }
}
