namespace Tessera.Engine.Platform;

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

    /// <summary>A file or folder the player dropped onto the window, once each; null when there is none.</summary>
    string? TakeDroppedFile() => null;

    /// <summary>Asks the host to end the program after this frame.</summary>
    void Quit();

    /// <summary>Writes the frame being drawn to a PNG file at the given full path; the file may appear later.</summary>
    void CaptureScreen(string path);

    /// <summary>A full memory collection.</summary>
    void CollectMemory();
}
