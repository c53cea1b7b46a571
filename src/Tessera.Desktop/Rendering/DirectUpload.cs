using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Writes a level of a colour texture straight through OpenGL. MonoGame's own <c>SetData</c> makes the
/// renderer finish everything queued (glFinish) after every level, for textures filled on other threads; on
/// the software renderer that means waiting out the frame just presented, 4-5 ms for the first picture made
/// between two frames. Textures are only ever filled on the window's thread, where OpenGL keeps the order of
/// commands by itself, so the wait buys nothing. When the texture's name or a function cannot be found (a
/// different MonoGame), it falls back to <c>SetData</c>, and <see cref="Report"/> (printed by --stats) says
/// so and why, so that a window test catches it.
/// </summary>
internal static unsafe class DirectUpload
{
    private const uint Texture2DTarget = 0x0DE1;
    private const uint TextureBinding2D = 0x8069;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static bool _looked;
    private static bool _unavailable;
    private static string? _fallbackReason;
    private static int _directLevels;
    private static int _fallbackLevels;

    /// <summary>How the levels filled so far went to the device, and why any went the slow way.</summary>
    public static string Report =>
        $"{_directLevels} levels straight through OpenGL, {_fallbackLevels} by SetData" + (_fallbackReason is { } why ? $" ({why})" : "");
    private static delegate* unmanaged<uint, uint, void> _bindTexture;
    private static delegate* unmanaged<uint, int*, void> _getIntegerv;
    private static delegate* unmanaged<uint, int, void> _pixelStorei;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texSubImage2D;

    // MonoGame keeps the OpenGL name of a texture in this field of its Texture class.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "glTexture")]
    private static extern ref int GlName(Texture texture);

    /// <summary>Fills one whole level of an RGBA texture; the texture bound before stays bound.</summary>
    public static void SetLevel(Texture2D texture, int level, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length < width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for a {width}x{height} level", nameof(rgba));
        var name = Available() ? NameOf(texture) : 0;
        if (name <= 0)
        {
            _fallbackReason ??= name < 0 ? "the texture has no OpenGL name yet" : "the direct path is unavailable";
            _fallbackLevels++;
            texture.SetData(level, null, rgba, 0, rgba.Length);
            return;
        }
        _directLevels++;
        int bound;
        _getIntegerv(TextureBinding2D, &bound);
        _bindTexture(Texture2DTarget, (uint)name);
        _pixelStorei(UnpackAlignment, 4);
        fixed (byte* pixels = rgba) _texSubImage2D(Texture2DTarget, level, 0, 0, width, height, Rgba, UnsignedByte, pixels);
        _bindTexture(Texture2DTarget, (uint)bound);
    }

    private static int NameOf(Texture2D texture)
    {
        try
        {
            return GlName(texture);
        }
        catch (MissingFieldException)
        {
            _unavailable = true;
            _fallbackReason = "MonoGame's Texture has no glTexture field";
            return 0;
        }
    }

    private static bool Available()
    {
        if (_looked) return !_unavailable;
        _looked = true;
        _bindTexture = (delegate* unmanaged<uint, uint, void>)SdlDisplay.GlFunction("glBindTexture");
        _getIntegerv = (delegate* unmanaged<uint, int*, void>)SdlDisplay.GlFunction("glGetIntegerv");
        _pixelStorei = (delegate* unmanaged<uint, int, void>)SdlDisplay.GlFunction("glPixelStorei");
        _texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SdlDisplay.GlFunction("glTexSubImage2D");
        _unavailable = _bindTexture == null || _getIntegerv == null || _pixelStorei == null || _texSubImage2D == null;
        if (_unavailable) _fallbackReason = "an OpenGL function could not be found";
        return !_unavailable;
    }
}
