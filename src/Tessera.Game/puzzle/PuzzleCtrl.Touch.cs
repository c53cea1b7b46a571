namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    public void TouchEvent()
    {
    }

    public void TapDown()
    {
    }

    public void TapMove()
    {
    }

    public void TapUp()
    {
    }

    public void AnimationEnd()
    {
    }
}
