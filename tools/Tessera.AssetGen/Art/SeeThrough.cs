using System.Diagnostics;
using SkiaSharp;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The painter's own account of what it lays over the picture partly transparent. While a stage is painted, every
/// paint made with a see-through colour or gradient is noted, with the area of the shape it fills where a brush
/// call says so, and the painter that asked for it. A small mark (a glint, a grain stroke, a thin streak) may be
/// see-through; an object may not: a cat or a whale you can see the water through reads as a ghost. A paint used
/// straight on the canvas, with no brush to give its size, counts as an object.
/// </summary>
/// <remarks>
/// The one see-through paint allowed at any size is light, and only through <c>Brush.Light</c> and
/// <c>Brush.LightBeam</c>: a glow that fades to nothing, with no edge and no body of its own (a lamp's
/// pool, a firework's flash, the sun's dazzle on water). Use them only for what a player reads as light; a lantern's
/// body, a cat, a whale, a bridge or a tree are things, painted opaque, however softly they are lit.
/// </remarks>
public static class SeeThrough
{
    /// <summary>The largest see-through shape that still counts as a mark, in square pixels (a 30 x 30 dab).</summary>
    public const float LargestMark = 900;

    /// <param name="What">The kind of paint: fill, stroke, gradient, glow or a blurred shadow or light.</param>
    /// <param name="Area">The shape's area in square pixels, -1 where no brush said.</param>
    /// <param name="Painter">The drawing method that asked for the paint, e.g. "Stages.Aurora" or "Things.Kite".</param>
    /// <param name="Light">Made by the light brush, which may blend at any size.</param>
    public readonly record struct Entry(string What, float Area, string Painter = "", bool Light = false)
    {
        public bool IsObject => !Light && (Area < 0 || Area > LargestMark);
    }

    [ThreadStatic] private static List<Entry>? ledger;

    /// <summary>Whether the last paint made was see-through and no brush has sized it yet.</summary>
    [ThreadStatic] private static bool unsized;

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
        unsized = false;
        if (ledger is null || colours.All(c => c.Alpha == 255)) return;
        ledger.Add(new Entry(what, -1, PainterOf(new StackTrace(1, false))));
        unsized = true;
    }

    /// <summary>
    /// Notes the paint just made as see-through because it is blurred: a blur spreads a shape's edge into a fringe
    /// that lets the picture through, however solid its colour. Called after the paint is made, so a paint already
    /// noted for its colour is not noted twice.
    /// </summary>
    internal static void Blurred(string what)
    {
        if (ledger is null) return;
        if (unsized && ledger.Count > 0)
        {
            ledger[^1] = ledger[^1] with { What = what };
            return;
        }
        ledger.Add(new Entry(what, -1, PainterOf(new StackTrace(1, false))));
        unsized = true;
    }

    /// <summary>Gives the paint just made the area of the shape a brush fills with it.</summary>
    internal static void Covers(float area)
    {
        // Only the paint the brush itself just made: an opaque one leaves the earlier unsized entry as it was.
        if (!unsized || ledger is not { Count: > 0 } l) return;
        unsized = false;
        l[^1] = l[^1] with { Area = Math.Abs(area) };
    }

    /// <summary>Marks the paint just made as light, which the light brush alone may say.</summary>
    internal static void IsLight()
    {
        if (!unsized || ledger is not { Count: > 0 } l) return;
        unsized = false;
        l[^1] = l[^1] with { Light = true };
    }

    /// <summary>The first method on the stack that is not a brush or a paint maker: the one to mend.</summary>
    private static string PainterOf(StackTrace trace)
    {
        foreach (var frame in trace.GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            // Lambdas and local functions live in compiler-made nested types; name them by the type they are in.
            while (type is { DeclaringType: not null } && type.Name.Contains('<')) type = type.DeclaringType;
            if (type is null || type == typeof(Gfx) || type == typeof(Brush) || type == typeof(SeeThrough)) continue;
            var name = frame.GetMethod()!.Name;
            var open = name.IndexOf('<');
            if (open >= 0 && name.IndexOf('>', open) is var close and > 0) name = name[(open + 1)..close];
            return type.Name + "." + name;
        }
        return "?";
    }
}
