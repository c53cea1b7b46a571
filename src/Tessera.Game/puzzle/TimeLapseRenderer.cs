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

    private static readonly Color BackdropColour = new(1f, 0.945f, 0.863f, 1f);
    private static readonly Color TrayColour = new(0.37f, 0.23f, 0.13f, 1f);

    /// <summary>
    /// The animated PNG of the solve, with the size it was drawn at; <paramref name="boardSide"/> is the board's
    /// side in reference pixels, when its picture is a smaller copy of the one the scene shows.
    /// </summary>
    public static (byte[] Png, int Width, int Height) Animation(SolveRecord record, IReadOnlyList<Mesh> meshes, Picture stage, Picture? board, float? boardSide = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        var schedule = record.Schedule();
        var delays = Delays(schedule);
        for (var k = FirstScale; ; k *= 0.75f)
        {
            var (w, h) = SizeAt(k);
            var painter = new Painter(record.Start, meshes, stage, board, k, boardSide);
            // Two pictures in turn, the one being written and the one before it: a long solve's moments are
            // never all held at once (at a third of the reference size each is 0.7 MB).
            byte[][] buffers = [new byte[w * h * 4], new byte[w * h * 4]];
            var png = ApngWriter.Encode(w, h, schedule.Count, i => painter.FrameInto(buffers[i % 2], schedule[i].Places), delays);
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
    public static byte[] Frame(PiecePlace[] start, PiecePlace[] places, IReadOnlyList<Mesh> meshes, Picture stage, Picture? board, float k) =>
        new Painter(start, meshes, stage, board, k, null).Frame(places);

    /// <summary>
    /// Draws the moments of one solve at one size. The board, the tray and every piece (at both of its sizes)
    /// go through the rasterizer once; a moment is then the backdrop with the pieces laid over it where they lie.
    /// </summary>
    private sealed class Painter
    {
        private readonly int _w;
        private readonly int _h;
        private readonly float _k;
        private readonly PiecePlace[] _start;
        private readonly int _trayCount;
        private readonly byte[] _backdrop;
        private readonly PieceSprite[] _onPlay;
        private readonly PieceSprite[] _inTray;

        public Painter(PiecePlace[] start, IReadOnlyList<Mesh> meshes, Picture stage, Picture? board, float k, float? boardSide)
        {
            ArgumentNullException.ThrowIfNull(meshes);
            _start = start;
            _trayCount = TimeLapseLayout.TrayCount(start);
            (_w, _h) = SizeAt(k);
            _k = k;
            _backdrop = Backdrop(board, boardSide ?? board?.Width ?? 0);
            _onPlay = new PieceSprite[meshes.Count];
            _inTray = new PieceSprite[meshes.Count];
            for (var id = 1; id < meshes.Count; id++)
            {
                _onPlay[id] = PieceSprite.Of(meshes[id], stage, k);
                _inTray[id] = PieceSprite.Of(meshes[id], stage, k * TimeLapseLayout.TrayScale);
            }
        }

        private byte[] Backdrop(Picture? board, float boardSide)
        {
            var drawing = new DrawList(_w, _h) { ClearColor = BackdropColour };
            if (board is not null)
            {
                var side = boardSide * _k;
                var c = TimeLapseLayout.BoardCentre;
                drawing.Add(new DrawCommand(board, Color.White, new ScreenRect(c.X * _k - side / 2f, _h - c.Y * _k - side / 2f, side, side), null, default, default, null));
            }
            drawing.Add(new DrawCommand(null, TrayColour, new ScreenRect(0f, 0f, _w, TimeLapseLayout.TrayHeight * _k), null, default, default, null));
            return SoftwareRasterizer.Render(drawing);
        }

        public byte[] Frame(PiecePlace[] places) => FrameInto(new byte[_backdrop.Length], places);

        public byte[] FrameInto(byte[] frame, PiecePlace[] places)
        {
            ArgumentNullException.ThrowIfNull(places);
            _backdrop.CopyTo(frame, 0);
            // The tray's pieces first, then those on the play area, which may lie over the tray's edge.
            foreach (var inTray in new[] { true, false })
            {
                for (var id = 1; id < places.Length; id++)
                {
                    if (places[id].InTray != inTray) continue;
                    var (centre, _) = TimeLapseLayout.Where(places[id], _start[id], _trayCount);
                    (inTray ? _inTray : _onPlay)[id].Lay(frame, _w, _h, centre.X * _k, centre.Y * _k);
                }
            }
            return frame;
        }
    }
}
