
namespace Tessera.Desktop.Tests.Support;

/// <summary>A progress store in memory that keeps every state saved, in order.</summary>
public sealed class RecordingProgressStore : IProgressStore
{
    private readonly MemoryProgressStore _inner = new();

    public List<IReadOnlyDictionary<string, int>> Saved { get; } = [];

    /// <summary>Tells the frame a save happens in; the first one is kept.</summary>
    public Func<long>? SavedAt { get; set; }

    public long FirstSaveFrame { get; private set; }

    public IReadOnlyDictionary<string, int>? Read(string name) => _inner.Read(name);

    public void Save(string name, IReadOnlyDictionary<string, int> state)
    {
        _inner.Save(name, state);
        Saved.Add(new Dictionary<string, int>(state, StringComparer.Ordinal));
        if (Saved.Count == 1) FirstSaveFrame = SavedAt?.Invoke() ?? 0;
    }

    public void Drop(string name) => _inner.Drop(name);

    public bool Has(string name) => _inner.Has(name);

    public void SetAside(string name, string reason) => _inner.SetAside(name, reason);

    public void Flush() => _inner.Flush();
}
