using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Headless;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Draws the time-lapse of a solve on the CPU, the board, the tray rows and the jigsaw pieces themselves,
/// one picture a moment of the solve, and writes them as an animated PNG of at most
/// <see cref="MostBytes"/>: a solve too rich for that is drawn again smaller until it fits.
/// </summary>
public static class TimeLapseRenderer
{
    public const int MostBytes = 2 * 1024 * 1024;

    /// <summary>Pixels per reference pixel of the first try: a third, 360 x 490.</summary>
    public const float FirstScale = 1f / 3f;

    /// <summary>How long the finished picture stays before the animation starts again.</summary>
    public const int HoldMilliseconds = 1500;

    private static readonly Color Backdrop = new(1f, 0.945f, 0.863f, 1f);
    private static readonly Color TrayColour = new(0.37f, 0.23f, 0.13f, 1f);

    /// <summary>The animated PNG of the solve, with the size it was drawn at.</summary>
    public static (byte[] Png, int Width, int Height) Animation(SolveRecord record, IReadOnlyList<Mesh> meshes, Picture stage, Picture? board)
    {
        ArgumentNullException.ThrowIfNull(record);
        var schedule = record.Schedule();
        var delays = Delays(schedule);
        for (var k = FirstScale; ; k *= 0.75f)
        {
            var (w, h) = SizeAt(k);
            var frames = schedule.Select(f => Frame(f.Places, meshes, stage, board, k)).ToList();
            var png = ApngWriter.Encode(w, h, frames, delays);
            if (png.Length <= MostBytes || w < 60) return (png, w, h);
        }
    }

    public static (int Width, int Height) SizeAt(float k) =>
        ((int)MathF.Round(TimeLapseLayout.Width * k), (int)MathF.Round(TimeLapseLayout.Height * k));

    private static int[] Delays(IReadOnlyList<(float At, PiecePlace[] Places)> schedule)
    {
        var delays = new int[schedule.Count];
        for (var i = 0; i < schedule.Count - 1; i++) delays[i] = (int)MathF.Round((schedule[i + 1].At - schedule[i].At) * 1000f);
        delays[^1] = HoldMilliseconds;
        return delays;
    }

    /// <summary>One moment of the solve as RGBA pixels, top row first, at <paramref name="k"/> pixels per reference pixel.</summary>
    public static byte[] Frame(PiecePlace[] places, IReadOnlyList<Mesh> meshes, Picture stage, Picture? board, float k)
    {
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(meshes);
        var (w, h) = SizeAt(k);
        var drawing = new DrawList(w, h) { ClearColor = Backdrop };
        if (board is not null)
        {
            var side = board.Width * k;
            var c = TimeLapseLayout.BoardCentre;
            drawing.Add(new DrawCommand(board, Color.White, new ScreenRect(c.X * k - side / 2f, h - c.Y * k - side / 2f, side, side), null, default, default, null));
        }
        drawing.Add(new DrawCommand(null, TrayColour, new ScreenRect(0f, 0f, w, TimeLapseLayout.TrayHeight * k), null, default, default, null));
        // The tray's pieces first, then those on the play area, which may lie over the tray's edge.
        foreach (var inTray in new[] { true, false })
        {
            for (var id = 1; id < places.Length; id++)
            {
                if (places[id].InTray != inTray) continue;
                var (centre, scale) = TimeLapseLayout.Where(places[id]);
                drawing.Add(new DrawCommand(stage, Color.White, default, meshes[id],
                    new Vector2(centre.X * k, h - centre.Y * k), new Vector2(k * scale, k * scale), null));
            }
        }
        return SoftwareRasterizer.Render(drawing);
    }
}
