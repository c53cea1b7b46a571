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

    private static IntPtr _display;
    private static Func<nuint>? _window;
    private static byte _glxBadDrawable;
    private static Action? _destroyed;
    private static int _destroyedHeard;
    private static unsafe delegate* unmanaged<IntPtr, XErrorEvent*, int> _otherErrors;

    /// <summary>True once an error has said that the window is gone.</summary>
    public static bool WindowGone => Volatile.Read(ref _destroyedHeard) != 0;

    /// <summary>
    /// Has <paramref name="destroyed"/> hear it, once, when another program destroys the window that
    /// <paramref name="window"/> names (asked for when an error comes, as the window may have been made anew
    /// since; it must make no X call)
    /// (a window manager's kill, xdotool windowclose): the game's next request about it meets an error, and the
    /// X library's own handling of errors prints it and calls exit() from inside that request, nothing saved.
    /// Every error about the window, or about drawing into it, is kept from that handling from then on, so the
    /// way out may still touch the window; every other error goes on to the handler this one replaces (SDL's,
    /// or the X library's own). <paramref name="destroyed"/> runs inside an X call: it must make none, and
    /// should only ask the game to end. False where there is no X library.
    /// </summary>
    public static unsafe bool WhenWindowDestroyed(IntPtr display, Func<nuint> window, Action destroyed)
    {
        try
        {
            _glxBadDrawable = XQueryExtension(display, "GLX", out _, out _, out var glxErrors) != 0 ? (byte)(glxErrors + GlxBadDrawable) : (byte)0;
            _display = display;
            _window = window;
            _destroyed = destroyed;
            _otherErrors = XSetErrorHandler(&Error);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether an error says the window is not there: the window itself named, or, once it is known to be gone,
    /// the OpenGL drawing into it, whose drawable may have an id of its own.
    /// </summary>
    public static bool IsAboutWindow(byte code, nuint resource, nuint window, byte glxBadDrawable, bool gone)
    {
        var glx = glxBadDrawable != 0 && code == glxBadDrawable;
        return window != 0 && resource == window && (code is BadWindow or BadDrawable || glx) || gone && glx;
    }

    [UnmanagedCallersOnly]
    private static unsafe int Error(IntPtr display, XErrorEvent* error)
    {
        if (display != _display || !IsAboutWindow(error->ErrorCode, error->ResourceId, Window(), _glxBadDrawable, WindowGone))
            return _otherErrors is null ? 0 : _otherErrors(display, error);
        if (Interlocked.Exchange(ref _destroyedHeard, 1) != 0) return 0;
        try
        {
            _destroyed?.Invoke();
        }
#pragma warning disable CA1031 // Nothing may unwind into the X library.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
        return 0;
    }

    private static nuint Window()
    {
        try
        {
            return _window?.Invoke() ?? 0;
        }
#pragma warning disable CA1031 // Nothing may unwind into the X library: an unknown window is no window of the game's.
        catch (Exception)
#pragma warning restore CA1031
        {
            return 0;
        }
    }

    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;
    private const int GlxBadDrawable = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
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
    private static extern unsafe delegate* unmanaged<IntPtr, XErrorEvent*, int> XSetErrorHandler(delegate* unmanaged<IntPtr, XErrorEvent*, int> handler);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern unsafe IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}
