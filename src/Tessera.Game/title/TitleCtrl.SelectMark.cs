namespace Tessera.Game.Title;

public sealed partial class TitleCtrl
{
    /// <summary>Each stage button's ring, its child 3, is shown on the selected stage's button alone.</summary>
    private const int SelectedMarkChild = 3;

    private void MarkSelectedStage()
    {
        for (var i = 1; i <= MAXSTAGE; i++)
        {
            var button = StageOBJ.GetChild(i - 1);
            if (button.ChildCount > SelectedMarkChild) button.GetChild(SelectedMarkChild).SetActive(i == SelectID);
        }
    }
}
