using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Writes the animated picture of a finished solve on a worker, never inside a frame: the stage picture
/// and the board are read from their files there, the frames drawn and the file written beside the
/// result pictures, whole or not at all.
/// </summary>
public static class TimeLapseExport
{
    public const string FileName = "timelapse.png";

    public static Task<string> Start(SolveRecord record, IReadOnlyList<Mesh> meshes, ContentLibrary resources, int stage, IDataFiles files, string folder)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(files);
        // The board's size as the scene lays it out, asked for here on the frame's thread: the pixels read on
        // the worker are a smaller copy.
        var boardSide = resources.LoadPicture(ContentCatalog.GameBoard).Width;
        return Task.Run(() => Write(record, meshes, resources, stage, boardSide, files, folder));
    }

    private static string Write(SolveRecord record, IReadOnlyList<Mesh> meshes, ContentLibrary resources, int stage, float boardSide, IDataFiles files, string folder)
    {
        var picture = ReadPicture(resources, ContentCatalog.StagePicture(stage))
            ?? throw new IOException("the stage picture cannot be read for the time-lapse");
        var board = ReadPicture(resources, ContentCatalog.GameBoard);
        var (png, _, _) = TimeLapseRenderer.Animation(record, meshes, picture, board, boardSide);
        files.CreateFolder(folder);
        var path = Path.Combine(folder, FileName);
        files.ReplaceFile(path, png);
        return path;
    }

    // Read no larger than the animation's first size needs (half the file, for a third), so the two
    // pictures take a quarter of the memory they would whole.
    private static Picture? ReadPicture(ContentLibrary resources, string path)
    {
        if (resources.ReadPixels(path, TimeLapseRenderer.FirstScale) is not var (w, h, rgba)) return null;
        return new Picture(path, w, h) { Pixels = rgba };
    }
}
