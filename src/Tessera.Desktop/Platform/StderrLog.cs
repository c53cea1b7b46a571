using Tessera.Engine;

namespace Tessera.Desktop.Platform;

/// <summary>A log on the terminal, for the moments before the data folder's log is open.</summary>
public sealed class StderrLog : ILog
{
    public void Info(string line) => Console.Error.WriteLine("tessera: " + line);
    public void Error(string line) => Console.Error.WriteLine("tessera: error: " + line);
}
