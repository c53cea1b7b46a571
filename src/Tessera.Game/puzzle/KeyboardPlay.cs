using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Playing a stage with the keys alone. The focus cycles through the tray's pieces and the loose groups on
/// the play area (then the stage's buttons); Enter or Space picks the focused one up, the arrows move it a
/// board slot at a time (with Shift, a tenth of one), Enter or Space drops it through the same drop, join
/// and frame-lock steps as a finger's, and Escape puts it back where it was picked up.
/// </summary>
public sealed class KeyboardPlay : Component
{
    /// <summary>The finer step of Shift with an arrow, in reference pixels.</summary>
    public const float FineStep = 15f;

    private static readonly Vector2 BoardOrigin = new(165f, 445f);

    /// <summary>The grid row a piece taken from the tray is lifted to: the last one above the tray.</summary>
    public const int LiftRow = 6;

    public PuzzleCtrl Ctrl = null!;
    public KeyboardFocus Focus = null!;
    public StuckHelp Help = null!;

    private Vector2 _wanted;
    private bool _fromTray;
    private readonly Vector3?[] _pickedAt = new Vector3?[PuzzleCtrl.MAXPIECE + 1];

    /// <summary>True while a piece picked by the keys is held.</summary>
    public bool Holding { get; private set; }

    public override int ExecutionOrder => ExecutionOrders.KeyboardPlay;

    public override void Start()
    {
        Focus.ExtraTargets = PieceTargets;
        Focus.Successor = identity => identity is int id && Representative(id) is var r && r != id ? r : null;
    }

