using System.Globalization;

namespace Tessera.Engine.Persistence;

/// <summary>
/// One file of whole numbers by key with its previous good copy beside it ("NAME.dat" and "NAME.bak"),
/// written the one way every record and resume state is written: a temporary file made fresh and flushed
/// to the disk, the current file kept as the backup, the temporary renamed in and the folder synced, so
/// a kill at any moment leaves a good copy of the old values or of the new. A damaged or unreadable copy
/// is set aside, never written over. It holds no values itself; making one costs nothing.
/// </summary>
internal sealed class DurableFile
{
    private const int TempNames = 8;

    private readonly List<(string Path, string Why)> _waitingToSetAside = [];
    private readonly ISettingsFiles _files;
    private readonly ILog _log;
    private readonly Func<DateTimeOffset> _clock;
    private readonly string _topic;

    /// <param name="folder">The folder, as a full path.</param>
    /// <param name="fileName">The main file's name; the backup and the temporary file share its stem.</param>
    /// <param name="topic">How its lines in the log begin ("settings", "progress").</param>
    public DurableFile(string folder, string fileName, string topic, ISettingsFiles files, ILog log, Func<DateTimeOffset> clock)
    {
        Folder = folder;
        _topic = topic;
        _files = files;
        _log = log;
        _clock = clock;
        MainPath = Path.Combine(folder, fileName);
        var stem = Path.Combine(folder, Path.GetFileNameWithoutExtension(fileName));
        BackupPath = stem + ".bak";
        TempPath = stem + ".tmp";
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>
    /// The values of the main file, else of the backup; null when neither is good. <paramref name="unusable"/>
    /// tells whether a copy was there but could not be used (it has been set aside, or waits to be).
    /// </summary>
    public Dictionary<string, int>? Load(out bool fromBackup, out bool unusable)
    {
        // Both are looked at, so that a damaged backup is set aside now rather than trusted later.
        var main = ReadCopy(MainPath);
        var backup = ReadCopy(BackupPath);
        unusable = main.Unusable || backup.Unusable;
        fromBackup = main.Values is null && backup.Values is not null;
        return main.Values ?? backup.Values;
    }

    /// <summary>The main file's values as they are on the disk now, for a writer that merges; null when it is missing or unusable.</summary>
    public Dictionary<string, int>? ReadMain() => ReadCopy(MainPath).Values;

    /// <summary>Writes the values durably; throws <see cref="IOException"/> saying which step failed.</summary>
    public void Write(IReadOnlyDictionary<string, int> values)
    {
        var step = $"create the folder {Folder}";
        try
        {
            SetAsideWaitingFiles();
            _files.CreateFolder(Folder);
            var temp = FreeTempPath();
            step = $"write {temp}";
            _files.WriteDurably(temp, SettingsFileFormat.Write(values));
            KeepPreviousAsBackup();
            step = $"rename {temp} to {MainPath}";
            _files.Replace(temp, MainPath);
            step = $"sync the folder {Folder}";
            _files.SyncFolder(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"could not {step}: {e.Message}", e);
        }
    }

    private StoredCopy ReadCopy(string path)
    {
        if (_files.Kind(path) == SlotKind.Missing) return StoredCopy.Missing;
        byte[] data;
        try
        {
            data = _files.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What could not be read may still hold the records: it is kept, never written over.
            SetAside(path, "unreadable", $"cannot read {path}: {e.Message}");
            return StoredCopy.Unreadable;
        }
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var problem = SettingsFileFormat.TryRead(data, values);
        if (problem is null) return new StoredCopy(values, false);
        SetAside(path, "damaged", $"{path} is damaged ({problem})");
        return StoredCopy.Unreadable;
    }

    private void SetAside(string path, string why, string problem)
    {
        try
        {
            var aside = MoveAside(path, why);
            _log.Error($"{_topic}: {problem}; set aside as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{_topic}: {problem} and could not be set aside: {e.Message}; it will not be written over");
            _waitingToSetAside.Add((path, why));
        }
    }

    private string MoveAside(string path, string why)
    {
        var stamp = _clock().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var stem = $"{path}.{why}-{stamp}";
        var aside = stem;
        for (var n = 1; _files.Kind(aside) != SlotKind.Missing; n++) aside = $"{stem}-{n}";
        _files.MoveAside(path, aside);
        return aside;
    }

    // The current file becomes the backup. When that rename is refused (an immutable backup, say) the new
    // values still go in: a save without a fresh backup beats a save that never happens.
    private void KeepPreviousAsBackup()
    {
        if (_files.Kind(MainPath) == SlotKind.Missing) return;
        try
        {
            SetAsideBlocker(BackupPath);
            _files.Replace(MainPath, BackupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{_topic}: could not keep the previous records as {BackupPath}: {e.Message}");
        }
    }

    /// <summary>A folder, a link or a device at a name the file is renamed onto is moved out of the way first.</summary>
    private void SetAsideBlocker(string path)
    {
        if (_files.Kind(path) != SlotKind.Other) return;
        var aside = MoveAside(path, "blocked");
        _log.Error($"{_topic}: {path} was not a records file; set aside as {aside}");
    }

    // A temporary file left by a kill is removed; anything else at the name is set aside, and when even
    // that fails the write goes to a fresh name beside it. The write itself creates the file exclusively,
    // so it never goes through whatever appears at the name in between.
    private string FreeTempPath()
    {
        for (var n = 0; n < TempNames; n++)
        {
            var temp = n == 0 ? TempPath : $"{TempPath}.{n}";
            try
            {
                if (_files.Kind(temp) == SlotKind.File) _files.Delete(temp);
                else SetAsideBlocker(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"{_topic}: {temp} is in the way and cannot be moved: {e.Message}");
            }
            if (_files.Kind(temp) == SlotKind.Missing) return temp;
        }
        throw new IOException($"every temporary name beside {MainPath} is taken");
    }

    // A damaged or unreadable file that could not be moved at load would be renamed over by the next
    // write; it has to be out of the way first, or the write does not happen.
    private void SetAsideWaitingFiles()
    {
        while (_waitingToSetAside.Count > 0)
        {
            var (path, why) = _waitingToSetAside[0];
            if (_files.Kind(path) != SlotKind.Missing)
            {
                var aside = MoveAside(path, why);
                _log.Info($"{_topic}: {why} {path} set aside as {aside}");
            }
            _waitingToSetAside.RemoveAt(0);
        }
    }
}
