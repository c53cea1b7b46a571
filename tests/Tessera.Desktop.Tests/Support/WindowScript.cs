namespace Tessera.Desktop.Tests.Support;

/// <summary>
/// A shell script run on a virtual display beside the real program, for what only the outside can do to
/// a window: resize it, send it keys, kill it.
/// </summary>
public static class WindowScript
{
    /// <summary>Script lines that start the game (or <paramref name="program"/>: an assembly and the words that
    /// come before the options, quoted for the shell) in the background and wait for its window: $pid and $wid.</summary>
    public static string StartGame(string dataFolder, string arguments, string? program = null) =>
        $$"""
        export ALSOFT_DRIVERS=null
        dotnet {{program ?? $"\"{ProgramRun.Tessera}\""}} --data-dir "{{dataFolder}}" {{arguments}} &
        pid=$!
        # A script that fails half-way takes the game with it rather than leaving it running without a display.
        trap 'kill -KILL "$pid" 2>/dev/null' EXIT
        # The window's first log line comes once the game is built in it; its window is the visible one.
        for i in $(seq 1 300); do
          grep -q "INFO window " "{{dataFolder}}/tessera.log" 2>/dev/null && break
          sleep 0.1
        done
        grep -q "INFO window " "{{dataFolder}}/tessera.log" 2>/dev/null || { echo "the game never logged its window" >&2; exit 91; }
        wid=""
        for i in $(seq 1 300); do
          wid=$(xdotool search --onlyvisible --pid "$pid" 2>/dev/null | tail -1)
          [ -n "$wid" ] && break
          sleep 0.1
        done
        [ -n "$wid" ] || { echo "the game's window never became visible" >&2; exit 91; }

        """;

    /// <summary>
    /// Script lines that wait until the game's log has a line matching <paramref name="pattern"/> (an extended
    /// regular expression, no single quotes), and end the script with an error naming it when the game ends
    /// first or a minute passes. The game's process id is in $pid.
    /// </summary>
    public static string WaitForLog(string dataFolder, string pattern) =>
        $$"""
        deadline=$(($(date +%s) + 60))
        until grep -Eq '{{pattern}}' "{{dataFolder}}/tessera.log" 2>/dev/null; do
          # An ended game is a zombie until waited for, so its state is read rather than its existence.
          case "$(cut -d' ' -f3 "/proc/$pid/stat" 2>/dev/null)" in
            Z|"") grep -Eq '{{pattern}}' "{{dataFolder}}/tessera.log" 2>/dev/null && break
                  echo "the game ended before its log said: {{pattern}}" >&2; exit 92 ;;
          esac
          [ "$(date +%s)" -le "$deadline" ] || { echo "the log never said: {{pattern}}" >&2; exit 92; }
          sleep 0.05
        done

        """;

    /// <summary>Script lines that wait until the window (an xdotool id, such as $wid) has the input focus, and fail the script if it never comes.</summary>
    public static string AwaitFocus(string window, string what) => $$"""
        for i in $(seq 1 200); do
          [ "$(xdotool getwindowfocus)" = "{{window}}" ] && break
          sleep 0.05
        done
        [ "$(xdotool getwindowfocus)" = "{{window}}" ] || { echo "{{what}} never took the focus" >&2; exit 94; }

        """;

    /// <summary>Script lines that ask the game in $pid to end as a logout does, and wait for it: its exit code is in $status.</summary>
    public const string EndGame = """
        kill -TERM "$pid"
        wait "$pid"; status=$?

        """;

    /// <summary>Script lines that start openbox and wait until it manages the display: $wm.</summary>
    public const string StartWindowManager = """
        openbox >/dev/null 2>&1 & wm=$!
        for i in $(seq 1 300); do
          xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q "window id" && break
          sleep 0.05
        done
        xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q "window id" || { echo "openbox never took the display" >&2; exit 93; }

        """;

    /// <summary>Runs the script on a virtual display of its own (1280 x 1024), as the other window scripts run.</summary>
    public static ProgramResult Run(string script, string folder, int timeoutSeconds = 180)
    {
        var path = Path.Combine(folder, "window-script.sh");
        File.WriteAllText(path, "set -u\n" + script + "\n");
        return ProgramRun.RunScript(path, timeoutSeconds);
    }
}
