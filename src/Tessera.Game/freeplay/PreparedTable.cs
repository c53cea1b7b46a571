using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>Everything a table needs, made on a worker: the puzzle with its pieces laid out, their shapes, and the picture's saved copy.</summary>
public sealed class PreparedTable
{
    public required string Id { get; init; }
    public required SavedPuzzle About { get; init; }
    public required JigsawPuzzle Puzzle { get; init; }
    public required TableShapes Shapes { get; init; }
    public required string PictureFile { get; init; }
    public required int PictureWidth { get; init; }
    public required int PictureHeight { get; init; }
    public double Seconds { get; init; }

    /// <summary>When the player asked for this table (a <see cref="System.Diagnostics.Stopwatch"/> timestamp), to tell how long it took.</summary>
    public long Asked { get; private set; }

    public PreparedTable AskedAt(long timestamp)
    {
        Asked = timestamp;
        return this;
    }
}
