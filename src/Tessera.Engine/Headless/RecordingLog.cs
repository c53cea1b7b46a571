namespace Tessera.Engine.Headless;

/// <summary>A log that keeps its lines for tests, and can echo them to another log.</summary>
public sealed class RecordingLog(ILog? echo = null) : ILog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public void Info(string line)
    {
        lock (_lines) _lines.Add(line);
        echo?.Info(line);
    }

    public void Error(string line)
    {
        lock (_lines) _lines.Add(line);
        echo?.Error(line);
    }
}
