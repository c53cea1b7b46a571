using Tessera.Game.Foundation;

namespace Tessera.AssetGen.Audio;

/// <summary>The four music loops and five effects of the game.</summary>
public static class SoundBook
{
    /// <summary>
    /// The music's peak. Kept well under the effects, so that at the default volumes even the softest effect, the
    /// button, stands clear of the loudest moment of any track.
    /// </summary>
    public const double MusicPeakDb = -11;

    /// <summary>Music is stereo at the effects' rate: the voices sit apart from left to right and keep their top end.</summary>
    public const int MusicRate = 44100;

    /// <summary>No effect peaks above this, whatever its level.</summary>
    public const double EffectCeilingDb = -1.5;

    /// <summary>
    /// The loudness of each effect, as the strongest 30 ms of it (dB of full scale), set by its role: the button is
    /// the softest, the piece sounds rise from picking to joining, and the clear jingle is the biggest moment.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, double> EffectLoudnessDb = new Dictionary<string, double>
    {
        [ContentCatalog.SeSystemTap] = -14.5,
        [ContentCatalog.SePieceTap] = -12,
        [ContentCatalog.SePiecePut] = -9.75,
        [ContentCatalog.SePieceJoin] = -7.5,
        [ContentCatalog.SePuzzleSuccess] = -4,
    };

    public static int RateOf(string path) => ContentCatalog.Music.Contains(path) ? MusicRate : Wav.Rate;

    public static short ChannelsOf(string path) => ContentCatalog.Music.Contains(path) ? (short)2 : (short)1;

    /// <summary>
    /// The bars of each music loop. Stereo at 44.1 kHz is four times the bytes a second of the old mono loops, so
    /// the loops are short, 20 to 35 seconds, with every bar of them its own.
    /// </summary>
    public static int BarsOf(string path) => path switch
    {
        ContentCatalog.MusicTitle => 8,
        ContentCatalog.MusicSelect => 12,
        ContentCatalog.MusicStage => 10,
        ContentCatalog.MusicEnding => 8,
        _ => 0,
    };

    public static float[] Make(string path) => path switch
    {
        ContentCatalog.MusicTitle => Title(),
        ContentCatalog.MusicSelect => Select(),
        ContentCatalog.MusicStage => Stage(),
        ContentCatalog.MusicEnding => Ending(),
        ContentCatalog.SeSystemTap => Level(SystemTap(), path),
        ContentCatalog.SePuzzleSuccess => Level(Success(), path),
        ContentCatalog.SePieceTap => Level(PieceTap(), path),
        ContentCatalog.SePiecePut => Level(PiecePut(), path),
        ContentCatalog.SePieceJoin => Level(PieceJoin(), path),
        _ => throw new InvalidOperationException("no sound for " + path),
    };

    private sealed record Loop(Synth Synth, double Beat, int Bars)
    {
        public double Bar => Beat * 4;
    }

    private static Loop NewLoop(double bpm, string path)
    {
        var beat = 60.0 / bpm;
        var bars = BarsOf(path);
        var samples = (int)Math.Round(bars * 4 * beat * MusicRate);
        return new Loop(new Synth(samples, circular: true, MusicRate, stereo: true), beat, bars);
    }

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    private static int ScaleNote(int key, int degree, int[]? scale = null)
    {
        scale ??= Major;
        var oct = (int)Math.Floor(degree / 7.0);
        var d = ((degree % 7) + 7) % 7;
        return key + oct * 12 + scale[d];
    }

    /// <summary>How far the sections' places from left to right are spread; the bass and kick stay in the middle.</summary>
    private const double Width = 1.8;

    /// <summary>How the accompaniment plays a bar's chord.</summary>
    private enum Comp { Held, Eighths, Offbeats, Rolled }

