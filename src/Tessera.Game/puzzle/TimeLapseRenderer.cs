using System.Numerics;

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

    /// <summary>The animated PNG of the solve, with the size it was drawn at.</summary>
    public static (byte[] Png, int Width, int Height) Animation(SolveRecord record, IReadOnlyList<Mesh> meshes, Picture stage, Picture? board)
    {
        ArgumentNullException.ThrowIfNull(record);
        var schedule = record.Schedule();
        var delays = Delays(schedule);
        for (var k = FirstScale; ; k *= 0.75f)
        {
            var (w, h) = SizeAt(k);
            var painter = new Painter(record.Start, meshes, stage, board, k);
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
        new Painter(start, meshes, stage, board, k).Frame(places);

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
        private readonly byte[] _backdrop;
        private readonly Sprite[] _onPlay;
        private readonly Sprite[] _inTray;

        public Painter(PiecePlace[] start, IReadOnlyList<Mesh> meshes, Picture stage, Picture? board, float k)
        {
            ArgumentNullException.ThrowIfNull(meshes);
            _start = start;
            (_w, _h) = SizeAt(k);
            _k = k;
            _backdrop = Backdrop(board);
            _onPlay = new Sprite[meshes.Count];
            _inTray = new Sprite[meshes.Count];
            for (var id = 1; id < meshes.Count; id++)
            {
                _onPlay[id] = Sprite.Of(meshes[id], stage, k);
                _inTray[id] = Sprite.Of(meshes[id], stage, k * TimeLapseLayout.TrayScale);
            }
        }

        private byte[] Backdrop(Picture? board)
        {
            var drawing = new DrawList(_w, _h) { ClearColor = BackdropColour };
            if (board is not null)
            {
                var side = board.Width * _k;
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
                    var (centre, _) = TimeLapseLayout.Where(places[id], _start[id]);
                    (inTray ? _inTray : _onPlay)[id].Lay(frame, _w, _h, centre.X * _k, centre.Y * _k);
                }
            }
            return frame;
        }
    }

    /// <summary>A piece drawn once by the rasterizer, with its coverage, to be laid over frames anywhere.</summary>
    private sealed class Sprite
    {
        private readonly int _w;
        private readonly int _h;
        private readonly float _cx;
        private readonly float _cy;
        private readonly byte[] _rgba;

        private Sprite(int w, int h, float cx, float cy, byte[] rgba) => (_w, _h, _cx, _cy, _rgba) = (w, h, cx, cy, rgba);

        // Drawn over black and over white: the difference is what the piece lets through, so its colour
        // and coverage come out exactly as the rasterizer blends them.
        public static Sprite Of(Mesh mesh, Picture stage, float scale)
        {
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var v in mesh.Vertices)
            {
                x0 = MathF.Min(x0, v.X);
                y0 = MathF.Min(y0, v.Y);
                x1 = MathF.Max(x1, v.X);
                y1 = MathF.Max(y1, v.Y);
            }
            var w = (int)MathF.Ceiling((x1 - x0) * scale) + 2;
            var h = (int)MathF.Ceiling((y1 - y0) * scale) + 2;
            var origin = new Vector2(1f - x0 * scale, 1f - y0 * scale);
            var black = Draw(mesh, stage, scale, w, h, origin, Color.Black);
            var white = Draw(mesh, stage, scale, w, h, origin, Color.White);
            var rgba = new byte[w * h * 4];
            for (var i = 0; i < rgba.Length; i += 4)
            {
                var a = 255 - (white[i + 1] - black[i + 1]);
                rgba[i + 3] = (byte)Math.Clamp(a, 0, 255);
                if (a <= 0) continue;
                for (var c = 0; c < 3; c++) rgba[i + c] = (byte)Math.Clamp(black[i + c] * 255 / a, 0, 255);
            }
            return new Sprite(w, h, origin.X, h - origin.Y, rgba);
        }

        private static byte[] Draw(Mesh mesh, Picture stage, float scale, int w, int h, Vector2 origin, Color clear)
        {
            var drawing = new DrawList(w, h) { ClearColor = clear };
            drawing.Add(new DrawCommand(stage, Color.White, default, mesh, origin, new Vector2(scale, scale), null));
            return SoftwareRasterizer.Render(drawing);
        }

        /// <summary>Lays the piece over a frame with its centre at a point of the frame, top-left origin.</summary>
        public void Lay(byte[] frame, int fw, int fh, float x, float y)
        {
            var left = (int)MathF.Round(x - _cx);
            var top = (int)MathF.Round(y - _cy);
            for (var sy = 0; sy < _h; sy++)
            {
                var fy = top + sy;
                if (fy < 0 || fy >= fh) continue;
                for (var sx = 0; sx < _w; sx++)
                {
                    var fx = left + sx;
                    if (fx < 0 || fx >= fw) continue;
                    var s = (sy * _w + sx) * 4;
                    var a = _rgba[s + 3];
                    if (a == 0) continue;
                    var d = (fy * fw + fx) * 4;
                    for (var c = 0; c < 3; c++) frame[d + c] = (byte)((_rgba[s + c] * a + frame[d + c] * (255 - a) + 127) / 255);
                }
            }
        }
    }
}
