
namespace Tessera.Desktop.Platform;

/// <summary>
/// Captures asked for during a frame are read from the back buffer at the end of that frame's drawing and
/// written by a background task, so the frame never waits for encoding. Each file is written under a
/// temporary name and renamed into place, so whoever waits for it never reads half a picture.
/// </summary>
public sealed class ScreenCapture(ILog log)
{
    private readonly List<string> _requested = [];
    private readonly List<Task> _writing = [];
    private readonly Dictionary<string, string> _failures = new(StringComparer.Ordinal);

    public bool HasRequests => _requested.Count > 0;

    public void Request(string path) => _requested.Add(path);

    /// <summary>Hands the frame's pixels (RGBA, top row first) to the writer for every capture asked for.</summary>
    public void Deliver(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        ForceOpaque(rgba);
        var writes = new List<Task>();
        foreach (var path in _requested)
        {
            var target = path;
            var write = Task.Run(() => Write(target, width, height, rgba));
            writes.Add(write);
            lock (_writing) _writing.Add(write);
        }
        _requested.Clear();
        // A window-sized capture's pixels (8 MB at 1920 x 1080) would otherwise stay until the collector next
        // happens by, which on a still result screen may be never; once the writes are done (a finished task
        // lets go of what it ran), a collection with next to nothing alive is brief.
        _ = Task.WhenAll(writes).ContinueWith(static _ => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits for every capture still being written, before the program ends; false when the wait ran out.</summary>
    public bool Flush(TimeSpan? most = null)
    {
        Task[] pending;
        lock (_writing) pending = [.. _writing];
        return Task.WaitAll(pending, most ?? Timeout.InfiniteTimeSpan);
    }

    /// <summary>The cleared back buffer can be transparent; a screenshot never should be.</summary>
    public static void ForceOpaque(Span<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
    }

    /// <summary>The message of the capture to <paramref name="path"/> that failed, or null when it was written or never asked for.</summary>
    public string? FailureOf(string path)
    {
        lock (_failures) return _failures.GetValueOrDefault(path);
    }

    private void Write(string path, int width, int height, byte[] rgba)
    {
        // A fresh name, created exclusively: a link or a file someone left at a fixed name is never written through.
        var temporary = $"{path}.{Path.GetRandomFileName()}.part";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                PngCodec.Write(file, width, height, rgba);
            }
            // A device, a FIFO or a folder at the name stays what it is (a rename as root would replace even
            // /dev/full); a regular file is replaced, and so is a link itself, never what it points to.
            if (RegularFile.NotRegular(path) is { } kind and not "a link") throw new IOException($"{path} is {kind}, not a regular file");
            File.Move(temporary, path, overwrite: true);
            lock (_failures) _failures.Remove(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Into the log only: a failed --screenshot is told to the player by the runner, through FailureOf.
            log.Info($"screen capture to {path} failed: {e.Message}");
            lock (_failures) _failures[path] = e.Message;
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the temporary name is never read by the game.
        }
    }
}
