using System.Security.Cryptography;
using System.Text;

namespace Tessera.Engine.Tests.Persistence;

public sealed class SettingsFileFormatTests
{
    public static TheoryData<string[], int[], string[]> Files => new()
    {
        { [], [], [] },
        { ["b", "a", "c"], [7, int.MinValue, int.MaxValue], ["a=-2147483648", "b=7", "c=2147483647"] },
        { ["x.10", "x.9", "X"], [0, -1, 5], ["X=5", "x.10=0", "x.9=-1"] },
        { ["a=b%\n\u65e5"], [12], ["a%3Db%25%0A%E6%97%A5=12"] },
    };

    // The bytes on the disk are the records' layout to the byte (header, escaped lines in ordinal key order, the
    // SHA-256 of all above), so files written before and after read alike; and they read back as written.
    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_is_written_to_the_byte_and_reads_back(string[] keys, int[] numbers, string[] lines)
    {
        var values = keys.Zip(numbers).ToDictionary(p => p.First, p => p.Second, StringComparer.Ordinal);
        var body = Encoding.ASCII.GetBytes("tessera-settings 1\n" + string.Concat(lines.Select(l => l + "\n")));
        byte[] expected = [.. body, .. Encoding.ASCII.GetBytes("sha256 " + Convert.ToHexStringLower(SHA256.HashData(body)) + "\n")];

        var data = SettingsFileFormat.Write(values);

        Assert.Equal(Encoding.ASCII.GetString(expected), Encoding.ASCII.GetString(data));
        var read = new Dictionary<string, int>(StringComparer.Ordinal);
        Assert.Null(SettingsFileFormat.TryRead(data, read));
        Assert.Equal(values, read);
    }
}