    /// <summary>
    /// One section of a loop: its chords (scale degrees, one a bar), how loud it is, who sings the tune and where
    /// they stand, how the chords are played and by whom, whether the drums play, and an answering voice if any.
    /// </summary>
    private sealed record Section(int[] Chords, double Level, Voice Lead, double LeadPan, int LeadOctave, Voice Chords2, Comp Comp,
        double CompPan, int Drums, Voice? Answer = null, double Rest = 0.2);

    /// <summary>
    /// Plays the sections one after the other. The tune is written bar by bar from a fixed seed: a new rhythm each
    /// bar and a walk over the scale that lands on the bar's chord on its strong beats, so no bar repeats another.
    /// The last bar of each section fills towards the next; the loop's last section leads back into its first.
    /// </summary>
    private static void Arrange(Loop l, int key, int[] scale, Section[] sections, ulong seed)
    {
        var s = l.Synth;
        var rng = new Tessera.AssetGen.Art.Rng(seed);
        int[][] rhythms =
        [
            [0, 2, 4, 6], [0, 3, 4, 6, 7], [0, 1, 2, 4], [0, 4, 5, 6], [0, 2, 3, 6], [0, 6], [0, 1, 3, 4, 6], [0, 3, 6],
        ];
        var bar = 0;
        var degree = 4;
        foreach (var sec in sections)
        {
            for (var k = 0; k < sec.Chords.Length; k++, bar++)
            {
                var t0 = bar * l.Bar;
                var root = sec.Chords[k];
                var last = k == sec.Chords.Length - 1;
                var lv = sec.Level;
                // Bass: a root on one, then a figure that differs from section to section.
                s.Pan = 0;
                s.Note(t0, l.Beat * 1.6, ScaleNote(key, root, scale) - 24, 0.32 * lv, Voice.Bass);
                s.Note(t0 + l.Beat * (sec.Drums > 1 ? 2 : 2.5), l.Beat * 1.2, ScaleNote(key, root + (k % 2 == 0 ? 4 : 2), scale) - 24, 0.26 * lv, Voice.Bass);
                if (sec.Drums > 1) s.Note(t0 + l.Beat * 3.5, l.Beat * 0.4, ScaleNote(key, root + 7, scale) - 24, 0.2 * lv, Voice.Bass);
                PlayChord(l, t0, key, scale, root, sec, k);
                Drums(l, t0, sec.Drums, lv, last);
                // The tune.
                s.Pan = sec.LeadPan * Width;
                var rhythm = rhythms[(int)(rng.Next() % (ulong)rhythms.Length)];
                for (var i = 0; i < rhythm.Length; i++)
                {
                    if (i > 0 && rng.F() < sec.Rest) continue;
                    var strong = rhythm[i] % 4 == 0;
                    degree += rng.I(-2, 3);
                    if (strong) degree = Nearest(degree, root);
                    degree = Math.Clamp(degree, -1, 11);
                    var next = i + 1 < rhythm.Length ? rhythm[i + 1] : 8;
                    var length = (next - rhythm[i]) * l.Beat / 2 * 0.9;
                    s.Note(t0 + rhythm[i] * l.Beat / 2, length, ScaleNote(key, degree, scale) + 12 * sec.LeadOctave, (strong ? 0.24 : 0.19) * lv, sec.Lead);
                }
                if (sec.Answer is { } answer)
                {
                    s.Pan = -sec.LeadPan * Width;
                    s.Note(t0 + l.Beat * 2.5, l.Beat * 1.2, ScaleNote(key, Nearest(degree + 2, root), scale) + 12 * (sec.LeadOctave + 1), 0.09 * lv, answer);
                    s.Note(t0 + l.Beat * 3.25, l.Beat * 0.6, ScaleNote(key, Nearest(degree + 4, root), scale) + 12 * (sec.LeadOctave + 1), 0.07 * lv, answer);
                }
            }
        }
        s.Pan = 0;
    }

