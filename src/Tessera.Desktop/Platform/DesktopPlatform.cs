
namespace Tessera.Desktop.Platform;

/// <summary>The desktop's side of the game's platform calls: links, quitting, captures and memory.</summary>
public sealed class DesktopPlatform(string dataFolder, ScreenCapture capture, LinkOpener links) : IPlatform
{
    public string DataFolder { get; } = dataFolder;

    /// <summary>Set when the game asked to quit; the window closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void OpenLink(string url) => _ = links.Open(url);

    public string? TakeFailedLink() => links.TakeFailure();

    // Drops arrive from the window's event handling, between frames; the game takes one a frame.
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _dropped = new();

    /// <summary>A file or folder the player dropped onto the window.</summary>
    public void Drop(string path) => _dropped.Enqueue(path);

    public string? TakeDroppedFile() => _dropped.TryDequeue(out var path) ? path : null;

    public void Quit() => QuitRequested = true;

    public void CaptureScreen(string path) => capture.Request(path);

    /// <summary>Less than this allocated since the last full collection leaves nothing worth a new one.</summary>
    public const long CollectAfterBytes = 1024 * 1024;

    private long _allocatedAtLastCollection = -CollectAfterBytes;

    /// <summary>A full, compacting collection; skipped when next to nothing was allocated since the last,
    /// as when a scene's start asks twice in a row (each costs a few milliseconds of its first frame).</summary>
    public void CollectMemory()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - _allocatedAtLastCollection < CollectAfterBytes) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        _allocatedAtLastCollection = GC.GetTotalAllocatedBytes();
    }
}
