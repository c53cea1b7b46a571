using System.Numerics;

namespace Tessera.Engine.UI;

/// <summary>
/// A horizontal scroll view over its object's rectangle (the viewport, which also clips what lies under
/// it). Its <see cref="Content"/> lays its children out side by side in slots of <see cref="SlotWidth"/>
/// units, centred on the content; the content's local x is the scroll offset. Dragging scrolls only while
/// the component is enabled; the offset is kept within the content's ends.
/// </summary>
public sealed class ScrollView : Component
{
    // Deceleration of a flick per second, and the distance a press must move before it becomes a drag.
    private const float DecelerationPerSecond = 0.135f;
    public const float DragThresholdPixels = 10f;

    private float _velocity;

    public SceneObject? Content { get; set; }
    public float SlotWidth { get; set; } = 200f;

    /// <summary>True while the pointer is dragging the content.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Width the content's children take, in content units.</summary>
    public float ContentWidth => (Content?.ChildCount ?? 0) * SlotWidth;

    private float ViewportWidth => Owner.Size.X;

    /// <summary>How far the content may move either way from the centred place.</summary>
    private float Travel => Math.Max(0f, (ContentWidth - ViewportWidth) * 0.5f);

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Travel <= 0 ? 0f : (Travel - (Content?.LocalPosition.X ?? 0f)) / (2f * Travel);
        set
        {
            if (Content is null) return;
            var travel = Travel;
            Content.LocalPosition = Content.LocalPosition with { X = travel - Math.Clamp(value, 0f, 1f) * 2f * travel };
            _velocity = 0;
        }
    }

    /// <summary>Places the content's children in their slots and keeps the offset in range.</summary>
    internal void Layout()
    {
        if (Content is null) return;
        var n = Content.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var child = Content.GetChild(i);
            var x = (i - (n - 1) * 0.5f) * SlotWidth;
            child.LocalPosition = new Vector3(x, 0f, child.LocalPosition.Z);
        }
        var travel = Travel;
        var clamped = Math.Clamp(Content.LocalPosition.X, -travel, travel);
        if (clamped != Content.LocalPosition.X)
        {
            Content.LocalPosition = Content.LocalPosition with { X = clamped };
            _velocity = 0;
        }
    }

    /// <summary>Moves the content by a drag of <paramref name="canvasUnits"/> measured in content units.</summary>
    internal void DragBy(float canvasUnits, float deltaSeconds)
    {
        if (Content is null) return;
        Content.LocalPosition = Content.LocalPosition with { X = Content.LocalPosition.X + canvasUnits };
        if (deltaSeconds > 0) _velocity = canvasUnits / deltaSeconds;
        Layout();
    }

    /// <summary>Scrolls as little as needed for the slot of one of the content's children to lie wholly in view.</summary>
    public void BringIntoView(SceneObject child)
    {
        if (Content is null || child.Parent != Content) return;
        var n = Content.ChildCount;
        var x = (child.GetSiblingIndex() - (n - 1) * 0.5f) * SlotWidth;
        var room = Math.Max(0f, (ViewportWidth - SlotWidth) * 0.5f);
        var offset = Content.LocalPosition.X;
        var shown = offset + x;
        if (shown > room) offset -= shown - room;
        else if (shown < -room) offset += -room - shown;
        Content.LocalPosition = Content.LocalPosition with { X = offset };
        _velocity = 0;
        Layout();
    }

    internal void EndDrag() => Dragging = false;

    internal void StopMotion()
    {
        Dragging = false;
        _velocity = 0;
    }

    /// <summary>Lets a flick glide to a stop.</summary>
    internal void Glide(float realDelta)
    {
        if (Content is null || Dragging || !Enabled || Math.Abs(_velocity) < 1f) return;
        Content.LocalPosition = Content.LocalPosition with { X = Content.LocalPosition.X + _velocity * realDelta };
        _velocity *= MathF.Pow(DecelerationPerSecond, realDelta);
        Layout();
    }
}