    /// <summary>The chord tone (root, third or fifth of the chord) nearest a scale degree.</summary>
    private static int Nearest(int degree, int root)
    {
        var best = degree;
        var gap = int.MaxValue;
        for (var d = degree - 3; d <= degree + 3; d++)
        {
            var rel = ((d - root) % 7 + 7) % 7;
            if (rel is not (0 or 2 or 4)) continue;
            if (Math.Abs(d - degree) < gap) (best, gap) = (d, Math.Abs(d - degree));
        }
        return best;
    }

    private static void PlayChord(Loop l, double t0, int key, int[] scale, int root, Section sec, int k)
    {
        var s = l.Synth;
        s.Pan = sec.CompPan * Width;
        int[] tones = [root, root + 2, root + 4];
        var amp = (sec.Chords2 is Voice.Pad or Voice.Strings ? 0.075 : 0.085) * sec.Level;
        switch (sec.Comp)
        {
            case Comp.Held:
                foreach (var d in tones) s.Note(t0, l.Bar * 0.96, ScaleNote(key, d, scale) - 12, amp, sec.Chords2);
                break;
            case Comp.Eighths:
                for (var e = 0; e < 8; e++) s.Note(t0 + e * l.Beat / 2, l.Beat * 0.4, ScaleNote(key, tones[(e + k) % 3] + (e >= 4 ? 7 : 0), scale) - 12, amp * (e % 2 == 0 ? 1 : 0.7), sec.Chords2);
                break;
            case Comp.Offbeats:
                for (var b = 0; b < 4; b++)
                    foreach (var d in tones) s.Note(t0 + b * l.Beat + l.Beat / 2, l.Beat * 0.3, ScaleNote(key, d, scale) - 12, amp * 0.8, sec.Chords2);
                break;
            default:
                for (var i = 0; i < 3; i++) s.Note(t0 + i * l.Beat * 0.2, l.Bar * 0.9 - i * l.Beat * 0.2, ScaleNote(key, tones[i], scale) - 12, amp, sec.Chords2);
                break;
        }
    }

    /// <summary>No drums (0), a soft pulse (1), or a full groove (2); the bar before a new section ends on a fill.</summary>
    private static void Drums(Loop l, double t0, int drums, double level, bool fill)
    {
        if (drums == 0) return;
        var s = l.Synth;
        s.Pan = 0;
        for (var b = 0; b < 4; b++)
        {
            if (drums == 1 && b % 2 == 1) continue;
            if (fill && b == 3) break;
            s.Kick(t0 + b * l.Beat, (b % 2 == 0 ? 0.26 : 0.16) * level);
        }
        s.Pan = 0.35;
        for (var e = 0; e < 8; e++) if (drums == 2 || e % 2 == 1) s.Hat(t0 + e * l.Beat / 2, (e % 2 == 1 ? 0.06 : 0.03) * level);
        if (!fill) return;
        s.Pan = -0.2;
        for (var e = 0; e < 4; e++) s.Thump(t0 + l.Beat * 3 + e * l.Beat / 4, (0.3 + 0.1 * e) * level, 140 + 25 * e);
    }

    /// <summary>
    /// Bright and welcoming, C major: a pluck tune over pads, then bells and a flute trading it over strings and
    /// a fuller groove, then a quieter piano bar that climbs back to the top.
    /// </summary>
    private static float[] Title()
    {
        var l = NewLoop(92, ContentCatalog.MusicTitle);
        Arrange(l, 60, Major,
        [
            new([0, 4, 5], 0.8, Voice.Pluck, -0.3, 1, Voice.Pad, Comp.Held, 0.4, 1),
            new([3, 0, 4], 1.0, Voice.Flute, 0.35, 1, Voice.Strings, Comp.Rolled, -0.4, 2, Voice.Bell),
            new([5, 3], 0.65, Voice.Piano, 0.1, 1, Voice.Marimba, Comp.Eighths, -0.5, 1, null, 0.1),
        ], 11);
        l.Synth.Reverb(0.35);
        return l.Synth.Normalised(MusicPeakDb);
    }

