using Tessera.Game.Foundation;

namespace Tessera.Game.Title;

public sealed partial class TitleCtrl
{
    /// <summary>The window was resized: the layout constants, the bars, the ratio and the banner follow at once.</summary>
    public override void OnScreenResized()
    {
        ReadLayoutConstants();
        if (RATIO == 0f) return;
        Letterbox.RemoveBars(UICanvas, backpanel);
        BB_SIZE = 0f;
        Black_Bar();
        if (Debug_Admob_Flag) ClassAdmob?.FollowScreen(BB_SIZE);
    }
}
