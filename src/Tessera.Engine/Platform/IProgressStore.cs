namespace Tessera.Engine.Platform;

/// <summary>
/// Durable states of unfinished play, one named state each, as whole numbers by key. Saving and dropping
/// never wait for the disk: they happen in the background, one write at a time, and when several saves
/// of a name wait, only the last is written.
/// </summary>
public interface IProgressStore
{
    /// <summary>The state saved under the name, or null when there is none (a damaged copy is set aside first).</summary>
    IReadOnlyDictionary<string, int>? Read(string name);

    /// <summary>Keeps a copy of the state: the caller may change its dictionary afterwards.</summary>
    void Save(string name, IReadOnlyDictionary<string, int> state);

    void Drop(string name);

    /// <summary>True while a state is kept under the name, counting saves not yet written.</summary>
    bool Has(string name);

    /// <summary>Moves a state the game cannot use out of the way, keeping it for a look, and says why in the log.</summary>
    void SetAside(string name, string reason);

    /// <summary>Waits until every save and drop asked for so far is on the disk.</summary>
    void Flush();
}
