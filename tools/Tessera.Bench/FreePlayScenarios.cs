using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using SkiaSharp;
using Tessera.Game;
using Tessera.Game.FreePlay;
using Tessera.Game.Jigsaw;

namespace Tessera.Bench;

/// <summary>
/// Free play at 36, 100, 300 and 1,000 pieces of a 4000 x 3000 JPEG drawn here: "cut N" opens the picture
/// afresh with <c>--picture</c> (decode, cut, triangulate, lay out, save the copy) and stays a few seconds;
/// "drag N" resumes a puzzle in progress holding a group of 200 joined pieces (a fifth of the smaller ones)
/// and carries it round the table for two seconds; "pan N" drags the empty table of the same puzzle round the
/// same circle. A drop's join test is timed on its own, in this process.
/// </summary>
public static partial class FreePlayScenarios
{
    public static readonly int[] Counts = [36, 100, 300, 1000];

    private const int PictureWidth = 4000;
    private const int PictureHeight = 3000;
    private const int GroupPieces = 200;

    private static readonly Lazy<string> Fixture = new(MakeFixture);

    public static IEnumerable<Scenario> All(int width, int height)
    {
        var none = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var count in Counts)
        {
            string[] args = ["--picture", Fixture.Value, "--pieces", count.ToString(CultureInfo.InvariantCulture)];
            yield return new Scenario($"cut {count}", args, new InputScript([], 240), none);
            yield return new Scenario($"drag {count}", args, RecordDrag(width, height, count), none) { Prepare = data => PrepareGroup(data, count, GroupPieces) };
            yield return new Scenario($"pan {count}", args, RecordPan(width, height, count), none) { Prepare = data => PrepareGroup(data, count, GroupPieces) };
        }
        string[] small = ["--picture", Fixture.Value, "--pieces", "24"];
        yield return new Scenario("clear 24", small, RecordClear(width, height), none) { Prepare = data => PrepareGroup(data, 24, 1) };
    }

    /// <summary>How long the table took from being asked for to being laid out, as the run's log says.</summary>
    public static double? TableReady(string data)
    {
        var log = Path.Combine(data, "tessera.log");
        if (!File.Exists(log)) return null;
        var found = Ready().Matches(File.ReadAllText(log));
        return found.Count == 0 ? null : double.Parse(found[^1].Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"laid out (\d+) ms after it was asked for")]
    private static partial Regex Ready();

    // Soft colour fields under many small shapes, so that pieces differ and the JPEG is as heavy as a photo's.
    private static string MakeFixture()
    {
        var file = Path.Combine(Path.GetTempPath(), $"tessera-bench-picture-{PictureWidth}x{PictureHeight}.jpg");
        if (File.Exists(file)) return file;
        using var bitmap = new SKBitmap(PictureWidth, PictureHeight);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(PictureWidth, PictureHeight), [new SKColor(0x3A, 0x7B, 0xD5), new SKColor(0xF2, 0xC1, 0x4E), new SKColor(0x2E, 0x8B, 0x57)], SKShaderTileMode.Clamp) };
            canvas.DrawRect(0, 0, PictureWidth, PictureHeight, sky);
            var random = new CutRandom(2024);
            using var paint = new SKPaint { IsAntialias = true };
            for (var i = 0; i < 6000; i++)
            {
                paint.Color = new SKColor((byte)(random.Next() % 256), (byte)(random.Next() % 256), (byte)(random.Next() % 256), 170);
                canvas.DrawCircle(random.Range(0, PictureWidth), random.Range(0, PictureHeight), random.Range(6, 60), paint);
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        var temp = file + ".part";
        File.WriteAllBytes(temp, data.ToArray());
        File.Move(temp, file, overwrite: true);
        return file;
    }

    // The fixture as the game keeps it: scaled so that its longer side is the table's picture side.
    private static DecodedPicture Kept()
    {
        using var original = SKBitmap.Decode(Fixture.Value);
        var scale = FreePlayLaunch.PictureSide / (float)Math.Max(original.Width, original.Height);
        var info = new SKImageInfo((int)(original.Width * scale), (int)(original.Height * scale), SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var scaled = original.Resize(info, new SKSamplingOptions(SKFilterMode.Linear));
        return new DecodedPicture(scaled.Width, scaled.Height, scaled.Bytes);
    }

    /// <summary>A puzzle of the fixture in progress: its pieces scattered, but one block of them joined and lying half a cell off its place.</summary>
    private static void PrepareGroup(string data, int count, int groupPieces)
    {
        var picture = Kept();
        var (columns, rows) = GridChoice.For(count, picture.Width, picture.Height);
        var cut = new GridCut(columns, rows, picture.Width / (float)columns, picture.Height / (float)rows, 77UL);
        var puzzle = new JigsawPuzzle(cut);
        Scatter.Lay(puzzle, new CutRandom(77UL), turning: false, TableRoom.Aspect(1920, 1080, puzzle.Count));
        var block = Block(cut, Math.Min(groupPieces, count / 5));
        var shift = new Vector2(cut.CellWidth, cut.CellHeight) * 0.5f;
        foreach (var piece in block) puzzle.Set(piece, cut.CellCentre(piece) + shift, 0);
        foreach (var piece in block.Skip(1)) puzzle.Rejoin(block[0], piece);
        var saves = new FreePlaySaves(Tessera.Engine.Platform.DiskDataFiles.Instance, data, new RecordingLog());
        var about = new SavedPuzzle(saves.NewId(), Fixture.Value, count, false);
        saves.Create(about, picture, JigsawState.Of(puzzle, false, 0));
    }

    // The pieces of a block of whole rows and columns in the grid's top-left corner, about as wide as high.
    private static List<int> Block(GridCut cut, int pieces)
    {
        var across = Math.Clamp((int)MathF.Round(MathF.Sqrt(pieces * 2f)), 1, cut.Columns);
        var down = Math.Clamp(pieces / across, 1, cut.Rows);
        return [.. Enumerable.Range(0, down).SelectMany(r => Enumerable.Range(0, across).Select(c => r * cut.Columns + c))];
    }

    // The puzzle in progress in the data folder opened headless, its table laid out, with the input from here on recorded.
    private static HeadlessHost RecordingTable(int width, int height, string data, int pieces)
    {
        var host = new HeadlessHost(new HeadlessOptions { Width = width, Height = height, Dpi = Scenarios.Dpi, Seed = Scenarios.Seed, DataFolder = data, Language = SystemLanguage.Japanese });
        TesseraGame.Boot(host.Engine, new GameStartOptions { PicturePath = Fixture.Value, Pieces = pieces });
        host.Recorder = new InputScriptRecorder();
        host.Step();
        ((IAsyncResult)FreePlayLaunch.Pending!).AsyncWaitHandle.WaitOne(TimeSpan.FromMinutes(1));
        host.StepUntil(() => Ctrl(host).Puzzle is not null, 30);
        host.Step(30);
        return host;
    }

    // The group picked by its first piece and carried in a wide circle for two seconds, then let go.
    private static InputScript RecordDrag(int width, int height, int count) =>
        RecordCircle(width, height, count, "drag", ctrl => ctrl.View.ToScreen(ctrl.Puzzle!.PlaceOf(0)), settle: 0);

    // The empty table pressed near the window's middle and dragged in a wide circle for two seconds: the
    // whole table follows the pointer. Pressed after the first second, so that the pan's first frames are
    // among those measured.
    private static InputScript RecordPan(int width, int height, int count) =>
        RecordCircle(width, height, count, "pan", ctrl => EmptySpot(ctrl, width, height), settle: 60);

    // Pressed at the point chosen on the table, after the given number of frames, carried round a wide circle
    // for two seconds and let go where it was pressed.
    private static InputScript RecordCircle(int width, int height, int count, string name, Func<TableCtrl, Vector2> pressAt, int settle)
    {
        var data = Directory.CreateTempSubdirectory($"tessera-bench-{name}-").FullName;
        try
        {
            PrepareGroup(data, count, GroupPieces);
            using var host = RecordingTable(width, height, data, count);
            var from = pressAt(Ctrl(host));
            if (settle > 0) host.Step(settle);
            host.PointerDown(from);
            host.Step();
            for (var i = 1; i <= 120; i++)
            {
                var angle = i / 120f * MathF.Tau;
                host.PointerMove(from + new Vector2(MathF.Sin(angle), 1f - MathF.Cos(angle)) * (0.2f * Math.Min(width, height)));
                host.Step();
            }
            host.PointerUp(from);
            host.Step(60);
            return host.Recorder!.ToScript();
        }
        finally
        {
            Forget(data);
        }
    }

    // The point nearest the window's middle, on a coarse grid, where no piece lies.
    private static Vector2 EmptySpot(TableCtrl ctrl, int width, int height)
    {
        var middle = new Vector2(width / 2f, height / 2f);
        var spots = from x in Enumerable.Range(2, 16) from y in Enumerable.Range(2, 16) select new Vector2(width * x / 20f, height * y / 20f);
        return spots.Where(s => ctrl.Puzzle!.PieceAt(ctrl.View.ToTable(s)) < 0).OrderBy(s => Vector2.Distance(s, middle)).First();
    }

    // Every piece dragged by the pointer onto its place, one after another, then the time-lapse played.
    private static InputScript RecordClear(int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("tessera-bench-clear-").FullName;
        try
        {
            PrepareGroup(data, 24, 1);
            using var host = RecordingTable(width, height, data, 24);
            var ctrl = Ctrl(host);
            var puzzle = ctrl.Puzzle!;
            for (var i = 0; i < puzzle.Count; i++)
            {
                if (puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(i))) continue;
                host.Drag(ctrl.View.ToScreen(puzzle.PlaceOf(i)), ctrl.View.ToScreen(puzzle.Cut.CellCentre(i) + new Vector2(3f, -2f)), steps: 12);
                host.Step(6);
            }
            host.Step(60);
            host.Click(host.Scene.Find("TimeLapseButton")!);
            host.Step(12 * 60);
            return host.Recorder!.ToScript();
        }
        finally
        {
            Forget(data);
        }
    }

    // The table's saves are written in the background: the folder goes once they are done.
    private static void Forget(string data)
    {
        new FreePlaySaves(Tessera.Engine.Platform.DiskDataFiles.Instance, data, new RecordingLog()).Flush();
        Directory.Delete(data, recursive: true);
    }

    private static TableCtrl Ctrl(HeadlessHost host) => host.Scene.Find("TableCtrl")!.RequireComponent<TableCtrl>();

    /// <summary>The cost of one drop's join test at each count, against how many pieces lie on the table.</summary>
    public static void TimeDrops()
    {
        Console.WriteLine("a drop's join test, where nothing joins (a single piece, and a group of 200 or a fifth of the pieces):");
        foreach (var count in Counts)
        {
            var (columns, rows) = GridChoice.For(count, 2048, 1536);
            var cut = new GridCut(columns, rows, 2048f / columns, 1536f / rows, 5UL);
            var single = MeanMicroseconds(cut, joinGroup: false);
            var group = MeanMicroseconds(cut, joinGroup: true);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {cut.Count,5} pieces: single {single,8:F2} us   group of {Math.Min(GroupPieces, cut.Count / 5),3} {group,8:F2} us"));
        }
    }

    private static double MeanMicroseconds(GridCut cut, bool joinGroup)
    {
        const int Rounds = 2000;
        var puzzle = new JigsawPuzzle(cut);
        Scatter.Lay(puzzle, new CutRandom(9UL), turning: false, TableRoom.Aspect(1920, 1080, puzzle.Count));
        var block = Block(cut, Math.Min(GroupPieces, cut.Count / 5));
        foreach (var piece in block) puzzle.Set(piece, cut.CellCentre(piece) + new Vector2(cut.CellWidth * 0.5f, cut.CellHeight * 0.5f), 0);
        foreach (var piece in block.Skip(1)) puzzle.Rejoin(block[0], piece);
        var group = puzzle.Groups.GroupOf(block[0]);
        var loose = cut.Count - 1;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Rounds; i++)
        {
            // Each drop tests every member's true neighbours; none lies in place, so nothing changes between rounds.
            if (joinGroup) puzzle.Drop(group);
            else puzzle.Drop(puzzle.Groups.GroupOf(loose));
        }
        return clock.Elapsed.TotalMilliseconds * 1000.0 / Rounds;
    }
}
