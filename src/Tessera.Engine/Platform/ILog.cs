namespace Tessera.Engine.Platform;

/// <summary>The game's log.</summary>
public interface ILog
{
    void Info(string line);
    void Error(string line);
}
