
namespace Tessera.Desktop.Audio;

/// <summary>The sound output of a machine without a sound device.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public IVoice CreateVoice(SoundClip clip) => new SilentVoice();
}
