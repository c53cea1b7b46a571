using Tessera.Desktop.CommandLine;
using Tessera.Desktop.Hosting;

namespace Tessera.Desktop;

/// <summary>The desktop program: the game in a native window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // First of all: a malformed locale must be out of the way before the runtime looks at it.
        LocaleGuard.Apply();
        return DesktopRunner.Run(args, TesseraDefinition.Create(), TesseraDefinition.RecordKeys());
    }
}
