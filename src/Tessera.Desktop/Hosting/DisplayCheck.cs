using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Hosting;

/// <summary>Tells a missing display from other failures, so the player reads one plain line instead of a trace.</summary>
public static class DisplayCheck
{
    /// <summary>On Linux a window needs an X or Wayland display; without either, SDL cannot open one.</summary>
    public static void ThrowIfNone()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(x))
        {
            if (wayland) return;
            throw new NoDisplayException("neither DISPLAY nor WAYLAND_DISPLAY is set");
        }
        // A DISPLAY naming no server gives a game that runs on with no window at all; better to say so now.
        if (!wayland && X11Display.CanOpen() == false) throw new NoDisplayException($"cannot open the display '{x}'");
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
