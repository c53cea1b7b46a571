
namespace Tessera.Desktop.Tests.Support;

/// <summary>
/// Two pictures of one size compared square by square: a square differs when the mean of one of its colour
/// channels is further apart than the tolerance. Averaging over a square forgives the edge and blending
/// differences between the window and the software drawing, yet a different screen shows up at once.
/// </summary>
public static class SquareDifference
{
    public const int Cell = 20;
    public const double Tolerance = 24;

    /// <summary>
    /// How many whole squares differ, out of how many were compared: all of the picture, or only the squares
    /// lying wholly inside <paramref name="within"/> (screen pixels, origin bottom-left).
    /// </summary>
    public static (int Far, int Cells) Count(PngImage expected, PngImage actual, ScreenRect? within = null)
    {
        ArgumentNullException.ThrowIfNull(expected);
        ArgumentNullException.ThrowIfNull(actual);
        if ((expected.Width, expected.Height) != (actual.Width, actual.Height))
            throw new ArgumentException($"{actual.Width}x{actual.Height} against {expected.Width}x{expected.Height}", nameof(actual));
        var far = 0;
        var cells = 0;
        for (var y = 0; y + Cell <= expected.Height; y += Cell)
        {
            for (var x = 0; x + Cell <= expected.Width; x += Cell)
            {
                if (within is { } r && (x < r.X || y < r.Y || x + Cell > r.Right || y + Cell > r.Top)) continue;
                cells++;
                if (Distance(Mean(expected, x, y), Mean(actual, x, y)) > Tolerance) far++;
            }
        }
        return (far, cells);
    }

    private static (double R, double G, double B) Mean(PngImage image, int x0, int y0)
    {
        double r = 0, g = 0, b = 0;
        for (var y = y0; y < y0 + Cell; y++)
        {
            for (var x = x0; x < x0 + Cell; x++)
            {
                var p = image.At(x, y);
                (r, g, b) = (r + p.R, g + p.G, b + p.B);
            }
        }
        const double n = (double)Cell * Cell;
        return (r / n, g / n, b / n);
    }

    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
