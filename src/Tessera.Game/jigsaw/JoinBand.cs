namespace Tessera.Game.Jigsaw;

/// <summary>
/// How close a true neighbour must lie to join: its centre's distance from the piece's, measured along the
/// line the picture puts between them, strictly between <see cref="Min"/> and <see cref="Max"/>, and its
/// distance across that line strictly under <see cref="Across"/>. The table measures in picture units; the
/// stages measure in whole screen pixels, so they raise the band's ends to whole pixels first.
/// </summary>
public readonly record struct JoinBand(float Min, float Max, float Across)
{
    /// <summary>The tolerance for cells whose shorter side is <paramref name="cellSide"/>: 40 of every 150.</summary>
    public static float ToleranceOf(float cellSide) => cellSide * 40f / 150f;

    /// <summary>The band of neighbours <paramref name="pitch"/> apart, give or take <paramref name="tolerance"/> either way.</summary>
    public static JoinBand Around(float pitch, float tolerance) => new(pitch - tolerance, pitch + tolerance, tolerance);

    public bool Accepts(float along, float across) => Min < along && along < Max && across < Across;

    /// <summary>The band in screen pixels, <paramref name="unitsPerPixel"/> units a pixel, each end raised to the next whole pixel.</summary>
    public JoinBand InWholePixels(float unitsPerPixel) => new(
        MathF.Ceiling(Min / unitsPerPixel),
        MathF.Ceiling(Max / unitsPerPixel),
        MathF.Ceiling(Across / unitsPerPixel));
}
