using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Desktop.Tests.Demo;

/// <summary>
/// Puts the back buffer check to the test in a real window: two frames that differ only in a small square
/// away from the middle are presented, and the check must trust the buffer that holds the last of them,
/// but not the same buffer once the first frame's pixels, alpha and all, are written back into it, as a
/// driver that hands back an older buffer would leave it. Prints one line per answer.
/// </summary>
public sealed class ProbeProgram : Microsoft.Xna.Framework.Game
{
    public const string Name = "probe";

    private const int Side = 64;

    private readonly List<string> _answers = [];
    private BackBufferProbe? _probe;
    private SpriteBatch? _sprites;
    private Texture2D? _white;
    private XnaColor[]? _first;
    private int _frame;

    private ProbeProgram()
    {
        // The manager makes the window's device; the game holds on to it.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 320,
            PreferredBackBufferHeight = 240,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = false,
        };
    }

    public static int RunCheck()
    {
        using var game = new ProbeProgram();
        game.Run();
        foreach (var answer in game._answers) Console.WriteLine(answer);
        return 0;
    }

    protected override void LoadContent()
    {
        _probe = new BackBufferProbe(GraphicsDevice);
        _sprites = new SpriteBatch(GraphicsDevice);
        _white = new Texture2D(GraphicsDevice, 1, 1);
        _white.SetData([XnaColor.White]);
    }

    protected override void Draw(GameTime gameTime)
    {
        _frame++;
        switch (_frame)
        {
            case 1:
                Paint(squareX: 8);
                _first = ReadAll();
                break;
            case 2:
                // Where the frames differ: a square moved along the top, clear of the screen's middle and quarters.
                Paint(squareX: 8 + Side);
                break;
            case 3:
                _answers.Add($"last frame held: {_probe!.StillHolds()}");
                WriteBack(_first!);
                _answers.Add($"older frame held: {_probe.StillHolds()}");
                Exit();
                return;
        }
        _probe!.BeforePresent();
        base.Draw(gameTime);
    }

    private void Paint(int squareX)
    {
        GraphicsDevice.Clear(new XnaColor(40, 90, 60));
        _sprites!.Begin();
        _sprites.Draw(_white, new Rectangle(squareX, 8, Side, Side), XnaColor.OrangeRed);
        _sprites.End();
    }

    private XnaColor[] ReadAll()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var pixels = new XnaColor[pp.BackBufferWidth * pp.BackBufferHeight];
        GraphicsDevice.GetBackBufferData(pixels);
        return pixels;
    }

    // Every channel of every pixel as it was, the check's own marks among them.
    private void WriteBack(XnaColor[] pixels)
    {
        var pp = GraphicsDevice.PresentationParameters;
        using var picture = new Texture2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
        picture.SetData(pixels);
        _sprites!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        _sprites.Draw(picture, Vector2.Zero, XnaColor.White);
        _sprites.End();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _probe?.Dispose();
            _sprites?.Dispose();
            _white?.Dispose();
        }
        base.Dispose(disposing);
    }
}
