using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>Asks the X library whether the display in DISPLAY can be opened, before the window tries.</summary>
public static class X11Display
{
    /// <summary>True or false when the X library answered; null when there is no X library to ask.</summary>
    public static bool? CanOpen()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
