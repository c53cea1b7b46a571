namespace Tessera.Engine.Audio;

/// <summary>The host's sound output.</summary>
public interface IAudioDevice
{
    IVoice CreateVoice(SoundClip clip);
}
