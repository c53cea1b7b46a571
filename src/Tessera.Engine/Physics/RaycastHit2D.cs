namespace Tessera.Engine.Physics;

/// <summary>A collider met by a ray, and how far along the ray (in scene units) it was entered.</summary>
public readonly record struct RaycastHit2D(BoxCollider2D collider, float distance)
{
    public SceneObject Object => collider.Owner;
}
