namespace Tessera.Game.Foundation;

/// <summary>
/// The settings of this build that the game's code does not decide: the game's titles, the store and web
/// addresses, the ad ids and the texts of a share. Addresses that do not exist yet are placeholders.
/// </summary>
public static class ProductSettings
{
    public const string TitleEnglish = "Tessera";
    public const string TitleJapanese = "テッセラ";
    public const string TitleKorean = "테세라";

    // Store pages of the game, one pair per share language.
    public const string JapaneseStoreIos = "https://example.org/tessera/store/ios/ja";
    public const string JapaneseStoreAndroid = "https://example.org/tessera/store/android/ja";
    public const string OtherStoreIos = "https://example.org/tessera/store/ios/en";
    public const string OtherStoreAndroid = "https://example.org/tessera/store/android/en";
    public const string OfficialSite = "https://example.org/tessera";

    // Links of the about page and the title extras.
    public const string SocialAccount = "https://example.org/tessera/social";
    public const string VideoChannelJapanese = "https://example.org/tessera/videos/ja";
    public const string VideoChannelKorean = "https://example.org/tessera/videos/ko";
    public const string VideoChannelEnglish = "https://example.org/tessera/videos/en";
    public const string StampPage = "https://example.org/tessera/stickers";

    /// <summary>Android store pages of the three promoted apps, in banner order.</summary>
    public static readonly string[] PromotedAppStorePages =
    [
        "https://example.org/apps/lumen-garden",
        "https://example.org/apps/tiny-harbour",
        "https://example.org/apps/star-weaver",
    ];

    /// <summary>The game's package id in the Android store, for the review request.</summary>
    public const string AndroidPackageId = "org.example.tessera";

    // Ad ids per platform; never shown to the player.
    public const string AndroidAdAppId = "tessera-android-app";
    public const string AndroidBannerUnit = "tessera-android-banner";
    public const string AndroidTestInterstitialUnit = "public-test-interstitial-android";
    public const string IphoneAdAppId = "tessera-iphone-app";
    public const string IphoneBannerUnit = "tessera-iphone-banner";
    public const string IphoneTestInterstitialUnit = "public-test-interstitial-iphone";
    public const string UnexpectedPlatform = "unexpected_platform";
}
