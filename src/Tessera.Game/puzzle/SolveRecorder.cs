using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Keeps the solve in memory while the stage is played: the shuffled tray once play begins, then, after
/// every drop has settled (a frame lock carried to its end), the drop's time, its piece and where every
/// piece lies. It only watches: nothing of the play changes because it is there.
/// </summary>
public sealed class SolveRecorder : Component
{
    public PuzzleCtrl Ctrl = null!;
    public StuckHelp Help = null!;

    private bool _holding;
    private int _heldPiece;
    private float? _droppedAt;

    /// <summary>The solve so far; null until play has begun.</summary>
    public SolveRecord? Record { get; private set; }

    /// <summary>True once the stage is cleared and the last drop is in the record.</summary>
    public bool Finished { get; private set; }

    /// <summary>The animated picture of the finished solve being written on a worker: its file once done.</summary>
    public Task<string>? Export { get; private set; }

    private bool _exportSettled;

    private float _lastNow;

    public override int ExecutionOrder => ExecutionOrders.SolveRecorder;

    public override void Update()
    {
        if (Record is null)
        {
            if (PuzzleCtrl.UI_Scene == PuzzleStates.Playing) Record = Begun();
            _lastNow = Time.Now;
            return;
        }
        if (Finished)
        {
            if (Export is null && ExportDue()) BeginExport();
            WatchExport();
            return;
        }
        WatchHold();
        if (_droppedAt is { } seconds && Settled())
        {
            Record.Add(new SolveStep(seconds, _heldPiece, Places()));
            _droppedAt = null;
        }
        _lastNow = Time.Now;
        Finished = Ctrl.EndTime > 0 && _droppedAt is null && !_holding && Settled();
        if (!Finished) return;
        _finishedAt = Time.Now;
        // Taken now: a scene being left has already let go of its pieces when this hears of it.
        _meshes = Meshes();
    }

    /// <summary>At the latest this long after the clear the animation is begun, whether the result picture is written or not.</summary>
    public const float MostExportDelaySeconds = 4f;

    private float _finishedAt;

    private static readonly TimeSpan MostQuitWait = TimeSpan.FromSeconds(3);

    private Mesh[] _meshes = [];

    // The animation is written once the result picture is: the white flash and the capture each take memory
    // of their own (the renderer's and the window-sized pixels), and the animation's drawing on top of them
    // would make the highest peak of the stage. A capture that cannot be written holds it back only so long.
    private bool ExportDue() =>
        Ctrl.imgPath.Length > 0 && Application.Files.FileExists(Ctrl.imgPath) || Time.Now - _finishedAt >= MostExportDelaySeconds;

    private void BeginExport() =>
        Export = TimeLapseExport.Start(Record!, _meshes, Resources, PuzzleCtrl.StageLevel, Application.Files, Application.PersistentDataPath);

    /// <summary>Leaving the result screen before the animation was begun begins it: the solve is not lost.</summary>
    public override void OnDestroy()
    {
        if (Finished && Export is null) BeginExport();
    }

    /// <summary>
    /// The program ends on the result screen: the animation still waiting or being written is finished first
    /// (a second or so), so a close right after the clear keeps it. The wait is bounded well within the
    /// window's own limit on its way out, which would otherwise cut short the records kept after it.
    /// </summary>
    public override void OnApplicationQuit()
    {
        if (!Finished) return;
        if (Export is null) BeginExport();
        try
        {
            Export!.Wait(MostQuitWait);
        }
        catch (AggregateException)
        {
            // A failed write is logged by the next frame's watch, if there is one; the program is ending.
        }
    }

    private SolveRecord? _before;

    /// <summary>A resumed stage's solve before the break, kept beside its state; the record goes on from it once play begins.</summary>
    public void GoOnFrom(SolveRecord? before) => _before = before;

    // A resumed stage goes on with the solve kept before the break, from its shuffled tray; without one, from the board as resumed.
    private SolveRecord Begun() =>
        _before is { } before ? KeptSolve.ContinuedTo(before, Places(), _lastNow - Ctrl.StartTime) : new SolveRecord(Places());

    private Mesh[] Meshes()
    {
        var meshes = new Mesh[PuzzleCtrl.MAXPIECE + 1];
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++) meshes[id] = Ctrl.DataOBJ[id].GetChild(0).RequireComponent<MeshRenderer>().Mesh!;
        return meshes;
    }

    // Once written, the animation goes with the result picture into the next share; a failure is only logged.
    private void WatchExport()
    {
        if (_exportSettled || Export is not { IsCompleted: true } export) return;
        CollectAfterExport();
        if (export.IsFaulted)
        {
            _exportSettled = true;
            Log.Error("the time-lapse could not be written: " + export.Exception!.GetBaseException().Message);
            return;
        }
        if (Ctrl.imgPath.Length == 0) return;
        _exportSettled = true;
        SocialKit.AttachAnimation(Ctrl.imgPath, export.Result);
    }

    // Drawing and encoding the animation leaves some 15 MB of garbage (the pictures read, the pieces drawn, the
    // encoder's buffers), which the collector would leave in place until something else allocates: given back
    // once, before the result picture is captured on top of it.
    private void CollectAfterExport()
    {
        if (_collected) return;
        _collected = true;
        Application.CollectMemory();
    }

    private bool _collected;

    // The drop was made in the last frame: its time is that frame's, on the stage clock as it then read.
    private void WatchHold()
    {
        if (Ctrl.FlagSelect)
        {
            _holding = true;
            _heldPiece = Ctrl.SelectOBJ?.GetComponent<PieceData>()?.PieceID ?? 0;
            return;
        }
        if (!_holding) return;
        _holding = false;
        _droppedAt = PuzzleCtrl.UI_Scene == PuzzleStates.Playing ? _lastNow - Ctrl.StartTime : Ctrl.EndTime / 1000f;
    }

    // A drop has settled once no placeholder waits in the tray and no carrier is on its way to the board.
    private bool Settled() => !Ctrl.FlagSelect && Ctrl.EmptyOBJ is null;

    /// <summary>Where every piece lies now: the tray slots in tray order, the rest in canvas reference pixels.</summary>
    public PiecePlace[] Places()
    {
        var places = new PiecePlace[PuzzleCtrl.MAXPIECE + 1];
        var inTray = new bool[PuzzleCtrl.MAXPIECE + 1];
        var slot = 0;
        foreach (var piece in Help.TrayPieces())
        {
            var id = piece.RequireComponent<PieceData>().PieceID;
            places[id] = PiecePlace.Tray(slot++);
            inTray[id] = true;
        }
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (inTray[id]) continue;
            var world = Ctrl.DataOBJ[id].Position;
            places[id] = PiecePlace.Play(new Vector2(world.X, world.Y) * Camera.CanvasUnitsPerSceneUnit);
        }
        return places;
    }
}
