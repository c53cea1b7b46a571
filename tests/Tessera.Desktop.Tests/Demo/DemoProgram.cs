using Tessera.Desktop.Hosting;

namespace Tessera.Desktop.Tests.Demo;

/// <summary>
/// Runs a demo scene in the real desktop window, with the real command line after the scene's name:
/// <c>dotnet Tessera.Desktop.Tests.dll crowd --frames 600 --stats</c>. The rendering tests use the
/// "pattern" scene; "crowd" is the drawing benchmark.
/// </summary>
public static class DemoProgram
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == KillResumeProgram.Name) return KillResumeProgram.Run(args.Skip(1).ToList());
        if (args.Length > 0 && args[0] == ProbeProgram.Name) return ProbeProgram.RunCheck();
        if (args.Length == 0 || args[0] is not (PatternScene.Name or CrowdScene.Name or CornersScene.Name))
        {
            Console.Error.WriteLine($"usage: Tessera.Desktop.Tests {PatternScene.Name}|{CrowdScene.Name}|{CornersScene.Name} [tessera options] | {KillResumeProgram.Name} [--kills N] [--seed N] | {ProbeProgram.Name}");
            return ExitCodes.Usage;
        }
        var scene = args[0];
        var rest = args.Skip(1).ToList();
        if (!rest.Any(a => a.StartsWith("--content", StringComparison.Ordinal))) rest.AddRange(["--content", DemoContent.EnsureFolder()]);
        return DesktopRunner.Run(rest, Definition(scene), []);
    }

    public static GameDefinition Definition(string start) => new()
    {
        Boot = (engine, _) =>
        {
            engine.Scenes.Register(PatternScene.Name, PatternScene.Build);
            engine.Scenes.Register(CrowdScene.Name, CrowdScene.Build);
            engine.Scenes.Register(CornersScene.Name, CornersScene.Build);
            engine.Boot(start);
        },
        Pictures = DemoContent.Pictures,
        Sounds = DemoContent.Sounds,
        ResetRecords = settings => settings.DeleteAll(),
    };
}
