
namespace Tessera.Game.Foundation;

/// <summary>A time shown as minutes, seconds and tenths in children 0..4 of the display's object.</summary>
public abstract class TimeDisplay : Component
{
    public SceneObject? NumberObject;
    private NumberCtrl? ClassNumber;

    public override int ExecutionOrder => ExecutionOrders.DigitDisplays;

    public override void Start() => ClassNumber = NumberObject?.GetComponent<NumberCtrl>();

    public void TimeView(int score)
    {
        if (ClassNumber is null) return;
        DigitRow.ShowTime(Owner, ClassNumber, score);
    }
}
