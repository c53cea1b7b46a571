using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Where the board, the drag limits and the tray bands lie, for one window: the letterbox bars
/// (<paramref name="BB_Width"/>, <paramref name="BB_Height"/>, reference pixels), how many reference pixels a
/// screen pixel spans (<paramref name="RATIO"/>) and the screen size in pixels. Screen points have y up.
/// Every number of the puzzle's layout lives here, so that the scene builder and the touch handlers agree.
/// </summary>
public readonly record struct BoardGeometry(float BB_Width, float BB_Height, float RATIO, float SP_WIDTH, float SP_HEIGHT)
{
    public const int Columns = 6;
    public const int Rows = 6;

    /// <summary>Pieces of a stage; piece ids run 1..36.</summary>
    public const int Pieces = Columns * Rows;

    /// <summary>Grid pitch of the pieces in reference pixels: one board cell.</summary>
    public const int Cell = 150;

    /// <summary>How far, in reference pixels, a piece may lie off its place beside a neighbour and still join: the jigsaw's share of a cell.</summary>
    public static readonly int JoinTolerance = (int)JoinBand.ToleranceOf(Cell);

    /// <summary>Piece 1's board slot: its centre lies this far right of the canvas's left edge...</summary>
    public const int FirstSlotLeft = 165;

    /// <summary>...and this far below the canvas's top edge, in reference pixels.</summary>
    public const int FirstSlotDown = 445;

    /// <summary>The board square's side, reference pixels.</summary>
    public const int BoardSide = Columns * Cell;

    /// <summary>Height of the header strip that no drag may enter, reference pixels.</summary>
    public const int HeaderHeight = 250;

    /// <summary>Height above the screen's bottom that a held group must keep clear of the tray and banner.</summary>
    public const int GroupBottomMargin = 490;

    /// <summary>Width of one tray band of the reference canvas: a piece let go over one drops into that slot.</summary>
    public const int TrayBand = 200;

    /// <summary>Width of the reference canvas the tray spans.</summary>
    public const int TrayWidth = 1080;

    public const int PieceLayer = 8;
    public const int TrayZoneLayer = 9;
    public const int BlockedZoneLayer = 10;

    /// <summary>
    /// Whether a piece's centre, as a place on the canvas around its centre (reference pixels, y up), lies
    /// where play can leave it: inside the reference area across, below the header and above its bottom edge.
    /// A join may pull a group by up to the join tolerance past where it was held, and screen points are
    /// whole pixels, a few reference pixels each in small windows: both are allowed for.
    /// </summary>
    public static bool OnPlayArea(float x, float y)
    {
        const float half = Cell / 2f;
        var room = JoinTolerance + Cell / 10f;
        var across = TrayWidth / 2f - half + room;
        var top = ReferenceHeight / 2f - HeaderHeight - half + room;
        var bottom = -ReferenceHeight / 2f + half - room;
        return float.IsFinite(x) && float.IsFinite(y) && MathF.Abs(x) <= across && y <= top && y >= bottom;
    }

    private const float ReferenceHeight = 1920f;

    /// <summary>The four corner pieces, whose group is the one carried onto the board.</summary>
    public static readonly int[] Corners = [1, Columns, Pieces - Columns + 1, Pieces];

    /// <summary>The board square's centre as a point from the canvas's top-left corner, y downward.</summary>
    public static Vector2 BoardCentreFromTopLeft => new(FirstSlotLeft - Cell / 2 + BoardSide / 2, FirstSlotDown - Cell / 2 + BoardSide / 2);

    public static int ColumnOf(int id) => (id - 1) % Columns;

    public static int RowOf(int id) => (id - 1) / Columns;

    public static int IdAt(int column, int row) => 1 + column + Columns * row;

    /// <summary>Piece <paramref name="id"/>'s centre relative to piece 1's in the assembled picture, reference pixels, y up.</summary>
    public static Vector2 OffsetFromFirst(int id) => new(ColumnOf(id) * Cell, -RowOf(id) * Cell);

    /// <summary>The screen point of piece <paramref name="id"/>'s board slot.</summary>
    public Vector2 SlotScreenPoint(int id)
    {
        var o = OffsetFromFirst(id);
        return new Vector2((BB_Width + (o.X + FirstSlotLeft)) / RATIO, ((o.Y - FirstSlotDown) - BB_Height) / RATIO + SP_HEIGHT);
    }

    /// <summary>Where the frame-lock carrier ends: piece 1's slot, as a place on the canvas from its top-left corner.</summary>
    public Vector3 LockedGroupPlace => new(BB_Width + FirstSlotLeft, -FirstSlotDown - BB_Height, 0f);

    /// <summary>
    /// The screen box the held piece's centre is kept in, given how far its group reaches from it in each
    /// direction (<paramref name="reach"/> indexed top, left, right, bottom). A group stays above the tray.
    /// </summary>
    public (float Left, float Right, float Bottom, float Top) DragLimits(float[] reach, bool group)
    {
        var half = Cell / 2;
        var left = MathF.Ceiling((half - reach[PuzzleCtrl.LEFT] + BB_Width) / RATIO);
        var right = MathF.Ceiling(SP_WIDTH - (reach[PuzzleCtrl.RIGHT] + half + BB_Width) / RATIO);
        var top = MathF.Ceiling(SP_HEIGHT - (reach[PuzzleCtrl.TOP] + half + BB_Height + HeaderHeight) / RATIO);
        return (left, right, LowerDragLimit(reach[PuzzleCtrl.BOTTOM], group ? GroupBottomMargin : 0), top);
    }

    private float LowerDragLimit(float reachDown, int margin) => MathF.Ceiling((Cell / 2 - reachDown + BB_Height + margin) / RATIO);

    /// <summary>Keeps a value inside its limits; the lower one wins when they cross, as on a screen too small for the group.</summary>
    public static float Clamp(float value, float low, float high) => value < low ? low : value > high ? high : value;

    /// <summary>
    /// Whether a lone piece let go at <paramref name="p"/> goes back to the tray rather than onto the play
    /// area: over the tray or a blocked zone, below the lowest place a piece may be held, or over a side bar
    /// within <see cref="GroupBottomMargin"/> reference pixels above that place.
    /// </summary>
    public bool GoesBackToTray(Vector2 p, float reachDown, bool overTray, bool overBlocked)
    {
        // The side-bar rule is measured in reference pixels throughout: the bars' thickness and the height are
        // reference lengths, so the finger's screen point is converted before it is compared with them.
        var l = LowerDragLimit(reachDown, 0);
        var x = p.X * RATIO;
        var besideBoard = x < BB_Width || x > SP_WIDTH * RATIO - BB_Width;
        return overTray || overBlocked || p.Y < l || (besideBoard && p.Y < l + GroupBottomMargin / RATIO);
    }

    /// <summary>
    /// The tray index at which a piece put into a tray of <paramref name="count"/> children scrolled to
    /// <paramref name="contentX"/> shows under screen x. The children stand in slots of <see cref="TrayBand"/>
    /// reference pixels centred on the canvas's middle; the piece takes the place of the child whose slot
    /// lies nearest (that child and those after it move one slot on), or goes to an end past the last one.
    /// </summary>
    public int TraySlotUnder(float x, int count, float contentX)
    {
        // The screen point in reference pixels from the reference area's left edge: the side bars lie outside it.
        var fromMiddle = Math.Clamp(x * RATIO - BB_Width, 0f, TrayWidth) - TrayWidth / 2f;
        var nearest = (fromMiddle - contentX) / TrayBand + (count - 1) / 2f;
        // Halfway between two slots, the piece goes before the later child.
        return (int)Math.Clamp(MathF.Ceiling(nearest - 0.5f), 0f, count);
    }

    /// <summary>
    /// How far the tray's content moves when a child is added, so that the children before the new one stay
    /// where they showed: the content is laid out centred, and one more child shifts it half a slot.
    /// </summary>
    public const float TrayShiftPerAddedChild = TrayBand / 2f;

    /// <summary>
    /// The join band in whole screen pixels: a neighbour joins whose centre lies one cell away, give or take
    /// the tolerance, along the ray that found it, and less than the tolerance across it.
    /// </summary>
    public JoinBand JoinRanges() => JoinBand.Around(Cell, JoinTolerance).InWholePixels(RATIO);
}
