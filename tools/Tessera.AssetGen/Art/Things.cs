/*
 * Scatters small props over a stage and holds the code that draws each of them. The scatter
 * methods ask Composer.Places for pairs of a random source and a room, a rectangle to stay near,
 * then take a position and a choice from that source and pass them to one drawing method. Drawing
 * methods mostly take a centre and a size s and express their shapes as fractions of it. The order
 * of random draws decides the result, so adding a draw changes the rest of that prop. Methods that
 * rotate or clip the canvas restore it before they return.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// Solid things the composer sets into the empty cells of a stage: each drawn opaque, with its own light side, shade
/// side and outline, in a size that straddles the cuts, and each seeded by its cell so no two come out alike.
/// </summary>
public static class Things
{
    /// <summary>How light a sky is, which says what may fly in it.</summary>
    public enum Light { Day, Dusk, Night }

    /// <summary>
    /// Kites, a flock, cloud towers and balloons in a day sky; flocks and cloud towers at dusk, with the sun still
    /// up; lanterns, constellations and comets in a night one.
    /// </summary>
    public static void InSky(SKCanvas c, float top, float bottom, Light light)
    {
        var night = light == Light.Night;
        // The position and hue are drawn for every room before the kind is chosen. Flock and
        // Constellation ignore that position and pick a start of their own from the room.
        foreach (var (r, room) in Composer.Places(top, bottom, 1))
        {
            var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
            var hue = r.R(0, 360);
            if (night)
            {
                switch (r.I(0, 3))
                {
                    case 0: SkyLantern(c, r, x, y, r.R(22, 32), hue); break;
                    case 1: Constellation(c, r, room); break;
                    default: Comet(c, r, x, y, r.R(60, 110)); break;
                }
                continue;
            }
            // Dusk narrows the choice to 1 or 2, a flock or a cloud tower. Day can give all four,
            // with 3 falling to the balloon.
            switch (light == Light.Dusk ? r.I(1, 3) : r.I(0, 4))
            {
                case 0: Kite(c, r, x, y, r.R(26, 40), hue); break;
                case 1: Flock(c, r, room); break;
                case 2: CloudTower(c, r, x, y, r.R(40, 60)); break;
                default: HotAirBalloon(c, r, x, y, r.R(22, 34), hue); break;
            }
        }
    }

    /// <summary>Boats, buoys, ducks and leaping fish on open water.</summary>
    public static void OnWater(SKCanvas c, float top, float bottom, bool night)
    {
        foreach (var (r, room) in Composer.Places(top, bottom, 2, 2))
        {
            // Skipping the top 30 percent of the room keeps these things low in it: in a room 100
            // tall, y starts 30 down.
            var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top + room.Height * 0.3f, room.Bottom));
            // Things lower in the band are nearer and so larger: the scale is 0.6 at the top, 0.9
            // halfway and 1.2 at the bottom. The floor of 1 under the division covers a band with
            // no height.
            var s = 0.6f + 0.6f * (y - top) / Math.Max(1, bottom - top);
            // At night the choice stops at 1, so no ducks or leaping fish appear, just boats and
            // buoys.
            switch (r.I(0, night ? 2 : 4))
            {
                case 0: Sailboat(c, r, x, y, 34 * s, r.R(0, 360)); break;
                case 1: Buoy(c, r, x, y, 14 * s); break;
                case 2: Ducks(c, r, x, y, 16 * s); break;
                default: LeapingFish(c, r, x, y, 30 * s); break;
            }
        }
    }

    /// <summary>Schools of striped fish, starfish and bubble strings in water seen from inside.</summary>
    public static void UnderWater(SKCanvas c, float top, float bottom)
    {
        foreach (var (r, room) in Composer.Places(top, bottom, 3))
        {
            var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
            // A school spreads itself around its own point in the room, while bubbles and a turtle
            // start from the position drawn above.
            switch (r.I(0, 3))
            {
                case 0: School(c, r, room); break;
                case 1: Bubbles(c, r, x, y); break;
                default: Turtle(c, r, x, y, r.R(26, 36)); break;
            }
        }
    }

    /// <summary>Cratered rocks, a satellite and star clusters in space.</summary>
    public static void InSpace(SKCanvas c, float top, float bottom)
    {
        foreach (var (r, room) in Composer.Places(top, bottom, 4))
        {
            var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
            // The constellation is shared with the night sky and takes the whole room, because it
            // wanders from star to star.
            switch (r.I(0, 3))
            {
                case 0: Asteroid(c, r, x, y, r.R(14, 26)); break;
                case 1: Satellite(c, r, x, y, r.R(18, 26)); break;
                default: Constellation(c, r, room); break;
            }
        }
    }

    /// <summary>What lies about on a stretch of ground, by the kind of ground.</summary>
    public enum Ground { Snow, Leaves, Moss, Counter, Pond, Floor, Sand }

    /// <summary>Small solid things on the ground, each kind of ground with its own.</summary>
    public static void OnGround(SKCanvas c, float top, float bottom, Ground ground)
    {
        // The enum's numeric value is part of the number given to Places, 5 for Snow and 9 for
        // Pond, so inserting a kind of ground in the middle changes that number for those after
        // it.
        foreach (var (r, room) in Composer.Places(top, bottom, 5 + (int)ground))
        {
            var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top + room.Height * 0.3f, room.Bottom));
            // Drawn for every kind of ground, Counter included, although Counter has a single prop
            // and does not look at it.
            var pick = r.I(0, 3);
            switch (ground)
            {
                // Cases are tried from top to bottom, so each guarded case must stand above the
                // unguarded one for the same ground, which takes whatever is left. Snow gives a
                // snowman for 0, a sled for 1 and tracks for 2; Leaves and Moss differ at 0 and
                // share stones and acorns after that.
                case Ground.Snow when pick == 0: Snowman(c, x, y, r.R(16, 22), r.R(0, 360)); break;
                case Ground.Snow when pick == 1: Sled(c, x, y, r.R(26, 34), r.R(0, 360)); break;
                case Ground.Snow: Tracks(c, r, x, y); break;
                case Ground.Leaves when pick == 0: Hedgehog(c, x, y, r.R(18, 24)); break;
                case Ground.Moss when pick == 0: Snail(c, x, y, r.R(12, 18), r.R(0, 60)); break;
                case Ground.Leaves or Ground.Moss when pick == 1: Stones(c, r, x, y); break;
                case Ground.Leaves or Ground.Moss: Acorns(c, r, x, y); break;
                case Ground.Counter: Sweet(c, r, x, y, r.R(0, 360)); break;
                case Ground.Pond when pick == 0: LilyFlower(c, r, x, y, r.R(22, 30)); break;
                case Ground.Pond when pick == 1: Frog(c, x, y, r.R(12, 16)); break;
                case Ground.Pond: Petals(c, r, x, y); break;
                case Ground.Floor when pick == 0: Yarn(c, r, x, y, r.R(13, 18), r.R(0, 360)); break;
                case Ground.Floor when pick == 1: Books(c, r, x, y); break;
                case Ground.Floor: Mug(c, x, y, r.R(12, 16), r.R(0, 360)); break;
                case Ground.Sand when pick == 0: Tracks(c, r, x, y); break;
                case Ground.Sand when pick == 1: Stones(c, r, x, y); break;
                // The hue range passes 360 on purpose of the range itself: 280 to 380 runs from
                // violet through pink to red without a break.
                case Ground.Sand: Motif.Flower(c, x, y, r.R(6, 9), 5, Hue(r.R(280, 380), 0.6f, 1f), C("F0C040"), r.R(0, 6)); break;
            }
        }
    }

    /// <summary>Butterflies and small birds among trunks and branches.</summary>
    public static void InWoods(SKCanvas c, float top, float bottom)
    {
        foreach (var (r, room) in Composer.Places(top, bottom, 11))
        {
            var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
            var hue = r.R(0, 360);
            // An even chance of butterfly or bird. The butterfly's second colour is half a turn of
            // the colour wheel from its first.
            if (r.F() < 0.5f) Motif.Butterfly(c, x, y, r.R(14, 20), Hue(hue, 0.7f, 1f), Hue(hue + 180, 0.6f, 0.5f), r.R(-30, 30));
            else Songbird(c, x, y, r.R(12, 16), hue);
        }
    }

    /// <summary>What drifts or flies nearest the viewer, in front of everything else in a stage.</summary>
    public enum Air { None, Day, Leaves, Petals, Night, Under, Space, Pond, Confetti, Sea }

    /// <summary>
    /// The nearest layer: things that fly, drift or swim in front of the whole scene, so drawing them last puts
    /// them in the right order whatever lies behind.
    /// </summary>
    public static void InAir(SKCanvas c, Air air)
    {
        // None leaves before any places are requested, and it is what Stages.AirOf holds for all
        // but one of its stages.
        if (air == Air.None) return;
        // Six at most to a cell: more is a swarm, not a thing to find.
        foreach (var (r, room) in Composer.Places(0, 900, 20 + (int)air, 6))
        {
            var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
            var hue = r.R(0, 360);
            var pick = r.I(0, 3);
            // The order of the cases decides the outcome here too. The guard on the line with
            // three kinds applies to all three, so Day, Leaves and Petals each show a butterfly
            // when pick is 1.
            switch (air)
            {
                case Air.Day when pick == 0: Paint.Gull(c, x, y, r.R(12, 18), r.R(-20, 20), Hue(r.R(200, 260), 0.2f, 0.25f)); break;
                case Air.Day or Air.Leaves or Air.Petals when pick == 1: Motif.Butterfly(c, x, y, r.R(14, 20), Hue(hue, 0.7f, 1f), Hue(hue + 180, 0.6f, 0.45f), r.R(-30, 30)); break;
                case Air.Day: Dragonfly(c, x, y, r.R(16, 22), hue); break;
                // Leaves, petals and the Pond's drifting leaves are the same shape from
                // FallingLeaves; the palette alone tells them apart.
                case Air.Leaves: FallingLeaves(c, r, room, [C("E8602A"), C("F0A030"), C("B8401E"), C("D8C040")]); break;
                case Air.Petals: FallingLeaves(c, r, room, [C("F8C0D0"), C("F4A0B8"), C("FFFFFF"), C("E880A0")]); break;
                case Air.Night when pick == 0: Moth(c, x, y, r.R(12, 16)); break;
                case Air.Night: Fireflies(c, r, room); break;
                case Air.Under when pick == 0: School(c, r, room); break;
                case Air.Under when pick == 1: Bubbles(c, r, x, y); break;
                case Air.Under: Turtle(c, r, x, y, r.R(22, 30)); break;
                // A satellite takes one pick in three and the other two fall through to an
                // asteroid.
                case Air.Space when pick == 2: Satellite(c, r, x, y, r.R(16, 22)); break;
                case Air.Space: Asteroid(c, r, x, y, r.R(12, 22)); break;
                case Air.Pond when pick == 0: Petals(c, r, x, y); break;
                case Air.Pond: FallingLeaves(c, r, room, [C("D84A2A"), C("E8802A"), C("C8A030")]); break;
                case Air.Confetti: Confetti(c, r, room); break;
                case Air.Sea when pick == 0: Flock(c, r, room); break;
                case Air.Sea when pick == 1: Kite(c, r, x, y, r.R(22, 32), hue); break;
                case Air.Sea: Paint.Gull(c, x, y, r.R(12, 20), r.R(-25, 25), Hue(r.R(200, 240), 0.1f, r.R(0.85f, 1f))); break;
            }
        }
    }

    /// <summary>Framed pictures, a clock and pennants on a wall.</summary>
    public static void OnWall(SKCanvas c, float top, float bottom)
    {
        foreach (var (r, room) in Composer.Places(top, bottom, 12))
        {
            var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
            var hue = r.R(0, 360);
            // Frame and clock are centred on the drawn position; the pennants take the room
            // instead, because their string spans its full width.
            switch (r.I(0, 3))
            {
                case 0: Frame(c, r, x, y, r.R(26, 36), hue); break;
                case 1: Clock(c, x, y, r.R(16, 22), hue); break;
                default: Pennants(c, r, room); break;
            }
        }
    }

    /// <summary>
    /// Scatters 6 to 9 paper scraps over the room and then one streamer. The limit is drawn at each
    /// test of the loop, so the count of random numbers used varies with the count of scraps.
    /// </summary>
    public static void Confetti(SKCanvas c, Rng r, SKRect room)
    {
        for (var k = 0; k < r.I(6, 10); k++)
        {
            var (px, py) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
            // Each scrap turns about its own centre inside a Save and Restore pair; without the
            // Restore the turns would add up and carry the later scraps away.
            c.Save();
            c.RotateDegrees(r.R(0, 180), px, py);
            Rect(c, px - 6, py - 3, 12, 6, Hue(r.R(0, 360), 0.7f, 0.95f), 1);
            c.Restore();
        }
        using var streamer = new SKPath();
        var (sx, sy) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
        streamer.MoveTo(sx - 30, sy);
        // The control points lie 20 above and 20 below the ends, which bends the streamer into a
        // flat S that is 60 wide.
        streamer.CubicTo(sx - 10, sy - 20, sx + 10, sy + 20, sx + 30, sy);
        PathStroke(c, streamer, 4, Hue(r.R(0, 360), 0.6f, 0.9f));
    }

    /// <summary>
    /// The loose thread is painted first so that the ball covers its start; it trails to 3.2 times
    /// the radius on the right.
    /// </summary>
    public static void Yarn(SKCanvas c, Rng r, float x, float y, float s, float hue)
    {
        var wool = Hue(hue, 0.55f, 0.85f);
        using (var thread = new SKPath()) { thread.MoveTo(x + s * 0.8f, y + s * 0.6f); thread.CubicTo(x + s * 2, y + s, x + s * 2.4f, y - s * 0.2f, x + s * 3.2f, y + s * 0.7f); PathStroke(c, thread, 2.5f, wool); }
        Circle(c, x, y, s, wool);
        // Five parallel strands, each falling by 0.6 of the radius from left to right, make the
        // winding. The ring follows them to outline the ball.
        for (var k = -2; k <= 2; k++) Line(c, x - s * 0.8f, y + k * s * 0.3f - s * 0.3f, x + s * 0.8f, y + k * s * 0.3f + s * 0.3f, 2, Dark(wool, 0.25f));
        Ring(c, x, y, s, 2, Dark(wool, 0.35f));
    }

    /// <summary>
    /// Stacks 2 or 3 books upwards from y, which is the surface they stand on and not their middle.
    /// </summary>
    public static void Books(SKCanvas c, Rng r, float x, float y)
    {
        for (var k = 0; k < r.I(2, 4); k++)
        {
            var (w, h) = (r.R(40, 56), r.R(9, 13));
            var col = Hue(r.R(0, 360), 0.55f, 0.7f);
            var bx = x - w / 2 + r.R(-5, 5);
            // Books step up by 12 while their thickness is 9 to 13, so a thick one overlaps the
            // book below by 1. Painting from the bottom up keeps the upper book in front.
            var by = y - (k + 1) * 12;
            Rect(c, bx, by, w, h, col, 2);
            // The page edges are inset by 1 at top and bottom so that the cover shows around them.
            Rect(c, bx + w - 8, by + 1, 6, h - 2, C("F4ECDC"));
            Line(c, bx + 6, by + h / 2, bx + w * 0.5f, by + h / 2, 2, Lit(col, 0.5f));
        }
    }

    /// <summary>
    /// Centred on x and y. The handle is a full ring painted first; the body then hides its inner
    /// part and leaves a loop on the right.
    /// </summary>
    public static void Mug(SKCanvas c, float x, float y, float s, float hue)
    {
        var col = Hue(hue, 0.5f, 0.85f);
        Ring(c, x + s * 0.75f, y, s * 0.4f, 4, Dark(col, 0.15f));
        Rect(c, x - s * 0.7f, y - s * 0.8f, s * 1.4f, s * 1.6f, col, 4);
        Oval(c, x, y - s * 0.8f, s * 0.7f, s * 0.18f, C("6A3A1A"));
        Line(c, x - s * 0.4f, y, x + s * 0.4f, y, 3, SKColors.White);
    }

    /// <summary>
    /// The insect lies along the x axis with its head on the left, and the whole drawing is then
    /// turned about its centre.
    /// </summary>
    public static void Dragonfly(SKCanvas c, float x, float y, float s, float hue)
    {
        var body = Hue(hue, 0.7f, 0.7f);
        c.Save();
        // There is no random source here, so the tilt comes from the hue and lies between -30 and
        // 30 degrees: hue 95 leaves 35 and gives a tilt of 5. Equal hues give equal tilts.
        c.RotateDegrees(hue % 60 - 30, x, y);
        // Each wing is an offset along the body, a side and a length; the pair nearer the tail is
        // 0.8 as long. The body line comes after them and covers their roots.
        foreach (var (dx, dy, len) in new[] { (-0.1f, -1f, 1f), (-0.1f, 1f, 1f), (0.3f, -1f, 0.8f), (0.3f, 1f, 0.8f) })
            Oval(c, x + dx * s, y + dy * s * 0.45f, s * 0.22f, s * 0.5f * len, C("DCEEFF"));
        Line(c, x - s * 0.5f, y, x + s * 1.3f, y, s * 0.14f, body);
        Circle(c, x - s * 0.55f, y, s * 0.2f, Dark(body, 0.2f));
        c.Restore();
    }

    /// <summary>
    /// Places 3 to 5 leaves independently in the room, each with its own size and angle. The
    /// palette must hold at least one colour, since an index into an empty array throws.
    /// </summary>
    public static void FallingLeaves(SKCanvas c, Rng r, SKRect room, SKColor[] colours)
    {
        for (var k = 0; k < r.I(3, 6); k++)
            Motif.Leaf(c, r.R(room.Left, room.Right), r.R(room.Top, room.Bottom), r.R(12, 20), r.R(0, 360), colours[r.I(0, colours.Length)]);
    }

    public static void Moth(SKCanvas c, float x, float y, float s)
    {
        // The two signs mirror one set of wings. The lower wing overlaps the upper, and the body
        // goes on last to hide where the sides meet.
        foreach (var side in new[] { -1f, 1f })
        {
            Oval(c, x + side * s * 0.55f, y - s * 0.2f, s * 0.6f, s * 0.42f, C("E8DCC0"));
            Oval(c, x + side * s * 0.45f, y + s * 0.3f, s * 0.38f, s * 0.3f, C("C8B890"));
            Circle(c, x + side * s * 0.6f, y - s * 0.2f, s * 0.14f, C("8A6A4A"));
        }
        Oval(c, x, y, s * 0.14f, s * 0.5f, C("6A5A40"));
    }

    /// <summary>
    /// Places 4 to 6 lights, each three solid discs of radius 5, 3.5 and 1.5 that brighten inwards,
    /// so the glow needs no transparency.
    /// </summary>
    public static void Fireflies(SKCanvas c, Rng r, SKRect room)
    {
        for (var k = 0; k < r.I(4, 7); k++)
        {
            var (fx, fy) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
            Circle(c, fx, fy, 5, C("5A6A20"));
            Circle(c, fx, fy, 3.5f, C("F4F060"));
            Circle(c, fx, fy, 1.5f, SKColors.White);
        }
    }

    public static void Frame(SKCanvas c, Rng r, float x, float y, float s, float hue)
    {
        Line(c, x, y - s * 0.9f, x, y - s * 1.3f, 2, Pal.Ink);
        Rect(c, x - s, y - s * 0.75f, s * 2, s * 1.5f, C("8A5A30"), 3);
        // The picture is inset from the wooden frame by 0.18 of s at the sides and 0.17 at top and
        // bottom.
        Rect(c, x - s * 0.82f, y - s * 0.58f, s * 1.64f, s * 1.16f, Hue(hue, 0.35f, 0.95f));
        // The hills use the picture's own bottom corners, plus and minus 0.82 across and 0.58
        // down, so they fill it to the edge without clipping.
        Poly(c, Hue(hue + 120, 0.5f, 0.6f), x - s * 0.82f, y + s * 0.58f, x - s * 0.3f, y - s * 0.2f, x + s * 0.1f, y + s * 0.2f, x + s * 0.4f, y - s * 0.05f, x + s * 0.82f, y + s * 0.58f);
        Circle(c, x + s * 0.45f, y - s * 0.3f, s * 0.14f, C("FFF0A0"));
    }

    public static void Clock(SKCanvas c, float x, float y, float s, float hue)
    {
        Circle(c, x, y, s * 1.15f, Hue(hue, 0.5f, 0.55f));
        Circle(c, x, y, s, C("FFF8EC"));
        for (var k = 0; k < 12; k++)
        {
            // The marks are 30 degrees apart starting at three o'clock, so every third one falls
            // on 3, 6, 9 or 12 and is drawn larger.
            var a = k * MathF.Tau / 12;
            Circle(c, x + MathF.Cos(a) * s * 0.8f, y + MathF.Sin(a) * s * 0.8f, k % 3 == 0 ? 2.2f : 1.2f, Pal.Ink);
        }
        // Both hands are fixed offsets, so each clock shows the same time, a little before two.
        Line(c, x, y, x + s * 0.45f, y - s * 0.3f, 2.5f, Pal.Ink);
        Line(c, x, y, x - s * 0.1f, y - s * 0.7f, 1.8f, Pal.Ink);
        Circle(c, x, y, 2.5f, C("D84A3A"));
    }

    /// <summary>
    /// The string runs from 10 left of the room to 10 right of it, and its right end may be up to
    /// 15 higher or lower than its left.
    /// </summary>
    public static void Pennants(SKCanvas c, Rng r, SKRect room)
    {
        var (x0, y0) = (room.Left - 10, r.R(room.Top, room.Bottom));
        var (x1, y1) = (room.Right + 10, y0 + r.R(-15, 15));
        Line(c, x0, y0, x1, y1, 2, C("7A5A4A"));
        var hue = r.R(0, 360);
        for (var k = 0; k < 5; k++)
        {
            // Adding a half centres the five flags in five equal parts of the string, at 0.1, 0.3,
            // 0.5, 0.7 and 0.9. The sine then lowers the middle flag by 6 and the outer ones by
            // about 2.
            var t = (k + 0.5f) / 5;
            var (px, py) = (x0 + (x1 - x0) * t, y0 + (y1 - y0) * t + MathF.Sin(t * MathF.PI) * 6);
            Poly(c, Hue(hue + k * 60, 0.65f, 0.95f), px - 10, py, px + 10, py, px, py + 22);
        }
    }

    /// <summary>
    /// The y is the middle of the body ball, not the ground: the hat reaches 2.35 times s above it
    /// and the shadow 1.2 times s below. At s = 20 that is 47 up and 24 down.
    /// </summary>
    public static void Snowman(SKCanvas c, float x, float y, float s, float hue)
    {
        Oval(c, x, y + s * 0.9f, s * 1.4f, s * 0.3f, C("C8D4E8"));
        Circle(c, x, y, s, C("F8FBFF"));
        Circle(c, x + s * 0.3f, y + s * 0.2f, s * 0.7f, C("DCE6F4"));
        Circle(c, x, y - s * 1.4f, s * 0.65f, C("F8FBFF"));
        // The scarf covers the place where head and body overlap, so it follows both balls.
        Rect(c, x - s * 0.7f, y - s * 1.0f, s * 1.4f, s * 0.22f, Hue(hue, 0.7f, 0.8f), 3);
        Circle(c, x - s * 0.22f, y - s * 1.5f, s * 0.08f, Pal.Ink);
        Circle(c, x + s * 0.22f, y - s * 1.5f, s * 0.08f, Pal.Ink);
        Poly(c, C("F08A30"), x, y - s * 1.38f, x + s * 0.5f, y - s * 1.3f, x, y - s * 1.25f);
        Rect(c, x - s * 0.5f, y - s * 2.35f, s, s * 0.35f, Pal.Ink);
        Rect(c, x - s * 0.7f, y - s * 2.05f, s * 1.4f, s * 0.12f, Pal.Ink);
        Line(c, x + s * 0.9f, y - s * 0.3f, x + s * 1.6f, y - s * 0.9f, 2.5f, C("6A4A2A"));
    }

    /// <summary>
    /// The curved runner is painted first and the deck over it; the two struts come last and fill
    /// the gap between them. The sled points to the right, where the runner curls up.
    /// </summary>
    public static void Sled(SKCanvas c, float x, float y, float s, float hue)
    {
        var wood = Hue(hue, 0.6f, 0.75f);
        using (var runner = new SKPath())
        {
            runner.MoveTo(x - s, y + s * 0.3f); runner.LineTo(x + s * 0.9f, y + s * 0.3f); runner.QuadTo(x + s * 1.3f, y + s * 0.3f, x + s * 1.2f, y - s * 0.1f);
            PathStroke(c, runner, 4, Pal.Ink);
        }
        Rect(c, x - s * 0.9f, y - s * 0.2f, s * 1.8f, s * 0.3f, wood, 3);
        // The gaps between planks fall at -0.8, -0.3, 0.2 and 0.7 of s, within the deck, which
        // reaches 0.9 to each side.
        for (var k = 0; k < 4; k++) Line(c, x - s * 0.8f + k * s * 0.5f, y - s * 0.2f, x - s * 0.8f + k * s * 0.5f, y + s * 0.1f, 2, Dark(wood, 0.35f));
        Line(c, x - s * 0.6f, y + s * 0.1f, x - s * 0.6f, y + s * 0.3f, 3, Pal.Ink);
        Line(c, x + s * 0.6f, y + s * 0.1f, x + s * 0.6f, y + s * 0.3f, 3, Pal.Ink);
    }

    public static void Tracks(SKCanvas c, Rng r, float x, float y)
    {
        // The trail leads left or right with equal chance and climbs or falls by at most 5 a step.
        var (dx, dy) = (r.R(14, 20) * (r.F() < 0.5f ? -1 : 1), r.R(-5, 5));
        for (var k = 0; k < 6; k++)
        {
            // Taking off three steps places the trail around x: with dx = 16 the prints run from x
            // - 48 to x + 32. Every second print is 8 lower, which makes two rows of feet.
            var (px, py) = (x + dx * k - dx * 3, y + dy * k + (k % 2) * 8);
            Oval(c, px, py, 4, 3, C("9AAAC8"));
            for (var t = -1; t <= 1; t++) Circle(c, px + t * 3, py - 5, 1.6f, C("9AAAC8"));
        }
    }

    /// <summary>
    /// Faces right. The spiny back is one closed shape whose flat side lies along y, with the snout
    /// painted over its right end and two short legs below.
    /// </summary>
    public static void Hedgehog(SKCanvas c, float x, float y, float s)
    {
        using (var back = new SKPath())
        {
            for (var k = 0; k <= 10; k++)
            {
                // Eleven points go from half a turn to a full turn, which is the upper half
                // because y grows downwards. The radius switches between s and 1.25 s to make
                // spikes: the point at k = 5 is a spike at the top, 1.25 * 0.8 or exactly s above
                // y.
                var a = MathF.PI + k * MathF.PI / 10;
                var rad = k % 2 == 0 ? s : s * 1.25f;
                var p = new SKPoint(x + MathF.Cos(a) * rad, y + MathF.Sin(a) * rad * 0.8f);
                if (k == 0) back.MoveTo(p); else back.LineTo(p);
            }
            back.Close();
            Path(c, back, C("6A4A30"));
        }
        Oval(c, x + s * 0.9f, y - s * 0.15f, s * 0.45f, s * 0.3f, C("D8B890"));
        Circle(c, x + s * 1.3f, y - s * 0.15f, s * 0.09f, Pal.Ink);
        Circle(c, x + s * 0.95f, y - s * 0.3f, s * 0.07f, Pal.Ink);
        Line(c, x - s * 0.4f, y, x - s * 0.4f, y + s * 0.2f, 3, C("4A3020"));
        Line(c, x + s * 0.4f, y, x + s * 0.4f, y + s * 0.2f, 3, C("4A3020"));
    }

    /// <summary>
    /// The long foot comes first so that the shell sits on it; the head end is on the right.
    /// </summary>
    public static void Snail(SKCanvas c, float x, float y, float s, float hue)
    {
        Oval(c, x + s * 0.2f, y + s * 0.55f, s * 1.3f, s * 0.28f, C("C8B890"));
        Line(c, x + s * 1.1f, y + s * 0.3f, x + s * 1.4f, y - s * 0.4f, 2, C("C8B890"));
        Circle(c, x + s * 1.4f, y - s * 0.45f, 2.5f, Pal.Ink);
        // The fixed 20 is added to the caller's hue; OnGround passes 0 to 60, which keeps shells
        // between orange and yellow-green.
        var shell = Hue(20 + hue, 0.6f, 0.8f);
        Circle(c, x, y, s * 0.8f, shell);
        // Two rings of shrinking size, each centred further down and to the right, suggest the
        // coil without drawing a spiral.
        Ring(c, x + s * 0.1f, y + s * 0.05f, s * 0.5f, 2.5f, Dark(shell, 0.35f));
        Ring(c, x + s * 0.15f, y + s * 0.1f, s * 0.22f, 2.5f, Dark(shell, 0.35f));
    }

    /// <summary>
    /// Scatters 3 or 4 stones near the point. Each is a dark oval, a lighter and smaller one
    /// shifted up and left, and a small highlight, so all are lit from the same side.
    /// </summary>
    public static void Stones(SKCanvas c, Rng r, float x, float y)
    {
        for (var k = 0; k < r.I(3, 5); k++)
        {
            var (sx, sy, s) = (x + r.R(-30, 30), y + r.R(-10, 10), r.R(7, 14));
            var col = Hue(r.R(20, 50), 0.12f, r.R(0.45f, 0.7f));
            Oval(c, sx, sy, s * 1.3f, s * 0.8f, Dark(col, 0.3f));
            Oval(c, sx - s * 0.15f, sy - s * 0.15f, s * 1.1f, s * 0.6f, col);
            Oval(c, sx - s * 0.4f, sy - s * 0.35f, s * 0.4f, s * 0.2f, Lit(col, 0.35f));
        }
    }

    /// <summary>
    /// Scatters 2 or 3 acorns. The cup is painted after the nut because it covers the nut's upper
    /// end, and the pits and stem then go over the cup.
    /// </summary>
    public static void Acorns(SKCanvas c, Rng r, float x, float y)
    {
        for (var k = 0; k < r.I(2, 4); k++)
        {
            var (ax, ay, s) = (x + r.R(-25, 25), y + r.R(-8, 8), r.R(7, 10));
            Oval(c, ax, ay + s * 0.3f, s * 0.7f, s * 0.9f, C("B8783A"));
            Oval(c, ax, ay - s * 0.35f, s * 0.85f, s * 0.45f, C("6A4424"));
            for (var t = -1; t <= 1; t++) Circle(c, ax + t * s * 0.4f, ay - s * 0.4f, 1.4f, C("8A6440"));
            Line(c, ax, ay - s * 0.7f, ax + 2, ay - s * 1.1f, 2, C("4A3018"));
        }
    }

    /// <summary>
    /// Unlike most props this one has a fixed size, about 52 across. The wrapper ends come first,
    /// because their inner tips reach under the oval.
    /// </summary>
    public static void Sweet(SKCanvas c, Rng r, float x, float y, float hue)
    {
        var col = Hue(hue, 0.55f, 1f);
        c.Save();
        c.RotateDegrees(r.R(-40, 40), x, y);
        Poly(c, Dark(col, 0.2f), x - 26, y - 9, x - 14, y, x - 26, y + 9);
        Poly(c, Dark(col, 0.2f), x + 26, y - 9, x + 14, y, x + 26, y + 9);
        Oval(c, x, y, 15, 10, col);
        // Three slanted stripes, 6 apart, each leaning 6 from top to bottom.
        for (var k = -1; k <= 1; k++) Line(c, x + k * 6 - 3, y - 8, x + k * 6 + 3, y + 8, 2.5f, SKColors.White);
        c.Restore();
    }

    public static void LilyFlower(SKCanvas c, Rng r, float x, float y, float s)
    {
        using (var pad = new SKPath())
        {
            // The angle is drawn in radians and turned into degrees by 57.3, the unit ArcTo
            // expects.
            var a0 = r.R(0, 6.28f);
            pad.MoveTo(x, y);
            // The sweep of 320 degrees leaves a 40 degree notch in the pad. With the last argument
            // false, the arc is joined to the centre by a line instead of starting a new contour,
            // and Close adds the notch's second side.
            pad.ArcTo(new SKRect(x - s, y - s * 0.8f, x + s, y + s * 0.8f), a0 * 57.3f + 20, 320, false);
            pad.Close();
            Path(c, pad, C("4E9A4A"));
            PathStroke(c, pad, 2, C("2E6A34"));
        }
        var petal = r.F() < 0.5f ? C("FFF4F8") : C("F4A0C0");
        // Six petals 60 degrees apart stand on a flattened ring, 0.3 of s wide and 0.22 high, so
        // the flower is seen at the same slant as the pad. The yellow centre covers where they
        // meet.
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.Tau / 6;
            Oval(c, x + MathF.Cos(a) * s * 0.3f, y + MathF.Sin(a) * s * 0.22f, s * 0.28f, s * 0.16f, petal);
        }
        Circle(c, x, y, s * 0.15f, C("F8C830"));
    }

    /// <summary>
    /// The eye bumps share the body's colour and overlap its top, so they read as one outline. The
    /// feet come last and lie over the lower sides.
    /// </summary>
    public static void Frog(SKCanvas c, float x, float y, float s)
    {
        Oval(c, x, y, s * 1.1f, s * 0.8f, C("5AA040"));
        Circle(c, x - s * 0.5f, y - s * 0.7f, s * 0.35f, C("5AA040"));
        Circle(c, x + s * 0.5f, y - s * 0.7f, s * 0.35f, C("5AA040"));
        Circle(c, x - s * 0.5f, y - s * 0.72f, s * 0.18f, Pal.Ink);
        Circle(c, x + s * 0.5f, y - s * 0.72f, s * 0.18f, Pal.Ink);
        Line(c, x - s * 0.4f, y + s * 0.05f, x + s * 0.4f, y + s * 0.05f, 2, C("2E5A20"));
        Oval(c, x - s * 1.0f, y + s * 0.6f, s * 0.5f, s * 0.2f, C("4A8A34"));
        Oval(c, x + s * 1.0f, y + s * 0.6f, s * 0.5f, s * 0.2f, C("4A8A34"));
    }

    /// <summary>
    /// Scatters 4 to 6 petals within 35 across and 20 down of the point. Each is turned about its
    /// own centre and the canvas restored, so one petal's angle does not affect the next.
    /// </summary>
    public static void Petals(SKCanvas c, Rng r, float x, float y)
    {
        for (var k = 0; k < r.I(4, 7); k++)
        {
            var (px, py) = (x + r.R(-35, 35), y + r.R(-20, 20));
            c.Save();
            c.RotateDegrees(r.R(0, 360), px, py);
            Oval(c, px, py, 8, 4, r.F() < 0.5f ? C("F8B8C8") : C("E8605A"));
            c.Restore();
        }
    }

    /// <summary>
    /// Faces right and brings its own twig, painted first at 0.8 of s below the centre, just under
    /// the body. The tail precedes the body, which hides its root, and the wing goes on last.
    /// </summary>
    public static void Songbird(SKCanvas c, float x, float y, float s, float hue)
    {
        var body = Hue(hue, 0.6f, 0.85f);
        Line(c, x - s * 1.4f, y + s * 0.8f, x + s * 1.4f, y + s * 0.8f, 4, C("5A3A22"));
        Poly(c, Dark(body, 0.3f), x - s * 0.8f, y, x - s * 1.6f, y - s * 0.2f, x - s * 1.5f, y + s * 0.3f);
        Oval(c, x, y, s, s * 0.7f, body);
        Oval(c, x + s * 0.1f, y + s * 0.25f, s * 0.6f, s * 0.4f, Lit(body, 0.5f));
        Circle(c, x + s * 0.75f, y - s * 0.55f, s * 0.45f, body);
        Circle(c, x + s * 0.9f, y - s * 0.62f, s * 0.09f, Pal.Ink);
        Poly(c, C("F0A030"), x + s * 1.15f, y - s * 0.6f, x + s * 1.5f, y - s * 0.5f, x + s * 1.15f, y - s * 0.42f);
        Oval(c, x - s * 0.2f, y - s * 0.1f, s * 0.55f, s * 0.3f, Dark(body, 0.2f));
    }

    /// <summary>
    /// Callers pass hues outside 0 to 360, such as hue + 180 or, in School, a little below 0, so
    /// they count on Hsv to wrap them round.
    /// </summary>
    private static SKColor Hue(float h, float s, float v) => Hsv(h, s, v);

    /// <summary>
    /// Centred where the spars cross; the tail hangs to 3.1 times s below that, which is 124 at s =
    /// 40. Everything is drawn upright and turned together by up to 25 degrees.
    /// </summary>
    public static void Kite(SKCanvas c, Rng r, float x, float y, float s, float hue)
    {
        var a = Hue(hue, 0.7f, 0.95f);
        var b = Hue(hue + 150, 0.6f, 0.9f);
        c.Save();
        c.RotateDegrees(r.R(-25, 25), x, y);
        // The tail first, so the kite's body covers where it is tied on.
        using (var tail = new SKPath())
        {
            tail.MoveTo(x, y + s * 1.3f);
            tail.CubicTo(x - s * 0.6f, y + s * 2f, x + s * 0.6f, y + s * 2.4f, x - s * 0.2f, y + s * 3.1f);
            PathStroke(c, tail, 2, Pal.Ink);
            foreach (var t in new[] { 0.35f, 0.65f, 0.95f })
            {
                // The bows follow a sine that stays near the tail's curve but is not computed from
                // it, so a change to the curve needs a matching change here. At t = 0.35 the bow
                // is about 0.26 s to the right and 1.93 s down.
                var bx = x + MathF.Sin(t * 6) * s * 0.3f;
                var by = y + s * (1.3f + t * 1.8f);
                Poly(c, t > 0.5f ? a : b, bx - 7, by - 4, bx, by, bx - 7, by + 4);
                Poly(c, t > 0.5f ? b : a, bx + 7, by - 4, bx, by, bx + 7, by + 4);
            }
        }
        // Four triangles meet at the centre with the two colours set crosswise, the lower pair
        // darkened. The outline and spars come after them and cover the seams.
        Poly(c, a, x, y - s, x + s * 0.75f, y - s * 0.1f, x, y);
        Poly(c, b, x, y - s, x - s * 0.75f, y - s * 0.1f, x, y);
        Poly(c, Dark(b, 0.2f), x, y, x + s * 0.75f, y - s * 0.1f, x, y + s * 1.3f);
        Poly(c, Dark(a, 0.2f), x, y, x - s * 0.75f, y - s * 0.1f, x, y + s * 1.3f);
        using (var rim = new SKPath())
        {
            rim.MoveTo(x, y - s); rim.LineTo(x + s * 0.75f, y - s * 0.1f); rim.LineTo(x, y + s * 1.3f); rim.LineTo(x - s * 0.75f, y - s * 0.1f); rim.Close();
            PathStroke(c, rim, 2.5f, Pal.Ink);
        }
        Line(c, x, y - s, x, y + s * 1.3f, 2, Pal.Ink);
        Line(c, x - s * 0.75f, y - s * 0.1f, x + s * 0.75f, y - s * 0.1f, 2, Pal.Ink);
        c.Restore();
    }

    /// <summary>
    /// Draws 4 to 7 birds in one colour along a slanting line. A step can be nearly 20, so a long
    /// flock may leave the room it started in.
    /// </summary>
    public static void Flock(SKCanvas c, Rng r, SKRect room)
    {
        var n = r.I(4, 8);
        var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
        var (dx, dy) = (r.R(12, 20) * (r.F() < 0.5f ? -1 : 1), r.R(-8, 8));
        var col = Hue(r.R(200, 260), 0.25f, r.R(0.15f, 0.35f));
        for (var i = 0; i < n; i++)
        {
            var s = r.R(8, 15);
            // The absolute value bends the line into a V with its point upwards: for n = 4 the
            // birds are lowered by 14, 7, 0 and 7 before the jitter. Halving by 2f keeps the bend
            // even for odd counts.
            var (bx, by) = (x + dx * i + r.R(-6, 6), y + dy * i + MathF.Abs(i - n / 2f) * 7 + r.R(-4, 4));
            Paint.Gull(c, bx, by, s, r.R(-20, 20), col);
        }
    }

    /// <summary>A towering cloud in three flat tones with crisp edges: lit crown, body, and a shaded flat base.</summary>
    public static void CloudTower(SKCanvas c, Rng r, float x, float y, float s)
    {
        var lit = SKColors.White;
        var body = C("E6ECF6");
        var shade = C("B4BED6");
        // The list must be built once here. Left lazy, the query would draw new random numbers in
        // each of the three loops below, and shade, body and light would no longer lie on the same
        // puffs.
        var puffs = Enumerable.Range(0, r.I(5, 8)).Select(_ => (X: x + r.R(-1f, 1f) * s, Y: y + r.R(-0.7f, 0.1f) * s, R: s * r.R(0.32f, 0.55f))).ToList();
        // All puffs get one tone before the next tone begins; finishing puff by puff would lay the
        // shade of one over the light of its neighbour.
        foreach (var p in puffs) Circle(c, p.X, p.Y + 4, p.R, shade);
        foreach (var p in puffs) Circle(c, p.X, p.Y, p.R * 0.96f, body);
        foreach (var p in puffs) Circle(c, p.X - p.R * 0.2f, p.Y - p.R * 0.25f, p.R * 0.6f, lit);
        Rect(c, x - s * 1.2f, y + s * 0.1f, s * 2.4f, s * 0.22f, shade, s * 0.1f);
        Line(c, x - s * 1.1f, y + s * 0.32f, x + s * 1.1f, y + s * 0.32f, 3, Dark(shade, 0.2f));
    }

    /// <summary>
    /// Ropes and basket are painted first, then the envelope over the ropes' upper ends. The y is
    /// near the middle of the envelope, with the basket hanging to 1.7 times s below.
    /// </summary>
    public static void HotAirBalloon(SKCanvas c, Rng r, float x, float y, float s, float hue)
    {
        var a = Hue(hue, 0.75f, 0.95f);
        var b = Hue(hue + 40, 0.5f, 1f);
        Line(c, x - s * 0.45f, y + s * 0.8f, x - s * 0.25f, y + s * 1.35f, 2, Pal.Ink);
        Line(c, x + s * 0.45f, y + s * 0.8f, x + s * 0.25f, y + s * 1.35f, 2, Pal.Ink);
        Rect(c, x - s * 0.28f, y + s * 1.3f, s * 0.56f, s * 0.4f, C("9A6238"), 3);
        Line(c, x - s * 0.28f, y + s * 1.45f, x + s * 0.28f, y + s * 1.45f, 2, C("5A3A22"));
        using var envelope = new SKPath();
        envelope.MoveTo(x, y + s * 0.95f);
        envelope.CubicTo(x - s * 1.4f, y + s * 0.2f, x - s * 1.0f, y - s * 1.1f, x, y - s * 1.1f);
        envelope.CubicTo(x + s * 1.0f, y - s * 1.1f, x + s * 1.4f, y + s * 0.2f, x, y + s * 0.95f);
        envelope.Close();
        Path(c, envelope, a);
        c.Save();
        // The stripes, band and shaded side are plain shapes larger than the balloon, so the clip
        // trims them to the envelope. Save and Restore limit the clip to these few lines.
        c.ClipPath(envelope, SKClipOperation.Intersect, true);
        for (var k = -2; k <= 2; k += 2) Oval(c, x + k * s * 0.3f, y, s * 0.15f, s * 1.2f, b);
        Rect(c, x - s * 1.2f, y + s * 0.35f, s * 2.4f, s * 0.18f, Dark(a, 0.3f));
        Oval(c, x + s * 0.5f, y, s * 0.35f, s * 1.1f, Dark(a, 0.15f));
        c.Restore();
        // Stroked after the Restore, since the clip would cut away the outer half of the outline.
        PathStroke(c, envelope, 2.5f, Dark(a, 0.5f));
    }

    public static void SkyLantern(SKCanvas c, Rng r, float x, float y, float s, float hue)
    {
        // The remainder squeezes any hue into the warm range from 20 to 50: hue 200 leaves 20 and
        // gives 40.
        var warm = Hue(20 + hue % 30, 0.75f, 1f);
        Poly(c, Dark(warm, 0.25f), x - s * 0.55f, y - s, x + s * 0.55f, y - s, x + s * 0.4f, y + s * 0.7f, x - s * 0.4f, y + s * 0.7f);
        // The lit panel is smaller and set to the left, so the darker shape beneath shows mostly
        // on the right as the shaded side.
        Poly(c, warm, x - s * 0.4f, y - s * 0.9f, x + s * 0.2f, y - s * 0.9f, x + s * 0.1f, y + s * 0.6f, x - s * 0.3f, y + s * 0.6f);
        Rect(c, x - s * 0.15f, y - s * 0.7f, s * 0.12f, s * 1.2f, C("FFF4C0"));
        Rect(c, x - s * 0.45f, y + s * 0.62f, s * 0.9f, s * 0.16f, C("5A2A1A"), 2);
        Circle(c, x, y + s * 0.95f, s * 0.16f, C("FFE070"));
        Circle(c, x, y + s * 0.95f, s * 0.08f, C("FFFFFF"));
    }

    public static void Constellation(SKCanvas c, Rng r, SKRect room)
    {
        var n = r.I(4, 7);
        // The points are kept because they are used twice: the lines go down first, and the stars
        // then cover their ends.
        var pts = new SKPoint[n];
        var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
        // Each star is a random step of up to 45 across and 35 down from the last, held to within
        // 20 of the room so that the figure cannot wander off.
        for (var i = 0; i < n; i++)
        {
            (x, y) = (Math.Clamp(x + r.R(-45, 45), room.Left - 20, room.Right + 20), Math.Clamp(y + r.R(-35, 35), room.Top - 20, room.Bottom + 20));
            pts[i] = new SKPoint(x, y);
        }
        var line = C("7A84C0");
        for (var i = 1; i < n; i++) Line(c, pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y, 2, line);
        foreach (var p in pts)
        {
            var s = r.R(5, 10);
            // Each star takes its own size and angle, and its path is released at the end of the
            // pass.
            using var star = Star(p.X, p.Y, s, s * 0.35f, 4, r.R(0, 45));
            Path(c, star, C("FFF6D0"));
            Circle(c, p.X, p.Y, s * 0.3f, SKColors.White);
        }
    }

    public static void Comet(SKCanvas c, Rng r, float x, float y, float len)
    {
        // The slant is 20 to 50 degrees to either side, with half a turn added in half the cases,
        // so a comet flies left or right but is never level or upright.
        var angle = r.R(20, 50) * (r.F() < 0.5f ? 1 : -1) + (r.F() < 0.5f ? 180 : 0);
        var a = angle * MathF.PI / 180;
        // The vector u points the way the comet flies and n is at right angles to it. The tail
        // lies along minus u: at 30 degrees and length 100 the longest streak ends near (x - 87, y
        // - 50).
        var (ux, uy) = (MathF.Cos(a), MathF.Sin(a));
        var (nx, ny) = (-uy, ux);
        // The tail in three solid streaks that narrow away from the head.
        foreach (var (w, col, k) in new[] { (12f, C("6A7AD0"), 1f), (8f, C("A8C0F0"), 0.8f), (4f, C("F0F4FF"), 0.6f) })
            Poly(c, col, x + nx * w, y + ny * w, x - ux * len * k, y - uy * len * k, x - nx * w, y - ny * w);
        Circle(c, x, y, 9, C("F0F4FF"));
        Circle(c, x, y, 5, SKColors.White);
    }

    /// <summary>
    /// The y is the deck line; the hull reaches 0.35 s below it and the mast 1.4 s above.
    /// </summary>
    public static void Sailboat(SKCanvas c, Rng r, float x, float y, float s, float hue)
    {
        var hull = Hue(hue, 0.6f, r.R(0.45f, 0.8f));
        var sail = r.F() < 0.5f ? C("FFF8EC") : Hue(hue + 180, 0.45f, 1f);
        // Its reflection first, broken into solid strokes, then the boat over it.
        for (var k = 0; k < 4; k++) Line(c, x - s * (0.8f - k * 0.15f), y + s * (0.5f + k * 0.22f), x + s * (0.8f - k * 0.15f), y + s * (0.5f + k * 0.22f), 3, Dark(hull, 0.3f));
        Poly(c, hull, x - s, y, x + s, y, x + s * 0.7f, y + s * 0.35f, x - s * 0.7f, y + s * 0.35f);
        Line(c, x - s, y + 2, x + s, y + 2, 3, Lit(hull, 0.4f));
        // The floor of 2 keeps the mast visible on distant boats: 0.06 of s passes 2 only when s
        // is above about 33.
        Line(c, x, y, x, y - s * 1.4f, Math.Max(2, s * 0.06f), Pal.Ink);
        // The larger sail on the right and the smaller, darker one on the left each stop 0.06 s
        // short of the mast line, so the mast stays in view.
        Poly(c, sail, x + s * 0.06f, y - s * 1.35f, x + s * 0.85f, y - s * 0.12f, x + s * 0.06f, y - s * 0.12f);
        Poly(c, Dark(sail, 0.12f), x - s * 0.06f, y - s * 1.05f, x - s * 0.62f, y - s * 0.12f, x - s * 0.06f, y - s * 0.12f);
        Poly(c, Hue(hue + 90, 0.8f, 0.9f), x, y - s * 1.4f, x + s * 0.3f, y - s * 1.3f, x, y - s * 1.2f);
    }

    public static void Buoy(SKCanvas c, Rng r, float x, float y, float s)
    {
        for (var k = 1; k <= 2; k++) Oval(c, x, y + s * 0.9f, s * (1.2f + k * 0.7f), s * (0.3f + k * 0.18f), C("E8F4FF"));
        // The darker water goes over the pale ripples and the cone over both, standing at the
        // middle of the ovals so that it seems to float.
        Oval(c, x, y + s * 0.9f, s * 1.4f, s * 0.35f, Dark(C("3A6A9A"), 0.1f));
        Poly(c, C("E8402E"), x - s * 0.6f, y + s * 0.9f, x + s * 0.6f, y + s * 0.9f, x + s * 0.3f, y - s, x - s * 0.3f, y - s);
        Rect(c, x - s * 0.48f, y - s * 0.1f, s * 0.96f, s * 0.35f, SKColors.White);
        Rect(c, x - s * 0.08f, y - s * 1.6f, s * 0.16f, s * 0.6f, Pal.Ink);
        Circle(c, x, y - s * 1.65f, s * 0.22f, C("FFD040"));
    }

    /// <summary>
    /// The ducklings trail behind the mother, on the side away from dir. The loop counts from 1 up
    /// to and including its limit, which gives 2 or 3 of them, spaced 1.4 s apart at 0.55 of her
    /// size.
    /// </summary>
    public static void Ducks(SKCanvas c, Rng r, float x, float y, float s)
    {
        var dir = r.F() < 0.5f ? 1 : -1;
        Duck(c, x, y, s, dir, C("8A6A4A"), true);
        for (var k = 1; k <= r.I(2, 4); k++) Duck(c, x - dir * k * s * 1.4f, y + k * 2, s * 0.55f, dir, C("E8C050"), false);
    }

    /// <summary>
    /// The dir must be 1 or -1: it multiplies the sideways offsets and so mirrors the duck. The
    /// mother flag changes nothing but the head colour.
    /// </summary>
    private static void Duck(SKCanvas c, float x, float y, float s, int dir, SKColor body, bool mother)
    {
        Oval(c, x, y + s * 0.5f, s * 1.3f, s * 0.25f, C("D8E8F4"));
        Oval(c, x, y, s, s * 0.5f, body);
        Poly(c, Dark(body, 0.2f), x - dir * s, y - s * 0.1f, x - dir * s * 1.3f, y - s * 0.5f, x - dir * s * 0.7f, y - s * 0.2f);
        Circle(c, x + dir * s * 0.75f, y - s * 0.55f, s * 0.38f, mother ? C("2E6A4A") : body);
        Poly(c, C("F08A20"), x + dir * s * 1.05f, y - s * 0.6f, x + dir * s * 1.45f, y - s * 0.5f, x + dir * s * 1.05f, y - s * 0.42f);
        // The floor of 1.5 keeps the eye visible on ducklings, where 0.08 of s would be under a
        // pixel.
        Circle(c, x + dir * s * 0.85f, y - s * 0.65f, Math.Max(1.5f, s * 0.08f), Pal.Ink);
        Oval(c, x - dir * s * 0.1f, y - s * 0.05f, s * 0.5f, s * 0.22f, Dark(body, 0.25f));
    }

    /// <summary>
    /// The splash stays level on the water while the fish alone is tilted above it.
    /// </summary>
    public static void LeapingFish(SKCanvas c, Rng r, float x, float y, float s)
    {
        var dir = r.F() < 0.5f ? 1 : -1;
        var body = Hue(r.R(0, 40), 0.7f, 0.95f);
        for (var k = 0; k < 6; k++) Circle(c, x + r.R(-s, s), y + s * 0.5f - r.R(0, s * 0.5f), r.R(2, 4), C("E8F6FF"));
        Oval(c, x, y + s * 0.6f, s * 0.9f, s * 0.18f, C("E8F6FF"));
        c.Save();
        // The tilt and the flip flag passed to Fish both depend on dir, so the two must change
        // together for a left and a right leap to mirror each other.
        c.RotateDegrees(-35 * dir, x, y);
        Motif.Fish(c, x, y - s * 0.4f, s, body, Dark(body, 0.25f), dir < 0);
        c.Restore();
    }

    /// <summary>
    /// The direction and base hue are drawn once for the school, so its 3 to 5 fish face one way
    /// and differ by at most 15 in hue; place and length vary for each.
    /// </summary>
    public static void School(SKCanvas c, Rng r, SKRect room)
    {
        var n = r.I(3, 6);
        var flip = r.F() < 0.5f;
        var hue = r.R(0, 360);
        var (x, y) = (r.R(room.Left, room.Right), r.R(room.Top, room.Bottom));
        for (var i = 0; i < n; i++)
        {
            var body = Hue(hue + r.R(-15, 15), 0.7f, 0.95f);
            var (fx, fy) = (x + r.R(-50, 50), y + r.R(-35, 35));
            var len = r.R(22, 36);
            Motif.Fish(c, fx, fy, len, body, Dark(body, 0.3f), flip);
            // The stripe is placed as a fraction of each fish's length and painted over it.
            Line(c, fx - len * 0.08f, fy - len * 0.2f, fx - len * 0.08f, fy + len * 0.2f, len * 0.07f, SKColors.White);
        }
    }

    /// <summary>
    /// Sends up a string of 5 to 8 bubbles, 16 apart, with the sine swaying it by up to 10 to each
    /// side of x.
    /// </summary>
    public static void Bubbles(SKCanvas c, Rng r, float x, float y)
    {
        for (var i = 0; i < r.I(5, 9); i++)
        {
            var s = r.R(3, 9);
            var (bx, by) = (x + MathF.Sin(i * 1.3f) * 10, y - i * 16);
            Ring(c, bx, by, s, 2, C("E8FAFF"));
            // The highlight is a quarter of the bubble but at least 1, a floor that matters for
            // bubbles with a radius below 4.
            Circle(c, bx - s * 0.35f, by - s * 0.35f, Math.Max(1, s * 0.25f), SKColors.White);
        }
    }

    public static void Turtle(SKCanvas c, Rng r, float x, float y, float s)
    {
        var skin = C("7AA85A");
        var shell = C("8A6A3A");
        c.Save();
        // The tilt stops at 30 degrees either way, so the turtle swims to the right and is never
        // upside down.
        c.RotateDegrees(r.R(-30, 30), x, y);
        // Legs and head are painted before the shell, which covers where they join it.
        foreach (var (fx, fy) in new[] { (-0.7f, -0.6f), (0.7f, -0.6f), (-0.6f, 0.6f), (0.6f, 0.6f) }) Oval(c, x + fx * s, y + fy * s, s * 0.35f, s * 0.2f, skin);
        Circle(c, x + s * 1.05f, y, s * 0.3f, skin);
        Circle(c, x + s * 1.15f, y - s * 0.08f, s * 0.06f, Pal.Ink);
        Oval(c, x, y, s * 0.9f, s * 0.7f, shell);
        for (var k = -1; k <= 1; k++) Circle(c, x + k * s * 0.4f, y, s * 0.2f, Dark(shell, 0.25f));
        Ring(c, x, y, s * 0.6f, 2, Lit(shell, 0.3f));
        c.Restore();
    }

    public static void Asteroid(SKCanvas c, Rng r, float x, float y, float s)
    {
        using var rock = new SKPath();
        var n = 9;
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            // Nine corners stand 40 degrees apart, each with its own radius from 0.75 to 1.1 of s,
            // which makes the outline uneven while it still goes once around the centre.
            var rad = s * r.R(0.75f, 1.1f);
            var p = new SKPoint(x + MathF.Cos(a) * rad, y + MathF.Sin(a) * rad * 0.85f);
            if (i == 0) rock.MoveTo(p); else rock.LineTo(p);
        }
        rock.Close();
        var col = C("8A7A70");
        Path(c, rock, col);
        c.Save();
        c.ClipPath(rock, SKClipOperation.Intersect, true);
        // The shade is a disc as large as the rock moved down and to the right, so the upper left
        // stays light. The clip keeps it from spilling past the outline.
        Circle(c, x + s * 0.4f, y + s * 0.4f, s, Dark(col, 0.3f));
        c.Restore();
        for (var k = 0; k < 3; k++)
        {
            var (cx, cy, cr) = (x + r.R(-0.5f, 0.4f) * s, y + r.R(-0.5f, 0.4f) * s, s * r.R(0.12f, 0.25f));
            Circle(c, cx, cy, cr, Dark(col, 0.4f));
            Circle(c, cx - cr * 0.2f, cy - cr * 0.2f, cr * 0.6f, Lit(col, 0.15f));
        }
        // The outline goes on last, over the craters and the edge of the shade.
        PathStroke(c, rock, 2, Dark(col, 0.55f));
    }

    /// <summary>
    /// The two panels mirror each other, but a rectangle starts at its left edge, so the left one
    /// begins at -1.9 s and the right one at 0.8 s. Both are 1.1 s wide and thus end equally far
    /// out.
    /// </summary>
    public static void Satellite(SKCanvas c, Rng r, float x, float y, float s)
    {
        c.Save();
        c.RotateDegrees(r.R(-40, 40), x, y);
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, x + side * s * 0.4f, y, x + side * s * 0.8f, y, 2, C("C0C4D0"));
            Rect(c, side < 0 ? x - s * 1.9f : x + s * 0.8f, y - s * 0.35f, s * 1.1f, s * 0.7f, C("2A4A9A"));
            // The step of 0.275 s is a quarter of the panel's width, so three lines divide it into
            // four equal cells.
            for (var k = 1; k < 4; k++) Line(c, (side < 0 ? x - s * 1.9f : x + s * 0.8f) + k * s * 0.275f, y - s * 0.35f, (side < 0 ? x - s * 1.9f : x + s * 0.8f) + k * s * 0.275f, y + s * 0.35f, 1.5f, C("7A9AE0"));
        }
        Rect(c, x - s * 0.4f, y - s * 0.45f, s * 0.8f, s * 0.9f, C("E8C060"), 3);
        Rect(c, x - s * 0.4f, y - s * 0.45f, s * 0.3f, s * 0.9f, C("FFE8A0"), 3);
        Line(c, x, y - s * 0.45f, x, y - s * 0.9f, 2, C("D0D4E0"));
        Circle(c, x, y - s * 0.95f, s * 0.12f, C("FF5A4A"));
        c.Restore();
    }
}
