namespace Tessera.Engine.Rendering;

/// <summary>What a frame draws, in order, and the pictures it may show next.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<DrawCommand> _upcoming = [];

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

    /// <summary>
    /// Pictures not drawn this frame that an image may switch to at any moment (a clock's other digits), each
    /// at the place and size it would be drawn: the host readies them so a change shows in the frame it is made.
    /// </summary>
    public IReadOnlyList<DrawCommand> Upcoming => _upcoming;

    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }
    public Color ClearColor { get; set; } = Color.Black;

    internal void Clear()
    {
        _commands.Clear();
        _upcoming.Clear();
    }

    public void Add(in DrawCommand command) => _commands.Add(command);

    public void AddUpcoming(in DrawCommand command) => _upcoming.Add(command);
}
