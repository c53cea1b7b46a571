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
        var output = new GuardedWriter(Console.Out);
        var error = new GuardedWriter(Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        var code = DesktopRunner.Run(args, TesseraDefinition.Create(), TesseraDefinition.RecordKeys());
        output.Flush();
        if (output.Failure is null || code != ExitCodes.Ok) return code;
        // What was asked for (the help, the statistics, a reset's report) never arrived.
        error.WriteLine($"tessera: cannot write to standard output: {output.Failure}");
        return ExitCodes.Unexpected;
    }
}
