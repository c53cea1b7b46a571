using Tessera.AssetGen.Art;
using Tessera.Game.Foundation;

namespace Tessera.AssetGen.Audio;

/// <summary>The four music loops and five effects of the game.</summary>
public static class SoundBook
{
    public const double MusicPeakDb = -6;
    public const double EffectPeakDb = -3;

    public static float[] Make(string path) => path switch
    {
        ContentCatalog.MusicTitle => Title(),
        ContentCatalog.MusicSelect => Select(),
        ContentCatalog.MusicStage => Stage(),
        ContentCatalog.MusicEnding => Ending(),
        ContentCatalog.SeSystemTap => SystemTap(),
        ContentCatalog.SePuzzleSuccess => Success(),
        ContentCatalog.SePieceTap => PieceTap(),
        ContentCatalog.SePiecePut => PiecePut(),
        ContentCatalog.SePieceJoin => PieceJoin(),
        _ => throw new InvalidOperationException("no sound for " + path),
    };

    private sealed record Loop(Synth Synth, double Beat, int Bars)
    {
        public double Bar => Beat * 4;
    }

    private static Loop NewLoop(double bpm, int bars)
    {
        var beat = 60.0 / bpm;
        var samples = (int)Math.Round(bars * 4 * beat * Synth.Rate);
        return new Loop(new Synth(samples, circular: true), beat, bars);
    }

    // Chords as MIDI notes (root position around middle C) and a scale for melodies.
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    private static int ScaleNote(int key, int degree)
    {
        var oct = (int)Math.Floor(degree / 7.0);
        var d = ((degree % 7) + 7) % 7;
        return key + oct * 12 + Major[d];
    }

    /// <summary>Bright and welcoming: a bouncing pluck tune over I-V-vi-IV with bells on top.</summary>
    private static float[] Title()
    {
        var l = NewLoop(92, 8);
        var s = l.Synth;
        var key = 60; // C major
        int[] roots = [0, 4, 5, 3, 0, 4, 3, 4]; // scale degrees: I V vi IV I V IV V
        var rng = new Rng(11);
        for (var bar = 0; bar < l.Bars; bar++)
        {
            var t0 = bar * l.Bar;
            var r = roots[bar];
            foreach (var d in new[] { r, r + 2, r + 4 }) s.Note(t0, l.Bar * 0.95, ScaleNote(key, d) - 12, 0.12, Voice.Pad);
            s.Note(t0, l.Beat * 1.5, ScaleNote(key, r) - 24, 0.35, Voice.Bass);
            s.Note(t0 + l.Beat * 2, l.Beat * 1.5, ScaleNote(key, r) - 24, 0.3, Voice.Bass);
            for (var b = 0; b < 4; b++) s.Kick(t0 + b * l.Beat, b % 2 == 0 ? 0.35 : 0.2);
            for (var e = 0; e < 8; e++) s.Hat(t0 + e * l.Beat / 2, e % 2 == 1 ? 0.12 : 0.06);
            var prev = r + 7;
            for (var e = 0; e < 8; e++)
            {
                if (e % 4 == 3 && rng.F() < 0.5f) continue;
                var target = r + 7 + rng.Pick(new[] { 0, 2, 4, 2, 4, 7 });
                prev = (prev + target) / 2 + (e % 2);
                s.Note(t0 + e * l.Beat / 2, l.Beat * 0.45, ScaleNote(key, prev), 0.22, Voice.Pluck);
            }
            s.Note(t0 + l.Beat * 3.5, l.Beat, ScaleNote(key, r + 11), 0.08, Voice.Bell);
        }
        s.Reverb(0.35);
        return s.Normalised(MusicPeakDb);
    }

