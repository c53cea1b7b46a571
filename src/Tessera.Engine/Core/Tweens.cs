using System.Numerics;

namespace Tessera.Engine.Core;

/// <summary>
/// Moves objects' local positions in a straight line at constant speed over a time measured by the game
/// clock, then calls back once.
/// </summary>
public sealed class TweenRunner
{
    private sealed class Move(SceneObject target, Vector3 from, Vector3 to, float startTime, float duration, Action? onComplete)
    {
        public SceneObject Target { get; } = target;
        public Vector3 From { get; } = from;
        public Vector3 To { get; } = to;
        public float StartTime { get; } = startTime;
        public float Duration { get; } = duration;
        public Action? OnComplete { get; } = onComplete;
        public bool Done { get; set; }
    }

    private readonly List<Move> _moves = [];
    private readonly FrameClock _clock;

    internal TweenRunner(FrameClock clock) => _clock = clock;

    public int Count => _moves.Count;

    /// <summary>Moves <paramref name="target"/>'s local position from where it is now to <paramref name="localTarget"/>
    /// over <paramref name="seconds"/>, linearly, then calls <paramref name="onComplete"/> once.</summary>
    public void MoveLocal(SceneObject target, Vector3 localTarget, float seconds, Action? onComplete)
    {
        _moves.Add(new Move(target, target.LocalPosition, localTarget, _clock.Now, seconds, onComplete));
    }

    internal void StepAll()
    {
        var count = _moves.Count;
        for (var i = 0; i < count; i++)
        {
            var m = _moves[i];
            if (m.Done) continue;
            if (m.Target.IsDestroyed)
            {
                m.Done = true;
                continue;
            }
            var f = Progress(m);
            m.Target.LocalPosition = f >= 1f ? m.To : Vector3.Lerp(m.From, m.To, f);
            if (f < 1f) continue;
            m.Done = true;
            m.OnComplete?.Invoke();
        }
        _moves.RemoveAll(m => m.Done);
    }

    // The clock adds up frame steps in floating point, so a move due after exactly N frames can come up a
    // hair short; within a tenth of a millisecond of its end it counts as arrived, not a frame late.
    private const float ArrivalTolerance = 1e-4f;

    private float Progress(Move m)
    {
        var elapsed = _clock.Now - m.StartTime;
        if (m.Duration <= 0 || elapsed >= m.Duration - ArrivalTolerance) return 1f;
        return Math.Clamp(elapsed / m.Duration, 0f, 1f);
    }

    internal void Clear() => _moves.Clear();
}
