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

    public override int ExecutionOrder => ExecutionOrders.Ads;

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

    /// <summary>Height of the strip along the bottom of the reference canvas that is kept free for the banner, reference units.</summary>
    public const int BannerStrip = 150;

    /// <summary>
    /// Places the banner centred on the bottom edge of the reference canvas: on the screen's bottom edge, or on
    /// the bottom bar when the bars stand at the top and bottom. <paramref name="size"/> is the caller's bar
    /// thickness in reference units.
    /// </summary>
    public void StartBanner(float size)
    {
        var s = DensityScale();
        var lift = BottomBarPixels(size);
        var fitted = FittedScale(s);
        if (fitted < s)
        {
            StartFittedBanner(fitted, lift);
            return;
        }
        var x = (DpiWidth - BannerView.StandardWidth) / 2;
        // The bar's thickness is a reference length: it is taken to screen pixels before it is taken to units.
        var y = (int)(DpiHeight - lift / s - BannerView.StandardHeight);
        bannerView = new BannerView(Engine, UnitId, x, y, s);
        requestbanner = new AdRequest();
        bannerView.LoadAd(requestbanner);
    }

    // A side bar's thickness says nothing about the bottom edge; only a bottom bar lifts the banner.
    private static float BottomBarPixels(float size)
    {
        var tall = (float)Height / Width > Canvas.ReferenceHeight / Canvas.ReferenceWidth;
        return tall ? size * Width / Canvas.ReferenceWidth : 0f;
    }

    /// <summary>
    /// Screen pixels per banner unit that keep the banner inside the window's width and inside the strip kept
    /// for it, so that it never covers the tray; the density scale when it fits as it is.
    /// </summary>
    private static float FittedScale(int density)
    {
        var canvasScale = MathF.Min(Width / Canvas.ReferenceWidth, Height / Canvas.ReferenceHeight);
        var strip = BannerStrip * canvasScale;
        return MathF.Min(density, MathF.Min((float)Width / BannerView.StandardWidth, strip / BannerView.StandardHeight));
    }

    /// <summary>
    /// A window too narrow or too low for the banner at its density gets it scaled down; the scale is
    /// rounded down to one that gives a whole number of units above the banner's bottom, which then lies
    /// exactly on the bottom edge.
    /// </summary>
    private void StartFittedBanner(float scale, float lift)
    {
        var above = Height - lift;
        var units = MathF.Ceiling(above / scale);
        var f = above / units;
        var x = (int)((Width / f - BannerView.StandardWidth) / 2);
        var y = (int)units - BannerView.StandardHeight;
        bannerView = new BannerView(Engine, UnitId, x, y, f);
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
