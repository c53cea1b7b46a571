using System.Numerics;

namespace Tessera.Engine.Tests.Fixtures;

/// <summary>Boots a headless engine on one scene built in code.</summary>
internal static class TestHost
{
    public const string SceneName = "Test";

    public static HeadlessHost Run(Action<Scene> build, int width = 1080, int height = 1920)
    {
        var host = new HeadlessHost(new HeadlessOptions { Width = width, Height = height });
        host.Engine.Scenes.Register(SceneName, build);
        host.Engine.Boot(SceneName);
        return host;
    }

    /// <summary>A UI canvas root, with an input-events object beside it.</summary>
    public static SceneObject AddCanvas(Scene scene, bool withEvents = true)
    {
        if (withEvents) scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>An image of the given size in canvas units, centred at a canvas position.</summary>
    public static SceneObject AddImage(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, Color? colour = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(at, 0f);
        obj.Size = size;
        obj.AddComponent(new Image { Color = colour ?? Color.White });
        return obj;
    }

    /// <summary>A button with an image, counting its clicks.</summary>
    public static (SceneObject Obj, Button Button, Counter Clicks) AddButton(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var obj = AddImage(scene, parent, name, at, size);
        var clicks = new Counter();
        var button = obj.AddComponent(new Button { OnClick = () => clicks.Count++ });
        return (obj, button, clicks);
    }
}
