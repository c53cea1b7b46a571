/*
 * Reads which of the 36 stage buttons show their Selected child and compares that list with the
 * stage just chosen. Comparing the full list catches a mark left behind on the old button as well
 * as one missing from the new.
 */
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

/// <summary>The stage strip marks the selected stage's button, and only that one.</summary>
public sealed class SelectedStageMarkTests
{
    private static int[] Marked(TitleHarness title) =>
        Enumerable.Range(1, 36).Where(s => title.StageButton(s).Find("Selected")!.ActiveInHierarchy).ToArray();

    [Fact]
    public void The_mark_follows_the_selection_and_starts_on_stage_one_each_time_the_page_opens()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_Start");
        Assert.Equal([1], Marked(title));

        title.Click(title.StageButton(3));
        Assert.Equal([3], Marked(title));
        // Taps are ignored while a selection change runs, so the next one waits for FlagSelect to
        // clear.
        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);
        title.Click(title.StageButton(4));
        Assert.Equal([4], Marked(title));

        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);
        title.Click("Button_Back");
        title.RunUntilFadeEnds();
        title.ClickThrough("Button_Title_Start");
        Assert.Equal([1], Marked(title));
    }
}
