using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>
/// How many presents ago the back buffer about to be drawn into was itself presented (GLX_EXT_buffer_age): 1
/// when it still holds the frame on the screen, so that only what changed needs painting again; 0 when the
/// driver cannot tell, or this is not GLX, and the whole frame must be painted. Mesa's software renderers
/// on X without that extension present by copying their back buffer into the window, which usually keeps
/// it as it was: they count as 1 but <see cref="Guessed"/>, and the window checks the buffer before it
/// trusts it (the buffer is made again, empty, when the window is first shown, for one).
/// </summary>
internal static class BufferAge
{
    private const string Library = "libGL.so.1";
    private const int BackBufferAge = 0x20F4;

    private const int Renderer = 0x1F01;

    private static bool _unavailable;
    private static bool? _supported;
    private static bool? _copiesOnSwap;

    /// <summary>True when the last answer of 1 was a guess from the renderer's name rather than the driver's word.</summary>
    public static bool Guessed { get; private set; }

    public static int Current()
    {
        Guessed = false;
        if (_unavailable) return 0;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero) return 0;
            // Asking a driver without the extension for the attribute is an X error, which ends the program.
            _supported ??= Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, 0))?.Split(' ').Contains("GLX_EXT_buffer_age") == true;
            if (_supported != true)
            {
                Guessed = CopiesOnSwap();
                return Guessed ? 1 : 0;
            }
            glXQueryDrawable(display, drawable, BackBufferAge, out var age);
            return (int)age;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return 0;
        }
    }

    private static bool CopiesOnSwap()
    {
        if (_copiesOnSwap is { } known) return known;
        var renderer = Marshal.PtrToStringAnsi(glGetString(Renderer)) ?? "";
        _copiesOnSwap = renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal);
        return _copiesOnSwap.Value;
    }

    [DllImport(Library)]
    private static extern IntPtr glGetString(int name);

    [DllImport(Library)]
    private static extern IntPtr glXGetCurrentDisplay();

    [DllImport(Library)]
    private static extern IntPtr glXGetCurrentDrawable();

    [DllImport(Library)]
    private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [DllImport(Library)]
    private static extern void glXQueryDrawable(IntPtr display, IntPtr drawable, int attribute, out uint value);
}
