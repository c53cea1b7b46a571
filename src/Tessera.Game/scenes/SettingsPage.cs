/*
 * Builds the settings page as a hidden object on a canvas and the gear button that opens it. Build
 * creates the controls from back to front, wires their presses to a SettingsCtrl on the page, and
 * hands that controller the images and pictures it needs to show a changed setting. The scene
 * passes the controller returned by Build on to OpenButton, so the page has to be built before its
 * gear. Nothing here reads the stored volumes or the full-screen state: the controls start with
 * fixed pictures.
 */
using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.Scenes;

/// <summary>
/// Builds the settings page into a scene's canvas, in the language the scene is built in. Places are reference
/// pixels from the canvas centre, y up: the heading, the two volume rows, the language row, full screen.
/// </summary>
public static class SettingsPage
{
    // The rows fill the panel evenly from under the heading to above its bottom edge; every label starts at
    // the same left edge, and the mute switch keeps clear of the panel's dashed border.
    private const float HeadingY = 490f;
    private static readonly Vector2 ClosePlace = new(400f, 540f);
    /// <summary>
    /// Each Y is the height of a row's label. The volume controls lie RowStep lower, so the music
    /// controls are at 310 - 95 = 215; the full-screen toggle shares its label's height.
    /// </summary>
    private const float MusicY = 310f;
    private const float EffectsY = 80f;
    private const float LanguageY = -150f;
    private const float FullScreenY = -390f;
    private const float LabelX = -190f;
    private const float RowStep = 95f;
    /// <summary>
    /// With ten steps the last pip is centred at -230 + 9 * 38 = 112, short of the plus button at
    /// 195. More steps or a wider pitch would close that gap.
    /// </summary>
    private const float PipPitch = 38f;
    private const float MinusX = -340f;
    private const float FirstPipX = -230f;
    private const float PlusX = 195f;
    private const float MuteX = 330f;
    private static readonly Vector2 EverywhereSize = new(8000f, 8000f);

    /// <summary>
    /// The depth sets what the page covers: the puzzle scene passes its menu depth less 0.5, -5.5,
    /// in front of the menu and behind the fade at -10. languageChanged is only stored here, for
    /// the controller to call.
    /// </summary>
    public static SettingsCtrl Build(Scene scene, SceneObject canvas, float depth, Action languageChanged)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = scene.Engine;
        var folder = Languages.Folder(Languages.FromSystem(engine.Screen.Language));
        // Every label path below is made from this folder, so a language without settings pictures
        // falls back to the Japanese ones before any is loaded.
        if (!SettingsContent.Folders.Contains(folder)) folder = ContentCatalog.Japan;
        var page = scene.CreateObject(SettingsCtrl.PageName, canvas);
        page.LocalPosition = new Vector3(0f, 0f, depth);
        var ctrl = page.AddComponent<SettingsCtrl>();
        ctrl.PageOBJ = page;
        ctrl.LanguageChanged = languageChanged;
        // Both looks of each switch are loaded now, so the controller can swap them without
        // knowing any path.
        LoadPictures(engine, ctrl);

        // Created before the panel and the controls, which share its depth. It has no picture to
        // take a size from, so its size is set by hand.
        var shade = Element(scene, page, "Shade", Vector2.Zero);
        shade.Size = EverywhereSize;
        shade.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        Picture(scene, page, "Panel", SettingsContent.Panel, Vector2.Zero);
        Picture(scene, page, "Heading", SettingsContent.Heading(folder), new Vector2(0f, HeadingY));
        Button(Picture(scene, page, "CloseButton", ContentCatalog.CloseButton, ClosePlace), ctrl.Button_Settings_Close);

