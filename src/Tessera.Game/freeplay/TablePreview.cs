using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// A small copy of the whole picture in the window's bottom-right corner, shown and hidden by its button,
/// sized to the window each frame it shows.
/// </summary>
public sealed class TablePreview
{
    // The copy's longer side, as a share of the window's shorter one.
    private const float Share = 0.24f;

    public SceneObject Picture = null!;

    public bool Shown { get; private set; }

    public void Toggle(Picture? picture)
    {
        Shown = !Shown;
        Picture.RequireComponent<Image>().Picture = picture;
        Picture.SetActive(Shown);
    }

    /// <summary>Lays the copy in the corner, in hud units from the window's middle, a margin in from its edges.</summary>
    public void Place(GridCut cut, float halfWidth, float halfHeight, float margin)
    {
        if (!Shown) return;
        var side = Share * 2f * MathF.Min(halfWidth, halfHeight);
        var size = cut.PictureWidth >= cut.PictureHeight
            ? new Vector2(side, side * cut.PictureHeight / cut.PictureWidth)
            : new Vector2(side * cut.PictureWidth / cut.PictureHeight, side);
        Picture.Size = size;
        Picture.LocalPosition = new Vector3(halfWidth - margin - size.X / 2f, -halfHeight + margin + size.Y / 2f, 0f);
    }
}
