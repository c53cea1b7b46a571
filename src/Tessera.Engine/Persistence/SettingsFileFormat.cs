using System.Globalization;
using System.Text;

namespace Tessera.Engine.Persistence;

/// <summary>
/// The records file: a header line, one escaped key=value line per record in key order, and a
/// last line holding the SHA-256 of everything above it, so that a cut-short or rotted file is
/// recognised instead of being read as fewer records.
/// </summary>
internal static class SettingsFileFormat
{
    public const string Header = "tessera-settings 1";
    private const string ChecksumPrefix = "sha256 ";
    private static readonly byte[] HeaderLine = Encoding.ASCII.GetBytes(Header + "\n");

    // Written straight into the bytes of the file, sized beforehand: a state of many keys written at every
    // drop of a stage would otherwise make several copies of its text each time.
    public static byte[] Write(IReadOnlyDictionary<string, int> values)
    {
        var keys = new string[values.Count];
        var n = 0;
        foreach (var key in values.Keys) keys[n++] = key;
        Array.Sort(keys, StringComparer.Ordinal);
        var escaped = new string[keys.Length];
        Span<byte> digits = stackalloc byte[16];
        var length = HeaderLine.Length;
        for (var i = 0; i < keys.Length; i++)
        {
            values[keys[i]].TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
            escaped[i] = EscapeKey(keys[i]);
            length += escaped[i].Length + 1 + written + 1;
        }
        var data = new byte[length + ChecksumPrefix.Length + 64 + 1];
        HeaderLine.CopyTo(data, 0);
        var at = HeaderLine.Length;
        for (var i = 0; i < keys.Length; i++)
        {
            at += Encoding.ASCII.GetBytes(escaped[i], data.AsSpan(at));
            data[at++] = (byte)'=';
            values[keys[i]].TryFormat(data.AsSpan(at), out var written, default, CultureInfo.InvariantCulture);
            at += written;
            data[at++] = (byte)'\n';
        }
        at += Encoding.ASCII.GetBytes(ChecksumPrefix + Checksum(data.AsSpan(0, at)), data.AsSpan(at));
        data[at] = (byte)'\n';
        return data;
    }

    /// <summary>Reads the records into <paramref name="into"/>; returns what is wrong with the file, or null when it is good.</summary>
    public static string? TryRead(byte[] data, Dictionary<string, int> into)
    {
        if (data.Length == 0) return "the file is empty";
        if (!data.AsSpan().StartsWith(HeaderLine)) return "the header is missing";
        if (data[^1] != (byte)'\n') return "the file is cut short";
        var checksumStart = Array.LastIndexOf(data, (byte)'\n', data.Length - 2) + 1;
        if (checksumStart < HeaderLine.Length) return "the checksum line is missing";
        var checksumLine = Encoding.ASCII.GetString(data, checksumStart, data.Length - 1 - checksumStart);
        var expected = ChecksumPrefix + Checksum(data.AsSpan(0, checksumStart));
        if (!string.Equals(checksumLine, expected, StringComparison.Ordinal)) return "the checksum does not match";
        var body = Encoding.ASCII.GetString(data, HeaderLine.Length, checksumStart - HeaderLine.Length);
        return ReadRecords(body, into);
    }

    private static string? ReadRecords(string body, Dictionary<string, int> into)
    {
        foreach (var line in body.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0) return "a record has no '='";
            if (!int.TryParse(line.AsSpan(equals + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                return "a record's value is not a whole number";
            if (!into.TryAdd(Uri.UnescapeDataString(line[..equals]), value)) return "a key appears twice";
        }
        return null;
    }

    // Percent-escaping leaves the game's plain keys readable while '=', '%', line breaks and
    // anything outside ASCII cannot break a line apart.
    private static string EscapeKey(string key) => Uri.EscapeDataString(key);

    private static string Checksum(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(Sha256.HashData(bytes));
}
