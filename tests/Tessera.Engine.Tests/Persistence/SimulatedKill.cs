namespace Tessera.Engine.Tests.Persistence;

/// <summary>Thrown by <see cref="StagedFiles"/> where the process would have died; the store must not catch it.</summary>
public sealed class SimulatedKill : Exception
{
    public SimulatedKill()
    {
    }

    public SimulatedKill(string message) : base(message)
    {
    }

    public SimulatedKill(string message, Exception inner) : base(message, inner)
    {
    }
}
