using System.Collections;

namespace Tessera.Engine.Core;

/// <summary>A running step-per-frame routine; <see cref="Finished"/> once it has ended or was stopped.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner, IEnumerator steps, long startFrame)
    {
        Owner = owner;
        Steps = steps;
        StartFrame = startFrame;
    }

    internal Component Owner { get; }
    internal IEnumerator Steps { get; }
    internal long StartFrame { get; }
    public bool Finished { get; internal set; }

    public void Stop() => Finished = true;
}
