using System.Numerics;

namespace Tessera.Game.Foundation;

/// <summary>
/// The ring the keyboard's focus shows around a control: four corner pictures and four stretched edges,
/// on the canvas in front of everything, catching no pointer.
/// </summary>
public sealed class FocusRing
{
    /// <summary>How far outside the control the ring's line runs, in canvas units.</summary>
    public const float Gap = 10f;

    // The line lies halfway across the corner pictures, so the ring's outer box stands this far out.
    private static readonly float Reach = Gap + HelpContent.FocusCornerSize / 2f;

    private const float RingDepth = -20f;

    private readonly SceneObject _root;
    private readonly SceneObject[] _corners = new SceneObject[4];
    private readonly SceneObject[] _edges = new SceneObject[4];

    public FocusRing(Scene scene, SceneObject canvas)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _root = scene.CreateObject("FocusRing", canvas);
        _root.LocalPosition = new Vector3(0f, 0f, RingDepth);
        string[] corners = [HelpContent.FocusCornerTopLeft, HelpContent.FocusCornerTopRight, HelpContent.FocusCornerBottomLeft, HelpContent.FocusCornerBottomRight];
        for (var i = 0; i < 4; i++) _corners[i] = Part(scene, "Corner" + i, corners[i]);
        _edges[0] = Part(scene, "Top", HelpContent.FocusEdgeAcross);
        _edges[1] = Part(scene, "Bottom", HelpContent.FocusEdgeAcross);
        _edges[2] = Part(scene, "Left", HelpContent.FocusEdgeUpright);
        _edges[3] = Part(scene, "Right", HelpContent.FocusEdgeUpright);
        _root.SetActive(false);
    }

    public bool Shown => _root.ActiveSelf;

    private SceneObject Part(Scene scene, string name, string picture)
    {
        var part = scene.CreateObject(name, _root);
        var image = part.AddComponent<Image>();
        image.Picture = scene.Engine.Resources.LoadPicture(picture);
        image.RaycastTarget = false;
        return part;
    }

    public void Hide() => _root.SetActive(false);

    /// <summary>Puts the ring around a rectangle given in screen pixels.</summary>
    public void Show(ScreenRect screen, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var k = camera.PixelsPerCanvasUnit;
        // A control at the window's edge (the bar along the top) keeps its whole ring on screen: the ring
        // is drawn inside the window there rather than cut off by it.
        var halfWidth = camera.ScreenWidth / 2f / k;
        var halfHeight = camera.ScreenHeight / 2f / k;
        var left = Math.Max(-halfWidth, (screen.X - camera.ScreenWidth / 2f) / k - Reach);
        var right = Math.Min(halfWidth, (screen.Right - camera.ScreenWidth / 2f) / k + Reach);
        var bottom = Math.Max(-halfHeight, (screen.Y - camera.ScreenHeight / 2f) / k - Reach);
        var top = Math.Min(halfHeight, (screen.Top - camera.ScreenHeight / 2f) / k + Reach);
        var c = HelpContent.FocusCornerSize;
        var half = c / 2f;
        Place(_corners[0], left + half, top - half, c, c);
        Place(_corners[1], right - half, top - half, c, c);
        Place(_corners[2], left + half, bottom + half, c, c);
        Place(_corners[3], right - half, bottom + half, c, c);
        var across = Math.Max(0f, right - left - 2 * c);
        var upright = Math.Max(0f, top - bottom - 2 * c);
        Place(_edges[0], (left + right) / 2f, top - half, across, c);
        Place(_edges[1], (left + right) / 2f, bottom + half, across, c);
        Place(_edges[2], left + half, (top + bottom) / 2f, c, upright);
        Place(_edges[3], right - half, (top + bottom) / 2f, c, upright);
        _root.SetActive(true);
    }

    private static void Place(SceneObject part, float x, float y, float w, float h)
    {
        part.LocalPosition = new Vector3(x, y, 0f);
        part.Size = new Vector2(w, h);
    }
}
