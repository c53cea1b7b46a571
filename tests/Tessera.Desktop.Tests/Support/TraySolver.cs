using Tessera.Game.Tests.Shared;
using System.Numerics;
using Tessera.Game.Puzzle;

namespace Tessera.Desktop.Tests.Support;

/// <summary>
/// Plays the puzzle scene running on a headless host to its result screen with the mouse alone: a piece
/// showing in the tray, corners first, is dragged onto its board slot over a few frames, until none is left.
/// </summary>
public sealed class TraySolver(HeadlessHost host)
{
    private const int DragSteps = 4;
    private static readonly int[] Corners = [1, 6, 31, 36];

    private PuzzleCtrl Ctrl => host.Scene.Find("PuzzleCtrl")!.RequireComponent<PuzzleCtrl>();

    public void PlayToResult(int maxDrops = 200)
    {
        host.StepUntil(() => PuzzleCtrl.UI_Scene == PuzzleStates.Playing, 600);
        var drops = 0;
        for (var waited = 0; PuzzleCtrl.UI_Scene == PuzzleStates.Playing; )
        {
            if (drops > maxDrops || waited > 600)
                throw new InvalidOperationException($"stage not cleared after {drops} drops, {Ctrl.ContentOBJ.ChildCount} pieces left in the tray");
            // While the frame lock plays, the input-events object is off and nothing can be picked.
            if (!Ctrl.EventSystem.ActiveSelf || Ctrl.ContentOBJ.ChildCount == 0)
            {
                host.Step();
                waited++;
                continue;
            }
            DropOnSlot(NextPiece());
            drops++;
        }
        host.StepUntil(() => PuzzleCtrl.UI_Scene == PuzzleStates.Result, 600);
    }

    /// <summary>Waits for play to begin and drops one piece from the tray onto its place.</summary>
    public void DropOne()
    {
        host.StepUntil(() => PuzzleCtrl.UI_Scene == PuzzleStates.Playing && Ctrl.EventSystem.ActiveSelf && Ctrl.ContentOBJ.ChildCount > 0, 600);
        DropOnSlot(NextPiece());
    }

    private int NextPiece()
    {
        var showing = PiecesInView().ToList();
        if (showing.Count == 0) throw new InvalidOperationException("no piece shows in the tray");
        return showing.FirstOrDefault(Corners.Contains, showing[0]);
    }

    private IEnumerable<int> PiecesInView()
    {
        var viewport = host.Engine.Camera.RectOf(Ctrl.scrollRect.Owner);
        return Ctrl.ContentOBJ.Children
            .Where(c => viewport.Contains(host.ScreenCentre(c)))
            .Select(c => c.RequireComponent<PieceData>().PieceID);
    }

    private void DropOnSlot(int id)
    {
        var from = host.ScreenCentre(Ctrl.DataOBJ[id]);
        var to = BoardSlot(id);
        host.PointerDown(from);
        host.Step();
        for (var i = 1; i <= DragSteps; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / (float)DragSteps));
            host.Step();
        }
        host.PointerUp(to);
        host.Step();
    }

    /// <summary>The screen point of a piece's place in the picture on the board.</summary>
    private Vector2 BoardSlot(int id) => host.BoardSlot(id);
}
