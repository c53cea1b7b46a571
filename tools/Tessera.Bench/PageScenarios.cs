using SkiaSharp;
using Tessera.Game;
using Tessera.Game.FreePlay.Page;
using Tessera.Game.Title;

namespace Tessera.Bench;

/// <summary>
/// The picture page with a folder of 2,000 photos (1600 x 1200 JPEGs, ten pictures drawn here under 2,000
/// names, so every one is a thumbnail of its own): "page 2000" opens the page from the title, shows the
/// added folder and turns the wheel a row at a time, ten rows a second, through to the end; "page 2000
/// again" does the same with the thumbnails kept from a first visit.
/// </summary>
public static class PageScenarios
{
    public const int Pictures = 2000;

    // Frames between two turns of the wheel: a row comes into view every tenth of a second.
    private const int FramesPerRow = 6;

    private static readonly Lazy<string> Folder = new(MakeFolder);

    public static IEnumerable<Scenario> All(int width, int height)
    {
        var none = new Dictionary<string, int>(StringComparer.Ordinal);
        var script = RecordScroll(width, height);
        yield return new Scenario($"page {Pictures}", [], script, none) { Prepare = AddFolder };
        yield return new Scenario($"page {Pictures} again", [], script, none) { Prepare = data => AddFolderWithThumbnails(data, ThumbnailMaker.SideFor(width, height)) };
    }

    private static void AddFolder(string data) =>
        File.WriteAllText(Path.Combine(data, PictureLister.AddedFoldersFile), Folder.Value + "\n");

    // The thumbnails a first visit keeps, made once per bench run and copied into each data folder.
    private static readonly string KeptData = Path.Combine(Path.GetTempPath(), "tessera-bench-kept-thumbnails");

    private static void AddFolderWithThumbnails(string data, int side)
    {
        AddFolder(data);
        var kept = Path.Combine(KeptData + side, ThumbnailMaker.FolderName);
        if (!Directory.Exists(kept) || Directory.GetFiles(kept).Length < Pictures) MakeThumbnails(side);
        var thumbnails = Path.Combine(data, ThumbnailMaker.FolderName);
        Directory.CreateDirectory(thumbnails);
        foreach (var file in Directory.GetFiles(kept)) File.Copy(file, Path.Combine(thumbnails, Path.GetFileName(file)));
    }

    // The page's own maker names and writes them as the game does, here with SkiaSharp's plain decode.
    private static void MakeThumbnails(int side)
    {
        var maker = new ThumbnailMaker(new SkiaDecoder(), DiskDataFiles.Instance, KeptData + side, new RecordingLog(), side);
        foreach (var file in PictureFolders.FilesUnder(Folder.Value, CancellationToken.None)) maker.MakeNow(new PageItem(file), CancellationToken.None);
    }

    private static InputScript RecordScroll(int width, int height)
    {
        var host = new HeadlessHost(new HeadlessOptions { Width = width, Height = height, Dpi = Scenarios.Dpi, Seed = Scenarios.Seed, Language = SystemLanguage.Japanese });
        TesseraGame.Boot(host.Engine, new GameStartOptions());
        host.Recorder = new InputScriptRecorder();
        host.Step();
        host.StepUntil(() => !TitleCtrl.FadeFlag, 240);
        host.Click(Find(host, "Button_Title_FreePlay"));
        host.Step(30);
        host.Click(Find(host, "Tab_Added"));
        host.Step(60);
        var grid = host.ScreenCentre(Find(host, "Grid"));
        host.PointerMove(grid);
        for (var row = 0; row < Pictures / PageLayout.Columns; row++)
        {
            host.ScrollWheel(1f);
            host.Step(FramesPerRow);
        }
        host.Step(120);
        return host.Recorder.ToScript();
    }

    private static SceneObject Find(HeadlessHost host, string name) =>
        host.Scene.Find(name) ?? throw new InvalidOperationException($"no object '{name}' in scene '{host.Scene.Name}'");

    private static string MakeFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tessera-bench-pictures-{Pictures}");
        if (Directory.Exists(folder) && Directory.GetFiles(folder).Length == Pictures) return folder;
        Directory.CreateDirectory(folder);
        var sources = new string[10];
        for (var k = 0; k < sources.Length; k++) sources[k] = Photo(folder, k);
        for (var i = sources.Length; i < Pictures; i++)
        {
            var target = Path.Combine(folder, $"photo{i:D4}.jpg");
            if (!File.Exists(target)) File.Copy(sources[i % sources.Length], target);
        }
        return folder;
    }

    // A stage picture stretched to a photo's size and kept as a JPEG, as heavy to read as a camera's.
    private static string Photo(string folder, int k)
    {
        var file = Path.Combine(folder, $"photo{k:D4}.jpg");
        if (File.Exists(file)) return file;
        var stage = Path.Combine(ContentFiles.DefaultRoot, $"StageImage/StageImage{k * 3 + 1}.png");
        using var source = SKBitmap.Decode(stage);
        using var photo = source.Resize(new SKImageInfo(1600, 1200), new SKSamplingOptions(SKFilterMode.Linear));
        using var data = photo.Encode(SKEncodedImageFormat.Jpeg, 88);
        File.WriteAllBytes(file, data.ToArray());
        return file;
    }

    // The thumbnails' decoder for this process: SkiaSharp's whole decode, then scaled down.
    private sealed class SkiaDecoder : IPictureDecoder
    {
        public DecodedPicture Decode(string path, int maxSide, CancellationToken cancel)
        {
            using var bitmap = SKBitmap.Decode(path);
            var scale = Math.Min(1f, maxSide / (float)Math.Max(bitmap.Width, bitmap.Height));
            var info = new SKImageInfo(Math.Max(1, (int)(bitmap.Width * scale)), Math.Max(1, (int)(bitmap.Height * scale)), SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var small = bitmap.Resize(info, new SKSamplingOptions(SKFilterMode.Linear));
            return new DecodedPicture(small.Width, small.Height, small.Bytes);
        }
    }
}
