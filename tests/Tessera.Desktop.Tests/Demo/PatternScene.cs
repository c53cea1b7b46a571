using System.Numerics;

namespace Tessera.Desktop.Tests.Demo;

/// <summary>
/// A still picture whose every pixel the rendering tests know, for a 360 x 640 window (100 screen pixels
/// per scene unit, the scene origin at the screen centre).
/// </summary>
public static class PatternScene
{
    public const string Name = "pattern";
    public const int Width = 360;
    public const int Height = 640;
    public static readonly Color Background = Color.FromBytes(0, 0, 64);

    public static void Build(Scene scene)
    {
        scene.Engine.DrawList.ClearColor = Background;
        // Quads given by their screen rectangle in pixels, origin bottom-left.
        Quad(scene, null, new Color(1, 0, 0), 0, 0, 100, 100);
        Quad(scene, null, new Color(0, 1, 0), 260, 540, 100, 100);
        Quad(scene, null, new Color(0, 0, 1, 0.5f), 50, 0, 100, 100);
        Quad(scene, scene.Engine.Resources.LoadPicture(DemoContent.Checker), Color.White, 0, 200, 100, 100);
        Quad(scene, scene.Engine.Resources.LoadPicture(DemoContent.Edge), Color.White, 200, 200, 100, 20);
        Triangle(scene, new Color(1, 1, 0), 200, 0);
        TexturedSquare(scene, scene.Engine.Resources.LoadPicture(DemoContent.Checker), 260, 100);
        ClippedStrip(scene);
        var speaker = scene.CreateObject("Sound");
        speaker.AddComponent<AudioSource>().Clip = scene.Engine.Resources.LoadSound(DemoContent.Beep);
        speaker.AddComponent<PlayOnStart>();
    }

    private static SceneObject Quad(Scene scene, Picture? picture, Color color, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var obj = scene.CreateObject("Quad", parent);
        obj.Position = new Vector3((x + w / 2 - Width / 2f) / 100f, (y + h / 2 - Height / 2f) / 100f, 100f);
        obj.Size = new Vector2(w / 100f, h / 100f);
        var image = obj.AddComponent<Image>();
        image.Picture = picture;
        image.Color = color;
        return obj;
    }

    /// <summary>A plain triangle with its corners at (x, y), (x + 50, y) and (x, y + 50) screen pixels.</summary>
    private static void Triangle(Scene scene, Color color, float x, float y)
    {
        var obj = Placed(scene, x, y);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = new Mesh([new(0, 0), new(0.5f, 0), new(0, 0.5f)], [new(0, 0), new(1, 0), new(0, 1)], [0, 1, 2]);
        r.Color = color;
    }

    /// <summary>A 100-pixel square mesh painted with the whole picture, its corner at (x, y).</summary>
    private static void TexturedSquare(Scene scene, Picture picture, float x, float y)
    {
        var obj = Placed(scene, x, y);
        var r = obj.AddComponent<MeshRenderer>();
        // Picture coordinates run downward: the square's top edge shows the picture's top row.
        r.Mesh = new Mesh([new(0, 0), new(1, 0), new(1, 1), new(0, 1)], [new(0, 1), new(1, 1), new(1, 0), new(0, 0)], [0, 1, 2, 0, 2, 3]);
        r.Material = new Material { MainPicture = picture };
    }

    private static SceneObject Placed(Scene scene, float x, float y)
    {
        var obj = scene.CreateObject("Mesh");
        obj.Position = new Vector3((x - Width / 2f) / 100f, (y - Height / 2f) / 100f, 100f);
        return obj;
    }

    /// <summary>A magenta strip 200 pixels wide inside a 100-pixel scroll view (x 130..230, y 320..420): only its middle shows.</summary>
    private static void ClippedStrip(Scene scene)
    {
        var viewport = scene.CreateObject("Viewport");
        viewport.Position = new Vector3(0f, 0.5f, 100f);
        viewport.Size = new Vector2(1f, 1f);
        var content = scene.CreateObject("Content", viewport);
        var view = viewport.AddComponent<ScrollView>();
        view.Content = content;
        view.SlotWidth = 2f;
        view.Enabled = false;
        Quad(scene, null, new Color(1, 0, 1), 80, 345, 200, 50, content);
    }
}
