using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Which part of the table the window shows: the table point at the window's middle and how many screen
/// pixels a table unit spans. Screen points have their origin at the bottom-left, y up; table points run
/// x right, y down, like the picture.
/// </summary>
public sealed class TableView
{
    // Zoomed out, the whole table fits with room to spare; zoomed in, a piece fills about half the window.
    private const float FitShare = 0.96f;
    private const float LeastOfFit = 0.5f;

    public Vector2 Centre { get; private set; }
    public float Zoom { get; private set; } = 1f;
    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;
    public TableBounds Table { get; private set; }
    public float MinZoom { get; private set; } = 0.01f;
    public float MaxZoom { get; private set; } = 100f;

    /// <summary>The table at its place: the whole table in view, as large as it fits in the room kept for it
    /// (from the window's bottom-left corner, in screen pixels, clear of the buttons and readouts).</summary>
    public void Fit(TableBounds table, int width, int height, float cellSide, Vector2 roomCorner, Vector2 roomSize)
    {
        Table = table;
        Resize(width, height);
        var fit = FitShare * MathF.Min(roomSize.X / table.Width, roomSize.Y / table.Height);
        MinZoom = fit * LeastOfFit;
        MaxZoom = MathF.Max(fit, 0.5f * MathF.Min(Width, Height) / cellSide);
        Frame(table.Centre, new Vector2(table.Width, table.Height), roomCorner, roomSize);
    }

    /// <summary>Shows a part of the table (centre and size in table units) as large as it fits in a box of the
    /// window (from its bottom-left corner, in screen pixels).</summary>
    public void Frame(Vector2 centre, Vector2 size, Vector2 boxCorner, Vector2 boxSize)
    {
        Zoom = Math.Clamp(FitShare * MathF.Min(boxSize.X / size.X, boxSize.Y / size.Y), MinZoom, MaxZoom);
        var middle = boxCorner + boxSize / 2f;
        Centre = new Vector2(centre.X - (middle.X - Width / 2f) / Zoom, centre.Y + (middle.Y - Height / 2f) / Zoom);
    }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public Vector2 ToScreen(Vector2 t) => new(Width / 2f + (t.X - Centre.X) * Zoom, Height / 2f - (t.Y - Centre.Y) * Zoom);

    public Vector2 ToTable(Vector2 s) => new(Centre.X + (s.X - Width / 2f) / Zoom, Centre.Y - (s.Y - Height / 2f) / Zoom);

    /// <summary>Zooms by a factor, keeping the table point under the given screen point where it is.</summary>
    public void ZoomAt(Vector2 screen, float factor)
    {
        var fixedPoint = ToTable(screen);
        Zoom = Math.Clamp(Zoom * factor, MinZoom, MaxZoom);
        Centre = new Vector2(fixedPoint.X - (screen.X - Width / 2f) / Zoom, fixedPoint.Y + (screen.Y - Height / 2f) / Zoom);
        KeepOnTable();
    }

    /// <summary>Moves the view with the pointer: the table follows a drag of so many screen pixels.</summary>
    public void PanBy(Vector2 screenDelta)
    {
        Centre = new Vector2(Centre.X - screenDelta.X / Zoom, Centre.Y + screenDelta.Y / Zoom);
        KeepOnTable();
    }

    // The window's middle never leaves the table, so the table can never be lost from view.
    private void KeepOnTable() => Centre = Table.Clamp(Centre);
}
