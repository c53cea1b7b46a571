using System.Runtime.InteropServices;

namespace Tessera.Desktop.Platform;

/// <summary>Whether standard input is a terminal a player types at: a pipe, a file, /dev/zero or a closed descriptor is not.</summary>
public static class Terminal
{
    private const int StandardInput = 0;

    public static bool InputIsTerminal()
    {
        if (!OperatingSystem.IsLinux()) return !Console.IsInputRedirected;
        return IsATty(StandardInput) == 1;
    }

    [DllImport("libc", EntryPoint = "isatty")]
    private static extern int IsATty(int fd);
}
