using Tessera.Game;

namespace Tessera.Desktop.Hosting;

/// <summary>What the desktop program needs to know about the game it runs.</summary>
public sealed record GameDefinition
{
    /// <summary>Starts the game on a new engine: its scenes registered and the first one loaded (as the command line asked).</summary>
    public required Action<GameEngine, GameStartOptions> Boot { get; init; }

    /// <summary>Every picture and sound resource path the game may load; all must exist before a window opens.</summary>
    public required IReadOnlyList<string> Pictures { get; init; }
    public required IReadOnlyList<string> Sounds { get; init; }

    /// <summary>The window's title, in the language the game shows now.</summary>
    public Func<GameEngine, string> WindowTitle { get; init; } = _ => "Tessera";

    /// <summary>Resource path of the window's icon picture, or null for the system's own.</summary>
    public string? WindowIcon { get; init; }

    /// <summary>Deletes every stored record.</summary>
    public required Action<ISettingsStore> ResetRecords { get; init; }
}
