namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>Ends the stage once the locked picture holds every piece and the tray is empty.</summary>
    public void Clearcheck()
    {
    }

    /// <summary>Shows the result screen behind the white flash and writes the stage's records.</summary>
    public void ScoreSave()
    {
    }

    public void Button_Result_Play()
    {
    }

    public void Button_Result_Gallery()
    {
    }

    public void Button_Menu_Open()
    {
    }

    public void Button_Menu_Close()
    {
    }

    public void Button_Menu_Retry()
    {
    }

    public void Button_Menu_Title()
    {
    }

    public void Dialog_Exit_Ok()
    {
    }

    public void Dialog_Exit_Cancel()
    {
    }
}
