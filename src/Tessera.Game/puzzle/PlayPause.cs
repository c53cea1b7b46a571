using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The two pauses of a stage, the in-game menu and the exit dialog of the Back key: each sets the time
/// scale to 0 and puts the tray and the pieces away. The dialog remembers what it hid, so that cancelling
/// it puts back exactly that (on the result screen the pieces and the tray stay away), and with the menu
/// open it leaves the menu's pause as it was.
/// </summary>
public sealed class PlayPause(PuzzleCtrl c)
{
    private bool pieceBoxWasOn;
    private readonly bool[] piecesWereOn = new bool[PuzzleCtrl.MAXPIECE + 1];
    private float timeScaleWas = 1f;

    private FrameClock Time => c.Engine.Time;

    public void OpenMenu()
    {
        Time.TimeScale = 0f;
        c.MenuOBJ.SetActive(true);
        ShowPlayArea(false);
    }

    public void CloseMenu()
    {
        Time.TimeScale = 1f;
        c.MenuOBJ.SetActive(false);
        ShowPlayArea(true);
    }

    /// <summary>Pauses under the exit dialog, its focus on the "no" button.</summary>
    public void OpenExitDialog()
    {
        c.ClassSound!.Tap();
        if (!c.ExitDialog.ActiveSelf) RememberWhatTheDialogHides();
        Time.TimeScale = 0f;
        ShowPlayArea(false);
        c.ExitDialog.SetActive(true);
        if (c.ExitDialog.Find(PuzzleCtrl.ExitDialogCancelName) is { } no) c.Engine.FindFirstActive<KeyboardFocus>()?.Start(no);
    }

    public void CloseExitDialog()
    {
        if (!c.MenuOBJ.ActiveSelf)
        {
            Time.TimeScale = timeScaleWas;
            c.PieceBoxOBJ.SetActive(pieceBoxWasOn);
            for (var i = 1; i <= PuzzleCtrl.MAXPIECE; i++) c.DataOBJ[i].SetActive(piecesWereOn[i]);
        }
        c.ExitDialog.SetActive(false);
    }

    private void RememberWhatTheDialogHides()
    {
        timeScaleWas = Time.TimeScale;
        pieceBoxWasOn = c.PieceBoxOBJ.ActiveSelf;
        for (var i = 1; i <= PuzzleCtrl.MAXPIECE; i++) piecesWereOn[i] = c.DataOBJ[i].ActiveSelf;
    }

    /// <summary>The tray box and every piece, on or off together.</summary>
    public void ShowPlayArea(bool shown)
    {
        c.PieceBoxOBJ.SetActive(shown);
        for (var i = 1; i <= PuzzleCtrl.MAXPIECE; i++) c.DataOBJ[i].SetActive(shown);
    }
}
