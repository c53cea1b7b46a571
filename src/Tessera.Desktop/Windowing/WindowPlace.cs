
namespace Tessera.Desktop.Windowing;

/// <summary>
/// Where the window was when the game last closed: its client area on the desktop and whether it was full
/// screen. It is kept in the records store under keys of its own, and trusted at the next start only when
/// it still lies on a display: a display unplugged since, or a damaged value, falls back to the default.
/// </summary>
public sealed record WindowPlace(DesktopRect Area, bool FullScreen)
{
    public const string KeyX = "window.x";
    public const string KeyY = "window.y";
    public const string KeyWidth = "window.width";
    public const string KeyHeight = "window.height";
    public const string KeyFullScreen = "window.fullscreen";

    /// <summary>Smaller than this the pictures cannot be told apart; such a size is not a real choice.</summary>
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    /// <summary>How much of the window's top band must show on a display for the player to reach it.</summary>
    private const int GripWidth = 100;
    private const int GripHeight = 30;

    public static WindowPlace? Read(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(KeyWidth) || !store.HasKey(KeyHeight) || !store.HasKey(KeyX) || !store.HasKey(KeyY)) return null;
        var area = new DesktopRect(store.GetInt(KeyX, 0), store.GetInt(KeyY, 0), store.GetInt(KeyWidth, 0), store.GetInt(KeyHeight, 0));
        return new WindowPlace(area, store.GetInt(KeyFullScreen, 0) == 1);
    }

    public void Write(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // One write for the five: a window closed mid-way never comes back with half its place.
        store.SetInts([(KeyX, Area.X), (KeyY, Area.Y), (KeyWidth, Area.Width), (KeyHeight, Area.Height), (KeyFullScreen, FullScreen ? 1 : 0)]);
    }

    /// <summary>The remembered place when it is sound on these displays; null means: use the default.</summary>
    public static WindowPlace? Usable(WindowPlace? remembered, IReadOnlyList<DesktopRect> displays)
    {
        ArgumentNullException.ThrowIfNull(displays);
        if (remembered is null) return null;
        var a = remembered.Area;
        if (a.Width < MinWidth || a.Height < MinHeight) return null;
        var top = new DesktopRect(a.X, a.Y, a.Width, Math.Min(a.Height, GripHeight));
        foreach (var display in displays)
        {
            if (a.Width > display.Width || a.Height > display.Height) continue;
            var grip = top.Intersect(display);
            if (grip.Width >= Math.Min(GripWidth, a.Width) && grip.Height >= GripHeight && a.Y >= display.Y) return remembered;
        }
        return null;
    }
}
