using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

public sealed class DecodeJobTests
{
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
}
