using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The time-lapse on the result screen: its button plays the solve back over the result, from the shuffled
/// tray to the finished picture in about ten seconds, drawn with the stage's own pieces. A tap on it, or
/// the Back key, ends it early; otherwise it closes a moment after the picture is whole.
/// </summary>
public sealed class TimeLapseView : Component
{
    /// <summary>How long the finished picture stays before the replay closes.</summary>
    public const float HoldSeconds = 1.5f;

    /// <summary>Scale of the replay's picture on the canvas.</summary>
    public const float ViewScale = 0.65f;

    public PuzzleCtrl Ctrl = null!;
    public SolveRecorder Recorder = null!;
    public SceneObject Overlay = null!;
    public SceneObject Button = null!;

    /// <summary>The replay's pieces by id (0 unused), children of the replay's picture.</summary>
    public SceneObject[] Pieces = new SceneObject[PuzzleCtrl.MAXPIECE + 1];

    private IReadOnlyList<(float At, PiecePlace[] Places)>? _schedule;
    private PiecePlace[] _start = [];
    private int _trayCount;
    private float _startedAt;
    private int _shown = -1;

    public bool Playing => _schedule is not null;

    /// <summary>Which moment of the schedule shows now; -1 when the replay is not playing.</summary>
    public int ShownMoment => _shown;

    public override int ExecutionOrder => ExecutionOrders.BeforeController;

    public override void Start() => Overlay.SetActive(false);

    public override void Update()
    {
        Button.SetActive(Ctrl.ResultOBJ.ActiveSelf && Recorder.Finished && !Playing);
        if (_schedule is null) return;
        if (Input.BackKeyDown)
        {
            Input.TakeBackKey();
            Close();
            return;
        }
        var t = Time.Now - _startedAt;
        var moment = _shown;
        while (moment + 1 < _schedule.Count && _schedule[moment + 1].At <= t) moment++;
        if (moment != _shown) Show(moment);
        if (t >= _schedule[^1].At + HoldSeconds) Close();
    }

    /// <summary>The result screen's time-lapse button.</summary>
    public void Button_TimeLapse()
    {
        if (Recorder.Record is not { } record || Playing) return;
        Ctrl.ClassSound?.Tap();
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var mesh = Ctrl.DataOBJ[id].GetChild(0).RequireComponent<MeshRenderer>().Mesh;
            var renderer = Pieces[id].RequireComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = Ctrl.PieceMaterial;
        }
        _schedule = record.Schedule();
        _start = record.Start;
        _trayCount = TimeLapseLayout.TrayCount(_start);
        _startedAt = Time.Now;
        _shown = -1;
        Show(0);
        Overlay.SetActive(true);
    }

    /// <summary>Ends the replay; the result screen is as it was.</summary>
    public void Close()
    {
        _schedule = null;
        _shown = -1;
        Overlay.SetActive(false);
    }

    private void Show(int moment)
    {
        _shown = moment;
        var places = _schedule![moment].Places;
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var (centre, scale) = TimeLapseLayout.Where(places[id], _start[id], _trayCount);
            var piece = Pieces[id];
            // Pieces on the play area lie in front of those in the tray rows, as in the game.
            piece.LocalPosition = new Vector3(LocalOf(centre), places[id].InTray ? -0.1f : -0.2f);
            piece.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>A point of the time-lapse's picture as a place on the replay's picture object, from its centre, y up.</summary>
    public static Vector2 LocalOf(Vector2 picturePoint) =>
        new(picturePoint.X - TimeLapseLayout.Width / 2f, TimeLapseLayout.Height / 2f - picturePoint.Y);
}
