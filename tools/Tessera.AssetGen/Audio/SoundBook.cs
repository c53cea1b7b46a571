using Tessera.Game.Foundation;

namespace Tessera.AssetGen.Audio;

/// <summary>The four music loops and five effects of the game.</summary>
public static class SoundBook
{
    public const double MusicPeakDb = -6;

    /// <summary>
    /// Music is kept at half the effects' rate: the loops run for more than a minute each, and at 22.05 kHz they
    /// keep everything up to 11 kHz, which holds every voice they use, at half the size.
    /// </summary>
    public const int MusicRate = 22050;

    /// <summary>No effect peaks above this, whatever its level.</summary>
    public const double EffectCeilingDb = -1.5;

    /// <summary>
    /// The loudness of each effect, as the strongest 30 ms of it (dB of full scale), set by its role: the button is
    /// the softest, the piece sounds rise from picking to joining, and the clear jingle is the biggest moment.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, double> EffectLoudnessDb = new Dictionary<string, double>
    {
        [ContentCatalog.SeSystemTap] = -20,
        [ContentCatalog.SePieceTap] = -17.5,
        [ContentCatalog.SePiecePut] = -15,
        [ContentCatalog.SePieceJoin] = -12,
        [ContentCatalog.SePuzzleSuccess] = -7,
    };

    public static int RateOf(string path) => ContentCatalog.Music.Contains(path) ? MusicRate : Wav.Rate;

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

    private static Loop NewLoop(double bpm, int bars)
    {
        var beat = 60.0 / bpm;
        var samples = (int)Math.Round(bars * 4 * beat * MusicRate);
        return new Loop(new Synth(samples, circular: true, MusicRate), beat, bars);
    }

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    private static int ScaleNote(int key, int degree)
    {
        var oct = (int)Math.Floor(degree / 7.0);
        var d = ((degree % 7) + 7) % 7;
        return key + oct * 12 + Major[d];
    }

    /// <summary>A phrase of one bar: note starts in eighths and scale steps above the chord's root, an octave up.</summary>
    private sealed record Motif(int[] Eighths, int[] Steps, double Length);

    private static void Play(Loop l, Motif m, double t0, int key, int root, double amp, Voice voice, int octave = 0)
    {
        for (var i = 0; i < m.Eighths.Length; i++)
        {
            var note = ScaleNote(key, root + 7 + m.Steps[i]) + octave * 12;
            var accent = m.Eighths[i] % 4 == 0 ? 1.0 : 0.82;
            l.Synth.Note(t0 + m.Eighths[i] * l.Beat / 2, l.Beat * m.Length, note, amp * accent, voice);
        }
    }

    private static void Triad(Loop l, double t0, double length, int key, int root, double amp, Voice voice, int octave = -1)
    {
        foreach (var d in new[] { root, root + 2, root + 4 }) l.Synth.Note(t0, length, ScaleNote(key, d) + octave * 12, amp, voice);
    }

