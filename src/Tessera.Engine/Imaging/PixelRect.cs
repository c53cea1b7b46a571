namespace Tessera.Engine.Imaging;

/// <summary>A rectangle of whole pixels: its top left corner and its size.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>Part <paramref name="index"/> of <paramref name="parts"/> x <paramref name="parts"/> equal parts, row by row.</summary>
    public PixelRect Part(int index, int parts)
    {
        var (bx, by) = (index % parts, index / parts);
        var x0 = X + bx * Width / parts;
        var y0 = Y + by * Height / parts;
        return new PixelRect(x0, y0, X + (bx + 1) * Width / parts - x0, Y + (by + 1) * Height / parts - y0);
    }
}
