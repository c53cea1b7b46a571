namespace Tessera.Game.FreePlay.Page;

/// <summary>Where the picture page's parts lie on the 1080 x 1920 reference canvas (units from its centre, y up).</summary>
public static class PageLayout
{
    public const float HeadingY = 860f;
    public const float BackX = -470f;
    public const float TabsY = 730f;
    public const float TabWidth = 210f;
    public const float TabHeight = 90f;

    // The grid of tiles between the tabs and the notice line.
    public const float GridTop = 670f;
    public const float GridBottom = -730f;
    public const float GridHeight = GridTop - GridBottom;
    public const float GridCentreY = (GridTop + GridBottom) / 2f;
    public const int Columns = 4;
    public const float Step = 250f;
    public const float TileSize = 232f;
    public const float ThumbSize = 216f;

    /// <summary>Rows of tiles kept: as many as the grid shows at once, plus one coming into view.</summary>
    public static readonly int PoolRows = (int)Math.Ceiling(GridHeight / Step) + 1;

    // A puzzle's "joined/all" over the foot of its tile: up to four digits each side of the slash.
    public const int JoinedGlyphs = 9;
    public const float JoinedGlyphWidth = 24f;
    public const float JoinedGlyphHeight = 36f;
    public const float JoinedY = 40f - TileSize / 2f;

    public const float NoticeY = -800f;
    public const float HintY = -885f;

    /// <summary>The canvas centre of the column's tiles.</summary>
    public static float ColumnX(int column) => (column - (Columns - 1) / 2f) * Step;

    /// <summary>The farthest the grid scrolls for a list of <paramref name="count"/> pictures.</summary>
    public static float MaxScroll(int count)
    {
        var rows = (count + Columns - 1) / Columns;
        return Math.Max(0f, rows * Step - GridHeight);
    }

    /// <summary>A picture of the given size fitted inside a square of <paramref name="side"/>, its aspect kept.</summary>
    public static (float Width, float Height) Fit(int width, int height, float side)
    {
        if (width <= 0 || height <= 0) return (side, side);
        var scale = side / Math.Max(width, height);
        return (width * scale, height * scale);
    }
}
