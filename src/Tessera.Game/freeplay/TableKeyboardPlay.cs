using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Playing the table with the keys alone, the stages' way: Tab and Shift+Tab visit the loose pieces and
/// groups in view (in reading order) before the buttons; Enter or Space picks the focused one up onto the
/// picture's grid, the arrows carry it a cell at a time (with Shift, a tenth of one), R turns it where pieces
/// turn, Enter or Space lets go of it through the same drop as the pointer's, and Escape puts it back where
/// it lay. While nothing is held by the keys, the arrows pan the table.
/// </summary>
public sealed class TableKeyboardPlay
{
    /// <summary>Shift and an arrow move the held group by this share of a cell.</summary>
    public const float FineShare = 0.1f;

    // A carried group is kept this share of the window away from its edges: the view follows it.
    private const float FollowMargin = 0.12f;

    private readonly TableCtrl table;
    private readonly KeyboardFocus focus;
    private (int Piece, Vector2 Place, int Turn)[] pickedAt = [];
    private Vector2 offset;
    private int group = -1;
    private List<FocusTarget>? cached;
    private (int, Vector2, float, int, int) cachedFor;

    public TableKeyboardPlay(TableCtrl table, KeyboardFocus focus)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(focus);
        this.table = table;
        this.focus = focus;
        focus.ExtraTargets = Targets;
        focus.Successor = identity => identity is int piece && table.Puzzle is { } p && Representative(p, p.Groups.GroupOf(piece)) is var r && r != piece ? r : null;
    }

    /// <summary>True while a group picked by the keys is held.</summary>
    public bool Holding => group >= 0;

    /// <summary>The piece the keys hold their group by, or -1.</summary>
    public int Grabbed => Holding ? GrabbedPiece(table.Puzzle!) : -1;

    /// <summary>Where the held piece is carried to on the table.</summary>
    public Vector2 CarriedPlace => Holding ? table.Puzzle!.PlaceOf(Grabbed) + offset : Vector2.Zero;

    private InputState Input => table.Engine.Input;

    /// <summary>Answers this frame's keys while a group is held by them; returns whether it did.</summary>
    public bool Update()
    {
        if (!Holding) return false;
        if (table.HeldGroup != group)
        {
            group = -1;
            return false;
        }
        focus.TakeKeys();
        if (Input.PointerWentDown) Drop();
        else if (Input.BackKeyDown)
        {
            Input.TakeBackKey();
            PutBack();
        }
        else if (Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space)) Drop();
        else
        {
            if (Input.KeyPressed(Key.R) && table.TurnPieces) Turn();
            var direction = ArrowDirection();
            if (direction != Vector2.Zero) Move(direction, Input.ShiftHeld);
            ShowRing();
        }
        return true;
    }

    // Table units run y down: the up arrow carries the group up the picture.
    private Vector2 ArrowDirection()
    {
        var d = Vector2.Zero;
        if (Input.KeyPressed(Key.Left)) d.X -= 1f;
        if (Input.KeyPressed(Key.Right)) d.X += 1f;
        if (Input.KeyPressed(Key.Up)) d.Y -= 1f;
        if (Input.KeyPressed(Key.Down)) d.Y += 1f;
        return d;
    }

    /// <summary>The loose groups in view, each by its lowest piece, top row first and left to right within a row.</summary>
    public IReadOnlyList<FocusTarget> Targets()
    {
        if (table.Puzzle is not { } p || table.Solved || table.HeldGroup >= 0) return [];
        // The focus asks every frame; the list is made again only when the pieces or the view moved.
        var key = (table.Changes, table.View.Centre, table.View.Zoom, table.View.Width, table.View.Height);
        if (cached is not null && key == cachedFor) return cached;
        cachedFor = key;
        cached = MakeTargets(p);
        return cached;
    }

    private List<FocusTarget> MakeTargets(JigsawPuzzle p)
    {
        var targets = new List<FocusTarget>();
        var row = MathF.Max(1f, table.View.Zoom * MathF.Min(p.Cut.CellWidth, p.Cut.CellHeight));
        var found = new List<(float Row, float X, int Group, int First)>();
        foreach (var g in p.Groups.Groups())
        {
            if (p.Groups.IsLocked(g)) continue;
            var first = Representative(p, g);
            if (!table.OnShow(first)) continue;
            var centre = Centre(ScreenBounds(p, g));
            if (!table.InSight(centre)) continue;
            found.Add((MathF.Round((table.View.Height - centre.Y) / row), centre.X, g, first));
        }
        found.Sort((a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.X.CompareTo(b.X));
        foreach (var (_, _, g, first) in found)
        {
            var piece = first;
            targets.Add(new FocusTarget(piece, () => ScreenBounds(p, p.Groups.GroupOf(piece)), () => Pick(p.Groups.GroupOf(piece))));
        }
        return targets;
    }

    /// <summary>Picks a loose group up with the keys: it is lifted onto the nearest spot of the picture's grid of cells, carried on over the whole table.</summary>
    public void Pick(int picked)
    {
        var p = table.Puzzle;
        if (p is null || table.Solved || table.HeldGroup >= 0 || p.Groups.IsLocked(picked)) return;
        pickedAt = [.. p.Groups.Members(picked).Select(i => (i, p.PlaceOf(i), p.TurnOf(i)))];
        var first = p.Groups.Members(picked)[0];
        var at = p.PlaceOf(first);
        table.Pick(picked, at);
        group = picked;
        offset = Vector2.Zero;
        CarryTo(OnGrid(p, first, at) - at);
        focus.TakeKeys();
        ShowRing();
    }

    // The spot of the grid nearest a point, for a piece: its own cell's centre moved by whole cells.
    private static Vector2 OnGrid(JigsawPuzzle p, int piece, Vector2 point)
    {
        var cell = new Vector2(p.Cut.CellWidth, p.Cut.CellHeight);
        var home = p.Cut.CellCentre(piece);
        var steps = new Vector2(MathF.Round((point.X - home.X) / cell.X), MathF.Round((point.Y - home.Y) / cell.Y));
        return home + steps * cell;
    }

    // A whole cell's step that would leave the table is refused; a fine one stops at the edge.
    private void Move(Vector2 direction, bool fine)
    {
        var p = table.Puzzle!;
        var cell = new Vector2(p.Cut.CellWidth, p.Cut.CellHeight);
        var wanted = offset + direction * cell * (fine ? FineShare : 1f);
        var first = GrabbedPiece(p);
        var target = p.PlaceOf(first) + wanted;
        var kept = table.Bounds.Clamp(target);
        if (kept != target && !fine) return;
        CarryTo(kept - p.PlaceOf(first));
    }

    private void CarryTo(Vector2 moved)
    {
        var p = table.Puzzle!;
        var first = GrabbedPiece(p);
        offset = table.Bounds.Clamp(p.PlaceOf(first) + moved) - p.PlaceOf(first);
        table.CarryHeld(offset);
        Follow(p, group);
    }

    private int GrabbedPiece(JigsawPuzzle p) => p.Groups.Members(group)[0];

    // The view pans to keep a group inside the window, away from its edges: the carried one, or one put back.
    private void Follow(JigsawPuzzle p, int shown)
    {
        var box = ScreenBounds(p, shown);
        var view = table.View;
        var margin = FollowMargin * MathF.Min(view.Width, view.Height);
        var open = table.Open();
        var dx = Over(box.X, box.Right, open.X + margin, open.Right - margin);
        var dy = Over(box.Y, box.Top, open.Y + margin, open.Top - margin);
        if (dx != 0f || dy != 0f) table.PanBy(new Vector2(-dx, -dy));
    }

    // How far a span lies beyond a window's span (a span larger than the window keeps its start in).
    private static float Over(float from, float to, float least, float most)
    {
        if (to - from > most - least) return from - least;
        if (from < least) return from - least;
        return to > most ? to - most : 0f;
    }

    private void Turn()
    {
        var p = table.Puzzle!;
        var first = GrabbedPiece(p);
        table.TurnHeldAt(p.PlaceOf(first) + offset);
        offset = Vector2.Zero;
        Follow(p, group);
    }

    private void Drop()
    {
        var p = table.Puzzle!;
        var dropped = group;
        var first = GrabbedPiece(p);
        group = -1;
        table.Drop(dropped, offset);
        var now = p.Groups.GroupOf(first);
        var loose = !table.Solved && !p.Groups.IsLocked(now);
        focus.Rest(loose ? Targets().FirstOrDefault(t => t.Identity.Equals(Representative(p, now))) : null);
    }

    /// <summary>Escape: the group goes back where it lay, as it was turned.</summary>
    private void PutBack()
    {
        var p = table.Puzzle!;
        var held = group;
        group = -1;
        foreach (var (piece, place, turn) in pickedAt) p.Set(piece, place, turn);
        table.CancelHold(held);
        Follow(p, held);
        focus.Rest(Targets().FirstOrDefault(t => t.Identity.Equals(Representative(p, held))));
    }

    private void ShowRing()
    {
        var p = table.Puzzle!;
        focus.Ring.Show(ScreenBounds(p, group), table.Engine.Camera);
    }

    /// <summary>The group's lowest piece, the one that names it to the focus.</summary>
    private static int Representative(JigsawPuzzle p, int g)
    {
        var least = int.MaxValue;
        foreach (var i in p.Groups.Members(g)) least = Math.Min(least, i);
        return least;
    }

    // The box round a group's cells on the screen, with the held group's carry counted in.
    private ScreenRect ScreenBounds(JigsawPuzzle p, int g)
    {
        var carry = g == group ? offset : Vector2.Zero;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var i in p.Groups.Members(g))
        {
            var half = p.HalfCellOf(i);
            var place = p.PlaceOf(i) + carry;
            min = Vector2.Min(min, place - half);
            max = Vector2.Max(max, place + half);
        }
        var a = table.View.ToScreen(min);
        var b = table.View.ToScreen(max);
        return new ScreenRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static Vector2 Centre(ScreenRect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);
}
