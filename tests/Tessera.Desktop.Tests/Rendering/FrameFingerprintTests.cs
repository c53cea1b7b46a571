/*
 * Checks that FrameFingerprint.Of gives equal values for frames built alike and different ones
 * after a small change. Frame starts from three commands, lets an optional action edit them, then
 * copies them into a DrawList of the given size. The edits in Changes go by index: 1 is the button
 * and 2 the clipped mesh, so the order of the base commands must stay as it is.
 */
using System.Numerics;
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

public sealed class FrameFingerprintTests
{
    private static readonly Picture Backdrop = new("UI/Backdrop", 64, 64);
    private static readonly Picture Button = new("UI/Button", 32, 16);
    private static readonly Mesh Piece = new([new(0, 0), new(1, 0), new(0, 1)], [new(0, 0), new(1, 0), new(0, 1)], [0, 1, 2]);
    /// <summary>
    /// Holds the same points as Piece in a separate object, so the "another piece's outline" case
    /// needs meshes told apart by object, not by content.
    /// </summary>
    private static readonly Mesh OtherPiece = new([new(0, 0), new(1, 0), new(0, 1)], [new(0, 0), new(1, 0), new(0, 1)], [0, 1, 2]);

    private static DrawCommand Quad(Picture? picture, Color color, ScreenRect rect, ScreenRect? clip = null) =>
        new(picture, color, rect, null, default, default, clip);

    private static DrawCommand Meshed(Mesh mesh, Vector2 origin, Vector2 scale) =>
        new(Backdrop, Color.White, default, mesh, origin, scale, new ScreenRect(0, 0, 540, 200));

    private static DrawList Frame(Action<List<DrawCommand>>? change = null, int width = 540, int height = 960)
    {
        var commands = new List<DrawCommand>
        {
            Quad(Backdrop, Color.White, new ScreenRect(0, 0, 540, 960)),
            Quad(Button, new Color(1f, 1f, 1f, 0.5f), new ScreenRect(100, 200, 300, 80)),
            Meshed(Piece, new Vector2(50, 60), new Vector2(40, 40)),
        };
        // Runs before the commands are copied, so an edit can replace, swap or remove them. Width
        // and height go only to the DrawList: at 541 the backdrop is still 540 wide, and the
        // screen size alone differs.
        change?.Invoke(commands);
        var list = new DrawList(width, height);
        foreach (var c in commands) list.Add(c);
        return list;
    }

    [Fact]
    public void The_same_drawing_has_the_same_fingerprint() => Assert.Equal(FrameFingerprint.Of(Frame()), FrameFingerprint.Of(Frame()));

    /// <summary>
    /// Some changes are finer than a byte or a pixel: alpha 0.5 and 0.502 are 127.5 and about
    /// 128.01 on a scale of 255, so a fingerprint of rounded values could miss them.
    /// </summary>
    public static TheoryData<string, Func<DrawList>> Changes() => new()
    {
        { "a fade's alpha moves a hair", () => Frame(c => c[1] = c[1] with { Color = new Color(1f, 1f, 1f, 0.502f) }) },
        { "a button slides by a tenth of a pixel", () => Frame(c => c[1] = c[1] with { Rect = new ScreenRect(100.1f, 200, 300, 80) }) },
        { "another picture in the same place", () => Frame(c => c[1] = c[1] with { Picture = Backdrop }) },
        { "a piece dragged along", () => Frame(c => c[2] = c[2] with { Origin = new Vector2(51, 60) }) },
        { "a piece grown", () => Frame(c => c[2] = c[2] with { Scale = new Vector2(41, 40) }) },
        { "another piece's outline", () => Frame(c => c[2] = c[2] with { Mesh = OtherPiece }) },
        { "the tray scrolled under its clip", () => Frame(c => c[2] = c[2] with { Clip = new ScreenRect(0, 1, 540, 200) }) },
        { "the clip gone", () => Frame(c => c[2] = c[2] with { Clip = null }) },
        { "two commands swapped in order", () => Frame(c => (c[1], c[2]) = (c[2], c[1])) },
        { "one command fewer", () => Frame(c => c.RemoveAt(2)) },
        { "a resized window", () => Frame(width: 541) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_is_painted_changes_the_fingerprint(string change, Func<DrawList> changed)
    {
        Assert.False(FrameFingerprint.Of(Frame()) == FrameFingerprint.Of(changed()), change);
    }
}
