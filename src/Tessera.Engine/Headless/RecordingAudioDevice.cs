namespace Tessera.Engine.Headless;

/// <summary>A sound device that plays nothing and remembers every request. A voice "plays" for its clip's
/// length of frames at 60 per second, so effects finish and music keeps looping.</summary>
public sealed class RecordingAudioDevice(FrameCounter frames) : IAudioDevice
{
    private readonly List<RecordingVoice> _voices = [];

    public List<SoundEvent> Events { get; } = [];
    public IReadOnlyList<RecordingVoice> Voices => _voices;

    public IVoice CreateVoice(SoundClip clip)
    {
        var voice = new RecordingVoice(this, clip);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>The music voice playing now, if any (the last looping voice not stopped).</summary>
    public RecordingVoice? Music => _voices.LastOrDefault(v => v.Loop && v.IsPlaying);

    internal long Frame => frames.Frame;

    public sealed class RecordingVoice(RecordingAudioDevice device, SoundClip clip) : IVoice
    {
        private long _startFrame = -1;
        private bool _stopped;

        public SoundClip Clip { get; } = clip;
        public float Volume { get; set; } = 1f;
        public bool Loop { get; private set; }

        public bool IsPlaying =>
            _startFrame >= 0 && !_stopped && (Loop || device.Frame - _startFrame < Math.Max(1, (long)(Clip.Length * 60f)));

        public void Play(bool loop)
        {
            Loop = loop;
            _startFrame = device.Frame;
            _stopped = false;
            device.Events.Add(new SoundEvent(device.Frame, loop ? "music" : "effect", Clip.Path, loop));
        }

        public void Stop()
        {
            if (_stopped || _startFrame < 0) return;
            _stopped = true;
            device.Events.Add(new SoundEvent(device.Frame, "stop", Clip.Path, Loop));
        }

        public bool Paused { get; private set; }

        public void SetPaused(bool paused)
        {
            if (paused == Paused || _stopped || _startFrame < 0) return;
            Paused = paused;
            device.Events.Add(new SoundEvent(device.Frame, paused ? "pause" : "resume", Clip.Path, Loop));
        }

        public void Dispose() => _stopped = true;
    }
}
