/*
 * Gathers the init-only values that describe a run without a window; a caller sets just those that
 * differ from the defaults, and a `with` copy varies one run from another.
 */
namespace Tessera.Engine.Headless;

/// <summary>Settings of a headless run.</summary>
public sealed record HeadlessOptions
{
    public int Width { get; init; } = 1080;
    public int Height { get; init; } = 1920;
    /// <summary>
    /// With the default size, 480 dots per inch makes a portrait screen of 2.25 by 4 inches (1080 /
    /// 480 by 1920 / 480).
    /// </summary>
    public float Dpi { get; init; } = 480f;
    public SystemLanguage Language { get; init; } = SystemLanguage.Japanese;
    public int Seed { get; init; } = 1;
    public bool TouchScreen { get; init; }
    public string? ContentRoot { get; init; }
    public string? DataFolder { get; init; }
    public ISettingsStore? Settings { get; init; }
    public IProgressStore? Progress { get; init; }
    public IPictureDecoder? Pictures { get; init; }
}
