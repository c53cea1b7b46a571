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

    private static DrawList Frame(Picture digit, Vector2 pieceAt, int width = 540, bool withExtra = false)
    {
        var list = new DrawList(width, 960);
        list.Add(Quad(Backdrop, new ScreenRect(0, 0, width, 960)));
        list.Add(Quad(digit, new ScreenRect(300, 900, 16, 24)));
        list.Add(new DrawCommand(Backdrop, Color.White, default, Piece, pieceAt, new Vector2(40, 40), null));
        if (withExtra) list.Add(Quad(digit, new ScreenRect(0, 0, 16, 24)));
        return list;
    }

    private static ScreenRect? DamageFrom(DrawList before, DrawList after)
    {
        var damage = new FrameDamage();
        damage.Presented(before);
        return damage.Between(after);
    }

    [Fact]
    public void An_unchanged_frame_has_nothing_to_paint()
    {
        var box = DamageFrom(Frame(DigitThree, new(50, 60)), Frame(DigitThree, new(50, 60)));
        Assert.Equal(new ScreenRect(0, 0, 0, 0), box);
    }

    [Fact]
    public void A_turned_digit_is_painted_alone_with_its_margin()
    {
        var box = DamageFrom(Frame(DigitThree, new(50, 60)), Frame(DigitFour, new(50, 60)));
        var m = FrameDamage.Margin;
        Assert.Equal(new ScreenRect(300 - m, 900 - m, 16 + 2 * m, 24 + 2 * m), box);
    }

    [Fact]
    public void A_moved_piece_paints_where_it_was_and_where_it_is()
    {
        var box = DamageFrom(Frame(DigitThree, new(50, 60)), Frame(DigitThree, new(150, 60)));
        Assert.NotNull(box);
        var b = box.Value;
        Assert.True(b.X <= 50 && b.Right >= 190 && b.Y <= 60 && b.Top >= 100, $"{b} misses the piece's old or new place");
        Assert.True(b.Width < 160 && b.Height < 50, $"{b} is larger than the two places");
    }

    public static TheoryData<string, Func<DrawList>> WholeFrames() => new()
    {
        { "a command more", () => Frame(DigitThree, new(50, 60), withExtra: true) },
        { "a resized window", () => Frame(DigitThree, new(50, 60), width: 541) },
        { "the backdrop slid by a pixel", () => Moved(Frame(DigitThree, new(50, 60))) },
    };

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

    [Fact]
    public void A_forgotten_screen_is_painted_whole()
    {
        var damage = new FrameDamage();
        damage.Presented(Frame(DigitThree, new(50, 60)));
        damage.Forget();
        Assert.Null(damage.Between(Frame(DigitThree, new(50, 60))));
    }
}
