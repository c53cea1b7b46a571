namespace Tessera.Engine.Headless;

/// <summary>The platform of a run without a window: links and quits are remembered, captures are drawn on the CPU.</summary>
public sealed class HeadlessPlatform(string dataFolder) : IPlatform
{
    private readonly List<string> _pendingCaptures = [];

    public string DataFolder { get; } = dataFolder;
    public List<string> OpenedLinks { get; } = [];
    public List<string> Captures { get; } = [];
    public bool QuitCalled { get; private set; }
    public int Collections { get; private set; }

    /// <summary>When set, captures fail the way a full disk would.</summary>
    public bool FailCaptures { get; set; }

    /// <summary>When set, every link handed over fails, as on a desktop without a browser.</summary>
    public bool LinksFail { get; set; }

    private readonly Queue<string> _failedLinks = new();

    public void OpenLink(string url)
    {
        OpenedLinks.Add(url);
        if (LinksFail) _failedLinks.Enqueue(url);
    }

    public string? TakeFailedLink() => _failedLinks.TryDequeue(out var url) ? url : null;

    private readonly Queue<string> _dropped = new();

    /// <summary>Drops a file or folder onto the window, as the player's desktop would; heard on the next frame.</summary>
    public void Drop(string path) => _dropped.Enqueue(path);

    public string? TakeDroppedFile() => _dropped.TryDequeue(out var path) ? path : null;

    public void Quit() => QuitCalled = true;

    public void CaptureScreen(string path) => _pendingCaptures.Add(path);

    public void CollectMemory() => Collections++;

    /// <summary>Writes the captures asked for during the frame, from the frame's drawing.</summary>
    internal void WriteCaptures(DrawList drawing, ILog log)
    {
        if (_pendingCaptures.Count == 0) return;
        foreach (var path in _pendingCaptures)
        {
            Captures.Add(path);
            try
            {
                if (FailCaptures) throw new IOException("No space left on device");
                var pixels = SoftwareRasterizer.Render(drawing);
                var png = PngCodec.Encode(drawing.ScreenWidth, drawing.ScreenHeight, pixels);
                File.WriteAllBytes(path, png);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"screen capture to {path} failed: {e.Message}");
            }
        }
        _pendingCaptures.Clear();
    }
}
