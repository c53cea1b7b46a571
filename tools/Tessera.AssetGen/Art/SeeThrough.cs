using SkiaSharp;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The painter's own account of what it lays over the picture partly transparent. While a stage is painted, every
/// paint made with a see-through colour or gradient is noted, with the area of the shape it fills where a brush
/// call says so. A small mark (a glint, a grain stroke, a thin streak) may be see-through; an object may not: a
/// cat or a whale you can see the water through reads as a ghost. A paint used straight on the canvas, with no
/// brush to give its size, counts as an object.
/// </summary>
public static class SeeThrough
{
    /// <summary>The largest see-through shape that still counts as a mark, in square pixels (a 30 x 30 dab).</summary>
    public const float LargestMark = 900;

    public readonly record struct Entry(string What, float Area)
    {
        public bool IsObject => Area < 0 || Area > LargestMark;
    }

    [ThreadStatic] private static List<Entry>? ledger;

    /// <summary>Starts an account on this thread; paints made before <see cref="End"/> are noted.</summary>
    public static void Begin() => ledger = [];

    /// <summary>Ends the account and returns the see-through objects noted in it, in the order they were painted.</summary>
    public static IReadOnlyList<Entry> End()
    {
        var objects = (ledger ?? []).Where(e => e.IsObject).ToList();
        ledger = null;
        return objects;
    }

    /// <summary>Notes a paint made with these colours if any of them lets the picture show through.</summary>
    internal static void Made(string what, params SKColor[] colours)
    {
        if (ledger is null || colours.All(c => c.Alpha == 255)) return;
        ledger.Add(new Entry(what, -1));
    }

    /// <summary>Gives the paint just made the area of the shape a brush fills with it.</summary>
    internal static void Covers(float area)
    {
        if (ledger is not { Count: > 0 } l || l[^1].Area >= 0) return;
        l[^1] = l[^1] with { Area = Math.Abs(area) };
    }
}
