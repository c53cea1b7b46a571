namespace Tessera.Engine.Core;

/// <summary>Everything a host hands the engine: the screen, content, sound, records, log and platform.</summary>
public sealed class EngineServices
{
    public required ScreenInfo Screen { get; init; }
    public required IContentSource Content { get; init; }
    public required IAudioDevice Audio { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required ILog Log { get; init; }
    public required IPlatform Platform { get; init; }
    public required IRandomSource Random { get; init; }

    /// <summary>True when the host's pointer is a touch screen rather than a mouse.</summary>
    public bool TouchScreen { get; init; }

    /// <summary>Where unfinished stages are kept; in memory unless the host gives a store on the disk.</summary>
    public IProgressStore Progress { get; init; } = new MemoryProgressStore();

    /// <summary>Full screen and the like, where the host has a window.</summary>
    public IWindowModes Window { get; init; } = new NoWindowModes();

    /// <summary>Reads the players' own pictures; a host without one refuses every file.</summary>
    public IPictureDecoder Pictures { get; init; } = NoPictureDecoder.Instance;
}
