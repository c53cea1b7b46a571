/*
 * Checks that RegularFile reads ordinary files within a byte limit, refuses other things without
 * blocking, and names what stands at a path. Plant puts one kind of obstacle into the test's
 * temporary folder and returns its path for the call under test. ReadAll follows links and judges
 * what they lead to, whereas NotRegular reports the link itself.
 */
using System.Diagnostics;
using Tessera.Engine.Tests.Persistence;

namespace Tessera.Engine.Tests.Platform;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Puts the named kind of thing at a path and returns the path.</summary>
    private string Plant(string kind)
    {
        var path = _folder["thing"];
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }
                return path;
            // The device is the system's own, so nothing is created in the folder. It yields bytes
            // without end, so an unlimited read of it would not finish.
            case "device": return "/dev/zero";
            case "folder": Directory.CreateDirectory(path); return path;
            // One byte more than the limit of 100 that the refusal test passes.
            case "over the limit": File.WriteAllBytes(path, new byte[101]); return path;
            case "dangling link": File.CreateSymbolicLink(path, _folder["nowhere"]); return path;
            // The link points at itself, so following it never arrives and the system gives up
            // with an error.
            case "link loop": File.CreateSymbolicLink(path, path); return path;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    [Theory]
    [InlineData("fifo", "is a FIFO, not a regular file")]
    [InlineData("device", "is a character device, not a regular file")]
    [InlineData("folder", "is a folder, not a regular file")]
    [InlineData("over the limit", "is larger than the 100 bytes it may have")]
    [InlineData("dangling link", "No such file or directory")]
    [InlineData("link loop", "Too many levels of symbolic links")]
    public async Task Anything_but_a_regular_file_within_the_limit_is_refused_at_once(string kind, string said)
    {
        var path = Plant(kind);

        // On a worker, so that a read that blocks fails the test (with a timeout) instead of hanging it.
        var reading = Task.Run(() => RegularFile.ReadAll(path, limitBytes: 100));
        // ThrowsAny accepts subclasses of IOException, such as the one for a missing file. The
        // TimeoutException of a blocked read is not among them, so a hang cannot pass as a
        // refusal.
        var error = await Assert.ThrowsAnyAsync<IOException>(() => reading.WaitAsync(TimeSpan.FromSeconds(10)));

        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The two lengths are the ends of the allowed range: an empty file gives an empty array, and a
    /// file of exactly 100 bytes still fits.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void A_regular_file_within_the_limit_is_read_whole_even_through_a_link(int length)
    {
        var bytes = new byte[length];
        new Random(3).NextBytes(bytes);
        File.WriteAllBytes(_folder["real"], bytes);
        File.CreateSymbolicLink(_folder["link"], _folder["real"]);

        Assert.Equal(bytes, RegularFile.ReadAll(_folder["link"], limitBytes: 100));
    }

    [Fact]
    public void A_missing_file_says_so()
    {
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAll(_folder["missing"], 100));
        // Null here means that nothing irregular is in the way, so it is the answer for a missing
        // file too and does not prove that a file exists.
        Assert.Null(RegularFile.NotRegular(_folder["missing"]));
    }

    /// <summary>
    /// The dangling link is reported as a link although its target is missing, which shows that the
    /// target is not consulted.
    /// </summary>
    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("folder", "a folder")]
    [InlineData("dangling link", "a link")]
    public void What_stands_at_a_name_is_told_without_following_links(string kind, string expected)
    {
        Assert.Equal(expected, RegularFile.NotRegular(Plant(kind)));
    }
}