    /// <summary>Light and playful: quick marimba hops and a skipping bass.</summary>
    private static float[] Select()
    {
        var l = NewLoop(138, 12);
        var s = l.Synth;
        var key = 65; // F major
        int[] roots = [0, 3, 4, 0, 5, 3, 1, 4, 0, 3, 4, 4];
        var rng = new Rng(22);
        for (var bar = 0; bar < l.Bars; bar++)
        {
            var t0 = bar * l.Bar;
            var r = roots[bar];
            for (var b = 0; b < 4; b++)
            {
                s.Note(t0 + b * l.Beat, l.Beat * 0.4, ScaleNote(key, b % 2 == 0 ? r : r + 4) - 24, 0.32, Voice.Bass);
                s.Note(t0 + b * l.Beat + l.Beat / 2, l.Beat * 0.25, ScaleNote(key, r + 2) - 12, 0.12, Voice.Marimba);
                s.Note(t0 + b * l.Beat + l.Beat / 2, l.Beat * 0.25, ScaleNote(key, r + 4) - 12, 0.12, Voice.Marimba);
                s.Hat(t0 + b * l.Beat + l.Beat / 2, 0.1);
            }
            s.Kick(t0, 0.3);
            s.Kick(t0 + l.Beat * 2, 0.25);
            int[] rhythm = bar % 2 == 0 ? [0, 1, 3, 4, 6] : [0, 2, 3, 5, 6, 7];
            foreach (var e in rhythm)
            {
                var deg = r + 7 + rng.Pick(new[] { 0, 1, 2, 4, 5, 7 });
                s.Note(t0 + e * l.Beat / 2, l.Beat * 0.3, ScaleNote(key, deg), 0.26, Voice.Marimba);
            }
        }
        s.Reverb(0.25);
        return s.Normalised(MusicPeakDb);
    }

    /// <summary>Calm and focused: slow pads and a sparse bell arpeggio that stays out of the way.</summary>
    private static float[] Stage()
    {
        var l = NewLoop(70, 6);
        var s = l.Synth;
        var key = 57; // A (natural minor shapes built from the C major scale)
        int[][] chords = [[0, 3, 7, 10], [-4, 0, 3, 7], [-7, -3, 0, 5], [-2, 2, 5, 9], [0, 3, 7, 10], [-5, -1, 2, 7]];
        for (var bar = 0; bar < l.Bars; bar++)
        {
            var t0 = bar * l.Bar;
            var ch = chords[bar];
            foreach (var n in ch) s.Note(t0, l.Bar, key + n, 0.1, Voice.Pad);
            s.Note(t0, l.Bar * 0.9, key + ch[0] - 12, 0.25, Voice.Bass);
            for (var e = 0; e < 8; e++)
            {
                if (e % 3 == 2) continue;
                s.Note(t0 + e * l.Beat / 2, l.Beat, key + 12 + ch[(e * 3 + bar) % ch.Length], 0.07, Voice.Bell);
            }
        }
        s.Reverb(0.5);
        return s.Normalised(MusicPeakDb);
    }

