using Microsoft.Xna.Framework.Audio;

namespace Tessera.Desktop.Audio;

/// <summary>The sound output through OpenAL. A clip that could not be loaded, or a voice the device has no
/// room for, plays silently rather than stopping the game.</summary>
public sealed class SoundDevice(ILog log) : IAudioDevice
{
    private bool _reportedFull;

    public IVoice CreateVoice(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.HostData is MusicFile<SoundEffect> music) return MusicVoice(music);
        return clip.HostData is SoundEffect effect ? Instance(effect) : new SilentVoice();
    }

    private readonly List<MusicVoice<SoundEffect>> _opening = [];

    private MusicVoice<SoundEffect> MusicVoice(MusicFile<SoundEffect> music)
    {
        var voice = new MusicVoice<SoundEffect>(music, Instance, e => log.Error($"cannot play {music.File}: {e.Message}"));
        _opening.Add(voice);
        return voice;
    }

    /// <summary>Once a frame: music whose samples have arrived starts sounding.</summary>
    public void StartReadyMusic()
    {
        if (_opening.Count == 0) return;
        foreach (var voice in _opening) voice.Tick();
        _opening.RemoveAll(static v => v.Settled);
    }

    private IVoice Instance(SoundEffect effect)
    {
        try
        {
            return new SoundVoice(effect.CreateInstance());
        }
        catch (InstancePlayLimitException)
        {
            if (!_reportedFull) log.Error("too many sounds at once; extra sounds are dropped");
            _reportedFull = true;
            return new SilentVoice();
        }
    }

    /// <summary>
    /// Opens the sound device once. After a failure every later sound call would throw, so the caller
    /// must then use a silent device for the whole run.
    /// </summary>
    public static IAudioDevice Open(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            SoundEffect.Initialize();
            return new SoundDevice(log);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            log.Info($"no sound device ({e.Message}); playing silently");
            return new SilentAudioDevice();
        }
    }
}
