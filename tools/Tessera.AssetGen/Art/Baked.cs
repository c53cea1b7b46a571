using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;

namespace Tessera.AssetGen.Art;

/// <summary>
/// Pictures worked out pixel by pixel rather than stroke by stroke: a sphere's light, a nebula's gas, the glow round
/// a star. Light computed this way lands in the picture as opaque colour, so nothing is laid over the scene that the
/// scene shows through, and the sphere's shading, its bands and the ring passing behind it are worked out in one go,
/// each pixel knowing what lies in front of what.
/// </summary>
public static class Baked
{
    /// <summary>
    /// A stage is painted many times while its cells are weighed: the field is the same each time, so it is worked out
    /// once per name and kept.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<SKBitmap>> Made = new();

    /// <summary>
    /// Paints a 900 x 900 field whose colour at each point the function gives (as 0..1 red, green, blue), each pixel
    /// the mean of four samples so the edges the function draws come out smooth. The function must be pure: rows are
    /// worked out side by side.
    /// </summary>
    public static void Field(SKCanvas c, string name, Func<float, float, Vector3> colour)
    {
        var bitmap = Made.GetOrAdd(name, _ => new Lazy<SKBitmap>(() => Work(colour))).Value;
        c.DrawBitmap(bitmap, 0, 0);
    }

    private static SKBitmap Work(Func<float, float, Vector3> colour)
    {
        const int size = 900;
        var pixels = new uint[size * size];
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
            {
                var sum = colour(x + 0.25f, y + 0.25f) + colour(x + 0.75f, y + 0.25f) + colour(x + 0.25f, y + 0.75f) + colour(x + 0.75f, y + 0.75f);
                pixels[y * size + x] = Pack(sum / 4);
            }
        });
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Opaque));
        System.Runtime.InteropServices.Marshal.Copy((int[])(object)pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    private static uint Pack(Vector3 v)
    {
        static uint B(float f) => (uint)Math.Clamp(MathF.Round(f * 255), 0, 255);
        return B(v.X) | B(v.Y) << 8 | B(v.Z) << 16 | 0xFF000000u;
    }

    public static Vector3 V(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    public static Vector3 V(string hex) => V(SKColor.Parse(hex));

    /// <summary>Smooth value noise in 0..1, the same everywhere for the same seed.</summary>
    public static float Noise(float x, float y, int seed)
    {
        var (ix, iy) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - ix, y - iy);
        var (u, v) = (fx * fx * (3 - 2 * fx), fy * fy * (3 - 2 * fy));
        var a = Hash(ix, iy, seed);
        var b = Hash(ix + 1, iy, seed);
        var c = Hash(ix, iy + 1, seed);
        var d = Hash(ix + 1, iy + 1, seed);
        return a + (b - a) * u + (c - a) * v + (a - b - c + d) * u * v;
    }

    /// <summary>Noise summed over octaves: large shapes with smaller ones inside them.</summary>
    public static float Fbm(float x, float y, int seed, int octaves = 4)
    {
        var (sum, amp, total) = (0f, 1f, 0f);
        for (var o = 0; o < octaves; o++)
        {
            sum += Noise(x, y, seed + o * 131) * amp;
            total += amp;
            (x, y, amp) = (x * 2.03f + 17.1f, y * 2.03f - 9.7f, amp * 0.5f);
        }
        return sum / total;
    }

    public static float Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>0 below the edge, 1 above it, with a soft step of the given width between.</summary>
    public static float Step(float edge, float x, float width = 0.02f) => Math.Clamp((x - edge) / width + 0.5f, 0, 1);

    public static Vector3 Over(Vector3 under, Vector3 over, float cover) => under + (over - under) * Math.Clamp(cover, 0, 1);
}
