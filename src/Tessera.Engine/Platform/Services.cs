namespace Tessera.Engine;

/// <summary>The persistent integer settings store: string keys, 32-bit values.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteAll();
}

/// <summary>The game's log.</summary>
public interface ILog
{
    void Info(string line);
    void Error(string line);
}

/// <summary>Uniform random integers.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);
}

/// <summary>A seedable random source; the same seed gives the same draws.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);
}

/// <summary>What the host does for the game outside the scene: links, quitting, captures, memory.</summary>
public interface IPlatform
{
    /// <summary>The per-user folder where the game keeps its files.</summary>
    string DataFolder { get; }

    /// <summary>The game's way to the files of its data folder; the disk itself unless a host stages otherwise.</summary>
    IDataFiles Files => DiskDataFiles.Instance;

    /// <summary>Hands an address to the system, which shows it outside the game.</summary>
    void OpenLink(string url);

    /// <summary>An address handed over earlier that the system could not open, once; null when there is none.</summary>
    string? TakeFailedLink() => null;

    /// <summary>Asks the host to end the program after this frame.</summary>
    void Quit();

    /// <summary>Writes the frame being drawn to a PNG file at the given full path; the file may appear later.</summary>
    void CaptureScreen(string path);

    /// <summary>A full memory collection.</summary>
    void CollectMemory();
}
