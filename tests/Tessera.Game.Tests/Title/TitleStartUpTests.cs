/*
 * Checks what the title scene shows and plays in its first moments: the fade out of black, the
 * music, the banner, the page it opens on, the pictures for the language and the letterbox bars.
 * The tests use TitleHarness.Boot and not Settled, because Settled would already have run past the
 * opening they look at. The first Step after Boot brings up the opening page, so page, music and
 * pictures are read only after it, and further steps then measure the fade.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

public sealed class TitleStartUpTests
{
    [Fact]
    public void First_launch_brightens_the_title_page_out_of_black_in_half_a_second()
    {
        var title = TitleHarness.Boot();
        var ctrl = title.Ctrl;
        Assert.True(ctrl.FadeOBJ.ActiveSelf);
        // Before the first step the black cover is already up and fully opaque.
        Assert.Equal(1f, title.ColorOf(title.Find("window")).a);

        title.Step();
        // Time is measured from the end of the first step, the point from which the fade is seen
        // to run.
        var began = title.Now;
        Assert.True(ctrl.UITitle.ActiveSelf);
        Assert.False(ctrl.UISelect.ActiveSelf);
        Assert.False(ctrl.CtrlOBJ.ActiveSelf);
        title.Step(15);
        // Fifteen frames are a quarter of a second, half of the fade, so the cover's alpha has
        // gone from 1 to 0.5.
        Assert.Equal(0.5f, title.ColorOf(title.Find("window")).a, 0.01f);

        title.RunUntilFadeEnds();
        // The fade may end up to two frames late, which allows 0.5 to about 0.533 seconds.
        Assert.InRange(title.Now - began, 0.5f, 0.5f + 2f / 60f);
        Assert.False(ctrl.FadeOBJ.ActiveSelf);
        Assert.Equal(TitleStates.TitlePage, TitleCtrl.UI_Scene);
    }

    [Fact]
    public void First_launch_fades_the_title_music_in_over_30_frames_and_shows_the_banner()
    {
        var title = TitleHarness.Boot();
        title.Step();
        Assert.Equal(ContentCatalog.MusicTitle, title.Music);
        // Not compared with exactly 0, since the first step may already have raised the volume by
        // a frame's share, about 0.033.
        Assert.True(title.Volume < 0.1f);
        title.Step(15);
        Assert.Equal(0.5f, title.Volume, 0.05f);
        title.Step(15);
        // The two runs of 15 steps make up the full 30 frames, and the volume must then be exactly
        // 1.
        Assert.Equal(1f, title.Volume);
        Assert.Equal(1, title.BannersShown);
        Assert.NotNull(title.Ctrl.ClassAdmob!.Banner);
    }

    [Fact]
    public void The_title_picture_is_one_of_the_two_drawn_by_the_seed()
    {
        var seen = new HashSet<string?>();
        // Each seed is booted twice, and equal pictures show that the draw repeats for the same
        // seed. The set gathered over the twelve seeds must equal the two expected pictures, so a
        // third picture fails the test, and so does one that never turns up.
        for (var seed = 1; seed <= 12; seed++)
        {
            var title = TitleHarness.Boot(new TitleRun { Seed = seed });
            title.Step();
            var picture = TitleHarness.PictureOf(title.Ctrl.UITitle.GetChild(0));
            var again = TitleHarness.Boot(new TitleRun { Seed = seed });
            again.Step();
            Assert.Equal(picture, TitleHarness.PictureOf(again.Ctrl.UITitle.GetChild(0)));
            seen.Add(picture);
        }
        Assert.Equal(
            new HashSet<string?> { ContentCatalog.TitlePicture(ContentCatalog.Japan, 1), ContentCatalog.TitlePicture(ContentCatalog.Japan, 2) },
            seen);
    }

    [Fact]
    public void Entering_from_the_gallery_button_opens_on_the_select_page_with_its_music_and_no_banner()
    {
        // The entry state alone decides the opening page here: no button is pressed on the way.
        var title = TitleHarness.Boot(new TitleRun { Entry = TitleStates.SelectFromTitle });
        title.Step();
        var ctrl = title.Ctrl;
        Assert.True(ctrl.UISelect.ActiveSelf);
        Assert.False(ctrl.UITitle.ActiveSelf);
        Assert.True(ctrl.CtrlOBJ.ActiveSelf);
        Assert.Equal(ContentCatalog.MusicSelect, title.Music);
        Assert.Equal(0, title.BannersShown);
        Assert.Equal(0f, ctrl.StageScroll.HorizontalNormalizedPosition);

        title.RunUntilFadeEnds();
        Assert.False(ctrl.FadeOBJ.ActiveSelf);
        Assert.True(ctrl.UISelect.ActiveSelf);
        Assert.Equal(1, TitleCtrl.SelectID);
    }

    /// <summary>
    /// Other stands for a language without pictures of its own and must fall back to the English
    /// folder.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, ContentCatalog.Korea)]
    [InlineData(SystemLanguage.Japanese, ContentCatalog.Japan)]
    [InlineData(SystemLanguage.English, ContentCatalog.English)]
    [InlineData(SystemLanguage.Other, ContentCatalog.English)]
    public void The_language_chooses_every_swapped_picture(SystemLanguage language, string folder)
    {
        var title = TitleHarness.Boot(new TitleRun { Language = language });
        title.Step();
        var c = title.Ctrl;
        // Pairs objects with the picture path each must show. Many are reached by child index, so
        // reordering children in the scene breaks this list. Stage numbers start at 1 but logo
        // numbers at 0, which is why stage button 2 goes with logo 1.
        var expected = new (SceneObject Target, string Path)[]
        {
            (c.UITitle.GetChild(1).GetChild(0), ContentCatalog.TitleStartButton(folder)),
            (c.UITitle.GetChild(1).GetChild(1), ContentCatalog.TitleHowtoButton(folder)),
            (c.UITitle.GetChild(1).GetChild(2), ContentCatalog.TitleAboutButton(folder)),
            (c.UIAbout.GetChild(0), ContentCatalog.AboutPage(folder)),
            (c.UIHowto.GetChild(0), ContentCatalog.HowtoPage(folder)),
            (c.CtrlOBJ.GetChild(0), ContentCatalog.ControlBar(folder)),
            (c.AlbumOBJ.GetChild(3), ContentCatalog.Copyright(folder)),
            (c.MenuOBJ.GetChild(2), ContentCatalog.TitleMenuPlay(folder)),
            (c.MenuOBJ.GetChild(3), ContentCatalog.TitleMenuAbout(folder)),
            (c.MenuOBJ.GetChild(4), ContentCatalog.TitleMenuHowto(folder)),
            (c.StoreDialog.GetChild(1), ContentCatalog.StoreDialog(folder)),
            (c.ExitDialog.GetChild(1), ContentCatalog.ExitDialog(folder)),
            (title.StageButton(2).GetChild(2), ContentCatalog.Logo(folder, 1)),
            (c.UITitle.GetChild(2), ContentCatalog.StampBanner(folder)),
            (c.UITitle.Find("Button_Title_FreePlay")!, Tessera.Game.FreePlay.Page.FreePlayPageContent.TitleButton(folder)),
            (c.ClearImage, ContentCatalog.ClearBadge(folder)),
            (c.StatusColorImage, ContentCatalog.StatusPanel(folder)),
            (c.PlayButton, ContentCatalog.PlayButton(folder)),
            (c.ViewButton, ContentCatalog.ViewButton(folder)),
            (c.StoreOBJ, ContentCatalog.StoreBanner(folder, 0)),
        };
        foreach (var (target, path) in expected) Assert.Equal(path, TitleHarness.PictureOf(target));
        // All three store banners are compared in order, because a banner's place in the array
        // also picks the app.
        Assert.Equal(Enumerable.Range(0, 3).Select(app => ContentCatalog.StoreBanner(folder, app)), c.StoreImage.Select(p => p.Path));
        // The scene is built in Japanese; no other language's pictures are loaded.
        var others = Enumerable.Range(0, c.language.Count).Where(l => l != c.LANGUAGE && l != Languages.JAPANESE);
        Assert.DoesNotContain(others, c.language.Holds);
        // Only the folder is compared, since the seed decides which of the two title pictures is
        // shown.
        Assert.StartsWith("TitleImage/" + folder + "/", TitleHarness.PictureOf(c.UITitle.GetChild(0)));
    }

    /// <summary>
    /// Bar sizes are in units of a 1080x1920 page. At 1080x2340 the spare height is 420, or 210 for
    /// each bar. At 1536x2048 the page is 1152 pixels wide, leaving 192 at each side, and dividing
    /// by the scale of 2048/1920 gives 180. A 1080x1920 window fits exactly and has no bars.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 2, 210f)]
    [InlineData(1536, 2048, 2, 180f)]
    [InlineData(1080, 1920, 0, 0f)]
    public void Start_up_fills_the_margins_with_letterbox_bars(int width, int height, int bars, float barSize)
    {
        var title = TitleHarness.Boot(new TitleRun { Width = width, Height = height });
        title.Step();
        Assert.Equal(bars, title.Ctrl.UICanvas.Children.Count(c => c.Name == "backpanel"));
        Assert.Equal(barSize, TitleCtrl.BB_SIZE);
    }
}
