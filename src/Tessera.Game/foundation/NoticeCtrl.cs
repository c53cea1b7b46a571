using System.Numerics;

namespace Tessera.Game.Foundation;

/// <summary>
/// Tells the player, for a moment, what just happened out of sight: a link could not be opened (no browser,
/// no store on this desktop), so that a tap on a link never just does nothing, or the M key silenced the
/// game or brought its sound back. The notice is a picture in the player's language over everything of the
/// scene, and never catches a tap. It counts real time: the game clock may stand still while the window
/// has lost the focus to the system's attempt, or while a menu pauses the stage.
/// </summary>
public sealed class NoticeCtrl : Component
{
    public const float ShownSeconds = 2.5f;

    /// <summary>
    /// Low on the screen, below the about page's lowest link and above the banner's strip, in front of
    /// dialogs and fades.
    /// </summary>
    public static readonly Vector2 Place = new(0f, -690f);
    private const float Depth = -40f;

    private SceneObject _notice = null!;
    private double _hideAt = double.NegativeInfinity;
    private bool _mutedSeen;

    /// <summary>The address of the link whose failure the notice tells; null while it tells none.</summary>
    public string? ShownFor { get; private set; }

    /// <summary>Whether a notice is on screen now.</summary>
    public bool Shown => _notice.ActiveSelf;

    /// <summary>Adds the notice, hidden, as the canvas's last child, with the controller beside it; a scene may give it a place of its own.</summary>
    public static NoticeCtrl AddTo(Scene scene, SceneObject canvas, Vector2? place = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var notice = scene.CreateObject("Notice", canvas);
        notice.LocalPosition = new Vector3(place ?? Place, Depth);
        var image = notice.AddComponent<Image>();
        image.Picture = scene.Engine.Resources.LoadPicture(ContentCatalog.LinkFailed(ContentCatalog.Japan));
        image.SetNativeSize();
        image.RaycastTarget = false;
        notice.SetActive(false);
        var ctrl = scene.CreateObject("NoticeCtrl").AddComponent<NoticeCtrl>();
        ctrl._notice = notice;
        return ctrl;
    }

    // The sound as the scene found it is no news: only a change from then on is told.
    public override void Start() => _mutedSeen = Engine.Mix.AllMuted;

    public override void Update()
    {
        if (Application.FailedLink is { } url)
        {
            Show(ContentCatalog.LinkFailed);
            ShownFor = url;
        }
        else if (Engine.Mix.AllMuted != _mutedSeen)
        {
            _mutedSeen = Engine.Mix.AllMuted;
            Show(_mutedSeen ? ContentCatalog.SoundMutedNotice : ContentCatalog.SoundOnNotice);
        }
        else if (Shown && Time.RealTime >= _hideAt) Hide();
    }

    /// <summary>Tells the player something of the scene's own for a while: the picture of the player's language, by folder.</summary>
    public void Tell(Func<string, string> picture, float seconds = ShownSeconds)
    {
        Show(picture);
        _hideAt = Time.RealTime + seconds;
    }

    private void Show(Func<string, string> picture)
    {
        var folder = Languages.Folder(Languages.FromSystem(Screen.Language));
        var image = _notice.RequireComponent<Image>();
        image.Picture = Resources.LoadPicture(picture(folder));
        image.SetNativeSize();
        _notice.SetActive(true);
        ShownFor = null;
        _hideAt = Time.RealTime + ShownSeconds;
    }

    private void Hide()
    {
        _notice.SetActive(false);
        ShownFor = null;
    }
}
