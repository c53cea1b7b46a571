namespace Tessera.Desktop.Tests.Support;

/// <summary>
/// What a window test needs: somewhere to open a window (a DISPLAY, or Xvfb to start one of its own) and
/// the programs that drive the window from outside. Where something is missing the test is skipped with
/// the reason, so the runner counts it as skipped rather than passed; on CI, where everything is installed,
/// nothing is skipped, and a missing piece fails the run instead of hiding a window that never opened.
/// </summary>
public static class WindowNeeds
{
    /// <summary>The programs a window test may drive the window with, and where a player finds each.</summary>
    private static readonly Dictionary<string, string> Packages = new()
    {
        ["xdotool"] = "xdotool",
        ["openbox"] = "openbox",
        ["xmessage"] = "x11-utils",
        ["import"] = "imagemagick",
        ["Xvfb"] = "xvfb",
    };

    /// <summary>Every program any window test drives the window with.</summary>
    public static IReadOnlyCollection<string> AllTools => Packages.Keys;

    public static bool OnCi => Environment.GetEnvironmentVariable("CI") is { } ci && (ci.Equals("true", StringComparison.OrdinalIgnoreCase) || ci == "1");

    /// <summary>Why a window test with these tools cannot run here, or null when it can.</summary>
    public static string? Missing(IEnumerable<string> tools)
    {
        var (_, reason) = ProgramRun.DisplayAvailability();
        if (reason is not null) return reason;
        var absent = tools.FirstOrDefault(t => !ProgramRun.OnPath(t));
        return absent is null ? null : $"{absent} is not installed (package {Packages.GetValueOrDefault(absent, absent)})";
    }

    /// <summary>The skip reason for a window test, or null when it is to run (always on CI).</summary>
    public static string? SkipReason(IEnumerable<string> tools) =>
        OnCi ? null : Missing(tools) is { } reason ? "window test: " + reason : null;
}

/// <summary>A test that opens the real program's window, skipped for real where it cannot (see <see cref="WindowNeeds"/>).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    /// <param name="tools">The programs besides the display the test drives the window with (xdotool, openbox, xmessage, import), or Xvfb where it needs a server of its own.</param>
    public WindowFactAttribute(params string[] tools)
    {
        Tools = tools;
        Skip = WindowNeeds.SkipReason(tools);
    }

    public IReadOnlyList<string> Tools { get; }
}

/// <summary>A window test over a table of cases; skipped as <see cref="WindowFactAttribute"/> is.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute(params string[] tools)
    {
        Tools = tools;
        Skip = WindowNeeds.SkipReason(tools);
    }

    public IReadOnlyList<string> Tools { get; }
}

/// <summary>A check of the machine that only CI makes: elsewhere a missing tool is a skip, there it is a fault.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CiFactAttribute : FactAttribute
{
    public CiFactAttribute()
    {
        if (!WindowNeeds.OnCi) Skip = "CI only: set CI=true to require everything the window tests need";
    }
}
