
namespace Tessera.Game.Foundation;

/// <summary>The stage number in the puzzle scene: ones in child 0, tens in child 1, hundreds in child 2.</summary>
public sealed class StageNumberCtrl : Component
{
    public SceneObject? NumberObject;
    private NumberCtrl? ClassNumber;

    public override int ExecutionOrder => ExecutionOrders.DigitDisplays;

    public override void Start() => ClassNumber = NumberObject?.GetComponent<NumberCtrl>();

    /// <summary>Draws only as many places as the number has (at most three, capped at 999).</summary>
    public void NumberView(int score)
    {
        if (score <= 9) ImageTime(score, 1);
        else if (score <= 99) ImageTime(score, 2);
        else ImageTime(Math.Min(score, 999), 3);
    }

    private void ImageTime(int score, int num)
    {
        if (ClassNumber is null) return;
        for (var k = 0; k < num; k++) DigitRow.Set(Owner, k, ClassNumber, DigitRow.DigitAt(score, k));
    }
}
