using System.Numerics;
using Tessera.Game.Jigsaw;
using Tessera.Game.Puzzle;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Draws a free-play solve on the CPU, the whole table with the picture's outline and every piece where it
/// lay, one picture a moment, and writes them as an animated PNG of at most <see cref="MostBytes"/>: a solve
/// too rich for that is drawn again smaller until it fits. A long solve's moves are shown a few at a time,
/// so that the animation has at most <see cref="MostFrames"/> moments and lasts as long as the replay on the
/// table.
/// </summary>
public static class TableAnimation
{
    public const int MostBytes = TimeLapseRenderer.MostBytes;

    /// <summary>The longer side of the first try, in pixels.</summary>
    public const int FirstSide = 540;

    public const int MostFrames = 200;

    /// <summary>How long the finished picture stays before the animation starts again.</summary>
    public const int HoldMilliseconds = TimeLapseRenderer.HoldMilliseconds;

    /// <summary>The pieces are drawn at their middle level of detail: the animation shows them a few dozen pixels wide.</summary>
    private const int Detail = 1;

    /// <summary>The animated PNG of the solve, with the size it was drawn at.</summary>
    public static (byte[] Png, int Width, int Height) Encode(TableSolve solve, GridCut cut, TableShapes shapes, TableBounds table, Picture picture)
    {
        ArgumentNullException.ThrowIfNull(solve);
        ArgumentNullException.ThrowIfNull(cut);
        var moments = Moments(solve.Steps.Count);
        var delays = Delays(moments.Count);
        for (var k = FirstSide / MathF.Max(table.Width, table.Height); ; k *= 0.75f)
        {
            var painter = new Painter(solve, cut, shapes, table, picture, k);
            // Two pictures in turn, the one being written and the one before it.
            byte[][] buffers = [painter.NewFrame(), painter.NewFrame()];
            var png = Tessera.Engine.Imaging.ApngWriter.Encode(painter.Width, painter.Height, moments.Count, i => painter.FrameInto(buffers[i % 2], moments[i]), delays);
            if (png.Length <= MostBytes || painter.Width < 60) return (png, painter.Width, painter.Height);
        }
    }

    /// <summary>How many of the solve's moves have been made at each moment: none, then the rest spread evenly, ending with all.</summary>
    public static List<int> Moments(int steps)
    {
        var frames = Math.Min(steps, MostFrames - 1);
        var moments = new List<int>(frames + 1) { 0 };
        for (var f = 1; f <= frames; f++) moments.Add((int)Math.Round((double)f * steps / frames));
        return moments;
    }

    private static int[] Delays(int count)
    {
        var delays = new int[count];
        var each = count > 1 ? (int)MathF.Round(TableTimeLapse.ReplaySeconds * 1000f / (count - 1)) : 0;
        for (var i = 0; i < count - 1; i++) delays[i] = each;
        delays[^1] = HoldMilliseconds;
        return delays;
    }

    /// <summary>
    /// Draws the moments of one solve at one size: the table and outline go through the rasterizer once, each
    /// piece once for each turn it is seen at; a moment is the backdrop with the pieces laid over it, locked
    /// pieces first, then the loose ones in the order they were last moved.
    /// </summary>
    private sealed class Painter
    {
        private readonly TableSolve solve;
        private readonly TableShapes shapes;
        private readonly TableBounds table;
        private readonly Picture picture;
        private readonly float k;
        private readonly byte[] backdrop;
        private readonly Dictionary<(int Piece, int Turn), PieceSprite> sprites = [];
        private readonly Vector2[] places;
        private readonly int[] turns;
        private readonly bool[] locked;
        private readonly LinkedList<int> order = new();
        private readonly LinkedListNode<int>[] nodes;
        private int made;

        public Painter(TableSolve solve, GridCut cut, TableShapes shapes, TableBounds table, Picture picture, float k)
        {
            this.solve = solve;
            this.shapes = shapes;
            this.table = table;
            this.picture = picture;
            this.k = k;
            Width = Math.Max(1, (int)MathF.Round(table.Width * k));
            Height = Math.Max(1, (int)MathF.Round(table.Height * k));
            backdrop = Backdrop(cut);
            places = (Vector2[])solve.StartPlaces.Clone();
            turns = (int[])solve.StartTurns.Clone();
            locked = new bool[places.Length];
            nodes = new LinkedListNode<int>[places.Length];
            for (var i = 0; i < places.Length; i++) nodes[i] = order.AddLast(i);
        }

        public int Width { get; }
        public int Height { get; }

        public byte[] NewFrame() => new byte[Width * Height * 4];

        private byte[] Backdrop(GridCut cut)
        {
            var drawing = new DrawList(Width, Height) { ClearColor = FreePlayScene.ClothColour };
            var rim = MathF.Max(2f, 0.04f * MathF.Min(cut.CellWidth, cut.CellHeight));
            drawing.Add(new DrawCommand(null, FreePlayScene.OutlineRimColour, Rect(-rim, -rim, cut.PictureWidth + rim, cut.PictureHeight + rim), null, default, default, null));
            drawing.Add(new DrawCommand(null, FreePlayScene.OutlineFillColour, Rect(0f, 0f, cut.PictureWidth, cut.PictureHeight), null, default, default, null));
            return SoftwareRasterizer.Render(drawing);
        }

        // A box given in table units (x right, y down) as the rasterizer's screen box (bottom-left origin).
        private ScreenRect Rect(float left, float top, float right, float bottom) =>
            new((left - table.Left) * k, Height - (bottom - table.Top) * k, (right - left) * k, (bottom - top) * k);

        /// <summary>The table after the first <paramref name="moves"/> moves; moments are asked for in order.</summary>
        public byte[] FrameInto(byte[] frame, int moves)
        {
            for (; made < moves; made++) Apply(solve.Steps[made]);
            backdrop.CopyTo(frame, 0);
            foreach (var lockedPass in new[] { true, false })
            {
                foreach (var i in order)
                {
                    if (locked[i] != lockedPass) continue;
                    Sprite(i).Lay(frame, Width, Height, (places[i].X - table.Left) * k, (places[i].Y - table.Top) * k);
                }
            }
            return frame;
        }

        private void Apply(TableSolve.Step step)
        {
            for (var j = 0; j < step.Pieces.Length; j++)
            {
                var i = step.Pieces[j];
                places[i] = step.Places[j];
                turns[i] = step.Turns[j];
                locked[i] = step.Locked;
                order.Remove(nodes[i]);
                order.AddLast(nodes[i]);
            }
        }

        private PieceSprite Sprite(int i)
        {
            if (sprites.TryGetValue((i, turns[i]), out var sprite)) return sprite;
            // Upright meshes only are asked of the shapes: this runs on a worker.
            var upright = shapes.Piece(i, 0, Detail);
            sprite = PieceSprite.Of(turns[i] == 0 ? upright : TableShapes.TurnedCopy(upright, turns[i]), picture, k);
            sprites[(i, turns[i])] = sprite;
            return sprite;
        }
    }
}
