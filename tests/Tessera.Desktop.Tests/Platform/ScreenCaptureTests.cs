/*
 * Drives a ScreenCapture against a folder of its own and checks what reaches the disk. Request
 * names the target path, Deliver hands over width, height and RGBA bytes, and the results are
 * looked at only after Flush. Two tests expect a written PNG; the other two give it a path that
 * cannot be written and expect the failure in the log or from FailureOf, not as an exception.
 * xUnit builds a new instance for each test, so Dispose removes just that test's folder.
 */
using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Tests.Platform;

public sealed class ScreenCaptureTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessera-capture-");

    [Fact]
    public void Writes_an_opaque_png_of_the_frame_and_leaves_no_temporary_file()
    {
        var log = new RecordingLog();
        var capture = new ScreenCapture(log);
        // The "shots" folder does not exist yet, so the capture has to create it.
        var path = Path.Combine(_folder.FullName, "shots", "result1.png");
        capture.Request(path);
        // 2 x 1: a transparent red pixel, as a cleared back buffer can be, and a half-transparent green one.
        capture.Deliver(2, 1, [255, 0, 0, 0, 0, 255, 0, 128]);
        capture.Flush();

        var (w, h, rgba) = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.Equal((2, 1), (w, h));
        // Alphas 0 and 128 both become 255 while the colour bytes stay as delivered: alpha is
        // replaced, not multiplied in.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 255 }, rgba);
        Assert.Equal(["result1.png"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        Assert.Empty(log.Lines);
        Assert.False(capture.HasRequests);
    }

    [Fact]
    public void A_capture_that_cannot_be_written_is_logged_not_thrown()
    {
        // A plain file stands where a folder is needed, so nothing can be created below it.
        var blocker = Path.Combine(_folder.FullName, "not-a-folder");
        File.WriteAllText(blocker, "");
        var log = new RecordingLog();
        var capture = new ScreenCapture(log);
        capture.Request(Path.Combine(blocker, "shot.png"));
        capture.Deliver(1, 1, [0, 0, 0, 255]);
        capture.Flush();

        var line = Assert.Single(log.Lines);
        Assert.Contains("screen capture", line, StringComparison.Ordinal);
        Assert.NotNull(capture.FailureOf(Path.Combine(blocker, "shot.png")));
    }

    [Fact]
    public void A_link_planted_at_the_temporary_name_is_not_written_through()
    {
        var outside = Path.Combine(_folder.FullName, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        var shots = _folder.CreateSubdirectory("shots").FullName;
        var path = Path.Combine(shots, "result1.png");
        // An ordinary open for writing at this name would follow the link and overwrite
        // outside.txt.
        File.CreateSymbolicLink(path + ".part", outside);
        var capture = new ScreenCapture(new RecordingLog());

        capture.Request(path);
        capture.Deliver(1, 1, [0, 0, 0, 255]);
        capture.Flush();

        Assert.Equal("not the game's", File.ReadAllText(outside));
        var (w, h, _) = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.Equal((1, 1), (w, h));
        Assert.Null(capture.FailureOf(path));
    }

    [Fact]
    public void A_fifo_at_the_name_is_left_as_it_is_and_the_capture_fails()
    {
        var path = Path.Combine(_folder.FullName, "shot.png");
        // Needs a system with the mkfifo command; waiting for its exit makes sure the FIFO exists
        // before the capture looks at the name.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        var capture = new ScreenCapture(new RecordingLog());

        capture.Request(path);
        capture.Deliver(1, 1, [0, 0, 0, 255]);
        capture.Flush();

        Assert.Equal("a FIFO", RegularFile.NotRegular(path));
        Assert.Contains("is a FIFO, not a regular file", capture.FailureOf(path), StringComparison.Ordinal);
        Assert.Equal(["shot.png"], Directory.GetFileSystemEntries(_folder.FullName).Select(Path.GetFileName));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
