using Tessera.Desktop.Tests.Support;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// On CI the window tests are never skipped; this names what is missing when one of them then fails
/// for want of a display or a program, rather than leaving a reader to guess from a failed xdotool call.
/// </summary>
public sealed class WindowNeedsTests
{
    [CiFact]
    public void Everything_the_window_tests_need_is_installed_on_CI()
    {
        Assert.Null(WindowNeeds.Missing(WindowNeeds.AllTools));
    }
}
