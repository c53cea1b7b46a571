using System.Numerics;

namespace Tessera.Engine.Rendering;

/// <summary>
/// The scene's orthographic camera, at the scene origin looking along +z. It converts screen points
/// (pixels, origin bottom-left, y up) with a depth in front of the camera to scene positions and back.
/// One scene unit spans <see cref="CanvasUnitsPerSceneUnit"/> canvas units, and the canvas plane lies
/// <see cref="PlaneDistance"/> in front of the camera.
/// </summary>
public sealed class Camera
{
    public const float CanvasUnitsPerSceneUnit = 300f;
    public const float PlaneDistance = 100f;

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>Screen pixels per canvas unit: the reference area fits inside the screen.</summary>
    public float PixelsPerCanvasUnit { get; private set; } = 1f;

    public float PixelsPerSceneUnit => PixelsPerCanvasUnit * CanvasUnitsPerSceneUnit;

    internal void Configure(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        PixelsPerCanvasUnit = Math.Min(screenWidth / Canvas.ReferenceWidth, screenHeight / Canvas.ReferenceHeight);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ppu = PixelsPerSceneUnit;
        return new Vector3((screen.X - ScreenWidth * 0.5f) / ppu, (screen.Y - ScreenHeight * 0.5f) / ppu, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var ppu = PixelsPerSceneUnit;
        return new Vector3(world.X * ppu + ScreenWidth * 0.5f, world.Y * ppu + ScreenHeight * 0.5f, world.Z);
    }

    /// <summary>Screen rectangle covered by an object's size around its position.</summary>
    public ScreenRect RectOf(SceneObject obj)
    {
        var centre = WorldToScreenPoint(obj.Position);
        var scale = obj.LossyScale;
        var w = Math.Abs(obj.Size.X * scale.X) * PixelsPerSceneUnit;
        var h = Math.Abs(obj.Size.Y * scale.Y) * PixelsPerSceneUnit;
        return new ScreenRect(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h);
    }
}
