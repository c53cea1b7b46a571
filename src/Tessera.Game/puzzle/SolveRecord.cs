namespace Tessera.Game.Puzzle;

/// <summary>
/// A whole solve kept in memory: the shuffled tray it began from and every drop after it. Played back as a
/// time-lapse, the solve takes about the same few seconds whatever its length: each drop shows at its
/// share of the solve's time, and a solve of very many drops shows an even sample of them.
/// </summary>
public sealed class SolveRecord
{
    /// <summary>Seconds the time-lapse takes from the shuffled tray to the finished picture.</summary>
    public const float PlaybackSeconds = 10f;

    /// <summary>The most pictures a time-lapse shows, the first and the last included.</summary>
    public const int MostFrames = 120;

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
        var total = _steps.Count == 0 ? 0f : _steps[^1].Seconds;
        var frames = new List<(float, PiecePlace[])>(moments.Count);
        for (var i = 0; i < moments.Count; i++)
        {
            var n = moments[i];
            var at = total > 0f
                ? PlaybackSeconds * (n == 0 ? 0f : Math.Clamp(_steps[n - 1].Seconds / total, 0f, 1f))
                : PlaybackSeconds * i / Math.Max(1, moments.Count - 1);
            frames.Add((at, PlacesAfter(n)));
        }
        return frames;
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
