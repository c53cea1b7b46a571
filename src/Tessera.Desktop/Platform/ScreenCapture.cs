using Tessera.Engine;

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

    public bool HasRequests => _requested.Count > 0;

    public void Request(string path) => _requested.Add(path);

    /// <summary>Hands the frame's pixels (RGBA, top row first) to the writer for every capture asked for.</summary>
    public void Deliver(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        ForceOpaque(rgba);
        foreach (var path in _requested)
        {
            var target = path;
            lock (_writing) _writing.Add(Task.Run(() => Write(target, width, height, rgba)));
        }
        _requested.Clear();
    }

    /// <summary>Waits for every capture still being written, before the program ends.</summary>
    public void Flush()
    {
        Task[] pending;
        lock (_writing) pending = [.. _writing];
        Task.WaitAll(pending);
    }

    /// <summary>The cleared back buffer can be transparent; a screenshot never should be.</summary>
    public static void ForceOpaque(Span<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
    }

    private void Write(string path, int width, int height, byte[] rgba)
    {
        var temporary = path + ".part";
        try
        {
            var png = PngCodec.Encode(width, height, rgba);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(temporary, png);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"screen capture to {path} failed: {e.Message}");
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
