namespace Tessera.Desktop.Tests.Support;

/// <summary>
/// A shell script run on a virtual display beside the real program, for what only the outside can do to
/// a window: resize it, send it keys, kill it.
/// </summary>
public static class WindowScript
{
    /// <summary>Script lines that start the game in the background and wait for its window: $pid and $wid.</summary>
    public static string StartGame(string dataFolder, string arguments) =>
        $"""
        export ALSOFT_DRIVERS=null
        dotnet "{ProgramRun.Tessera}" --data-dir "{dataFolder}" {arguments} &
        pid=$!
        # The window's first log line comes once the game is built in it; its window is the visible one.
        for i in $(seq 1 300); do
          grep -q "INFO window " "{dataFolder}/tessera.log" 2>/dev/null && break
          sleep 0.1
        done
        wid=""
        for i in $(seq 1 300); do
          wid=$(xdotool search --onlyvisible --pid "$pid" 2>/dev/null | tail -1)
          [ -n "$wid" ] && break
          sleep 0.1
        done

        """;

    /// <summary>Runs the script on a virtual display of its own (1280 x 1024), as the other window scripts run.</summary>
    public static ProgramResult Run(string script, string folder, int timeoutSeconds = 180)
    {
        var path = Path.Combine(folder, "window-script.sh");
        File.WriteAllText(path, "set -u\n" + script + "\n");
        return ProgramRun.RunScript(path, timeoutSeconds);
    }
}
