using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tessera.Engine.Rendering;

/// <summary>
/// Puts the scene's images and meshes in drawing order: farther from the camera first, and at equal
/// depth in scene order (each object before its children). A scroll view clips what lies under it.
/// The same order answers which image lies on top under the pointer.
/// </summary>
internal sealed class SceneRenderer(Camera camera)
{
    private readonly record struct Entry(Component Drawable, float Depth, int Order, ScreenRect? Clip);

    private static readonly Comparison<Entry> BackToFront = (a, b) =>
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };

    private readonly List<Entry> _entries = [];

    // Every frame, over every object: compiled optimised at its first call, rather than quickly first and
    // optimised later in the middle of a frame's loop, which stalled a frame of a 1,000-piece table by 10-25 ms.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Collect(Scene? scene)
    {
        _entries.Clear();
        if (scene is null) return;
        var order = 0;
        foreach (var root in scene.Roots) Collect(root, null, ref order);
        _entries.Sort(BackToFront);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Collect(SceneObject obj, ScreenRect? clip, ref int order)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var component in obj.Components)
        {
            if (!component.Enabled || component.IsDestroyed) continue;
            if (component is Image or MeshRenderer) _entries.Add(new Entry(component, obj.Position.Z, order++, clip));
        }
        if (obj.GetComponent<ScrollView>() is { } view)
        {
            var viewport = camera.RectOf(view.Owner);
            clip = clip is { } outer ? outer.Intersect(viewport) : viewport;
        }
        foreach (var child in obj.Children) Collect(child, clip, ref order);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(DrawList list)
    {
        list.Clear();
        list.ScreenWidth = camera.ScreenWidth;
        list.ScreenHeight = camera.ScreenHeight;
        foreach (var e in _entries)
        {
            switch (e.Drawable)
            {
                case Image image:
                    AddUpcoming(list, image, e.Clip);
                    if (image.Color.a <= 0f) break;
                    list.Add(new DrawCommand(image.Picture, image.Color, camera.RectOf(image.Owner), null, default, default, e.Clip));
                    break;
                case MeshRenderer { Mesh: { } mesh } renderer:
                    var obj = renderer.Owner;
                    var origin = camera.WorldToScreenPoint(obj.Position);
                    var scale = obj.LossyScale * camera.PixelsPerSceneUnit;
                    list.Add(new DrawCommand(renderer.Material?.MainPicture, renderer.Color, default, mesh,
                        new Vector2(origin.X, origin.Y), new Vector2(scale.X, scale.Y), e.Clip));
                    break;
            }
        }
    }

    private void AddUpcoming(DrawList list, Image image, ScreenRect? clip)
    {
        if (image.Upcoming is not { } upcoming) return;
        var rect = camera.RectOf(image.Owner);
        foreach (var picture in upcoming)
        {
            if (picture is not null && !ReferenceEquals(picture, image.Picture))
                list.AddUpcoming(new DrawCommand(picture, image.Color, rect, null, default, default, clip));
        }
    }

    /// <summary>
    /// The pictures an object would draw once it is switched on (its own images and those of its children that
    /// are on), as upcoming at the place each would be drawn.
    /// </summary>
    public void AddPictures(DrawList list, SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var component in obj.Components)
        {
            if (component is Image { Enabled: true, Picture: { } picture } image && image.Color.a > 0f)
                list.AddUpcoming(new DrawCommand(picture, image.Color, camera.RectOf(obj), null, default, default, null));
        }
        foreach (var child in obj.Children)
        {
            if (child.ActiveSelf) AddPictures(list, child);
        }
    }

    /// <summary>The topmost image that catches the pointer at a screen point, if any.</summary>
    public Image? HitImage(Vector2 screenPoint)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Drawable is not Image { RaycastTarget: true } image) continue;
            if (e.Clip is { } clip && !clip.Contains(screenPoint)) continue;
            if (camera.RectOf(image.Owner).Contains(screenPoint)) return image;
        }
        return null;
    }
}
