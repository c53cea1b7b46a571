/*
 * Plays one SoundEffectInstance, which the voice owns and disposes. The volume is kept in the
 * voice, clamped to 0 to 1, and handed to the instance again at each start. Once the instance is
 * disposed, playing, stopping and pausing do nothing.
 */
using Microsoft.Xna.Framework.Audio;

namespace Tessera.Desktop.Audio;

/// <summary>One playing instance of a clip on the sound device.</summary>
public sealed class SoundVoice(SoundEffectInstance instance) : IVoice
{
    private float _volume = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (!instance.IsDisposed) instance.Volume = _volume;
        }
    }

    /// <summary>
    /// A paused voice still counts as playing; the pattern covers both states, and a disposed
    /// instance gives false.
    /// </summary>
    public bool IsPlaying => !instance.IsDisposed && instance.State is SoundState.Playing or SoundState.Paused;

    public void Play(bool loop)
    {
        if (instance.IsDisposed) return;
        instance.Stop();
        // OpenAL takes the loop flag only while the source is stopped.
        instance.IsLooped = loop;
        instance.Volume = _volume;
        instance.Play();
    }

    public void Stop()
    {
        if (!instance.IsDisposed) instance.Stop();
    }

    public void SetPaused(bool paused)
    {
        // Only a paused instance is resumed, so unpausing leaves a stopped voice stopped.
        if (instance.IsDisposed) return;
        if (paused && instance.State == SoundState.Playing) instance.Pause();
        else if (!paused && instance.State == SoundState.Paused) instance.Resume();
    }

    public void Dispose()
    {
        instance.Dispose();
    }
}
