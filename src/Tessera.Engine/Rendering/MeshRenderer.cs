namespace Tessera.Engine.Rendering;

/// <summary>Draws a mesh painted with a material's picture, tinted by a colour.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public Color Color { get; set; } = Color.White;
}
