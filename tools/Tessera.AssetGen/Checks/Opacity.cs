namespace Tessera.AssetGen.Checks;

public readonly record struct OpacityResult(int SeeThrough, int FirstX, int FirstY)
{
    public bool Opaque => SeeThrough == 0;
}

/// <summary>
/// A stage picture is drawn over the board and the tray, so a pixel that is even slightly see-through shows them
/// through the picture. Every pixel must be fully opaque.
/// </summary>
public static class Opacity
{
    public static OpacityResult Measure(Pixels p)
    {
        var count = 0;
        int fx = -1, fy = -1;
        for (var y = 0; y < p.Height; y++)
        {
            for (var x = 0; x < p.Width; x++)
            {
                if (p.Alpha(x, y) == 255) continue;
                if (count == 0) (fx, fy) = (x, y);
                count++;
            }
        }
        return new OpacityResult(count, fx, fy);
    }
}
