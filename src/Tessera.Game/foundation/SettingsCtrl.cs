
namespace Tessera.Game.Foundation;

/// <summary>
/// The settings page over either scene: music and effects volume in ten steps with a mute each, the
/// language and full screen. Every change applies at once and is kept; the page shows the current values
/// each frame it is open, so the M key and F11 show on it too.
/// </summary>
public sealed class SettingsCtrl : Component
{
    public SceneObject PageOBJ = null!;
    public Image[] MusicPips = [];
    public Image[] EffectsPips = [];
    public Image MusicMute = null!;
    public Image EffectsMute = null!;
    public Image FullScreenToggle = null!;
    /// <summary>The backgrounds of the language choices: automatic, Japanese, Korean and, when offered, English.</summary>
    public Image[] LanguageChoices = [];
    public Picture? PipOn, PipOff, SoundOn, SoundOff, ToggleOn, ToggleOff, Choice, ChoiceChosen;

    /// <summary>What the scene does to show itself in a newly chosen language.</summary>
    public Action? LanguageChanged;

    public bool IsOpen => PageOBJ.ActiveSelf;

    public override int ExecutionOrder => ExecutionOrders.BeforeController;

    public void Button_Settings_Open()
    {
        Tap();
        PageOBJ.SetActive(true);
        Show();
    }

    /// <summary>The page's object in its scene.</summary>
    public const string PageName = "SettingsOBJ";

    /// <summary>Shows the page again, silently, in a scene just built anew in the language chosen on it.</summary>
    public void Reopen()
    {
        PageOBJ.SetActive(true);
        Show();
    }

    public void Button_Settings_Close()
    {
        Tap();
        PageOBJ.SetActive(false);
    }

    public void Button_Settings_Music(int steps)
    {
        Engine.Mix.MusicVolume = Stepped(Engine.Mix.MusicVolume, steps);
        Tap();
    }

    public void Button_Settings_Effects(int steps)
    {
        Engine.Mix.EffectsVolume = Stepped(Engine.Mix.EffectsVolume, steps);
        Tap();
    }

    public void Button_Settings_MusicMute() => Engine.Mix.MusicMuted = !Engine.Mix.MusicMuted;

    public void Button_Settings_EffectsMute()
    {
        Engine.Mix.EffectsMuted = !Engine.Mix.EffectsMuted;
        Tap();
    }

    public void Button_Settings_FullScreen()
    {
        Tap();
        Engine.Window.FullScreen = !Engine.Window.FullScreen;
    }

    /// <summary>A new language shows at once: the scene is built again in it.</summary>
    public void Button_Settings_Language(int choice)
    {
        Tap();
        if (choice == GameOptions.LanguageChoice(Engine)) return;
        GameOptions.ChooseLanguage(Engine, choice);
        LanguageChanged?.Invoke();
    }

    /// <summary>The Back key closes the page, and goes no further.</summary>
    public override void Update()
    {
        if (!IsOpen) return;
        if (Input.BackKeyDown)
        {
            Input.TakeBackKey();
            Button_Settings_Close();
            return;
        }
        Show();
    }

    /// <summary>Puts the current values on the page.</summary>
    public void Show()
    {
        var mix = Engine.Mix;
        var musicOff = mix.MusicMuted || mix.AllMuted;
        var effectsOff = mix.EffectsMuted || mix.AllMuted;
        ShowPips(MusicPips, mix.MusicVolume, musicOff);
        ShowPips(EffectsPips, mix.EffectsVolume, effectsOff);
        MusicMute.Picture = musicOff ? SoundOff : SoundOn;
        EffectsMute.Picture = effectsOff ? SoundOff : SoundOn;
        FullScreenToggle.Picture = Engine.Window.FullScreen ? ToggleOn : ToggleOff;
        var chosen = GameOptions.LanguageChoice(Engine);
        for (var i = 0; i < LanguageChoices.Length; i++) LanguageChoices[i].Picture = i - 1 == chosen ? ChoiceChosen : Choice;
    }

    /// <summary>How a muted row's volume shows: its level kept for when the sound comes back, but greyed, as nothing sounds.</summary>
    public static readonly Color MutedPip = new(0.5f, 0.5f, 0.5f, 0.55f);

    private void ShowPips(Image[] pips, float volume, bool muted)
    {
        var on = GameOptions.StepsOf(volume);
        for (var i = 0; i < pips.Length; i++)
        {
            pips[i].Picture = i < on ? PipOn : PipOff;
            pips[i].Color = muted ? MutedPip : Color.White;
        }
    }

    private static float Stepped(float volume, int steps) =>
        Math.Clamp(GameOptions.StepsOf(volume) + steps, 0, GameOptions.Steps) / (float)GameOptions.Steps;

    private void Tap() => Engine.FindFirstActive<SoundCtrl>()?.Tap();
}
