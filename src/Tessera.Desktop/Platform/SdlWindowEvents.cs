using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>
/// What the window drawn on demand needs from SDL beyond MonoGame: whether the window is minimised or
/// hidden, a wait for the next event that leaves it queued for MonoGame, and word of the window's pixels
/// being uncovered (an expose), after which the frame must be presented again even if nothing changed.
/// Without SDL the window counts as always shown and never exposed, and the wait is a plain sleep.
/// </summary>
internal sealed class SdlWindowEvents : IDisposable
{
    private const string Library = "SDL2";
    private const uint WindowEvent = 0x200;
    private const int WindowEventIdOffset = 12;
    private const byte Shown = 1;
    private const byte Exposed = 3;
    private const byte Restored = 9;
    private const uint FlagHidden = 0x8;
    private const uint FlagMinimised = 0x40;

    private static int _exposed;
    private static bool _unavailable;

    private readonly SdlEventWatch _watch;

    private SdlWindowEvents(SdlEventWatch watch) => _watch = watch;

    /// <summary>Starts hearing the window's exposes; null when SDL cannot add an event watch.</summary>
    public static SdlWindowEvents? Watch()
    {
        if (SdlEventWatch.Add(OnEvent) is { } watch) return new SdlWindowEvents(watch);
        _unavailable = true;
        return null;
    }

    /// <summary>True once after the window was shown, restored or uncovered since the last look.</summary>
    public static bool TakeExposed() => Interlocked.Exchange(ref _exposed, 0) != 0;

    public static bool IsHidden(IntPtr window)
    {
        if (_unavailable) return false;
        try
        {
            return (SDL_GetWindowFlags(window) & (FlagHidden | FlagMinimised)) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    /// <summary>
    /// Waits until an event arrives or the time is up, and tells whether one came; the event stays queued for
    /// MonoGame's loop.
    /// </summary>
    public static bool WaitForEvent(int milliseconds)
    {
        if (!_unavailable)
        {
            try
            {
                return SDL_WaitEventTimeout(IntPtr.Zero, milliseconds) == 1;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
            }
        }
        Thread.Sleep(milliseconds);
        return false;
    }

    public void Dispose() => _watch.Dispose();

    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) != WindowEvent) return 1;
        if (Marshal.ReadByte(sdlEvent, WindowEventIdOffset) is Shown or Exposed or Restored) Interlocked.Exchange(ref _exposed, 1);
        return 1;
    }

    [DllImport(Library)]
    private static extern uint SDL_GetWindowFlags(IntPtr window);

    [DllImport(Library)]
    private static extern int SDL_WaitEventTimeout(IntPtr sdlEvent, int timeout);
}
