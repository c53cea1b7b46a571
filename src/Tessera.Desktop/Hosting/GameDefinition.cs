using Tessera.Engine;

namespace Tessera.Desktop.Hosting;

/// <summary>What the desktop program needs to know about the game it runs.</summary>
public sealed record GameDefinition
{
    /// <summary>Registers the game's scenes with a new engine.</summary>
    public required Action<GameEngine> Register { get; init; }

    /// <summary>Prepares the start (the stage asked for, or null) and names the scene to boot.</summary>
    public required Func<GameEngine, int?, string> PrepareStart { get; init; }

    /// <summary>Every picture and sound resource path the game may load; all must exist before a window opens.</summary>
    public required IReadOnlyList<string> Pictures { get; init; }
    public required IReadOnlyList<string> Sounds { get; init; }

    /// <summary>Deletes every stored record.</summary>
    public required Action<ISettingsStore> ResetRecords { get; init; }
}
