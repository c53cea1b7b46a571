namespace Tessera.Engine.Platform;

/// <summary>The window modes of a host with no window: full screen is only remembered.</summary>
public sealed class NoWindowModes : IWindowModes
{
    public bool FullScreen { get; set; }
}
