namespace Tessera.Desktop.Audio;

/// <summary>
/// A long sound (a music track; <typeparamref name="TSamples"/> holds its samples) kept on disk until a voice plays it and given back when the last voice
/// playing it goes: a scene names all four tracks but plays one at a time, and each is several MiB of
/// samples in the sound library's memory. Reading one takes a few milliseconds of a scene's first frame.
/// </summary>
public sealed class MusicFile<TSamples>(string file, Func<string, TSamples> read) where TSamples : class, IDisposable
{
    private TSamples? _effect;
    private int _users;

    public string File { get; } = file;

    /// <summary>True while some voice holds the samples in memory.</summary>
    public bool Loaded => _effect is not null;

    /// <summary>The samples, read now if no voice holds them; every call needs one <see cref="Release"/>.</summary>
    public TSamples Acquire()
    {
        _effect ??= read(File);
        _users++;
        return _effect;
    }

    public void Release()
    {
        if (_users == 0) return;
        _users--;
        if (_users > 0 || _effect is null) return;
        _effect.Dispose();
        _effect = null;
    }
}