    /// <summary>
    /// Bright and welcoming, C major: a bouncing pluck tune over I-V-vi-IV, the same tune again with bells
    /// answering it, a softer middle where a flute sings over strings and a piano, and a short lift back home.
    /// </summary>
    private static float[] Title()
    {
        var l = NewLoop(92, 28);
        var s = l.Synth;
        const int key = 60;
        int[] verse = [0, 4, 5, 3, 0, 4, 3, 4];
        int[] middle = [3, 4, 2, 5, 3, 4, 5, 4];
        int[] lift = [3, 4, 1, 4];
        Motif callA = new([0, 1, 2, 4, 6], [0, 2, 4, 2, 0], 0.45);
        Motif callB = new([0, 2, 3, 4, 6, 7], [4, 2, 1, 2, 0, -1], 0.45);
        Motif bellAnswer = new([4, 6], [7, 4], 1.2);
        Motif song = new([0, 4], [2, 0], 1.8);
        Motif songEnd = new([0, 3, 4], [4, 2, 1], 1.2);
        for (var bar = 0; bar < l.Bars; bar++)
        {
            var t0 = bar * l.Bar;
            var section = bar / 8;
            var r = bar < 24 ? (section == 2 ? middle[bar % 8] : verse[bar % 8]) : lift[bar - 24];
            if (section < 2)
            {
                Triad(l, t0, l.Bar * 0.95, key, r, 0.1, Voice.Pad);
                s.Note(t0, l.Beat * 1.5, ScaleNote(key, r) - 24, 0.35, Voice.Bass);
                s.Note(t0 + l.Beat * 2, l.Beat * 1.5, ScaleNote(key, r) - 24, 0.3, Voice.Bass);
                for (var b = 0; b < 4; b++) s.Kick(t0 + b * l.Beat, b % 2 == 0 ? 0.32 : 0.18);
                for (var e = 0; e < 8; e++) s.Hat(t0 + e * l.Beat / 2, e % 2 == 1 ? 0.07 : 0.035);
                Play(l, bar % 2 == 0 ? callA : callB, t0, key, r, 0.22, Voice.Pluck);
                if (section == 1) Play(l, bellAnswer, t0, key, r, 0.08, Voice.Bell, 1);
            }
            else if (section == 2)
            {
                Triad(l, t0, l.Bar * 0.98, key, r, 0.07, Voice.Strings);
                s.Note(t0, l.Bar * 0.9, ScaleNote(key, r) - 24, 0.3, Voice.Bass);
                for (var e = 0; e < 8; e++) s.Note(t0 + e * l.Beat / 2, l.Beat * 0.6, ScaleNote(key, r + (e % 4) * 2) - 12, 0.07, Voice.Piano);
                s.Kick(t0, 0.22);
                s.Kick(t0 + l.Beat * 2, 0.14);
                Play(l, bar % 4 == 3 ? songEnd : song, t0, key, r, 0.2, Voice.Flute);
            }
            else
            {
                // The lift: strings and bass climb while the pluck runs up to meet the top of the loop.
                Triad(l, t0, l.Bar * 0.95, key, r, 0.08, Voice.Strings);
                s.Note(t0, l.Beat * 0.9, ScaleNote(key, r) - 24, 0.32, Voice.Bass);
                s.Note(t0 + l.Beat * 2, l.Beat * 0.9, ScaleNote(key, r + 4) - 24, 0.28, Voice.Bass);
                for (var b = 0; b < 4; b++) s.Kick(t0 + b * l.Beat, 0.22 + 0.03 * (bar - 24));
                for (var e = 0; e < 8; e++) s.Note(t0 + e * l.Beat / 2, l.Beat * 0.4, ScaleNote(key, r + 7 + e), 0.14 + 0.01 * e, Voice.Pluck);
            }
        }
        s.Reverb(0.35);
        return s.Normalised(MusicPeakDb);
    }

    /// <summary>
    /// Light and playful, F major: quick marimba hops over a skipping bass; then a brighter turn where a piano
    /// and pizzicato-like plucks trade a tune; the hops again with a flute on top; and a four-bar tag.
    /// </summary>
    private static float[] Select()
    {
        var l = NewLoop(138, 40);
        var s = l.Synth;
        const int key = 65;
        int[] hops = [0, 3, 4, 0, 5, 3, 1, 4, 0, 3, 4, 4];
        int[] turn = [3, 4, 2, 5, 1, 4, 0, 0, 3, 4, 5, 4];
        int[] tag = [3, 1, 4, 4];
        Motif hopA = new([0, 1, 3, 4, 6], [0, 2, 4, 2, 1], 0.3);
        Motif hopB = new([0, 2, 3, 5, 6, 7], [4, 5, 4, 2, 1, 0], 0.3);
        Motif turnA = new([0, 3, 4, 6], [4, 2, 0, 2], 0.5);
        Motif turnB = new([0, 2, 4], [5, 4, 2], 0.9);
        Motif flute = new([0, 6], [4, 2], 2.6);
        for (var bar = 0; bar < l.Bars; bar++)
        {
            var t0 = bar * l.Bar;
            var part = bar < 12 ? 0 : bar < 24 ? 1 : bar < 36 ? 2 : 3;
            var r = part switch { 1 => turn[bar - 12], 3 => tag[bar - 36], _ => hops[bar % 12] };
            for (var b = 0; b < 4; b++)
            {
                s.Note(t0 + b * l.Beat, l.Beat * 0.4, ScaleNote(key, b % 2 == 0 ? r : r + 4) - 24, 0.3, Voice.Bass);
                if (part != 1)
                {
                    s.Note(t0 + b * l.Beat + l.Beat / 2, l.Beat * 0.25, ScaleNote(key, r + 2) - 12, 0.1, Voice.Marimba);
                    s.Note(t0 + b * l.Beat + l.Beat / 2, l.Beat * 0.25, ScaleNote(key, r + 4) - 12, 0.1, Voice.Marimba);
                }
                s.Hat(t0 + b * l.Beat + l.Beat / 2, 0.06);
            }
            s.Kick(t0, 0.28);
            s.Kick(t0 + l.Beat * 2, 0.22);
            switch (part)
            {
                case 0:
                    Play(l, bar % 2 == 0 ? hopA : hopB, t0, key, r, 0.24, Voice.Marimba);
                    break;
                case 1:
                    Triad(l, t0, l.Bar * 0.9, key, r, 0.06, Voice.Strings);
                    Play(l, bar % 2 == 0 ? turnA : turnB, t0, key, r, 0.16, Voice.Piano);
                    Play(l, turnA with { Eighths = [1, 5], Steps = [2, 4] }, t0, key, r, 0.12, Voice.Pluck, -1);
                    break;
                case 2:
                    Play(l, bar % 2 == 0 ? hopA : hopB, t0, key, r, 0.2, Voice.Marimba);
                    if (bar % 2 == 0) Play(l, flute, t0, key, r, 0.13, Voice.Flute);
                    break;
                default:
                    Triad(l, t0, l.Bar * 0.9, key, r, 0.08, Voice.Pad);
                    Play(l, hopA with { Steps = [0, 1, 2, 3, 4] }, t0, key, r, 0.2, Voice.Marimba);
                    break;
            }
        }
        s.Reverb(0.25);
        return s.Normalised(MusicPeakDb);
    }

