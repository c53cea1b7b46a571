using System.Numerics;

namespace Tessera.Game.Scenes;

/// <summary>
/// What both scene builders make their scenes from: holders, images, plain rectangles, buttons, hit areas
/// and the yes/no dialog. Places are in reference pixels from the parent's centre, y up.
/// </summary>
public abstract class SceneKit(Scene scene)
{
    /// <summary>An invisible colour for areas that only catch the pointer.</summary>
    protected static readonly Color Invisible = Color.Clear;

    protected Scene Scene { get; } = scene;

    protected Picture Picture(string path) => Scene.Engine.Resources.LoadPicture(path);

    protected SoundClip Sound(string path) => Scene.Engine.Resources.LoadSound(path);

    /// <summary>An object with no look of its own, to group and place its children.</summary>
    protected SceneObject Holder(string name, SceneObject? parent, Vector2 place = default, float depth = 0f)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(place, depth);
        return obj;
    }

    /// <summary>An image at its picture's own size (or the size given).</summary>
    protected SceneObject Img(string name, SceneObject parent, Picture? picture, Vector2 place, Vector2? size = null, bool catchesPointer = true, float depth = 0f)
    {
        var obj = Holder(name, parent, place, depth);
        var image = obj.AddComponent(new Image { Picture = picture, RaycastTarget = catchesPointer });
        if (size is { } s) obj.Size = s;
        else image.SetNativeSize();
        return obj;
    }

    /// <summary>A plain rectangle of one colour.</summary>
    protected SceneObject Plain(string name, SceneObject parent, Color color, Vector2 place, Vector2 size, bool catchesPointer = true)
    {
        var obj = Img(name, parent, null, place, size, catchesPointer);
        obj.RequireComponent<Image>().Color = color;
        return obj;
    }

    /// <summary>A picture that is itself a button.</summary>
    protected SceneObject PictureButton(string name, SceneObject parent, Picture picture, Vector2 place, Action onClick)
    {
        var obj = Img(name, parent, picture, place);
        obj.AddComponent(new Button { OnClick = onClick });
        return obj;
    }

    /// <summary>An invisible button over part of a picture that shows the button.</summary>
    protected SceneObject HitArea(string name, SceneObject parent, Vector2 place, Vector2 size, Action onClick)
    {
        var obj = Plain(name, parent, Invisible, place, size);
        obj.AddComponent(new Button { OnClick = onClick });
        return obj;
    }

    /// <summary>
    /// A yes/no dialog's picture and its two hit areas, added to <paramref name="dialog"/> after its backdrop:
    /// the picture is child 1, which the controllers swap for the player's language.
    /// </summary>
    protected SceneObject DialogPicture(SceneObject dialog, string name, Picture picture, Vector2 centre, (string Name, Action OnClick) ok, (string Name, Action OnClick) cancel)
    {
        var image = Img(name, dialog, picture, centre);
        HitArea(ok.Name, dialog, DialogLayout.ButtonPlace(centre, DialogLayout.OkFromTopLeft), DialogLayout.ButtonSize, ok.OnClick);
        HitArea(cancel.Name, dialog, DialogLayout.ButtonPlace(centre, DialogLayout.CancelFromTopLeft), DialogLayout.ButtonSize, cancel.OnClick);
        return image;
    }
}
