using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>
/// One SDL event watch: SDL calls the callback with every event as it is queued, on the thread that pumps
/// the events (MonoGame's), before MonoGame reads them. Uses the SDL library that MonoGame loaded, through
/// the resolver <see cref="SdlDisplay"/> installs.
/// </summary>
internal sealed class SdlEventWatch : IDisposable
{
    private const string Library = "SDL2";

    // SDL holds only the function pointer, so the delegate behind it is held as long as the watch is on.
    private readonly SdlEventFilter _callback;
    private readonly IntPtr _pointer;
    private bool _removed;

    private SdlEventWatch(SdlEventFilter callback)
    {
        _callback = callback;
        _pointer = Marshal.GetFunctionPointerForDelegate(_callback);
    }

    /// <summary>Adds the watch; null when there is no SDL to add it to.</summary>
    public static SdlEventWatch? Add(SdlEventFilter callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var watch = new SdlEventWatch(callback);
        try
        {
            SDL_AddEventWatch(watch._pointer, IntPtr.Zero);
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_removed) return;
        _removed = true;
        try
        {
            SDL_DelEventWatch(_pointer, IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The watch could only have been added if SDL was there; nothing is left to remove.
        }
    }

    [DllImport(Library)]
    private static extern void SDL_AddEventWatch(IntPtr filter, IntPtr userData);

    [DllImport(Library)]
    private static extern void SDL_DelEventWatch(IntPtr filter, IntPtr userData);
}
