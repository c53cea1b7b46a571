
namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    // Direction indexes of PieceDirection, OffsetDirection and the neighbour rays.
    public static readonly int TOP = 0;
    public static readonly int LEFT = 1;
    public static readonly int RIGHT = 2;
    public static readonly int BOTTOM = 3;

    /// <summary>Pieces of a stage; piece loops run over the ids 1..36.</summary>
    public const int MAXPIECE = BoardGeometry.Pieces;

    /// <summary>Grid pitch of the pieces in reference pixels.</summary>
    public static readonly int PieceSize = BoardGeometry.Cell;

    /// <summary>How far, in reference pixels, a piece may lie off its place beside a neighbour and still join.</summary>
    public static readonly int PieceLine = BoardGeometry.JoinTolerance;

    public bool FlagSelect;
    public bool FlagParent;
    public bool FlagJoin;
    public bool FlagSe;
    public Touch touch;
    public SceneObject? SelectOBJ;
    public SceneObject? EmptyOBJ;
    // Filled once at set-up for ids 1..36; entry 0 stays empty.
    public SceneObject[] DataOBJ = new SceneObject[MAXPIECE + 1];
    public SceneObject?[] SetOBJ = new SceneObject?[MAXPIECE + 1];
    public float[] OffsetDirection = new float[4];
    public int[,] PuzzleInfo = NewPuzzleInfo();
    public float RangeAvg;
    public float RangeMax;
    public float RangeMin;
    public Ray2D rayTOP;
    public Ray2D rayLEFT;
    public Ray2D rayRIGHT;
    public Ray2D rayBOTTOM;
    public List<RaycastHit2D> hitTOP = [];
    public List<RaycastHit2D> hitLEFT = [];
    public List<RaycastHit2D> hitRIGHT = [];
    public List<RaycastHit2D> hitBOTTOM = [];

    /// <summary>Each piece's centre relative to piece 1's in the assembled picture, reference pixels, y up; row 0 is no piece.</summary>
    public static int[,] NewPuzzleInfo()
    {
        var info = new int[MAXPIECE + 1, 2];
        for (var id = 1; id <= MAXPIECE; id++)
        {
            var offset = BoardGeometry.OffsetFromFirst(id);
            info[id, 0] = (int)offset.X;
            info[id, 1] = (int)offset.Y;
        }
        return info;
    }
}
