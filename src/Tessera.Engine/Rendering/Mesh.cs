using System.Numerics;

namespace Tessera.Engine.Rendering;

/// <summary>Triangles in an object's local units, each vertex with a picture coordinate (0..1, v downward).</summary>
public sealed class Mesh(Vector2[] vertices, Vector2[] uvs, int[] triangles)
{
    private Vector2[]? _miters;
    private (Vector2 Min, Vector2 Max)? _bounds;

    public Vector2[] Vertices { get; } = vertices;
    public Vector2[] Uvs { get; } = uvs;
    public int[] Triangles { get; } = triangles;

    /// <summary>True when the vertices, in order, trace the shape's closed outline, so that a renderer
    /// without multisampling can soften that edge with a thin fading rim.</summary>
    public bool Outlined { get; init; }

    /// <summary>The outward direction of the rim at each vertex (see <see cref="OutlineFringe"/>),
    /// worked out once; empty when the mesh is not <see cref="Outlined"/>.</summary>
    /// <summary>The smallest box around the vertices, in local units, worked out once.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => _bounds ??= Measure(Vertices);

    private static (Vector2 Min, Vector2 Max) Measure(Vector2[] vertices)
    {
        if (vertices.Length == 0) return (Vector2.Zero, Vector2.Zero);
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        return (min, max);
    }

    public Vector2[] FringeMiters => _miters ??= Outlined ? OutlineFringe.Miters(Vertices) : [];
}
