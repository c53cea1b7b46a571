using System.Numerics;
using Tessera.Game.FreePlay;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Tests.FreePlay;

/// <summary>The free-play table running headless on a picture file, with short ways to its pieces and their places on the screen.</summary>
public sealed class TableHarness : IDisposable
{
    private TableHarness(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public TableCtrl Ctrl => Host.Scene.Find("TableCtrl")!.RequireComponent<TableCtrl>();
    public JigsawPuzzle Puzzle => Ctrl.Puzzle!;
    public FreePlaySaves Saves => FreePlaySaves.Of(Engine);

    /// <summary>A stage picture as the player's picture, copied so that a test may delete it.</summary>
    public static string PictureCopy(string folder, int stage = 5)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, $"mine{stage}.png");
        File.Copy(ContentFiles.PictureFile(ContentFiles.DefaultRoot, Foundation.ContentCatalog.StagePicture(stage)), file, overwrite: true);
        return file;
    }

    /// <summary>Boots straight onto the table, as <c>--picture</c> does, and waits until it is laid out.</summary>
    public static TableHarness Open(string dataFolder, string picture, int pieces, int width = 1280, int height = 720)
    {
        var harness = Boot(dataFolder, width, height);
        TesseraGame.Boot(harness.Engine, new GameStartOptions { PicturePath = picture, Pieces = pieces });
        harness.WaitForTable();
        return harness;
    }

    /// <summary>Boots onto the title page; the test opens the table from there.</summary>
    public static TableHarness Boot(string dataFolder, int width = 1280, int height = 720, ISettingsStore? settings = null) =>
        new(new HeadlessHost(new HeadlessOptions
        {
            Width = width,
            Height = height,
            DataFolder = dataFolder,
            Pictures = new PngPictures(),
            Language = SystemLanguage.English,
            Settings = settings,
        }));

    /// <summary>Waits, in real time, for the worker making the table, then steps until the table has laid it out.</summary>
    public void WaitForTable()
    {
        Host.Step();
        var making = FreePlayLaunch.Pending ?? throw new InvalidOperationException("no table is being made");
        if (!making.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the table was not made within a minute");
        Host.StepUntil(() => Host.Scene.Name == FreePlayScene.Name && Ctrl.Puzzle is not null, 10);
    }

    /// <summary>Waits, in real time, for a table being made to be done or to have failed.</summary>
    public void WaitForMaking()
    {
        var making = FreePlayLaunch.Pending ?? throw new InvalidOperationException("no table is being made");
        ((IAsyncResult)making).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(60));
    }

    public Vector2 ScreenOf(Vector2 tablePoint) => Ctrl.View.ToScreen(tablePoint);

    /// <summary>Drags a piece by the pointer from where it lies to a table point, slowly.</summary>
    public void DragPiece(int piece, Vector2 to, int steps = 8) => Host.Drag(ScreenOf(Puzzle.PlaceOf(piece)), ScreenOf(to), steps);

    /// <summary>Picks a piece's group up by the piece and lets it go with the piece at a table point, in one move.</summary>
    public void Move(int piece, Vector2 to)
    {
        var group = Puzzle.Groups.GroupOf(piece);
        var from = Puzzle.PlaceOf(piece);
        Ctrl.Pick(group, from);
        Ctrl.Drop(group, to - from);
    }

    public void Dispose()
    {
        // The saves go on in the background; the test's folder may go only once they are on the disk.
        Saves.Flush();
        Host.Dispose();
    }
}
