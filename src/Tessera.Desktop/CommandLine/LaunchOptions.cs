/*
 * Carries the parsed command line from OptionParser to the rest of the run; it cannot change once
 * built, so the parser makes a copy with one value replaced for each option it reads.
 */
namespace Tessera.Desktop.CommandLine;

/// <summary>How the player asked the program to run; anything left null takes the desktop's default.</summary>
public sealed record LaunchOptions
{
    public bool ShowHelp { get; init; }
    /// <summary>
    /// Width and height come from the same --window value, so the parser sets both or neither.
    /// </summary>
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    public LanguageChoice Language { get; init; } = LanguageChoice.Auto;
    public string? DataDirectory { get; init; }
    public float? Dpi { get; init; }
    public int? Seed { get; init; }
    public int? Stage { get; init; }
    public string? PicturePath { get; init; }
    public int? Pieces { get; init; }
    public int? Frames { get; init; }
    public bool Stats { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ContentDirectory { get; init; }
    public string? ReplayPath { get; init; }
    public bool ResetRecords { get; init; }
    public bool AssumeYes { get; init; }
}
