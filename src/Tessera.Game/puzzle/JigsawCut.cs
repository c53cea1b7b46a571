using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Puzzle;

/// <summary>
/// How one stage's picture is cut into 6 x 6 jigsaw pieces: the grid cut seeded by the stage number, so a
/// stage always cuts the same way, with pieces numbered from 1 as the stage numbers them.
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

    private readonly GridCut grid;

    public JigsawCut(int stageLevel)
    {
        grid = new GridCut(Columns, Rows, CellSize, CellSize, 0x7E55E7AUL + (ulong)stageLevel * 0x100000001B3UL);
    }

    public KnobEdge HorizontalEdge(int row, int column) => grid.HorizontalEdge(row, column);
    public KnobEdge VerticalEdge(int row, int column) => grid.VerticalEdge(row, column);

    /// <summary>The piece's outline, counter-clockwise from its top-left corner: down the left side, along
    /// the bottom, up the right side and back along the top.</summary>
    public List<Vector2> Outline(int id) => grid.Outline(id - 1);

    /// <summary>The piece's drawable shape: its outline grown by <see cref="SeamOverlap"/>, triangulated,
    /// with texture coordinates into the stage picture (v downward).</summary>
    public Mesh MakeMesh(int id) => MakeMesh(id, SeamOverlap);

    public Mesh MakeMesh(int id, float grow) => grid.MakeMesh(id - 1, grow);

    /// <summary>The ids beside a piece (above, left, right, below), as the grid cut has them; 0 where it lies on the picture's edge.</summary>
    public static int[] Neighbours(int id) => [.. GridCut.NeighboursIn(Columns, Rows, id - 1).Select(n => n + 1)];

    public static (int Row, int Column) Cell(int id) => ((id - 1) / Columns, (id - 1) % Columns);
}
