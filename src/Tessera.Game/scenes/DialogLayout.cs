using System.Numerics;

namespace Tessera.Game.Scenes;

/// <summary>
/// The yes/no dialogs (exit, store): one picture that draws its two buttons, and the invisible hit areas
/// that lie over them. Places are in reference pixels; the buttons are given from the picture's top-left
/// corner, y downward, as the picture is drawn.
/// </summary>
public static class DialogLayout
{
    public static readonly Vector2 PictureSize = new(860f, 560f);
    public static readonly Vector2 OkFromTopLeft = new(215f, 430f);
    public static readonly Vector2 CancelFromTopLeft = new(645f, 430f);
    public static readonly Vector2 ButtonSize = new(320f, 130f);

    /// <summary>A button's centre as a place from the centre of a dialog picture lying at <paramref name="centre"/>.</summary>
    public static Vector2 ButtonPlace(Vector2 centre, Vector2 fromTopLeft) =>
        centre + new Vector2(fromTopLeft.X - PictureSize.X / 2f, PictureSize.Y / 2f - fromTopLeft.Y);
}
