namespace Tessera.Game.FreePlay;

/// <summary>
/// Writes saved puzzles in the background, one file at a time, so a move never waits for the disk. When
/// several saves of one file wait, only the latest is written; each write goes to a temporary file that is
/// flushed and renamed over the old one, so a kill at any moment leaves the last save or the one before.
/// </summary>
public sealed class SaveWriter(IDataFiles files, ILog log)
{
    private readonly object gate = new();
    // What to write by file: made on the worker, so a thousand pieces' text is never built inside a frame.
    private readonly Dictionary<string, Func<byte[]>> waiting = new(StringComparer.Ordinal);
    private readonly Queue<string> order = new();
    private bool working;

    public void Save(string path, Func<byte[]> bytes)
    {
        lock (gate)
        {
            if (!waiting.ContainsKey(path)) order.Enqueue(path);
            waiting[path] = bytes;
            if (working) return;
            working = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    /// <summary>Waits until every save asked for so far is on the disk.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (working) Monitor.Wait(gate);
        }
    }

    private void Drain()
    {
        while (true)
        {
            string path;
            Func<byte[]> bytes;
            lock (gate)
            {
                if (order.Count == 0)
                {
                    working = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                path = order.Dequeue();
                bytes = waiting[path];
                waiting.Remove(path);
            }
            Write(path, bytes());
        }
    }

    private void Write(string path, byte[] bytes)
    {
        try
        {
            files.ReplaceFile(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a folder taken away: the previous save stays whole, and the next move tries again.
            log.Error($"free play: could not save {path}: {e.Message}");
        }
    }
}
