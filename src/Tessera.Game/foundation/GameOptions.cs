
namespace Tessera.Game.Foundation;

/// <summary>
/// The player's settings, kept in the records store under keys of their own beside the records: music and
/// effects volume in ten steps, each with its mute, the mute over everything, and the language. A value
/// missing or out of range reads as its default, which is the game as it first comes: full volume, nothing
/// muted, the language the system asks for.
/// </summary>
public static class GameOptions
{
    public const string MusicKey = "option.music";
    public const string EffectsKey = "option.effects";
    public const string MusicMuteKey = "option.music.mute";
    public const string EffectsMuteKey = "option.effects.mute";
    public const string MuteKey = "option.mute";
    public const string LanguageKey = "option.language";

    public const int Steps = 10;
    public const int Automatic = -1;

    /// <summary>The value of <c>ENGLISH</c> in the game's language numbering, beside Japanese 0 and Korean 1.</summary>
    public const int EnglishLanguage = Languages.ENGLISH;

    /// <summary>A picture every English screen has; the choice is offered only where it is in the content.</summary>
    public const string EnglishProbe = "UI/English/Title/StartButton";

    // The language a run was started in (a command line's --lang): it is what the game shows, and what the
    // settings page shows chosen, until the player chooses on the page; the stored choice is left as it was.
    private static int? runChoice;

    /// <summary>Reads the settings into the engine's mix and keeps writing every change back.</summary>
    public static void Attach(GameEngine engine, SystemLanguage? runLanguage = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        runChoice = runLanguage switch
        {
            SystemLanguage.Japanese => Languages.JAPANESE,
            SystemLanguage.Korean => Languages.KOREAN,
            SystemLanguage.English => EnglishLanguage,
            _ => null,
        };
        Load(engine);
        engine.Mix.Changed += () => Save(engine.Mix, engine.Settings);
    }

    public static void Load(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var s = engine.Settings;
        var mix = engine.Mix;
        mix.MusicVolume = Read(s, MusicKey, 0, Steps, Steps) / (float)Steps;
        mix.EffectsVolume = Read(s, EffectsKey, 0, Steps, Steps) / (float)Steps;
        mix.MusicMuted = Read(s, MusicMuteKey, 0, 1, 0) == 1;
        mix.EffectsMuted = Read(s, EffectsMuteKey, 0, 1, 0) == 1;
        mix.AllMuted = Read(s, MuteKey, 0, 1, 0) == 1;
        engine.SetLanguage(SystemLanguageOf(LanguageChoice(engine)));
    }

    // Every write to the store is flushed to disk, so only the values that changed are written, together in
    // one write: a mute toggled with M in the middle of play costs one small write, and so does the first
    // change, which brings all five keys in.
    private static void Save(AudioMix mix, ISettingsStore s)
    {
        (string Key, int Value)[] values =
        [
            (MusicKey, StepsOf(mix.MusicVolume)),
            (EffectsKey, StepsOf(mix.EffectsVolume)),
            (MusicMuteKey, mix.MusicMuted ? 1 : 0),
            (EffectsMuteKey, mix.EffectsMuted ? 1 : 0),
            (MuteKey, mix.AllMuted ? 1 : 0),
        ];
        var changed = values.Where(v => !s.HasKey(v.Key) || s.GetInt(v.Key, v.Value) != v.Value).ToList();
        if (changed.Count > 0) s.SetInts(changed);
    }

    public static int StepsOf(float volume) => (int)MathF.Round(volume * Steps);

    /// <summary>
    /// The language the game shows by choice: the run's own when it was started in one, else the player's
    /// stored choice; <see cref="Automatic"/>, or one the content has pictures for.
    /// </summary>
    public static int LanguageChoice(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var choice = runChoice ?? Read(engine.Settings, LanguageKey, Automatic, EnglishLanguage, Automatic);
        return choice == EnglishLanguage && !EnglishAvailable(engine) ? Automatic : choice;
    }

    /// <summary>Keeps the choice and shows the game in it from the next scene on.</summary>
    public static void ChooseLanguage(GameEngine engine, int choice)
    {
        ArgumentNullException.ThrowIfNull(engine);
        runChoice = null;
        engine.Settings.SetInt(LanguageKey, choice);
        engine.SetLanguage(SystemLanguageOf(choice));
    }

    /// <summary>The game's title in the language it shows.</summary>
    public static string WindowTitle(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Languages.FromSystem(engine.Screen.Language) switch
        {
            Languages.KOREAN => ProductSettings.TitleKorean,
            Languages.JAPANESE => ProductSettings.TitleJapanese,
            _ => ProductSettings.TitleEnglish,
        };
    }

    public static bool EnglishAvailable(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        try
        {
            engine.Resources.LoadPicture(EnglishProbe);
            return true;
        }
        catch (MissingContentException)
        {
            return false;
        }
    }

    // The chosen language stands in for the system's; automatic gives the system's back.
    private static SystemLanguage? SystemLanguageOf(int choice) => choice switch
    {
        Languages.JAPANESE => SystemLanguage.Japanese,
        Languages.KOREAN => SystemLanguage.Korean,
        EnglishLanguage => SystemLanguage.English,
        _ => null,
    };

    private static int Read(ISettingsStore s, string key, int min, int max, int fallback)
    {
        var v = s.GetInt(key, fallback);
        return v < min || v > max ? fallback : v;
    }
}
