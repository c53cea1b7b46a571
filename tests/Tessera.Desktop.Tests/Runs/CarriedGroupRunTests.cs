using System.Globalization;
using System.Numerics;
using System.Text;
using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Tessera.Game.FreePlay;
using Tessera.Game.Jigsaw;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// A group of sixty joined pieces carried over the loose ones on the free-play table, in the real window,
/// which paints only what changed and draws the carried group from a picture of itself: held still, and again
/// once let go, the window's pixels must equal what a full repaint (an expose, here from a window laid over
/// it and taken away) shows, so no trail, stale piece or misplaced group is left on the screen. The same holds
/// for the whole table dragged by its empty middle, which moves as one run of pieces drawn from a picture.
/// </summary>
public sealed class CarriedGroupRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 900;
    private const int Height = 900;
    private const int Pieces = 300;
    private const int GroupPieces = 60;

    // The pointer goes down 4 s in (the resumed table is laid out well before), carries the group for a
    // second, holds it still for ten, carries it on and lets go; the run ends 12 s after that.
    private const int DownFrame = 240;
    private const int HeldUntil = 960;
    private const int EndFrame = 1800;

    // The table's part of the window, from its top-left corner: clear of the buttons and the clock's digits.
    private const string TableArea = "700x700+160+180";

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-carried-");

    public void Dispose() => _temp.Delete(recursive: true);

    [WindowFact("xdotool", "openbox", "xmessage", "import")]
    public void A_carried_group_leaves_the_window_as_a_full_repaint_shows_it()
    {
        var counts = Differing(CarryGroup);
        // A piece at this zoom covers some 900 pixels; a stale one, or the group a pixel off, differs in far more.
        Assert.True(counts[0] < 200, $"{counts[0]} pixels differ from a full repaint while the group is held still");
        Assert.True(counts[1] < 200, $"{counts[1]} pixels differ from a full repaint after the group was let go");
    }

    [WindowFact("xdotool", "openbox", "xmessage", "import")]
    public void A_panned_table_at_rest_is_what_a_full_repaint_shows()
    {
        // The table is moved by fractions of a pixel, so its picture, laid on whole pixels, is off from where
        // its meshes lie: resting, the window must be painted from them again, to the pixel.
        var counts = Differing(PanTable);
        Assert.Equal(0, counts[0]);
        Assert.Equal(0, counts[1]);
    }

    // Pixels of the table's part of the window differing from a full repaint, with the pointer held still and
    // after the let-go, for the input given from the pointer's going down on.
    private double[] Differing(Action<HeadlessHost, TableCtrl> input)
    {
        var data = Path.Combine(_temp.FullName, "data");
        // A copy, so the puzzle's picture path is the test's own.
        var picture = Path.Combine(_temp.FullName, "picture.png");
        File.Copy(Path.Combine(ContentFiles.DefaultRoot, "StageImage", "StageImage5.png"), picture);
        PrepareGroup(data, picture);
        var replay = Path.Combine(_temp.FullName, "carry.txt");
        Record(picture, input).Save(replay);
        var shots = Enumerable.Range(0, 4).Select(i => Path.Combine(_temp.FullName, $"shot{i}.png")).ToArray();

        var script = new StringBuilder();
        script.Append(WindowScript.StartWindowManager);
        script.Append(WindowScript.StartGame(data, string.Create(CultureInfo.InvariantCulture,
            $"--window {Width}x{Height} --lang en --picture '{picture}' --pieces {Pieces} --replay '{replay}'")));
        script.AppendLine($$"""
            start=$(date +%s.%N)
            at() { sleep "$(echo "$1 - ($(date +%s.%N) - $start)" | bc)"; }
            shoot() {
              import -window "$wid" "$1"
              xmessage -geometry {{Width}}x{{Height}}+0+0 'over' & other=$!
              sleep 1
              kill "$other"
              sleep 1
              import -window "$wid" "$2"
              convert "$1" -crop {{TableArea}} +repage "$1.table.png"
              convert "$2" -crop {{TableArea}} +repage "$2.table.png"
              echo "differing $(compare -metric AE -fuzz 6% "$1.table.png" "$2.table.png" null: 2>&1)"
            }
            at 9
            shoot '{{shots[0]}}' '{{shots[1]}}'
            at 21
            shoot '{{shots[2]}}' '{{shots[3]}}'
            """);
        script.Append(WindowScript.EndGame);
        var result = WindowScript.Run(script.ToString(), _temp.FullName, timeoutSeconds: 240);
        output.WriteLine(result.Output + result.Error);

        Assert.Equal(0, result.ExitCode);
        var counts = result.Output.Split('\n').Where(l => l.StartsWith("differing ", StringComparison.Ordinal))
            .Select(l => double.Parse(l["differing ".Length..].Trim(), CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(2, counts.Length);
        return counts;
    }

    // A puzzle in progress of the picture: its pieces scattered, one block of them joined half a cell off its place.
    private static void PrepareGroup(string data, string path)
    {
        var png = PngDecoder.Decode(File.ReadAllBytes(path));
        var picture = new DecodedPicture(png.Width, png.Height, png.Rgba);
        var (columns, rows) = GridChoice.For(Pieces, picture.Width, picture.Height);
        var cut = new GridCut(columns, rows, picture.Width / (float)columns, picture.Height / (float)rows, 77UL);
        var puzzle = new JigsawPuzzle(cut);
        Scatter.Lay(puzzle, new CutRandom(77UL), turning: false, TableRoom.Aspect(Width, Height, puzzle.Count));
        var across = 10;
        var block = Enumerable.Range(0, GroupPieces / across).SelectMany(r => Enumerable.Range(0, across).Select(c => r * cut.Columns + c)).ToList();
        var shift = new Vector2(cut.CellWidth, cut.CellHeight) * 0.5f;
        foreach (var piece in block) puzzle.Set(piece, cut.CellCentre(piece) + shift, 0);
        foreach (var piece in block.Skip(1)) puzzle.Rejoin(block[0], piece);
        var saves = new FreePlaySaves(Tessera.Engine.Platform.DiskDataFiles.Instance, data, new RecordingLog());
        var about = new SavedPuzzle(saves.NewId(), path, Pieces, false);
        saves.Create(about, picture, JigsawState.Of(puzzle, false, 0));
        saves.Flush();
    }

    // The table laid out, the input given, and the run recorded to its end.
    private InputScript Record(string picture, Action<HeadlessHost, TableCtrl> input)
    {
        var copy = Path.Combine(_temp.FullName, "recording");
        CopyFolder(Path.Combine(_temp.FullName, "data"), copy);
        using var host = new HeadlessHost(new HeadlessOptions { Width = Width, Height = Height, Dpi = 160f, Seed = 5, DataFolder = copy, Language = SystemLanguage.English });
        TesseraGame.Boot(host.Engine, new GameStartOptions { PicturePath = picture, Pieces = Pieces });
        host.Recorder = new InputScriptRecorder();
        host.Step();
        ((IAsyncResult)FreePlayLaunch.Pending!).AsyncWaitHandle.WaitOne(TimeSpan.FromMinutes(1));
        var ctrl = host.Scene.Find("TableCtrl")!.RequireComponent<TableCtrl>();
        host.StepUntil(() => ctrl.Puzzle is not null, 60);
        host.Step(DownFrame - (int)host.Engine.Time.FrameCount);
        input(host, ctrl);
        host.Step(EndFrame - (int)host.Engine.Time.FrameCount);
        return host.Recorder.ToScript();
    }

    // The group's first piece taken, carried in whole pixels across the loose pieces and back, let go.
    private static void CarryGroup(HeadlessHost host, TableCtrl ctrl)
    {
        var at = ctrl.View.ToScreen(ctrl.Puzzle!.PlaceOf(0));
        var from = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        host.PointerDown(from);
        host.Step();
        for (var i = 1; i <= 60; i++)
        {
            host.PointerMove(from + new Vector2(-3 * i, -4 * i));
            host.Step();
        }
        host.Step(HeldUntil - (int)host.Engine.Time.FrameCount);
        var held = from + new Vector2(-180, -240);
        for (var i = 1; i <= 30; i++)
        {
            host.PointerMove(held + new Vector2(5 * i, 2 * i));
            host.Step();
        }
        host.PointerUp(held + new Vector2(150, 60));
    }

    // The empty table pressed near the window's middle, dragged by fractions of a pixel a frame, held still, let go where it rests.
    private static void PanTable(HeadlessHost host, TableCtrl ctrl)
    {
        var middle = new Vector2(Width / 2f, Height / 2f);
        var spots = from x in Enumerable.Range(1, 19) from y in Enumerable.Range(1, 19) select new Vector2(Width * x / 20f, Height * y / 20f);
        var from = spots.Where(s => ctrl.Puzzle!.PieceAt(ctrl.View.ToTable(s)) < 0).OrderBy(s => Vector2.Distance(s, middle)).First();
        host.PointerDown(from);
        host.Step();
        var to = from;
        for (var i = 1; i <= 60; i++)
        {
            to = from + new Vector2(-2.37f * i, 1.61f * i);
            host.PointerMove(to);
            host.Step();
        }
        host.Step(HeldUntil - (int)host.Engine.Time.FrameCount);
        host.PointerUp(to);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
