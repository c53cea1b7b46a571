/*
 * Checks the camera's mapping between screen points with depth and scene positions, in both
 * directions. One test sends points there and back at several screen shapes, and the other follows
 * a canvas object to its pixel and back to its scene position.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1536, 2048)]
    [InlineData(1440, 3200)]
    public void Screen_points_with_depth_map_to_scene_positions_and_back(int width, int height)
    {
        var host = TestHost.Run(_ => { }, width, height);
        var camera = host.Engine.Camera;

        var centre = camera.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 10f));
        Assert.Equal(new Vector3(0, 0, 10), centre);

        var near = camera.ScreenToWorldPoint(new Vector3(100, 250, 1f));
        var far = camera.ScreenToWorldPoint(new Vector3(100, 250, 90f));
        // Two depths under the same pixel give the same X and Y, so the view has no perspective
        // and depth passes straight into Z.
        Assert.Equal((near.X, near.Y), (far.X, far.Y));
        Assert.Equal(90f, far.Z);

        var back = camera.WorldToScreenPoint(far);
        Assert.Equal(100f, back.X, 3);
        Assert.Equal(250f, back.Y, 3);
        Assert.Equal(90f, back.Z);
    }

    [Fact]
    public void Canvas_objects_lie_on_the_canvas_plane_at_their_canvas_offset()
    {
        SceneObject? item = null;
        var host = TestHost.Run(scene =>
        {
            var canvas = TestHost.AddCanvas(scene);
            item = scene.CreateObject("item", canvas);
            item.LocalPosition = new Vector3(-300, 150, 0);
        }, 720, 1280);

        var screen = host.Engine.Camera.WorldToScreenPoint(item!.Position);

        // A width of 720 is 2/3 of 1080 and 1280 is 2/3 of 1920, so the offset (-300, 150) becomes
        // (-200, 100) pixels and the item lands at (160, 740).
        Assert.Equal(360f - 300 * (2f / 3f), screen.X, 3);
        Assert.Equal(640f + 150 * (2f / 3f), screen.Y, 3);
        Assert.Equal(Camera.PlaneDistance, screen.Z, 3);
        var world = host.Engine.Camera.ScreenToWorldPoint(screen);
        // The way back goes through scaled floats, so the positions are compared by distance and
        // not for equality.
        Assert.True(Vector3.Distance(item.Position, world) < 1e-4f);
    }
}
