using Microsoft.Xna.Framework;
using Tessera.Desktop.Platform;
using Tessera.Desktop.Windowing;

namespace Tessera.Desktop.Hosting;

/// <summary>
/// Where the window lies: the place remembered from the last run, asked for again once a window manager has
/// had its say, full screen on the display the window is on and back to the window it was, and the place
/// kept for the next run when the game ends.
/// </summary>
internal sealed class WindowPlacement
{
    /// <summary>The frame from which the start's own corrections are made: by then the new window's size events have come.</summary>
    public const int StartFrame = 3;

    /// <summary>Thicker than any window frame's border and title bar, in pixels.</summary>
    private const int MostFrameOffset = 64;

    private readonly GameWindow _window;
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowSetup _setup;
    private DesktopRect? _windowedArea;
    private bool _startFullScreenDue;
    private DesktopRect? _startWindowedArea;
    // A place asked for that the window manager may have taken as its frame's corner, and the frame from which
    // the window's place is compared with it.
    private Point? _askedPlace;
    private long _placeCheckFrame;
    private int _placeCorrections;

    public WindowPlacement(GameWindow window, GraphicsDeviceManager graphics, WindowSetup setup)
    {
        _window = window;
        _graphics = graphics;
        _setup = setup;
        StartPlace = Remembered(setup);
    }

    /// <summary>The place the window opens at, when one is remembered and may be used.</summary>
    public WindowPlace? StartPlace { get; }

    /// <summary>Whether the window fills its display now.</summary>
    public bool IsFullScreen => _graphics.IsFullScreen;

    // The remembered place counts only when the player did not ask for a size, and never for a replay,
    // which must show the window it was recorded in.
    private static WindowPlace? Remembered(WindowSetup setup)
    {
        if (setup.Options.WindowWidth is not null || setup.Replay is not null) return null;
        var place = WindowPlace.Usable(WindowPlace.Read(setup.Settings), SdlDisplay.Displays());
        if (place is null && setup.Settings.HasKey(WindowPlace.KeyWidth))
            setup.Log.Info("window: the remembered place is off every display or unusable; using the default");
        return place;
    }

    private bool RemembersPlace => _setup.Options.WindowWidth is null && _setup.Replay is null;

    public void EnterStartPlace()
    {
        if (StartPlace is not { } place) return;
        _window.Position = new Point(place.Area.X, place.Area.Y);
        _startFullScreenDue = place.FullScreen;
        if (!place.FullScreen) AskPlace(new Point(place.Area.X, place.Area.Y), 0);
    }

    private void AskPlace(Point place, long frame)
    {
        _window.Position = place;
        _askedPlace = place;
        _placeCheckFrame = frame + StartFrame;
        _placeCorrections = 0;
    }

    // A window manager may take the place asked for before the window is shown framed (at the start, or coming
    // out of a full screen it started in) as its frame's corner, and put the client area below its title bar,
    // so that every start would open a bar's height lower than the last one closed. Once the window is up, a
    // move is mostly taken as the client area's, and the place is asked for again; where the manager still
    // takes it as the frame's (coming out of full screen), the frame's offset is taken off the place asked for.
    public void CorrectPlace(long frame)
    {
        if (_askedPlace is not { } asked || frame < _placeCheckFrame) return;
        var now = _window.Position;
        var (dx, dy) = (now.X - asked.X, now.Y - asked.Y);
        // Only the shape of a frame: a window the manager moved elsewhere (off a display, say) is left there.
        if ((dx == 0 && dy == 0) || Math.Abs(dx) > MostFrameOffset || Math.Abs(dy) > MostFrameOffset || _placeCorrections == 2)
        {
            _askedPlace = null;
            return;
        }
        _window.Position = _placeCorrections == 0 ? asked : new Point(asked.X - dx, asked.Y - dy);
        _placeCorrections++;
        _placeCheckFrame = frame + StartFrame;
        _setup.Log.Info($"window: placed {dx},{dy} off the place asked for; moved back");
    }

    /// <summary>
    /// True once, at the start's frame, when the window was left full screen: full screen waits for the window's
    /// first few frames, since the new window's own size events, still on their way, would otherwise shrink the
    /// back buffer again behind the full-screen window.
    /// </summary>
    public bool TakeStartFullScreen(long frame)
    {
        if (!_startFullScreenDue || frame < StartFrame) return false;
        _startFullScreenDue = false;
        // The window to go back to is the one remembered, not where the manager has put this one meanwhile:
        // it may have taken the place asked for as its frame's corner, and each start in full screen would
        // then come back out of it a title bar's height lower than the last.
        _startWindowedArea = StartPlace?.Area;
        return true;
    }

    /// <summary>Borderless full screen on the display the window is on, or back to the window it was.</summary>
    public void Switch(bool on, long frame)
    {
        if (on)
        {
            _windowedArea = _startWindowedArea ?? CurrentArea();
            _startWindowedArea = null;
            var display = SdlDisplay.DisplayOf(_window.Handle);
            _graphics.HardwareModeSwitch = false;
            _graphics.IsFullScreen = true;
            if (display is { } d)
            {
                _graphics.PreferredBackBufferWidth = d.Width;
                _graphics.PreferredBackBufferHeight = d.Height;
            }
            _graphics.ApplyChanges();
        }
        else
        {
            _graphics.IsFullScreen = false;
            if (_windowedArea is { } area)
            {
                _graphics.PreferredBackBufferWidth = area.Width;
                _graphics.PreferredBackBufferHeight = area.Height;
            }
            _graphics.ApplyChanges();
            if (_windowedArea is { } back) AskPlace(new Point(back.X, back.Y), frame);
        }
        _setup.Log.Info(on ? "window: full screen" : "window: back in a window");
    }

    /// <summary>Keeps where the window is for the next start: the windowed place, and whether it was full screen.</summary>
    public void Remember()
    {
        if (!RemembersPlace) return;
        var area = IsFullScreen && _windowedArea is { } windowed ? windowed : CurrentArea();
        new WindowPlace(area, IsFullScreen).Write(_setup.Settings);
    }

    private DesktopRect CurrentArea()
    {
        var bounds = _window.ClientBounds;
        return new DesktopRect(_window.Position.X, _window.Position.Y, bounds.Width, bounds.Height);
    }
}
