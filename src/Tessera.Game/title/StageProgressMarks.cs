using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Title;

/// <summary>Puts a small clock badge on the stage buttons of stages left unfinished, which open where they were left.</summary>
public sealed class StageProgressMarks : Component
{
    public SceneObject Stages = null!;

    public const string MarkName = "InProgress";
    private static readonly Vector3 Corner = new(62f, 62f, 0f);

    public override void Start()
    {
        var picture = Resources.LoadPicture(SettingsContent.InProgress);
        for (var stage = 1; stage <= StageTables.MAXSTAGE && stage <= Stages.ChildCount; stage++)
        {
            if (!Engine.Progress.Has(StageProgress.NameOf(stage))) continue;
            var mark = Owner.Scene.CreateObject(MarkName, Stages.GetChild(stage - 1));
            mark.LocalPosition = Corner;
            var image = mark.AddComponent(new Image { Picture = picture, RaycastTarget = false });
            image.SetNativeSize();
        }
    }
}
