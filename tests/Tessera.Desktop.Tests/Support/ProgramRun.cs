using System.Diagnostics;

namespace Tessera.Desktop.Tests.Support;

/// <summary>What a run of a program left behind.</summary>
public sealed record ProgramResult(int ExitCode, string Output, string Error)
{
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>Starts the built programs the way a player's shell would, optionally on a virtual display.</summary>
public static class ProgramRun
{
    public static string Tessera => Path.Combine(AppContext.BaseDirectory, "tessera.dll");
    public static string Demo => Path.Combine(AppContext.BaseDirectory, "Tessera.Desktop.Tests.dll");

    /// <summary>How a window can be opened here, or null with the reason when it cannot.</summary>
    public static (bool Xvfb, string? Reason) DisplayAvailability()
    {
        if (VirtualDisplay.Installed) return (true, null);
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return (false, null);
        return (false, "no DISPLAY and no Xvfb: the window tests cannot open a window here");
    }

    /// <summary>Every log the program left in its data folder, for a failure's message.</summary>
    public static string ReadLog(string dataFolder) =>
        string.Join("\n", Directory.Exists(dataFolder) ? Directory.GetFiles(dataFolder, "*.log").Select(File.ReadAllText) : []);

    /// <summary>A number as the command line takes it, whatever the machine's culture.</summary>
    public static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static ProgramResult Run(string assembly, IEnumerable<string> args, bool onDisplay,
        IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        var info = new ProcessStartInfo("dotnet");
        info.ArgumentList.Add(assembly);
        foreach (var a in args) info.ArgumentList.Add(a);
        return RunOnDisplay(info, onDisplay, environment, timeoutSeconds);
    }

    /// <summary>A program compiled to native code (the players' build), run as it is.</summary>
    public static ProgramResult RunNative(string program, IEnumerable<string> args, bool onDisplay, int timeoutSeconds = 120)
    {
        var info = new ProcessStartInfo(program);
        foreach (var a in args) info.ArgumentList.Add(a);
        return RunOnDisplay(info, onDisplay, null, timeoutSeconds);
    }

    /// <summary>A shell script on a virtual display of its own, as a desktop would run it.</summary>
    public static ProgramResult RunScript(string script, int timeoutSeconds = 120)
    {
        var info = new ProcessStartInfo("sh");
        info.ArgumentList.Add(script);
        return RunOnDisplay(info, onDisplay: true, null, timeoutSeconds);
    }

    private static ProgramResult RunOnDisplay(ProcessStartInfo info, bool onDisplay,
        IReadOnlyDictionary<string, string?>? environment, int timeoutSeconds)
    {
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.RedirectStandardInput = true;
        var (xvfb, _) = DisplayAvailability();
        using var display = onDisplay && xvfb ? VirtualDisplay.Start() : null;
        if (display is not null) info.Environment["DISPLAY"] = display.Name;
        // Without a sound card OpenAL still opens its null device, so the sound path runs.
        info.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) info.Environment.Remove(key);
            else info.Environment[key] = value;
        }
        using var process = Process.Start(info)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{info.FileName} {string.Join(' ', info.ArgumentList)} did not end within {timeoutSeconds} s");
        }
        process.WaitForExit();
        return new ProgramResult(process.ExitCode, output.Result, error.Result);
    }

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));
}
