/*
 * Checks which parts of the screen FrameDamage asks to have repainted when one DrawList follows
 * another. Presented records the frame on the screen and Between compares the next one with it:
 * null means paint everything, an empty list nothing, and otherwise the boxes cover what changed.
 * The first tests use a small frame of backdrop, digit and piece, the later ones a table of 400
 * pieces whose commands change places. A randomized test paints both frames in software with
 * Composite and looks for changed pixels outside the boxes.
 */
using System.Numerics;
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

public sealed class FrameDamageTests
{
    private static readonly Picture Backdrop = new("UI/Backdrop", 64, 64);
    private static readonly Picture DigitThree = new("UI/Digit3", 16, 24);
    private static readonly Picture DigitFour = new("UI/Digit4", 16, 24);
    private static readonly Mesh Piece = new([new(0, 0), new(1, 0), new(0, 1)], [new(0, 0), new(1, 0), new(0, 1)], [0, 1, 2]);

    private static DrawCommand Quad(Picture picture, ScreenRect rect) => new(picture, Color.White, rect, null, default, default, null);

    /// <summary>
    /// Each call builds a new list from the shared pictures and mesh, so two frames made alike are
    /// equal only by content. The piece's unit triangle is scaled by 40: at (50, 60) it covers x 50
    /// to 90 and y 60 to 100.
    /// </summary>
    private static DrawList Frame(Picture digit, Vector2 pieceAt, int width = 540, bool withExtra = false)
    {
        var list = new DrawList(width, 960);
        list.Add(Quad(Backdrop, new ScreenRect(0, 0, width, 960)));
        list.Add(Quad(digit, new ScreenRect(300, 900, 16, 24)));
        list.Add(new DrawCommand(Backdrop, Color.White, default, Piece, pieceAt, new Vector2(40, 40), null));
        if (withExtra) list.Add(Quad(digit, new ScreenRect(0, 0, 16, 24)));
        return list;
    }

    /// <summary>
    /// Keeps null apart from an empty list, since the two mean opposite things: the whole frame or
    /// nothing.
    /// </summary>
    private static IReadOnlyList<ScreenRect>? DamageFrom(DrawList before, DrawList after)
    {
        var damage = new FrameDamage();
        damage.Presented(before);
        return damage.Between(after)?.ToList();
    }

    [Fact]
    public void An_unchanged_frame_has_nothing_to_paint()
    {
        var boxes = DamageFrom(Frame(DigitThree, new(50, 60)), Frame(DigitThree, new(50, 60)));
        Assert.NotNull(boxes);
        Assert.Empty(boxes);
    }

    [Fact]
    public void A_turned_digit_is_painted_alone_with_its_margin()
    {
        var boxes = DamageFrom(Frame(DigitThree, new(50, 60)), Frame(DigitFour, new(50, 60)));
        var m = FrameDamage.Margin;
        // The margin is added on each side, so the corner moves out by m and each dimension grows
        // by 2m.
        Assert.Equal([new ScreenRect(300 - m, 900 - m, 16 + 2 * m, 24 + 2 * m)], boxes);
    }

    // The piece is 40 pixels wide; its two places are 60 pixels apart, far enough for a box each, or 10 pixels, near enough to share one.
    [Theory]
    [InlineData(150f, 2)]
    [InlineData(100f, 1)]
    public void A_moved_piece_paints_where_it_was_and_where_it_is(float movedTo, int boxCount)
    {
        var boxes = DamageFrom(Frame(DigitThree, new(50, 60)), Frame(DigitThree, new(movedTo, 60)));
        Assert.NotNull(boxes);
        Assert.Equal(boxCount, boxes.Count);
        // The top left and bottom right corners of both places; moved to 150, the new place runs
        // from (150, 60) to (190, 100).
        foreach (var corner in new Vector2[] { new(50, 60), new(90, 100), new(movedTo, 60), new(movedTo + 40, 100) })
            Assert.True(boxes.Any(b => b.Contains(corner)), $"{corner} of the piece's old or new place is in no box");
        // The limit is one strip over both places with 4 pixels to spare on each side: 98 x 48
        // when moved to 100, 148 x 48 when moved to 150. Two separate 48 x 48 boxes, 4608 pixels
        // together, stay under it as well.
        Assert.True(boxes.Sum(b => b.Width * b.Height) < (movedTo - 50 + 48) * 48 + 1, "the boxes are larger than the two places");
        // This point lies on the digit, which did not change.
        Assert.DoesNotContain(boxes, b => b.Contains(new Vector2(300, 910)));
    }

