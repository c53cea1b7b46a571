namespace Tessera.Desktop.Audio;

/// <summary>
/// A long sound (a music track; <typeparamref name="TSamples"/> holds its samples) kept on disk until a voice
/// plays it and given back when the last voice playing it goes: a scene names all four tracks but plays one at
/// a time, and each is several MiB of samples in the sound library's memory. The samples are read on a worker,
/// since reading one takes a few milliseconds, more than a frame can spare. Only the window's thread calls it.
/// </summary>
public sealed class MusicFile<TSamples>(string file, Func<string, TSamples> read) where TSamples : class, IDisposable
{
    private Task<TSamples>? _reading;
    private int _users;

    public string File { get; } = file;

    /// <summary>True while some voice holds the samples in memory.</summary>
    public bool Loaded => _reading is { IsCompletedSuccessfully: true };

    /// <summary>
    /// The samples, read on a worker if no voice holds them yet (a read that failed is tried again); every call
    /// needs one <see cref="Release"/>.
    /// </summary>
    public Task<TSamples> Acquire()
    {
        if (_reading is null || _reading.IsFaulted || _reading.IsCanceled) _reading = Task.Run(() => read(File));
        _users++;
        return _reading;
    }

    public void Release()
    {
        if (_users == 0) return;
        _users--;
        if (_users > 0 || _reading is not { } reading) return;
        _reading = null;
        // A track stopped while its samples are still being read waits for them, rarely more than a few
        // milliseconds, so that they are given back here rather than on a worker.
        try
        {
            reading.Wait();
        }
        catch (AggregateException)
        {
            return;
        }
        reading.Result.Dispose();
    }
}
