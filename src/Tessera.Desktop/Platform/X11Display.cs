using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Asks the X library whether the display in DISPLAY can be opened, before the window tries, and hears when the
/// connection to it is lost while the game runs.
/// </summary>
public static class X11Display
{
    private static Action? _lost;
    private static int _lostHeard;

    /// <summary>
    /// Has <paramref name="lost"/> hear it when the X server goes away under the window (the server killed, a
    /// remote login cut), in place of the X library's own handling, which prints a line and calls exit() from
    /// inside whatever call met the broken connection, so that nothing the game keeps is saved. The X library
    /// ends the process once the handler returns, so <paramref name="lost"/> must end it itself. False where
    /// there is no X library.
    /// </summary>
    public static unsafe bool WhenConnectionLost(Action lost)
    {
        _lost = lost;
        try
        {
            XSetIOErrorHandler(&ConnectionLost);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [UnmanagedCallersOnly]
    private static int ConnectionLost(IntPtr display)
    {
        // Whatever the game does on the way out may meet the dead connection again: only the first call acts.
        if (Interlocked.Exchange(ref _lostHeard, 1) != 0) return 0;
        try
        {
            _lost?.Invoke();
        }
#pragma warning disable CA1031 // Nothing may unwind into the X library; failing here leaves its own exit.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
        return 0;
    }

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

    [DllImport("libX11.so.6")]
    private static extern unsafe IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}
