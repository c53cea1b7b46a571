using System.Numerics;

namespace Tessera.Engine.Physics;

/// <summary>An axis-aligned box collider over its object's rectangle (or <see cref="Size"/> when set), on the object's layer.</summary>
public sealed class BoxCollider2D : Component
{
    /// <summary>Box size in local units; when zero, the object's rectangle size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The box in scene units: centre and half extents.</summary>
    public (Vector2 Centre, Vector2 Half) WorldBox
    {
        get
        {
            var size = Size == Vector2.Zero ? Owner.Size : Size;
            var scale = Owner.LossyScale;
            var p = Owner.Position;
            return (new Vector2(p.X, p.Y), new Vector2(Math.Abs(size.X * scale.X) * 0.5f, Math.Abs(size.Y * scale.Y) * 0.5f));
        }
    }
}
