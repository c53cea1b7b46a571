/*
 * Checks how DiskDataFiles writes, reads and copies when a link or a FIFO already stands at a name
 * involved. Each test plants the obstacle in its own temporary folder, makes one or a few calls
 * and then looks at the disk with plain File calls, so that the class is not judged by its own
 * reading alone.
 */
using System.Diagnostics;
using Tessera.Engine.Tests.Persistence;

namespace Tessera.Engine.Tests.Platform;

/// <summary>The data folder's files against what someone may have left at the names the game writes.</summary>
public sealed class DiskDataFilesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DiskDataFiles _files = DiskDataFiles.Instance;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_link_at_the_old_temporary_name_is_not_written_through()
    {
        var outside = _folder["outside.txt"];
        File.WriteAllText(outside, "not the game's");
        var path = _folder["timelapse.png"];
        // If the replacement wrote its bytes to this name, they would pass through the link and
        // overwrite the outside file.
        File.CreateSymbolicLink(path + ".part", outside);

        _files.ReplaceFile(path, [1, 2, 3]);

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        // The pattern needs something between the two dots, so it finds leftover temporary files
        // such as "timelapse.png.x.part" but not the planted "timelapse.png.part".
        Assert.Empty(Directory.GetFiles(_folder.Path, "timelapse.png.*.part"));
    }

    [Fact]
    public async Task A_fifo_at_the_old_temporary_name_does_not_hold_the_write()
    {
        var path = _folder["timelapse.png"];
        using (var mkfifo = Process.Start("mkfifo", [path + ".part"])) await mkfifo.WaitForExitAsync();

        // Opening a FIFO for writing blocks until a reader comes, and none does here. The write
        // runs on a worker so that a block ends in a timeout after ten seconds and not in a hung
        // test run.
        var writing = Task.Run(() => _files.ReplaceFile(path, [4, 5]));

        await writing.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal([4, 5], File.ReadAllBytes(path));
    }

    [Fact]
    public void Text_goes_only_into_new_files_and_comes_back_as_written()
    {
        var path = _folder["text.txt"];
        _files.WriteText(path, "one\ntwo\n");
        _files.WriteLines(_folder["tags.txt"], ["#a", "#b"]);

        Assert.Equal("one\ntwo\n", _files.ReadText(path));
        Assert.Equal(["#a", "#b"], _files.ReadLines(_folder["tags.txt"]));
        // The path exists from the first write, and a second write must fail rather than overwrite
        // it.
        Assert.Throws<IOException>(() => _files.WriteText(path, "again"));
    }

    [Fact]
    public void Reads_and_copies_do_not_follow_a_link()
    {
        var secret = _folder["secret"];
        File.WriteAllText(secret, "private");
        File.CreateSymbolicLink(_folder["result1.png"], secret);

        Assert.Throws<NotRegularFileException>(() => _files.ReadText(_folder["result1.png"]));
        Assert.Throws<NotRegularFileException>(() => _files.CopyFile(_folder["result1.png"], _folder["copy.png"]));
        // A refused copy must not leave a target behind, not even an empty one.
        Assert.False(File.Exists(_folder["copy.png"]));
    }
}
