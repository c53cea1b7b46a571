using System.Globalization;

namespace Tessera.Engine.Persistence;

/// <summary>
/// The game's records, kept in a small file in the data folder and written through on every change.
/// Each write goes to a temporary file that is flushed to the disk, the current file becomes the
/// backup, the temporary file is renamed in and the folder is synced, so a kill at any moment
/// leaves a good copy of either the old or the new records. A damaged or unreadable file is set
/// aside, never overwritten; a write that fails is logged and the records stay in memory for the
/// next write.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string DefaultFileName = "settings.dat";

    /// <summary>The largest records file read: far above what the game writes, far below what could hurt.</summary>
    public const long LimitBytes = 1024 * 1024;

    private const int TempNames = 8;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly List<(string Path, string Why)> _waitingToSetAside = [];
    private readonly ISettingsFiles _files;
    private readonly ILog _log;
    private readonly Func<DateTimeOffset> _clock;

    public FileSettingsStore(string folder, ILog log, string fileName = DefaultFileName)
        : this(folder, log, fileName, new DiskSettingsFiles(), () => DateTimeOffset.UtcNow)
    {
    }

    internal FileSettingsStore(string folder, ILog log, string fileName, ISettingsFiles files, Func<DateTimeOffset> clock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(fileName);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _files = files;
        _clock = clock;
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, fileName);
        var stem = Path.Combine(Folder, Path.GetFileNameWithoutExtension(fileName));
        BackupPath = stem + ".bak";
        TempPath = stem + ".tmp";
        Load();
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>Whether the records in memory are the ones on the disk; false after a failed write until one succeeds.</summary>
    public bool IsSaved { get; private set; }

    /// <summary>What the last failed write could not do, or null after a write that succeeded.</summary>
    public string? LastError { get; private set; }

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (IsSaved && _values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
        // A second write turns the backup empty too, so damage to the main file later cannot bring
        // back records the player chose to wipe.
        if (IsSaved) Save();
    }

    private void Load()
    {
        var main = ReadCopy(MainPath);
        var backup = ReadCopy(BackupPath);
        if (main.Values is not null)
        {
            Adopt(main.Values);
            IsSaved = true;
        }
        else if (backup.Values is not null)
        {
            Adopt(backup.Values);
            _log.Info($"settings: loaded the last good copy {BackupPath}");
        }
        else if (main.Unusable || backup.Unusable)
        {
            _log.Error($"settings: no good copy of the records in {Folder}; starting from defaults");
        }
    }

    private void Adopt(Dictionary<string, int> values)
    {
        foreach (var (key, value) in values) _values[key] = value;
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
            _log.Error($"settings: {problem}; set aside as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings: {problem} and could not be set aside: {e.Message}; it will not be written over");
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

    private void Save()
    {
        var step = $"create the folder {Folder}";
        try
        {
            SetAsideWaitingFiles();
            _files.CreateFolder(Folder);
            var temp = FreeTempPath();
            step = $"write {temp}";
            _files.WriteDurably(temp, SettingsFileFormat.Write(_values));
            KeepPreviousAsBackup();
            step = $"rename {temp} to {MainPath}";
            _files.Replace(temp, MainPath);
            step = $"sync the folder {Folder}";
            _files.SyncFolder(Folder);
            IsSaved = true;
            LastError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsSaved = false;
            LastError = $"could not {step}: {e.Message}";
            _log.Error($"settings: could not save {MainPath}: could not {step}: {e.Message}; the records are kept for the next write");
        }
    }

    // The current file becomes the backup. When that rename is refused (an immutable backup, say) the new
    // records still go in: a save without a fresh backup beats a save that never happens.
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
            _log.Error($"settings: could not keep the previous records as {BackupPath}: {e.Message}");
        }
    }

    /// <summary>A folder, a link or a device at a name the store renames onto is moved out of the way first.</summary>
    private void SetAsideBlocker(string path)
    {
        if (_files.Kind(path) != SlotKind.Other) return;
        var aside = MoveAside(path, "blocked");
        _log.Error($"settings: {path} was not a records file; set aside as {aside}");
    }

    // A temporary file left by a kill is removed; anything else at the name is set aside, and when even
    // that fails the write goes to a fresh name beside it.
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
                _log.Error($"settings: {temp} is in the way and cannot be moved: {e.Message}");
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
                _log.Info($"settings: {why} {path} set aside as {aside}");
            }
            _waitingToSetAside.RemoveAt(0);
        }
    }

    /// <summary>Every value held, as a copy.</summary>
    internal Dictionary<string, int> Snapshot() => new(_values, StringComparer.Ordinal);

    /// <summary>Puts these values in place of all held ones and writes them once, the way every change is written.</summary>
    internal void ReplaceAll(IReadOnlyDictionary<string, int> values)
    {
        _values.Clear();
        foreach (var (key, value) in values) _values[key] = value;
        Save();
    }
}
