namespace Tessera.Game;

/// <summary>How a run of the game should begin.</summary>
public sealed record GameStartOptions
{
    /// <summary>Open straight into the puzzle scene on this stage (1..36) instead of the title page.</summary>
    public int? Stage { get; init; }

    /// <summary>Open straight into free play on a puzzle of this picture file instead.</summary>
    public string? PicturePath { get; init; }

    /// <summary>With <see cref="PicturePath"/>: about how many pieces to cut it into.</summary>
    public int? Pieces { get; init; }

    /// <summary>The language asked for this run (a command line's), over the player's stored choice until the player chooses another.</summary>
    public SystemLanguage? Language { get; init; }
}
