using Tessera.Engine;
using Tessera.Game.Foundation;

namespace Tessera.Game.Services;

/// <summary>
/// The game's controller over the ad service: it starts the service with the platform's app id, places a
/// standard banner centred near the bottom of the screen, removes it, and can load and show an interstitial.
/// </summary>
public sealed class Admob : Component
{
    /// <summary>Which platform's ids to use; the desktop build is neither phone.</summary>
    public static AdPlatform RunningPlatform = AdPlatform.Other;

    private string AppId = "";
    private string UnitId = "";
    private BannerView? bannerView;
    private AdRequest? requestbanner;
    private AdRequest? requestinter;
    private string InterId = "";
    private InterstitialAd? interstitial;
    private static int Height;
    private static int Width;
    private static bool classReady;
    private int DpiHeight;
    private int DpiWidth;

    // Set up before the controllers, whose first steps may ask for the banner.
    public override int ExecutionOrder => -50;

    public BannerView? Banner => bannerView;
    public InterstitialAd? Interstitial => interstitial;
    public (string App, string Banner, string Inter) Ids => (AppId, UnitId, InterId);

    /// <summary>The screen size read the first time the class is used in the process.</summary>
    public static (int Width, int Height) ScreenSize => (Width, Height);

    public override void Start()
    {
        InitClass(Screen);
        DpiHeight = Height / DensityScale();
        DpiWidth = Width / DensityScale();
        (AppId, UnitId, InterId) = RunningPlatform switch
        {
            AdPlatform.Android => (ProductSettings.AndroidAdAppId, ProductSettings.AndroidBannerUnit, ProductSettings.AndroidTestInterstitialUnit),
            AdPlatform.IPhone => (ProductSettings.IphoneAdAppId, ProductSettings.IphoneBannerUnit, ProductSettings.IphoneTestInterstitialUnit),
            _ => (ProductSettings.UnexpectedPlatform, ProductSettings.UnexpectedPlatform, ProductSettings.UnexpectedPlatform),
        };
        MobileAds.Initialize(AppId);
    }

    public void StartBanner(float size)
    {
        if (DpiWidth < BannerView.StandardWidth)
        {
            StartNarrowBanner(size);
            return;
        }
        var x = (DpiWidth - BannerView.StandardWidth) / 2;
        var s = DensityScale();
        var y = (int)(DpiHeight - size / s - BannerView.StandardHeight);
        // On a landscape window the bars stand at the sides and are as wide as the window is too wide, so
        // their size would lift the banner off the screen; it then sits on the bottom edge instead.
        var lowest = Math.Max(0, DpiHeight - BannerView.StandardHeight);
        if (y < 0 || y > lowest) y = lowest;
        bannerView = new BannerView(Engine, UnitId, x, y, s);
        requestbanner = new AdRequest();
        bannerView.LoadAd(requestbanner);
    }

    /// <summary>
    /// A window narrower than the banner gets it scaled down to the window's width, placed as the standard
    /// one is, so that it is never cut off at the sides.
    /// </summary>
    private void StartNarrowBanner(float size)
    {
        var s = (float)Width / BannerView.StandardWidth;
        var units = (int)(Height / s);
        var lowest = Math.Max(0, units - BannerView.StandardHeight);
        var y = (int)(units - size / s - BannerView.StandardHeight);
        if (y < 0 || y > lowest) y = lowest;
        bannerView = new BannerView(Engine, UnitId, 0, y, s);
        requestbanner = new AdRequest();
        bannerView.LoadAd(requestbanner);
    }

    /// <summary>
    /// The screen changed size: the class reads it anew and a banner on screen moves to the new bottom edge,
    /// staying hidden if it was hidden.
    /// </summary>
    public void FollowScreen(float size)
    {
        Height = Screen.Height;
        Width = Screen.Width;
        DpiHeight = Height / DensityScale();
        DpiWidth = Width / DensityScale();
        if (bannerView is null || bannerView.Destroyed) return;
        var shown = bannerView.Shown?.ActiveSelf ?? false;
        bannerView.Destroy();
        StartBanner(size);
        if (!shown) bannerView.Hide();
    }

    public void StopBanner()
    {
        bannerView?.Hide();
        bannerView?.Destroy();
    }

    public void RequestInterstitial()
    {
        interstitial = new InterstitialAd(InterId);
        requestinter = new AdRequest();
        interstitial.LoadAd(requestinter);
    }

    public void GameClear()
    {
        if (interstitial is not null && interstitial.IsLoaded()) interstitial.Show();
    }

    /// <summary>Dots per inch over 160, truncated; at least 1, so a low-density screen still divides.</summary>
    private int DensityScale() => Math.Max(1, (int)(Screen.Dpi / 160f));

    private static void InitClass(ScreenInfo screen)
    {
        // Once per process, and again after the window has been resized.
        if (classReady && Width == screen.Width && Height == screen.Height) return;
        classReady = true;
        Height = screen.Height;
        Width = screen.Width;
    }

    /// <summary>Forgets the screen size read by the class, as a new process would.</summary>
    public static void ResetClassFields()
    {
        classReady = false;
        Height = 0;
        Width = 0;
        RunningPlatform = AdPlatform.Other;
        MobileAds.Reset();
    }
}
