namespace Tessera.AssetGen.Audio;

public enum Voice { Pluck, Bell, Pad, Bass, Brass, Marimba }

/// <summary>
/// A tiny additive/FM synthesiser writing into a buffer. For music loops the buffer is circular: a note that rings
/// past the end of the loop wraps to its start, so the last sample flows straight into the first.
/// </summary>
public sealed class Synth(int length, bool circular)
{
    public const int Rate = Wav.Rate;
    public float[] Buffer { get; } = new float[length];
    private readonly ulong _seed = (ulong)length;

    public static double Freq(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private void Add(int index, double value)
    {
        if (circular) Buffer[((index % Buffer.Length) + Buffer.Length) % Buffer.Length] += (float)value;
        else if (index >= 0 && index < Buffer.Length) Buffer[index] += (float)value;
    }

    public void Note(double startSec, double durSec, double midi, double amp, Voice voice)
    {
        var f = Freq(midi);
        var start = (int)Math.Round(startSec * Rate);
        var release = voice switch { Voice.Pad => 0.9, Voice.Bell => 1.4, Voice.Brass => 0.35, _ => 0.5 };
        var total = (int)((durSec + release) * Rate);
        var attack = voice switch { Voice.Pad => 0.35, Voice.Brass => 0.06, Voice.Bass => 0.01, _ => 0.004 };
        for (var i = 0; i < total; i++)
        {
            var t = i / (double)Rate;
            var env = Envelope(voice, t, durSec, attack, release);
            if (env <= 0) continue;
            var ph = 2 * Math.PI * f * t;
            double v = voice switch
            {
                Voice.Pluck => Math.Sin(ph) + 0.5 * Math.Sin(2 * ph) * Math.Exp(-t * 8) + 0.25 * Math.Sin(3 * ph) * Math.Exp(-t * 12) + 0.12 * Math.Sin(4 * ph) * Math.Exp(-t * 16),
                Voice.Bell => Math.Sin(ph + 1.8 * Math.Exp(-t * 3) * Math.Sin(ph * 3.5)),
                Voice.Pad => (Math.Sin(ph) + 0.6 * Math.Sin(ph * 1.003 + 1) + 0.6 * Math.Sin(ph * 0.997 + 2) + 0.2 * Math.Sin(2 * ph)) / 2.2,
                Voice.Bass => Math.Sin(ph) + 0.3 * Math.Sin(2 * ph) + 0.1 * Math.Sin(3 * ph),
                Voice.Brass => (Math.Sin(ph) + 0.6 * Math.Sin(2 * ph) + 0.4 * Math.Sin(3 * ph) + 0.25 * Math.Sin(4 * ph) + 0.15 * Math.Sin(5 * ph)) / 1.8 * (1 + 0.02 * Math.Sin(2 * Math.PI * 5 * t)),
                Voice.Marimba => Math.Sin(ph) + 0.4 * Math.Sin(4 * ph) * Math.Exp(-t * 30),
                _ => 0,
            };
            Add(start + i, v * env * amp);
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

    /// <summary>
    /// A gentle reverb from a few feedback combs. On a loop it runs round the buffer several times so the tail
    /// settles into the loop's steady state and wraps over the seam.
    /// </summary>
    public void Reverb(double mix)
    {
        var dry = (float[])Buffer.Clone();
        var wet = new float[Buffer.Length];
        int[] delays = [1557, 1617, 1491, 1422];
        foreach (var d in delays)
        {
            var line = new float[Buffer.Length];
            var passes = circular ? 4 : 1;
            for (var p = 0; p < passes; p++)
            {
                for (var i = 0; i < Buffer.Length; i++)
                {
                    var j = i - d * 3;
                    float back = j >= 0 ? line[j] : circular ? line[j + Buffer.Length] : 0;
                    line[i] = dry[i] + 0.72f * back;
                }
            }
            for (var i = 0; i < Buffer.Length; i++) wet[i] += line[i] / delays.Length;
        }
        for (var i = 0; i < Buffer.Length; i++) Buffer[i] = (float)(dry[i] + mix * wet[i]);
    }

    public float[] Normalised(double peakDb)
    {
        var peak = Buffer.Max(Math.Abs);
        var target = (float)Math.Pow(10, peakDb / 20);
        return peak <= 0 ? Buffer : Buffer.Select(v => v / peak * target).ToArray();
    }
}
