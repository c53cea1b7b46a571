using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Writes the animated picture of a finished free-play solve on a worker, never inside a frame: the puzzle's
/// own copy of the picture is read there at the size the animation draws it, the moments drawn and the
/// file written in the data folder, whole or not at all.
/// </summary>
public static class TableAnimationExport
{
    public const string FileName = "timelapse-freeplay.png";

    public static Task<string> Start(TableSolve solve, GridCut cut, TableShapes shapes, TableBounds table, string pictureFile, IDataFiles files, string folder)
    {
        ArgumentNullException.ThrowIfNull(files);
        return Task.Run(() => Write(solve, cut, shapes, table, pictureFile, files, folder));
    }

    private static string Write(TableSolve solve, GridCut cut, TableShapes shapes, TableBounds table, string pictureFile, IDataFiles files, string folder)
    {
        // The first try draws the table at most this many pixels a picture pixel: no finer copy is needed.
        var scale = TableAnimation.FirstSide / MathF.Max(table.Width, table.Height);
        var rows = new HalvedRows(scale);
        PngDecoder.DecodeFileRows(pictureFile, rows);
        var picture = new Picture(pictureFile, rows.Width, rows.Height) { Pixels = rows.Rgba };
        var (png, _, _) = TableAnimation.Encode(solve, cut, shapes, table, picture);
        files.CreateFolder(folder);
        var path = Path.Combine(folder, FileName);
        files.ReplaceFile(path, png);
        return path;
    }

    /// <summary>
    /// Keeps a picture, as it is decoded row by row, halved as often as it stays at least as fine as the scale
    /// asked for: each pixel the mean of the block it covers (the puzzle's copy is opaque).
    /// </summary>
    private sealed class HalvedRows(float scale) : IPngRows
    {
        private int block = 1;
        private int[] sums = [];

        public int Width { get; private set; }
        public int Height { get; private set; }
        public byte[] Rgba { get; private set; } = [];

        public void Begin(int width, int height)
        {
            while (block * 2 * scale <= 1f && width / (block * 2) >= 1 && height / (block * 2) >= 1) block *= 2;
            Width = width / block;
            Height = height / block;
            Rgba = new byte[Width * Height * 4];
            sums = new int[Width * 4];
        }

        public void Row(int y, ReadOnlySpan<byte> rgba)
        {
            var outY = y / block;
            if (outY >= Height) return;
            for (var x = 0; x < Width * block; x++)
            {
                var o = x / block * 4;
                for (var c = 0; c < 4; c++) sums[o + c] += rgba[x * 4 + c];
            }
            if (y % block != block - 1) return;
            var count = block * block;
            var row = outY * Width * 4;
            for (var i = 0; i < sums.Length; i++)
            {
                Rgba[row + i] = (byte)((sums[i] + count / 2) / count);
                sums[i] = 0;
            }
        }
    }
}
