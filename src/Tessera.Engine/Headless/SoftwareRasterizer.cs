using System.Buffers;
using System.Numerics;

namespace Tessera.Engine.Headless;

/// <summary>
/// Draws a frame's drawing into RGBA pixels on the CPU, for captures without a GPU: the clear colour, then
/// every command back to front. Quads are textured with bilinear sampling and soft edges; meshes are
/// filled triangle by triangle with 4 x 4 samples per pixel, so piece outlines come out smooth. Colours are
/// tinted by the command's colour and blended "over" with straight alpha. The result is opaque, top row first.
/// </summary>
public static class SoftwareRasterizer
{
    // Samples per pixel side for mesh edges.
    private const int Grid = 4;
    private const int Samples = Grid * Grid;

    public static byte[] Render(DrawList drawing)
    {
        var w = drawing.ScreenWidth;
        var h = drawing.ScreenHeight;
        // Working colour is kept in floats, bottom row first (screen y up), and converted once at the end.
        var target = new float[w * h * 3];
        Clear(target, drawing.ClearColor);
        var screen = new ScreenRect(0, 0, w, h);
        foreach (var command in drawing.Commands)
        {
            var bounds = command.Clip is { } clip ? screen.Intersect(clip) : screen;
            if (bounds.Width <= 0 || bounds.Height <= 0) continue;
            var texture = PixelsOf(command.Picture);
            if (command.Mesh is { } mesh) DrawMesh(target, w, bounds, command, mesh, texture);
            else DrawQuad(target, w, bounds, command, texture);
        }
        return ToBytes(target, w, h);
    }

    /// <summary>The picture's straight-alpha pixels, decoded from its file once and kept on the picture.</summary>
    private static Picture? PixelsOf(Picture? picture)
    {
        if (picture is null) return null;
        if (picture.Pixels is null && picture.HostData is string file && File.Exists(file))
        {
            picture.Pixels = PngDecoder.DecodeFile(file).Rgba;
        }
        return picture.Pixels is null ? null : picture;
    }

    private static void Clear(float[] target, Color colour)
    {
        for (var i = 0; i < target.Length; i += 3)
        {
            target[i] = colour.r;
            target[i + 1] = colour.g;
            target[i + 2] = colour.b;
        }
    }

    private static void DrawQuad(float[] target, int w, ScreenRect bounds, in DrawCommand command, Picture? texture)
    {
        var rect = command.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var area = rect.Intersect(bounds);
        if (area.Width <= 0 || area.Height <= 0) return;
        var x0 = (int)MathF.Floor(area.X);
        var x1 = (int)MathF.Ceiling(area.Right);
        var y0 = (int)MathF.Floor(area.Y);
        var y1 = (int)MathF.Ceiling(area.Top);
        for (var y = y0; y < y1; y++)
        {
            var coverY = Overlap(y, area.Y, area.Top);
            var v = 1f - (y + 0.5f - rect.Y) / rect.Height;
            for (var x = x0; x < x1; x++)
            {
                var coverage = coverY * Overlap(x, area.X, area.Right);
                if (coverage <= 0f) continue;
                var u = (x + 0.5f - rect.X) / rect.Width;
                Blend(target, (y * w + x) * 3, Shade(texture, u, v, command.Color), coverage);
            }
        }
    }

    /// <summary>How much of the pixel span [p, p + 1) lies within [lo, hi].</summary>
    private static float Overlap(int p, float lo, float hi) => Math.Clamp(Math.Min(p + 1, hi) - Math.Max(p, lo), 0f, 1f);

    private static void DrawMesh(float[] target, int w, ScreenRect bounds, in DrawCommand command, Mesh mesh, Picture? texture)
    {
        var into = new BlendInto(target, w);
        VisitMesh(bounds, command, mesh, texture, ref into);
    }

    /// <summary>What a mesh's drawing does with each pixel it touches: its tinted colour and how much of the pixel it covers.</summary>
    private interface IMeshPixels
    {
        void Pixel(int x, int y, Vector4 colour, float coverage);
    }

