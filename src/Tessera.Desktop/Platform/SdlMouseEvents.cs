using System.Runtime.InteropServices;
using Tessera.Desktop.Input;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Hears the left button's presses and releases as SDL receives them, while MonoGame pumps its events,
/// and hands them to a <see cref="ClickQueue"/>: polling the mouse once a frame misses a click whose
/// press and release both fall between two frames. Uses the SDL library that MonoGame loaded, through
/// the resolver <see cref="SdlDisplay"/> installs; without it, the window keeps to polling alone.
/// </summary>
internal sealed class SdlMouseEvents : IDisposable
{
    private const string Library = "SDL2";
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    // Where SDL_MouseButtonEvent keeps its fields: uint type, timestamp, windowID, which; byte button,
    // state, clicks, padding; int x, y. SDL_MouseMotionEvent has a uint state there instead, so its x and
    // y lie at the same offsets.
    private const int TypeOffset = 0;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    // SDL holds only the function pointer, so the delegate behind it must live as long as the program.
    private static readonly SdlEventFilter Callback = OnEvent;
    private static readonly IntPtr CallbackPointer = Marshal.GetFunctionPointerForDelegate(Callback);
    private static ClickQueue? _target;
    private static PointerMotion? _motion;

    private bool _disposed;

    private SdlMouseEvents()
    {
    }

    /// <summary>Starts hearing clicks for the queue and positions for the motion; null when SDL cannot add an event watch.</summary>
    public static SdlMouseEvents? Watch(ClickQueue queue, PointerMotion motion)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(motion);
        try
        {
            _target = queue;
            _motion = motion;
            SDL_AddEventWatch(CallbackPointer, IntPtr.Zero);
            return new SdlMouseEvents();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _target = null;
            _motion = null;
            return null;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            SDL_DelEventWatch(CallbackPointer, IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The watch could only have been added if SDL was there; nothing is left to remove.
        }
        _target = null;
        _motion = null;
    }

    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent, TypeOffset);
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)) return 1;
        var x = Marshal.ReadInt32(sdlEvent, XOffset);
        var y = Marshal.ReadInt32(sdlEvent, YOffset);
        _motion?.Note(x, y);
        if (type == MouseMotion || Marshal.ReadByte(sdlEvent, ButtonOffset) != LeftButton) return 1;
        _target?.Note(type == MouseButtonDown, x, y);
        return 1;
    }

    [DllImport(Library)]
    private static extern void SDL_AddEventWatch(IntPtr filter, IntPtr userData);

    [DllImport(Library)]
    private static extern void SDL_DelEventWatch(IntPtr filter, IntPtr userData);
}
