namespace Tessera.Game.Puzzle;

/// <summary>
/// Routes the first touch (or, without a touch screen, the mouse) to the controller's pick, drag and
/// drop steps, one handler a frame. The touch read is kept in <see cref="PuzzleCtrl.touch"/>.
/// </summary>
public sealed class TouchRouter(PuzzleCtrl c)
{
    private InputState Input => c.Engine.Input;

    public void Route()
    {
        if (!Input.TouchScreen && Input.TouchCount == 0)
        {
            RouteMouse();
            return;
        }
        if (Input.TouchCount == 0) return;
        c.touch = Input.GetTouch(0);
        switch (c.touch.Phase)
        {
            case TouchPhase.Began:
                c.TapDown();
                break;
            case TouchPhase.Moved:
                if (c.FlagSelect) c.TapMove();
                break;
            // A finger the system takes away is a finger lifted: the hold must not stay open, or its
            // placeholder would keep the tray from ever emptying.
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (c.FlagSelect) c.TapUp();
                break;
        }
    }

    private void RouteMouse()
    {
        if (Input.PointerWentDown)
        {
            c.TapDown();
            // A press and release heard in one frame (a quick tap-drag) ends its hold at once, rather than
            // leaving a piece in hand that no release will ever come for.
            if (Input.PointerWentUp && !Input.PointerHeld && c.FlagSelect) c.TapUp();
        }
        else if (Input.PointerHeld)
        {
            if (c.FlagSelect) c.TapMove();
        }
        else if (Input.PointerWentUp && c.FlagSelect) c.TapUp();
    }
}
