using Tessera.Engine.Tests.Persistence;

namespace Tessera.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_one_holder_at_a_time_and_the_folder_is_free_again_once_it_lets_go()
    {
        using (var first = DataFolderLock.TryTake(_folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(_folder.Path));
        }

        using var again = DataFolderLock.TryTake(_folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_link_planted_at_the_lock_name_is_removed_not_followed()
    {
        var outside = _folder["outside"];
        File.CreateSymbolicLink(_folder[DataFolderLock.FileName], outside);

        using var held = DataFolderLock.TryTake(_folder.Path);

        Assert.NotNull(held);
        Assert.False(File.Exists(outside));
        Assert.Null(new FileInfo(_folder[DataFolderLock.FileName]).LinkTarget);
    }
}