        // The two volume rows differ only in label, height and handlers. The out argument writes
        // the mute image straight into the controller's field.
        ctrl.MusicPips = VolumeRow(scene, page, SettingsContent.Music(folder), MusicY, ctrl.Button_Settings_Music, ctrl.Button_Settings_MusicMute, out ctrl.MusicMute);
        ctrl.EffectsPips = VolumeRow(scene, page, SettingsContent.Effects(folder), EffectsY, ctrl.Button_Settings_Effects, ctrl.Button_Settings_EffectsMute, out ctrl.EffectsMute);
        ctrl.LanguageChoices = LanguageRow(scene, page, folder, ctrl);
        Picture(scene, page, "FullScreenLabel", SettingsContent.FullScreen(folder), new Vector2(LabelX, FullScreenY));
        var toggle = Picture(scene, page, "FullScreenToggle", SettingsContent.ToggleOff, new Vector2(300f, FullScreenY));
        Button(toggle, ctrl.Button_Settings_FullScreen);
        ctrl.FullScreenToggle = toggle.RequireComponent<Image>();
        // Hidden only once everything is in place; the caller gets the controller of an inactive
        // page.
        page.SetActive(false);
        return ctrl;
    }

    /// <summary>A small gear that opens the page, for the scene to place on its menu.</summary>
    public static SceneObject OpenButton(Scene scene, SceneObject parent, Vector2 place, SettingsCtrl page)
    {
        // Checked before the gear is created, so a missing page leaves no dead button on the menu.
        ArgumentNullException.ThrowIfNull(page);
        var gear = Picture(scene, parent, "SettingsButton", SettingsContent.OpenButton, place);
        Button(gear, page.Button_Settings_Open);
        return gear;
    }

    private static void LoadPictures(GameEngine engine, SettingsCtrl ctrl)
    {
        Picture Load(string path) => engine.Resources.LoadPicture(path);
        ctrl.PipOn = Load(SettingsContent.PipOn);
        ctrl.PipOff = Load(SettingsContent.PipOff);
        ctrl.SoundOn = Load(SettingsContent.SoundOn);
        ctrl.SoundOff = Load(SettingsContent.SoundOff);
        ctrl.ToggleOn = Load(SettingsContent.ToggleOn);
        ctrl.ToggleOff = Load(SettingsContent.ToggleOff);
        ctrl.Choice = Load(SettingsContent.Choice);
        ctrl.ChoiceChosen = Load(SettingsContent.ChoiceChosen);
    }

    // The label, then below it: minus, ten steps, plus and the mute switch.
    private static Image[] VolumeRow(Scene scene, SceneObject page, string label, float y, Action<int> step, Action mute, out Image muteImage)
    {
        Picture(scene, page, "Label", label, new Vector2(LabelX, y));
        var controls = y - RowStep;
        // One handler serves both ends of the row: minus sends -1 and plus sends 1, a change and
        // not a new volume.
        Button(Picture(scene, page, "Minus", SettingsContent.Minus, new Vector2(MinusX, controls)), () => step(-1));
        // The array runs from left to right, so index 0 is the lowest step, and its length follows
        // GameOptions.Steps.
        var pips = new Image[GameOptions.Steps];
        for (var i = 0; i < pips.Length; i++)
        {
            var pip = Picture(scene, page, "Pip" + i, SettingsContent.PipOn, new Vector2(FirstPipX + i * PipPitch, controls));
            pips[i] = pip.RequireComponent<Image>();
            // Pips only display the volume; without this they would take the pointer though they
            // have no button.
            pips[i].RaycastTarget = false;
        }
        Button(Picture(scene, page, "Plus", SettingsContent.Plus, new Vector2(PlusX, controls)), () => step(1));
        var speaker = Picture(scene, page, "Mute", SettingsContent.SoundOn, new Vector2(MuteX, controls));
        Button(speaker, mute);
        muteImage = speaker.RequireComponent<Image>();
        return pips;
    }

    // Automatic, Japanese, Korean, and English where its pictures are in the content.
    private static Image[] LanguageRow(Scene scene, SceneObject page, string folder, SettingsCtrl ctrl)
    {
        Picture(scene, page, "LanguageLabel", SettingsContent.Language(folder), new Vector2(LabelX, LanguageY));
        var english = GameOptions.EnglishAvailable(scene.Engine);
        var names = new List<(int Choice, string Path)>
        {
            (GameOptions.Automatic, SettingsContent.Automatic(folder)),
            (Languages.JAPANESE, SettingsContent.LanguageName(ContentCatalog.Japan)),
            (Languages.KOREAN, SettingsContent.LanguageName(ContentCatalog.Korea)),
        };
        if (english) names.Add((GameOptions.EnglishLanguage, SettingsContent.LanguageName(SettingsContent.English)));
        var pitch = 205f;
        // Centres the row on x = 0 for any number of choices: three lie at -205, 0 and 205, four
        // at -307.5, -102.5, 102.5 and 307.5.
        var left = -pitch * (names.Count - 1) / 2f;
        var backgrounds = new Image[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            // Declared inside the loop, so each button's handler keeps its own choice; a variable
            // shared by all turns would give every button the last one.
            var (choice, path) = names[i];
            var place = new Vector2(left + i * pitch, LanguageY - RowStep - 10f);
            var background = Picture(scene, page, "Choice" + i, SettingsContent.Choice, place);
            Button(background, () => ctrl.Button_Settings_Language(choice));
            backgrounds[i] = background.RequireComponent<Image>();
            // The name is a child of its background and ignores the pointer, so a press on the
            // text lands on the button behind it.
            var name = Picture(scene, background, "Name", path, Vector2.Zero);
            name.RequireComponent<Image>().RaycastTarget = false;
        }
        // In the order of names: automatic, Japanese, Korean, then English if present. The images
        // carry no choice value, so a reordering here must be matched where the controller marks
        // the chosen one.
        return backgrounds;
    }

    /// <summary>
    /// Depth 0 is relative to the parent, so the page's own depth moves all its elements together.
    /// </summary>
    private static SceneObject Element(Scene scene, SceneObject parent, string name, Vector2 place)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(place, 0f);
        return obj;
    }

    /// <summary>
    /// The picture has to be set before SetNativeSize, which takes the object's size from it.
    /// </summary>
    private static SceneObject Picture(Scene scene, SceneObject parent, string name, string path, Vector2 place)
    {
        var obj = Element(scene, parent, name, place);
        var image = obj.AddComponent<Image>();
        image.Picture = scene.Engine.Resources.LoadPicture(path);
        image.SetNativeSize();
        return obj;
    }

    private static void Button(SceneObject obj, Action onClick) => obj.AddComponent<Button>().OnClick = onClick;
}