    /// <summary>
    /// Light and playful, F major: marimba hops over a skipping bass; a piano turn over offbeat plucks; a flute
    /// over strings; and a tag of bells that skips back to the start.
    /// </summary>
    private static float[] Select()
    {
        var l = NewLoop(138, ContentCatalog.MusicSelect);
        Arrange(l, 65, Major,
        [
            new([0, 3, 4, 0], 0.75, Voice.Marimba, 0.3, 1, Voice.Pluck, Comp.Offbeats, -0.4, 2),
            new([5, 1, 4], 1.1, Voice.Piano, -0.25, 1, Voice.Marimba, Comp.Eighths, 0.45, 2, Voice.Bell),
            new([3, 2, 5], 0.5, Voice.Flute, 0.2, 1, Voice.Strings, Comp.Held, -0.3, 1, null, 0.1),
            new([1, 4], 0.7, Voice.Bell, -0.35, 1, Voice.Pluck, Comp.Rolled, 0.35, 2),
        ], 23);
        l.Synth.Reverb(0.25);
        return l.Synth.Normalised(MusicPeakDb);
    }

    /// <summary>
    /// Calm and focused, A minor: a sparse bell tune over slow pads; a low flute over strings; a piano middle on
    /// other chords; and two bars of breath with only a marimba before the top comes round again.
    /// </summary>
    private static float[] Stage()
    {
        var l = NewLoop(70, ContentCatalog.MusicStage);
        Arrange(l, 57, Minor,
        [
            new([0, 5, 3], 0.8, Voice.Bell, 0.3, 1, Voice.Pad, Comp.Held, -0.3, 0, null, 0.35),
            new([6, 2, 0], 1.0, Voice.Flute, -0.3, 0, Voice.Strings, Comp.Rolled, 0.35, 0, null, 0.3),
            new([3, 4], 0.5, Voice.Piano, 0.15, 1, Voice.Strings, Comp.Held, -0.4, 0, Voice.Bell, 0.3),
            new([5, 4], 0.75, Voice.Marimba, -0.2, 1, Voice.Pad, Comp.Eighths, 0.3, 0, null, 0.4),
        ], 37);
        l.Synth.Reverb(0.5);
        return l.Synth.Normalised(MusicPeakDb);
    }

    /// <summary>
    /// Warm and triumphant, G major: a brass march with a pluck fanfare; a lyrical flute over strings; and the
    /// march again, fuller, with bells on top.
    /// </summary>
    private static float[] Ending()
    {
        var l = NewLoop(88, ContentCatalog.MusicEnding);
        Arrange(l, 55, Major,
        [
            new([0, 3, 4], 0.8, Voice.Pluck, 0.3, 1, Voice.Brass, Comp.Offbeats, -0.35, 2),
            new([5, 1, 4], 0.5, Voice.Flute, -0.25, 1, Voice.Strings, Comp.Rolled, 0.4, 1, null, 0.15),
            new([3, 4], 1.0, Voice.Brass, 0.15, 0, Voice.Piano, Comp.Eighths, -0.4, 2, Voice.Bell),
        ], 41);
        l.Synth.Reverb(0.4);
        return l.Synth.Normalised(MusicPeakDb);
    }

    private static Synth OneShot(double seconds) => new((int)(seconds * Wav.Rate), circular: false);

    /// <summary>The button: a small, dry two-note tick.</summary>
    private static Synth SystemTap()
    {
        var s = OneShot(0.18);
        s.Note(0, 0.03, 88, 0.6, Voice.Marimba);
        s.Note(0.035, 0.03, 95, 0.4, Voice.Marimba);
        return s;
    }

    /// <summary>Picking a piece up: a light wooden knock.</summary>
    private static Synth PieceTap()
    {
        var s = OneShot(0.14);
        s.Note(0, 0.015, 86, 0.5, Voice.Knock);
        s.Note(0, 0.02, 79, 0.4, Voice.Marimba);
        return s;
    }

