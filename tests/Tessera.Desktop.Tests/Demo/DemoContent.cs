
namespace Tessera.Desktop.Tests.Demo;

/// <summary>The few tiny pictures and one sound the demo scenes use, written to a folder on first use.</summary>
public static class DemoContent
{
    public const string Checker = "Demo/Checker";
    public const string Edge = "Demo/Edge";
    public const string Beep = "Demo/Beep";

    public static readonly string[] Pictures = [Checker, Edge];
    public static readonly string[] Sounds = [Beep];

    public static string EnsureFolder()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "demo-content");
        Directory.CreateDirectory(Path.Combine(root, "Demo"));
        // 2 x 2: red, green on the top row; blue, white below.
        Write(root, Checker, 2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);
        // Opaque white beside a fully transparent red: drawn right, the edge between fades to grey, never pink.
        Write(root, Edge, 2, 1, [255, 255, 255, 255, 255, 0, 0, 0]);
        File.WriteAllBytes(ContentFiles.SoundFile(root, Beep), Wav(0.1));
        return root;
    }

    private static void Write(string root, string path, int w, int h, byte[] rgba) =>
        File.WriteAllBytes(ContentFiles.PictureFile(root, path), PngCodec.Encode(w, h, rgba));

    /// <summary>A short 16-bit mono 22050 Hz tone.</summary>
    private static byte[] Wav(double seconds)
    {
        const int rate = 22050;
        var samples = (int)(rate * seconds);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++) w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
        w.Flush();
        return stream.ToArray();
    }
}
