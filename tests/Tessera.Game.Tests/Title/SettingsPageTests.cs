/*
 * Works the settings page on the title and inside a stage, and checks three things together: what
 * the page shows, what the mixer or screen does now, and what is left in the settings store.
 * Starting another harness with the stored value stands in for the next launch. Controls are
 * reached by child name and order, and languages by their place in LanguageChoices, so the layout
 * of the page is part of what these tests rely on. A small counting store also checks how much one
 * change writes.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

/// <summary>The settings page: volumes, mutes and the language, applied at once and kept in the store.</summary>
public sealed class SettingsPageTests
{
    /// <summary>
    /// The same page object exists in the title and the puzzle scene, so the lookup takes the
    /// scene. It is made afresh after a rebuild, since the old component belongs to the old scene.
    /// </summary>
    private static SettingsCtrl Page(Scene scene) => scene.Find("SettingsOBJ")!.RequireComponent<SettingsCtrl>();

    /// <summary>
    /// Opens the page the way a player does, through the title's button, and checks that it opened
    /// so that later failures are not blamed on the page's content.
    /// </summary>
    private static TitleHarness OpenOnTitle(Dictionary<string, int>? records = null)
    {
        var title = TitleHarness.Settled(new TitleRun { Records = records ?? [] });
        title.Host.Click(title.Ctrl.UITitle.Find("SettingsButton")!);
        Assert.True(Page(title.Scene).IsOpen);
        return title;
    }

    /// <summary>
    /// A lit pip is known by its picture, not its colour, because muting changes the colour and
    /// leaves the picture.
    /// </summary>
    private static int PipsOn(SettingsCtrl page, Image[] pips) => pips.Count(p => p.Picture == page.PipOn);

    [Fact]
    public void With_nothing_stored_everything_plays_at_full_volume_and_nothing_is_muted()
    {
        var title = OpenOnTitle();
        var page = Page(title.Scene);

        Assert.Equal((10, 10), (PipsOn(page, page.MusicPips), PipsOn(page, page.EffectsPips)));
        Assert.Equal(1f, title.Host.Audio.Music!.Volume);
        // Automatic, Japanese, Korean and English: the content has English pictures.
        Assert.Equal(4, page.LanguageChoices.Length);
    }

    /// <summary>
    /// One value outside the accepted range per row, for the volume, the mutes and the language.
    /// </summary>
    public static TheoryData<string, int> Damaged => new()
    {
        { GameOptions.MusicKey, 42 },
        { GameOptions.MusicKey, -3 },
        { GameOptions.MuteKey, 7 },
        { GameOptions.MusicMuteKey, -1 },
        { GameOptions.LanguageKey, 9 },
        { GameOptions.LanguageKey, -2 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_value_reads_as_its_default(string key, int value)
    {
        var title = TitleHarness.Settled(new TitleRun { Records = new Dictionary<string, int> { [key] = value } });

        var mix = title.Engine.Mix;
        // The same defaults hold for every row, since just one key is damaged at a time. A volume
        // of -3 must come back as full volume, so a bad value is replaced and not moved to the
        // nearest end of the range.
        Assert.Equal((1f, false, false), (mix.MusicVolume, mix.MusicMuted, mix.AllMuted));
        Assert.Equal(GameOptions.Automatic, GameOptions.LanguageChoice(title.Engine));
        // Automatic follows the system, which is Japanese here.
        Assert.Equal(SystemLanguage.Japanese, title.Engine.Screen.Language);
    }

    [Fact]
    public void Steps_down_lower_the_music_playing_now_and_are_kept()
    {
        var title = OpenOnTitle();
        // Both volume rows have a child named Minus; the first in child order belongs to the
        // music.
        var minus = title.Find("SettingsOBJ").Children.First(c => c.Name == "Minus");
        for (var i = 0; i < 3; i++) title.Host.Click(minus);

        var page = Page(title.Scene);
        // Three steps down from 10 leave 7 lit pips, a volume of 0.7 and a stored 7.
        Assert.Equal(7, PipsOn(page, page.MusicPips));
        Assert.Equal(0.7f, title.Host.Audio.Music!.Volume, 3);
        // The fallback 0 differs from the expected 7, so a value that was never written fails.
        Assert.Equal(7, title.Host.Settings.GetInt(GameOptions.MusicKey, 0));
    }

    [Theory]
    [InlineData(true, false, 0f, 1f)]
    [InlineData(false, true, 1f, 0f)]
    public void Each_mute_silences_its_own_sounds_only(bool music, bool effects, float musicGain, float effectsGain)
    {
        var title = OpenOnTitle();
        // Child order again: the first Mute is the music's, the second the effects'.
        var mutes = title.Find("SettingsOBJ").Children.Where(c => c.Name == "Mute").ToList();
        if (music) title.Host.Click(mutes[0]);
        if (effects) title.Host.Click(mutes[1]);

        Assert.Equal((musicGain, effectsGain), (title.Engine.Mix.MusicGain, title.Engine.Mix.EffectsGain));
        Assert.Equal(musicGain, title.Host.Audio.Music!.Volume);
        // With -1 as the fallback, both keys have to be in the store, the untouched one as 0.
        Assert.Equal(music ? 1 : 0, title.Host.Settings.GetInt(GameOptions.MusicMuteKey, -1));
        Assert.Equal(effects ? 1 : 0, title.Host.Settings.GetInt(GameOptions.EffectsMuteKey, -1));
    }

    // Each write to the records store goes to disk, so a change writes only the value that changed.
    [Fact]
    public void A_mute_toggled_in_play_writes_only_its_own_key()
    {
        // Handed to the host before the boot, so the game's own writes go through it.
        var store = new CountingStore();
        var host = new HeadlessHost(new HeadlessOptions { Settings = store });
        TesseraGame.Boot(host.Engine, new GameStartOptions());
        host.Step(2);
        host.Engine.Mix.AllMuted = true;
        // Muting came first and its writes are forgotten here, which leaves the unmuting alone to
        // be counted.
        store.Written.Clear();

        host.Engine.Mix.AllMuted = false;

        // The list keeps repeats, so writing the same key twice would fail as surely as writing a
        // second key.
        Assert.Equal([GameOptions.MuteKey], store.Written);
        Assert.Equal(0, store.GetInt(GameOptions.MuteKey, -1));
    }

    /// <summary>
    /// Passes everything on to a store in memory and notes the key of each SetInt in order, repeats
    /// included. Reads and DeleteAll are not noted.
    /// </summary>
    private sealed class CountingStore : ISettingsStore
    {
        private readonly MemorySettingsStore _inner = new();
        public List<string> Written { get; } = [];
        public int GetInt(string key, int defaultValue) => _inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value)
        {
            Written.Add(key);
            _inner.SetInt(key, value);
        }

        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteAll() => _inner.DeleteAll();
    }

    [Fact]
    public void The_mute_over_everything_is_kept_for_the_next_start()
    {
        var title = TitleHarness.Settled();
        title.Engine.Mix.AllMuted = true;
        Assert.Equal(0f, title.Host.Audio.Music!.Volume);

        // The second harness gets its own records, so the stored value is carried over by hand.
        // Had the mute not been written, the fallback 0 would start this run with sound and fail
        // the check.
        var again = TitleHarness.Settled(new TitleRun { Records = new Dictionary<string, int> { [GameOptions.MuteKey] = title.Host.Settings.GetInt(GameOptions.MuteKey, 0) } });
        Assert.True(again.Engine.Mix.AllMuted);
        Assert.Equal(0f, again.Host.Audio.Music!.Volume);
    }

    [Fact]
    public void Choosing_Korean_shows_the_title_in_Korean_at_once_and_at_the_next_start()
    {
        var title = OpenOnTitle();
        // The choices stand in the order Automatic, Japanese, Korean, English, so index 2 is
        // Korean.
        var korean = Page(title.Scene).LanguageChoices[2].Owner;
        title.Host.Click(korean);
        // The new language is not looked for until two frames have passed, which gives the title
        // time to change its pictures.
        title.Step(2);

        Assert.Equal(SystemLanguage.Korean, title.Engine.Screen.Language);
        Assert.Equal(Languages.KOREAN, title.Ctrl.LANGUAGE);
        // The fallback -5 shows up as a mismatch if the key was never written.
        Assert.Equal(Languages.KOREAN, title.Host.Settings.GetInt(GameOptions.LanguageKey, -5));
        Assert.Equal("UI/Korea/Settings/Heading", TitleHarness.PictureOf(title.Find("SettingsOBJ").Find("Heading")!));

        var again = TitleHarness.Settled(new TitleRun { Records = new Dictionary<string, int> { [GameOptions.LanguageKey] = Languages.KOREAN } });
        Assert.Equal(Languages.KOREAN, again.Ctrl.LANGUAGE);
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.Korean)]
    [InlineData(SystemLanguage.English)]
    public void The_page_lines_its_labels_up_keeps_its_controls_off_the_border_and_leaves_no_empty_band(SystemLanguage language)
    {
        var title = TitleHarness.Settled(new TitleRun { Language = language });
        var page = title.Find("SettingsOBJ");
        (float Left, float Right, float Bottom, float Top) Box(SceneObject o) =>
            (o.LocalPosition.X - o.Size.X / 2f, o.LocalPosition.X + o.Size.X / 2f, o.LocalPosition.Y - o.Size.Y / 2f, o.LocalPosition.Y + o.Size.Y / 2f);
        // Box turns a centre and a size into edges: a centre of 100 with a width of 40 gives 80 to
        // 120. Positions are local, so the objects compared must share the page as their parent.
        var panel = Box(page.Find("Panel")!);
        // The panel's picture draws its dashed border 48 units inside its left, right and top edges, 58 inside its bottom.
        var (borderLeft, borderRight, borderBottom, borderTop) = (panel.Left + 48f, panel.Right - 48f, panel.Bottom + 58f, panel.Top - 48f);

        var labels = page.Children.Where(c => c.Name is "Label" or "LanguageLabel" or "FullScreenLabel").ToList();
        // Guards the name filter: a renamed label would otherwise slip out of the alignment check.
        Assert.Equal(4, labels.Count);
        Assert.All(labels, l => Assert.Equal(Box(labels[0]).Left, Box(l).Left, 0.5f));

        // Controls are picked by name, and the prefix Choice takes in the language buttons. A new
        // kind of control has to be added here to be measured.
        var controls = page.Children.Where(c => c.Name is "Mute" or "Minus" or "Plus" or "FullScreenToggle" || c.Name.StartsWith("Choice", StringComparison.Ordinal)).ToList();
        foreach (var control in controls)
        {
            var b = Box(control);
            // The 16 units come on top of the border's 48, so a control stays at least 64 units
            // inside the panel's left and right edges.
            Assert.True(b.Left >= borderLeft + 16f && b.Right <= borderRight - 16f, $"{control.Name} ({b.Left:0}..{b.Right:0}) touches the border ({borderLeft:0}..{borderRight:0})");
        }

        var headingBottom = Box(page.Find("Heading")!).Bottom;
        var firstTop = labels.Max(l => Box(l).Top);
        // The lowest edge may belong to a label or to a control, so both are searched.
        var lastBottom = controls.Concat(labels).Min(c => Box(c).Bottom);
        var above = headingBottom - firstTop;
        var below = lastBottom - borderBottom;
        // The gap under the last row may be half as large again as the one over the first, plus 20
        // units: with 40 above, up to 80 below is accepted.
        Assert.True(below <= 1.5f * above + 20f, $"an empty band of {below:0} units under the last row, {above:0} over the first");
    }

    // music muted, effects muted, everything muted (the M key)
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_muted_rows_volume_shows_greyed_and_a_sounding_one_in_full_colour(bool music, bool effects, bool all)
    {
        var title = OpenOnTitle();
        var mix = title.Engine.Mix;
        (mix.MusicMuted, mix.EffectsMuted, mix.AllMuted) = (music, effects, all);
        // The mixer was changed behind the page's back, so it needs a frame to take the new
        // colours.
        title.Step();
        var page = Page(title.Scene);
        // A row counts as muted by its own mute or by the one over everything, so the third case
        // greys both rows.
        foreach (var (pips, muted) in new[] { (page.MusicPips, music || all), (page.EffectsPips, effects || all) })
        {
            // Muting must not touch the volume: all ten pips stay lit and just their colour
            // changes.
            Assert.Equal(10, PipsOn(page, pips));
            Assert.All(pips, p => Assert.Equal(muted ? SettingsCtrl.MutedPip : Color.White, p.Color));
        }
    }

    // the language the run was started in, the choice stored before, the choice the page shows
    [Theory]
    [InlineData(SystemLanguage.Korean, null, Languages.KOREAN)]
    [InlineData(SystemLanguage.English, Languages.KOREAN, Languages.ENGLISH)]
    [InlineData(SystemLanguage.Japanese, GameOptions.Automatic, Languages.JAPANESE)]
    public void A_run_started_in_a_language_shows_it_and_the_page_shows_it_chosen(SystemLanguage run, int? stored, int shown)
    {
        // A null means no choice was ever stored, which differs from Automatic stored on purpose.
        var records = stored is { } s ? new Dictionary<string, int> { [GameOptions.LanguageKey] = s } : new Dictionary<string, int>();
        // Language is the system's and RunLanguage the one asked for at this start; the latter
        // wins over both the system and the stored choice.
        var title = TitleHarness.Settled(new TitleRun { Language = SystemLanguage.Japanese, RunLanguage = run, Records = records });
        Assert.Equal(shown, title.Ctrl.LANGUAGE);
        title.Host.Click(title.Ctrl.UITitle.Find("SettingsButton")!);
        var page = Page(title.Scene);
        var chosen = Array.FindIndex(page.LanguageChoices, c => c.Picture == page.ChoiceChosen);
        // Automatic takes the first place, which moves the languages up by one: Korean is 1 and
        // sits at index 2. With nothing marked, FindIndex gives -1 and the check fails.
        Assert.Equal(shown + 1, chosen);
        // A language given for one run must not be saved: Korean stays stored while the page shows
        // English, and a key that was missing stays missing.
        Assert.Equal(stored ?? -5, title.Host.Settings.GetInt(GameOptions.LanguageKey, -5));
    }

    [Fact]
    public void Automatic_chosen_in_a_run_started_in_Korean_gives_the_systems_language_back()
    {
        var title = TitleHarness.Settled(new TitleRun { Language = SystemLanguage.Japanese, RunLanguage = SystemLanguage.Korean });
        title.Host.Click(title.Ctrl.UITitle.Find("SettingsButton")!);
        // Index 0 is Automatic. Choosing it has to end the run's own language too, or the title
        // would stay Korean.
        title.Host.Click(Page(title.Scene).LanguageChoices[0].Owner);
        title.Step(2);
        Assert.Equal(Languages.JAPANESE, title.Ctrl.LANGUAGE);
        Assert.Equal(GameOptions.Automatic, title.Host.Settings.GetInt(GameOptions.LanguageKey, -5));
    }

    [Fact]
    public void English_chosen_on_a_Japanese_system_shows_the_game_in_English()
    {
        var title = OpenOnTitle();
        title.Host.Click(Page(title.Scene).LanguageChoices[3].Owner);
        title.Step(2);

        Assert.Equal(Languages.ENGLISH, title.Ctrl.LANGUAGE);
        // The window's title follows the chosen language as well, although the system is still
        // Japanese.
        Assert.Equal("Tessera", GameOptions.WindowTitle(title.Engine));
        Assert.Equal("UI/English/Settings/Heading", TitleHarness.PictureOf(title.Find("SettingsOBJ").Find("Heading")!));
    }

    [Fact]
    public void A_language_chosen_in_a_stage_rebuilds_it_under_its_menu_and_settings_page_without_the_opening()
    {
        var game = PuzzleHarness.Playing();
        // One piece goes into its slot and another is dropped loose, so the rebuild has both kinds
        // of position to bring back.
        game.DragPiece(1, game.BoardSlot(1));
        game.DragPiece(20, new System.Numerics.Vector2(500f, 900f));
        var places = (game.Piece(1).LocalPosition, game.Piece(20).LocalPosition, game.TrayOrder().Length);

        game.Click("MenuButton");
        game.Host.Click(game.Ctrl.MenuOBJ.Find("SettingsButton")!);
        Assert.True(Page(game.Scene).IsOpen);
        // Read with the menu open and time stopped, so any difference after the rebuild comes from
        // the rebuild.
        var clock = game.ShownTime(game.Ctrl.TimeOBJ);
        // The rebuild is recognised by a new controller taking this one's place.
        var before = game.Ctrl;
        game.Host.Click(Page(game.Scene).LanguageChoices[2].Owner);
        Assert.Equal(SystemLanguage.Korean, game.Engine.Screen.Language);
        game.Host.StepUntil(() => game.Ctrl != before, 5);
        // One more frame lets the new scene run before its state is read.
        game.Step();

        var ctrl = game.Ctrl;
        Assert.Equal(Languages.KOREAN, ctrl.LANGUAGE);
        // Resumed together with the inactive StartOBJ and FadeOBJ below shows that the stage was
        // picked up again and not begun anew.
        Assert.True(ctrl.Resumed);
        Assert.True(ctrl.MenuOBJ.ActiveSelf, "the new language closed the menu");
        Assert.True(Page(game.Scene).IsOpen, "the new language closed the settings page");
        Assert.Equal("UI/Korea/Settings/Heading", TitleHarness.PictureOf(game.Scene.Find("SettingsOBJ")!.Find("Heading")!));
        Assert.False(ctrl.StartOBJ.ActiveSelf, "the stage's opening played again");
        Assert.False(ctrl.FadeOBJ.ActiveSelf);
        // The menu is open again, so time must still stand still; a rebuild that reset the scale
        // to 1 would let the clock run behind it.
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Assert.Equal(clock, game.ShownTime(game.Ctrl.TimeOBJ));

        // The settings page lies over the menu, so it is closed first; closing the menu then sets
        // time going again.
        game.PressBack();
        game.Host.Click(ctrl.MenuOBJ.Find("CloseButton")!);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Equal(places, (game.Piece(1).LocalPosition, game.Piece(20).LocalPosition, game.TrayOrder().Length));
        // Half a second of play must move the clock on, which shows that it was restored as a
        // running clock and not as a fixed text.
        game.Step(30);
        Assert.NotEqual(clock, game.ShownTime(game.Ctrl.TimeOBJ));
    }

    [Fact]
    public void A_language_chosen_on_the_title_keeps_the_settings_page_open()
    {
        var title = OpenOnTitle();
        title.Host.Click(Page(title.Scene).LanguageChoices[2].Owner);
        // Leaves time for the change of language to finish, so that a page closed by it would be
        // noticed.
        title.Step(3);
        Assert.Equal(Languages.KOREAN, title.Ctrl.LANGUAGE);
        Assert.True(Page(title.Scene).IsOpen);
    }
}
