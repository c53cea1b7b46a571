using Tessera.Game.Foundation;

namespace Tessera.Game.Scenes;

public sealed partial class TitleScene
{
    /// <summary>The focus ring that lets the keyboard move over the title scene's buttons.</summary>
    private void BuildKeyboard()
    {
        var focus = Scene.CreateObject("KeyboardFocus").AddComponent<KeyboardFocus>();
        focus.Ring = new FocusRing(Scene, canvas);
    }
}
