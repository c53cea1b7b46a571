
namespace Tessera.Game.Foundation;

/// <summary>
/// The layout constants a controller class reads once per process from the screen: its size in pixels,
/// its aspect, the reference canvas and the two candidate ratios of reference units per pixel. All
/// quotients are 32-bit float divisions.
/// </summary>
public sealed record LayoutConstants(
    float SP_HEIGHT,
    float SP_WIDTH,
    float SP_SCALER,
    float UI_HEIGHT,
    float UI_WIDTH,
    float UI_SCALER,
    float RA_HEIGHT,
    float RA_WIDTH)
{
    /// <summary>True while the screen still has the size these constants were read from.</summary>
    public bool Fits(ScreenInfo screen) => SP_WIDTH == screen.Width && SP_HEIGHT == screen.Height;

    public static LayoutConstants FromScreen(ScreenInfo screen)
    {
        float spHeight = screen.Height;
        float spWidth = screen.Width;
        var spScaler = spHeight / spWidth;
        const float uiHeight = 1920f;
        const float uiWidth = 1080f;
        const float uiScaler = uiHeight / uiWidth;
        return new LayoutConstants(spHeight, spWidth, spScaler, uiHeight, uiWidth, uiScaler, uiHeight / spHeight, uiWidth / spWidth);
    }
}
