using System.Globalization;

namespace Tessera.Engine;

/// <summary>
/// The game's records, kept in a small file in the data folder and written through on every change.
/// Each write goes to a temporary file that is flushed to the disk, the current file becomes the
/// backup, the temporary file is renamed in and the folder is synced, so a kill at any moment
/// leaves a good copy of either the old or the new records. A damaged file is set aside, never
/// overwritten; a write that fails is logged and the records stay in memory for the next write.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string DefaultFileName = "settings.dat";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly List<string> _waitingToSetAside = [];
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
        if (!_files.Exists(path)) return StoredCopy.Missing;
        byte[] data;
        try
        {
            data = _files.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings: cannot read {path}: {e.Message}");
            return StoredCopy.Unreadable;
        }
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var problem = SettingsFileFormat.TryRead(data, values);
        if (problem is null) return new StoredCopy(values, false);
        SetAside(path, problem);
        return StoredCopy.Unreadable;
    }

    private void SetAside(string path, string problem)
    {
        try
        {
            var aside = MoveAside(path);
            _log.Error($"settings: {path} is damaged ({problem}); set aside as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings: {path} is damaged ({problem}) and could not be set aside: {e.Message}");
            _waitingToSetAside.Add(path);
        }
    }

    private string MoveAside(string path)
    {
        var stamp = _clock().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var stem = $"{path}.damaged-{stamp}";
        var aside = stem;
        for (var n = 1; _files.Exists(aside); n++) aside = $"{stem}-{n}";
        _files.MoveAside(path, aside);
        return aside;
    }

    private void Save()
    {
        try
        {
            SetAsideWaitingFiles();
            _files.CreateFolder(Folder);
            _files.WriteDurably(TempPath, SettingsFileFormat.Write(_values));
            if (_files.Exists(MainPath)) _files.Replace(MainPath, BackupPath);
            _files.Replace(TempPath, MainPath);
            _files.SyncFolder(Folder);
            IsSaved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsSaved = false;
            _log.Error($"settings: could not save {MainPath}: {e.Message}");
        }
    }

    // A damaged file that could not be moved at load would be renamed over by the next write;
    // it has to be out of the way first, or the write does not happen.
    private void SetAsideWaitingFiles()
    {
        while (_waitingToSetAside.Count > 0)
        {
            var path = _waitingToSetAside[0];
            if (_files.Exists(path))
            {
                var aside = MoveAside(path);
                _log.Info($"settings: damaged {path} set aside as {aside}");
            }
            _waitingToSetAside.RemoveAt(0);
        }
    }
}
