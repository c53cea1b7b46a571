/*
 * Drives the title scene's exit and store dialogs, its outside links and the debug wipe of the
 * records, and checks both what the player sees and what reaches the platform. Each test settles a
 * title of its own through TitleHarness, presses controls by name or by object, then reads the
 * controller's dialog objects and the host platform's list of opened links or its quit flag.
 * EffectCount stands for the tap sounds: a test reads it just before the press it cares about and
 * compares afterwards, so sounds made on the way there do not count.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

public sealed class TitleDialogTests
{
    [Fact]
    public void The_back_key_opens_the_exit_dialog_and_cancel_closes_it()
    {
        var title = TitleHarness.Settled();
        var effects = title.EffectCount;
        title.PressBack();
        Assert.True(title.Ctrl.ExitDialog.ActiveSelf);
        Assert.Equal(effects + 1, title.EffectCount);

        title.Click("ExitDialogCancel");
        Assert.False(title.Ctrl.ExitDialog.ActiveSelf);
        Assert.False(title.Host.Platform.QuitCalled);
    }

    [Fact]
    public void Exit_ok_quits()
    {
        var title = TitleHarness.Settled();
        title.PressBack();
        title.Click("ExitDialogOk");
        Assert.True(title.Host.Platform.QuitCalled);
    }

    [Fact]
    public void The_back_key_is_ignored_while_input_is_off_on_the_way_into_a_stage()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_Start");
        title.Click(title.Ctrl.PlayButton);
        // Read after the play click, so that click's own sound stays out of the comparison. Equal
        // counts then show that the back key was silent as well as opening no dialog.
        var effects = title.EffectCount;
        title.PressBack();
        Assert.False(title.Ctrl.ExitDialog.ActiveSelf);
        Assert.Equal(effects, title.EffectCount);
    }

    [Fact]
    public void The_store_dialog_opens_the_page_of_the_promoted_app_on_the_banner_and_stays_open()
    {
        // Several seeds are tried so that the link is not checked for a single draw only. The
        // expected page is worked out from the banner on screen, not from the seed.
        for (var seed = 1; seed <= 4; seed++)
        {
            var title = TitleHarness.Settled(new TitleRun { Seed = seed });
            title.ClickThrough("Button_Title_Start");
            var ctrl = title.Ctrl;
            // The place of the banner's picture in StoreImage is the app's number: picture 2 must
            // open PromotedAppStorePages[2]. IndexOf gives -1 for a picture that is not in the
            // array, and the range check stops the test there before the number is used as an
            // index.
            var app = Array.IndexOf(ctrl.StoreImage, ctrl.StoreOBJ.RequireComponent<Image>().Picture);
            Assert.InRange(app, 0, 2);

            title.Click(ctrl.StoreOBJ);
            Assert.True(ctrl.StoreDialog.ActiveSelf);
            title.Click("StoreDialogOk");
            Assert.Equal([ProductSettings.PromotedAppStorePages[app]], title.Host.Platform.OpenedLinks);
            Assert.True(ctrl.StoreDialog.ActiveSelf);
        }
    }

    [Fact]
    public void Coming_back_to_the_game_closes_the_store_dialog_but_going_away_does_not()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_Start");
        title.Click(title.Ctrl.StoreOBJ);

        title.Engine.SetPaused(true);
        // Checked between the pause and the resume, since a check after both could not tell which
        // of them closed the dialog.
        Assert.True(title.Ctrl.StoreDialog.ActiveSelf);
        title.Engine.SetPaused(false);
        Assert.False(title.Ctrl.StoreDialog.ActiveSelf);
    }

    [Fact]
    public void Store_cancel_closes_the_dialog_without_a_link()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_Start");
        title.Click(title.Ctrl.StoreOBJ);
        title.Click("StoreDialogCancel");
        Assert.False(title.Ctrl.StoreDialog.ActiveSelf);
        Assert.Empty(title.Host.Platform.OpenedLinks);
    }

    [Theory]
    [InlineData("Button_About_Twitter", SystemLanguage.Japanese, ProductSettings.SocialAccount)]
    [InlineData("Button_About_Official", SystemLanguage.Japanese, ProductSettings.OfficialSite)]
    [InlineData("Button_About_Youtube", SystemLanguage.Japanese, ProductSettings.VideoChannelJapanese)]
    [InlineData("Button_About_Youtube", SystemLanguage.English, ProductSettings.VideoChannelEnglish)]
    [InlineData("Button_About_Youtube", SystemLanguage.Korean, ProductSettings.VideoChannelKorean)]
    public void The_about_links_open_their_address_silently(string link, SystemLanguage language, string address)
    {
        var title = TitleHarness.Settled(new TitleRun { Language = language });
        title.ClickThrough("Button_Title_About");
        // Read once the about page is reached, so only a sound from the link itself could change
        // the count.
        var effects = title.EffectCount;
        title.Click(link);
        Assert.Equal([address], title.Host.Platform.OpenedLinks);
        Assert.Equal(effects, title.EffectCount);
    }

    [Fact]
    public void The_sticker_banner_opens_the_stamp_page_with_a_tap_sound()
    {
        var title = TitleHarness.Settled();
        var effects = title.EffectCount;
        title.Click("Stamp_Banner");
        Assert.Equal([ProductSettings.StampPage], title.Host.Platform.OpenedLinks);
        Assert.Equal(effects + 1, title.EffectCount);
    }

    [Fact]
    public void Wiping_the_records_leaves_the_screen_as_it_was_until_the_scene_loads_again()
    {
        // Stage 1 is cleared with a best time of 65000 ms, which the page shows as 01:05.0: one
        // minute, five seconds and no tenths.
        var records = new Dictionary<string, int> { [StageRecords.ClearKey(1)] = 1, [StageRecords.TimeKey(1)] = 65000 };
        var title = TitleHarness.Settled(new TitleRun { Records = records });
        title.ClickThrough("Button_Title_Start");

        title.Ctrl.OnClick_Debug();
        // With a default of 0, a removed key and a stored 0 read the same, so this checks that the
        // stage counts as not cleared and not how the wipe is done.
        Assert.Equal(0, title.Host.Settings.GetInt(StageRecords.ClearKey(1), 0));
        Assert.Equal(ContentCatalog.StagePicture(1), TitleHarness.PictureOf(title.StageButton(1).GetChild(1)));
        Assert.Equal("01:05.0", title.ShownBestTime());

        // The pictures are set from the records when the scene loads, so the wiped clear shows
        // only from here on. The stage button is looked up again afterwards because the load
        // builds a new page.
        title.Engine.Scenes.LoadScene(TesseraGame.TitleSceneName);
        title.Step(2);
        Assert.Equal(ContentCatalog.StageNotClearPicture(1), TitleHarness.PictureOf(title.StageButton(1).GetChild(1)));
    }
}
