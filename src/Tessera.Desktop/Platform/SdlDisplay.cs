using System.Reflection;
using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>
/// The two things MonoGame does not tell about the display: its usable area (without panels and docks)
/// and its density. Both come straight from the SDL library that MonoGame itself loaded; answers are
/// null whenever SDL cannot give them.
/// </summary>
internal static partial class SdlDisplay
{
    private const string Library = "SDL2";

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }

    static SdlDisplay() => NativeLibrary.SetDllImportResolver(typeof(SdlDisplay).Assembly, Resolve);

    public static (int Width, int Height)? UsableBounds()
    {
        try
        {
            return SDL_GetDisplayUsableBounds(0, out var r) == 0 && r.W > 0 && r.H > 0 ? (r.W, r.H) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public static float? Dpi()
    {
        try
        {
            return SDL_GetDisplayDPI(0, out var diagonal, out _, out _) == 0 && diagonal > 1f && float.IsFinite(diagonal)
                ? diagonal
                : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Every display's bounds on the desktop; empty when SDL cannot tell.</summary>
    public static IReadOnlyList<Windowing.DesktopRect> Displays()
    {
        var list = new List<Windowing.DesktopRect>();
        try
        {
            var n = SDL_GetNumVideoDisplays();
            for (var i = 0; i < n; i++)
            {
                if (SDL_GetDisplayBounds(i, out var r) == 0 && r.W > 0 && r.H > 0) list.Add(new Windowing.DesktopRect(r.X, r.Y, r.W, r.H));
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            list.Clear();
        }
        return list;
    }

    /// <summary>The bounds of the display a window is on, or null when SDL cannot tell.</summary>
    public static Windowing.DesktopRect? DisplayOf(IntPtr window)
    {
        try
        {
            var index = SDL_GetWindowDisplayIndex(window);
            return index >= 0 && SDL_GetDisplayBounds(index, out var r) == 0 && r.W > 0 && r.H > 0
                ? new Windowing.DesktopRect(r.X, r.Y, r.W, r.H)
                : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Gives the window an icon from RGBA pixels; false when SDL cannot.</summary>
    public static bool SetWindowIcon(IntPtr window, int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // Byte order R, G, B, A in memory: on a little-endian machine the masks read backwards.
            var surface = SDL_CreateRGBSurfaceFrom(pinned.AddrOfPinnedObject(), width, height, 32, width * 4,
                0x000000ff, 0x0000ff00, 0x00ff0000, 0xff000000);
            if (surface == IntPtr.Zero) return false;
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            pinned.Free();
        }
    }

    [DllImport(Library)]
    private static extern IntPtr SDL_CreateRGBSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint rmask, uint gmask, uint bmask, uint amask);

    [DllImport(Library)]
    private static extern void SDL_SetWindowIcon(IntPtr window, IntPtr icon);

    [DllImport(Library)]
    private static extern void SDL_FreeSurface(IntPtr surface);

    /// <summary>
    /// Starts SDL's video before MonoGame does, and so before the settings MonoGame gives SDL on its own
    /// start. Left to MonoGame's start, a drag made of absolute pointer moves (as xdotool, remote desktops and
    /// some tablets make them) did not carry the held piece along under the pointer until the release.
    /// </summary>
    public static void StartVideo()
    {
        try
        {
            LetFocusClickThrough();
            _ = SDL_Init(InitVideo);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // MonoGame starts it itself, and says so if it cannot.
        }
    }

    private const uint InitVideo = 0x20;

    /// <summary>
    /// The click that gives the window the focus also presses what it lands on, as on any desktop that focuses
    /// on a click. SDL's X11 back end otherwise drops a press that comes within 10 ms of the focus, by its own
    /// clock when it reads the events, not the server's: out of focus the game reads its events a tenth of a
    /// second apart, so the focus and the click always came in one read, and a click quicker than the wait was
    /// lost whole. A player's own setting of the same name, in the environment, still wins.
    /// </summary>
    private static void LetFocusClickThrough() => _ = SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int SDL_SetHint(string name, string value);

    [DllImport(Library)]
    private static extern int SDL_Init(uint flags);

    /// <summary>The address of an OpenGL function of the window's context; zero when SDL has none.</summary>
    public static IntPtr GlFunction(string name)
    {
        try
        {
            return SDL_GL_GetProcAddress(name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr SDL_GL_GetProcAddress(string name);

    /// <summary>The X display connection and the X window behind the window; null when it is not an X11 window.</summary>
    public static unsafe (IntPtr Display, nuint Window)? X11WindowOf(IntPtr window)
    {
        // SDL_SysWMinfo: the version asked for, the kind of window system, then a union (at least 64 bytes).
        var info = stackalloc byte[256];
        new Span<byte>(info, 256).Clear();
        try
        {
            SDL_GetVersion(info);
            if (SDL_GetWindowWMInfo(window, info) == 0 || *(int*)(info + 4) != SysWmX11) return null;
            var display = *(IntPtr*)(info + 8);
            var x11 = *(nuint*)(info + 8 + IntPtr.Size);
            return display == IntPtr.Zero || x11 == 0 ? null : (display, x11);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private const int SysWmX11 = 2;

    [DllImport(Library)]
    private static extern unsafe void SDL_GetVersion(byte* version);

    [DllImport(Library)]
    private static extern unsafe int SDL_GetWindowWMInfo(IntPtr window, byte* info);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        string[] candidates = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
            var beside = Path.Combine(AppContext.BaseDirectory, candidate);
            if (NativeLibrary.TryLoad(beside, out handle)) return handle;
        }
        return IntPtr.Zero;
    }

    [DllImport(Library)]
    private static extern int SDL_GetDisplayUsableBounds(int displayIndex, out SdlRect rect);

    [DllImport(Library)]
    private static extern int SDL_GetNumVideoDisplays();

    [DllImport(Library)]
    private static extern int SDL_GetDisplayBounds(int displayIndex, out SdlRect rect);

    [DllImport(Library)]
    private static extern int SDL_GetWindowDisplayIndex(IntPtr window);

    [DllImport(Library)]
    private static extern int SDL_GetDisplayDPI(int displayIndex, out float ddpi, out float hdpi, out float vdpi);
}
