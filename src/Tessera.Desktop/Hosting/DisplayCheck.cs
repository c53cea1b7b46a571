using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Hosting;

/// <summary>Tells a missing display from other failures, so the player reads one plain line instead of a trace.</summary>
public static class DisplayCheck
{
    /// <summary>
    /// On Linux a window needs an X or Wayland display that answers; without one, SDL either fails or, for a
    /// name with no server behind it, leaves a game running on with no window, holding the data folder.
    /// </summary>
    public static void ThrowIfNone()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        var problem = Problem(Environment.GetEnvironmentVariable, X11Display.CanOpen, WaylandDisplay.Answers);
        if (problem is not null) throw new NoDisplayException(problem);
    }

    /// <summary>Why no display can be used, or null when one answers (or when there is no X library to ask).</summary>
    public static string? Problem(Func<string, string?> environment, Func<bool?> xAnswers, Func<string?, bool> waylandAnswers)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(xAnswers);
        ArgumentNullException.ThrowIfNull(waylandAnswers);
        var x = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland)) return "neither DISPLAY nor WAYLAND_DISPLAY is set";
        var problems = new List<string>();
        if (!string.IsNullOrEmpty(x))
        {
            var answer = xAnswers();
            if (answer != false) return null;
            problems.Add($"cannot open the display '{x}'");
        }
        if (!string.IsNullOrEmpty(wayland))
        {
            if (waylandAnswers(WaylandDisplay.SocketPath(wayland, environment("XDG_RUNTIME_DIR")))) return null;
            problems.Add($"no Wayland server answers at '{wayland}'");
        }
        return string.Join(", and ", problems);
    }

    /// <summary>Whether a failure while creating the window or its graphics device means there is no usable display.</summary>
    public static bool LooksLikeNoDisplay(Exception e)
    {
        for (var x = e; x is not null; x = x.InnerException)
        {
            if (x is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException) return true;
            var m = x.Message;
            if (m.Contains("video", StringComparison.OrdinalIgnoreCase)
                || m.Contains("display", StringComparison.OrdinalIgnoreCase)
                || m.Contains("OpenGL", StringComparison.OrdinalIgnoreCase)
                || m.Contains("GLX", StringComparison.OrdinalIgnoreCase)
                || m.Contains("SDL", StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
