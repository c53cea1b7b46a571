using Microsoft.Xna.Framework.Audio;
using Tessera.Engine;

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
        if (clip.HostData is not SoundEffect effect) return new SilentVoice();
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

    private IVoice MusicVoice(MusicFile<SoundEffect> music)
    {
        SoundEffect effect;
        try
        {
            effect = music.Acquire();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException or ArgumentException
                                      or InvalidOperationException or UnauthorizedAccessException)
        {
            // The file was checked when the scene named it; one gone bad since then plays silently.
            log.Error($"cannot play {music.File}: {e.Message}");
            return new SilentVoice();
        }
        try
        {
            return new SoundVoice(effect.CreateInstance(), music.Release);
        }
        catch (InstancePlayLimitException)
        {
            music.Release();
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
