/*
 * Checks when the puzzle scene shows its ad banner, where it lies, how large it is and which
 * picture it carries. Tests boot a game with a given window, dpi or language, run it to a state
 * and read the banner through the controller's ClassAdmob. The static MobileAds holds the count of
 * banners shown and the app id it was started with, which the tests compare as well.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Services;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

public sealed class PuzzleAdTests
{
    /// <summary>
    /// The scale matches dpi / 160 rounded down, but at least 1, so 420 gives 2 and 96 gives 1. In
    /// the first row the window is 360 by 640 units, which puts a banner of 320 by 50 at (360 -
    /// 320) / 2 = 20 and 640 - 50 = 590.
    /// </summary>
    public static TheoryData<int, int, float, int, int, int> Banners => new()
    {
        // width, height, dpi, banner x and y in density-independent units, screen pixels per unit
        { 1080, 1920, 480f, 20, 590, 3 },
        { 1080, 1920, 420f, 110, 910, 2 },
        { 1080, 1920, 96f, 380, 1870, 1 },
        { 1080, 1920, 159f, 380, 1870, 1 },
        // Bars at the top and bottom lift the banner above the bottom bar: 210 / 3 units.
        { 1080, 2340, 480f, 20, 660, 3 },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void The_banner_appears_when_the_fade_in_ends_centred_above_the_bottom_margin(int width, int height, float dpi, int x, int y, int scale)
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Width = width, Height = height, Dpi = dpi });
        game.Step(5);
        // Either the controller or its banner may still be missing during the fade-in.
        Assert.Null(game.Ctrl.ClassAdmob?.Banner);

        game.RunUntilState(PuzzleStates.StartZoom, 60);
        var banner = game.Ctrl.ClassAdmob!.Banner!;
        Assert.Equal((x, y), (banner.X, banner.Y));
        Assert.Equal(320f * scale, banner.ScreenRect.Width);
        Assert.Equal(50f * scale, banner.ScreenRect.Height);
        Assert.Equal(1, MobileAds.BannersShown);
    }

    /// <summary>
    /// In the 480 by 270 window 320 pixels fit the width, so there the strip's height sets the
    /// limit; the other windows are narrower than the banner.
    /// </summary>
    [Theory]
    [InlineData(270, 480, 96f)]
    [InlineData(300, 533, 96f)]
    [InlineData(540, 960, 480f)]
    [InlineData(480, 270, 96f)]
    public void A_banner_too_big_for_the_window_is_scaled_down_to_the_width_or_the_strip_kept_for_it(int width, int height, float dpi)
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Width = width, Height = height, Dpi = dpi });
        game.RunUntilState(PuzzleStates.StartZoom, 60);

        var rect = game.Ctrl.ClassAdmob!.Banner!.ScreenRect;
        var strip = Admob.BannerStrip / game.Ctrl.RATIO;
        Assert.Equal(320f / 50f, rect.Width / rect.Height, 3);
        // As large as fits: one of the two limits is met, to within the rounding to whole units.
        var fill = MathF.Max(rect.Width / width, rect.Height / strip);
        // The larger of the two shares is at most 1, apart from float error, so neither limit is
        // exceeded.
        Assert.InRange(fill, 0.97f, 1.0001f);
    }

    [Fact]
    public void A_desktop_build_starts_the_ad_service_with_the_unexpected_platform_ids()
    {
        var game = PuzzleHarness.Boot();
        game.Step();

        Assert.Equal(ProductSettings.UnexpectedPlatform, MobileAds.InitializedAppId);
        Assert.Equal((ProductSettings.UnexpectedPlatform, ProductSettings.UnexpectedPlatform, ProductSettings.UnexpectedPlatform),
            game.Ctrl.ClassAdmob!.Ids);
    }

    [Fact]
    public void Without_the_ad_switch_the_scene_never_calls_the_ad_controller()
    {
        var game = PuzzleHarness.Boot();
        // Has to be cleared before the first frame, because one step after boot is enough to start
        // the ad service.
        game.Ctrl.Debug_Admob_Flag = false;
        game.RunUntilState(PuzzleStates.Playing);
        Assert.Null(game.Ctrl.ClassAdmob);
        Assert.Equal(0, MobileAds.BannersShown);

        // Leaving for a retry must also work while ClassAdmob is null.
        game.Click("MenuButton");
        game.Click("RetryButton");
        Assert.Equal(PuzzleStates.LeaveForRetry, PuzzleCtrl.UI_Scene);
    }

    [Fact]
    public void The_banner_goes_at_the_clear_and_the_result_screen_has_none()
    {
        var game = PuzzleHarness.Playing();
        // Makes sure a banner was there, so that the zero after the clear means it was taken down.
        Assert.Equal(1, MobileAds.BannersShown);

        game.RunToResult();
        Assert.Equal(0, MobileAds.BannersShown);
        Assert.Null(game.Scene.Find("AdBanner"));
    }

    public static TheoryData<SystemLanguage, string> Languages => new()
    {
        { SystemLanguage.Japanese, ContentCatalog.Japan },
        { SystemLanguage.Korean, ContentCatalog.Korea },
        { SystemLanguage.English, ContentCatalog.English },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_banner_advertises_in_the_players_language(SystemLanguage language, string folder)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Language = language });
        var shown = game.Ctrl.ClassAdmob!.Banner!.Shown!;
        // The picture's path contains the language folder, which makes it enough to tell the
        // languages apart.
        Assert.Equal(ContentCatalog.AdBanner(folder), shown.GetComponent<Image>()!.Picture!.Path);
    }
}
