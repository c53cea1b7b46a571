using System.Globalization;
using System.Numerics;
using System.Text;
using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Shared;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// Two neighbouring pieces dragged in the real window by a pointer that is warped, not moved (absolute
/// xdotool moves, as remote desktops and accessibility tools make): both must follow the pointer onto the
/// board and join there, as the same drags do headless.
/// </summary>
public sealed class WarpedPointerRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 920;
    private const float Dpi = 160f;
    private const int Stage = 1;

    // The drags begin well after play does, whatever the window's first frames cost.
    private const double SecondsBeforeDrags = 3.0;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-warp-");

    private sealed record Plan(int Seed, int PlayFrame, int First, int Second, Vector2[] From, Vector2[] To, ScreenRect Board, ScreenRect Held);

    private sealed record Shots(string Untouched, string Held, string Joined);

    // ImageMagick's import pictures the window during the drag.
    [WindowFact("xdotool", "import")]
    public void Pieces_dragged_by_absolute_xdotool_moves_reach_the_board_and_join()
    {
        var expected = new Shots(Shot("untouched"), Shot("held"), Shot("joined"));
        var plan = PlanDrags(expected);
        output.WriteLine($"seed {plan.Seed}: pieces {plan.First} and {plan.Second}, play from frame {plan.PlayFrame}");
        var shot = Shot("shot");
        var held = Shot("window-held");
        var data = Path.Combine(_temp.FullName, "data");

        var (exit, log) = RunWithXdotool(plan, shot, held, data);

        output.WriteLine(log);
        Assert.Equal(0, exit);
        Assert.True(File.Exists(shot), "no screenshot; log:\n" + ProgramRun.ReadLog(data));
        Assert.True(File.Exists(held), "no picture of the window during the drag");
        // Mid-drag the piece is under the pointer, not frozen where it was pressed.
        AssertArea("the held piece", expected.Held, expected.Untouched, PngImage.Load(held), plan.Held);
        AssertArea("the pair on the board", expected.Joined, expected.Untouched, PngImage.Load(shot), plan.Board);
    }

    private string Shot(string name) => Path.Combine(_temp.FullName, name + ".png");

    /// <summary>Within the area the window's picture matches the headless drawing of the same moment, and it does differ from the untouched board.</summary>
    private void AssertArea(string what, string expected, string untouched, PngImage actual, ScreenRect area)
    {
        var (far, cells) = SquareDifference.Count(PngImage.Load(expected), actual, area);
        var (changed, _) = SquareDifference.Count(PngImage.Load(untouched), actual, area);
        output.WriteLine($"{what}: {far} of {cells} squares differ from the headless drawing, {changed} from the untouched board");
        Assert.True(cells >= 6, $"{what} covers only {cells} squares");
        Assert.True(changed * 3 > cells, $"{what}: only {changed} of {cells} squares changed, the piece never came there");
        Assert.True(far * 10 <= cells, $"{what}: {far} of {cells} squares differ from the headless drawing");
    }

    /// <summary>
    /// Finds a seed whose tray shows two neighbours at the start, and plays their drags headless: the first
    /// onto its board slot, the second beside it, where it joins. Keeps the drawing of the board before and after.
    /// </summary>
    private Plan PlanDrags(Shots shots)
    {
        for (var seed = 1; seed < 60; seed++)
        {
            var host = Boot(seed, Path.Combine(_temp.FullName, $"plan{seed}"));
            host.StepUntil(() => PuzzleCtrl.UI_Scene == PuzzleStates.Playing, 600);
            var playFrame = (int)host.Engine.Time.FrameCount;
            var ctrl = Ctrl(host);
            var showing = InView(host, ctrl).ToList();
            var pair = showing.SelectMany(a => Piece(ctrl, a).PieceDirection.Where(showing.Contains).Select(b => (a, b))).FirstOrDefault();
            if (pair == default) continue;
            host.Platform.CaptureScreen(shots.Untouched);
            host.Step();
            var from = new[] { host.ScreenCentre(ctrl.DataOBJ[pair.a]), Vector2.Zero };
            var to = new[] { host.BoardSlot(pair.a), host.BoardSlot(pair.b) };
            host.PointerDown(from[0]);
            host.Step();
            for (var i = 1; i <= DragSteps; i++)
            {
                host.PointerMove(Vector2.Lerp(from[0], to[0], i / (float)DragSteps));
                host.Step();
            }
            host.Step(10);
            host.Platform.CaptureScreen(shots.Held);
            host.Step();
            host.PointerUp(to[0]);
            host.Step(3);
            from[1] = host.ScreenCentre(ctrl.DataOBJ[pair.b]);
            Drag(host, from[1], to[1]);
            Assert.True(Piece(ctrl, pair.a).PieceJoin[pair.b], $"seed {seed}: pieces {pair.a} and {pair.b} do not join headless");
            host.Step(30);
            host.Platform.CaptureScreen(shots.Joined);
            host.Step();
            var half = 75f / ctrl.RATIO;
            var board = new ScreenRect(MathF.Min(to[0].X, to[1].X) - half, MathF.Min(to[0].Y, to[1].Y) - half,
                MathF.Abs(to[0].X - to[1].X) + 2 * half, MathF.Abs(to[0].Y - to[1].Y) + 2 * half);
            var held = new ScreenRect(to[0].X - half, to[0].Y - half, 2 * half, 2 * half);
            return new Plan(seed, playFrame, pair.a, pair.b, from, to, board, held);
        }
        throw new InvalidOperationException("no seed shows two neighbours in the tray");
    }

    private static HeadlessHost Boot(int seed, string dataFolder)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = Width,
            Height = Height,
            Dpi = Dpi,
            Language = SystemLanguage.Japanese,
            Seed = seed,
            DataFolder = dataFolder,
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions { Stage = Stage });
        return host;
    }

    private static PuzzleCtrl Ctrl(HeadlessHost host) => host.Scene.Find("PuzzleCtrl")!.RequireComponent<PuzzleCtrl>();

    private static PieceData Piece(PuzzleCtrl ctrl, int id) => ctrl.DataOBJ[id].RequireComponent<PieceData>();

    private static IEnumerable<int> InView(HeadlessHost host, PuzzleCtrl ctrl)
    {
        var viewport = host.Engine.Camera.RectOf(ctrl.scrollRect.Owner);
        // Well inside the tray's window, so that the press lands on the piece in both drawings.
        var inner = new ScreenRect(viewport.X + 80, viewport.Y, viewport.Width - 160, viewport.Height);
        return ctrl.ContentOBJ.Children.Where(c => inner.Contains(host.ScreenCentre(c))).Select(c => c.RequireComponent<PieceData>().PieceID);
    }


    private static void Drag(HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.Drag(from, to, DragSteps);
        host.Step(3);
    }

    private const int DragSteps = 6;

    /// <summary>The program in a window on a virtual display, and a script that drags with absolute moves once play has begun.</summary>
    private (int Exit, string Log) RunWithXdotool(Plan plan, string shot, string held, string data)
    {
        var script = new StringBuilder();
        script.AppendLine("set -u");
        // A window manager, as on a desktop: it places the window and moves the focus, which changes how SDL reads the mouse.
        if (ProgramRun.OnPath("openbox")) script.Append(WindowScript.StartWindowManager);
        // No frame limit: the game runs until both drops are in its log and is then ended as a logout ends it,
        // taking its picture as it goes.
        script.Append(WindowScript.StartGame(data, Invariant($"--window {Width}x{Height} --seed {plan.Seed} --lang ja --dpi {Dpi} --stage {Stage} --screenshot '{shot}'")));
        script.AppendLine("xdotool windowfocus --sync \"$wid\" || true");
        // Play begins this long after the window comes (as played headless); a drag before it would find
        // nothing to take, and the wait for its drop below would fail.
        script.AppendLine(Invariant($"sleep {plan.PlayFrame / 60.0 + SecondsBeforeDrags}"));
        AppendDrag(script, plan.From[0], plan.To[0], $"import -window \"$wid\" '{held}'");
        // Each drop is saved for a resume; the save's line in the log says the game took it.
        script.Append(WindowScript.WaitForLog(data, "progress: writing stage[0-9]+ .*drops [1-9]"));
        AppendDrag(script, plan.From[1], plan.To[1], null);
        script.Append(WindowScript.WaitForLog(data, "progress: writing stage[0-9]+ .*drops ([2-9]|[1-9][0-9])"));
        // The join's settling, which the headless drawing is taken after (30 frames), with room to spare.
        script.AppendLine("sleep 1.5");
        script.Append(WindowScript.EndGame);
        if (ProgramRun.OnPath("openbox")) script.AppendLine("kill $wm 2>/dev/null");
        script.AppendLine("exit $status");
        var file = Path.Combine(_temp.FullName, "drag.sh");
        File.WriteAllText(file, script.ToString());
        var run = ProgramRun.RunScript(file);
        return (run.ExitCode, run.Output + run.Error);
    }

    /// <summary>Press, eight absolute moves a few frames apart, release: window coordinates have their origin top-left.</summary>
    private static void AppendDrag(StringBuilder script, Vector2 from, Vector2 to, string? whileHeld)
    {
        string Move(Vector2 p) => Invariant($"xdotool mousemove --window \"$wid\" {(int)MathF.Round(p.X)} {Height - 1 - (int)MathF.Round(p.Y)}");
        script.AppendLine(Move(from));
        script.AppendLine("sleep 0.2; xdotool mousedown 1; sleep 0.2");
        for (var i = 1; i <= 8; i++) script.AppendLine(Move(Vector2.Lerp(from, to, i / 8f)) + "; sleep 0.06");
        script.AppendLine("sleep 0.3");
        if (whileHeld is not null) script.AppendLine(whileHeld);
        script.AppendLine("xdotool mouseup 1; sleep 0.5");
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);


    public void Dispose() => _temp.Delete(recursive: true);
}
