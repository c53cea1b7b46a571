namespace Tessera.Engine.Rendering;

/// <summary>A drawing material: the picture a mesh is painted with.</summary>
public sealed class Material
{
    public Picture? MainPicture { get; set; }
}
