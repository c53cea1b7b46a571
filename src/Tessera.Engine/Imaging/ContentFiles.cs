using System.Buffers.Binary;

namespace Tessera.Engine.Imaging;

/// <summary>Where resource paths live in a content folder, and the little the engine reads of the files itself.</summary>
public static class ContentFiles
{
    public static string PictureFile(string contentRoot, string path) => Path.Combine(contentRoot, path + ".png");
    public static string SoundFile(string contentRoot, string path) => Path.Combine(contentRoot, path + ".wav");

    /// <summary>The content folder that travels beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The largest content file read: far above any picture or sound the game ships. Content is read only as
    /// regular files, so that a FIFO or a device in the folder fails at once instead of holding the read.
    /// </summary>
    public const long LimitBytes = 256L * 1024 * 1024;

    /// <summary>A content file whole, when it is a regular file within the limit.</summary>
    public static byte[] ReadAll(string file) => RegularFile.ReadAll(file, LimitBytes);

    /// <summary>A content file to read as a stream, when it is a regular file within the limit.</summary>
    public static FileStream OpenRead(string file) => RegularFile.OpenRead(file, LimitBytes);

    /// <summary>Width and height from a PNG file's header.</summary>
    public static (int Width, int Height) ReadPngSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = OpenRead(file))
        {
            stream.ReadExactly(header);
        }
        if (header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G')
            throw new InvalidDataException($"{file} is not a PNG file.");
        var size = (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
        PngDecoder.CheckSize(size.Item1, size.Item2);
        return size;
    }

    /// <summary>Length in seconds of a PCM WAV file, from its header.</summary>
    public static float ReadWavLength(string file)
    {
        using var stream = OpenRead(file);
        using var reader = new BinaryReader(stream);
        if (new string(reader.ReadChars(4)) != "RIFF") throw new InvalidDataException($"{file} is not a WAV file.");
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE") throw new InvalidDataException($"{file} is not a WAV file.");
        int byteRate = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            if (id == "fmt ")
            {
                reader.ReadInt16();
                reader.ReadInt16();
                reader.ReadInt32();
                byteRate = reader.ReadInt32();
                stream.Seek(size - 12, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                return byteRate == 0 ? 0f : size / (float)byteRate;
            }
            else stream.Seek(size, SeekOrigin.Current);
        }
        throw new InvalidDataException($"{file} has no sound data.");
    }
}
