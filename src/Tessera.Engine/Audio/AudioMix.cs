namespace Tessera.Engine.Audio;

/// <summary>
/// The player's sound settings over every audio source: a volume for music and one for effects, each
/// with its own mute, and one mute over everything. At full volume and unmuted it changes nothing.
/// </summary>
public sealed class AudioMix
{
    private float _music = 1f;
    private float _effects = 1f;
    private bool _musicMuted;
    private bool _effectsMuted;
    private bool _allMuted;

    /// <summary>Raised after any change, so that sounding voices and the stored settings follow.</summary>
    public event Action? Changed;

    public float MusicVolume { get => _music; set => Set(ref _music, Math.Clamp(value, 0f, 1f)); }
    public float EffectsVolume { get => _effects; set => Set(ref _effects, Math.Clamp(value, 0f, 1f)); }
    public bool MusicMuted { get => _musicMuted; set => Set(ref _musicMuted, value); }
    public bool EffectsMuted { get => _effectsMuted; set => Set(ref _effectsMuted, value); }
    public bool AllMuted { get => _allMuted; set => Set(ref _allMuted, value); }

    /// <summary>What a music voice's volume is multiplied by.</summary>
    public float MusicGain => _allMuted || _musicMuted ? 0f : _music;

    /// <summary>What an effect voice's volume is multiplied by.</summary>
    public float EffectsGain => _allMuted || _effectsMuted ? 0f : _effects;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed?.Invoke();
    }
}
