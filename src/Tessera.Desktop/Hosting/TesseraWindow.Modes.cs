using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Hosting;

/// <summary>Full screen (see <see cref="FullScreenSwitch"/>), the mute key, the window's title and icon, and what a close keeps.</summary>
public sealed partial class TesseraWindow
{
    private readonly WindowPlacement _placement;
    private readonly FullScreenSwitch _fullScreen;

    /// <summary>Whether the window fills its display now.</summary>
    public bool IsFullScreenNow => _fullScreen.IsOn;

    private void EnterStartFullScreen()
    {
        if (_placement.TakeStartFullScreen(_engine!.Time.FrameCount)) SetFullScreen(true);
    }

    private void CorrectPlace() => _placement.CorrectPlace(_engine!.Time.FrameCount);

    private void NoteModeKeyDown(Keys key)
    {
        // M silences everything and brings it back; the game keeps the choice with its settings.
        if (key == Keys.M && _engine is { } engine) engine.Mix.AllMuted = !engine.Mix.AllMuted;
        _fullScreen.KeyDown(key, _engine, _input);
    }

    private void NoteModeKeyUp(Keys key) => _fullScreen.KeyUp(key);

    /// <summary>Borderless full screen on the display the window is on, or back to the window it was.</summary>
    public void SetFullScreen(bool on) => _fullScreen.Set(on, _engine, _input);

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
