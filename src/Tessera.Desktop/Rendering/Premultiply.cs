namespace Tessera.Desktop.Rendering;

/// <summary>
/// Pictures are decoded with straight alpha but drawn with premultiplied blending, so that the linear filter
/// never pulls the colour of transparent pixels into an edge (the dark fringe around cut-out shapes).
/// </summary>
public static class Premultiply
{
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void InPlace(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = Scale(rgba[i], a);
            rgba[i + 1] = Scale(rgba[i + 1], a);
            rgba[i + 2] = Scale(rgba[i + 2], a);
        }
    }

    /// <summary>A straight-alpha tint as the premultiplied colour the blend state expects.</summary>
    public static Microsoft.Xna.Framework.Color Tint(Tessera.Engine.Core.Color c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new Microsoft.Xna.Framework.Color(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    private static byte Scale(byte value, byte alpha) => (byte)((value * alpha + 127) / 255);
}
