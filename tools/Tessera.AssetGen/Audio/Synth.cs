namespace Tessera.AssetGen.Audio;

public enum Voice { Pluck, Bell, Pad, Bass, Brass, Marimba, Flute, Strings, Piano, Knock }

/// <summary>
/// A tiny additive/FM synthesiser writing into a buffer, or two for stereo, where each note has its place from left
/// to right. For music loops the buffer is circular: a note that rings past the end of the loop wraps to its start,
/// so the last sample flows straight into the first.
/// </summary>
public sealed class Synth(int length, bool circular, int rate = Wav.Rate, bool stereo = false)
{
    public int Rate { get; } = rate;

    /// <summary>The left channel, or the only one.</summary>
    public float[] Buffer { get; } = new float[length];

    /// <summary>The right channel; empty for a mono synth.</summary>
    public float[] Right { get; } = stereo ? new float[length] : [];

    public bool Stereo => stereo;

    private readonly ulong _seed = (ulong)length;

    /// <summary>Where the next calls place their sound, from -1 (left) to 1 (right); the middle is 0.</summary>
    public double Pan { get; set; }

    public static double Freq(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private void Add(int index, double value)
    {
        if (circular) index = ((index % Buffer.Length) + Buffer.Length) % Buffer.Length;
        else if (index < 0 || index >= Buffer.Length) return;
        if (!stereo)
        {
            Buffer[index] += (float)value;
            return;
        }
        // Equal power from side to side, scaled so a sound in the middle keeps its mono level in each channel.
        var angle = (Math.Clamp(Pan, -1, 1) + 1) * Math.PI / 4;
        Buffer[index] += (float)(value * Math.Cos(angle) * Math.Sqrt(2));
        Right[index] += (float)(value * Math.Sin(angle) * Math.Sqrt(2));
    }

    public void Note(double startSec, double durSec, double midi, double amp, Voice voice)
    {
        var f = Freq(midi);
        var start = (int)Math.Round(startSec * Rate);
        var release = voice switch { Voice.Pad or Voice.Strings => 0.9, Voice.Bell => 1.4, Voice.Brass => 0.35, Voice.Flute => 0.25, Voice.Piano => 0.6, Voice.Knock => 0.02, _ => 0.5 };
        var total = (int)((durSec + release) * Rate);
        var attack = voice switch { Voice.Pad => 0.35, Voice.Strings => 0.22, Voice.Brass => 0.06, Voice.Flute => 0.07, Voice.Bass => 0.01, Voice.Knock => 0.001, _ => 0.004 };
        // Harmonics above this would fold back below the Nyquist limit as harsh, unrelated tones.
        var limit = 0.45 * Rate / f;
        for (var i = 0; i < total; i++)
        {
            var t = i / (double)Rate;
            var env = Envelope(voice, t, durSec, attack, release);
            if (env <= 0) continue;
            Add(start + i, Wave(voice, f, t, limit) * env * amp);
        }
    }

    private static double H(int n, double ph, double limit) => n < limit ? Math.Sin(n * ph) : 0;

    private static double Wave(Voice voice, double f, double t, double limit)
    {
        var ph = 2 * Math.PI * f * t;
        switch (voice)
        {
            case Voice.Pluck:
                return Math.Sin(ph) + 0.5 * H(2, ph, limit) * Math.Exp(-t * 8) + 0.25 * H(3, ph, limit) * Math.Exp(-t * 12) + 0.12 * H(4, ph, limit) * Math.Exp(-t * 16);
            case Voice.Bell:
            {
                // The index falls with pitch so high bells stay clear of the Nyquist limit.
                var index = 1.8 * Math.Min(1, 900 / f);
                return Math.Sin(ph + index * Math.Exp(-t * 3) * Math.Sin(ph * 3.5));
            }
            case Voice.Pad:
            {
                var drift = 0.004 * Math.Sin(2 * Math.PI * 0.3 * t);
                return (Math.Sin(ph) + 0.6 * Math.Sin(ph * (1.003 + drift) + 1) + 0.6 * Math.Sin(ph * (0.997 - drift) + 2) + 0.2 * H(2, ph, limit) + 0.08 * H(3, ph, limit)) / 2.3;
            }
            case Voice.Bass:
                return Math.Sin(ph) + 0.3 * H(2, ph, limit) + 0.1 * H(3, ph, limit) * Math.Exp(-t * 6);
            case Voice.Brass:
            {
                // The upper harmonics open up over the first tenth of a second, as a player's lips do.
                var open = Math.Min(1, t / 0.1);
                var v = Math.Sin(ph) + 0.6 * H(2, ph, limit) + 0.4 * open * H(3, ph, limit) + 0.25 * open * H(4, ph, limit) + 0.15 * open * H(5, ph, limit);
                return v / 1.8 * (1 + 0.02 * Math.Sin(2 * Math.PI * 5 * t));
            }
            case Voice.Marimba:
                return Math.Sin(ph) + 0.4 * H(4, ph, limit) * Math.Exp(-t * 30);
            case Voice.Flute:
            {
                var vibrato = 1 + 0.004 * Math.Min(1, t / 0.3) * Math.Sin(2 * Math.PI * 5.2 * t);
                var p = ph * vibrato;
                return Math.Sin(p) + 0.22 * H(2, p, limit) + 0.08 * H(3, p, limit);
            }
            case Voice.Strings:
            {
                var vibrato = 1 + 0.003 * Math.Sin(2 * Math.PI * 5.5 * t);
                double v = 0;
                for (var n = 1; n <= 7; n++)
                {
                    if (n >= limit) break;
                    v += (Math.Sin(n * ph * vibrato * 1.0025) + Math.Sin(n * ph * vibrato * 0.9975 + n)) / (n * 1.3);
                }
                return v / 2.6;
            }
            case Voice.Piano:
            {
                var index = 1.1 * Math.Exp(-t * 4);
                return Math.Sin(ph + index * Math.Sin(ph)) + 0.15 * H(14, ph, limit) * Math.Exp(-t * 40);
            }
            case Voice.Knock:
                // A short, hollow wooden tone: two inharmonic partials that die within a few milliseconds.
                return Math.Sin(ph) * Math.Exp(-t * 90) + 0.5 * (2.76 < limit ? Math.Sin(ph * 2.76) : 0) * Math.Exp(-t * 160);
            default:
                return 0;
        }
    }

    private static double Envelope(Voice voice, double t, double dur, double attack, double release)
    {
        var a = Math.Min(1, t / attack);
        double body = voice switch
        {
            Voice.Pluck => Math.Exp(-t * 3.5),
            Voice.Bell => Math.Exp(-t * 2.2),
            Voice.Marimba => Math.Exp(-t * 9),
            Voice.Bass => Math.Exp(-t * 1.5),
            Voice.Piano => Math.Exp(-t * 2.0),
            _ => 1,
        };
        if (t > dur)
        {
            var r = 1 - (t - dur) / release;
            if (r <= 0) return 0;
            body *= r * r;
        }
        return a * body;
    }

    /// <summary>A soft kick: a sine that falls in pitch.</summary>
    public void Kick(double startSec, double amp)
    {
        var start = (int)Math.Round(startSec * Rate);
        double phase = 0;
        for (var i = 0; i < Rate * 0.3; i++)
        {
            var t = i / (double)Rate;
            var f = 50 + 90 * Math.Exp(-t * 25);
            phase += 2 * Math.PI * f / Rate;
            Add(start + i, Math.Sin(phase) * Math.Exp(-t * 12) * Math.Min(1, t / 0.002) * amp);
        }
    }

    /// <summary>A short, high noise tick; the noise comes from a fixed-seed generator.</summary>
    public void Hat(double startSec, double amp, double length = 0.05)
    {
        var start = (int)Math.Round(startSec * Rate);
        var rng = new Tessera.AssetGen.Art.Rng(_seed ^ (ulong)start);
        double prev = 0;
        for (var i = 0; i < Rate * length; i++)
        {
            var t = i / (double)Rate;
            var n = rng.F() * 2 - 1;
            var hp = n - prev;
            prev = n;
            Add(start + i, hp * Math.Exp(-t * 60) * Math.Min(1, t / 0.001) * amp);
        }
    }

    /// <summary>A dull thump with no noise in it: a low sine that drops in pitch and dies in a few hundredths.</summary>
    public void Thump(double startSec, double amp, double pitch = 180)
    {
        var start = (int)Math.Round(startSec * Rate);
        double phase = 0;
        for (var i = 0; i < Rate * 0.08; i++)
        {
            var t = i / (double)Rate;
            var f = pitch * (0.6 + 0.4 * Math.Exp(-t * 60));
            phase += 2 * Math.PI * f / Rate;
            Add(start + i, Math.Sin(phase) * Math.Exp(-t * 55) * Math.Min(1, t / 0.0015) * amp);
        }
    }

    /// <summary>
    /// A gentle reverb from a few feedback combs. On a loop it runs round the buffer several times so the tail
    /// settles into the loop's steady state and wraps over the seam.
    /// </summary>
    public void Reverb(double mix)
    {
        // The comb lengths were chosen at 44.1 kHz; they scale with the rate so the room sounds the same. The right
        // channel's combs are a little longer, so the room spreads round the listener instead of sitting in the middle.
        Reverb(Buffer, mix, [1557, 1617, 1491, 1422]);
        if (stereo) Reverb(Right, mix, [1617, 1688, 1557, 1491]);
    }

    private void Reverb(float[] buffer, double mix, int[] combs)
    {
        var dry = (float[])buffer.Clone();
        var wet = new float[buffer.Length];
        int[] delays = [.. combs.Select(d => (int)Math.Round(d * (Rate / 44100.0)))];
        foreach (var d in delays)
        {
            var line = new float[buffer.Length];
            var passes = circular ? 4 : 1;
            for (var p = 0; p < passes; p++)
            {
                for (var i = 0; i < buffer.Length; i++)
                {
                    var j = i - d * 3;
                    float back = j >= 0 ? line[j] : circular ? line[j + buffer.Length] : 0;
                    line[i] = dry[i] + 0.72f * back;
                }
            }
            for (var i = 0; i < buffer.Length; i++) wet[i] += line[i] / delays.Length;
        }
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)(dry[i] + mix * wet[i]);
    }

    /// <summary>Scales the whole sound so its peak sits at <paramref name="peakDb"/>; stereo comes out interleaved, left first.</summary>
    public float[] Normalised(double peakDb)
    {
        var peak = Math.Max(Buffer.Max(Math.Abs), stereo ? Right.Max(Math.Abs) : 0);
        var scale = peak <= 0 ? 1f : (float)(Math.Pow(10, peakDb / 20) / peak);
        if (!stereo) return [.. Buffer.Select(v => v * scale)];
        var both = new float[Buffer.Length * 2];
        for (var i = 0; i < Buffer.Length; i++) (both[i * 2], both[i * 2 + 1]) = (Buffer[i] * scale, Right[i] * scale);
        return both;
    }
}
