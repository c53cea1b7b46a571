
namespace Tessera.Desktop.Audio;

/// <summary>A voice that plays nothing, for machines without a sound device. It stops at once, as a clip
/// played to its end would, except when looping, so the game's music keeps "playing".</summary>
public sealed class SilentVoice : IVoice
{
    private bool _looping;

    public float Volume { get; set; } = 1f;
    public bool IsPlaying => _looping;

    public void Play(bool loop) => _looping = loop;
    public void Stop() => _looping = false;
    public void SetPaused(bool paused) { }
    public void Dispose() => _looping = false;
}
