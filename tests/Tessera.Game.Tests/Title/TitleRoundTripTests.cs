/*
 * Plays one whole round on a single host: from a stage to the title, on to stage 2, through to its
 * result, and back to the select page, where the new record must show. The puzzle harness stays in
 * use throughout, and TitleHarness.Over puts a title harness on the same host each time the title
 * scene is requested, so records, music and banners carry over between the scenes as they do for a
 * player.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

public sealed class TitleRoundTripTests
{
    [Fact]
    public void A_stage_chosen_on_the_select_page_is_played_to_the_result_and_its_record_shows_back_on_select()
    {
        // Started straight on a stage, the player leaves it by the in-game menu's title item.
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 1 });
        game.Click("MenuButton");
        game.Click("TitleButton");
        game.RunUntilTitleRequested();
        var title = TitleHarness.Over(game.Host);
        title.Step();
        Assert.True(title.Ctrl.UITitle.ActiveSelf);
        Assert.False(title.Ctrl.UISelect.ActiveSelf);
        Assert.Equal(ContentCatalog.MusicTitle, title.Music);
        title.RunUntilFadeEnds();
        Assert.Equal(1, title.BannersShown);

        title.ClickThrough("Button_Title_Start");
        title.Click(title.StageButton(2));
        // Play is pressed only after the selection has settled.
        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);
        title.Click(title.Ctrl.PlayButton);
        title.Host.StepUntil(() => title.Engine.CurrentScene!.Name == TesseraGame.GameSceneName, 60);
        Assert.Equal(2, PuzzleCtrl.StageLevel);

        game.RunUntilState(PuzzleStates.Playing);
        game.Solve(PieceMoves.FrameLockLast());
        game.RunUntilState(PuzzleStates.Result);
        var clearTime = game.Ctrl.EndTime;
        // A time of 0 would mean that the clock never ran. The upper bound is ten minutes in
        // milliseconds.
        Assert.InRange(clearTime, 1, 600_000);
        game.Click("SelectButton");
        game.RunUntilTitleRequested();

        // The title scene has been loaded anew, so a new harness is taken in place of the one from
        // the first visit.
        title = TitleHarness.Over(game.Host);
        title.Step();
        Assert.True(title.Ctrl.UISelect.ActiveSelf);
        Assert.False(title.Ctrl.UITitle.ActiveSelf);
        Assert.Equal(ContentCatalog.MusicSelect, title.Music);
        Assert.Equal(0, title.BannersShown);
        Assert.Equal(ContentCatalog.StagePicture(2), TitleHarness.PictureOf(title.StageButton(2).GetChild(1)));
        // Stage 3 was not played and must still show its uncleared picture, which proves that the
        // record went to stage 2 alone.
        Assert.Equal(ContentCatalog.StageNotClearPicture(3), TitleHarness.PictureOf(title.StageButton(3).GetChild(1)));
        title.RunUntilFadeEnds();

        title.Click(title.StageButton(2));
        Assert.True(title.Ctrl.ClearImage.ActiveSelf);
        Assert.Equal(ShownAs(clearTime), title.ShownBestTime());
        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);
        Assert.True(title.Ctrl.ViewButton.RequireComponent<Engine.UI.Button>().Interactable);
    }

    /// <summary>
    /// Writes milliseconds as mm:ss.t by picking out each digit with whole-number division, so the
    /// rest below a tenth is cut off and not rounded. For 83450 the digits are 0, 1, 2, 3 and 4,
    /// giving 01:23.4.
    /// </summary>
    private static string ShownAs(int ms) => $"{ms / 600000}{ms / 60000 % 10}:{ms / 10000 % 6}{ms / 1000 % 10}.{ms / 100 % 10}";
}
