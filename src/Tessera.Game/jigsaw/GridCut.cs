using System.Numerics;

namespace Tessera.Game.Jigsaw;

/// <summary>
/// How a picture is cut into a grid of jigsaw pieces, <see cref="Columns"/> x <see cref="Rows"/>. Every inner
/// edge is drawn once from a random source fixed by the seed, so a puzzle always cuts the same way, and the
/// two pieces that share an edge trace the same curve from either side; the picture's own border stays
/// straight. Pieces are numbered from 0, row by row from the top. A piece's outline is in its local units:
/// its cell centred on the origin, y up. Knobs stand off their edge by a share of the cell's shorter side,
/// so on cells that are not quite square they still never reach a neighbouring knob.
/// </summary>
public sealed class GridCut
{
    private readonly KnobEdge[,] horizontal;
    private readonly KnobEdge[,] vertical;
    private readonly Dictionary<(int Index, int Coarseness), List<Vector2>> outlines = [];
    private readonly float halfWidth;
    private readonly float halfHeight;
    private readonly float knobScale;

    public GridCut(int columns, int rows, float cellWidth, float cellHeight, ulong seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        if (!(cellWidth > 0f) || !(cellHeight > 0f)) throw new ArgumentOutOfRangeException(nameof(cellWidth), "cells need a size");
        Columns = columns;
        Rows = rows;
        Seed = seed;
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        halfWidth = cellWidth / 2f;
        halfHeight = cellHeight / 2f;
        knobScale = MathF.Min(cellWidth, cellHeight);
        // Edges between rows r and r + 1 in column c first, then between columns c and c + 1 in row r:
        // the order the random source is read in fixes every cut ever made, so it never changes.
        horizontal = new KnobEdge[rows - 1, columns];
        vertical = new KnobEdge[rows, columns - 1];
        var random = new CutRandom(seed);
        for (var r = 0; r < rows - 1; r++)
        {
            for (var c = 0; c < columns; c++) horizontal[r, c] = KnobEdge.Draw(random);
        }
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns - 1; c++) vertical[r, c] = KnobEdge.Draw(random);
        }
    }

    public int Columns { get; }
    public int Rows { get; }
    public int Count => Columns * Rows;
    public ulong Seed { get; }
    public float CellWidth { get; }
    public float CellHeight { get; }
    public float PictureWidth => Columns * CellWidth;
    public float PictureHeight => Rows * CellHeight;

    public KnobEdge HorizontalEdge(int row, int column) => horizontal[row, column];
    public KnobEdge VerticalEdge(int row, int column) => vertical[row, column];

    public (int Row, int Column) Cell(int index) => (index / Columns, index % Columns);

    /// <summary>The centre of a piece's cell in picture units from the picture's top-left corner, y down.</summary>
    public Vector2 CellCentre(int index)
    {
        var (row, column) = Cell(index);
        return new Vector2(column * CellWidth + halfWidth, row * CellHeight + halfHeight);
    }

    /// <summary>The piece's outline, counter-clockwise from its top-left corner: down the left side, along
    /// the bottom, up the right side and back along the top.</summary>
    public List<Vector2> Outline(int index, int coarseness = 1) => [.. TracedOutline(index, coarseness)];

    // A piece's outline is traced once: its mesh and its shadow's are both grown from it.
    private List<Vector2> TracedOutline(int index, int coarseness)
    {
        lock (outlines)
        {
            if (outlines.TryGetValue((index, coarseness), out var traced)) return traced;
            traced = Trace(index, coarseness);
            outlines[(index, coarseness)] = traced;
            return traced;
        }
    }

    private List<Vector2> Trace(int index, int coarseness)
    {
        var (row, column) = Cell(index);
        var outline = new List<Vector2>();
        // Vertical edges run top to bottom, +n to the right; horizontal edges left to right, +n upward.
        AddSide(outline, column > 0 ? vertical[row, column - 1] : null, reverse: false,
            (u, n) => new Vector2(-halfWidth + knobScale * n, halfHeight - CellHeight * u), coarseness);
        AddSide(outline, row < Rows - 1 ? horizontal[row, column] : null, reverse: false,
            (u, n) => new Vector2(-halfWidth + CellWidth * u, -halfHeight + knobScale * n), coarseness);
        AddSide(outline, column < Columns - 1 ? vertical[row, column] : null, reverse: true,
            (u, n) => new Vector2(halfWidth + knobScale * n, halfHeight - CellHeight * u), coarseness);
        AddSide(outline, row > 0 ? horizontal[row - 1, column] : null, reverse: true,
            (u, n) => new Vector2(-halfWidth + CellWidth * u, halfHeight + knobScale * n), coarseness);
        return outline;
    }

    // Each side contributes its points but its last, which is the next side's first corner.
    private static void AddSide(List<Vector2> outline, KnobEdge? edge, bool reverse, Func<float, float, Vector2> place, int coarseness)
    {
        var curve = edge?.Flatten(coarseness) ?? [Vector2.Zero, new Vector2(1f, 0f)];
        if (reverse) curve.Reverse();
        for (var i = 0; i < curve.Count - 1; i++) outline.Add(place(curve[i].X, curve[i].Y));
    }

    /// <summary>The piece's drawable shape: its outline grown by <paramref name="grow"/> (so that assembled
    /// pieces leave no hairline seams), triangulated, with texture coordinates into the picture (v downward).
    /// A coarser outline has fewer points, for pieces drawn small; one not <paramref name="outlined"/> gets no
    /// softened rim (a shadow's edge needs none).</summary>
    public Mesh MakeMesh(int index, float grow, int coarseness = 1, bool outlined = true)
    {
        var outline = OutlineGrower.Grow(TracedOutline(index, coarseness), grow);
        var triangles = Triangulator.Triangulate(outline);
        var centre = CellCentre(index);
        var uvs = new Vector2[outline.Count];
        for (var i = 0; i < outline.Count; i++)
        {
            var v = outline[i];
            var px = centre.X + v.X;
            var py = centre.Y - v.Y;
            uvs[i] = new Vector2(Math.Clamp(px / PictureWidth, 0f, 1f), Math.Clamp(py / PictureHeight, 0f, 1f));
        }
        return new Mesh([.. outline], uvs, triangles) { Outlined = outlined };
    }

    /// <summary>The sides of a piece, in the order <see cref="Neighbours(int)"/> lists them.</summary>
    public const int Above = 0, Left = 1, Right = 2, Below = 3;

    /// <summary>The pieces beside a piece (above, left, right, below); -1 where it lies on the picture's edge.</summary>
    public int[] Neighbours(int index) => NeighboursIn(Columns, Rows, index);

    /// <summary>The pieces beside piece <paramref name="index"/> of a <paramref name="columns"/> x <paramref name="rows"/> grid, as <see cref="Neighbours(int)"/>.</summary>
    public static int[] NeighboursIn(int columns, int rows, int index)
    {
        var (row, column) = (index / columns, index % columns);
        return
        [
            row > 0 ? index - columns : -1,
            column > 0 ? index - 1 : -1,
            column < columns - 1 ? index + 1 : -1,
            row < rows - 1 ? index + columns : -1,
        ];
    }

    /// <summary>Whether the piece lies on the picture's border.</summary>
    public bool IsEdge(int index)
    {
        var (row, column) = Cell(index);
        return row == 0 || column == 0 || row == Rows - 1 || column == Columns - 1;
    }
}
