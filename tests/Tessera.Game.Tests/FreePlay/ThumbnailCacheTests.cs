/*
 * Checks which thumbnails a prune deletes, using files of chosen size and age in a temporary data
 * folder. A file's last write time stands for its last use, so Thumbnail sets it by hand, Prune
 * runs the cache's rules against a given present, and Left lists what survives. The last test goes
 * through ThumbnailMaker as well, to show that reusing a thumbnail renews that time.
 */
using Tessera.Game.FreePlay.Page;

namespace Tessera.Game.Tests.FreePlay;

public sealed class ThumbnailCacheTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tessera-thumbcache-");

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// Built from the maker's own folder name, so files written here and files made by
    /// ThumbnailMaker lie together.
    /// </summary>
    private string Folder => Path.Combine(data.FullName, ThumbnailMaker.FolderName);

    // A thumbnail of so many kilobytes, last used so many days before now.
    private string Thumbnail(string name, int kilobytes, double daysAgo)
    {
        Directory.CreateDirectory(Folder);
        var file = Path.Combine(Folder, name + ".png");
        File.WriteAllBytes(file, new byte[kilobytes * 1024]);
        // Set after the write, which would otherwise leave the file dated at the present.
        File.SetLastWriteTimeUtc(file, Now.AddDays(-daysAgo));
        return file;
    }

    private static int Prune(string dataFolder, long maxKilobytes, params string[] kept) =>
        ThumbnailCache.Prune(DiskDataFiles.Instance, dataFolder, kept, Now, maxKilobytes * 1024);

    /// <summary>
    /// Sorted because GetFiles promises no order.
    /// </summary>
    private string[] Left() => [.. Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    /// <summary>
    /// 30 KB against 100, so only age decides: 170 days stays, 200 goes.
    /// </summary>
    [Fact]
    public void A_folder_within_its_bound_keeps_every_thumbnail_used_in_the_last_half_year()
    {
        Thumbnail("a", 10, 1);
        Thumbnail("b", 10, 170);
        Thumbnail("c", 10, 200);
        Assert.Equal(1, Prune(data.FullName, 100));
        Assert.Equal(["a.png", "b.png"], Left());
    }

    /// <summary>
    /// No file is older than 9 days, so size alone decides; each name's number is its age in days.
    /// </summary>
    [Fact]
    public void A_folder_over_its_bound_loses_the_thumbnails_unused_longest_down_to_three_quarters_of_it()
    {
        for (var i = 0; i < 10; i++) Thumbnail("t" + i, 10, i);
        // 100 KB against a bound of 80: down to 60, so the four unused longest go.
        Assert.Equal(4, Prune(data.FullName, 80));
        Assert.Equal(["t0.png", "t1.png", "t2.png", "t3.png", "t4.png", "t5.png"], Left());
    }

    [Fact]
    public void The_thumbnails_of_a_puzzle_in_progress_stay_however_old_and_other_files_are_left_alone()
    {
        var picture = Path.Combine(data.FullName, "photo.jpg");
        File.WriteAllBytes(picture, [1]);
        var files = DiskDataFiles.Instance;
        // Both sizes kept for one picture are as old as "old.png", so only naming the picture in
        // the call saves them.
        var small = Thumbnail(ThumbnailMaker.KeyFor(files, picture, 128), 10, 400);
        var preview = Thumbnail(ThumbnailMaker.KeyFor(files, picture, PictureCheck.Side), 10, 400);
        Thumbnail("old", 10, 400);
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "not a thumbnail");
        // As old as the rest, so the text file's survival cannot be put down to its age.
        File.SetLastWriteTimeUtc(Path.Combine(Folder, "notes.txt"), Now.AddDays(-400));
        Assert.Equal(1, Prune(data.FullName, 100, picture));
        Assert.True(File.Exists(small));
        Assert.True(File.Exists(preview));
        Assert.True(File.Exists(Path.Combine(Folder, "notes.txt")));
        Assert.False(File.Exists(Path.Combine(Folder, "old.png")));
    }

    [Fact]
    public void A_thumbnail_the_page_shows_again_counts_as_used_and_outlives_those_it_did_not()
    {
        var picture = Path.Combine(data.FullName, "photo.jpg");
        File.WriteAllBytes(picture, [1]);
        var maker = new ThumbnailMaker(new FakeDecoder(), DiskDataFiles.Instance, data.FullName, new RecordingLog(), 128);
        var made = maker.MakeNow(new PageItem(picture), CancellationToken.None);
        // Dated 50 days before "other", so it can outlive that file only if the second MakeNow
        // renews it.
        File.SetLastWriteTimeUtc(made.File!, Now.AddDays(-300));
        Thumbnail("other", 10, 250);
        // Found in the folder: no decode, and marked as used now.
        maker.MakeNow(new PageItem(picture), CancellationToken.None);
        ThumbnailCache.Prune(DiskDataFiles.Instance, data.FullName, [], DateTime.UtcNow);
        Assert.True(File.Exists(made.File));
        Assert.False(File.Exists(Path.Combine(Folder, "other.png")));
    }
}
