using Tessera.Desktop.CommandLine;

namespace Tessera.Desktop.Hosting;

/// <summary>Everything the window needs to build the engine once the graphics device exists.</summary>
public sealed record WindowSetup
{
    public required LaunchOptions Options { get; init; }
    public required GameDefinition Game { get; init; }
    public required string ContentRoot { get; init; }
    public required string DataFolder { get; init; }
    public required ILog Log { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required IAudioDevice Audio { get; init; }
    public required bool SoundAvailable { get; init; }
    /// <summary>The system's own language, which the settings page's automatic choice follows.</summary>
    public required SystemLanguage Language { get; init; }

    /// <summary>The language the command line asked for this run, over the player's stored choice; null for automatic.</summary>
    public SystemLanguage? RunLanguage { get; init; }
    public required int Seed { get; init; }
    public required StartupTimeline Timeline { get; init; }

    /// <summary>Recorded input the window plays in place of the mouse and keyboard, when given.</summary>
    public InputScript? Replay { get; init; }
}
