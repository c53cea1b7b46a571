namespace Tessera.Engine;

/// <summary>The frame's drawing, back to front, rebuilt every frame into the same storage.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    public IReadOnlyList<DrawCommand> Commands => _commands;
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }
    public Color ClearColor { get; set; } = Color.Black;

    internal void Clear() => _commands.Clear();
    internal void Add(in DrawCommand command) => _commands.Add(command);
}
