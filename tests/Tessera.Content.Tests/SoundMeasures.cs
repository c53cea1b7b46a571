namespace Tessera.Content.Tests;

/// <summary>Measures taken on the committed sounds, independent of the generator that made them.</summary>
internal static class SoundMeasures
{
    public const double HissCutoffHz = 8000;

    /// <summary>Tones of the piece sounds leave well under this share above the cutoff; noise leaves most of its energy there.</summary>
    public const double HissLimit = 0.05;

    /// <summary>A loop copied end to end matches itself almost exactly at its own length.</summary>
    public const double RepeatLimit = 0.9;

    /// <summary>Loudness as the strongest 30 ms of the sound, in dB of full scale.</summary>
    public static double LoudnessDb(WavInfo w)
    {
        var window = (int)(0.03 * w.Rate);
        var mono = w.Mono;
        double sum = 0, best = 0;
        for (var i = 0; i < mono.Length; i++)
        {
            sum += Square(mono[i]);
            if (i >= window) sum -= Square(mono[i - window]);
            if (i >= window - 1) best = Math.Max(best, sum / window);
        }
        return 10 * Math.Log10(best);
    }

    private static double Square(short s) => s / 32768.0 * (s / 32768.0);

    /// <summary>The share of the sound's energy that a second-order high-pass filter at the cutoff lets through.</summary>
    public static double HighShare(short[] samples, int rate)
    {
        var w0 = 2 * Math.PI * HissCutoffHz / rate;
        var alpha = Math.Sin(w0) / (2 * Math.Sqrt(0.5));
        var cos = Math.Cos(w0);
        double b0 = (1 + cos) / 2, b1 = -(1 + cos), b2 = (1 + cos) / 2, a0 = 1 + alpha, a1 = -2 * cos, a2 = 1 - alpha;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0, high = 0, all = 0;
        foreach (var s in samples)
        {
            var x = s / 32768.0;
            var y = (b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2) / a0;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            high += y * y;
            all += x * x;
        }
        return all <= 0 ? 0 : high / all;
    }

    /// <summary>
    /// How closely the sound matches itself shifted by a half, a third or a quarter of its length: a loop that is a
    /// shorter loop played two, three or four times over scores near 1.
    /// </summary>
    public static (int Lag, double Similarity) StrongestRepeat(short[] s)
    {
        var best = (Lag: 0, Similarity: double.NegativeInfinity);
        for (var k = 2; k <= 4; k++)
        {
            var lag = s.Length / k;
            double ab = 0, aa = 0, bb = 0;
            for (var i = 0; i + lag < s.Length; i++)
            {
                ab += s[i] * (double)s[i + lag];
                aa += s[i] * (double)s[i];
                bb += s[i + lag] * (double)s[i + lag];
            }
            var similarity = aa <= 0 || bb <= 0 ? 0 : ab / Math.Sqrt(aa * bb);
            if (similarity > best.Similarity) best = (lag, similarity);
        }
        return best;
    }

    /// <summary>The two bars of a loop of <paramref name="bars"/> equal bars whose waveforms correlate most, and how much.</summary>
    public static (int A, int B, double Likeness) MostAlikeBars(short[] s, int bars)
    {
        var length = s.Length / bars;
        var best = (A: 0, B: 0, Likeness: double.NegativeInfinity);
        for (var a = 0; a < bars; a++)
        {
            for (var b = a + 1; b < bars; b++)
            {
                double ab = 0, aa = 0, bb = 0;
                for (var i = 0; i < length; i += 2)
                {
                    double x = s[a * length + i], y = s[b * length + i];
                    (ab, aa, bb) = (ab + x * y, aa + x * x, bb + y * y);
                }
                var r = aa <= 0 || bb <= 0 ? 0 : ab / Math.Sqrt(aa * bb);
                if (r > best.Likeness) best = (a, b, r);
            }
        }
        return best;
    }

    /// <summary>The mean power of each bar, in dB of full scale.</summary>
    public static double[] BarLevelsDb(short[] s, int bars)
    {
        var length = s.Length / bars;
        return [.. Enumerable.Range(0, bars).Select(b => 10 * Math.Log10(Enumerable.Range(b * length, length).Average(i => Square(s[i]))))];
    }
}
