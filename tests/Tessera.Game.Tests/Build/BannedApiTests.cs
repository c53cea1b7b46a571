using System.Diagnostics;

namespace Tessera.Game.Tests.Build;

/// <summary>
/// The game's list of banned APIs, applied to a small project built apart: each banned call fails the
/// build, and the same project without them builds. The game itself builds with the same settings.
/// </summary>
public sealed class BannedApiTests : IDisposable
{
    private static readonly string Settings = Path.Combine(RepoRoot(), "src", "Tessera.Game", "BannedApis.props");

    private readonly string _folder = Directory.CreateTempSubdirectory("tessera-banned-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Each banned use, with the symbol name the build's error gives.
    private static readonly (string Code, string Symbol)[] Uses =
    [
        ("System.IO.File.Exists(\"a\");", "'File'"),
        ("System.IO.Directory.Exists(\"a\");", "'Directory'"),
        ("_ = new System.Random().Next();", "'Random'"),
        ("_ = System.DateTime.Now;", "'DateTime.Now'"),
        ("System.Console.WriteLine();", "'Console'"),
        ("System.Threading.Thread.Sleep(1);", "'Thread.Sleep(int)'"),
        ("System.Threading.Thread.Sleep(System.TimeSpan.Zero);", "'Thread.Sleep(TimeSpan)'"),
    ];

    // Two builds of a project of their own: a quick run leaves them out with --filter "Category!=Slow".
    [Fact]
    [Trait("Category", "Slow")]
    public void Every_banned_call_fails_the_build_and_the_project_builds_without_them()
    {
        var (failedCode, failedOutput) = BuildFixture(Uses.Select(u => u.Code));
        Assert.NotEqual(0, failedCode);
        foreach (var (code, symbol) in Uses)
            Assert.True(failedOutput.Contains("RS0030", StringComparison.Ordinal) && failedOutput.Contains("symbol " + symbol + " is banned", StringComparison.Ordinal),
                $"no ban reported for {code}:\n{failedOutput}");

        var (cleanCode, cleanOutput) = BuildFixture(["_ = System.IO.Path.Combine(\"a\", \"b\");"]);
        Assert.True(cleanCode == 0, cleanOutput);
    }

    private (int ExitCode, string Output) BuildFixture(IEnumerable<string> statements)
    {
        var project = Path.Combine(_folder, "Fixture" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(project);
        // An empty Directory.Build.props keeps the fixture from inheriting any settings above the temp folder.
        File.WriteAllText(Path.Combine(project, "Directory.Build.props"), "<Project />");
        File.WriteAllText(Path.Combine(project, "Fixture.csproj"), $"""
            <Project Sdk="Microsoft.NET.Sdk">
              <Import Project="{Settings}" />
              <PropertyGroup>
                <TargetFramework>net10.0</TargetFramework>
                <TreatWarningsAsErrors>true</TreatWarningsAsErrors>
                <Nullable>enable</Nullable>
              </PropertyGroup>
            </Project>
            """);
        File.WriteAllText(Path.Combine(project, "Uses.cs"),
            "public static class Uses\n{\n    public static void Run()\n    {\n        " + string.Join("\n        ", statements) + "\n    }\n}\n");
        return Run(project);
    }

    private static (int ExitCode, string Output) Run(string project)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            WorkingDirectory = project,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "build", "-nologo", "-clp:NoSummary", "-p:UseSharedCompilation=false" }) start.ArgumentList.Add(arg);
        // The test runner's own build settings must not leak into the fixture's build.
        foreach (var name in new[] { "MSBuildExtensionsPath", "MSBUILD_EXE_PATH", "MSBuildSDKsPath", "MSBuildLoadMicrosoftTargetsReadOnly" })
            start.Environment.Remove(name);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result + error.Result);
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tessera.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }
}
