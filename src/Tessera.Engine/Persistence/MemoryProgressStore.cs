namespace Tessera.Engine.Persistence;

/// <summary>States of unfinished play kept in memory only, for a run that writes nothing to the disk.</summary>
public sealed class MemoryProgressStore : IProgressStore
{
    private readonly Dictionary<string, Dictionary<string, int>> _states = new(StringComparer.Ordinal);

    /// <summary>The names set aside so far, with the reason given.</summary>
    public List<(string Name, string Reason)> SetAsideStates { get; } = [];

    /// <summary>How many saves were asked for.</summary>
    public int Saves { get; private set; }

    /// <summary>The name of every save asked for, in order.</summary>
    public List<string> SavedNames { get; } = [];

    public IReadOnlyDictionary<string, int>? Read(string name) =>
        _states.TryGetValue(name, out var state) ? new Dictionary<string, int>(state, StringComparer.Ordinal) : null;

    public void Save(string name, IReadOnlyDictionary<string, int> state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _states[name] = new Dictionary<string, int>(state, StringComparer.Ordinal);
        Saves++;
        SavedNames.Add(name);
    }

    public void Drop(string name) => _states.Remove(name);

    public bool Has(string name) => _states.ContainsKey(name);

    public void SetAside(string name, string reason)
    {
        _states.Remove(name);
        SetAsideStates.Add((name, reason));
    }

    public void Flush()
    {
    }
}
