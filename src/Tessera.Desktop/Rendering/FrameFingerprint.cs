using System.Runtime.CompilerServices;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// A cheap summary of everything a drawing puts on the screen: the screen's size and clear colour, and for
/// every command its picture (which one, and which texture the picture is held as now), colour, place,
/// mesh and clip. Two drawings with the same fingerprint paint the same pixels, so the window presents a
/// frame only when the fingerprint moved; nothing in the game has to remember to ask for a redraw.
/// </summary>
public static class FrameFingerprint
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    // A loop over every command of every frame is compiled optimised at its first call: compiled quickly
    // first and optimised in the middle of a loop later, it stalled a frame of a 1,000-piece table by 10-25 ms.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ulong Of(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var h = OffsetBasis;
        h = Mix(h, (ulong)(uint)list.ScreenWidth << 32 | (uint)list.ScreenHeight);
        h = Mix(h, list.ClearColor);
        foreach (var c in list.Commands) h = Mix(h, c);
        return h;
    }

    /// <summary>The fingerprint of one command, as it counts in a frame's.</summary>
    public static ulong Of(in DrawCommand command) => Mix(OffsetBasis, command);

    private static ulong Mix(ulong h, in DrawCommand c)
    {
        h = Mix(h, c.Picture is { } p ? (ulong)(uint)RuntimeHelpers.GetHashCode(p) << 32 | (uint)TextureVersion(p) : 0UL);
        h = Mix(h, c.Color);
        h = Mix(h, c.Rect);
        h = Mix(h, c.Mesh is { } m ? (ulong)(uint)RuntimeHelpers.GetHashCode(m) : 0UL);
        h = Mix(h, Bits(c.Origin.X, c.Origin.Y));
        h = Mix(h, Bits(c.Scale.X, c.Scale.Y));
        return c.Clip is { } clip ? Mix(Mix(h, 1UL), clip) : Mix(h, 0UL);
    }

    // A picture that gets its texture, or is made again at another size, paints differently under the same command.
    private static int TextureVersion(Picture picture) => (picture.HostData as TextureSlot)?.Version ?? -1;

    private static ulong Mix(ulong h, Color c) => Mix(Mix(h, Bits(c.r, c.g)), Bits(c.b, c.a));

    private static ulong Mix(ulong h, ScreenRect r) => Mix(Mix(h, Bits(r.X, r.Y)), Bits(r.Width, r.Height));

    private static ulong Bits(float a, float b) => (ulong)BitConverter.SingleToUInt32Bits(a) << 32 | BitConverter.SingleToUInt32Bits(b);

    // FNV-1a over whole words, with the high bits folded down so that every input bit reaches the low ones.
    private static ulong Mix(ulong h, ulong value)
    {
        h ^= value;
        h *= Prime;
        return h ^ (h >> 29);
    }
}