    [Fact]
    public void A_turned_digit_and_a_piece_moved_far_from_it_are_painted_apart()
    {
        // The piece moves by only two pixels, so its old and new places overlap and share a box;
        // the second box is the digit's.
        var boxes = DamageFrom(Frame(DigitThree, new(50, 60)), Frame(DigitFour, new(52, 60)));
        Assert.NotNull(boxes);
        Assert.Equal(2, boxes.Count);
        // Nothing between the two changed: the screen's middle keeps what it shows.
        Assert.DoesNotContain(boxes, b => b.Contains(new Vector2(200, 480)));
    }

    public static TheoryData<string, Func<DrawList>> WholeFrames() => new()
    {
        { "a resized window", () => Frame(DigitThree, new(50, 60), width: 541) },
        { "the backdrop slid by a pixel", () => Moved(Frame(DigitThree, new(50, 60))) },
    };

    /// <summary>
    /// Shifts only the backdrop quad. The piece is drawn with the same picture, so the test for a
    /// null mesh is what keeps it in place.
    /// </summary>
    private static DrawList Moved(DrawList frame)
    {
        var list = new DrawList(frame.ScreenWidth, frame.ScreenHeight);
        foreach (var c in frame.Commands) list.Add(c.Mesh is null && c.Picture == Backdrop ? c with { Rect = c.Rect with { X = 1 } } : c);
        return list;
    }

    [Theory]
    [MemberData(nameof(WholeFrames))]
    public void What_moves_the_whole_drawing_is_painted_whole(string change, Func<DrawList> changed)
    {
        Assert.True(DamageFrom(Frame(DigitThree, new(50, 60)), changed()) is null, change);
    }

    private static readonly Picture Photo = new("freeplay/photo", 2048, 1536);

    // A table of pieces, each a mesh of its own, laid out in rows, and a readout over them.
    private static List<DrawCommand> Table(int pieces)
    {
        var list = new List<DrawCommand>();
        for (var i = 0; i < pieces; i++)
        {
            var mesh = new Mesh([new(0, 0), new(1, 0), new(1, 1), new(0, 1)], [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], [0, 1, 2, 0, 2, 3]);
            // Forty pieces to a row, 36 pixels wide at steps of 40, so neighbours never overlap.
            // Piece 100 is in column 20 of row 2, at (820, 100).
            list.Add(new DrawCommand(Photo, Color.White, default, mesh, new Vector2(20 + i % 40 * 40, 20 + i / 40 * 40), new Vector2(36, 36), null));
        }
        list.Add(Quad(DigitThree, new ScreenRect(1800, 1000, 16, 24)));
        return list;
    }

    private static DrawList ListOf(IEnumerable<DrawCommand> commands)
    {
        var list = new DrawList(1920, 1080);
        foreach (var c in commands) list.Add(c);
        return list;
    }

