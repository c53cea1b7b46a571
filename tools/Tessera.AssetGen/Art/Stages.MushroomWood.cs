using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private const float WoodFloorY = 560;

    private static void MushroomWood(SKCanvas c, Rng r)
    {
        // An old wood at dawn, the sun low on the left: ranks of trunks fading back into the mist, shafts of light
        // between them, and near at hand five trees of five kinds (oak, birch, beech, pine and an old mossy giant),
        // each in its own bark; a path through the litter, a fallen log, and mushrooms of every kind, close enough
        // to see their gills, with a fox, a hedgehog, a squirrel, a woodpecker and an owl about their morning.
        WoodMist(c, r);
        WoodFloorGround(c, r);
        WoodTrunks(c, r);
        WoodCanopy(c, r);
        WoodShafts(c);
        WoodMiddle(c, r);
        WoodNear(c, r);
    }

    /// <summary>The mist-filled depth of the wood: a dawn glow low on the left, and rank after rank of paler trunks.</summary>
    private static void WoodMist(SKCanvas c, Rng r)
    {
        // Warm where the sun comes through the leaves, white where the mist lies low between the trunks.
        using (var p = Vertical(0, 600, C("C8D49A"), C("F4E4A8"), C("F0ECD4"), C("B8C49C"))) c.DrawRect(0, 0, 900, 620, p);
        foreach (var (shade, count, wMin, wMax, foot) in new[] { (C("D8DEB8"), 14, 6f, 12f, 520f), (C("B8C8A0"), 11, 10f, 18f, 536f), (C("98AE84"), 8, 16f, 28f, 552f) })
            for (var k = 0; k < count; k++)
            {
                var x = 20 + k * 880f / count + r.R(-30, 30);
                var w = r.R(wMin, wMax);
                var lean = r.R(-14, 14);
                var col = Mix(shade, C("7A9070"), r.R(0, 0.15f));
                using (var far = new SKPath())
                {
                    far.MoveTo(x - w / 2 + lean, -10); far.LineTo(x + w / 2 + lean, -10); far.LineTo(x + w * 0.6f, foot); far.LineTo(x - w * 0.6f, foot); far.Close();
                    // Each trunk sinks into the mist towards its foot.
                    PathV(c, far, 0, foot, Dark(col, 0.12f), Mix(col, C("EEEEDC"), 0.55f));
                }
                // A bough or two off each far trunk, so the ranks are trees and not posts.
                var by = r.R(120, 300);
                Line(c, x + lean * (1 - by / foot), by, x + lean + r.R(-60, 60), by - r.R(40, 80), Math.Max(2, w * 0.3f), col);
            }
        // The undergrowth far off, soft humps of bramble and fern in the mist.
        for (var x = -20f; x < 920; x += 18) Circle(c, x, WoodFloorY - 14 + MathF.Sin(x * 0.031f) * 8, r.R(14, 26), Mix(C("8AA070"), C("A8B888"), r.F()));
        Deer(c, 560, 500, 0.42f);
    }

    /// <summary>The floor of the wood: leaf litter and moss, a path of paler trodden leaves winding back into the trees.</summary>
    private static void WoodFloorGround(SKCanvas c, Rng r)
    {
        using (var p = Vertical(WoodFloorY - 20, 900, C("8A8A50"), C("6A5A34"), C("4A3A22"))) c.DrawRect(0, WoodFloorY - 20, 900, 940 - WoodFloorY, p);
        using var path = new SKPath();
        path.MoveTo(470, WoodFloorY - 6); path.CubicTo(520, 640, 330, 700, 380, 910); path.LineTo(620, 910); path.CubicTo(540, 700, 600, 640, 500, WoodFloorY - 6); path.Close();
        Path(c, path, C("B0925C"));
        // Fallen leaves, each a leaf: oak, beech and birch in their browns and golds, larger as they come near.
        var litter = new[] { C("A86A30"), C("C88A40"), C("7A4A24"), C("D8A850"), C("8A5A2A"), C("6A7A30") };
        for (var i = 0; i < 1400; i++)
        {
            var t = MathF.Pow(r.F(), 0.8f);
            var y = WoodFloorY - 10 + t * 360;
            var x = r.R(-10, 910);
            var onPath = path.Contains(x, y);
            var col = Mix(r.Pick(litter), onPath ? C("E0C890") : C("3A2A18"), r.R(0.05f, 0.35f));
            Leaf(c, x, y, 5 + 16 * t, r.R(0, 360), col);
        }
        // Cushions of moss between the leaves, lit on their left.
        for (var i = 0; i < 26; i++)
        {
            var y = r.R(WoodFloorY + 10, 880);
            var x = r.R(0, 900);
            if (path.Contains(x, y)) continue;
            var s = 0.4f + (y - WoodFloorY) / 340f;
            MossCushion(c, r, x, y, r.R(20, 40) * s);
        }
    }

    /// <summary>A cushion of moss: a dome of tiny green tufts, lit on the sun's side, with a darker foot.</summary>
    private static void MossCushion(SKCanvas c, Rng r, float x, float y, float w)
    {
        Oval(c, x + w * 0.1f, y + w * 0.12f, w * 1.05f, w * 0.4f, C("2A3A18"));
        Oval(c, x, y, w, w * 0.45f, C("4E7A2A"));
        for (var k = 0; k < (int)(w * 1.6f); k++)
        {
            var a = r.R(0, MathF.Tau);
            var d = MathF.Sqrt(r.F());
            var (px, py) = (x + MathF.Cos(a) * d * w * 0.9f, y + MathF.Sin(a) * d * w * 0.38f);
            var lit = Math.Clamp(0.5f - (px - x) / (w * 2) - (py - y) / w, 0, 1);
            Circle(c, px, py, Math.Max(1.2f, w * 0.06f), Mix(C("4A7028"), C("A8D060"), lit));
        }
    }

    /// <summary>Shafts of the low sun slanting in from the left between the trunks, fading as they reach the floor.</summary>
    private static void WoodShafts(SKCanvas c)
    {
        foreach (var (x0, w, reach) in new[] { (40f, 60f, 700f), (200f, 90f, 760f), (330f, 50f, 640f), (-120f, 110f, 820f), (470f, 40f, 520f) })
        {
            using var shaft = new SKPath();
            shaft.MoveTo(x0, -10); shaft.LineTo(x0 + w, -10); shaft.LineTo(x0 + w + reach * 0.7f, reach); shaft.LineTo(x0 + reach * 0.7f - w * 0.6f, reach); shaft.Close();
            LightBeam(c, shaft, new SKPoint(x0, 0), new SKPoint(x0 + reach * 0.7f, reach), A(C("FFF0B0"), 0.5f));
        }
    }

    /// <summary>The centre line of a trunk at height <paramref name="y"/>: leaning at the top, straight at the root.</summary>
    private static float TrunkX(float x, float lean, float foot, float y) => x + lean * (1 - y / foot);

    private static SKPath TrunkPath(float x, float w, float lean, float foot, float flare)
    {
        var p = new SKPath();
        p.MoveTo(x - w * 0.4f + lean, -20);
        p.LineTo(x + w * 0.4f + lean, -20);
        p.QuadTo(x + w * 0.5f + lean * 0.3f, foot * 0.6f, x + w * 0.5f, foot - flare * 0.8f);
        p.QuadTo(x + w * 0.6f, foot - flare * 0.2f, x + w * 0.5f + flare, foot + 6);
        p.LineTo(x - w * 0.5f - flare, foot + 6);
        p.QuadTo(x - w * 0.6f, foot - flare * 0.2f, x - w * 0.5f, foot - flare * 0.8f);
        p.QuadTo(x - w * 0.5f + lean * 0.3f, foot * 0.6f, x - w * 0.4f + lean, -20);
        p.Close();
        return p;
    }

    /// <summary>The five near trees, each with its own bark worked into it, lit from the left.</summary>
    private static void WoodTrunks(SKCanvas c, Rng r)
    {
        WoodBirch(c, new Rng(2501), 262, 560, 44, -14);
        WoodPine(c, r, 640, 575, 58, 18);
        WoodBeech(c, r, 420, 600, 96, -10);
        WoodOak(c, r, 58, 700, 150, 34);
        GiantTrunk(c, r, 850, 760, 170, -20);
    }

    private static void BarkShade(SKCanvas c, float x, float w, float foot, SKColor bark)
    {
        using var p = Linear(new SKPoint(x - w * 0.7f, 0), new SKPoint(x + w * 0.7f, 0), Mix(bark, C("F8E8C0"), 0.35f), bark, Dark(bark, 0.45f));
        c.DrawRect(x - w * 2, -20, w * 4, foot + 40, p);
    }

    /// <summary>A silver birch: white bark banded with black dashes, rough dark diamonds at the foot, peeling tan patches.</summary>
    private static void WoodBirch(SKCanvas c, Rng r, float x, float foot, float w, float lean)
    {
        using var trunk = TrunkPath(x, w, lean, foot, 10);
        Path(c, trunk, C("E8E4DA"));
        c.Save();
        c.ClipPath(trunk, SKClipOperation.Intersect, true);
        BarkShade(c, x, w, foot, C("E0DCD0"));
        for (var k = 0; k < 40; k++)
        {
            var y = r.R(0, foot);
            var cx = TrunkX(x, lean, foot, y);
            var len = r.R(6, w * 0.8f);
            var x0 = cx + r.R(-w * 0.5f, w * 0.3f);
            Line(c, x0, y, x0 + len, y + r.R(-2, 2), r.R(1.5f, 4), C("2A2826"));
        }
        for (var k = 0; k < 8; k++)
        {
            var y = foot - r.R(0, 90);
            var cx = TrunkX(x, lean, foot, y) + r.R(-w * 0.4f, w * 0.4f);
            Poly(c, C("3A3430"), cx, y - 12, cx + 6, y, cx, y + 12, cx - 6, y);
        }
        for (var k = 0; k < 5; k++) { var y = r.R(60, foot - 120); Rect(c, TrunkX(x, lean, foot, y) - w * 0.1f, y, w * 0.3f, 8, C("D8B890"), 3); }
        c.Restore();
        // A birch polypore, a white hoof on the bark, low on the shaded side.
        var (bx0, by0) = (TrunkX(x, lean, foot, 400) + w * 0.45f, 400f);
        using (var hoof = new SKPath()) { hoof.AddArc(new SKRect(bx0 - 6, by0 - 16, bx0 + 30, by0 + 14), -90, 180); hoof.Close(); Path(c, hoof, C("F0E8D8")); }
        Line(c, bx0 - 4, by0 + 12, bx0 + 16, by0 + 12, 3, C("B8A888"));
        // A twig of leaves off the birch, small and bright against the mist.
        for (var k = 0; k < 14; k++) Leaf(c, TrunkX(x, lean, foot, 200) + 10 + k * 6, 200 - k * 5 + r.R(-6, 6), 9, r.R(20, 80), k % 2 == 0 ? C("A8C040") : C("C8D060"));
        Line(c, TrunkX(x, lean, foot, 204), 204, TrunkX(x, lean, foot, 204) + 90, 130, 2, C("4A3A30"));
    }

    /// <summary>A Scots pine: grey flaking bark low down, turning orange higher up, in plates outlined by their cracks.</summary>
    private static void WoodPine(SKCanvas c, Rng r, float x, float foot, float w, float lean)
    {
        using var trunk = TrunkPath(x, w, lean, foot, 12);
        Path(c, trunk, C("8A5A3A"));
        c.Save();
        c.ClipPath(trunk, SKClipOperation.Intersect, true);
        using (var p = Vertical(0, foot, C("D8804A"), C("B0683A"), C("6A5A4A"))) c.DrawRect(x - w * 2, -20, w * 4, foot + 40, p);
        // Plates of every width, each row broken at its own places, outlined by the dark cracks between them.
        for (var row = 0; row < 34; row++)
        {
            var y = row * foot / 34f + r.R(-4, 4);
            var hgt = foot / 34f + r.R(2, 8);
            var cx = TrunkX(x, lean, foot, y);
            var px = cx - w * 0.7f + r.R(0, w * 0.2f);
            while (px < cx + w * 0.7f)
            {
                var pw = r.R(w * 0.12f, w * 0.34f);
                var across = (px + pw / 2 - cx) / w;
                var col = Mix(Mix(C("D8804A"), C("7A6A5A"), y / foot), across < 0 ? C("F8C090") : C("3A2418"), Math.Abs(across) * 0.5f + r.R(0, 0.1f));
                Poly(c, col, px + 1, y + r.R(0, 3), px + pw - 1, y + r.R(0, 3), px + pw - 2, y + hgt - 2, px + 2, y + hgt - r.R(1, 5));
                px += pw;
            }
        }
        c.Restore();
        // A nest box nailed to the pine, a blue tit at its hole.
        var (nx, ny) = (TrunkX(x, lean, foot, 250), 250f);
        Poly(c, C("5A4A3A"), nx - 24, ny - 30, nx + 24, ny - 30, nx + 28, ny - 38, nx - 28, ny - 38);
        RectV(c, nx - 20, ny - 30, 40, 56, C("A8885A"), C("7A5A3A"));
        for (var k = 0; k < 4; k++) Line(c, nx - 20, ny - 22 + k * 14, nx + 20, ny - 22 + k * 14, 1, C("6A4A2A"));
        Circle(c, nx, ny - 10, 7, C("1A120C"));
        Circle(c, nx - 2, ny - 12, 5, C("F0D040"));
        Circle(c, nx - 3, ny - 16, 3, C("3A6AC0"));
        Circle(c, nx - 5, ny - 12, 1.2f, C("1A1A1A"));
        Poly(c, C("2A2A2A"), nx - 8, ny - 12, nx - 12, ny - 11, nx - 8, ny - 10);
        // A spray of needles off a stub high on the pine.
        var (bx, by) = (TrunkX(x, lean, foot, 150) + w * 0.4f, 150f);
        Line(c, bx, by, bx + 70, by - 30, 4, C("5A3A2A"));
        for (var k = 0; k < 30; k++) Line(c, bx + k * 2.2f, by - k, bx + k * 2.2f + r.R(-10, 10), by - k - r.R(10, 18), 1.5f, C("3A5A3A"));
    }

    /// <summary>A beech: smooth grey bark with its faint rings and the dark eyes of fallen boughs, green on the shaded side.</summary>
    private static void WoodBeech(SKCanvas c, Rng r, float x, float foot, float w, float lean)
    {
        using var trunk = TrunkPath(x, w, lean, foot, 30);
        Path(c, trunk, C("8C9088"));
        c.Save();
        c.ClipPath(trunk, SKClipOperation.Intersect, true);
        BarkShade(c, x, w, foot, C("8C9088"));
        for (var k = 0; k < 50; k++)
        {
            var y = r.R(0, foot);
            var cx = TrunkX(x, lean, foot, y);
            var x0 = cx + r.R(-w * 0.5f, w * 0.4f);
            Line(c, x0, y, x0 + r.R(6, 16), y, 1.2f, C("6A6E68"));
        }
        foreach (var ey in new[] { 110f, 430f })
        {
            var cx = TrunkX(x, lean, foot, ey) - w * 0.1f;
            Oval(c, cx, ey, 12, 6, C("4A4A44"));
            Oval(c, cx, ey, 6, 3, C("2A2A26"));
            Line(c, cx - 20, ey - 8, cx - 12, ey - 3, 2, C("5A5A54"));
            Line(c, cx + 20, ey - 8, cx + 12, ey - 3, 2, C("5A5A54"));
        }
        // A heart cut in the bark long ago, grown wide and dark with the years, two initials inside it.
        var (kx, ky) = (TrunkX(x, lean, foot, 214) - 8, 214f);
        using (var heart = new SKPath())
        {
            heart.MoveTo(kx, ky + 22); heart.CubicTo(kx - 30, ky, kx - 22, ky - 22, kx, ky - 10); heart.CubicTo(kx + 22, ky - 22, kx + 30, ky, kx, ky + 22);
            PathStroke(c, heart, 3.5f, C("4A4C46"));
        }
        Line(c, kx - 10, ky - 6, kx - 10, ky + 6, 2.5f, C("4A4C46")); Line(c, kx - 10, ky + 6, kx - 4, ky + 6, 2.5f, C("4A4C46"));
        Line(c, kx + 4, ky - 6, kx + 10, ky - 6, 2.5f, C("4A4C46")); Line(c, kx + 4, ky - 6, kx + 4, ky + 6, 2.5f, C("4A4C46")); Line(c, kx + 4, ky, kx + 9, ky, 2.5f, C("4A4C46"));
        // Green algae down the shaded side, thickest low down.
        for (var k = 0; k < 120; k++)
        {
            var y = MathF.Sqrt(r.F()) * foot;
            var cx = TrunkX(x, lean, foot, y) + w * 0.5f - r.R(0, w * 0.35f * (0.4f + y / foot));
            Circle(c, cx, y, r.R(1.5f, 3.5f), Mix(C("5A7A3A"), C("7A9A4A"), r.F()));
        }
        c.Restore();
        // The hollow with its owl looking out.
        var (hx, hy) = (TrunkX(x, lean, foot, 300) - 6, 300f);
        Oval(c, hx, hy, 22, 30, C("5A5C56"));
        Oval(c, hx, hy + 2, 17, 25, C("1A120C"));
        HollowOwl(c, hx, hy + 4);
        MossCushion(c, r, x + 46, foot + 2, 34);
    }

    /// <summary>A tawny owl in its hollow: a round face with dark eyes in pale discs, a hooked beak and mottled breast.</summary>
    private static void HollowOwl(SKCanvas c, float x, float y)
    {
        Oval(c, x, y + 6, 13, 16, C("8A5A30"));
        for (var k = 0; k < 6; k++) Line(c, x - 8 + k * 3, y + 8 + (k % 2) * 4, x - 8 + k * 3, y + 14 + (k % 2) * 4, 1.5f, C("4A2A14"));
        Circle(c, x, y - 6, 12, C("A86A38"));
        Circle(c, x - 5, y - 6, 6, C("D8B080")); Circle(c, x + 5, y - 6, 6, C("D8B080"));
        Circle(c, x - 5, y - 6, 3, C("1A100A")); Circle(c, x + 5, y - 6, 3, C("1A100A"));
        Circle(c, x - 6, y - 7, 1, C("F4F0E8")); Circle(c, x + 4, y - 7, 1, C("F4F0E8"));
        Poly(c, C("E8C060"), x - 2, y - 2, x + 2, y - 2, x, y + 3);
    }

    /// <summary>The oak on the left edge: deep furrows between lit ridges, ivy climbing it, a woodpecker and a squirrel.</summary>
    private static void WoodOak(SKCanvas c, Rng r, float x, float foot, float w, float lean)
    {
        using var trunk = TrunkPath(x, w, lean, foot, 40);
        Path(c, trunk, C("5A4432"));
        c.Save();
        c.ClipPath(trunk, SKClipOperation.Intersect, true);
        BarkShade(c, x, w, foot, C("5A4432"));
        for (var k = 0; k < 90; k++)
        {
            var y = r.R(-20, foot);
            var cx = TrunkX(x, lean, foot, y) + r.R(-w * 0.55f, w * 0.55f);
            using var furrow = new SKPath();
            var len = r.R(30, 80);
            furrow.MoveTo(cx, y); furrow.QuadTo(cx + r.R(-5, 5), y + len / 2, cx + r.R(-3, 3), y + len);
            PathStroke(c, furrow, r.R(2, 4), C("2A1E14"));
            Line(c, cx - 3, y + 4, cx - 3 + r.R(-2, 2), y + len - 6, 1.5f, cx < TrunkX(x, lean, foot, y) ? C("A08A68") : C("6A5440"));
        }
        c.Restore();
        // Ivy climbing up the oak on a wandering stem, its leaves three-pointed and veined.
        using (var stem = new SKPath())
        {
            stem.MoveTo(x + 20, foot);
            for (var y = foot; y > 120; y -= 40) stem.LineTo(TrunkX(x, lean, foot, y) + MathF.Sin(y * 0.03f) * 30, y);
            PathStroke(c, stem, 3, C("4A3A24"));
        }
        for (var y = foot - 20; y > 140; y -= 16)
        {
            var ix = TrunkX(x, lean, foot, y) + MathF.Sin(y * 0.03f) * 30 + r.R(-10, 10);
            IvyLeaf(c, ix, y, r.R(10, 15), r.R(-40, 40), r.F() < 0.5f);
        }
        Woodpecker(c, TrunkX(x, lean, foot, 380) + w * 0.48f, 380);
        // A knot hole low on the oak with a squirrel looking out of it.
        var (qx, qy) = (TrunkX(x, lean, foot, 540) + 10, 540f);
        Oval(c, qx, qy, 16, 20, C("2A1A10"));
        Circle(c, qx, qy + 2, 11, C("C8602A"));
        Poly(c, C("C8602A"), qx - 9, qy - 5, qx - 8, qy - 18, qx - 3, qy - 8);
        Poly(c, C("C8602A"), qx + 3, qy - 8, qx + 8, qy - 18, qx + 9, qy - 5);
        Circle(c, qx - 4, qy, 2, C("1A1008")); Circle(c, qx + 4, qy, 2, C("1A1008"));
        Oval(c, qx, qy + 8, 5, 4, C("F4E0C8"));
        Circle(c, qx, qy + 5, 1.6f, C("3A2018"));
    }

    /// <summary>An ivy leaf: three pointed lobes in dark glossy green with pale veins.</summary>
    private static void IvyLeaf(SKCanvas c, float x, float y, float s, float rot, bool dark)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(rot);
        var col = dark ? C("2E5A2A") : C("3E7A34");
        Poly(c, col, 0, -s, s * 0.35f, -s * 0.35f, s, -s * 0.2f, s * 0.45f, s * 0.3f, 0, s * 0.6f, -s * 0.45f, s * 0.3f, -s, -s * 0.2f, -s * 0.35f, -s * 0.35f);
        Line(c, 0, s * 0.5f, 0, -s * 0.8f, 1, C("A8C890"));
        Line(c, 0, 0, s * 0.7f, -s * 0.15f, 0.8f, C("A8C890"));
        Line(c, 0, 0, -s * 0.7f, -s * 0.15f, 0.8f, C("A8C890"));
        c.Restore();
    }

    /// <summary>
    /// The oldest tree, on the right edge: a vast trunk in thick moss on its shaded side, shelves of bracket fungus
    /// stepping up it, and roots flaring into the floor round a den.
    /// </summary>
    private static void GiantTrunk(SKCanvas c, Rng r, float x, float foot, float w, float lean)
    {
        using var trunk = TrunkPath(x, w, lean, foot, 60);
        Path(c, trunk, C("4A3A2E"));
        c.Save();
        c.ClipPath(trunk, SKClipOperation.Intersect, true);
        BarkShade(c, x, w, foot, C("4E3E30"));
        // Bark in long interlaced ridges, like a cable of many strands.
        for (var k = 0; k < 26; k++)
        {
            var off = -w * 0.6f + k * w * 1.2f / 26;
            using var ridge = new SKPath();
            ridge.MoveTo(x + lean + off * 0.8f, -20);
            ridge.CubicTo(x + lean * 0.6f + off + 10, foot * 0.3f, x + lean * 0.2f + off - 10, foot * 0.7f, x + off * 1.2f, foot);
            PathStroke(c, ridge, 2.5f, k % 2 == 0 ? C("2A2018") : Mix(C("6A5A46"), C("A89070"), Math.Clamp(0.6f - off / w, 0, 1)));
        }
        // Moss in a thick coat on the shaded right and round the foot.
        for (var k = 0; k < 1500; k++)
        {
            var y = MathF.Pow(r.F(), 0.6f) * (foot + 10);
            var cx = TrunkX(x, lean, foot, y);
            var reach = w * (0.35f + 0.6f * y / foot);
            var px = cx - w * 0.55f + r.R(0, reach) * 0.6f;
            var left = r.F() < 0.4f;
            if (!left) px = cx + w * 0.55f - r.R(0, reach);
            Circle(c, px, y, r.R(2, 5), Mix(C("4A7A2A"), C("9AC050"), left ? r.R(0.4f, 0.9f) : r.R(0, 0.4f)));
        }
        c.Restore();
        // Where the longest shaft reaches the old tree, a patch of sun warms its moss.
        Light(c, TrunkX(x, lean, foot, 390) - w * 0.2f, 390, 80, A(C("FFE890"), 0.6f));
        // Bracket fungus in shelves stepping up the trunk, ridged in bands of cream and tan.
        foreach (var (fy, fw) in new[] { (430f, 46f), (470f, 38f), (506f, 30f), (250f, 34f), (280f, 26f) })
        {
            var fx = TrunkX(x, lean, foot, fy) - w * 0.45f;
            using var shelf = new SKPath();
            shelf.AddArc(new SKRect(fx - fw, fy - 12, fx + fw * 0.3f, fy + 14), 90, 180);
            shelf.Close();
            Path(c, shelf, C("C88A4A"));
            for (var k = 0; k < 3; k++)
            {
                using var band = new SKPath();
                band.AddArc(new SKRect(fx - fw + k * 6, fy - 12 + k * 3, fx + fw * 0.3f, fy + 14 - k * 3), 100, 160);
                PathStroke(c, band, 2, k % 2 == 0 ? C("F0D8A8") : C("8A5A2A"));
            }
            Line(c, fx - fw * 0.9f, fy + 2, fx + fw * 0.3f, fy + 2, 2, C("F8ECD0"));
        }
        // The fox's den between two roots, the fox sitting out in front of it.
        Oval(c, x - 20, foot - 16, 40, 26, C("1A120C"));
        foreach (var (dx, len) in new[] { (-1f, 120f), (-0.3f, 60f) })
        {
            using var root = new SKPath();
            root.MoveTo(x + dx * w * 0.4f, foot - 50); root.QuadTo(x + dx * (w * 0.5f + len * 0.6f), foot - 10, x + dx * (w * 0.5f + len), foot + 30);
            PathStroke(c, root, 16, C("3A2C20"));
            PathStroke(c, root, 6, C("6A5640"));
        }
        Things.Songbird(c, TrunkX(x, lean, foot, 340) - w * 0.42f, 340, 15, 200);
        // A treecreeper working its way up the bark, tail pressed to it, its curved bill probing.
        var (tx, ty) = (TrunkX(x, lean, foot, 170) - w * 0.3f, 170f);
        Poly(c, C("6A4A30"), tx + 2, ty + 10, tx + 6, ty + 30, tx + 10, ty + 10);
        Oval(c, tx + 4, ty, 7, 13, C("8A6A48"));
        for (var k = 0; k < 4; k++) Circle(c, tx + 2 + (k % 2) * 4, ty - 6 + k * 4, 1.5f, C("E8D8C0"));
        Oval(c, tx, ty + 2, 4, 9, C("F4F0E8"));
        Circle(c, tx + 2, ty - 12, 5, C("7A5A3A"));
        Line(c, tx - 2, ty - 13, tx + 6, ty - 13, 1.2f, C("F0E8D8"));
        Circle(c, tx, ty - 12, 1.2f, C("1A1008"));
        using (var bill = new SKPath()) { bill.MoveTo(tx - 2, ty - 12); bill.QuadTo(tx - 8, ty - 14, tx - 10, ty - 20); PathStroke(c, bill, 1.5f, C("3A2A20")); }
    }

    /// <summary>The canopy over it all: boughs from the near trees and clumps of leaves lit gold where the sun comes in.</summary>
    private static void WoodCanopy(SKCanvas c, Rng r)
    {
        foreach (var (x0, y0, x1, y1, w) in new[] { (70f, 180f, 330f, 60f, 16f), (850f, 240f, 560f, 90f, 18f), (430f, 120f, 640f, 30f, 10f) })
        {
            using var bough = new SKPath();
            bough.MoveTo(x0, y0); bough.QuadTo((x0 + x1) / 2, y1 + 40, x1, y1);
            PathStroke(c, bough, w, C("3A2C20"));
            PathStroke(c, bough, w * 0.3f, C("6A5440"));
        }
        for (var k = 0; k < 40; k++)
        {
            var x = r.R(-40, 940);
            var y = r.R(-40, 90) + MathF.Abs(x - 450) * 0.05f;
            var rad = r.R(26, 48);
            var litSide = Math.Clamp(1 - x / 600, 0.1f, 0.9f);
            // Each clump's edge is broken into sprays of leaves, shaded on the side away from the sun.
            var body = Mix(C("3E6A2A"), C("7AA040"), litSide * 0.6f);
            Circle(c, x + 6, y + 8, rad, C("2A4220"));
            for (var j = 0; j < 10; j++)
            {
                var a = j * MathF.Tau / 10 + r.R(-0.2f, 0.2f);
                var (ex, ey) = (x + MathF.Cos(a) * rad * 0.85f, y + MathF.Sin(a) * rad * 0.85f);
                Circle(c, ex + 3, ey + 4, rad * 0.34f, C("2A4220"));
                Circle(c, ex, ey, rad * 0.3f, MathF.Cos(a) < 0 ? Lit(body, 0.12f) : Dark(body, 0.12f));
            }
            Circle(c, x, y, rad * 0.82f, body);
            for (var j = 0; j < 12; j++)
                Leaf(c, x + r.R(-rad, rad) * 0.8f, y + r.R(-rad, rad) * 0.8f, r.R(10, 16), r.R(0, 360), Mix(C("4E8A34"), C("D8E070"), litSide * r.R(0.2f, 0.9f)));
        }
    }

    /// <summary>The clearing in the middle distance: the fallen log with its fungi, a web, the doe, a squirrel and a jay.</summary>
    private static void WoodMiddle(SKCanvas c, Rng r)
    {
        // The log lies across the clearing, bark ridged along it, its cut end ringed, moss and small caps along its top.
        c.Save();
        c.RotateDegrees(-5, 300, 600);
        var (lx, ly, len, rad) = (150f, 600f, 320f, 26f);
        RectV(c, lx, ly - rad, len, rad * 2, C("7A6048"), C("3A2A1C"), rad);
        for (var k = 0; k < 7; k++) Line(c, lx + 10, ly - rad + 8 + k * 6, lx + len - 10, ly - rad + 8 + k * 6 + r.R(-2, 2), 1.5f, k < 3 ? C("9A8064") : C("2A1E14"));
        Oval(c, lx + len, ly, rad * 0.5f, rad, C("C8A070"));
        for (var k = 1; k < 4; k++) { using var ring = new SKPath(); ring.AddOval(new SKRect(lx + len - k * 3.5f, ly - k * 7, lx + len + k * 3.5f, ly + k * 7)); PathStroke(c, ring, 1.2f, C("8A6A40")); }
        for (var k = 0; k < 40; k++) Circle(c, lx + 20 + r.R(0, len - 60), ly - rad + r.R(0, 8), r.R(3, 7), Mix(C("5A8A30"), C("A8D060"), r.F()));
        foreach (var fx in new[] { 200f, 222f, 240f, 300f, 318f })
        {
            Line(c, fx, ly - rad, fx + 1, ly - rad - 12, 2, C("E8DCC0"));
            using var cap = new SKPath(); cap.AddArc(new SKRect(fx - 8, ly - rad - 18, fx + 9, ly - rad - 6), 180, 180); cap.Close();
            Path(c, cap, C("C88A40"));
            Line(c, fx - 6, ly - rad - 12, fx - 2, ly - rad - 15, 1.5f, C("F0C070"));
        }
        c.Restore();
        SpiderWeb(c, 530, 300, 44);
        // Speckled woods dancing in a shaft of sun.
        Butterfly(c, 196, 412, 20, C("6A4A2A"), C("F0DC98"), -24);
        Butterfly(c, 240, 452, 16, C("6A4A2A"), C("F0DC98"), 30);
        Squirrel(c, 632, 548, 0.9f);
        WoodJay(c, 560, 214);
        Stump(c, new Rng(25), 720, 600);
        foreach (var (hx, hy) in new[] { (700f, 578f), (712f, 572f), (724f, 580f), (736f, 574f), (746f, 582f) }) SmallCap(c, hx, hy, 9, C("D8A050"));
    }

    /// <summary>A jay on a bough: pinkish-brown body, the blue and black barred wing patch, black moustache and a pale crown.</summary>
    private static void WoodJay(SKCanvas c, float x, float y)
    {
        Line(c, x - 40, y + 16, x + 50, y + 10, 5, C("3A2C20"));
        Poly(c, C("2A2A2A"), x + 16, y + 2, x + 44, y + 14, x + 40, y + 20, x + 12, y + 10);
        Oval(c, x, y, 20, 13, C("C8A090"));
        Oval(c, x + 6, y - 2, 12, 8, C("A88070"));
        for (var k = 0; k < 4; k++) Rect(c, x - 2 + k * 4, y - 6, 3, 8, k % 2 == 0 ? C("3A7AD0") : C("1A1A2A"));
        Rect(c, x + 14, y - 4, 6, 8, C("F4F4F4"));
        Circle(c, x - 16, y - 8, 9, C("D0A898"));
        Circle(c, x - 18, y - 14, 5, C("F0ECE8"));
        Circle(c, x - 20, y - 9, 2.2f, C("1A1A1A"));
        Line(c, x - 22, y - 4, x - 14, y - 1, 2.5f, C("1A1A1A"));
        Poly(c, C("3A3A3A"), x - 24, y - 8, x - 34, y - 6, x - 24, y - 4);
        Line(c, x - 4, y + 12, x - 6, y + 16, 2, C("8A6A5A")); Line(c, x + 4, y + 12, x + 2, y + 16, 2, C("8A6A5A"));
    }

    /// <summary>A small brown toadstool in a troop: a domed cap lit on the left with a paler rim, on a slim stem.</summary>
    private static void SmallCap(SKCanvas c, float x, float y, float s, SKColor cap)
    {
        Line(c, x, y, x + 1, y - s * 1.2f, Math.Max(1.5f, s * 0.28f), C("E8DCC0"));
        using var dome = new SKPath(); dome.AddArc(new SKRect(x - s, y - s * 1.9f, x + s, y - s * 0.7f), 180, 180); dome.Close();
        Path(c, dome, cap);
        Oval(c, x - s * 0.35f, y - s * 1.6f, s * 0.35f, s * 0.2f, Lit(cap, 0.35f));
        Line(c, x - s, y - s * 1.3f, x + s, y - s * 1.3f, 1, Lit(cap, 0.4f));
    }

    /// <summary>The floor close by: mushrooms of many kinds at our feet, ferns, a hedgehog and a fox trotting up the path.</summary>
    private static void WoodNear(SKCanvas c, Rng r)
    {
        foreach (var (x, y, s) in new[] { (780f, 760f, 80f), (30f, 840f, 70f), (590f, 900f, 60f), (230f, 720f, 50f) }) Fern(c, r, x, y, s);
        WoodFox(c, 520, 700, 1f);
        Things.Hedgehog(c, 330, 850, 28);
        Things.Snail(c, 700, 872, 16, 30);
        // Fly agarics: the great one close by on the left, a second half-open, a button just breaking the litter.
        FlyAgaric(c, r, 150, 880, 150, -6);
        FlyAgaric(c, r, 268, 800, 90, 8);
        FlyAgaric(c, r, 40, 720, 56, 0);
        PennyBun(c, r, 440, 830, 70);
        PennyBun(c, r, 490, 860, 46);
        Chanterelles(c, 650, 810);
        ParasolMushroom(c, r, 800, 860, 150);
        InkCaps(c, 860, 640);
        foreach (var (px, py, ps) in new[] { (560f, 760f, 18f), (584f, 770f, 13f), (330f, 640f, 12f) }) Puffball(c, px, py, ps);
        GroundBeetle(c, 396, 884);
    }

    /// <summary>
    /// A red fox trotting up the path, its head turned to us: a deep chest and tucked waist, the coat lit on its back
    /// and darker under the belly, a white bib and cheeks, black socks on legs that bend at the joint, a full brush
    /// with a white tip, amber eyes and a black nose.
    /// </summary>
    private static void WoodFox(SKCanvas c, float x, float y, float s)
    {
        var coat = C("D8642A");
        var shade = C("A8441E");
        Oval(c, x + 10 * s, y + 34 * s, 60 * s, 6 * s, C("4A3A22"));
        // The far legs first, darker; then the brush; then the body and the near legs.
        foreach (var (hx, fx, back) in new[] { (-24f, -34f, true), (26f, 34f, false) })
        {
            Line(c, x + hx * s, y + 4 * s, x + (hx + (fx - hx) * 0.5f) * s, y + 18 * s, 6 * s, shade);
            Line(c, x + (hx + (fx - hx) * 0.5f) * s, y + 18 * s, x + fx * s, y + 32 * s, 4 * s, C("2A1A14"));
        }
        using (var brush = new SKPath())
        {
            brush.MoveTo(x + 34 * s, y - 8 * s);
            brush.CubicTo(x + 60 * s, y - 18 * s, x + 88 * s, y - 8 * s, x + 100 * s, y + 6 * s);
            brush.CubicTo(x + 86 * s, y + 12 * s, x + 62 * s, y + 10 * s, x + 34 * s, y + 6 * s);
            brush.Close();
            PathV(c, brush, y - 18 * s, y + 12 * s, Lit(coat, 0.12f), shade);
        }
        using (var tip = new SKPath()) { tip.MoveTo(x + 88 * s, y - 6 * s); tip.QuadTo(x + 100 * s, y - 2 * s, x + 104 * s, y + 6 * s); tip.QuadTo(x + 96 * s, y + 10 * s, x + 86 * s, y + 8 * s); tip.Close(); Path(c, tip, C("F4ECDC")); }
        using (var body = new SKPath())
        {
            body.MoveTo(x - 34 * s, y - 12 * s);
            body.QuadTo(x, y - 20 * s, x + 36 * s, y - 10 * s);
            body.QuadTo(x + 44 * s, y, x + 34 * s, y + 10 * s);
            body.QuadTo(x + 6 * s, y + 6 * s, x - 20 * s, y + 14 * s);
            body.QuadTo(x - 40 * s, y + 10 * s, x - 34 * s, y - 12 * s);
            body.Close();
            PathV(c, body, y - 20 * s, y + 14 * s, Lit(coat, 0.15f), shade);
        }
        // The white bib running from the throat down the chest.
        Poly(c, C("F4ECDC"), x - 46 * s, y - 12 * s, x - 30 * s, y - 14 * s, x - 24 * s, y + 2 * s, x - 30 * s, y + 10 * s, x - 38 * s, y + 4 * s);
        foreach (var (hx, fx) in new[] { (-16f, -6f), (32f, 44f) })
        {
            Line(c, x + hx * s, y + 6 * s, x + (hx + (fx - hx) * 0.5f) * s, y + 20 * s, 6.5f * s, coat);
            Line(c, x + (hx + (fx - hx) * 0.5f) * s, y + 20 * s, x + fx * s, y + 32 * s, 4.5f * s, C("2A1A14"));
            Oval(c, x + fx * s + 2 * s, y + 33 * s, 4 * s, 2 * s, C("1A100A"));
        }
        // The head, turned a little towards us: pricked ears with black backs, a long muzzle, white cheeks.
        var (hx0, hy0) = (x - 42 * s, y - 20 * s);
        foreach (var ex in new[] { -9f, 7f })
        {
            Poly(c, C("2A1A14"), hx0 + (ex - 6) * s, hy0 - 6 * s, hx0 + ex * s, hy0 - 26 * s, hx0 + (ex + 6) * s, hy0 - 6 * s);
            Poly(c, C("F0D8C0"), hx0 + (ex - 3) * s, hy0 - 8 * s, hx0 + ex * s, hy0 - 19 * s, hx0 + (ex + 3) * s, hy0 - 8 * s);
        }
        Circle(c, hx0, hy0, 13 * s, coat);
        Poly(c, coat, hx0 - 10 * s, hy0 - 2 * s, hx0 - 28 * s, hy0 + 6 * s, hx0 - 6 * s, hy0 + 10 * s);
        Poly(c, C("F4ECDC"), hx0 - 6 * s, hy0 + 2 * s, hx0 - 26 * s, hy0 + 7 * s, hx0 - 4 * s, hy0 + 12 * s, hx0 + 8 * s, hy0 + 8 * s);
        Circle(c, hx0 - 27 * s, hy0 + 6 * s, 2.6f * s, C("1A100A"));
        foreach (var ex in new[] { -6f, 5f })
        {
            Oval(c, hx0 + ex * s, hy0 - 3 * s, 2.6f * s, 2 * s, C("E8A020"));
            Circle(c, hx0 + ex * s, hy0 - 3 * s, 1.1f * s, C("1A100A"));
        }
        Line(c, hx0 - 12 * s, hy0 + 4 * s, hx0 - 20 * s, hy0 + 3 * s, 0.8f, C("3A2418"));
    }

    /// <summary>
    /// A fly agaric: a scarlet cap domed and lit on the left, warts of white veil across it, gills under the rim,
    /// a skirt on the white stem and the bulb of the cup at its foot, its shadow cast to the right.
    /// </summary>
    private static void FlyAgaric(SKCanvas c, Rng r, float x, float y, float s, float tilt)
    {
        Oval(c, x + s * 0.2f, y + s * 0.02f, s * 0.55f, s * 0.09f, C("2A1E10"));
        c.Save();
        c.RotateDegrees(tilt, x, y);
        RectV(c, x - s * 0.11f, y - s * 0.8f, s * 0.22f, s * 0.8f, C("FAF6EC"), C("D8D0C0"), s * 0.05f);
        Rect(c, x + s * 0.02f, y - s * 0.8f, s * 0.09f, s * 0.8f, C("D0C8B8"));
        Oval(c, x, y - s * 0.08f, s * 0.17f, s * 0.1f, C("ECE6D8"));
        for (var k = 0; k < 4; k++) Line(c, x - s * 0.15f, y - s * 0.08f + k * 2, x + s * 0.15f, y - s * 0.1f + k * 2, 1, C("C8C0B0"));
        using (var skirt = new SKPath()) { skirt.MoveTo(x - s * 0.13f, y - s * 0.62f); skirt.QuadTo(x, y - s * 0.5f, x + s * 0.13f, y - s * 0.62f); skirt.LineTo(x + s * 0.17f, y - s * 0.52f); skirt.QuadTo(x, y - s * 0.44f, x - s * 0.17f, y - s * 0.52f); skirt.Close(); Path(c, skirt, C("F4F0E4")); }
        // Gills under the rim, then the cap.
        Oval(c, x, y - s * 0.8f, s * 0.48f, s * 0.09f, C("F0E8D4"));
        for (var k = -6; k <= 6; k++) Line(c, x, y - s * 0.78f, x + k * s * 0.07f, y - s * 0.83f, 1, C("C8BCA0"));
        using var cap = new SKPath();
        cap.MoveTo(x - s * 0.5f, y - s * 0.8f);
        cap.CubicTo(x - s * 0.5f, y - s * 1.2f, x + s * 0.5f, y - s * 1.2f, x + s * 0.5f, y - s * 0.8f);
        cap.QuadTo(x, y - s * 0.86f, x - s * 0.5f, y - s * 0.8f);
        cap.Close();
        Path(c, cap, C("D8281C"));
        c.Save();
        c.ClipPath(cap, SKClipOperation.Intersect, true);
        using (var shade = Linear(new SKPoint(x - s * 0.5f, y - s * 1.1f), new SKPoint(x + s * 0.5f, y - s * 0.8f), C("FF6A40"), C("D8281C"), C("8A140E"))) c.DrawRect(x - s, y - s * 1.3f, s * 2, s * 0.6f, shade);
        Oval(c, x - s * 0.2f, y - s * 1.05f, s * 0.14f, s * 0.05f, C("FF9A78"));
        c.Restore();
        for (var k = 0; k < 11; k++)
        {
            var u = r.R(-0.85f, 0.85f);
            var v = r.R(0.2f, 1f) * (1 - u * u);
            var (wx, wy) = (x + u * s * 0.45f, y - s * 0.82f - v * s * 0.25f);
            var wr = s * r.R(0.025f, 0.045f) * (1 - MathF.Abs(u) * 0.4f);
            Oval(c, wx + wr * 0.2f, wy + wr * 0.2f, wr, wr * 0.7f, C("C8B8A8"));
            Oval(c, wx, wy, wr, wr * 0.7f, C("FAF6EE"));
        }
        c.Restore();
    }

    /// <summary>A penny bun: a fat bulbous stem netted pale, under a round chestnut cap with a white rim, lit on the left.</summary>
    private static void PennyBun(SKCanvas c, Rng r, float x, float y, float s)
    {
        Oval(c, x + s * 0.3f, y, s * 0.6f, s * 0.1f, C("2A1E10"));
        using (var stem = new SKPath()) { stem.MoveTo(x - s * 0.18f, y - s * 0.6f); stem.QuadTo(x - s * 0.38f, y - s * 0.1f, x - s * 0.2f, y); stem.LineTo(x + s * 0.22f, y); stem.QuadTo(x + s * 0.38f, y - s * 0.1f, x + s * 0.18f, y - s * 0.6f); stem.Close(); Path(c, stem, C("E8DCC0")); }
        for (var k = 0; k < 8; k++) Line(c, x - s * 0.2f + k * s * 0.05f, y - s * 0.5f, x - s * 0.22f + k * s * 0.06f, y - s * 0.1f, 1, C("C8B890"));
        Oval(c, x + s * 0.12f, y - s * 0.3f, s * 0.08f, s * 0.2f, C("D0C4A0"));
        using var cap = new SKPath(); cap.AddArc(new SKRect(x - s * 0.52f, y - s * 1.08f, x + s * 0.52f, y - s * 0.48f), 180, 180); cap.Close();
        Path(c, cap, C("8A5A30"));
        Oval(c, x, y - s * 0.62f, s * 0.5f, s * 0.06f, C("E8DCB0"));
        Oval(c, x - s * 0.18f, y - s * 0.94f, s * 0.18f, s * 0.07f, C("B88050"));
        Oval(c, x + s * 0.26f, y - s * 0.72f, s * 0.2f, s * 0.06f, C("6A4020"));
        Leaf(c, x + s * 0.05f, y - s * 0.98f, s * 0.3f, r.R(-30, 30), C("C88A30"));
    }

    /// <summary>A clump of chanterelles: egg-yellow funnels with ridges running down their stems, in their own shade.</summary>
    private static void Chanterelles(SKCanvas c, float x, float y)
    {
        Oval(c, x + 10, y + 4, 50, 8, C("2A1E10"));
        foreach (var (dx, h, w) in new[] { (-30f, 40f, 20f), (0f, 56f, 26f), (26f, 44f, 22f), (-12f, 30f, 16f), (44f, 26f, 14f) })
        {
            var cx = x + dx;
            Poly(c, C("E8A020"), cx - 4, y, cx + 4, y, cx + w, y - h, cx - w, y - h);
            for (var k = -2; k <= 2; k++) Line(c, cx + k * 1.5f, y - 4, cx + k * w * 0.35f, y - h + 4, 1, C("C07A10"));
            Oval(c, cx, y - h, w, w * 0.28f, C("F8C040"));
            Oval(c, cx + w * 0.1f, y - h + 1, w * 0.7f, w * 0.16f, C("D89020"));
            using var rim = new SKPath(); rim.AddArc(new SKRect(cx - w, y - h - w * 0.28f, cx + w, y - h + w * 0.28f), 180, 120); PathStroke(c, rim, 2, C("FFE080"));
        }
    }

    /// <summary>A parasol mushroom: a tall banded stem with its loose ring, a wide cap scaled in brown over cream.</summary>
    private static void ParasolMushroom(SKCanvas c, Rng r, float x, float y, float s)
    {
        Oval(c, x + s * 0.2f, y, s * 0.4f, s * 0.05f, C("2A1E10"));
        RectV(c, x - s * 0.04f, y - s * 0.9f, s * 0.08f, s * 0.9f, C("E8DCC8"), C("B8A888"));
        for (var k = 0; k < 10; k++) Line(c, x - s * 0.04f, y - s * 0.8f + k * s * 0.08f, x + s * 0.04f, y - s * 0.78f + k * s * 0.08f, 1.5f, C("8A6A4A"));
        Oval(c, x, y - s * 0.62f, s * 0.08f, s * 0.025f, C("F0E8D8"));
        Oval(c, x, y - s * 0.9f, s * 0.5f, s * 0.06f, C("E8DCC0"));
        using var cap = new SKPath();
        cap.MoveTo(x - s * 0.52f, y - s * 0.9f); cap.QuadTo(x - s * 0.3f, y - s * 1.1f, x, y - s * 1.16f); cap.QuadTo(x + s * 0.3f, y - s * 1.1f, x + s * 0.52f, y - s * 0.9f); cap.Close();
        Path(c, cap, C("EEE2CC"));
        Oval(c, x, y - s * 1.13f, s * 0.09f, s * 0.04f, C("6A4024"));
        for (var k = 0; k < 30; k++)
        {
            var u = r.R(-0.9f, 0.9f);
            var (px, py) = (x + u * s * 0.46f, y - s * 0.93f - (1 - MathF.Abs(u)) * s * r.R(0.02f, 0.19f));
            Poly(c, u > 0.3f ? C("6A4428") : C("9A6A40"), px - 4, py - 2, px + 4, py - 2, px, py + 3);
        }
    }

    /// <summary>A troop of shaggy ink caps by the old tree's roots: tall white shaggy bells, their rims going to black ink.</summary>
    private static void InkCaps(SKCanvas c, float x, float y)
    {
        foreach (var (dx, h, w) in new[] { (0f, 60f, 13f), (22f, 44f, 10f), (-20f, 36f, 9f) })
        {
            var cx = x + dx;
            Line(c, cx, y, cx, y - h * 0.5f, 4, C("F0ECE4"));
            Oval(c, cx, y - h * 0.7f, w, h * 0.32f, C("F4F0EA"));
            for (var k = 0; k < 6; k++) Line(c, cx - w * 0.7f + k * w * 0.28f, y - h * 0.9f, cx - w * 0.7f + k * w * 0.28f + 2, y - h * 0.6f, 1.5f, C("C8B8A8"));
            Oval(c, cx, y - h * 0.42f, w * 0.9f, 3, C("2A2A2E"));
            Oval(c, cx, y - h * 0.97f, w * 0.4f, 3, C("C8A070"));
        }
    }

    /// <summary>A puffball: a pale ball on the litter, warty on top, shaded underneath.</summary>
    private static void Puffball(SKCanvas c, float x, float y, float s)
    {
        Oval(c, x + s * 0.3f, y + 1, s * 1.1f, s * 0.25f, C("2A1E10"));
        Circle(c, x, y - s * 0.7f, s, C("D8CCB0"));
        Circle(c, x - s * 0.2f, y - s * 0.9f, s * 0.7f, C("F4ECDC"));
        for (var k = 0; k < 6; k++) Circle(c, x - s * 0.5f + k * s * 0.2f, y - s * 1.2f + (k % 2) * s * 0.2f, Math.Max(1, s * 0.08f), C("C8B890"));
    }

    /// <summary>A violet ground beetle crossing a leaf: a shining wing case, a head with its jaws, six jointed legs.</summary>
    private static void GroundBeetle(SKCanvas c, float x, float y)
    {
        Leaf(c, x - 30, y + 4, 64, -8, C("C89040"));
        for (var k = 0; k < 3; k++) { Line(c, x - 8 + k * 8, y, x - 14 + k * 8, y - 12, 2, C("1A1A2A")); Line(c, x - 8 + k * 8, y, x - 12 + k * 10, y + 12, 2, C("1A1A2A")); }
        Oval(c, x, y, 14, 8, C("3A2A6A"));
        Line(c, x - 12, y, x + 12, y, 1, C("1A1A2A"));
        Oval(c, x - 4, y - 3, 6, 2, C("8A6AD0"));
        Circle(c, x + 16, y, 5, C("2A2A3A"));
        Line(c, x + 20, y - 2, x + 26, y - 6, 1.5f, C("1A1A2A")); Line(c, x + 20, y + 2, x + 26, y + 6, 1.5f, C("1A1A2A"));
    }

    /// <summary>A spider's web strung across a gap between trunks: spokes, a spiral and its maker at the hub.</summary>
    private static void SpiderWeb(SKCanvas c, float x, float y, float r)
    {
        for (var k = 0; k < 10; k++)
        {
            var a = k * MathF.Tau / 10;
            Line(c, x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, 1.2f, C("E8F0E0"));
        }
        using (var spiral = new SKPath())
        {
            for (var t = 0f; t < 5 * MathF.Tau; t += 0.2f)
            {
                var rad = r * 0.12f + r * 0.8f * t / (5 * MathF.Tau);
                var p = new SKPoint(x + MathF.Cos(t) * rad, y + MathF.Sin(t) * rad);
                if (t == 0) spiral.MoveTo(p); else spiral.LineTo(p);
            }
            PathStroke(c, spiral, 1, C("DDE8D4"));
        }
        Circle(c, x, y, 4, C("2A2A2A"));
        Circle(c, x, y - 4, 2.5f, C("2A2A2A"));
        for (var k = 0; k < 4; k++) { Line(c, x, y, x - 7, y - 4 + k * 3, 1, C("2A2A2A")); Line(c, x, y, x + 7, y - 4 + k * 3, 1, C("2A2A2A")); }
    }
}
