namespace Tessera.Game.Tests.Support;

/// <summary>A broken rule found by the random-input soak; its message names the seed and the action.</summary>
public sealed class SoakFailure : Exception
{
    public SoakFailure() { }
    public SoakFailure(string message) : base(message) { }
    public SoakFailure(string message, Exception inner) : base(message, inner) { }
}
