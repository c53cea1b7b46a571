using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>Keyboard play: the focus ring over pieces and buttons, and pieces picked, moved and dropped by keys.</summary>
    private void BuildKeyboard(SceneObject canvas, PuzzleCtrl ctrl)
    {
        var keys = Scene.CreateObject("KeyboardFocus");
        var focus = keys.AddComponent<KeyboardFocus>();
        focus.Ring = new FocusRing(Scene, canvas);
        var play = keys.AddComponent<KeyboardPlay>();
        play.Ctrl = ctrl;
        play.Focus = focus;
        play.Help = ctrl.Help!;
    }
}
