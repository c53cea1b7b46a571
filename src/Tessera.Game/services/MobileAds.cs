namespace Tessera.Game.Services;

/// <summary>
/// The game's own stand-in for a mobile ad service. Nothing is sent anywhere: a banner is a picture of our
/// own shown where the service would place it, and interstitials never load.
/// </summary>
public static class MobileAds
{
    /// <summary>The app id the service was last started with.</summary>
    public static string? InitializedAppId { get; private set; }

    /// <summary>Banners currently shown, for the scenes' own checks.</summary>
    public static int BannersShown { get; internal set; }

    public static void Initialize(string appId) => InitializedAppId = appId;

    internal static void Reset()
    {
        InitializedAppId = null;
        BannersShown = 0;
    }
}
