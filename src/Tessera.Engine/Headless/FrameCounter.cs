namespace Tessera.Engine.Headless;

/// <summary>The headless host's frame number, shared with its recorders.</summary>
public sealed class FrameCounter
{
    public long Frame { get; internal set; }
}
