using System.Diagnostics;
using Tessera.Desktop.Tests.Pictures;
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The real program with a pictures folder of its own: the title page comes up without the picture decoder's
/// native library, and a replayed click on the free-play button opens the picture page, which decodes the
/// folder's pictures into kept thumbnails through it.
/// </summary>
public sealed class PicturePageRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // The free-play button's centre: canvas y -223 at half scale, from the window's bottom edge.
    private const int ButtonY = Height / 2 - 223 / 2;
    private const int ClickFrame = 150;
    private const int Frames = 480;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-page-run-");

    public void Dispose() => _temp.Delete(recursive: true);

    [WindowFact]
    public void The_title_page_starts_without_the_decoder_and_the_picture_page_loads_it_to_make_thumbnails()
    {
        var home = Path.Combine(_temp.FullName, "home");
        var pictures = Path.Combine(home, "Pictures");
        Directory.CreateDirectory(pictures);
        File.WriteAllBytes(Path.Combine(pictures, "card.png"), PictureFixtures.CardPng(320, 240));
        File.WriteAllBytes(Path.Combine(pictures, "photo.jpg"), PictureFixtures.CardJpeg(640, 480));
        var script = Path.Combine(_temp.FullName, "open-page.txt");
        File.WriteAllText(script, $"{ClickFrame} down {Width / 2} {ButtonY}\n{ClickFrame + 2} up {Width / 2} {ButtonY}\n{Frames} end\n");
        var data = Path.Combine(_temp.FullName, "data");

        using var display = VirtualDisplay.Start();
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { ProgramRun.Tessera, "--window", $"{Width}x{Height}", "--replay", script, "--frames", ProgramRun.Text(Frames), "--data-dir", data })
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["HOME"] = home;
        info.Environment.Remove("XDG_CONFIG_HOME");
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();

        var onTitle = MapsOnceTheWindowIsUp(process, data);
        Assert.True(process.WaitForExit(90_000), "the program did not end");
        output.WriteLine(stdout.Result + stderr.Result);
        Assert.Equal(0, process.ExitCode);
        Assert.False(onTitle.Contains("SkiaSharp", StringComparison.Ordinal), "the decoder (SkiaSharp or its native library) was loaded on the title page");
        var thumbnails = Path.Combine(data, "thumbnails");
        Assert.True(Directory.Exists(thumbnails), "no thumbnails; log:\n" + ProgramRun.ReadLog(data));
        Assert.Equal(2, Directory.GetFiles(thumbnails, "*.png").Length);
    }

    // The process's memory map once its window is up, long before the replayed click.
    private static string MapsOnceTheWindowIsUp(Process process, string data)
    {
        var log = Path.Combine(data, "tessera.log");
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until && !process.HasExited)
        {
            if (File.Exists(log) && File.ReadAllText(log).Contains("INFO window ", StringComparison.Ordinal))
                return File.ReadAllText($"/proc/{process.Id}/maps");
            Thread.Sleep(20);
        }
        throw new TimeoutException("the window did not come up within 60 s");
    }
}
