using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// Gathers each list of the page on a worker: the player's pictures folder, the system wallpapers, the
/// stage pictures and the folders the player added (kept one per line in the data folder).
/// </summary>
public sealed class PictureLister(ContentLibrary resources, IDataFiles files, string dataFolder, FreePlaySaves saves)
{
    public const string AddedFoldersFile = "freeplay-folders.txt";

    private string AddedFile => Path.Combine(dataFolder, AddedFoldersFile);

    public Task<List<PageItem>> List(PictureSource source, CancellationToken cancel) => source switch
    {
        PictureSource.MyPictures => Task.Run(() => Files([UserPictures()], cancel, added: false), cancel),
        PictureSource.Wallpapers => Task.Run(() => Files(PictureFolders.Wallpapers, cancel, added: false), cancel),
        PictureSource.Added => Task.Run(() => Files(AddedFolders(), cancel, added: true), cancel),
        PictureSource.Stages => Task.FromResult(Stages()),
        _ => Task.Run(InProgress, cancel),
    };

    /// <summary>The folders the player added, in the order added.</summary>
    public List<string> AddedFolders()
    {
        try
        {
            return files.FileExists(AddedFile) ? [.. files.ReadLines(AddedFile).Where(l => l.Length > 0).Distinct(StringComparer.Ordinal)] : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Keeps a folder among the added ones; false when it was there already.</summary>
    public bool AddFolder(string folder)
    {
        var folders = AddedFolders();
        if (folders.Contains(folder, StringComparer.Ordinal)) return false;
        folders.Add(folder);
        KeepAdded(folders);
        return true;
    }

    /// <summary>Takes folders off the added ones (their files stay where they are); false when none was among them.</summary>
    public bool RemoveFolders(IReadOnlyCollection<string> gone)
    {
        var folders = AddedFolders();
        if (folders.RemoveAll(gone.Contains) == 0) return false;
        KeepAdded(folders);
        return true;
    }

    private void KeepAdded(List<string> folders) =>
        files.ReplaceFile(AddedFile, System.Text.Encoding.UTF8.GetBytes(folders.Count == 0 ? "" : string.Join('\n', folders) + "\n"));

    private static string UserPictures()
    {
        var home = Environment.GetEnvironmentVariable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return PictureFolders.UserPictures(home, Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"));
    }

    // Added folders that show no picture, while others do, come first, each as a tile of its own; when none
    // shows a picture the tab is empty and offers to remove them all at once.
    private static List<PageItem> Files(IEnumerable<string> folders, CancellationToken cancel, bool added)
    {
        var items = new List<PageItem>();
        var showingNothing = new List<PageItem>();
        foreach (var folder in folders)
        {
            var left = PictureFolders.MaxFiles - items.Count;
            if (left <= 0) break;
            var before = items.Count;
            items.AddRange(PictureFolders.FilesUnder(folder, cancel, left).Select(f => new PageItem(f, AddedFolder: added ? folder : null)));
            if (added && items.Count == before) showingNothing.Add(new PageItem(folder, AddedFolder: folder, NoPictures: true));
        }
        return items.Count == 0 ? items : [.. showingNothing, .. items];
    }

    // Each puzzle's kept picture stands for it; its size is read from the PNG's header.
    private List<PageItem> InProgress()
    {
        var items = new List<PageItem>();
        foreach (var saved in saves.List())
        {
            try
            {
                var (w, h) = ContentFiles.ReadPngSize(saved.PictureFile);
                items.Add(new PageItem(saved.PicturePath, Saved: saved, ThumbWidth: w, ThumbHeight: h));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or BadContentException)
            {
                // A puzzle whose picture copy is gone cannot be shown or resumed; the table's own check says so on resume.
            }
        }
        return items;
    }

    private List<PageItem> Stages()
    {
        var items = new List<PageItem>();
        for (var n = 1; n <= ContentCatalog.StageCount; n++)
        {
            var path = ContentCatalog.StagePicture(n);
            if (resources.PictureFile(path) is { } file) items.Add(new PageItem(file, path));
        }
        return items;
    }
}
