using System.Numerics;

namespace Tessera.Game.Foundation;

/// <summary>
/// Tells the player, for a moment, that a link could not be opened (no browser, no store on this desktop),
/// so that a tap on a link never just does nothing. The notice is a picture in the player's language over
/// everything of the scene, and never catches a tap. It counts real time: the game clock may stand still
/// while the window has lost the focus to the system's attempt.
/// </summary>
public sealed class LinkNoticeCtrl : Component
{
    public const float ShownSeconds = 2.5f;

    // Low on the screen, over the tray or the page's buttons, in front of dialogs and fades.
    private static readonly Vector2 Place = new(0f, -560f);
    private const float Depth = -40f;

    private SceneObject _notice = null!;
    private double _hideAt = double.NegativeInfinity;

    /// <summary>The notice an address that failed shows; null while none is shown.</summary>
    public string? ShownFor { get; private set; }

    /// <summary>Adds the notice, hidden, as the canvas's last child, with the controller beside it.</summary>
    public static LinkNoticeCtrl AddTo(Scene scene, SceneObject canvas)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var notice = scene.CreateObject("LinkNotice", canvas);
        notice.LocalPosition = new Vector3(Place, Depth);
        var image = notice.AddComponent<Image>();
        image.Picture = scene.Engine.Resources.LoadPicture(ContentCatalog.LinkFailed(ContentCatalog.Japan));
        image.SetNativeSize();
        image.RaycastTarget = false;
        notice.SetActive(false);
        var ctrl = scene.CreateObject("LinkNoticeCtrl").AddComponent<LinkNoticeCtrl>();
        ctrl._notice = notice;
        return ctrl;
    }

    public override void Update()
    {
        if (Application.FailedLink is { } url) Show(url);
        else if (ShownFor is not null && Time.RealTime >= _hideAt) Hide();
    }

    private void Show(string url)
    {
        var folder = Languages.Folder(Languages.FromSystem(Screen.Language));
        _notice.RequireComponent<Image>().Picture = Resources.LoadPicture(ContentCatalog.LinkFailed(folder));
        _notice.SetActive(true);
        ShownFor = url;
        _hideAt = Time.RealTime + ShownSeconds;
    }

    private void Hide()
    {
        _notice.SetActive(false);
        ShownFor = null;
    }
}
