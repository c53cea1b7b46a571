using System.Numerics;

namespace Tessera.Desktop.Tests.Demo;

/// <summary>
/// Two small squares in opposite corners of a 360 x 640 window that change colour in the same frames, over a
/// still grid of textured squares: each such frame is painted again in two boxes of its own, one per corner,
/// not the whole stretch between them. They stop changing after <see cref="Blinks"/> changes.
/// </summary>
public static class CornersScene
{
    public const string Name = "corners";
    // Odd, so each corner ends in the other's first colour: a corner never painted again after the first frame shows.
    public const int Blinks = 13;
    public const int FramesPerBlink = 6;

    public static void Build(Scene scene)
    {
        scene.Engine.DrawList.ClearColor = Color.FromBytes(0, 0, 64);
        var checker = scene.Engine.Resources.LoadPicture(DemoContent.Checker);
        for (var row = 0; row < 10; row++)
        {
            for (var column = 0; column < 6; column++)
                Square(scene, checker, Color.White, 20 + column * 55, 60 + row * 55, 50);
        }
        var low = Square(scene, null, new Color(1, 0, 0), 2, 2, 30);
        var high = Square(scene, null, new Color(0, 1, 0), 328, 608, 30);
        scene.CreateObject("Blink").AddComponent(new Blink(low.RequireComponent<Image>(), high.RequireComponent<Image>()));
    }

    private static SceneObject Square(Scene scene, Picture? picture, Color color, float x, float y, float side)
    {
        var obj = scene.CreateObject("Square");
        obj.Position = new Vector3((x + side / 2 - 180f) / 100f, (y + side / 2 - 320f) / 100f, 100f);
        obj.Size = new Vector2(side / 100f, side / 100f);
        var image = obj.AddComponent<Image>();
        image.Picture = picture;
        image.Color = color;
        return obj;
    }

    /// <summary>Swaps the two corners' colours every few frames, a number of times, then leaves them.</summary>
    private sealed class Blink(Image low, Image high) : Component
    {
        private int _frames;

        public override void Update()
        {
            if (++_frames % FramesPerBlink != 0 || _frames / FramesPerBlink > Blinks) return;
            (low.Color, high.Color) = (high.Color, low.Color);
        }
    }
}
