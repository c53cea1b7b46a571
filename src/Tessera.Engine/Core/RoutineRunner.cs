using System.Collections;

namespace Tessera.Engine.Core;

/// <summary>
/// Runs step-per-frame routines: the first step when started, then one step per frame after the components'
/// every-frame steps. A routine ends when its steps run out or its component is destroyed.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<RoutineHandle> _running = [];
    private readonly FrameClock _clock;

    internal RoutineRunner(FrameClock clock) => _clock = clock;

    public int Count => _running.Count;

    internal RoutineHandle Start(Component owner, IEnumerator steps)
    {
        var handle = new RoutineHandle(owner, steps, _clock.FrameCount);
        if (!steps.MoveNext())
        {
            handle.Finished = true;
            return handle;
        }
        _running.Add(handle);
        return handle;
    }

    internal void StepAll()
    {
        // Routines started during this step wait for the next frame, so iterate over what is here now.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.Finished || Ended(r.Owner))
            {
                r.Finished = true;
                continue;
            }
            if (r.StartFrame == _clock.FrameCount) continue;
            if (!r.Steps.MoveNext()) r.Finished = true;
        }
        _running.RemoveAll(r => r.Finished || Ended(r.Owner));
    }

    // An object asked to be destroyed is gone for the game at once, so its routines take no further step.
    private static bool Ended(Component owner) => owner.IsDestroyed || owner.Owner.IsDestroyed;

    internal void Clear() => _running.Clear();
}
