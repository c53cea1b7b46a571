/*
 * Checks the picture saved when a stage is cleared: its name, size and content, and which files
 * stay in the data folder. A stored counter holds the number the next picture will take, so a
 * clear uses that number and moves the counter on by one. Tests boot an already cleared stage, and
 * those that need a second picture call ClearNextStage.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Services;

namespace Tessera.Game.Tests.Share;

public sealed class ResultScreenShotTests
{
    [Fact]
    public void Each_clear_saves_the_next_numbered_picture_and_keeps_only_the_latest()
    {
        var run = ClearedStage.Boot();
        // Kept in a local because run.Ctrl asks the harness again on each use, as the checks after
        // the next clear do.
        var first = run.Ctrl;

        Assert.Equal(run.Folder + "/result1.png", first.imgPath);
        Assert.Equal("file://" + run.Folder + "/result1.png", first.filePath);
        Assert.Equal(["result1.png"], run.ResultFiles());
        Assert.Equal(2, run.Settings.GetInt(StageRecords.ImageNumber, 0));

        run.ClearNextStage();

        Assert.Equal(run.Folder + "/result2.png", run.Ctrl.imgPath);
        Assert.Equal(["result2.png"], run.ResultFiles());
        Assert.Equal(3, run.Settings.GetInt(StageRecords.ImageNumber, 0));
    }

    [Fact]
    public void The_picture_is_the_result_screen_at_the_screen_size_with_the_badge_when_it_shows()
    {
        // Stage 2 already has a best time no clear can beat, so only the first picture has the badge.
        var run = ClearedStage.Boot(before: s => s.SetInt(StageRecords.TimeKey(2), 0));
        Assert.True(run.Ctrl.NewRecodeOBJ.ActiveSelf);
        // Both patches are read before the next clear, since that clear removes result1.png.
        var withBadge = run.PatchAt(run.Result(1), "NewRecodeOBJ");
        var shareWithBadge = run.PatchAt(run.Result(1), "ShareButton");

        run.ClearNextStage();
        Assert.False(run.Ctrl.NewRecodeOBJ.ActiveSelf);
        var (w, h, _) = PngCodec.Decode(File.ReadAllBytes(run.Result(2)));

        Assert.Equal((1080, 1920), (w, h));
        Assert.NotEqual(withBadge, run.PatchAt(run.Result(2), "NewRecodeOBJ"));
        // The control for the line above: the share button looks the same in both pictures, so the
        // difference there belongs to the badge's spot.
        Assert.Equal(shareWithBadge, run.PatchAt(run.Result(2), "ShareButton"));
    }

    /// <summary>
    /// The stored number names the picture and the counter then moves on: 41 gives result41.png and
    /// leaves 42, while int.MaxValue is still used as a name and leaves 1 instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1)]
    [InlineData(41, 42)]
    public void The_counter_moves_on_by_one_and_wraps_to_1_at_the_top(int stored, int next)
    {
        var run = ClearedStage.Boot(before: s => s.SetInt(StageRecords.ImageNumber, stored));

        Assert.Equal(next, run.Settings.GetInt(StageRecords.ImageNumber, 0));
        Assert.True(File.Exists(run.Result(stored)));
    }

    [Fact]
    public void A_capture_that_cannot_be_written_is_logged_the_game_goes_on_and_the_share_uses_the_last_picture()
    {
        var run = ClearedStage.Boot();
        var written = File.ReadAllBytes(run.Result(1));
        // Set only after the first clear, so that result1.png exists for the share to fall back
        // on.
        run.Game.Host.Platform.FailCaptures = true;

        run.ClearNextStage();
        run.Game.Step(30);

        Assert.Contains(run.Log, l => l.StartsWith("screen capture to " + run.Result(2) + " failed", StringComparison.Ordinal));
        // The failed capture still uses up number 2, so the counter reads 3.
        Assert.Equal(3, run.Settings.GetInt(StageRecords.ImageNumber, 0));
        Assert.Equal(PuzzleStates.Result, PuzzleCtrl.UI_Scene);
        Assert.Equal(["result1.png"], run.ResultFiles());

        // The first tap only signs in; the second one posts.
        run.Share();
        run.Share();

        var post = SocialPost.Load(DiskDataFiles.Instance, Path.Combine(run.Folder, SocialKit.PostsFolderName, "1"));
        Assert.Equal(written, File.ReadAllBytes(post.PicturePath));
        Assert.Contains("Tweet Success, tweetId = 1", run.Log);
    }

    /// <summary>
    /// Numbers 1 and 3 are written and 2 fails, so result1.png outlives the second clear. The third
    /// must remove it although it is not number 3 - 1; deleting just the previous number would
    /// leave it behind.
    /// </summary>
    [Fact]
    public void A_later_good_capture_clears_the_picture_a_failed_one_left_behind()
    {
        var run = ClearedStage.Boot();
        run.Game.Host.Platform.FailCaptures = true;
        run.ClearNextStage();
        run.Game.Host.Platform.FailCaptures = false;

        run.ClearNextStage();

        Assert.Equal(["result3.png"], run.ResultFiles());
    }
}
