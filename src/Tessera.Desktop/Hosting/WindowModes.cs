namespace Tessera.Desktop.Hosting;

/// <summary>The game's handle on the window's modes: the settings page switches full screen through it.</summary>
internal sealed class WindowModes(TesseraWindow window) : Engine.Platform.IWindowModes
{
    public bool FullScreen
    {
        get => window.IsFullScreenNow;
        set => window.SetFullScreen(value);
    }
}
