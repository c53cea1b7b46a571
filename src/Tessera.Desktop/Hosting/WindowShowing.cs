namespace Tessera.Desktop.Hosting;

/// <summary>How much of the game the player can see, which decides how often its frames are drawn.</summary>
public enum WindowShowing
{
    /// <summary>The window has the focus: every change is drawn at once.</summary>
    Focused,

    /// <summary>Another window has the focus: changes are still drawn, a few times a second.</summary>
    Unfocused,

    /// <summary>Minimised or hidden: nothing is drawn, and the game waits for the window's events.</summary>
    Hidden,
}
