/*
 * Checks the three ways a DecodeJob can end: with pixels, with a failure or cancelled. The decoder
 * is a delegate, so the tests pass lambdas that throw, block on an event or return a fixed
 * one-pixel picture. InBackground is used where a job must queue for one of a limited number of
 * workers, Now where the decode has to start without that queue being filled. Ten-second limits
 * turn a job that never completes into a test failure.
 */
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

public sealed class DecodeJobTests
{
    /// <summary>
    /// The types are unrelated, so a job that caught only some of them would leave its waiter
    /// without a result.
    /// </summary>
    public static TheoryData<Exception> DecoderFailures =>
    [
        new OverflowException("Arithmetic operation resulted in overflow."),
        new OutOfMemoryException("Array dimensions exceeded supported range."),
        new InvalidDataException("PNG chunk runs past the end of the file"),
        new IndexOutOfRangeException("Index was outside the bounds of the array."),
    ];

    [Theory]
    [MemberData(nameof(DecoderFailures))]
    public async Task Any_failure_of_the_decoder_reaches_whoever_waits_for_the_pixels(Exception failure)
    {
        var job = DecodeJob.Now("/c/UI/a.png", 0, (_, _) => throw failure);

        var error = await Assert.ThrowsAsync<BadContentException>(() => job.Result.WaitAsync(TimeSpan.FromSeconds(10)));

        Assert.Equal("/c/UI/a.png", error.FilePath);
        Assert.Contains(failure.Message, error.Message, StringComparison.Ordinal);
        Assert.True(job.IsCompleted);
    }

    private static readonly DecodedLevels OnePixel = new(0, 1, 1, [[0, 0, 0, 255]], Opaque: true);

    [Fact]
    public async Task A_decode_given_up_while_waiting_for_a_worker_never_runs()
    {
        using var release = new ManualResetEventSlim();
        var started = new CountdownEvent(DecodeJob.BackgroundWorkers);
        // One blocked decode for each worker, so the next background job can only wait.
        var busy = Enumerable.Range(0, DecodeJob.BackgroundWorkers).Select(i => DecodeJob.InBackground($"/c/busy{i}.png", 0, (_, _) =>
        {
            started.Signal();
            release.Wait();
            return OnePixel;
        })).ToList();
        // Until every worker has signalled, one could still be free to start the wanted decode
        // before Cancel is called.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)), "the workers never all started");
        var ran = 0;
        var waiting = DecodeJob.InBackground("/c/wanted.png", 0, (_, _) =>
        {
            Interlocked.Increment(ref ran);
            return OnePixel;
        });

        // Cancelled before release is set, while no worker can have taken the job; true means it
        // was given up in time.
        Assert.True(waiting.Cancel());
        release.Set();
        await Task.WhenAll(busy.Select(j => j.Result)).WaitAsync(TimeSpan.FromSeconds(10));
        // Another decode behind it gets the worker it would have had.
        var after = DecodeJob.InBackground("/c/after.png", 0, (_, _) => OnePixel);
        await after.Result.WaitAsync(TimeSpan.FromSeconds(10));

        await Assert.ThrowsAsync<TaskCanceledException>(() => waiting.Result);
        // Read only after a job queued later has finished, which gave the cancelled one its chance
        // to run.
        Assert.Equal(0, Volatile.Read(ref ran));
    }

    [Fact]
    public async Task A_decode_already_running_when_given_up_finishes_with_its_pixels()
    {
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        var job = DecodeJob.Now("/c/running.png", 0, (_, _) =>
        {
            started.Set();
            release.Wait();
            return OnePixel;
        });
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));

        // The wait above guarantees that the decoder is inside its delegate, so Cancel must
        // refuse.
        Assert.False(job.Cancel());
        release.Set();

        Assert.Same(OnePixel, await job.Result.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}
