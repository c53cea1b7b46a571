using System.Diagnostics;
using System.Globalization;

namespace Tessera.Bench;

/// <summary>
/// A virtual display of the benchmark's own with a window manager on it, so that a window can lose the
/// focus or be minimised the way a player's does; xdotool does it. Large enough for a 1920x1080 client area
/// with the window's frame around it.
/// </summary>
public sealed class BenchDisplay : IDisposable
{
    private readonly Process _server;
    private readonly Process _manager;

    public BenchDisplay(int number)
    {
        Name = ":" + number.ToString(CultureInfo.InvariantCulture);
        _server = Start("Xvfb", [Name, "-screen", "0", "2560x1600x24", "-nolisten", "tcp"], environment: false);
        WaitUntil(() => Run("xdpyinfo", []) == 0, "the virtual display did not come up");
        _manager = Start("openbox", [], environment: true);
        Thread.Sleep(500);
    }

    public string Name { get; }

    /// <summary>The game's first window, once it is mapped; null when none showed in time.</summary>
    public string? WindowOf(int pid)
    {
        var found = (string?)null;
        // --all: xdotool's search matches any one of its conditions unless told otherwise, and every window has a name.
        WaitUntil(() => (found = Output("xdotool", ["search", "--all", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture), "--name", "."])
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()) is not null, null);
        return found;
    }

    /// <summary>Puts the window into the state; returns what must be ended to undo it (the other window), if anything.</summary>
    public Process? Apply(WindowState state, string window)
    {
        switch (state)
        {
            case WindowState.Minimised:
                Run("xdotool", ["windowminimize", "--sync", window]);
                return null;
            case WindowState.Unfocused:
                var other = Start("xmessage", ["-geometry", "+1800+40", "another window"], environment: true);
                var id = (string?)null;
                // xmessage does not name its process on its window, so it is found by its class.
                WaitUntil(() => (id = Output("xdotool", ["search", "--onlyvisible", "--class", "Xmessage"])
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()) is not null, null);
                if (id is not null) Run("xdotool", ["windowactivate", "--sync", id]);
                if (id is null || Output("xdotool", ["getwindowfocus"]).Trim() != id)
                    throw new InvalidOperationException("the other window did not take the focus: the game's window would be measured focused");
                return other;
            default:
                return null;
        }
    }

    /// <summary>A click of the real mouse at a position of the window.</summary>
    public void Click(string window, int x, int y) =>
        Run("xdotool", ["mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1"]);

    /// <summary>Gives the window back its place and the focus.</summary>
    public void Restore(string window, Process? other)
    {
        if (other is not null) Stop(other);
        Run("xdotool", ["windowactivate", window]);
    }

    public void Dispose()
    {
        Stop(_manager);
        Stop(_server);
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private Process Start(string program, IReadOnlyList<string> args, bool environment)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment) info.Environment["DISPLAY"] = Name;
        var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        // Whatever they print is not read; draining it keeps them from blocking on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private int Run(string program, IReadOnlyList<string> args)
    {
        using var process = Start(program, args, environment: true);
        process.WaitForExit();
        return process.ExitCode;
    }

    private string Output(string program, IReadOnlyList<string> args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = Name;
        using var process = Process.Start(info)!;
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text;
    }

    private static void WaitUntil(Func<bool> condition, string? failure)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (condition()) return;
            Thread.Sleep(100);
        }
        if (failure is not null) throw new InvalidOperationException(failure);
    }
}
