using System.Numerics;

namespace Tessera.Engine;

/// <summary>Triangles in an object's local units, each vertex with a picture coordinate (0..1, v downward).</summary>
public sealed class Mesh(Vector2[] vertices, Vector2[] uvs, int[] triangles)
{
    public Vector2[] Vertices { get; } = vertices;
    public Vector2[] Uvs { get; } = uvs;
    public int[] Triangles { get; } = triangles;
}

/// <summary>Draws a mesh painted with a material's picture, tinted by a colour.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public Color Color { get; set; } = Color.White;
}
