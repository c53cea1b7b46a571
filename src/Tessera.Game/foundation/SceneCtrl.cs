
namespace Tessera.Game.Foundation;

/// <summary>
/// What the two scene controllers share: the layout constants each controller class reads once per
/// process from the screen, the letterbox bar size, the tap sound companion, and the exit dialog's OK
/// button. Each controller class <typeparamref name="TSelf"/> keeps its own copy of the class-level fields,
/// as if it had declared them itself.
/// </summary>
public abstract class SceneCtrl<TSelf> : Component
    where TSelf : SceneCtrl<TSelf>
{
    // Layout constants, read from the screen once per process (and after each resize of the window).
    public static float SP_HEIGHT;
    public static float SP_WIDTH;
    public static float SP_SCALER;
    public static float UI_HEIGHT;
    public static float UI_WIDTH;
    public static float UI_SCALER;
    public static float RA_HEIGHT;
    public static float RA_WIDTH;
    public static float BB_SIZE;
    private static LayoutConstants? layout;

    public SoundCtrl? ClassSound;

    /// <summary>The layout constants as read; null until the first scene of this controller has woken.</summary>
    protected static LayoutConstants? Layout => layout;

    /// <summary>Puts the layout fields and the bar size back to the values a new process starts with.</summary>
    protected static void ResetLayoutFields()
    {
        BB_SIZE = 0f;
        layout = null;
        SP_HEIGHT = SP_WIDTH = SP_SCALER = UI_HEIGHT = UI_WIDTH = UI_SCALER = RA_HEIGHT = RA_WIDTH = 0f;
    }

    protected void ReadLayoutConstants()
    {
        // Read once per process, and again only after the player has resized the window.
        if (layout is not null && layout.Fits(Screen)) return;
        var k = LayoutConstants.FromScreen(Screen);
        layout = k;
        (SP_HEIGHT, SP_WIDTH, SP_SCALER) = (k.SP_HEIGHT, k.SP_WIDTH, k.SP_SCALER);
        (UI_HEIGHT, UI_WIDTH, UI_SCALER) = (k.UI_HEIGHT, k.UI_WIDTH, k.UI_SCALER);
        (RA_HEIGHT, RA_WIDTH) = (k.RA_HEIGHT, k.RA_WIDTH);
    }

    /// <summary>Lays the letterbox bars into the margins, keeping this class's bar size up to date.</summary>
    protected LetterboxResult LayBars(SceneObject UICanvas, SceneObject backpanel)
    {
        var result = Letterbox.Black_Bar(UICanvas, backpanel, layout!, BB_SIZE);
        BB_SIZE = result.BB_SIZE;
        return result;
    }

    protected static void ShowPicture(SceneObject target, Picture picture) => target.RequireComponent<Image>().Picture = picture;

    public void Dialog_Exit_Ok()
    {
        ClassSound!.Tap();
        Application.Quit();
    }
}