    /// <summary>
    /// Calm and focused, A minor: slow pads and a sparse bell arpeggio; the same with a low flute line; a middle
    /// on other chords with strings and a piano; and a two-bar breath before the top comes round again.
    /// </summary>
    private static float[] Stage()
    {
        var l = NewLoop(70, 20);
        var s = l.Synth;
        const int key = 57;
        int[][] home = [[0, 3, 7, 10], [-4, 0, 3, 7], [-7, -3, 0, 5], [-2, 2, 5, 9], [0, 3, 7, 10], [-5, -1, 2, 7]];
        int[][] away = [[-4, 0, 3, 7], [-2, 2, 5, 9], [-9, -5, -2, 3], [0, 3, 7, 10], [-7, -3, 0, 3], [-5, -1, 2, 5]];
        int[][] breath = [[-4, 0, 3, 7], [-5, -1, 2, 7]];
        int[] fluteLine = [7, 12, 10, 7, 5, 3, 7, 10, 12, 14, 12, 10];
        for (var bar = 0; bar < l.Bars; bar++)
        {
            var t0 = bar * l.Bar;
            var part = bar < 12 ? 0 : bar < 18 ? 1 : 2;
            var ch = part switch { 0 => home[bar % 6], 1 => away[bar - 12], _ => breath[bar - 18] };
            s.Note(t0, l.Bar * 0.9, key + ch[0] - 12, 0.24, Voice.Bass);
            if (part == 1)
            {
                foreach (var n in ch) s.Note(t0, l.Bar, key + n, 0.06, Voice.Strings);
                for (var e = 0; e < 8; e++)
                {
                    if (e % 4 == 3) continue;
                    s.Note(t0 + e * l.Beat / 2, l.Beat * 1.2, key + 12 + ch[(e + bar) % ch.Length], 0.08, Voice.Piano);
                }
                continue;
            }
            foreach (var n in ch) s.Note(t0, l.Bar, key + n, part == 2 ? 0.08 : 0.1, Voice.Pad);
            for (var e = 0; e < 8; e++)
            {
                if (e % 3 == 2 || (part == 2 && e % 2 == 1)) continue;
                s.Note(t0 + e * l.Beat / 2, l.Beat, key + 12 + ch[(e * 3 + bar) % ch.Length], 0.07, Voice.Bell);
            }
            if (bar is >= 6 and < 12)
            {
                var i = (bar - 6) * 2;
                s.Note(t0, l.Beat * 1.8, key + fluteLine[i], 0.12, Voice.Flute);
                s.Note(t0 + l.Beat * 2, l.Beat * 1.8, key + fluteLine[i + 1], 0.11, Voice.Flute);
            }
        }
        s.Reverb(0.5);
        return s.Normalised(MusicPeakDb);
    }

