using System.Diagnostics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Opens the free-play table. The picture is decoded, cut and laid out on a worker while the current scene
/// goes on; the table is loaded only once that is done, and a picture that cannot be used comes back as
/// one line to the caller, with nothing else changed.
/// </summary>
public static class FreePlayLaunch
{
    /// <summary>The longest side a puzzle's picture is kept at: enough for the table zoomed in on a large window.</summary>
    public const int PictureSide = 2048;

    public const int DefaultPieces = 100;

    private static Task<PreparedTable>? pending;

    /// <summary>The table being made for the next load of the table scene, if any.</summary>
    public static Task<PreparedTable>? Pending => pending;

    /// <summary>Starts a new puzzle of a picture; <paramref name="failed"/> hears, in one line, why a picture cannot be used.</summary>
    public static void Start(GameEngine engine, FreePlayRequest request, Action<string> failed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(request);
        Await(engine, Begin(engine, request), failed);
    }

    /// <summary>Continues a puzzle in progress, as <see cref="FreePlaySaves.List(GameEngine)"/> names it.</summary>
    public static void Resume(GameEngine engine, string id, Action<string> failed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(id);
        var saves = FreePlaySaves.Of(engine);
        var asked = Stopwatch.GetTimestamp();
        Await(engine, Task.Run(() => Restore(saves, id).AskedAt(asked)), failed);
    }

    /// <summary>Starts making the table without waiting for it: the table scene, loaded at once, waits instead.</summary>
    public static Task<PreparedTable> Begin(GameEngine engine, FreePlayRequest request) => Begin(engine, request, resumeLike: false);

    /// <summary>
    /// As <see cref="Begin(GameEngine, FreePlayRequest)"/>, but with <paramref name="resumeLike"/> a puzzle in
    /// progress of the same picture, count and mode is continued instead of a new one cut: the command line
    /// given twice goes on where the first run stopped.
    /// </summary>
    public static Task<PreparedTable> Begin(GameEngine engine, FreePlayRequest request, bool resumeLike)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(request);
        var decoder = engine.Pictures;
        var saves = FreePlaySaves.Of(engine);
        var seed = engine.Random.Range(0, int.MaxValue);
        // The pieces are scattered for the window's shape as it is when they are asked for.
        var aspect = TableRoom.Aspect(engine.Camera.ScreenWidth, engine.Camera.ScreenHeight, request.PieceCount);
        var asked = Stopwatch.GetTimestamp();
        var task = Task.Run(() => (resumeLike && Same(saves, request) is { } id ? Restore(saves, id) : Make(decoder, saves, request, seed, aspect)).AskedAt(asked));
        pending = task;
        return task;
    }

    private static string? Same(FreePlaySaves saves, FreePlayRequest request) =>
        saves.List().FirstOrDefault(p => p.PicturePath == request.PicturePath && p.PieceCount == request.PieceCount && p.TurnPieces == request.TurnPieces)?.Id;

    public static void ResetClassFields() => pending = null;

    private static void Await(GameEngine engine, Task<PreparedTable> task, Action<string> failed)
    {
        pending = task;
        var scene = engine.CurrentScene ?? throw new InvalidOperationException("no scene to wait in");
        var waiter = scene.CreateObject("FreePlayLaunch").AddComponent<LaunchWaiter>();
        waiter.Task = task;
        waiter.Failed = failed;
    }

    /// <summary>Why a table could not be made, in one line.</summary>
    public static string Reason(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var inner = e is AggregateException { InnerException: { } first } ? first : e;
        return inner.Message.ReplaceLineEndings(" ");
    }

    private static PreparedTable Make(IPictureDecoder decoder, FreePlaySaves saves, FreePlayRequest request, int seed, float aspect)
    {
        var picture = decoder.Decode(request.PicturePath, PictureSide, CancellationToken.None);
        var (columns, rows) = GridChoice.For(request.PieceCount, picture.Width, picture.Height);
        var cut = new GridCut(columns, rows, picture.Width / (float)columns, picture.Height / (float)rows, (ulong)seed);
        var puzzle = new JigsawPuzzle(cut);
        Scatter.Lay(puzzle, new CutRandom((ulong)seed ^ 0x5CA77E5UL), request.TurnPieces, aspect);
        var shapes = Task.Run(() => TableShapes.Make(cut, CancellationToken.None));
        var id = saves.NewId();
        var about = new SavedPuzzle(id, request.PicturePath, request.PieceCount, request.TurnPieces) { Total = cut.Count, PictureFile = saves.PictureOf(id) };
        saves.Create(about, picture, JigsawState.Of(puzzle, request.TurnPieces, 0));
        MoveRehearsal.Run();
        return new PreparedTable
        {
            Id = id,
            About = about,
            Puzzle = puzzle,
            Shapes = shapes.GetAwaiter().GetResult(),
            PictureFile = saves.PictureOf(id),
            PictureWidth = picture.Width,
            PictureHeight = picture.Height,
        };
    }

    private static PreparedTable Restore(FreePlaySaves saves, string id)
    {
        var (about, state) = saves.Load(id);
        var puzzle = state.ToPuzzle();
        var (width, height) = ContentFiles.ReadPngSize(about.PictureFile);
        MoveRehearsal.Run();
        return new PreparedTable
        {
            Id = id,
            About = about,
            Puzzle = puzzle,
            Shapes = TableShapes.Make(puzzle.Cut, CancellationToken.None),
            PictureFile = about.PictureFile,
            PictureWidth = width,
            PictureHeight = height,
            Seconds = state.Seconds,
        };
    }
}
