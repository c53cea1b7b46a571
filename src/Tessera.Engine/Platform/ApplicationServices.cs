namespace Tessera.Engine.Platform;

/// <summary>The game's view of the program around it: its data folder, links, quitting, captures and memory.</summary>
public sealed class ApplicationServices(IPlatform platform, Action quitting)
{
    /// <summary>The per-user folder where the game keeps its records, log and pictures.</summary>
    public string PersistentDataPath => platform.DataFolder;

    /// <summary>The files of the data folder.</summary>
    public IDataFiles Files => platform.Files;

    public void OpenLink(string url) => platform.OpenLink(url);

    /// <summary>An address that the system could not open, heard at the start of this frame; null on most frames.</summary>
    public string? FailedLink { get; private set; }

    /// <summary>Takes in what the platform has heard since the last frame.</summary>
    internal void NewFrame()
    {
        FailedLink = platform.TakeFailedLink();
        DroppedFile = platform.TakeDroppedFile();
    }

    /// <summary>A file or folder dropped onto the window, heard at the start of this frame; null on most frames.</summary>
    public string? DroppedFile { get; private set; }

    /// <summary>Ends the program: the scene hears it first, then the platform closes.</summary>
    public void Quit()
    {
        quitting();
        platform.Quit();
    }

    /// <summary>Captures the frame being drawn into a PNG file named relative to the data folder.</summary>
    public void CaptureScreenshot(string fileName) => platform.CaptureScreen(Path.Combine(platform.DataFolder, fileName));

    /// <summary>Asks for a full memory collection.</summary>
    public void CollectMemory() => platform.CollectMemory();
}
