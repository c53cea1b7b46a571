using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// Free play's own help over the picture page: the "?" button (on the page and on the choice panel) opens a
/// sheet on how free play goes, from adding pictures to keeping progress; its close button, a tap beside
/// it, Escape or a dropped file close it. While it is open nothing under it answers: its backdrop takes the
/// pointer and the keys' focus, and it takes the Back key and the wheel before the page sees them.
/// </summary>
public sealed class FreePlayHelp : Component
{
    public SceneObject Overlay = null!;
    public SceneObject Close = null!;
    public KeyboardFocus? Focus;

    private SceneObject? _opener;

    public bool Shown => Overlay.ActiveSelf;

    // Before the page's controller, which would take Escape as the way back to the title.
    public override int ExecutionOrder => ExecutionOrders.BeforeController;

    public override void Start() => Overlay.SetActive(false);

    public override void Update()
    {
        if (!Shown) return;
        Input.TakeWheel();
        if (Input.BackKeyDown || Application.DroppedFile is not null) Hide();
    }

    /// <summary>A "?" button: the sheet opens, and with the keys in use their focus moves onto its close button.</summary>
    public void Show(SceneObject opener)
    {
        _opener = opener;
        Overlay.SetActive(true);
        if (Focus?.KeyboardMode == true) Focus.Start(Close);
    }

    /// <summary>Closes the sheet; the keys' focus goes back to the button that opened it.</summary>
    public void Hide()
    {
        Input.TakeBackKey();
        Overlay.SetActive(false);
        if (Focus?.KeyboardMode == true && _opener is { ActiveInHierarchy: true } opener) Focus.Start(opener);
    }
}
