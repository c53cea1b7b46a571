/*
 * Pins the pixel arithmetic of drawing: colours multiplied by their alpha, and clip rectangles
 * turned into whole-pixel scissors.
 */
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

public sealed class PixelMathTests
{
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]
    [InlineData(200, 100, 50, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 128, 128, 128, 128)]
    [InlineData(255, 0, 0, 1, 1, 0, 0)]
    public void Premultiplies_colour_by_alpha_and_keeps_alpha(byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb)
    {
        // The opaque second pixel must stay as it is, so each pixel has to use its own alpha.
        byte[] pixels = [r, g, b, a, 10, 20, 30, 255];
        Premultiply.InPlace(pixels);
        Assert.Equal(new byte[] { pr, pg, pb, a, 10, 20, 30, 255 }, pixels);
    }

    [Fact]
    public void A_tint_is_premultiplied_and_clamped()
    {
        // Blue is cut to 1 before the multiply, giving 0.4 * 255 = 102; cut afterwards, 0.8 would
        // give 204.
        var tint = Premultiply.Tint(new Color(1f, 0.5f, 2f, 0.4f));
        Assert.InRange(tint.R, 101, 102);
        Assert.InRange(tint.G, 50, 51);
        Assert.InRange(tint.B, 101, 102);
        Assert.InRange(tint.A, 101, 102);
    }

    /// <summary>
    /// In the second row y 20.25 to 30.25 widens to 20 to 31, so the top is 480 - 31 = 449.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 50, 0, 430, 100, 50)]
    [InlineData(10.5f, 20.25f, 10, 10, 10, 449, 11, 11)]
    [InlineData(-20, 470, 50, 50, 0, 0, 30, 10)]
    [InlineData(300, 0, 10, 10, 270, 470, 0, 10)]
    public void Clips_become_top_down_scissors_covering_every_touched_pixel(
        float x, float y, float w, float h, int sx, int sy, int sw, int sh)
    {
        var s = ScissorMath.ToScissor(new ScreenRect(x, y, w, h), 270, 480);
        Assert.Equal((sx, sy, sw, sh), (s.X, s.Y, s.Width, s.Height));
    }
}
