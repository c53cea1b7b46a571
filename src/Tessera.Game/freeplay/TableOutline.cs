/*
 * Sizes and centres three scene objects on the picture's area from the puzzle's cut, so they line
 * up with pieces drawn at their table places.
 */
using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>The picture's place on the table: its outline with a rim, and the faint ghost of the picture in it.</summary>
public static class TableOutline
{
    public static void Place(SceneObject outlineRim, SceneObject outline, SceneObject ghost, GridCut cut, Picture picture)
    {
        ArgumentNullException.ThrowIfNull(outlineRim);
        ArgumentNullException.ThrowIfNull(outline);
        ArgumentNullException.ThrowIfNull(ghost);
        ArgumentNullException.ThrowIfNull(cut);
        var size = new Vector2(cut.PictureWidth, cut.PictureHeight);
        // Table y runs down and scene y up, so a 400 by 300 picture has its middle at (200, -150).
        var middle = new Vector2(size.X / 2f, -size.Y / 2f);
        // A twenty-fifth of the cell's shorter side, but at least 2: cells of 100 by 80 give 3.2.
        var rim = MathF.Max(2f, 0.04f * MathF.Min(cut.CellWidth, cut.CellHeight));
        outlineRim.LocalPosition = new Vector3(middle, outlineRim.LocalPosition.Z);
        // Twice the rim, since the size grows about the centre and each side gets half.
        outlineRim.Size = size + new Vector2(2f * rim);
        outline.LocalPosition = new Vector3(middle, outline.LocalPosition.Z);
        outline.Size = size;
        ghost.LocalPosition = new Vector3(middle, ghost.LocalPosition.Z);
        ghost.Size = size;
        var image = ghost.RequireComponent<Image>();
        image.Picture = picture;
        // Placing again also resets any tint the ghost had.
        image.Color = Color.Clear;
    }
}
