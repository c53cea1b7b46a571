namespace Tessera.Game.Title;

/// <summary>
/// The values of <see cref="TitleCtrl.UI_Scene"/>: each names the page change the black fade makes.
/// Any other value makes the fade do nothing.
/// </summary>
public static class TitleStates
{
    /// <summary>The title page brightens out of black; the value a new process starts with.</summary>
    public const int TitlePage = 0;

    /// <summary>From the title page to the stage-select screen; also the entry from the result screen.</summary>
    public const int SelectFromTitle = 1;

    /// <summary>From any page behind the control bar back to the title page.</summary>
    public const int BackToTitle = 2;

    /// <summary>From the stage-select screen into the puzzle scene.</summary>
    public const int StartStage = 3;

    /// <summary>From the title page to the how-to page.</summary>
    public const int HowtoFromTitle = 4;

    /// <summary>From the title page to the about page.</summary>
    public const int AboutFromTitle = 5;

    /// <summary>From the pop-up menu to the stage-select screen.</summary>
    public const int SelectFromMenu = 10;

    /// <summary>From the pop-up menu to the about page.</summary>
    public const int AboutFromMenu = 11;

    /// <summary>From the pop-up menu to the how-to page.</summary>
    public const int HowtoFromMenu = 12;
}
