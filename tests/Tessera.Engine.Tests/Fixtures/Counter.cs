namespace Tessera.Engine.Tests.Fixtures;

/// <summary>Counts calls of a handler.</summary>
public sealed class Counter
{
    public int Count { get; set; }
}
