namespace Tessera.Engine.Persistence;

/// <summary>
/// States of unfinished play on the disk, one file per name ("resume-NAME.dat" in the data folder), each
/// written by the same <see cref="DurableFile"/> as the records: a temporary file flushed to the disk, the
/// old copy kept as the backup, a rename and a folder sync, so that a kill leaves either the newest state
/// or the one before it. A write only writes: the copies on the disk are read when a state is resumed,
/// never to write the next one. A single background worker does the writing; the frame that saves only
/// hands its state over. A write that fails (a full disk) is tried again a few seconds later, unless a newer
/// state of the name came meanwhile, and once more by <see cref="Flush"/> when the program ends.
/// </summary>
public sealed class FileProgressStore : IProgressStore
{
    private const string Prefix = "resume-";
    private const string Extension = ".dat";

    private readonly object _gate = new();
    private readonly ILog _log;
    private readonly HashSet<string> _kept = new(StringComparer.Ordinal);
    // Waiting work by name: a state to write, or null to drop. Only the latest of each name waits.
    private readonly Dictionary<string, Dictionary<string, int>?> _waiting = new(StringComparer.Ordinal);
    private readonly Queue<string> _order = new();
    // Work whose write failed, by name, until it is tried again.
    private readonly Dictionary<string, Dictionary<string, int>?> _failed = new(StringComparer.Ordinal);
    // Names whose failure has been said once on the terminal; later failures go to the log file only.
    private readonly HashSet<string> _toldFailing = new(StringComparer.Ordinal);
    private readonly ISettingsFiles _files;
    private readonly Timer _retry;
    private bool _working;

    /// <summary>How long a failed write waits before it is tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    public FileProgressStore(string folder, ILog log)
        : this(folder, log, new DiskSettingsFiles())
    {
    }

    internal FileProgressStore(string folder, ILog log, ISettingsFiles files)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _files = files;
        _retry = new Timer(_ => RetryFailed());
        Folder = Path.GetFullPath(folder);
        if (!Directory.Exists(Folder)) return;
        foreach (var file in Directory.EnumerateFiles(Folder, Prefix + "*"))
        {
            var name = Path.GetFileName(file);
            if (name.EndsWith(Extension, StringComparison.Ordinal) || name.EndsWith(".bak", StringComparison.Ordinal))
                _kept.Add(name[Prefix.Length..name.LastIndexOf('.')]);
        }
    }

    public string Folder { get; }

    /// <summary>Writes done by the worker so far.</summary>
    public int Writes => Volatile.Read(ref _writes);

    private int _writes;

    /// <summary>The state's summary for the log: its plain keys (version, stage, clock, drops ...), not the pieces.</summary>
    private static string Describe(Dictionary<string, int> state) =>
        string.Join(", ", state.Where(p => !p.Key.Contains('.', StringComparison.Ordinal)).OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value}"));

    public string PathOf(string name) => Path.Combine(Folder, Prefix + name + Extension);

    public IReadOnlyDictionary<string, int>? Read(string name)
    {
        lock (_gate)
        {
            if (_waiting.TryGetValue(name, out var waiting)) return waiting is null ? null : new Dictionary<string, int>(waiting, StringComparer.Ordinal);
            if (!_kept.Contains(name)) return null;
        }
        Flush();
        var values = FileOf(name).Load(out _, out _);
        if (values is { Count: > 0 }) return values;
        lock (_gate) _kept.Remove(name);
        return null;
    }

    public void Save(string name, IReadOnlyDictionary<string, int> state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Enqueue(name, new Dictionary<string, int>(state, StringComparer.Ordinal));
    }

    public void Drop(string name) => Enqueue(name, null);

    public bool Has(string name)
    {
        lock (_gate) return _kept.Contains(name);
    }

    public void SetAside(string name, string reason)
    {
        Flush();
        lock (_gate) _kept.Remove(name);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        foreach (var path in FilesOf(name))
        {
            if (!File.Exists(path)) continue;
            var aside = $"{path}.unusable-{stamp}";
            try
            {
                File.Move(path, aside, overwrite: false);
                _log.Error($"progress: {path} cannot be resumed ({reason}); set aside as {aside}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"progress: {path} cannot be resumed ({reason}) and could not be set aside: {e.Message}");
            }
        }
    }

    public void Flush()
    {
        WaitForTheWorker();
        // One more try for what failed, since the program may be about to end; it is not repeated here.
        if (RetryFailed()) WaitForTheWorker();
    }

    private void WaitForTheWorker()
    {
        lock (_gate)
        {
            while (_working) Monitor.Wait(_gate);
        }
    }

    /// <summary>Hands failed work back to the worker, unless newer work of the same name waits; true when there was some.</summary>
    private bool RetryFailed()
    {
        List<(string Name, Dictionary<string, int>? State)> again;
        lock (_gate)
        {
            again = [.. _failed.Where(f => !_waiting.ContainsKey(f.Key)).Select(f => (f.Key, f.Value))];
            _failed.Clear();
        }
        foreach (var (name, state) in again) Enqueue(name, state, keepsTheName: false);
        return again.Count > 0;
    }

    private void Enqueue(string name, Dictionary<string, int>? state, bool keepsTheName = true)
    {
        lock (_gate)
        {
            _failed.Remove(name);
            if (keepsTheName && state is null) _kept.Remove(name);
            else if (keepsTheName) _kept.Add(name);
            if (!_waiting.ContainsKey(name)) _order.Enqueue(name);
            _waiting[name] = state;
            if (_working) return;
            _working = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    // The one worker: it takes the latest state of the name that has waited longest, writes it, and goes on
    // until nothing waits. A save asked for meanwhile replaces what waits, never what is being written.
    private void Drain()
    {
        while (true)
        {
            string name;
            Dictionary<string, int>? state;
            lock (_gate)
            {
                if (_order.Count == 0)
                {
                    _working = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                name = _order.Dequeue();
                state = _waiting[name];
                _waiting.Remove(name);
            }
            Write(name, state);
        }
    }

    private void Write(string name, Dictionary<string, int>? state)
    {
        try
        {
            if (state is null)
            {
                DeleteFiles(name);
                _log.Info($"progress: dropped {name}");
            }
            else
            {
                // Said before the write, so that the log of a run cut off by a kill tells what was on its way.
                _log.Info($"progress: writing {name} ({Describe(state)})");
                FileOf(name).Write(state);
            }
            Interlocked.Increment(ref _writes);
            lock (_gate) _toldFailing.Remove(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool told;
            lock (_gate)
            {
                if (!_waiting.ContainsKey(name)) _failed[name] = state;
                told = !_toldFailing.Add(name);
            }
            var line = $"progress: could not write {PathOf(name)}: {e.Message}; trying again in a while";
            if (told) _log.Info(line);
            else _log.Error(line);
            _retry.Change(RetryInterval, Timeout.InfiniteTimeSpan);
        }
    }

    private DurableFile FileOf(string name) =>
        new(Folder, Prefix + name + Extension, "progress", _files, _log, () => DateTimeOffset.UtcNow);

    private void DeleteFiles(string name)
    {
        foreach (var path in FilesOf(name))
        {
            if (File.Exists(path)) File.Delete(path);
        }
    }

    private string[] FilesOf(string name)
    {
        var stem = Path.Combine(Folder, Prefix + name);
        return [stem + Extension, stem + ".bak", stem + ".tmp"];
    }
}
