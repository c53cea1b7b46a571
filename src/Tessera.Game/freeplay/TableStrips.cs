using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>The strips the table's buttons and readouts stand on (see <see cref="TableRoom.ButtonBand"/> and
/// <see cref="TableRoom.ReadoutBox"/>), drawn over the table and under the buttons.</summary>
public sealed class TableStrips
{
    public SceneObject Buttons = null!;
    public SceneObject Readouts = null!;

    /// <summary>Lays the strips out in screen pixels, drawn in hud units from the window's middle.</summary>
    public void Place(int width, int height, int pieces, float hudUnit)
    {
        Put(Buttons, TableRoom.ButtonBand(width, height));
        var box = TableRoom.ReadoutBox(width, height, pieces);
        Readouts.SetActive(box.Width > 0f);
        Put(Readouts, box);

        void Put(SceneObject strip, ScreenRect r)
        {
            strip.Size = new Vector2(r.Width, r.Height) / hudUnit;
            strip.LocalPosition = new Vector3((r.X + r.Width / 2f - width / 2f) / hudUnit, (r.Y + r.Height / 2f - height / 2f) / hudUnit, strip.LocalPosition.Z);
        }
    }
}
