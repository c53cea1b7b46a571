
namespace Tessera.Game.Foundation;

/// <summary>
/// Keyboard use of a screen: Tab and the Right arrow move the focus ring to the next control in reading
/// order, Shift+Tab and the Left arrow to the one before, the Up and Down arrows to the nearest control in
/// the row above or below; Enter or Space presses the focused one (Escape stays the Back key, which each
/// screen answers itself). The ring shows only once a key has been used
/// and goes away at the pointer's next press, so a player who never touches the keys sees nothing of it.
/// </summary>
public sealed class KeyboardFocus : Component
{
    public FocusRing Ring = null!;

    /// <summary>Targets that come before the screen's buttons (the pieces, in a stage).</summary>
    public Func<IReadOnlyList<FocusTarget>>? ExtraTargets;

    /// <summary>Maps a target's identity that has gone (a piece that joined a group) to the one that took its place.</summary>
    public Func<object, object?>? Successor;

    private readonly List<Button> _buttons = [];
    private FocusTarget? _focused;
    private bool _keyboardMode;
    private long _keysTakenOnFrame = -1;

    public override int ExecutionOrder => ExecutionOrders.KeyboardFocus;

    /// <summary>Whether the player is using the keyboard (a key pressed since the pointer's last press).</summary>
    public bool KeyboardMode => _keyboardMode;

    /// <summary>The target the ring rests on, if any.</summary>
    public FocusTarget? Focused => _focused;

    /// <summary>Someone else answered this frame's keys: the focus does not move or press.</summary>
    public void TakeKeys() => _keysTakenOnFrame = Time.FrameCount;

    public override void Update()
    {
        if (Input.PointerWentDown || Input.TouchCount > 0)
        {
            _keyboardMode = false;
            _focused = null;
            Ring.Hide();
            return;
        }
        if (_keysTakenOnFrame == Time.FrameCount) return;
        var step = StepAsked();
        var rows = Input.KeyPressed(Key.Down) ? 1 : Input.KeyPressed(Key.Up) ? -1 : 0;
        var press = Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space);
        if (step != 0 || rows != 0 || press) _keyboardMode = true;
        if (!_keyboardMode) return;
        var targets = Targets();
        var index = IndexOf(targets, _focused);
        if (press && index >= 0)
        {
            targets[index].Press();
            return;
        }
        if (targets.Count == 0) index = -1;
        else if (index < 0) index = step < 0 || rows < 0 ? targets.Count - 1 : 0;
        else if (step != 0) index = (index + step + targets.Count) % targets.Count;
        else if (rows != 0) index = NearestInRow(targets, index, rows);
        Rest(index < 0 ? null : targets[index], moved: step != 0 || rows != 0);
    }

    private int StepAsked()
    {
        if (Input.KeyPressed(Key.Tab)) return Input.ShiftHeld ? -1 : 1;
        if (Input.KeyPressed(Key.Right)) return 1;
        if (Input.KeyPressed(Key.Left)) return -1;
        return 0;
    }

    /// <summary>
    /// The target in the nearest row below (<paramref name="rows"/> 1) or above (-1) the focused one, the one
    /// nearest it sideways; the focus stays where it is when there is no such row.
    /// </summary>
    private int NearestInRow(List<FocusTarget> targets, int index, int rows)
    {
        var from = Centre(targets[index].Bounds());
        var tolerance = Engine.Camera.PixelsPerSceneUnit * 0.1f;
        var best = index;
        var bestRow = float.MaxValue;
        var bestSide = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            var c = Centre(targets[i].Bounds());
            var down = (from.Y - c.Y) * rows;
            if (down <= tolerance) continue;
            var side = MathF.Abs(c.X - from.X);
            var nearerRow = down < bestRow - tolerance;
            var sameRow = MathF.Abs(down - bestRow) <= tolerance;
            if (!nearerRow && !(sameRow && side < bestSide)) continue;
            best = i;
            bestRow = nearerRow ? down : MathF.Min(bestRow, down);
            bestSide = side;
        }
        return best;
    }

    private static System.Numerics.Vector2 Centre(ScreenRect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    /// <summary>Puts the focus on a target (or none) and the ring around it.</summary>
    public void Rest(FocusTarget? target, bool moved = true)
    {
        _focused = target;
        if (target is null)
        {
            Ring.Hide();
            return;
        }
        if (moved) target.Reveal?.Invoke();
        Ring.Show(target.Bounds(), Engine.Camera);
    }

    /// <summary>
    /// Puts the ring on a button of a dialog just opened by a key, so that the next Enter presses that one:
    /// a dialog that asks before something cannot be undone starts on its safe answer.
    /// </summary>
    public void Start(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var pressable = button.RequireComponent<Button>();
        _keyboardMode = true;
        Rest(ButtonTarget(pressable), moved: false);
    }

    /// <summary>What the focus can move over now: the extra targets, then the buttons a press could reach.</summary>
    public List<FocusTarget> Targets()
    {
        var targets = new List<FocusTarget>();
        if (ExtraTargets?.Invoke() is { } extra) targets.AddRange(extra);
        Engine.CollectReachableButtons(_buttons);
        foreach (var button in _buttons) targets.Add(ButtonTarget(button));
        return targets;
    }

    private int IndexOf(List<FocusTarget> targets, FocusTarget? focused)
    {
        if (focused is null) return -1;
        var index = targets.FindIndex(t => t.Identity.Equals(focused.Identity));
        if (index >= 0 || Successor?.Invoke(focused.Identity) is not { } next) return index;
        return targets.FindIndex(t => t.Identity.Equals(next));
    }

    private FocusTarget ButtonTarget(Button button) =>
        new(button, () => Engine.Camera.RectOf(button.Owner), button.Press, () => RevealInScroll(button.Owner));

    // A button inside a scroll view's content is scrolled into view through the content's child holding it.
    private static void RevealInScroll(SceneObject obj)
    {
        for (var o = obj; o.Parent is { } parent; o = parent)
        {
            if (parent.Parent?.GetComponent<ScrollView>() is { } view && view.Content == parent)
            {
                view.BringIntoView(o);
                return;
            }
        }
    }
}
