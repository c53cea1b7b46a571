using System.Diagnostics;
using Tessera.Desktop.Tests.Runs;
using Tessera.Desktop.Tests.Support;
using Tessera.Game.Foundation;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Install;

/// <summary>
/// The players' package, built by its script into a folder of its own: a program compiled to native code with
/// no .NET assemblies beside it, that plays a recorded stage to its result in the window as the developers'
/// build does.
/// </summary>
public sealed class PackageScriptTests(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-package-");

    // The native build takes most of a minute: a quick run leaves it out with --filter "Category!=Slow".
    [WindowFact]
    [Trait("Category", "Slow")]
    public void The_package_is_a_native_program_that_clears_a_recorded_stage()
    {
        var @out = Path.Combine(_temp.FullName, "out");
        var (code, log) = Package(@out);
        Assert.True(code == 0, log);
        var lib = Path.Combine(@out, "tessera", "lib");
        Assert.True(File.Exists(Path.Combine(@out, "tessera-linux-x64.tar.gz")));
        Assert.Equal([0x7F, (byte)'E', (byte)'L', (byte)'F'], File.ReadAllBytes(Path.Combine(lib, "tessera"))[..4]);
        Assert.Empty(Directory.GetFiles(lib, "*.dll"));
        // The players' pictures are decoded by SkiaSharp's native library, which must travel with the program.
        Assert.True(File.Exists(Path.Combine(lib, "libSkiaSharp.so")), "no libSkiaSharp.so in the package");
        Assert.True(File.Exists(Path.Combine(lib, "content", "StageImage", "StageImage1.png")));

        const int width = 540, height = 920;
        var script = ClearStageRunTests.RecordClear(Path.Combine(_temp.FullName, "recorded"), width, height);
        var scriptFile = Path.Combine(_temp.FullName, "clear.txt");
        script.Save(scriptFile);
        var data = Path.Combine(_temp.FullName, "data");
        var run = ProgramRun.RunNative(Path.Combine(lib, "tessera"),
            ClearStageRunTests.ReplayArguments(width, height, scriptFile, data, script.Length), onDisplay: true, timeoutSeconds: 90);

        output.WriteLine(run.Output + run.Error);
        Assert.Equal(0, run.ExitCode);
        var store = new FileSettingsStore(data, new RecordingLog());
        Assert.Equal(1, store.GetInt(StageRecords.ClearKey(ClearStageRunTests.Stage), 0));
        Assert.True(File.Exists(Path.Combine(data, "result1.png")), "no result1.png; log:\n" + ProgramRun.ReadLog(data));
    }

    private static (int Code, string Output) Package(string folder)
    {
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(RepoFolder.Root, "tools", "package-linux.sh"));
        info.ArgumentList.Add("--out");
        info.ArgumentList.Add(folder);
        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        // The native build takes under a minute here; one that hangs must fail the test, not stall the run.
        if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "package-linux.sh did not finish within 10 minutes");
        }
        p.WaitForExit();
        return (p.ExitCode, output.Result + error.Result);
    }

    public void Dispose() => _temp.Delete(recursive: true);
}
