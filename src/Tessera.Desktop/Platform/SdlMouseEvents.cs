using System.Runtime.InteropServices;
using Tessera.Desktop.Input;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Hears the left button's presses and releases as SDL receives them, while MonoGame pumps its events,
/// and hands them to a <see cref="ClickQueue"/>, and the right button's presses to a <see cref="SecondaryPress"/>:
/// polling the mouse once a frame misses a click whose press and release both fall between two frames. Without SDL, the window keeps to polling alone.
/// </summary>
internal sealed class SdlMouseEvents : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const byte RightButton = 3;

    // Where SDL_MouseButtonEvent keeps its fields: uint type, timestamp, windowID, which; byte button,
    // state, clicks, padding; int x, y. SDL_MouseMotionEvent has a uint state there instead, so its x and
    // y lie at the same offsets.
    private const int TypeOffset = 0;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private static ClickQueue? _target;
    private static PointerMotion? _motion;
    private static SecondaryPress? _right;

    private readonly SdlEventWatch _watch;
    private bool _disposed;

    private SdlMouseEvents(SdlEventWatch watch) => _watch = watch;

    /// <summary>Starts hearing clicks for the queue and positions for the motion; null when SDL cannot add an event watch.</summary>
    public static SdlMouseEvents? Watch(ClickQueue queue, PointerMotion motion, SecondaryPress right)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(motion);
        ArgumentNullException.ThrowIfNull(right);
        _target = queue;
        _motion = motion;
        _right = right;
        if (SdlEventWatch.Add(OnEvent) is { } watch) return new SdlMouseEvents(watch);
        _target = null;
        _motion = null;
        _right = null;
        return null;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _watch.Dispose();
        _target = null;
        _motion = null;
        _right = null;
    }

    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent, TypeOffset);
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)) return 1;
        var x = Marshal.ReadInt32(sdlEvent, XOffset);
        var y = Marshal.ReadInt32(sdlEvent, YOffset);
        _motion?.Note(x, y);
        if (type == MouseMotion) return 1;
        var button = Marshal.ReadByte(sdlEvent, ButtonOffset);
        if (button == RightButton && type == MouseButtonDown) _right?.Note();
        if (button != LeftButton) return 1;
        _target?.Note(type == MouseButtonDown, x, y);
        return 1;
    }
}