    private readonly struct BlendInto(float[] target, int w) : IMeshPixels
    {
        public void Pixel(int x, int y, Vector4 colour, float coverage) => Blend(target, (y * w + x) * 3, colour, coverage);
    }

    private static void VisitMesh<TPixels>(ScreenRect bounds, in DrawCommand command, Mesh mesh, Picture? texture, ref TPixels pixels)
        where TPixels : struct, IMeshPixels
    {
        var points = ArrayPool<Vector2>.Shared.Rent(mesh.Vertices.Length);
        for (var i = 0; i < mesh.Vertices.Length; i++) points[i] = command.Origin + mesh.Vertices[i] * command.Scale;
        if (!MeshBox(points.AsSpan(0, mesh.Vertices.Length), bounds, out var x0, out var y0, out var x1, out var y1))
        {
            ArrayPool<Vector2>.Shared.Return(points);
            return;
        }
        // Samples are gathered over the whole mesh first, so the shared edges of its triangles leave no seams.
        // The sums are borrowed: a picture drawn piece by piece (the time-lapse's) would otherwise leave a
        // pair of them behind for every piece.
        var boxW = x1 - x0;
        var length = boxW * (y1 - y0);
        var counts = ArrayPool<int>.Shared.Rent(length);
        var uvSums = ArrayPool<Vector2>.Shared.Rent(length);
        Array.Clear(counts, 0, length);
        Array.Clear(uvSums, 0, length);
        var tris = mesh.Triangles;
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            var tri = new Triangle(points[tris[t]], points[tris[t + 1]], points[tris[t + 2]],
                UvAt(mesh, tris[t]), UvAt(mesh, tris[t + 1]), UvAt(mesh, tris[t + 2]));
            SampleTriangle(tri, bounds, x0, y0, x1, y1, counts, uvSums);
        }
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var k = (y - y0) * boxW + x - x0;
                if (counts[k] == 0) continue;
                var uv = uvSums[k] / counts[k];
                var coverage = Math.Min(counts[k], Samples) / (float)Samples;
                pixels.Pixel(x, y, Shade(texture, uv.X, uv.Y, command.Color), coverage);
            }
        }
        ArrayPool<int>.Shared.Return(counts);
        ArrayPool<Vector2>.Shared.Return(uvSums);
        ArrayPool<Vector2>.Shared.Return(points);
    }

    /// <summary>
    /// A mesh drawn alone into a w x h picture of its own, as <see cref="Render"/> would draw it once over a black
    /// and once over a white clear, in one pass: each pixel's red, green and blue over black, then its green
    /// over white, top row first. What the two differ by is what the mesh lets through, so a sprite made from
    /// them blends exactly as the rasterizer does.
    /// </summary>
    public static byte[] OverBlackAndWhite(int w, int h, Mesh mesh, Picture? picture, Color tint, Vector2 origin, Vector2 scale)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var command = new DrawCommand(picture, tint, default, mesh, origin, scale, null);
        // Nothing drawn: black over black, white over white.
        var pixels = new byte[w * h * 4];
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        var into = new OverBlackAndWhitePixels(pixels, w, h);
        VisitMesh(new ScreenRect(0, 0, w, h), command, mesh, PixelsOf(picture), ref into);
        return pixels;
    }

    private readonly struct OverBlackAndWhitePixels(byte[] pixels, int w, int h) : IMeshPixels
    {
        // The same sums as Blend's over a clear of 0 and of 1, so each byte comes out as Render's would.
        public void Pixel(int x, int y, Vector4 colour, float coverage)
        {
            var a = Math.Clamp(colour.W * coverage, 0f, 1f);
            if (a <= 0f) return;
            var i = ((h - 1 - y) * w + x) * 4;
            pixels[i] = ToByte(colour.X * a + 0f * (1f - a));
            pixels[i + 1] = ToByte(colour.Y * a + 0f * (1f - a));
            pixels[i + 2] = ToByte(colour.Z * a + 0f * (1f - a));
            pixels[i + 3] = ToByte(colour.Y * a + 1f * (1f - a));
        }
    }

    private static Vector2 UvAt(Mesh mesh, int index) => index < mesh.Uvs.Length ? mesh.Uvs[index] : Vector2.Zero;

    private static bool MeshBox(ReadOnlySpan<Vector2> points, ScreenRect bounds, out int x0, out int y0, out int x1, out int y1)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        x0 = (int)MathF.Floor(Math.Max(min.X, bounds.X));
        y0 = (int)MathF.Floor(Math.Max(min.Y, bounds.Y));
        x1 = (int)MathF.Ceiling(Math.Min(max.X, bounds.Right));
        y1 = (int)MathF.Ceiling(Math.Min(max.Y, bounds.Top));
        return points.Length > 0 && x1 > x0 && y1 > y0;
    }

    private readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C, Vector2 UvA, Vector2 UvB, Vector2 UvC)
    {
        public float Area => Edge(A, B, C);
    }

    /// <summary>Twice the signed area of (a, b, p): which side of the line a-b the point p lies on.</summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static void SampleTriangle(in Triangle tri, ScreenRect bounds, int bx0, int by0, int bx1, int by1, int[] counts, Vector2[] uvSums)
    {
        var area = tri.Area;
        if (MathF.Abs(area) < 1e-6f) return;
        var x0 = Math.Max(bx0, (int)MathF.Floor(MathF.Min(tri.A.X, MathF.Min(tri.B.X, tri.C.X))));
        var x1 = Math.Min(bx1, (int)MathF.Ceiling(MathF.Max(tri.A.X, MathF.Max(tri.B.X, tri.C.X))));
        var y0 = Math.Max(by0, (int)MathF.Floor(MathF.Min(tri.A.Y, MathF.Min(tri.B.Y, tri.C.Y))));
        var y1 = Math.Min(by1, (int)MathF.Ceiling(MathF.Max(tri.A.Y, MathF.Max(tri.B.Y, tri.C.Y))));
        var boxW = bx1 - bx0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var k = (y - by0) * boxW + x - bx0;
                var inBounds = x >= bounds.X && x + 1 <= bounds.Right && y >= bounds.Y && y + 1 <= bounds.Top;
                switch (inBounds ? Cover(tri, area, x, y) : 0)
                {
                    case 1:
                        counts[k] += Samples;
                        uvSums[k] += UvOf(tri, area, new Vector2(x + 0.5f, y + 0.5f)) * Samples;
                        break;
                    case -1:
                        break;
                    default:
                        SamplePixel(tri, area, bounds, x, y, ref counts[k], ref uvSums[k]);
                        break;
                }
            }
        }
    }

    /// <summary>1 when the pixel lies wholly inside the triangle, -1 wholly outside one edge, 0 when an edge crosses it.</summary>
    private static int Cover(in Triangle tri, float area, int x, int y)
    {
        var inside = true;
        for (var e = 0; e < 3; e++)
        {
            var (a, b) = e switch { 0 => (tri.B, tri.C), 1 => (tri.C, tri.A), _ => (tri.A, tri.B) };
            var c0 = Edge(a, b, new Vector2(x, y)) / area;
            var c1 = Edge(a, b, new Vector2(x + 1, y)) / area;
            var c2 = Edge(a, b, new Vector2(x, y + 1)) / area;
            var c3 = Edge(a, b, new Vector2(x + 1, y + 1)) / area;
            if (c0 < 0 && c1 < 0 && c2 < 0 && c3 < 0) return -1;
            if (c0 < 0 || c1 < 0 || c2 < 0 || c3 < 0) inside = false;
        }
        return inside ? 1 : 0;
    }

    private static void SamplePixel(in Triangle tri, float area, ScreenRect bounds, int x, int y, ref int count, ref Vector2 uvSum)
    {
        for (var s = 0; s < Samples; s++)
        {
            var p = new Vector2(x + (s % Grid + 0.5f) / Grid, y + (s / Grid + 0.5f) / Grid);
            if (!bounds.Contains(p)) continue;
            // Barycentric weights, positive inside whichever way the triangle winds.
            var wa = Edge(tri.B, tri.C, p) / area;
            var wb = Edge(tri.C, tri.A, p) / area;
            var wc = 1f - wa - wb;
            if (wa < 0f || wb < 0f || wc < 0f) continue;
            count++;
            uvSum += tri.UvA * wa + tri.UvB * wb + tri.UvC * wc;
        }
    }

    private static Vector2 UvOf(in Triangle tri, float area, Vector2 p)
    {
        var wa = Edge(tri.B, tri.C, p) / area;
        var wb = Edge(tri.C, tri.A, p) / area;
        return tri.UvA * wa + tri.UvB * wb + tri.UvC * (1f - wa - wb);
    }

    /// <summary>The tinted colour at a picture coordinate (u right, v down, 0..1); the tint alone without a picture.</summary>
    private static Vector4 Shade(Picture? texture, float u, float v, Color tint)
    {
        var texel = texture is null ? Vector4.One : Bilinear(texture, u, v);
        return texel * new Vector4(tint.r, tint.g, tint.b, tint.a);
    }

    private static Vector4 Bilinear(Picture picture, float u, float v)
    {
        var pixels = picture.Pixels!;
        var pw = picture.Width;
        var ph = picture.Height;
        if (pixels.Length < pw * ph * 4 || pw <= 0 || ph <= 0) return Vector4.One;
        var fx = Math.Clamp(u * pw - 0.5f, 0f, pw - 1);
        var fy = Math.Clamp(v * ph - 0.5f, 0f, ph - 1);
        var ix = (int)fx;
        var iy = (int)fy;
        var tx = fx - ix;
        var ty = fy - iy;
        var ix1 = Math.Min(ix + 1, pw - 1);
        var iy1 = Math.Min(iy + 1, ph - 1);
        // Weighting by alpha keeps the colour of transparent texels from bleeding into soft edges.
        var top = Vector4.Lerp(Premultiplied(pixels, (iy * pw + ix) * 4), Premultiplied(pixels, (iy * pw + ix1) * 4), tx);
        var bottom = Vector4.Lerp(Premultiplied(pixels, (iy1 * pw + ix) * 4), Premultiplied(pixels, (iy1 * pw + ix1) * 4), tx);
        var p = Vector4.Lerp(top, bottom, ty);
        return p.W <= 0f ? Vector4.Zero : new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    private static Vector4 Premultiplied(byte[] pixels, int i)
    {
        var a = pixels[i + 3] / 255f;
        return new Vector4(pixels[i] / 255f * a, pixels[i + 1] / 255f * a, pixels[i + 2] / 255f * a, a);
    }

    private static void Blend(float[] target, int i, Vector4 colour, float coverage)
    {
        var a = Math.Clamp(colour.W * coverage, 0f, 1f);
        if (a <= 0f) return;
        target[i] = colour.X * a + target[i] * (1f - a);
        target[i + 1] = colour.Y * a + target[i + 1] * (1f - a);
        target[i + 2] = colour.Z * a + target[i + 2] * (1f - a);
    }

    private static byte[] ToBytes(float[] target, int w, int h)
    {
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var from = y * w * 3;
            var to = (h - 1 - y) * w * 4;
            for (var x = 0; x < w; x++)
            {
                pixels[to + x * 4] = ToByte(target[from + x * 3]);
                pixels[to + x * 4 + 1] = ToByte(target[from + x * 3 + 1]);
                pixels[to + x * 4 + 2] = ToByte(target[from + x * 3 + 2]);
                pixels[to + x * 4 + 3] = 255;
            }
        }
        return pixels;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
