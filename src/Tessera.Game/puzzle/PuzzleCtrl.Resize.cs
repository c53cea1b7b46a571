using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>
    /// The window was resized: the layout constants, the bars, the ratio, the joining tolerances and the
    /// banner follow at once, as a start at the new size would have them. Pieces lie on the canvas in
    /// reference units around its centre, which is the board's frame, so they keep their places; a held
    /// piece is put under the pointer again by the next frame's drag step, and a frame lock under way
    /// moves by a distance in those same units, so it still ends on the board.
    /// </summary>
    public override void OnScreenResized()
    {
        ReadLayoutConstants();
        if (RATIO == 0f) return;
        Letterbox.RemoveBars(UICanvas, backpanel);
        // Bars of the old shape say nothing about the new one: an exact reference aspect has none.
        BB_SIZE = BB_Width = BB_Height = 0f;
        Black_Bar();
        SetJoinRanges();
        if (Debug_Admob_Flag) ClassAdmob?.FollowScreen(BB_SIZE);
    }
}