    public override void Update()
    {
        if (!Holding) return;
        Focus.TakeKeys();
        if (!Ctrl.FlagSelect)
        {
            Holding = false;
            return;
        }
        if (Input.PointerWentDown || Input.TouchCount > 0) Drop();
        else if (Input.BackKeyDown)
        {
            Input.TakeBackKey();
            PutBack();
        }
        else if (Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space)) Drop();
        else
        {
            var direction = ArrowDirection();
            if (direction != Vector2.Zero) Move(direction, Input.ShiftHeld);
            ShowRingOnHeld();
        }
    }

    private Vector2 ArrowDirection()
    {
        var d = Vector2.Zero;
        if (Input.KeyPressed(Key.Left)) d.X -= 1f;
        if (Input.KeyPressed(Key.Right)) d.X += 1f;
        if (Input.KeyPressed(Key.Up)) d.Y += 1f;
        if (Input.KeyPressed(Key.Down)) d.Y -= 1f;
        return d;
    }

    /// <summary>The pieces and groups the focus can rest on: the tray's in tray order, then the loose groups by their first piece.</summary>
    public IReadOnlyList<FocusTarget> PieceTargets()
    {
        var targets = new List<FocusTarget>();
        if (!Help.Playing() || Ctrl.FlagSelect) return targets;
        var content = Ctrl.ContentOBJ;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var piece = content.GetChild(i);
            if (piece.GetComponent<PieceData>() is not { } data) continue;
            targets.Add(new FocusTarget(data.PieceID, () => Engine.Camera.RectOf(piece), () => Pick(piece), () => Ctrl.scrollRect.BringIntoView(piece)));
        }
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (!IsLoose(id) || Representative(id) != id) continue;
            var first = id;
            targets.Add(new FocusTarget(first, () => GroupBounds(first), () => Pick(Ctrl.DataOBJ[first])));
        }
        return targets;
    }

    private bool IsLoose(int id)
    {
        var piece = Ctrl.DataOBJ[id];
        return piece.Parent == Ctrl.UICanvas && piece.ActiveSelf && !piece.RequireComponent<PieceData>().PieceJoin[0];
    }

    /// <summary>The lowest id of the piece's group; the piece itself when it lies alone.</summary>
    public int Representative(int id)
    {
        var join = Ctrl.DataOBJ[id].RequireComponent<PieceData>().PieceJoin;
        for (var j = 1; j <= PuzzleCtrl.MAXPIECE; j++)
        {
            if (join[j]) return j;
        }
        return id;
    }

    private IEnumerable<int> Members(int id)
    {
        var join = Ctrl.DataOBJ[id].RequireComponent<PieceData>().PieceJoin;
        var any = false;
        for (var j = 1; j <= PuzzleCtrl.MAXPIECE; j++)
        {
            if (!join[j]) continue;
            any = true;
            yield return j;
        }
        if (!any) yield return id;
    }

    private ScreenRect GroupBounds(int id)
    {
        ScreenRect? box = null;
        foreach (var j in Members(id))
        {
            var r = Engine.Camera.RectOf(Ctrl.DataOBJ[j]);
            box = box is not { } b ? r : Union(b, r);
        }
        return box ?? default;
    }

    private static ScreenRect Union(ScreenRect a, ScreenRect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new ScreenRect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Top, b.Top) - y);
    }

    /// <summary>Picks the piece (and its group) up and lifts it onto the nearest board slot's grid within the play area.</summary>
    public void Pick(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (!Help.Playing() || Ctrl.FlagSelect) return;
        var id = piece.RequireComponent<PieceData>().PieceID;
        _fromTray = piece.Parent == Ctrl.ContentOBJ;
        if (_fromTray) Ctrl.scrollRect.BringIntoView(piece);
        Array.Clear(_pickedAt);
        foreach (var j in Members(id)) _pickedAt[j] = Ctrl.DataOBJ[j].Position;
        Ctrl.KeyPick(piece);
        if (!Ctrl.FlagSelect) return;
        Holding = true;
        Focus.TakeKeys();
        LiftOntoGrid();
        ShowRingOnHeld();
    }

    private void LiftOntoGrid()
    {
        _wanted = Snap(HeldPoint());
        // A piece from the tray comes up out of it, onto the row of slots just under the board.
        if (_fromTray) _wanted.Y = GridY(LiftRow);
        var slot = PuzzleCtrl.PieceSize / Ctrl.RATIO;
        for (var tries = 0; tries < 4; tries++)
        {
            Ctrl.KeyMove(_wanted);
            var actual = HeldPoint();
            if (Vector2.Distance(actual, _wanted) <= 1.5f) return;
            // Held at a limit: one slot further in along each side that the limit held back.
            if (MathF.Abs(actual.X - _wanted.X) > 1.5f) _wanted.X += MathF.Sign(actual.X - _wanted.X) * slot;
            if (MathF.Abs(actual.Y - _wanted.Y) > 1.5f) _wanted.Y += MathF.Sign(actual.Y - _wanted.Y) * slot;
        }
        _wanted = HeldPoint();
    }

    /// <summary>A board slot's step (or the finer step) in a direction; a whole step that would leave the play area is refused.</summary>
    private void Move(Vector2 direction, bool fine)
    {
        var step = (fine ? FineStep : PuzzleCtrl.PieceSize) / Ctrl.RATIO;
        var candidate = _wanted + direction * step;
        Ctrl.KeyMove(candidate);
        var actual = HeldPoint();
        if (Vector2.Distance(actual, candidate) <= 1.5f || fine) _wanted = fine ? actual : candidate;
        else Ctrl.KeyMove(_wanted);
    }

    /// <summary>The nearest point of the grid the board's slots lie on, carried on across the whole play area.</summary>
    private Vector2 Snap(Vector2 p)
    {
        var r = Ctrl.RATIO;
        var size = PuzzleCtrl.PieceSize;
        var column = MathF.Round((p.X * r - Ctrl.BB_Width - BoardOrigin.X) / size);
        var row = MathF.Round(((PuzzleCtrl.SP_HEIGHT - p.Y) * r - BoardOrigin.Y - Ctrl.BB_Height) / size);
        return new Vector2((Ctrl.BB_Width + BoardOrigin.X + size * column) / r, GridY(row));
    }

    /// <summary>The screen height of a row of the grid; row 0 is the board's top row.</summary>
    private float GridY(float row) => PuzzleCtrl.SP_HEIGHT - (BoardOrigin.Y + PuzzleCtrl.PieceSize * row + Ctrl.BB_Height) / Ctrl.RATIO;

    private Vector2 HeldPoint()
    {
        var p = Engine.Camera.WorldToScreenPoint(Ctrl.SelectOBJ!.Position);
        return new Vector2(p.X, p.Y);
    }

    private void Drop()
    {
        Holding = false;
        var held = Ctrl.SelectOBJ!;
        Ctrl.KeyDrop(HeldPoint());
        var id = held.RequireComponent<PieceData>().PieceID;
        Focus.Rest(IsLoose(id) ? PieceTargets().FirstOrDefault(t => t.Identity.Equals(Representative(id))) : null);
    }

    /// <summary>Escape: a piece from the tray goes back to its slot, pieces from the play area back where they lay.</summary>
    private void PutBack()
    {
        Holding = false;
        if (_fromTray)
        {
            var tray = Engine.Camera.RectOf(Ctrl.scrollRect.Owner);
            Ctrl.KeyDrop(new Vector2(tray.X + tray.Width / 2f, tray.Y + tray.Height / 2f));
        }
        else
        {
            for (var j = 1; j <= PuzzleCtrl.MAXPIECE; j++)
            {
                if (_pickedAt[j] is { } at) Ctrl.DataOBJ[j].Position = at;
            }
            Ctrl.KeyCancelHold();
        }
        Focus.Rest(null);
    }

    private void ShowRingOnHeld()
    {
        if (Ctrl.SelectOBJ is { } held) Focus.Ring.Show(GroupBounds(held.RequireComponent<PieceData>().PieceID), Engine.Camera);
    }
}
