
namespace Tessera.Desktop.Audio;

/// <summary>
/// The voice of a music track whose samples are still being read: it takes what the game asks of it (volume,
/// play, stop, pause) at once and starts sounding in that state the first frame after the samples arrive, a
/// few milliseconds later. It counts as playing from the moment it is asked to play. A track that cannot be
/// read stays silent; the failure is reported once.
/// </summary>
public sealed class MusicVoice<TSamples> : IVoice where TSamples : class, IDisposable
{
    private readonly MusicFile<TSamples> _music;
    private readonly Func<TSamples, IVoice> _open;
    private readonly Action<Exception> _failed;
    private Task<TSamples>? _reading;
    private IVoice? _voice;
    private float _volume = 1f;
    private bool _playing;
    private bool _loop;
    private bool _paused;
    private bool _disposed;

    public MusicVoice(MusicFile<TSamples> music, Func<TSamples, IVoice> open, Action<Exception> failed)
    {
        _music = music;
        _open = open;
        _failed = failed;
        _reading = music.Acquire();
    }

    /// <summary>True once the voice sounds, failed, or was disposed: nothing is left for <see cref="Tick"/> to do.</summary>
    public bool Settled => _voice is not null || _reading is null;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice is not null) _voice.Volume = _volume;
        }
    }

    public bool IsPlaying => _voice?.IsPlaying ?? (_playing && _reading is not null);

    public void Play(bool loop)
    {
        _playing = true;
        _loop = loop;
        if (Open()) _voice!.Play(loop);
    }

    public void Stop()
    {
        _playing = false;
        _voice?.Stop();
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        _voice?.SetPaused(paused);
    }

    /// <summary>Once a frame until settled: when the samples have arrived, the voice starts as the game left it.</summary>
    public void Tick()
    {
        if (Settled || !Open()) return;
        if (!_playing) return;
        _voice!.Play(_loop);
        if (_paused) _voice.SetPaused(true);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _reading = null;
        _voice?.Dispose();
        _music.Release();
    }

    // Makes the sounding voice from the samples, when they are there.
    private bool Open()
    {
        if (_voice is not null) return true;
        if (_reading is not { IsCompleted: true } reading) return false;
        if (!reading.IsCompletedSuccessfully)
        {
            _reading = null;
            _failed(reading.Exception?.GetBaseException() ?? new InvalidOperationException("the read was cancelled"));
            return false;
        }
        _voice = _open(reading.Result);
        _voice.Volume = _volume;
        return true;
    }
}
