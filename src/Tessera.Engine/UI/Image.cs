namespace Tessera.Engine.UI;

/// <summary>Draws a picture (or a plain colour when it has none) over its object's rectangle.</summary>
public sealed class Image : Component
{
    public Picture? Picture { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Pictures the image may be given next (a readout's other digits). The host keeps them ready, so the change
    /// shows in the frame it is made instead of a frame later with the place left blank.
    /// </summary>
    public IReadOnlyList<Picture?>? Upcoming { get; set; }

    /// <summary>Whether the image catches the pointer and so blocks the buttons drawn beneath it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Resizes the object to the picture's own size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Picture is not null) Owner.Size = new System.Numerics.Vector2(Picture.Width, Picture.Height);
    }
}
