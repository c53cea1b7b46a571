using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>The cottage garden in June.</summary>
public static partial class Stages
{
    private static void FlowerGarden(SKCanvas c, Rng r)
    {
        // A cottage garden in June, seen from the near end of its brick path: the thatched cottage and the old
        // wall with its door at the far end, beds that each keep to their own flower either side of the path, a
        // rose arch over it, the gardener kneeling at the poppies, a fork in the marigolds with a robin on it.
        using (var p = Vertical(0, 900, C("BFE8A0"), C("3F8A48"))) c.DrawRect(0, 0, 900, 900, p);
        Waterside.Sky(c, C("6AB8F0"), C("FFD0E0"), C("E8F8E0"), 120);
        Sun(c, 820, 40, 30, C("FFF0A0"), 10);
        Paint.Cloud(c, r, 210, 40, 30, C("FFFFFF"), C("C8D8F0"));
        Paint.Cloud(c, r, 420, 26, 22, C("FFFFFF"), C("D8D0E8"));
        foreach (var (sx, sy, w) in new[] { (300f, 60f, 12f), (336f, 48f, 9f), (520f, 70f, 10f) })
        {
            Line(c, sx - w, sy - w * 0.3f, sx, sy + w * 0.2f, 2, C("2A2A3A"));
            Line(c, sx, sy + w * 0.2f, sx + w, sy - w * 0.3f, 2, C("2A2A3A"));
        }
        // The cottage's thatch and chimney over the old brick wall that closes the garden, an apple tree, the
        // village's trees and the church spire beyond it.
        BeyondTheWall(c, r);
        Thatch(c, r);
        AppleBeyondWall(c, r, 70, 50, 80);
        GardenWall(c, r, 114, 230);
        Grass(c, r, 230, 270, C("2E7A34"), 60);
        LawnTexture(c, r);
        Grass(c, r, 240, 900, C("2E7A34"), 300);
        for (var i = 0; i < 90; i++) Flower(c, r.R(0, 900), r.R(250, 900), r.R(3, 6), 5, r.F() < 0.7f ? C("FFFFFF") : C("F0A0C8"), C("FFD040"), r.R(0, 6));
        GardenPath(c, r);
        WallBench(c, 220, 236);
        Foxgloves(c, 748, 240);
        // Far beds, the arch between them and the middle beds, the middle beds, then the near ones.
        GardenBed(c, r, 0, 246, 380, 100, Bed.Tulips);
        GardenBed(c, r, 560, 250, 340, 100, Bed.Lavender);
        RoseArch(c, r, 372);
        GardenBed(c, r, -20, 380, 360, 170, Bed.Alliums);
        GardenBed(c, r, 600, 380, 320, 160, Bed.Roses);
        GardenBed(c, r, -30, 580, 380, 170, Bed.Poppies);
        GardenBed(c, r, 690, 600, 250, 170, Bed.Delphiniums);
        BirdBath(c, 654, 668, 1.1f);
        GardenBed(c, r, -40, 770, 400, 150, Bed.Marigolds);
        GardenBed(c, r, 610, 780, 320, 140, Bed.Cosmos);
        // Sunflowers at the near corners, their faces turned toward the sun.
        Sunflower(c, r, 40, 598, 900, 42, 20);
        Sunflower(c, r, 862, 578, 900, 44, 30);
        Sunflower(c, r, 808, 658, 900, 40, 24);
        BlackbirdWithWorm(c, 488, 436, 1.1f);
        GardenHedgehog(c, 356, 566, 1.3f);
        Wheelbarrow(c, r, 556, 580, 1.15f);
        Trug(c, 552, 716, 1.2f);
        WateringCan(c, 590, 868);
        SeedTrayAndPots(c, r, 460, 876, 1.1f);
        KneelingGardener(c, 430, 770, 1.05f);
        ForkAndRobin(c, 300, 890, 1.1f);
        foreach (var (bx, by) in new[] { (640f, 258f), (760f, 284f), (120f, 420f) }) GardenBee(c, bx, by, 1.2f);
        for (var i = 0; i < 4; i++) Butterfly(c, r.R(60, 840), r.R(300, 640), r.R(16, 24), C("FFB0D0"), C("7A3EA0"), r.R(-30, 30));
    }

