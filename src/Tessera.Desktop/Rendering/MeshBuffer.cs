using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>Meshes placed on the screen and joined into one triangle list; its storage is kept between frames.
/// An outlined mesh gets a rim one screen pixel wide that fades from its tint to nothing, so its edge is
/// smooth without a multisampled back buffer (which costs the software renderer start-up time, memory and
/// a slower buffer swap every frame).</summary>
public sealed class MeshBuffer
{
    /// <summary>How far the fading rim reaches beyond an outline, in screen pixels.</summary>
    public const float FringeWidth = 1f;

    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[1024];
    private int[] _indices = new int[3072];

    public VertexPositionColorTexture[] Vertices => _vertices;
    public int[] Indices => _indices;
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>Adds a mesh at <c>origin + vertex * scale</c> in screen pixels (origin bottom-left), tinted.</summary>
    public void Append(Mesh mesh, Vector2 origin, Vector2 scale, XnaColor tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var first = VertexCount;
        Grow(ref _vertices, VertexCount + mesh.Vertices.Length);
        Grow(ref _indices, IndexCount + mesh.Triangles.Length);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = origin + mesh.Vertices[i] * scale;
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            _vertices[VertexCount++] = new VertexPositionColorTexture(
                new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0f), tint, new Microsoft.Xna.Framework.Vector2(uv.X, uv.Y));
        }
        foreach (var index in mesh.Triangles) _indices[IndexCount++] = first + index;
        if (mesh.Outlined) AppendFringe(mesh, first, scale);
    }

    // Each outline vertex gets a transparent twin pushed outward; every side becomes a quad from the
    // shape's edge to the twins'. A mirrored scale mirrors the outward direction with it.
    private void AppendFringe(Mesh mesh, int first, Vector2 scale)
    {
        var miters = mesh.FringeMiters;
        var n = miters.Length;
        if (n < 3) return;
        var outer = VertexCount;
        Grow(ref _vertices, VertexCount + n);
        Grow(ref _indices, IndexCount + n * 6);
        var flip = new Vector2(Math.Sign(scale.X), Math.Sign(scale.Y)) * FringeWidth;
        for (var i = 0; i < n; i++)
        {
            var inner = _vertices[first + i];
            var push = miters[i] * flip;
            _vertices[VertexCount++] = new VertexPositionColorTexture(
                new Microsoft.Xna.Framework.Vector3(inner.Position.X + push.X, inner.Position.Y + push.Y, 0f),
                XnaColor.Transparent, inner.TextureCoordinate);
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            _indices[IndexCount++] = first + i;
            _indices[IndexCount++] = outer + i;
            _indices[IndexCount++] = outer + j;
            _indices[IndexCount++] = first + i;
            _indices[IndexCount++] = outer + j;
            _indices[IndexCount++] = first + j;
        }
    }

    /// <summary>False when the mesh placed at <c>origin + vertex * scale</c>, rim included, lies wholly
    /// outside <paramref name="area"/>.</summary>
    public static bool MayShow(Mesh mesh, Vector2 origin, Vector2 scale, ScreenRect area)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var (min, max) = mesh.Bounds;
        var a = origin + min * scale;
        var b = origin + max * scale;
        var reach = mesh.Outlined ? FringeWidth * 2f : 0f;
        var low = Vector2.Min(a, b) - new Vector2(reach);
        var high = Vector2.Max(a, b) + new Vector2(reach);
        return high.X >= area.X && low.X <= area.Right && high.Y >= area.Y && low.Y <= area.Top;
    }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
