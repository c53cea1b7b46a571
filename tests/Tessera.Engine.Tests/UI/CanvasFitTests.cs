/*
 * Checks how a Canvas fits its 1080 by 1920 reference area to screens of other sizes, through its
 * size in units, the camera's scale and the screen place of an object at the area's corner.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.UI;

public class CanvasFitTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the other axis gains units:
    /// 1440 by 3200 gives 4/3, not 5/3, so the height is 3200 / (4/3) = 2400 units.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080f, 1920f, 1f)]
    [InlineData(720, 1280, 1080f, 1920f, 2f / 3f)]
    [InlineData(1536, 2048, 1440f, 1920f, 1536f / 1440f)]
    [InlineData(1200, 1920, 1200f, 1920f, 1f)]
    [InlineData(1080, 2340, 1080f, 2340f, 1f)]
    [InlineData(1440, 3200, 1080f, 2400f, 4f / 3f)]
    public void The_reference_area_fits_inside_the_screen_centred(int width, int height, float unitsWide, float unitsHigh, float pixelsPerUnit)
    {
        SceneObject? canvas = null, corner = null;
        var host = TestHost.Run(scene =>
        {
            canvas = TestHost.AddCanvas(scene);
            corner = scene.CreateObject("corner", canvas);
            corner.LocalPosition = new Vector3(540, 960, 0);
        }, width, height);

        Assert.Equal(new Vector2(unitsWide, unitsHigh), canvas!.RequireComponent<Canvas>().SizeInUnits);
        Assert.Equal(pixelsPerUnit, host.Engine.Camera.PixelsPerCanvasUnit, 5);
        // The reference area's top-right corner lands half the reference size from the screen's centre.
        var screen = host.ScreenCentre(corner!);
        Assert.Equal(width / 2f + 540 * pixelsPerUnit, screen.X, 2);
        Assert.Equal(height / 2f + 960 * pixelsPerUnit, screen.Y, 2);
    }
}