    /// <summary>
    /// An old wall of weathered bricks, each its own red, with climbing roses trained along it, an arched wooden
    /// door standing ajar onto the lane and a tabby cat sunning itself on the coping.
    /// </summary>
    private static void GardenWall(SKCanvas c, Rng r, float top, float bottom)
    {
        // Courses 24 high from the top of the wall, so no mortar line runs along a cut of the picture.
        const float bw = 48, bh = 24;
        for (var row = 0; top + row * bh < bottom; row++)
            for (var col = -1; col * bw < 900; col++)
            {
                var x = col * bw + (row % 2) * bw / 2;
                Rect(c, x + 1, top + row * bh + 1, bw - 2, bh - 2, Mix(C("B85A3A"), r.F() < 0.5f ? C("E08A5A") : C("7A3A2A"), r.R(0, 0.5f)), 2);
            }
        Rect(c, 0, top - 10, 900, 14, C("A8A098"));
        // The arched door.
        using (var arch = new SKPath())
        {
            arch.MoveTo(410, bottom);
            arch.LineTo(410, 150);
            arch.ArcTo(new SKRect(410, 110, 510, 190), 180, 180, false);
            arch.LineTo(510, bottom);
            arch.Close();
            Path(c, arch, C("3A5A3A"));
            c.Save();
            c.ClipPath(arch, SKClipOperation.Intersect, true);
            Rect(c, 410, 110, 100, bottom - 110, C("A8D890"));
            Poly(c, C("E8D0A0"), 440, bottom, 470, 150, 486, 150, 510, bottom);
            c.Restore();
        }
        RectV(c, 380, 130, 44, bottom - 130, C("6A9A5A"), C("4A7A3A"));
        for (var k = 0; k < 4; k++) Line(c, 380 + k * 11, 132, 380 + k * 11, bottom, 1.5f, C("3A5A2A"));
        Circle(c, 416, 180, 3, C("E8C060"));
        // Roses trained along the wall either side of the door.
        foreach (var (x0, x1) in new[] { (20f, 360f), (540f, 880f) })
        {
            using (var stem = new SKPath())
            {
                stem.MoveTo(x0, bottom);
                for (var x = x0; x <= x1; x += 40) stem.LineTo(x, top + 30 + MathF.Sin(x * 0.05f) * 22);
                PathStroke(c, stem, 3, C("4A6A2A"));
            }
            for (var k = 0; k < 36; k++)
            {
                var x = r.R(x0, x1);
                var y = top + 30 + MathF.Sin(x * 0.05f) * 22 + r.R(-18, 18);
                Leaf(c, x, y, 12, r.R(0, 360), Hsv(r.R(95, 125), 0.55f, 0.45f));
                if (k % 2 == 0) Flower(c, x + r.R(-6, 6), y + r.R(-6, 6), r.R(7, 10), 6, k % 4 == 0 ? C("F04A6A") : C("FFB8C8"), C("C8304A"), r.R(0, 6));
            }
        }
        // A pear trained flat against the wall, a lamp over the path's end, a lion-head fountain at the far corner.
        for (var k = 0; k < 3; k++) Line(c, 14, 140 + k * 28, 140, 140 + k * 28, 4, C("6A4A2A"));
        Line(c, 76, 230, 76, 132, 5, C("6A4A2A"));
        for (var k = 0; k < 16; k++) Leaf(c, 20 + k % 8 * 16, 136 + k / 8 * 28 + (k % 3) * 4, 12, k * 40, C("5A9A3A"));
        foreach (var (px, py) in new[] { (34f, 154f), (102f, 150f), (58f, 182f), (124f, 206f), (30f, 210f) })
        {
            Oval(c, px, py, 6, 8, C("D8C040"));
            Circle(c, px - 1, py + 3, 6, C("D8C040"));
            Line(c, px, py - 8, px + 2, py - 13, 1.5f, C("5A3A1A"));
        }
        Rect(c, 296, 150, 4, 22, C("2A2A2A"));
        Line(c, 298, 156, 316, 156, 3, C("2A2A2A"));
        Poly(c, C("2A2A2A"), 306, 160, 326, 160, 322, 164, 310, 164);
        Rect(c, 308, 164, 16, 20, C("FFE8A0"), 3);
        Rect(c, 308, 184, 16, 4, C("2A2A2A"));
        LionSpout(c, 830, 168);
        Line(c, 830, 178, 830, 200, 3, C("A8D8F0"));
        using (var shell = new SKPath()) { shell.AddArc(new SKRect(802, 190, 858, 226), 0, 180); shell.Close(); Path(c, shell, C("A8A090")); }
        Rect(c, 804, 196, 52, 5, C("8AC8E8"));
        // A bird box on the wall with a blue tit at its hole.
        Rect(c, 654, 150, 34, 40, C("A87A4A"), 3);
        Poly(c, C("6A4A2A"), 648, 152, 671, 134, 694, 152);
        Circle(c, 671, 166, 6, C("2A1A10"));
        Oval(c, 690, 172, 8, 6, C("F0D040"));
        Circle(c, 696, 164, 5, C("3A8AD0"));
        Circle(c, 697, 164, 1.4f, C("1A1A1A"));
        Poly(c, C("3A3A3A"), 700, 164, 705, 165, 700, 167);
        SunningCat(c, 230, top - 10);
    }

