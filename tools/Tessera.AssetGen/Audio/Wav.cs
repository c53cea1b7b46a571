namespace Tessera.AssetGen.Audio;

/// <summary>Plain RIFF PCM: 16-bit, a 44-byte header and nothing else; 44100 Hz and mono unless told otherwise (stereo samples come interleaved, left first).</summary>
public static class Wav
{
    public const int Rate = 44100;

    public static byte[] Encode(float[] samples, int rate = Rate, short channels = 1)
    {
        var dataBytes = samples.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * 2 * channels);
        w.Write((short)(2 * channels));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        w.Flush();
        return ms.ToArray();
    }
}