    /// <summary>Warm and triumphant: brass chords, a rising fanfare and a steady march.</summary>
    private static float[] Ending()
    {
        var l = NewLoop(88, 8);
        var s = l.Synth;
        var key = 55; // G major
        int[] roots = [0, 3, 4, 0, 5, 3, 4, 4];
        int[] tune = [7, 9, 11, 14, 12, 11, 9, 7, 9, 11, 12, 11, 9, 7, 9, 11];
        for (var bar = 0; bar < l.Bars; bar++)
        {
            var t0 = bar * l.Bar;
            var r = roots[bar];
            foreach (var d in new[] { r, r + 2, r + 4 })
            {
                s.Note(t0, l.Beat * 1.8, ScaleNote(key, d), 0.09, Voice.Brass);
                s.Note(t0 + l.Beat * 2, l.Beat * 1.8, ScaleNote(key, d), 0.08, Voice.Brass);
            }
            foreach (var d in new[] { r, r + 4 }) s.Note(t0, l.Bar, ScaleNote(key, d) + 12, 0.07, Voice.Pad);
            s.Note(t0, l.Beat * 0.9, ScaleNote(key, r) - 12, 0.35, Voice.Bass);
            s.Note(t0 + l.Beat, l.Beat * 0.9, ScaleNote(key, r + 4) - 12, 0.25, Voice.Bass);
            s.Note(t0 + l.Beat * 2, l.Beat * 0.9, ScaleNote(key, r) - 12, 0.3, Voice.Bass);
            s.Note(t0 + l.Beat * 3, l.Beat * 0.9, ScaleNote(key, r + 4) - 12, 0.25, Voice.Bass);
            for (var b = 0; b < 4; b++) s.Kick(t0 + b * l.Beat, 0.3);
            s.Hat(t0 + l.Beat * 1, 0.15, 0.12);
            s.Hat(t0 + l.Beat * 3, 0.15, 0.12);
            for (var e = 0; e < 2; e++)
            {
                var deg = tune[(bar * 2 + e) % tune.Length] + (r > 3 ? 1 : 0);
                s.Note(t0 + e * l.Beat * 2, l.Beat * 1.7, ScaleNote(key, deg), 0.2, Voice.Pluck);
                s.Note(t0 + e * l.Beat * 2 + l.Beat * 1.5, l.Beat * 0.4, ScaleNote(key, deg - 1), 0.14, Voice.Pluck);
            }
        }
        s.Reverb(0.4);
        return s.Normalised(MusicPeakDb);
    }

    private static Synth OneShot(double seconds) => new((int)(seconds * Synth.Rate), circular: false);

    private static float[] SystemTap()
    {
        var s = OneShot(0.18);
        s.Note(0, 0.03, 88, 0.6, Voice.Marimba);
        s.Note(0.035, 0.03, 95, 0.4, Voice.Marimba);
        return Finish(s);
    }

    private static float[] PieceTap()
    {
        var s = OneShot(0.14);
        s.Hat(0, 0.5, 0.03);
        s.Note(0, 0.02, 79, 0.5, Voice.Marimba);
        return Finish(s);
    }

    private static float[] PiecePut()
    {
        var s = OneShot(0.25);
        s.Kick(0, 0.6);
        s.Note(0.005, 0.05, 67, 0.35, Voice.Marimba);
        s.Hat(0, 0.25, 0.04);
        return Finish(s);
    }

    private static float[] PieceJoin()
    {
        var s = OneShot(0.45);
        s.Hat(0, 0.9, 0.02);
        s.Hat(0.045, 0.7, 0.02);
        s.Note(0.045, 0.05, 84, 0.4, Voice.Marimba);
        s.Note(0.09, 0.12, 91, 0.3, Voice.Bell);
        s.Note(0.09, 0.12, 96, 0.15, Voice.Bell);
        return Finish(s);
    }

    private static float[] Success()
    {
        var s = OneShot(2.2);
        int[] arp = [72, 76, 79, 84];
        for (var i = 0; i < arp.Length; i++) s.Note(i * 0.11, 0.25, arp[i], 0.3, Voice.Pluck);
        foreach (var n in new[] { 72, 76, 79, 84, 88 }) s.Note(0.48, 0.6, n, 0.12, Voice.Brass);
        foreach (var n in new[] { 96, 100, 103, 108 }) s.Note(0.5 + (n - 96) * 0.015, 0.2, n, 0.06, Voice.Bell);
        s.Note(0.48, 0.8, 48, 0.35, Voice.Bass);
        s.Kick(0.48, 0.4);
        s.Reverb(0.3);
        return Finish(s);
    }

    /// <summary>Effects start from silence and fade to silence so they never click.</summary>
    private static float[] Finish(Synth s)
    {
        var v = s.Normalised(EffectPeakDb);
        var fade = Math.Min(v.Length / 4, (int)(0.03 * Synth.Rate));
        for (var i = 0; i < fade; i++) v[v.Length - 1 - i] *= i / (float)fade;
        v[0] = 0;
        return v;
    }
}
