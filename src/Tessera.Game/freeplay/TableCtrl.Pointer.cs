using System.Numerics;

namespace Tessera.Game.FreePlay;

public sealed partial class TableCtrl
{
    // One wheel notch zooms by this factor; + and - by the same.
    private const float NotchZoom = 1.15f;

    // The arrow keys move the view by this share of the window.
    private const float ArrowShare = 0.1f;

    private TableHand hand = null!;
    private bool panning;
    private Vector2 lastPointer;

    /// <summary>The group in the player's hand, or -1.</summary>
    public int HeldGroup => hand.Group;

    // A group is held by the pointer, not carried by the keys.
    private bool PointerHolds => hand.Holds && keys?.Holding != true;

    private void ReadPointer()
    {
        var pointer = Input.PointerPosition;
        if (Input.Wheel != 0f) ZoomAt(pointer, MathF.Pow(NotchZoom, -Input.Wheel));
        if (Input.PointerWentDown && !OverHud(pointer)) Press(pointer);
        if (Input.SecondaryWentDown && PointerHolds) TurnHeld(pointer);
        if (Input.PointerHeld) Drag(pointer);
        if (Input.PointerWentUp) Release(pointer);
        lastPointer = pointer;
    }

    // While the keys carry a group they answer the arrows, Enter and R themselves.
    private void ReadKeys(bool carrying)
    {
        var step = ArrowShare * MathF.Min(view.Width, view.Height);
        var middle = new Vector2(view.Width / 2f, view.Height / 2f);
        if (Input.KeyPressed(Key.Plus)) ZoomAt(middle, NotchZoom);
        if (Input.KeyPressed(Key.Minus)) ZoomAt(middle, 1f / NotchZoom);
        if (Input.KeyPressed(Key.G)) ToggleGhost();
        if (Input.KeyPressed(Key.E)) ToggleEdges();
        if (carrying) return;
        if (Input.KeyPressed(Key.Left) || Input.KeyPressed(Key.Right) || Input.KeyPressed(Key.Up) || Input.KeyPressed(Key.Down)) Focus?.TakeKeys();
        if (Input.KeyPressed(Key.Left)) PanBy(new Vector2(step, 0f));
        if (Input.KeyPressed(Key.Right)) PanBy(new Vector2(-step, 0f));
        if (Input.KeyPressed(Key.Up)) PanBy(new Vector2(0f, -step));
        if (Input.KeyPressed(Key.Down)) PanBy(new Vector2(0f, step));
        if (Input.KeyPressed(Key.R) && PointerHolds) TurnHeld(Input.PointerPosition);
    }

    private void ZoomAt(Vector2 screen, float factor)
    {
        if (puzzle is null) return;
        var before = view.ToTable(screen);
        view.ZoomAt(screen, factor);
        PlaceTable();
        // A held group stays under the pointer, which now points at another spot of the table; one the keys carry stays where it is on the table.
        if (PointerHolds) hand.CarryBy(view.ToTable(screen) - before);
    }

    /// <summary>Moves the view: the table follows a drag of so many screen pixels.</summary>
    public void PanBy(Vector2 screenDelta)
    {
        view.PanBy(screenDelta);
        PlaceTable();
    }

    private void Press(Vector2 pointer)
    {
        if (solved) return;
        var at = view.ToTable(pointer);
        var piece = puzzle!.PieceAt(at);
        if (piece < 0)
        {
            panning = true;
            return;
        }
        Pick(puzzle.Groups.GroupOf(piece), at);
    }

    /// <summary>Takes a group in hand: it is laid over everything and follows the pointer as one object.</summary>
    public void Pick(int group, Vector2 at)
    {
        hand.Take(puzzle!, group, at);
        puzzle!.Raise(group);
        shown!.Lift(group);
        Play(TapSound);
    }

    private void Drag(Vector2 pointer)
    {
        if (panning)
        {
            PanBy(pointer - lastPointer);
            return;
        }
        if (!PointerHolds) return;
        hand.Carry(HeldOffset(pointer));
    }

    private Vector2 HeldOffset(Vector2 pointer) => hand.OffsetAt(pointer, view, Camera.ScreenWidth, Camera.ScreenHeight, prepared!.About.PieceCount);

    /// <summary>Draws the held group moved by a table offset from where it was picked up.</summary>
    public void CarryHeld(Vector2 offset) => hand.Carry(offset);

    /// <summary>Ends a hold without a drop: the group is drawn where the puzzle has it, under the loose pieces' holder.</summary>
    public void CancelHold(int group)
    {
        hand.Empty();
        shown!.Settle(group);
        ApplyEdgeFilter();
        Play(PutSound);
    }

    private void Release(Vector2 pointer)
    {
        panning = false;
        if (!PointerHolds) return;
        Drop(hand.Group, HeldOffset(pointer));
    }

    /// <summary>Lets go of the held group moved by a table offset: it joins what it lies against and is saved.</summary>
    public void Drop(int group, Vector2 offset)
    {
        var p = puzzle!;
        hand.Empty();
        p.MoveGroup(group, KeptOnTable(group, offset));
        var result = p.Drop(group);
        shown!.Settle(result.Group);
        TimeLapse.Note(p, result.Group);
        if (result.Joins > 0 || result.Locked) placed = p.PlacedPieces;
        ApplyEdgeFilter();
        Play(result.Joins > 0 || result.Locked ? JoinSound : PutSound);
        if (p.Solved) Finish();
        else SaveNow();
    }

    // A group let go past the table's edge stops at it: no piece is ever lost off the table.
    private Vector2 KeptOnTable(int group, Vector2 offset)
    {
        var p = puzzle!;
        var first = p.Groups.Members(group)[0];
        var target = p.PlaceOf(first) + offset;
        return table.Clamp(target) - p.PlaceOf(first);
    }

    private void TurnHeld(Vector2 pointer) => TurnHeldAt(view.ToTable(pointer));

    /// <summary>Turns the held group a quarter turn clockwise about a table point, where the grab point has been carried.</summary>
    public void TurnHeldAt(Vector2 at)
    {
        if (!TurnPieces || !hand.Holds) return;
        hand.TurnAt(puzzle!, at);
        foreach (var i in puzzle!.Groups.Members(hand.Group)) shown!.Show(i);
    }

    // The strips under the buttons and readouts are the hud's too: a press there never reaches the table.
    private bool OverHud(Vector2 pointer)
    {
        if (!InSight(pointer)) return true;
        foreach (var button in HudButtons())
        {
            if (button.ActiveInHierarchy && Camera.RectOf(button).Contains(pointer)) return true;
        }
        return false;
    }
}
