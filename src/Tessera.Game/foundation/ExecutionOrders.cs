namespace Tessera.Game.Foundation;

/// <summary>
/// When each kind of component starts and steps within a frame, lowest first; equal numbers keep scene
/// order. What is not named here runs at <see cref="Controllers"/>, the scenes' controllers and fade
/// components among them. The whole order in one place, with why each runs where it does.
/// </summary>
public static class ExecutionOrders
{
    /// <summary>The sound controller wakes first: the controllers start music in their own first steps.</summary>
    public const int Sound = -200;

    /// <summary>The digit displays look up their digits before any controller asks one to show a value.</summary>
    public const int DigitDisplays = -100;

    /// <summary>The ad controller is set up before the controllers, whose first steps may ask for the banner.</summary>
    public const int Ads = -50;

    /// <summary>
    /// The solve recorder sees the pieces as the last frame left them, a frame lock's end included, before
    /// anything of this frame picks a piece up.
    /// </summary>
    public const int SolveRecorder = -10;

    /// <summary>Keyboard play answers its keys before the focus ring, so a key that moves a held piece never moves the focus too.</summary>
    public const int KeyboardPlay = -3;

    /// <summary>The focus ring takes its keys before the pages and the controllers, so they do not read the same key again.</summary>
    public const int KeyboardFocus = -2;

    /// <summary>
    /// Before the scene's controller: the settings page and the time-lapse replay take the Back key that
    /// closes them (the controller would ask to quit), and the stage's help holds its pieces back before
    /// the controller routes this frame's touch.
    /// </summary>
    public const int BeforeController = -1;

    /// <summary>The scenes' controllers and fade components, and every component not named above.</summary>
    public const int Controllers = 0;
}
