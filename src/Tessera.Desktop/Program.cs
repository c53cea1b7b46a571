using Tessera.Desktop.Hosting;

namespace Tessera.Desktop;

/// <summary>The desktop program: the game in a native window.</summary>
public static class Program
{
    public static int Main(string[] args) => DesktopRunner.Run(args, TesseraDefinition.Create(), TesseraDefinition.RecordKeys());
}
