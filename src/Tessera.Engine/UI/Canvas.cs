using System.Numerics;

namespace Tessera.Engine.UI;

/// <summary>
/// The UI canvas: it fits the 1080 x 1920 reference area inside the screen, centred. One canvas unit is
/// min(width / 1080, height / 1920) screen pixels, so the canvas is exactly 1920 units high on a screen
/// relatively wider than 9:16, or exactly 1080 wide on one relatively taller. Its children are laid out in
/// canvas units from its centre, x right and y up.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 SizeInUnits => Owner.Size;

    public override void Awake() => Fit();

    /// <summary>The canvas size in units for a screen; the matched side is exact, so letterbox sums stay whole.</summary>
    public static Vector2 SizeFor(int screenWidth, int screenHeight)
    {
        double w = screenWidth, h = screenHeight;
        return w * ReferenceHeight <= h * ReferenceWidth
            ? new Vector2(ReferenceWidth, (float)(h * ReferenceWidth / w))
            : new Vector2((float)(w * ReferenceHeight / h), ReferenceHeight);
    }

    internal void Fit()
    {
        Owner.Size = SizeFor(Engine.Camera.ScreenWidth, Engine.Camera.ScreenHeight);
        Owner.LocalScale = new Vector3(1f / Camera.CanvasUnitsPerSceneUnit, 1f / Camera.CanvasUnitsPerSceneUnit, 1f);
        Owner.Position = new Vector3(0f, 0f, Camera.PlaneDistance);
    }
}
