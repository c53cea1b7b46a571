/*
 * Checks that the data folder's lock admits one holder at a time, whatever stands at the lock
 * file's name beforehand. Each test plants something at that name if it needs to, takes the lock
 * and then tries a second time while the first holder is still alive. Disposing the holder
 * releases the folder. xUnit makes a new instance for each test, so each one locks a temporary
 * folder of its own.
 */
using System.Diagnostics;
using Tessera.Engine.Tests.Persistence;

namespace Tessera.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string LockPath => _folder[DataFolderLock.FileName];

    [Fact]
    public void Only_one_holder_at_a_time_and_the_folder_is_free_again_once_it_lets_go()
    {
        using (var first = DataFolderLock.TryTake(_folder.Path))
        {
            Assert.NotNull(first);
            // The second attempt comes from the same process, so the lock has to keep out another
            // holder here as well as in another process.
            Assert.Null(DataFolderLock.TryTake(_folder.Path));
        }

        using var again = DataFolderLock.TryTake(_folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_link_planted_at_the_lock_name_is_set_aside_not_followed()
    {
        var outside = _folder["outside"];
        // The link's target does not exist, so opening the lock through it would create "outside".
        // Its absence afterwards shows that the link was not followed.
        File.CreateSymbolicLink(LockPath, outside);

        using var held = DataFolderLock.TryTake(_folder.Path);

        Assert.NotNull(held);
        Assert.False(File.Exists(outside));
        Assert.Null(new FileInfo(LockPath).LinkTarget);
    }

    // Each of these once made the game run on without any lock, so that a second copy erased the first one's records.
    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")]
    public void Something_else_at_the_lock_name_is_set_aside_and_the_lock_still_keeps_a_second_holder_out(string kind)
    {
        // The inner folder makes the obstacle non-empty, so finding it again under the new name
        // proves that it was moved with its contents and not deleted.
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(LockPath, "inside"));
        else MakeFifo(LockPath);
        var moved = new List<string>();

        using var first = DataFolderLock.TryTake(_folder.Path, moved.Add);

        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(_folder.Path));
        var aside = Assert.Single(moved);
        // The end of the new name is left open, so the test pins down just the prefix.
        Assert.StartsWith(LockPath + ".blocked-", aside, StringComparison.Ordinal);
        if (kind == "folder") Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        Assert.Null(RegularFile.NotRegular(LockPath));
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_read_only_lock_file_still_locks()
    {
        File.WriteAllText(LockPath, "");
        // The owner may read the file but not write it, so taking the lock must not depend on
        // opening it for writing.
        File.SetUnixFileMode(LockPath, UnixFileMode.UserRead);

        using var first = DataFolderLock.TryTake(_folder.Path);

        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(_folder.Path));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // A failed mkfifo would leave the name free and let the FIFO case pass without testing
        // anything, so the setup is checked here.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
