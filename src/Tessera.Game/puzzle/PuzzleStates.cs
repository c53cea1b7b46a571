namespace Tessera.Game.Puzzle;

/// <summary>
/// The values of <see cref="PuzzleCtrl.UI_Scene"/>. The controller step owns 2, 3, 4, 8 and 9; the fade
/// step owns 1, 5, 7 and 11 to 14; 6 lasts no longer than <see cref="PuzzleCtrl.ScoreSave"/>.
/// </summary>
public static class PuzzleStates
{
    /// <summary>Before the scene has ever been entered.</summary>
    public const int None = 0;

    /// <summary>The black overlay brightens away as the scene opens.</summary>
    public const int FadeIn = 1;

    /// <summary>The start picture grows to full size.</summary>
    public const int StartZoom = 2;

    /// <summary>The start picture fades out.</summary>
    public const int StartPictureFade = 3;

    /// <summary>The stage is played: touches are routed and the clock runs.</summary>
    public const int Playing = 4;

    /// <summary>The stage is complete and the screen turns white.</summary>
    public const int WhiteFlash = 5;

    /// <summary>Behind the full white the result screen is put in place (the clear wrote the records).</summary>
    public const int ScoreSave = 6;

    /// <summary>The white goes away over the result screen.</summary>
    public const int WhiteAway = 7;

    /// <summary>The result screenshot routine is started.</summary>
    public const int ResultShot = 8;

    /// <summary>The overlay is taken away and input comes back on.</summary>
    public const int ResultOpen = 9;

    /// <summary>The result screen waits for its buttons.</summary>
    public const int Result = 99;

    /// <summary>Fade-out towards the stage-select screen.</summary>
    public const int LeaveForSelect = 11;

    /// <summary>Fade-out towards the next stage.</summary>
    public const int LeaveForNextStage = 12;

    /// <summary>Fade-out towards the title page.</summary>
    public const int LeaveForTitle = 13;

    /// <summary>Fade-out towards the same stage again.</summary>
    public const int LeaveForRetry = 14;
}
