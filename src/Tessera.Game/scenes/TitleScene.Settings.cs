using System.Numerics;
using Tessera.Game.Title;

namespace Tessera.Game.Scenes;

public sealed partial class TitleScene
{
    // The settings page over every page, opened by a gear beside the title page's buttons and one on the menu.
    private void BuildSettings()
    {
        var settings = SettingsPage.Build(Scene, canvas, 0f, ctrl.ReloadInLanguage);
        SettingsPage.OpenButton(Scene, ctrl.UITitle, new Vector2(435f, -386f), settings);
        SettingsPage.OpenButton(Scene, ctrl.MenuOBJ, new Vector2(290f, 690f), settings);
        Scene.CreateObject("StageProgressMarks").AddComponent(new StageProgressMarks { Stages = ctrl.StageOBJ });
    }
}
