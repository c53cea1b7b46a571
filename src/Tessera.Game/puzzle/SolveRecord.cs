namespace Tessera.Game.Puzzle;

/// <summary>
/// A whole solve kept in memory: the shuffled tray it began from and every drop after it. Played back as a
/// time-lapse, the solve takes about the same few seconds whatever its length: each drop shows at its
/// share of the solve's time, and a solve of very many drops shows an even sample of them. Time in which
/// nothing happened is cut short: the wait before the first drop and any long pause count no longer than a
/// few of the solve's usual gaps between drops, so the time-lapse shows the solving, not an empty board.
/// </summary>
public sealed class SolveRecord
{
    /// <summary>Seconds the time-lapse takes from the shuffled tray to the finished picture.</summary>
    public const float PlaybackSeconds = 10f;

    /// <summary>The most pictures a time-lapse shows, the first and the last included.</summary>
    public const int MostFrames = 120;

    /// <summary>The longest a gap between two drops counts, in the solve's usual (median) gaps.</summary>
    public const float LongestGapInUsualGaps = 3f;

    /// <summary>A gap this short always counts in full, however brisk the rest of the solve.</summary>
    public const float GapAlwaysKept = 0.5f;

    private readonly List<SolveStep> _steps = [];

    public SolveRecord(PiecePlace[] start)
    {
        ArgumentNullException.ThrowIfNull(start);
        Start = start;
    }

    /// <summary>Where each piece lay before the first drop (index = piece id).</summary>
    public PiecePlace[] Start { get; }

    public IReadOnlyList<SolveStep> Steps => _steps;

    public void Add(SolveStep step) => _steps.Add(step);

    /// <summary>Where every piece lay after the drop numbered <paramref name="n"/>; 0 is the start.</summary>
    public PiecePlace[] PlacesAfter(int n) => n == 0 ? Start : _steps[n - 1].Places;

    /// <summary>The time-lapse: which moments it shows, and when each one appears, in seconds from its start.</summary>
    public IReadOnlyList<(float At, PiecePlace[] Places)> Schedule()
    {
        var moments = Sampled();
        var shown = ShownSeconds();
        var total = shown.Length == 0 ? 0f : shown[^1];
        var frames = new List<(float, PiecePlace[])>(moments.Count);
        for (var i = 0; i < moments.Count; i++)
        {
            var n = moments[i];
            var at = total > 0f
                ? PlaybackSeconds * (n == 0 ? 0f : Math.Clamp(shown[n - 1] / total, 0f, 1f))
                : PlaybackSeconds * i / Math.Max(1, moments.Count - 1);
            frames.Add((at, PlacesAfter(n)));
        }
        return frames;
    }

    /// <summary>When each drop comes in the time-lapse's own time: the solve's time with every gap cut to the longest kept.</summary>
    public float[] ShownSeconds()
    {
        var gaps = new float[_steps.Count];
        for (var i = 0; i < gaps.Length; i++) gaps[i] = Math.Max(0f, _steps[i].Seconds - (i == 0 ? 0f : _steps[i - 1].Seconds));
        var longest = Math.Max(GapAlwaysKept, LongestGapInUsualGaps * Median(gaps));
        var shown = new float[gaps.Length];
        var at = 0f;
        for (var i = 0; i < gaps.Length; i++)
        {
            at += Math.Min(gaps[i], longest);
            shown[i] = at;
        }
        return shown;
    }

    private static float Median(float[] values)
    {
        if (values.Length == 0) return 0f;
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2f;
    }

    // Drop numbers to show: all of them, or an even spread that keeps the start and the end.
    private List<int> Sampled()
    {
        var count = _steps.Count + 1;
        var shown = Math.Min(count, MostFrames);
        var moments = new List<int>(shown);
        for (var i = 0; i < shown; i++)
        {
            var n = shown == 1 ? 0 : (int)Math.Round((double)i * (count - 1) / (shown - 1));
            if (moments.Count == 0 || moments[^1] != n) moments.Add(n);
        }
        return moments;
    }
}
