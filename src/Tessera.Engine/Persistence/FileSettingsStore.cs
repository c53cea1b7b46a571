namespace Tessera.Engine.Persistence;

/// <summary>
/// The game's records, kept in a small file in the data folder and written through on every change, the
/// durable way of <see cref="DurableFile"/>: a kill at any moment leaves a good copy of either the old or
/// the new records, and a damaged or unreadable file is set aside, never overwritten. Each write starts
/// from the file as it is on the disk and puts only this copy's changes on it, so that whatever another
/// writer put there is kept. A write that fails (a full disk) keeps its changes waiting, to be written by
/// the next change, by <see cref="RetryIfDue"/> a few seconds on, or by <see cref="SavePending"/> at exit.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string DefaultFileName = "settings.dat";

    /// <summary>The largest records file read: far above what the game writes, far below what could hurt.</summary>
    public const long LimitBytes = 1024 * 1024;

    /// <summary>How long a failed write waits before it is tried again without a new change.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    // The changes not yet on the disk; with a delete of every key they replace the file's values outright.
    private readonly Dictionary<string, int> _pending = new(StringComparer.Ordinal);
    private readonly DurableFile _file;
    private readonly ILog _log;
    private readonly Func<DateTimeOffset> _clock;
    private bool _replaceAll;
    private DateTimeOffset _failedAt;

    public FileSettingsStore(string folder, ILog log, string fileName = DefaultFileName)
        : this(folder, log, fileName, new DiskSettingsFiles(), () => DateTimeOffset.UtcNow)
    {
    }

    internal FileSettingsStore(string folder, ILog log, string fileName, ISettingsFiles files, Func<DateTimeOffset> clock)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(fileName);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _clock = clock;
        _file = new DurableFile(Path.GetFullPath(folder), fileName, "settings", files, _log, clock);
        Load();
    }

    public string Folder => _file.Folder;
    public string MainPath => _file.MainPath;
    public string BackupPath => _file.BackupPath;
    public string TempPath => _file.TempPath;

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

    public void SetInt(string key, int value) => SetInts([(key, value)]);

    /// <summary>Sets every value and writes them in one durable write: all of them reach the disk, or none.</summary>
    public void SetInts(IReadOnlyList<(string Key, int Value)> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var changed = false;
        foreach (var (key, value) in values)
        {
            ArgumentNullException.ThrowIfNull(key);
            if (_values.TryGetValue(key, out var old) && old == value && !_pending.ContainsKey(key)) continue;
            _values[key] = value;
            _pending[key] = value;
            changed = true;
        }
        if (changed || !IsSaved) Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        _pending.Clear();
        _replaceAll = true;
        Save();
        if (!IsSaved) return;
        // A second write turns the backup empty too, so damage to the main file later cannot bring
        // back records the player chose to wipe.
        _replaceAll = true;
        Save();
    }

    /// <summary>Writes waiting changes again once <see cref="RetryInterval"/> has passed since the last failure; cheap when nothing waits.</summary>
    public void RetryIfDue()
    {
        // Only a write that failed is tried again: records merely loaded from the backup wait for a change.
        if (LastError is null || _clock() - _failedAt < RetryInterval) return;
        Save();
    }

    /// <summary>Writes waiting changes now (the program is ending); true when no write is left failed.</summary>
    public bool SavePending()
    {
        if (LastError is not null) Save();
        return LastError is null;
    }

    private void Load()
    {
        var values = _file.Load(out var fromBackup, out var unusable);
        if (values is not null)
        {
            foreach (var (key, value) in values) _values[key] = value;
            IsSaved = !fromBackup;
            if (fromBackup) _log.Info($"settings: loaded the last good copy {BackupPath}");
        }
        else if (unusable)
        {
            _log.Error($"settings: no good copy of the records in {Folder}; starting from defaults");
        }
        // Nothing on the disk yet is the same as everything saved. After a fall back to the backup, or
        // with no good copy at all, the next write puts the whole of what is held back as the main file.
        if (values is null && !unusable) IsSaved = true;
        if (!IsSaved) _replaceAll = true;
    }

    private void Save()
    {
        try
        {
            var merged = _replaceAll ? null : _file.ReadMain();
            if (merged is null) _file.Write(_values);
            else
            {
                foreach (var (key, value) in _pending) merged[key] = value;
                _file.Write(merged);
                _values.Clear();
                foreach (var (key, value) in merged) _values[key] = value;
            }
            _pending.Clear();
            _replaceAll = false;
            if (LastError is not null) _log.Info($"settings: saved {MainPath} again");
            IsSaved = true;
            LastError = null;
        }
        catch (IOException e)
        {
            // Said once where the player sees it; the tries after it, every few seconds, go to the log file only.
            var line = $"settings: could not save {MainPath}: {e.Message}; the records are kept for the next write";
            if (LastError is null) _log.Error(line);
            else _log.Info(line);
            IsSaved = false;
            LastError = e.Message;
            _failedAt = _clock();
        }
    }
}
