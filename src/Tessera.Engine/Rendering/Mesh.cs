using System.Numerics;

namespace Tessera.Engine;

/// <summary>Triangles in an object's local units, each vertex with a picture coordinate (0..1, v downward).</summary>
public sealed class Mesh(Vector2[] vertices, Vector2[] uvs, int[] triangles)
{
    public Vector2[] Vertices { get; } = vertices;
    public Vector2[] Uvs { get; } = uvs;
    public int[] Triangles { get; } = triangles;
}
