using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>Meshes placed on the screen and joined into one triangle list; its storage is kept between frames.</summary>
public sealed class MeshBuffer
{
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
