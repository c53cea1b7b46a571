namespace Tessera.Engine.Rendering;

/// <summary>The frame's drawing, back to front, rebuilt every frame into the same storage.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    public DrawList()
    {
    }

    /// <summary>A drawing of its own for a picture of the given size, drawn off the screen (by the CPU rasterizer).</summary>
    public DrawList(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public IReadOnlyList<DrawCommand> Commands => _commands;
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }
    public Color ClearColor { get; set; } = Color.Black;

    internal void Clear() => _commands.Clear();
    public void Add(in DrawCommand command) => _commands.Add(command);
}
