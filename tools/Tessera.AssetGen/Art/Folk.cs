using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// People for the town and harbour pictures, built to a body's proportions (a head about a sixth of the height,
/// shoulders twice its width, arms that reach the hip, legs half the height) with hair, a face and clothes of
/// their own, all solid.
/// </summary>
public static class Folk
{
    public readonly record struct Look(SKColor Coat, SKColor Legs, SKColor Hair, SKColor Skin, bool Skirt = false, SKColor? Hat = null);

    public static readonly SKColor[] Skins = [C("F2CDA8"), C("E0B088"), C("C08A60"), C("8A5A3A"), C("F6D8C0")];
    public static readonly SKColor[] Hairs = [C("2A1A1A"), C("5A3A22"), C("8A5A2A"), C("D8B060"), C("1A1A2A"), C("B8B0A8")];

    /// <summary>A standing figure whose feet are at (<paramref name="x"/>, <paramref name="foot"/>), <paramref name="h"/> tall.</summary>
    public static void Standing(SKCanvas c, float x, float foot, float h, Look look, float armOut = 0)
    {
        var head = h * 0.085f;
        var top = foot - h;
        var neck = top + head * 2.1f;
        var hip = foot - h * 0.48f;
        var shoulder = head * 1.9f;
        // Legs and shoes, then the body over them.
        if (look.Skirt)
        {
            Poly(c, look.Legs, x - shoulder * 0.55f, hip - h * 0.05f, x + shoulder * 0.55f, hip - h * 0.05f, x + shoulder * 0.85f, foot - h * 0.12f, x - shoulder * 0.85f, foot - h * 0.12f);
            Line(c, x - shoulder * 0.3f, foot - h * 0.12f, x - shoulder * 0.3f, foot - 2, h * 0.05f, look.Skin);
            Line(c, x + shoulder * 0.3f, foot - h * 0.12f, x + shoulder * 0.3f, foot - 2, h * 0.05f, look.Skin);
        }
        else
        {
            Line(c, x - shoulder * 0.3f, hip, x - shoulder * 0.35f, foot - 3, h * 0.09f, look.Legs);
            Line(c, x + shoulder * 0.3f, hip, x + shoulder * 0.35f, foot - 3, h * 0.09f, look.Legs);
        }
        Oval(c, x - shoulder * 0.42f, foot - 2, h * 0.06f, h * 0.025f, C("2A1E1E"));
        Oval(c, x + shoulder * 0.42f, foot - 2, h * 0.06f, h * 0.025f, C("2A1E1E"));
        // Arms behind the coat's front edge, hands at the hip or held out.
        Line(c, x - shoulder * 0.5f, neck + head * 0.4f, x - shoulder * 0.7f - armOut, hip + h * 0.02f - armOut * 0.6f, h * 0.07f, Dark(look.Coat, 0.15f));
        Line(c, x + shoulder * 0.5f, neck + head * 0.4f, x + shoulder * 0.7f + armOut, hip + h * 0.02f - armOut * 0.6f, h * 0.07f, Dark(look.Coat, 0.15f));
        Circle(c, x - shoulder * 0.7f - armOut, hip + h * 0.03f - armOut * 0.6f, h * 0.03f, look.Skin);
        Circle(c, x + shoulder * 0.7f + armOut, hip + h * 0.03f - armOut * 0.6f, h * 0.03f, look.Skin);
        using (var coat = new SKPath())
        {
            coat.MoveTo(x - shoulder * 0.5f, neck + head * 0.1f);
            coat.QuadTo(x, neck - head * 0.2f, x + shoulder * 0.5f, neck + head * 0.1f);
            coat.LineTo(x + shoulder * 0.55f, hip + h * 0.04f);
            coat.LineTo(x - shoulder * 0.55f, hip + h * 0.04f);
            coat.Close();
            Path(c, coat, look.Coat);
        }
        Line(c, x, neck + head * 0.2f, x, hip + h * 0.03f, Math.Max(1, h * 0.012f), Dark(look.Coat, 0.25f));
        Head(c, x, top + head, head, look);
    }

    /// <summary>A head of radius <paramref name="r"/>: the neck under it, hair over the crown, a face, and a hat if the look has one.</summary>
    public static void Head(SKCanvas c, float x, float y, float r, Look look)
    {
        Rect(c, x - r * 0.3f, y + r * 0.6f, r * 0.6f, r * 0.7f, Dark(look.Skin, 0.1f));
        Circle(c, x, y, r, look.Skin);
        using (var hair = new SKPath())
        {
            hair.AddArc(new SKRect(x - r * 1.05f, y - r * 1.1f, x + r * 1.05f, y + r * 0.7f), 170, 200);
            hair.Close();
            Path(c, hair, look.Hair);
        }
        Circle(c, x - r * 0.95f, y + r * 0.1f, r * 0.18f, Dark(look.Skin, 0.08f));
        Circle(c, x + r * 0.95f, y + r * 0.1f, r * 0.18f, Dark(look.Skin, 0.08f));
        Motif.Face(c, x, y + r * 0.05f, r);
        if (look.Hat is { } hat)
        {
            Oval(c, x, y - r * 0.55f, r * 1.35f, r * 0.25f, Dark(hat, 0.15f));
            using var crown = new SKPath();
            crown.AddArc(new SKRect(x - r * 0.85f, y - r * 1.35f, x + r * 0.85f, y + r * 0.1f), 180, 180);
            crown.Close();
            Path(c, crown, hat);
        }
    }

    /// <summary>A look picked from a seed: coat from the palette given, legs, hair and skin from the folk's own.</summary>
    public static Look Pick(Rng r, SKColor coat, bool skirt = false, SKColor? hat = null) =>
        new(coat, r.Pick(new[] { C("3A3A5A"), C("4A3A2A"), C("2A3A4A"), C("5A4A6A") }), r.Pick(Hairs), r.Pick(Skins), skirt, hat);
}