    /// <summary>
    /// A slatted bench painted blue against the foot of the wall: three back rails with the bricks between them,
    /// curved arms, a seat whose front edge catches the sun, a cushion and a cup of tea, its shadow on the grass.
    /// </summary>
    private static void WallBench(SKCanvas c, float x, float y)
    {
        var (blue, shade, lit) = (C("4A7AB8"), C("34598E"), C("7AA4DA"));
        Oval(c, x - 10, y + 10, 66, 5, C("2E6A30"));
        for (var k = 0; k < 3; k++)
        {
            Rect(c, x - 54, y - 42 + k * 8, 108, 5.5f, blue, 1.5f);
            Rect(c, x - 54, y - 42 + k * 8, 108, 1.6f, lit);
        }
        foreach (var px in new[] { x - 56f, x + 50f }) Rect(c, px, y - 46, 6, 56, shade, 1.5f);
        Rect(c, x - 62, y - 18, 124, 5, lit, 1.5f);
        Rect(c, x - 62, y - 13, 124, 4, shade, 1);
        foreach (var side in new[] { -1f, 1f })
        {
            using var arm = new SKPath();
            arm.MoveTo(x + side * 54, y - 28);
            arm.QuadTo(x + side * 66, y - 30, x + side * 64, y - 18);
            PathStroke(c, arm, 4, blue);
            Line(c, x + side * 62, y - 18, x + side * 63, y + 10, 4, shade);
        }
        Line(c, x - 44, y - 10, x - 45, y + 10, 4, shade);
        Line(c, x + 44, y - 10, x + 45, y + 10, 4, shade);
        Rect(c, x - 42, y - 32, 36, 16, C("F0C040"), 6);
        Rect(c, x - 42, y - 20, 36, 3, C("D89A20"), 1.5f);
        Line(c, x - 24, y - 31, x - 24, y - 18, 1, C("D8A830"));
        RectV(c, x + 24, y - 30, 11, 12, C("FFFFFF"), C("D8D4CC"), 2);
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(x + 32, y - 28, x + 40, y - 21), -90, 180); PathStroke(c, handle, 1.5f, C("D8D4CC")); }
        Oval(c, x + 29.5f, y - 30, 5.5f, 1.8f, C("8A5A3A"));
    }

    /// <summary>A clump of foxgloves against the wall: tall spires of drooping purple bells, freckled inside.</summary>
    private static void Foxgloves(SKCanvas c, float x, float y)
    {
        foreach (var (fx, h) in new[] { (x - 24f, 110f), (x, 136f), (x + 26f, 96f), (x + 12f, 80f) })
        {
            Line(c, fx, y, fx + 2, y - h, 3, C("4A7A3A"));
            for (var k = 0; k < 9; k++)
            {
                var by = y - h * 0.35f - k * h * 0.07f;
                var side = k % 2 == 0 ? -1 : 1;
                Oval(c, fx + side * 6, by, 6, 8 - k * 0.4f, k < 2 ? C("B85AB8") : C("D07AC8"));
                Circle(c, fx + side * 6, by + 3, 1.2f, C("6A2A6A"));
            }
            Leaf(c, fx, y - 8, 30, -160, C("5A8A4A"));
            Leaf(c, fx, y - 12, 28, -20, C("5A8A4A"));
        }
    }

    /// <summary>A green watering can with a rose spout, set down on the lawn.</summary>
    private static void WateringCan(SKCanvas c, float x, float y)
    {
        RectV(c, x - 20, y - 26, 40, 30, C("4AA06A"), C("2E7A4A"), 6);
        Line(c, x + 18, y - 4, x + 44, y - 30, 5, C("3A8A5A"));
        Oval(c, x + 47, y - 33, 7, 4, C("2E7A4A"));
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(x - 16, y - 46, x + 16, y - 14), 180, 180); PathStroke(c, handle, 4, C("2E7A4A")); }
        Line(c, x - 20, y - 16, x + 20, y - 16, 2, C("6AC08A"));
    }
}
