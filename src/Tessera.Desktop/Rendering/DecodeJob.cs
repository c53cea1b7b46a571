using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// One picture to decode at one size step (see <see cref="SizeSteps"/>). Pictures wanted soon wait for one of a few workers; a picture the
/// screen needs now is decoded at once on a thread of its own, and the worker that reaches it later finds
/// it already taken, so nothing on screen ever queues behind pictures not shown yet.
/// </summary>
public sealed class DecodeJob
{
    /// <summary>How many decodes that wait their turn run at once: they use spare cores while keeping few
    /// pixel buffers alive at once.</summary>
    public static int BackgroundWorkers { get; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    // Set after the count above: static fields are made in the order they are written.
    private static readonly SemaphoreSlim Workers = new(BackgroundWorkers);

    // Pictures the screen needs now, decoded at a time: a page that brings forty pictures on at once must
    // leave the cores the renderer draws that frame with.
    private static readonly SemaphoreSlim Urgent = new(Math.Max(1, Environment.ProcessorCount / 2));

    private readonly string _file;
    private readonly Func<string, int, DecodedLevels> _decode;
    private readonly TaskCompletionSource<DecodedLevels> _result = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _taken;

    private DecodeJob(string file, int step, Func<string, int, DecodedLevels>? decode)
    {
        _file = file;
        Step = step;
        _decode = decode ?? DecodedLevels.Decode;
    }

    public int Step { get; }
    public Task<DecodedLevels> Result => _result.Task;
    public bool IsCompleted => _result.Task.IsCompleted;

    /// <summary>A decode that waits its turn for a worker; <paramref name="decode"/> stands in for the PNG decoder when given.</summary>
    public static DecodeJob InBackground(string file, int step, Func<string, int, DecodedLevels>? decode = null)
    {
        var job = new DecodeJob(file, step, decode);
        _ = Task.Run(job.RunWhenFree);
        return job;
    }

    /// <summary>A decode that starts now; <paramref name="decode"/> stands in for the PNG decoder when given.</summary>
    public static DecodeJob Now(string file, int step, Func<string, int, DecodedLevels>? decode = null)
    {
        var job = new DecodeJob(file, step, decode);
        job.Hurry();
        return job;
    }

    /// <summary>Starts the decode now on its own thread unless a worker already has it.</summary>
    public void Hurry()
    {
        if (Claim()) _ = Task.Run(() => RunUnder(Urgent, claimed: true));
    }

    /// <summary>
    /// Gives the decode up: one still waiting for its turn never runs and ends cancelled. Tells whether it was
    /// stopped before it started; one already running finishes, and its pixels are garbage once it has.
    /// </summary>
    public bool Cancel()
    {
        if (!Claim()) return false;
        _result.SetCanceled();
        return true;
    }

    private Task RunWhenFree() => RunUnder(Workers, claimed: false);

    private bool Claim() => Interlocked.Exchange(ref _taken, 1) == 0;

    // Decodes once a place among the gate's decodes is free; one not yet claimed may have been hurried meanwhile.
    private async Task RunUnder(SemaphoreSlim gate, bool claimed)
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (claimed || Claim()) Run();
        }
        finally
        {
            gate.Release();
        }
    }

    // Whatever goes wrong must reach the frame waiting for these pixels: a failure left on the worker
    // would leave the main thread waiting for ever.
    private void Run()
    {
        WorkerPriority.LowerThisThread();
        try
        {
            _result.SetResult(_decode(_file, Step));
        }
#pragma warning disable CA1031 // Every failure is handed on to the waiting frame, where it ends the run with one line.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _result.SetException(new BadContentException(_file, e.Message, e));
        }
    }
}
