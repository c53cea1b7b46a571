namespace Tessera.Engine.Audio;

/// <summary>One playing instance of a clip on the audio device.</summary>
public interface IVoice : IDisposable
{
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Play(bool loop);
    void Stop();

    /// <summary>Holds the sound where it is (true) or lets it go on from there (false); a paused voice still counts as playing.</summary>
    void SetPaused(bool paused);
}
