/*
 * Checks how MovingGroup finds the run of mesh commands that one shared offset carries from one
 * frame to the next. Each test hands a table to Seen as the earlier frame, then gives Find an
 * altered copy. Find answers with the run's first list index and its count, or (0, 0) when no run
 * qualifies.
 */
using System.Numerics;
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

public sealed class MovingGroupTests
{
    private static readonly Picture Photo = new("freeplay/photo", 2048, 1536);
    private static readonly Picture Digit = new("UI/Digit3", 16, 24);

    // A readout, then forty pieces in a row, each a mesh of its own.
    private static List<DrawCommand> Table()
    {
        // The readout has no mesh and takes index 0, so the pieces fill indexes 1 to 40 and the
        // whole row is first 1, count 40.
        var list = new List<DrawCommand> { new(Digit, Color.White, new ScreenRect(10, 10, 16, 24), null, default, default, null) };
        for (var i = 0; i < 40; i++)
        {
            var mesh = new Mesh([new(0, 0), new(1, 0), new(0, 1)], [new(0, 0), new(1, 0), new(0, 1)], [0, 1, 2]);
            list.Add(new DrawCommand(Photo, Color.White, default, mesh, new Vector2(40 * i, 100), new Vector2(30, 30), null));
        }
        return list;
    }

    /// <summary>
    /// Changes only the origin, so a moved command keeps its mesh, colour and scale; the offset
    /// function receives the list index.
    /// </summary>
    private static List<DrawCommand> Moved(List<DrawCommand> table, int first, int count, Func<int, Vector2> by) =>
        [.. table.Select((c, i) => i >= first && i < first + count ? c with { Origin = c.Origin + by(i) } : c)];

    /// <summary>
    /// In the tinted case indexes 11 to 30 move, but the new colour at 15 splits them into runs of
    /// 4 and 15, so the longer one, from 16, is expected.
    /// </summary>
    public static TheoryData<string, Func<List<DrawCommand>, List<DrawCommand>>, int, int> Frames() => new()
    {
        { "ten pieces carried together", t => Moved(t, 11, 10, _ => new Vector2(3.25f, -1.5f)), 11, 10 },
        { "the whole row carried", t => Moved(t, 1, 40, _ => new Vector2(0f, 7f)), 1, 40 },
        { "two groups, the longer found", t => Moved(Moved(t, 2, 9, _ => new Vector2(1f, 0f)), 20, 12, _ => new Vector2(0f, 1f)), 20, 12 },
        { "too few to be worth a picture", t => Moved(t, 5, MovingGroup.LeastCommands - 1, _ => new Vector2(5f, 5f)), 0, 0 },
        { "each piece moved its own way", t => Moved(t, 1, 40, i => new Vector2(i, 0f)), 0, 0 },
        { "nothing moved", t => t, 0, 0 },
        { "moved, one of them tinted", t => [.. Moved(t, 11, 20, _ => new Vector2(3f, 0f)).Select((c, i) => i == 15 ? c with { Color = Color.Clear } : c)], 16, 15 },
        { "moved and scaled, as a zoom does", t => [.. t.Select((c, i) => i > 0 ? c with { Origin = c.Origin * 1.1f, Scale = c.Scale * 1.1f } : c)], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_run_of_meshes_moved_by_one_offset_is_found(string change, Func<List<DrawCommand>, List<DrawCommand>> next, int first, int count)
    {
        var moving = new MovingGroup();
        var table = Table();
        moving.Seen(table);
        Assert.True((first, count) == moving.Find(next(table)), change);
    }

    [Fact]
    public void A_forgotten_frame_finds_nothing()
    {
        var moving = new MovingGroup();
        var table = Table();
        moving.Seen(table);
        moving.Forget();
        Assert.Equal((0, 0), moving.Find(Moved(table, 11, 10, _ => new Vector2(3f, 0f))));
    }
}
