using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>A piece drawn once by the rasterizer, with its coverage, to be laid over frames anywhere.</summary>
public sealed class PieceSprite
{
    private readonly int _w;
    private readonly int _h;
    private readonly float _cx;
    private readonly float _cy;
    private readonly byte[] _rgba;

    private PieceSprite(int w, int h, float cx, float cy, byte[] rgba) => (_w, _h, _cx, _cy, _rgba) = (w, h, cx, cy, rgba);

    // Drawn as over black and over white: the difference is what the piece lets through, so its colour
    // and coverage come out exactly as the rasterizer blends them.
    public static PieceSprite Of(Mesh mesh, Picture stage, float scale)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in mesh.Vertices)
        {
            x0 = MathF.Min(x0, v.X);
            y0 = MathF.Min(y0, v.Y);
            x1 = MathF.Max(x1, v.X);
            y1 = MathF.Max(y1, v.Y);
        }
        var w = (int)MathF.Ceiling((x1 - x0) * scale) + 2;
        var h = (int)MathF.Ceiling((y1 - y0) * scale) + 2;
        var origin = new Vector2(1f - x0 * scale, 1f - y0 * scale);
        // Turned into the sprite where it lies: red, green and blue over black, then green over white.
        var rgba = SoftwareRasterizer.OverBlackAndWhite(w, h, mesh, stage, Color.White, origin, new Vector2(scale, scale));
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = 255 - (rgba[i + 3] - rgba[i + 1]);
            rgba[i + 3] = (byte)Math.Clamp(a, 0, 255);
            if (a <= 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }
            for (var c = 0; c < 3; c++) rgba[i + c] = (byte)Math.Clamp(rgba[i + c] * 255 / a, 0, 255);
        }
        return new PieceSprite(w, h, origin.X, h - origin.Y, rgba);
    }

    /// <summary>Lays the piece over a frame with its centre at a point of the frame, top-left origin.</summary>
    public void Lay(byte[] frame, int fw, int fh, float x, float y)
    {
        var left = (int)MathF.Round(x - _cx);
        var top = (int)MathF.Round(y - _cy);
        for (var sy = 0; sy < _h; sy++)
        {
            var fy = top + sy;
            if (fy < 0 || fy >= fh) continue;
            for (var sx = 0; sx < _w; sx++)
            {
                var fx = left + sx;
                if (fx < 0 || fx >= fw) continue;
                var s = (sy * _w + sx) * 4;
                var a = _rgba[s + 3];
                if (a == 0) continue;
                var d = (fy * fw + fx) * 4;
                for (var c = 0; c < 3; c++) frame[d + c] = (byte)((_rgba[s + c] * a + frame[d + c] * (255 - a) + 127) / 255);
            }
        }
    }
}
