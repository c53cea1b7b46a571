using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.Services;

/// <summary>
/// A standard 320 x 50 banner at a position given in density-independent units from the top-left corner
/// of the screen. Loading a request shows the banner picture there, in front of the scene.
/// </summary>
public sealed class BannerView
{
    public const int StandardWidth = 320;
    public const int StandardHeight = 50;

    private readonly GameEngine _engine;
    private readonly float _density;
    private SceneObject? _shown;

    /// <summary>A banner at (x, y) units of <paramref name="density"/> screen pixels each: a whole number on a phone, less where the window is narrower than the banner.</summary>
    public BannerView(GameEngine engine, string unitId, int x, int y, float density)
    {
        _engine = engine;
        UnitId = unitId;
        X = x;
        Y = y;
        _density = density > 0f ? density : 1f;
    }

    public string UnitId { get; }
    public int X { get; }
    public int Y { get; }
    public bool Destroyed { get; private set; }
    public SceneObject? Shown => _shown;

    /// <summary>The banner's rectangle in screen pixels, origin bottom-left.</summary>
    public ScreenRect ScreenRect => new(
        X * _density,
        _engine.Screen.Height - (Y + StandardHeight) * _density,
        StandardWidth * _density,
        StandardHeight * _density);

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (Destroyed || _shown is not null) return;
        var scene = _engine.CurrentScene;
        if (scene is null) return;
        var canvas = scene.FindFirstActive<Canvas>();
        if (canvas is null) return;
        _shown = scene.CreateObject("AdBanner", canvas.Owner);
        var rect = ScreenRect;
        var camera = _engine.Camera;
        var centre = camera.ScreenToWorldPoint(new Vector3(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, Camera.PlaneDistance - 5f));
        _shown.Position = centre;
        _shown.Size = new Vector2(rect.Width, rect.Height) / camera.PixelsPerCanvasUnit;
        var image = _shown.AddComponent<Image>();
        var folder = Languages.Folder(Languages.FromSystem(_engine.Screen.Language));
        image.Picture = _engine.Resources.LoadPicture(ContentCatalog.AdBanner(folder));
        image.RaycastTarget = true;
        MobileAds.BannersShown++;
    }

    public void Hide()
    {
        _shown?.SetActive(false);
    }

    public void Destroy()
    {
        if (Destroyed) return;
        Destroyed = true;
        if (_shown is null) return;
        _shown.Destroy();
        _shown = null;
        MobileAds.BannersShown--;
    }
}
