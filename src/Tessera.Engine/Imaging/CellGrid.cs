namespace Tessera.Engine.Imaging;

/// <summary>
/// The cut of a picture into <see cref="Columns"/> x <see cref="Rows"/> equal cells, numbered row by row from the
/// top left. Cell edges fall on whole pixels: where the picture does not divide evenly, the cells differ by a pixel.
/// </summary>
public readonly record struct CellGrid
{
    public CellGrid(int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        Columns = columns;
        Rows = rows;
    }

    public int Columns { get; }
    public int Rows { get; }
    public int Count => Columns * Rows;

    /// <summary>The pixels of <paramref name="cell"/> in a picture of the given size.</summary>
    public PixelRect Bounds(int cell, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cell);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(cell, Count);
        var (col, row) = (cell % Columns, cell / Columns);
        var x0 = (int)((long)col * width / Columns);
        var y0 = (int)((long)row * height / Rows);
        var x1 = (int)((long)(col + 1) * width / Columns);
        var y1 = (int)((long)(row + 1) * height / Rows);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
