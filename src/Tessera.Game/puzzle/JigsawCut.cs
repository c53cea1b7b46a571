using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// How one stage's picture is cut into 6 x 6 jigsaw pieces. Every inner edge is drawn once from a random
/// source seeded by the stage number, so a stage always cuts the same way, and the two pieces that share
/// an edge trace the same curve from either side; the picture's own border stays straight.
/// Piece outlines are in the piece's local units: its 150 x 150 cell centred on the origin, y up.
/// </summary>
public sealed class JigsawCut
{
    public const int Columns = BoardGeometry.Columns;
    public const int Rows = BoardGeometry.Rows;
    public const float CellSize = BoardGeometry.Cell;
    public const float PictureSize = Columns * CellSize;

    /// <summary>How far each outline is grown outward, so that assembled pieces leave no hairline seams.</summary>
    public const float SeamOverlap = 0.8f;

    private const float Half = CellSize / 2f;

    // Edges between rows r and r + 1 in column c, and between columns c and c + 1 in row r.
    private readonly KnobEdge[,] horizontal = new KnobEdge[Rows - 1, Columns];
    private readonly KnobEdge[,] vertical = new KnobEdge[Rows, Columns - 1];
    private readonly Dictionary<int, List<Vector2>> outlines = [];

    public JigsawCut(int stageLevel)
    {
        var random = new CutRandom(0x7E55E7AUL + (ulong)stageLevel * 0x100000001B3UL);
        for (var r = 0; r < Rows - 1; r++)
        {
            for (var c = 0; c < Columns; c++) horizontal[r, c] = KnobEdge.Draw(random);
        }
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns - 1; c++) vertical[r, c] = KnobEdge.Draw(random);
        }
    }

    public KnobEdge HorizontalEdge(int row, int column) => horizontal[row, column];
    public KnobEdge VerticalEdge(int row, int column) => vertical[row, column];

    /// <summary>The piece's outline, counter-clockwise from its top-left corner: down the left side, along
    /// the bottom, up the right side and back along the top.</summary>
    public List<Vector2> Outline(int id) => [.. TracedOutline(id)];

    // A piece's outline is traced once: its mesh and its shadow's are both grown from it.
    private List<Vector2> TracedOutline(int id)
    {
        lock (outlines)
        {
            if (outlines.TryGetValue(id, out var traced)) return traced;
            traced = Trace(id);
            outlines[id] = traced;
            return traced;
        }
    }

    private List<Vector2> Trace(int id)
    {
        var (row, column) = Cell(id);
        var outline = new List<Vector2>();
        // Vertical edges run top to bottom, +n to the right; horizontal edges left to right, +n upward.
        AddSide(outline, column > 0 ? vertical[row, column - 1] : null, reverse: false,
            (u, n) => new Vector2(-Half + CellSize * n, Half - CellSize * u));
        AddSide(outline, row < Rows - 1 ? horizontal[row, column] : null, reverse: false,
            (u, n) => new Vector2(-Half + CellSize * u, -Half + CellSize * n));
        AddSide(outline, column < Columns - 1 ? vertical[row, column] : null, reverse: true,
            (u, n) => new Vector2(Half + CellSize * n, Half - CellSize * u));
        AddSide(outline, row > 0 ? horizontal[row - 1, column] : null, reverse: true,
            (u, n) => new Vector2(-Half + CellSize * u, Half + CellSize * n));
        return outline;
    }

    // Each side contributes its points but its last, which is the next side's first corner.
    private static void AddSide(List<Vector2> outline, KnobEdge? edge, bool reverse, Func<float, float, Vector2> place)
    {
        var curve = edge?.Flatten() ?? [Vector2.Zero, new Vector2(1f, 0f)];
        if (reverse) curve.Reverse();
        for (var i = 0; i < curve.Count - 1; i++) outline.Add(place(curve[i].X, curve[i].Y));
    }

    /// <summary>The piece's drawable shape: its outline grown by <see cref="SeamOverlap"/>, triangulated,
    /// with texture coordinates into the stage picture (v downward).</summary>
    public Mesh MakeMesh(int id) => MakeMesh(id, SeamOverlap);

    public Mesh MakeMesh(int id, float grow)
    {
        var outline = OutlineGrower.Grow(TracedOutline(id), grow);
        var triangles = Triangulator.Triangulate(outline);
        var (row, column) = Cell(id);
        var uvs = new Vector2[outline.Count];
        for (var i = 0; i < outline.Count; i++)
        {
            var v = outline[i];
            var px = column * CellSize + Half + v.X;
            var py = row * CellSize + Half - v.Y;
            uvs[i] = new Vector2(Math.Clamp(px / PictureSize, 0f, 1f), Math.Clamp(py / PictureSize, 0f, 1f));
        }
        return new Mesh([.. outline], uvs, triangles) { Outlined = true };
    }

    public static (int Row, int Column) Cell(int id) => ((id - 1) / Columns, (id - 1) % Columns);
}
