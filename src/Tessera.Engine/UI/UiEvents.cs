using System.Numerics;

namespace Tessera.Engine.UI;

/// <summary>
/// Routes the pointer to buttons and scroll views. A press goes to the topmost image under the pointer;
/// the button and the scroll view it lies in (if any) take it. A release over the same button clicks it;
/// moving past a small distance turns the press into a drag of the scroll view instead; a hold given up
/// rather than let go (the window lost the focus) clicks nothing. Nothing reacts
/// while the scene's input-events object is off.
/// </summary>
internal sealed class UiEvents
{
    private readonly GameEngine _engine;
    private Button? _pressedButton;
    private ScrollView? _pressedScroll;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    public UiEvents(GameEngine engine) => _engine = engine;

    /// <summary>Handles this frame's pointer; the drawing order is worked out only when a hit test needs it.</summary>
    public void Process(SceneRenderer renderer, Scene? scene)
    {
        var input = _engine.Input;
        if (!EventsOn())
        {
            Cancel();
            return;
        }
        if (input.PointerWentDown || input.PointerWentUp || input.Wheel != 0f) renderer.Collect(scene);
        var pointer = input.PointerPosition;
        if (input.PointerWentDown) Press(renderer, pointer);
        else if (input.PointerHeld) Hold(pointer);
        if (input.PointerWentUp) Release(renderer, pointer, clicks: !input.PointerCanceled);
        if (input.Wheel != 0f) Wheel(renderer, pointer, input.Wheel);
        _lastPosition = pointer;
    }

    private EventSystem? _events;

    // The input-events object is looked up once per scene; what matters each frame is whether it is on.
    private bool EventsOn()
    {
        var scene = _engine.CurrentScene;
        if (_events is null || _events.IsDestroyed || _events.Owner.Scene != scene || !_events.IsActiveAndEnabled)
            _events = scene?.FindFirstActive<EventSystem>();
        return _events is not null && _events.Owner.ActiveInHierarchy;
    }

    private void Press(SceneRenderer renderer, Vector2 pointer)
    {
        var hit = renderer.HitImage(pointer);
        _pressedButton = hit is null ? null : FindAbove<Button>(hit.Owner);
        if (_pressedButton is { CanPress: false }) _pressedButton = null;
        _pressedScroll = hit is null ? null : FindAbove<ScrollView>(hit.Owner);
        _pressPosition = pointer;
        _lastPosition = pointer;
    }

    private void Hold(Vector2 pointer)
    {
        if (_pressedScroll is not { } scroll) return;
        if (!scroll.IsActiveAndEnabled)
        {
            scroll.StopMotion();
            _pressedScroll = null;
            return;
        }
        if (!scroll.Dragging && Vector2.Distance(pointer, _pressPosition) > ScrollView.DragThresholdPixels)
        {
            scroll.Dragging = true;
            _pressedButton = null;
        }
        if (scroll.Dragging) scroll.DragBy(ToContentUnits(scroll, pointer.X - _lastPosition.X), _engine.Time.RealDelta);
    }

    private void Release(SceneRenderer renderer, Vector2 pointer, bool clicks)
    {
        var button = _pressedButton;
        _pressedScroll?.EndDrag();
        _pressedButton = null;
        _pressedScroll = null;
        if (!clicks || button is null || !button.CanPress) return;
        var hit = renderer.HitImage(pointer);
        if (hit is not null && FindAbove<Button>(hit.Owner) == button) button.OnClick!.Invoke();
    }

    private void Wheel(SceneRenderer renderer, Vector2 pointer, float wheel)
    {
        var hit = renderer.HitImage(pointer);
        if (hit is null || FindAbove<ScrollView>(hit.Owner) is not { IsActiveAndEnabled: true } scroll) return;
        scroll.DragBy(-wheel * scroll.SlotWidth, 0f);
    }

    private float ToContentUnits(ScrollView scroll, float pixels)
    {
        var parentScale = scroll.Content?.Parent?.LossyScale.X ?? 1f;
        return pixels / (_engine.Camera.PixelsPerSceneUnit * parentScale);
    }

    private void Cancel()
    {
        _pressedScroll?.StopMotion();
        _pressedButton = null;
        _pressedScroll = null;
    }

    /// <summary>
    /// The buttons a press could reach now, in reading order (top to bottom, then left to right): each one
    /// whose centre is not covered by another image, or, inside a scroll view, whose view is not covered.
    /// Empty while the input-events object is off.
    /// </summary>
    public void CollectReachable(SceneRenderer renderer, Scene? scene, List<Button> found)
    {
        found.Clear();
        if (scene is null || !EventsOn()) return;
        renderer.Collect(scene);
        var all = new List<Component>();
        scene.CollectComponents(all);
        foreach (var c in all)
        {
            if (c is Button { CanPress: true } button && Reachable(renderer, button)) found.Add(button);
        }
        found.Sort(ReadingOrder);
    }

    private bool Reachable(SceneRenderer renderer, Button button)
    {
        if (button.Owner.Parent is { } parent && FindAbove<ScrollView>(parent) is { } view)
        {
            if (!view.IsActiveAndEnabled) return false;
            var viewHit = renderer.HitImage(CentreOf(view.Owner));
            return viewHit is not null && FindAbove<ScrollView>(viewHit.Owner) == view;
        }
        var hit = renderer.HitImage(CentreOf(button.Owner));
        return hit is not null && FindAbove<Button>(hit.Owner) == button;
    }

    private Vector2 CentreOf(SceneObject obj)
    {
        var r = _engine.Camera.RectOf(obj);
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    // Buttons whose centres lie within a few pixels of the same height count as one row.
    private int ReadingOrder(Button a, Button b)
    {
        var pa = CentreOf(a.Owner);
        var pb = CentreOf(b.Owner);
        var rows = _engine.Camera.PixelsPerSceneUnit * 0.1f;
        if (MathF.Abs(pa.Y - pb.Y) > rows) return pb.Y.CompareTo(pa.Y);
        return pa.X.CompareTo(pb.X);
    }

    private static T? FindAbove<T>(SceneObject obj) where T : Component
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } found) return found;
        }
        return null;
    }
}