    /// <summary>
    /// The smallest rectangle around the bounds of all the commands; Aggregate throws on an empty
    /// sequence, so at least one is needed. Top is the edge with the larger y. Pieces 100 to 139
    /// run from the middle of one row to the middle of the next, so their union spans the table's
    /// full width.
    /// </summary>
    private static ScreenRect BoundsOfAll(IEnumerable<DrawCommand> commands) =>
        commands.Select(c => FrameDamage.BoundsOf(c)).Aggregate((a, b) =>
        {
            var x = Math.Min(a.X, b.X);
            var y = Math.Min(a.Y, b.Y);
            return new ScreenRect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Top, b.Top) - y);
        });

    // Pieces 100 to 139 (a row of the table) taken in hand: drawn last, over the rest, where they lay.
    private static List<DrawCommand> Raised(List<DrawCommand> table) =>
        [.. table.Take(100), .. table.Skip(140).Take(table.Count - 141), .. table.Skip(100).Take(40), table[^1]];

    /// <summary>
    /// Each case holds a label, the edit that makes the new frame from the table, and the commands
    /// whose area must be repainted. The last edit returns the table as it is, because there the
    /// earlier frame is the raised one.
    /// </summary>
    public static TheoryData<string, Func<List<DrawCommand>, List<DrawCommand>>, Func<List<DrawCommand>, IEnumerable<DrawCommand>>> Rearranged() => new()
    {
        { "a row of pieces raised over the rest", Raised, t => t.Skip(100).Take(40) },
        { "a command more at the end", t => [.. t, Quad(DigitFour, new ScreenRect(10, 1000, 16, 24))], _ => [Quad(DigitFour, new ScreenRect(10, 1000, 16, 24))] },
        { "a command more at the start", t => [Quad(DigitFour, new ScreenRect(10, 1000, 16, 24)), .. t], _ => [Quad(DigitFour, new ScreenRect(10, 1000, 16, 24))] },
        { "a piece gone from the middle", t => [.. t.Take(50), .. t.Skip(51)], t => [t[50]] },
        { "the raised row let go again where it lies", t => t, t => t.Skip(100).Take(40) },
    };

    [Theory]
    [MemberData(nameof(Rearranged))]
    public void Commands_moved_in_the_list_paint_only_what_they_cover(string change, Func<List<DrawCommand>, List<DrawCommand>> after, Func<List<DrawCommand>, IEnumerable<DrawCommand>> painted)
    {
        var table = Table(400);
        // The label decides which frame comes first, so the words "let go" must stay in the last
        // case and out of the others.
        var before = change.Contains("let go", StringComparison.Ordinal) ? Raised(table) : table;
        var boxes = DamageFrom(ListOf(before), ListOf(after(table)));
        Assert.True(boxes is not null, $"{change}: the whole frame was painted");
        // One box, exactly the union. A comparison index by index would not give this: a command
        // added at the start shifts all 401 others by one place.
        Assert.Equal([BoundsOfAll(painted(table))], boxes);
    }

    // Quads of a few pictures on a small screen, where a pixel shows the last quad over it.
    private static int[] Composite(DrawList list)
    {
        // Later commands overwrite earlier ones, as on the screen, and 0 stays where nothing is
        // painted. Nothing is clipped, so the quads must lie within the screen.
        var pixels = new int[list.ScreenWidth * list.ScreenHeight];
        for (var n = 0; n < list.Commands.Count; n++)
        {
            var r = list.Commands[n].Rect;
            for (var y = (int)r.Y; y < (int)r.Top; y++)
            {
                // Picture and red value together give each look its own number: DigitThree is 2
                // with red 0 and 10 with red 1.
                for (var x = (int)r.X; x < (int)r.Right; x++) pixels[y * list.ScreenWidth + x] = Array.IndexOf(Pictures, list.Commands[n].Picture) + 1 + 8 * (int)list.Commands[n].Color.r;
            }
        }
        return pixels;
    }

    private static readonly Picture[] Pictures = [Backdrop, DigitThree, DigitFour, Photo];

    /// <summary>
    /// Makes one random change in a copy, so the list passed in can still serve as the earlier
    /// frame. It needs at least one command, which the caller's loop condition ensures.
    /// </summary>
    private static List<DrawCommand> Edited(List<DrawCommand> quads, Random random)
    {
        var edited = new List<DrawCommand>(quads);
        var at = random.Next(edited.Count);
        switch (random.Next(5))
        {
            case 0:
                // Moves a run of 1 to 11 commands, cut short at the end of the list: from index 8
                // of 10, at most two.
                var block = edited.GetRange(at, Math.Min(random.Next(1, 12), edited.Count - at));
                edited.RemoveRange(at, block.Count);
                // The + 1 lets the block land after the last command, and keeps the range valid
                // when the block was the whole list.
                edited.InsertRange(random.Next(edited.Count + 1), block);
                break;
            case 1:
                edited.RemoveAt(at);
                break;
            case 2:
                edited.Insert(at, RandomQuad(random));
                break;
            case 3:
                edited[at] = edited[at] with { Rect = edited[at].Rect with { X = random.Next(0, 180) } };
                break;
            default:
                // May pick the same index again; the swap then changes nothing, which is a valid
                // trial too.
                var other = random.Next(edited.Count);
                (edited[at], edited[other]) = (edited[other], edited[at]);
                break;
        }
        return edited;
    }

    /// <summary>
    /// Upper limits are exclusive, so a quad ends at 198 x 148 at most, inside the 200 x 150 screen
    /// that Composite indexes without checks.
    /// </summary>
    private static DrawCommand RandomQuad(Random random) =>
        new(Pictures[random.Next(Pictures.Length)], random.Next(4) == 0 ? new Color(1f, 1f, 1f, 1f) : Color.White with { r = 0f },
            new ScreenRect(random.Next(0, 180), random.Next(0, 130), random.Next(2, 20), random.Next(2, 20)), null, default, default, null);

    [Fact]
    public void Outside_the_box_a_rearranged_frame_shows_what_the_last_one_did()
    {
        // A fixed seed repeats the same trials, so the trial number in a failure message can be
        // found again.
        var random = new Random(7);
        for (var trial = 0; trial < 400; trial++)
        {
            // Few pictures and colours, so that the same quad is often drawn twice.
            var quads = Enumerable.Range(0, random.Next(2, 60)).Select(_ => RandomQuad(random)).ToList();
            if (random.Next(3) == 0) quads.AddRange(quads.Take(5));
            var edited = quads;
            // One to three edits, stopping early when a single command is left.
            for (var edits = random.Next(1, 4); edits > 0 && edited.Count > 1; edits--) edited = Edited(edited, random);
            var before = new DrawList(200, 150);
            var after = new DrawList(200, 150);
            foreach (var q in quads) before.Add(q);
            foreach (var q in edited) after.Add(q);
            var boxes = DamageFrom(before, after);
            // Null repaints everything, so no changed pixel can be missed.
            if (boxes is null) continue;
            Assert.True(boxes.Count <= RepaintBoxes.MostBoxes, $"trial {trial}: {boxes.Count} boxes");
            var (old, now) = (Composite(before), Composite(after));
            for (var i = 0; i < old.Length; i++)
            {
                // Turns the index back into a pixel's centre: 201 becomes (1.5, 1.5).
                var (x, y) = (i % 200 + 0.5f, i / 200 + 0.5f);
                // Checked in one direction only: a box may cover unchanged pixels, but a changed
                // pixel must lie in some box.
                if (old[i] != now[i]) Assert.True(boxes.Any(b => b.Contains(new Vector2(x, y))), $"trial {trial}: pixel {x},{y} changed outside {string.Join(", ", boxes)}");
            }
        }
    }

    [Fact]
    public void A_forgotten_screen_is_painted_whole()
    {
        var damage = new FrameDamage();
        damage.Presented(Frame(DigitThree, new(50, 60)));
        // Without this call the equal frame below would give an empty list, not null.
        damage.Forget();
        Assert.Null(damage.Between(Frame(DigitThree, new(50, 60))));
    }
}
