using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Tessera.Game.Foundation;
using Tessera.Game.Title;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// Pictures drawn much smaller than their files must look like a filtered resize of the file, not like a
/// scattering of its pixels. The stage strip in a small window draws the 900-pixel stage pictures about
/// sixteen times smaller; its thumbnails in a screenshot are compared with an area-averaged resize of the
/// same files.
/// </summary>
public sealed class DownscaledPictureRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Seed = 3;
    private const float Dpi = 120f;
    private const int Stages = 4;

    // A jagged downscale picks single pixels of the file, so neighbouring screen pixels differ more than in a
    // filtered resize; a smooth drawing differs no more than the resize does.
    private const double MostRoughness = 1.0;

    // Guards the comparison itself: the thumbnail must still be this picture, not a blur or another one.
    private const double MostMeanDifference = 12;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-downscale-");

    [WindowTheory]
    [InlineData(360, 640)]
    [InlineData(270, 480)]
    public void Stage_strip_thumbnails_in_a_small_window_are_as_smooth_as_a_filtered_resize(int width, int height)
    {
        var data = Path.Combine(_temp.FullName, "data");
        Cleared(new FileSettingsStore(data, new RecordingLog()));
        var (script, thumbnails) = RecordOpenSelect(width, height, Cleared(new MemorySettingsStore()));
        var scriptFile = Path.Combine(_temp.FullName, "open-select.txt");
        script.Save(scriptFile);
        var shot = Path.Combine(_temp.FullName, "shot.png");
        var run = ProgramRun.Run(ProgramRun.Tessera,
        [
            "--window", $"{width}x{height}", "--seed", ProgramRun.Text(Seed), "--lang", "ja", "--dpi", ProgramRun.Text(Dpi),
            "--replay", scriptFile, "--frames", ProgramRun.Text(script.Length), "--screenshot", shot, "--data-dir", data,
        ], onDisplay: true, timeoutSeconds: 50);
        output.WriteLine(run.Output + run.Error);
        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(shot), "no screenshot; log:\n" + ProgramRun.ReadLog(data));
        var image = PngImage.Load(shot);
        double shownRoughness = 0, filteredRoughness = 0;
        foreach (var (stage, rect) in thumbnails)
        {
            var file = ContentFiles.PictureFile(ContentFiles.DefaultRoot, ContentCatalog.StagePicture(stage));
            var (shown, filtered) = Compare(image, PngDecoder.DecodeFile(file), rect);
            var difference = MeanDifference(shown, filtered);
            output.WriteLine($"stage {stage}: {difference:F1} levels from the filtered resize, roughness {Roughness(shown):F1} against {Roughness(filtered):F1}, over {rect}");
            Assert.True(difference <= MostMeanDifference,
                $"stage {stage}'s thumbnail is {difference:F1} levels from a filtered resize of its picture: not the picture it should show");
            shownRoughness += Roughness(shown);
            filteredRoughness += Roughness(filtered);
        }
        var ratio = shownRoughness / filteredRoughness;
        output.WriteLine($"roughness {ratio:F2} times the filtered resize's");
        Assert.True(ratio <= MostRoughness, $"the thumbnails are {ratio:F2} times as rough as a filtered resize: drawn jagged");
    }

    // The first stages cleared, so the strip shows their finished pictures, full of fine detail.
    private static ISettingsStore Cleared(ISettingsStore store)
    {
        for (var stage = 1; stage <= Stages; stage++) store.SetInt(StageRecords.ClearKey(stage), 1);
        return store;
    }

    /// <summary>Opens the select page headless, keeping the clicks and where the first thumbnails lie on screen.</summary>
    private static (InputScript Script, List<(int Stage, ScreenRect Rect)> Thumbnails) RecordOpenSelect(int width, int height, ISettingsStore records)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = width,
            Height = height,
            Dpi = Dpi,
            Language = SystemLanguage.Japanese,
            Seed = Seed,
            Settings = records,
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions());
        host.Recorder = new InputScriptRecorder();
        host.Step();
        host.StepUntil(() => !TitleCtrl.FadeFlag, 180);
        host.Step();
        host.Click(host.Scene.Find("Button_Title_Start")!);
        host.StepUntil(() => !TitleCtrl.FadeFlag, 180);
        // A little longer, so that pictures decoded after the page came on have arrived in the window too.
        host.Step(30);
        var ctrl = host.Scene.Find("TitleCtrl")!.RequireComponent<TitleCtrl>();
        var thumbnails = new List<(int, ScreenRect)>();
        for (var stage = 1; stage <= Stages; stage++)
            thumbnails.Add((stage, host.Engine.Camera.RectOf(ctrl.StageOBJ.GetChild(stage - 1).GetChild(1))));
        return (host.Recorder.ToScript(), thumbnails);
    }

    /// <summary>
    /// The thumbnail's upper part (inside its edges, above the logo over its lower part) as the screenshot
    /// shows it and as an area-averaged resize of its picture would, grey levels row by row.
    /// </summary>
    private static (double[,] Shown, double[,] Filtered) Compare(PngImage shot, (int Width, int Height, byte[] Rgba) picture, ScreenRect rect)
    {
        // Screen pixels, origin bottom-left as the screenshot is read; the picture's top row lies at rect.Top.
        var left = (int)Math.Ceiling(rect.X + rect.Width * 0.1f);
        var right = (int)Math.Floor(rect.Right - rect.Width * 0.1f);
        var low = (int)Math.Ceiling(rect.Top - rect.Height * 0.45f);
        var high = (int)Math.Floor(rect.Top - rect.Height * 0.1f);
        Assert.True(right - left >= 8 && high - low >= 8, $"the thumbnail at {rect} is too small to compare");
        var shown = new double[high - low, right - left];
        var filtered = new double[high - low, right - left];
        for (var y = low; y < high; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (er, eg, eb) = AreaAverage(picture, (x - rect.X) / rect.Width, (rect.Top - (y + 1)) / rect.Height,
                    1f / rect.Width, 1f / rect.Height);
                var (r, g, b, _) = shot.At(x, y);
                shown[high - 1 - y, x - left] = (r + g + b) / 3.0;
                filtered[high - 1 - y, x - left] = (er + eg + eb) / 3.0;
            }
        }
        return (shown, filtered);
    }

    private static double MeanDifference(double[,] a, double[,] b)
    {
        double total = 0;
        foreach (var (y, x) in Cells(a)) total += Math.Abs(a[y, x] - b[y, x]);
        return total / a.Length;
    }

    /// <summary>How much neighbouring pixels differ on average: the speckle a jagged downscale adds.</summary>
    private static double Roughness(double[,] a)
    {
        double total = 0;
        var count = 0;
        foreach (var (y, x) in Cells(a))
        {
            if (x + 1 < a.GetLength(1)) { total += Math.Abs(a[y, x] - a[y, x + 1]); count++; }
            if (y + 1 < a.GetLength(0)) { total += Math.Abs(a[y, x] - a[y + 1, x]); count++; }
        }
        return total / count;
    }

    private static IEnumerable<(int Y, int X)> Cells(double[,] a)
    {
        for (var y = 0; y < a.GetLength(0); y++)
            for (var x = 0; x < a.GetLength(1); x++) yield return (y, x);
    }

    // The average colour of the picture over the square whose top-left is (u, v), both as fractions of its size.
    private static (double R, double G, double B) AreaAverage((int Width, int Height, byte[] Rgba) picture, float u, float v, float du, float dv)
    {
        var x0 = Math.Clamp((int)(u * picture.Width), 0, picture.Width - 1);
        var y0 = Math.Clamp((int)(v * picture.Height), 0, picture.Height - 1);
        var x1 = Math.Clamp((int)((u + du) * picture.Width), x0 + 1, picture.Width);
        var y1 = Math.Clamp((int)((v + dv) * picture.Height), y0 + 1, picture.Height);
        double r = 0, g = 0, b = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = (y * picture.Width + x) * 4;
                r += picture.Rgba[i];
                g += picture.Rgba[i + 1];
                b += picture.Rgba[i + 2];
            }
        }
        var n = (double)((x1 - x0) * (y1 - y0));
        return (r / n, g / n, b / n);
    }

    public void Dispose() => _temp.Delete(recursive: true);
}
