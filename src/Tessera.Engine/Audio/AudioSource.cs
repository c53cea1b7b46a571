namespace Tessera.Engine.Audio;

/// <summary>
/// An audio source: one music clip that it plays (looped or not) and one-shot effects layered over it.
/// Every sound of the source plays at its current volume, and a volume change reaches effects still sounding.
/// </summary>
public sealed class AudioSource : Component
{
    private List<IVoice> _effects = [];
    private IVoice? _music;
    private float _volume = 1f;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyMix();
        }
    }

    /// <summary>Sets every sounding voice to the source's volume under the player's mix.</summary>
    public void ApplyMix()
    {
        var mix = Engine.Mix;
        if (_music is not null) _music.Volume = _volume * mix.MusicGain;
        foreach (var e in _effects) e.Volume = _volume * mix.EffectsGain;
    }

    public bool IsPlaying => _music?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        StopMusic();
        if (Clip is null) return;
        _music = Engine.Audio.CreateVoice(Clip);
        _music.Volume = _volume * Engine.Mix.MusicGain;
        _music.Play(Loop);
    }

    public void Stop() => StopMusic();

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume.</summary>
    public void PlayOneShot(SoundClip effect)
    {
        _effects.RemoveAll(FinishedEffect);
        var voice = Engine.Audio.CreateVoice(effect);
        voice.Volume = _volume * Engine.Mix.EffectsGain;
        voice.Play(loop: false);
        _effects.Add(voice);
    }

    /// <summary>While the application is paused its music and its effects are held, to go on when it resumes.</summary>
    public override void OnApplicationPause(bool pauseStatus)
    {
        _music?.SetPaused(pauseStatus);
        foreach (var e in _effects) e.SetPaused(pauseStatus);
    }

    public override void OnDestroy()
    {
        StopMusic();
        foreach (var e in _effects) e.Dispose();
        _effects.Clear();
    }

    private static bool FinishedEffect(IVoice v)
    {
        if (v.IsPlaying) return false;
        v.Dispose();
        return true;
    }

    private void StopMusic()
    {
        _music?.Stop();
        _music?.Dispose();
        _music = null;
    }

    protected internal override Component CloneFor(SceneObject owner)
    {
        var copy = (AudioSource)base.CloneFor(owner);
        copy._music = null;
        copy._effects = [];
        return copy;
    }
}
