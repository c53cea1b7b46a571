using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tessera.Desktop.Platform;
using Tessera.Desktop.Windowing;

namespace Tessera.Desktop.Hosting;

/// <summary>Full screen on F11 or Alt+Enter, and the window's place remembered from one run to the next.</summary>
public sealed partial class TesseraWindow
{
    private readonly WindowPlace? _startPlace;
    private DesktopRect? _windowedArea;
    private bool _fullScreenKeyHeld;

    /// <summary>Whether the window fills its display now.</summary>
    public bool IsFullScreenNow => _graphics.IsFullScreen;

    // The remembered place counts only when the player did not ask for a size, and never for a replay,
    // which must show the window it was recorded in.
    private static WindowPlace? RememberedPlace(WindowSetup setup)
    {
        if (setup.Options.WindowWidth is not null || setup.Replay is not null) return null;
        var place = WindowPlace.Usable(WindowPlace.Read(setup.Settings), SdlDisplay.Displays());
        if (place is null && setup.Settings.HasKey(WindowPlace.KeyWidth))
            setup.Log.Info("window: the remembered place is off every display or unusable; using the default");
        return place;
    }

    private bool RemembersPlace => _setup.Options.WindowWidth is null && _setup.Replay is null;

    private bool _startFullScreenDue;
    private const int StartFullScreenFrame = 3;

    private void EnterStartPlace()
    {
        if (_startPlace is not { } place) return;
        Window.Position = new Point(place.Area.X, place.Area.Y);
        _startFullScreenDue = place.FullScreen;
        _startPlaceCheckDue = !place.FullScreen;
    }

    private bool _startPlaceCheckDue;

    // A window manager may take the place asked for before the window is shown as its frame's corner, and put
    // the client area below its title bar, so that every start would open a bar's height lower than the last
    // one closed. Once the window is up, a move is taken as the client area's: it is asked for again, once.
    private void CorrectStartPlace()
    {
        if (!_startPlaceCheckDue || _engine!.Time.FrameCount < StartFullScreenFrame || _startPlace is not { } place) return;
        _startPlaceCheckDue = false;
        var now = Window.Position;
        var (dx, dy) = (now.X - place.Area.X, now.Y - place.Area.Y);
        if (dx == 0 && dy == 0) return;
        // Only the shape of a frame: a window the manager moved elsewhere (off a display, say) is left there.
        if (Math.Abs(dx) > MostFrameOffset || Math.Abs(dy) > MostFrameOffset) return;
        Window.Position = new Point(place.Area.X, place.Area.Y);
        _setup.Log.Info($"window: placed {dx},{dy} off the place asked for; moved back");
    }

    /// <summary>Thicker than any window frame's border and title bar, in pixels.</summary>
    private const int MostFrameOffset = 64;

    // Full screen waits for the window's first few frames: the new window's own size events, still on
    // their way, would otherwise shrink the back buffer again behind the full-screen window.
    private void EnterStartFullScreen()
    {
        if (!_startFullScreenDue || _engine!.Time.FrameCount < StartFullScreenFrame) return;
        _startFullScreenDue = false;
        SetFullScreen(true);
    }

    private void NoteModeKeyDown(Keys key)
    {
        // M silences everything and brings it back; the game keeps the choice with its settings.
        if (key == Keys.M && _engine is { } engine) engine.Mix.AllMuted = !engine.Mix.AllMuted;
        var alt = Keyboard.GetState().IsKeyDown(Keys.LeftAlt) || Keyboard.GetState().IsKeyDown(Keys.RightAlt);
        if (key != Keys.F11 && !(key == Keys.Enter && alt)) return;
        // A key held down repeats; one press is one switch.
        if (_fullScreenKeyHeld) return;
        _fullScreenKeyHeld = true;
        SetFullScreen(!IsFullScreenNow);
    }

    private void NoteModeKeyUp(Keys key)
    {
        if (key is Keys.F11 or Keys.Enter) _fullScreenKeyHeld = false;
    }

    /// <summary>Borderless full screen on the display the window is on, or back to the window it was.</summary>
    public void SetFullScreen(bool on)
    {
        if (on == IsFullScreenNow) return;
        var held = HeldPointerOnCanvas();
        if (on)
        {
            _windowedArea = CurrentArea();
            var display = SdlDisplay.DisplayOf(Window.Handle);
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
            if (_windowedArea is { } back) Window.Position = new Point(back.X, back.Y);
        }
        _setup.Log.Info(on ? "window: full screen" : "window: back in a window");
        FollowClientSize();
        if (held is { } point) PutPointerOnCanvas(point);
    }

    /// <summary>
    /// Where a pointer pressed for a drag lies on the game's canvas, in canvas units from its centre (y down),
    /// or null when the button is up. The canvas moves and scales with the window's new shape, the pointer
    /// does not: without a hand the held piece would jump to wherever the pointer now lies on the canvas.
    /// </summary>
    private (float U, float V)? HeldPointerOnCanvas()
    {
        if (_engine is null || _input is null) return null;
        var mouse = Mouse.GetState();
        if (mouse.LeftButton != ButtonState.Pressed) return null;
        var (x, y) = _input.Motion.Position(mouse.X, mouse.Y);
        var k = _engine.Camera.PixelsPerCanvasUnit;
        return ((x - _engine.Screen.Width / 2f) / k, (y - _engine.Screen.Height / 2f) / k);
    }

    // The pointer goes to the same place of the canvas in the new shape, so the held piece stays under it.
    private void PutPointerOnCanvas((float U, float V) point)
    {
        var k = _engine!.Camera.PixelsPerCanvasUnit;
        var x = (int)MathF.Round(_engine.Screen.Width / 2f + point.U * k);
        var y = (int)MathF.Round(_engine.Screen.Height / 2f + point.V * k);
        Mouse.SetPosition(x, y);
        _input!.Motion.Note(x, y);
    }

    private string? _shownTitle;

    /// <summary>The title follows the language the game shows, which the settings page may change.</summary>
    private void FollowTitle()
    {
        var title = _setup.Game.WindowTitle(_engine!);
        if (title == _shownTitle) return;
        Window.Title = title;
        _shownTitle = title;
    }

    private void SetIcon()
    {
        if (_setup.Game.WindowIcon is not { } path) return;
        var file = Path.Combine(_setup.ContentRoot, path + ".png");
        try
        {
            var (w, h, rgba) = Tessera.Engine.Imaging.PngCodec.Decode(ContentFiles.ReadAll(file));
            if (!SdlDisplay.SetWindowIcon(Window.Handle, w, h, rgba)) _setup.Log.Info("window: the icon could not be set");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            _setup.Log.Info($"window: no icon ({e.Message})");
        }
    }

    private DesktopRect CurrentArea()
    {
        var bounds = Window.ClientBounds;
        return new DesktopRect(Window.Position.X, Window.Position.Y, bounds.Width, bounds.Height);
    }

    /// <summary>Keeps where the window is for the next start: the windowed place, and whether it was full screen.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (RemembersPlace)
        {
            var area = IsFullScreenNow && _windowedArea is { } windowed ? windowed : CurrentArea();
            new WindowPlace(area, IsFullScreenNow).Write(_setup.Settings);
        }
        KeepForExit();
        base.OnExiting(sender, args);
    }

    /// <summary>
    /// The scene keeps what it must (a stage's state with its clock), and that is on its way to the disk; a quit
    /// waits for it, a kill does not need to.
    /// </summary>
    public void KeepForExit()
    {
        Engine?.NotifyQuitting();
        _progress?.Flush();
    }
}
