using Tessera.AssetGen.Art;

namespace Tessera.AssetGen.Checks;

/// <summary>
/// The rule that nothing of size lies see-through over a stage's picture, from the painter's own account
/// (<see cref="SeeThrough"/>): a see-through object is a shape over <see cref="SeeThrough.LargestMark"/> px² painted
/// with a partly transparent colour, gradient, stroke or glow. Small marks may blend, and so may light, but only
/// through the light brush (<c>Brush.Light</c>, <c>Brush.LightBeam</c>): a glow that fades to nothing,
/// used for what a player reads as light and never for a thing's body.
/// </summary>
public static class Solid
{
    /// <summary>The broken rule as one line, or none: any see-through object laid over the picture is a fault.</summary>
    public static IReadOnlyList<string> Faults(IReadOnlyList<SeeThrough.Entry> objects) =>
        objects.Count > 0 ? [Describe(objects)] : [];

    /// <summary>How many see-through objects, by the painter that made them, largest first.</summary>
    public static string Describe(IReadOnlyList<SeeThrough.Entry> objects) =>
        $"{objects.Count} see-through shapes painted over the picture: " +
        string.Join(", ", objects.GroupBy(e => e.Painter)
            .OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => $"{g.Count()} by {g.Key} ({string.Join("/", g.Select(e => e.What).Distinct())}, largest {Size(g.Max(e => e.Area))})"));

    private static string Size(float area) => area < 0 ? "of unknown size" : $"{area:F0} px²";
}