    /// <summary>
    /// Warm and triumphant, G major: brass chords and a steady march with a pluck fanfare; a lyrical middle
    /// where strings and a flute take the tune over a walking bass; and the march again, fuller, with bells.
    /// </summary>
    private static float[] Ending()
    {
        var l = NewLoop(88, 24);
        var s = l.Synth;
        const int key = 55;
        int[] march = [0, 3, 4, 0, 5, 3, 4, 4];
        int[] song = [5, 3, 0, 4, 5, 1, 3, 4];
        int[] tune = [7, 9, 11, 14, 12, 11, 9, 7, 9, 11, 12, 11, 9, 7, 9, 11];
        int[] lyric = [9, 7, 8, 7, 4, 6, 5, 4, 9, 11, 10, 9, 7, 8, 9, 8];
        for (var bar = 0; bar < l.Bars; bar++)
        {
            var t0 = bar * l.Bar;
            var part = bar / 8;
            var r = part == 1 ? song[bar % 8] : march[bar % 8];
            if (part == 1)
            {
                Triad(l, t0, l.Bar * 0.95, key, r, 0.07, Voice.Strings, 0);
                for (var b = 0; b < 4; b++) s.Note(t0 + b * l.Beat, l.Beat * 0.9, ScaleNote(key, r + b) - 12, 0.26, Voice.Bass);
                s.Kick(t0, 0.2);
                s.Kick(t0 + l.Beat * 2, 0.16);
                for (var e = 0; e < 2; e++) s.Note(t0 + e * l.Beat * 2, l.Beat * 1.9, ScaleNote(key, lyric[(bar % 8) * 2 + e]), 0.18, Voice.Flute);
                continue;
            }
            foreach (var d in new[] { r, r + 2, r + 4 })
            {
                s.Note(t0, l.Beat * 1.8, ScaleNote(key, d), 0.09, Voice.Brass);
                s.Note(t0 + l.Beat * 2, l.Beat * 1.8, ScaleNote(key, d), 0.08, Voice.Brass);
            }
            foreach (var d in new[] { r, r + 4 }) s.Note(t0, l.Bar, ScaleNote(key, d) + 12, 0.06, Voice.Pad);
            s.Note(t0, l.Beat * 0.9, ScaleNote(key, r) - 12, 0.35, Voice.Bass);
            s.Note(t0 + l.Beat, l.Beat * 0.9, ScaleNote(key, r + 4) - 12, 0.25, Voice.Bass);
            s.Note(t0 + l.Beat * 2, l.Beat * 0.9, ScaleNote(key, r) - 12, 0.3, Voice.Bass);
            s.Note(t0 + l.Beat * 3, l.Beat * 0.9, ScaleNote(key, r + 4) - 12, 0.25, Voice.Bass);
            for (var b = 0; b < 4; b++) s.Kick(t0 + b * l.Beat, 0.3);
            s.Hat(t0 + l.Beat * 1, 0.09, 0.12);
            s.Hat(t0 + l.Beat * 3, 0.09, 0.12);
            for (var e = 0; e < 2; e++)
            {
                var deg = tune[(bar % 8 * 2 + e) % tune.Length] + (r > 3 ? 1 : 0);
                s.Note(t0 + e * l.Beat * 2, l.Beat * 1.7, ScaleNote(key, deg), 0.2, Voice.Pluck);
                s.Note(t0 + e * l.Beat * 2 + l.Beat * 1.5, l.Beat * 0.4, ScaleNote(key, deg - 1), 0.14, Voice.Pluck);
                if (part == 2) s.Note(t0 + e * l.Beat * 2 + l.Beat, l.Beat, ScaleNote(key, deg + 7), 0.06, Voice.Bell);
            }
        }
        s.Reverb(0.4);
        return s.Normalised(MusicPeakDb);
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
    /// silence so it never clicks.
    /// </summary>
    private static float[] Level(Synth s, string path)
    {
        var v = s.Buffer;
        var gain = Math.Pow(10, (EffectLoudnessDb[path] - LoudnessDb(v, s.Rate)) / 20);
        var peak = v.Max(Math.Abs) * gain;
        var ceiling = Math.Pow(10, EffectCeilingDb / 20);
        if (peak > ceiling) gain *= ceiling / peak;
        var fade = Math.Min(v.Length / 4, (int)(0.03 * s.Rate));
        var result = new float[v.Length];
        for (var i = 0; i < v.Length; i++) result[i] = (float)(v[i] * gain);
        for (var i = 0; i < fade; i++) result[v.Length - 1 - i] *= i / (float)fade;
        result[0] = 0;
        return result;
    }
}
