using Tessera.Engine;

namespace Tessera.Desktop.Platform;

/// <summary>The desktop's side of the game's platform calls: links, quitting, captures and memory.</summary>
public sealed class DesktopPlatform(string dataFolder, ScreenCapture capture, LinkOpener links) : IPlatform
{
    public string DataFolder { get; } = dataFolder;

    /// <summary>Set when the game asked to quit; the window closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void OpenLink(string url) => links.Open(url);

    public string? TakeFailedLink() => links.TakeFailure();

    public void Quit() => QuitRequested = true;

    public void CaptureScreen(string path) => capture.Request(path);

    public void CollectMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
}
