using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Hosting;

/// <summary>Full screen on F11 or Alt+Enter, the mute key, the window's title and icon, and what a close keeps.</summary>
public sealed partial class TesseraWindow
{
    private readonly WindowPlacement _placement;
    private bool _fullScreenKeyHeld;

    /// <summary>Whether the window fills its display now.</summary>
    public bool IsFullScreenNow => _graphics.IsFullScreen;

    private void EnterStartFullScreen()
    {
        if (_placement.TakeStartFullScreen(_engine!.Time.FrameCount)) SetFullScreen(true);
    }

    private void CorrectPlace() => _placement.CorrectPlace(_engine!.Time.FrameCount);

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
        _placement.Switch(on, _engine?.Time.FrameCount ?? 0);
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

    /// <summary>Keeps where the window is for the next start, and what the scene keeps, as a window close does.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _placement.Remember();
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
