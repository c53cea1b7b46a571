using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Support;

/// <summary>What must hold after every frame of play, checked frame by frame while input is scripted.</summary>
public static class PieceInvariants
{
    /// <summary>Applies one input change, runs one frame, and checks the pieces.</summary>
    public static void Checked(this PuzzleHarness g, Action input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input();
        g.Step();
        g.CheckPieces();
    }

    public static void ClickChecked(this PuzzleHarness g, SceneObject target)
    {
        var at = g.ScreenCentre(target);
        g.Checked(() => g.Host.PointerDown(at));
        g.Checked(() => g.Host.PointerUp(at));
    }

    public static void FinishFrameLockChecked(this PuzzleHarness g)
    {
        for (var i = 0; i < 120 && !g.Ctrl.EventSystem.ActiveSelf && PuzzleCtrl.UI_Scene == PuzzleStates.Playing; i++) g.Checked(() => { });
    }

    /// <summary>Each piece lies in exactly one place (tray, play area or carrier), the tray holds a
    /// placeholder only during a hold from it, and every member of a group has the same join set.</summary>
    public static void CheckPieces(this PuzzleHarness g)
    {
        if (PuzzleCtrl.UI_Scene != PuzzleStates.Playing) return;
        var ctrl = g.Ctrl;
        var places = new Dictionary<string, int>();
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var piece = g.Piece(id);
            if (piece.IsDestroyed) throw new SoakFailure($"piece {id} was destroyed");
            var where = g.WhereIs(id);
            if (where.StartsWith("elsewhere", StringComparison.Ordinal)) throw new SoakFailure($"piece {id} lies {where}");
            if (where == "carrier" && ctrl.EventSystem.ActiveSelf) throw new SoakFailure($"piece {id} rides the carrier with input on");
            // A piece play leaves on the play area must pass the check a resumed state is held to.
            var held = ctrl.FlagSelect && (piece == ctrl.SelectOBJ || ctrl.SetOBJ[id] is not null);
            if (where == "play" && !held && !BoardGeometry.OnPlayArea(piece.LocalPosition.X, piece.LocalPosition.Y))
                throw new SoakFailure($"piece {id} rests at {piece.LocalPosition}, off the play area a resumed state is held to");
            places[where] = places.GetValueOrDefault(where) + 1;
        }
        var placeholders = g.Content.Children.Count(c => c.GetComponent<PieceData>() is null);
        var holdingFromTray = ctrl.FlagSelect && ctrl.EmptyOBJ is not null;
        if (placeholders != (holdingFromTray ? 1 : 0)) throw new SoakFailure($"{placeholders} placeholders in the tray (holding from it: {holdingFromTray})");
        if (g.Content.ChildCount - placeholders != places.GetValueOrDefault("tray")) throw new SoakFailure("the tray holds something that is not a piece");
        CheckGroups(g);
    }

    private static void CheckGroups(PuzzleHarness g)
    {
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var join = g.PieceData(id).PieceJoin;
            if (!join.Skip(1).Any(j => j)) continue;
            if (!join[id]) throw new SoakFailure($"piece {id} is in a group but not in its own set");
            for (var k = 1; k <= PuzzleCtrl.MAXPIECE; k++)
            {
                if (!join[k]) continue;
                var other = g.PieceData(k).PieceJoin;
                if (!other.SequenceEqual(join)) throw new SoakFailure($"pieces {id} and {k} disagree about their group");
            }
        }
    }
}
