namespace Tessera.Game;

/// <summary>How a run of the game should begin.</summary>
public sealed record GameStartOptions
{
    /// <summary>Open straight into the puzzle scene on this stage (1..36) instead of the title page.</summary>
    public int? Stage { get; init; }
}
