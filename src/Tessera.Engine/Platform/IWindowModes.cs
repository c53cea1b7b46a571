namespace Tessera.Engine.Platform;

/// <summary>What the game may ask of the window it is shown in. A host without a window ignores it.</summary>
public interface IWindowModes
{
    /// <summary>Whether the game fills the display the window is on, without a border.</summary>
    bool FullScreen { get; set; }
}