    /// <summary>Setting a piece down: a soft thump under a low wooden note.</summary>
    private static Synth PiecePut()
    {
        var s = OneShot(0.25);
        s.Kick(0, 0.6);
        s.Thump(0, 0.35, 220);
        s.Note(0.005, 0.05, 67, 0.35, Voice.Marimba);
        return s;
    }

    /// <summary>Two pieces joining: a snap of two knocks and a bright bell that rings a little.</summary>
    private static Synth PieceJoin()
    {
        var s = OneShot(0.45);
        s.Note(0, 0.01, 84, 0.6, Voice.Knock);
        s.Thump(0, 0.4, 260);
        s.Note(0.045, 0.01, 91, 0.45, Voice.Knock);
        s.Note(0.045, 0.05, 84, 0.4, Voice.Marimba);
        s.Note(0.09, 0.12, 91, 0.3, Voice.Bell);
        s.Note(0.09, 0.12, 96, 0.15, Voice.Bell);
        return s;
    }

    /// <summary>The clear: an arpeggio up into a full brass chord over a bass, bells sparkling on top.</summary>
    private static Synth Success()
    {
        var s = OneShot(2.2);
        int[] arp = [72, 76, 79, 84];
        for (var i = 0; i < arp.Length; i++) s.Note(i * 0.11, 0.25, arp[i], 0.3, Voice.Pluck);
        foreach (var n in new[] { 72, 76, 79, 84, 88 }) s.Note(0.48, 0.6, n, 0.12, Voice.Brass);
        foreach (var n in new[] { 60, 64, 67 }) s.Note(0.48, 0.9, n, 0.08, Voice.Strings);
        foreach (var n in new[] { 96, 100, 103, 108 }) s.Note(0.5 + (n - 96) * 0.015, 0.2, n, 0.06, Voice.Bell);
        s.Note(0.48, 0.8, 48, 0.35, Voice.Bass);
        s.Kick(0.48, 0.4);
        s.Reverb(0.3);
        return s;
    }

    /// <summary>The loudness of a sound: the strongest 30 ms window, as dB of full scale.</summary>
    public static double LoudnessDb(IReadOnlyList<float> samples, int rate)
    {
        var window = Math.Max(1, (int)(0.03 * rate));
        double sum = 0, best = 0;
        for (var i = 0; i < samples.Count; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= window) sum -= samples[i - window] * (double)samples[i - window];
            if (i >= window - 1) best = Math.Max(best, sum / window);
        }
        return best <= 0 ? double.NegativeInfinity : 10 * Math.Log10(best);
    }

    /// <summary>
    /// Brings an effect to the loudness of its role, under the ceiling, starting from silence and fading to
    /// silence so it never clicks. Peaks that would pass the ceiling are rounded off softly rather than the whole
    /// sound turned down, so a sharp knock at the start does not hold back the body of the sound.
    /// </summary>
    private static float[] Level(Synth s, string path)
    {
        var v = s.Buffer;
        var target = EffectLoudnessDb[path];
        var ceiling = Math.Pow(10, EffectCeilingDb / 20);
        var gain = Math.Pow(10, (target - LoudnessDb(v, s.Rate)) / 20);
        var result = new float[v.Length];
        for (var pass = 0; pass < 6; pass++)
        {
            for (var i = 0; i < v.Length; i++) result[i] = (float)(ceiling * Math.Tanh(v[i] * gain / ceiling));
            gain *= Math.Pow(10, (target - LoudnessDb(result, s.Rate)) / 20);
        }
        var fade = Math.Min(v.Length / 4, (int)(0.03 * s.Rate));
        for (var i = 0; i < fade; i++) result[v.Length - 1 - i] *= i / (float)fade;
        result[0] = 0;
        return result;
    }
}
