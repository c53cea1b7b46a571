/*
 * Checks screenshots end to end: a capture requested from the application is carried out by the
 * next frame and lands as a PNG in the platform's data folder, where the test decodes it and
 * compares single pixels. The second test makes the platform fail captures and expects a log line
 * naming the file, no file, and no exception from the frames.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Headless;

public class CaptureTests
{
    [Fact]
    public void A_capture_is_a_png_of_the_screen_size_showing_what_was_drawn_where()
    {
        var host = TestHost.Run(scene =>
        {
            var canvas = TestHost.AddCanvas(scene);
            // At 540 by 960 one canvas unit is half a pixel: x = 270 - 270 / 2 = 135 and y = 480 +
            // 480 / 2 = 720.
            TestHost.AddImage(scene, canvas, "mark", new Vector2(-270, 480), new Vector2(200, 200), Color.FromBytes(250, 120, 10));
        }, 540, 960);
        host.Step();

        host.Engine.Application.CaptureScreenshot("result1.png");
        host.Step();

        var file = Path.Combine(host.Platform.DataFolder, "result1.png");
        var (w, h, rgba) = PngDecoder.DecodeFile(file);
        Assert.Equal((540, 960), (w, h));
        // The mark's centre sits at screen (135, 720) with y up, which is row 240 from the top.
        var i = (240 * w + 135) * 4;
        Assert.Equal(new byte[] { 250, 120, 10, 255 }, rgba[i..(i + 4)]);
        var corner = ((h - 1) * w + (w - 1)) * 4;
        Assert.Equal(new byte[] { 0, 0, 0, 255 }, rgba[corner..(corner + 4)]);
    }

    [Fact]
    public void A_failed_capture_is_logged_and_the_game_goes_on()
    {
        var host = TestHost.Run(scene => TestHost.AddCanvas(scene), 108, 192);
        host.Platform.FailCaptures = true;

        host.Engine.Application.CaptureScreenshot("result2.png");
        host.Step(2);

        Assert.False(File.Exists(Path.Combine(host.Platform.DataFolder, "result2.png")));
        Assert.Contains(host.Log.Lines, l => l.Contains("result2.png", StringComparison.Ordinal));
    }
}
