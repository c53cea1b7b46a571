
namespace Tessera.Game.Foundation;

/// <summary>The stored best time on the result screen, in children 0..4 as every time display has them.</summary>
public sealed class BestTimeCtrl : Component
{
    public SceneObject? NumberObject;

    /// <summary>Shows a time in milliseconds; it may be asked before its first frame, as the result screen opens.</summary>
    public void TimeView(int score)
    {
        if (NumberObject?.GetComponent<NumberCtrl>() is not { } digits) return;
        DigitRow.ShowTime(Owner, digits, score);
    }
}
