namespace Tessera.Engine.Rendering;

/// <summary>
/// A picture loaded by resource path. The host keeps whatever it needs to draw it in <see cref="HostData"/>
/// (a texture on the desktop, decoded pixels for headless captures).
/// </summary>
public sealed class Picture(string path, int width, int height)
{
    public string Path { get; } = path;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public object? HostData { get; set; }

    /// <summary>Straight-alpha RGBA pixels, top row first, when the host decoded them on the CPU.</summary>
    public byte[]? Pixels { get; set; }

    public override string ToString() => Path;
}
