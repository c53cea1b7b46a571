using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// A picture of a group of meshes that moves as one (see <see cref="MovingGroup"/>), made once into a texture
/// of its own and then drawn as one quad wherever the group has moved: on the software renderer a carried
/// group of two hundred pieces costs its thousands of small triangles once, not every frame. The quad is
/// placed on whole pixels and drawn unfiltered, so the group is drawn at most half a pixel from where its
/// meshes lie until it is let go and drawn from them again. A group larger than twice the screen is not
/// worth the memory and is drawn from its meshes.
/// </summary>
public sealed class GroupPicture(GraphicsDevice device) : IDisposable
{
    /// <summary>The largest texture side every graphics device holds.</summary>
    public const int MostSide = 4096;

    /// <summary>A picture may cover at most this many screens' worth of pixels.</summary>
    public const double MostScreens = 2.0;

    private readonly MeshBuffer _meshes = new();
    private readonly BasicEffect _effect = new(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None };
    private RenderTarget2D? _target;
    private DrawCommand[] _made = [];
    private int[] _versions = [];
    private int _count;
    private int _left;
    private int _bottom;
    private int _width;
    private int _height;

    /// <summary>The texture the group was drawn into; null before the first one is made.</summary>
    public Texture2D? Texture => _target;

    /// <summary>
    /// Whether the picture holds the commands <paramref name="first"/> to <paramref name="first"/> +
    /// <paramref name="count"/> as they are, moved by one offset since it was made; it is made again from them
    /// when it does not. False when they cannot be drawn this way (too large, a picture without its texture).
    /// </summary>
    public bool Show(IReadOnlyList<DrawCommand> commands, int first, int count, int screenWidth, int screenHeight, Func<Picture, Texture2D?> textureOf)
    {
        ArgumentNullException.ThrowIfNull(commands);
        ArgumentNullException.ThrowIfNull(textureOf);
        if (Holds(commands, first, count)) return true;
        return Make(commands, first, count, screenWidth * (double)screenHeight, textureOf);
    }

    /// <summary>Where the picture is drawn now, in screen pixels from the bottom-left: its corner moved by whole pixels.</summary>
    public ScreenRect PlaceFor(in DrawCommand firstCommand)
    {
        var moved = firstCommand.Origin - _made[0].Origin;
        return new ScreenRect(_left + MathF.Round(moved.X), _bottom + MathF.Round(moved.Y), _width, _height);
    }

    private bool Holds(IReadOnlyList<DrawCommand> commands, int first, int count)
    {
        if (_target is null || count != _count) return false;
        var moved = commands[first].Origin - _made[0].Origin;
        for (var j = 0; j < count; j++)
        {
            var now = commands[first + j];
            var then = _made[j];
            if (!MovingGroup.SameButPlace(now, then) || FrameDamage.VersionOf(now) != _versions[j]) return false;
            if (Vector2.Distance(now.Origin - then.Origin, moved) > 1e-3f) return false;
        }
        return true;
    }

    private bool Make(IReadOnlyList<DrawCommand> commands, int first, int count, double screenArea, Func<Picture, Texture2D?> textureOf)
    {
        var box = (ScreenRect?)null;
        for (var j = first; j < first + count; j++)
        {
            var c = commands[j];
            if (c.Clip is not null || c.Picture is { } p && textureOf(p) is null) return false;
            box = FrameDamage.Union(box, FrameDamage.BoundsOf(c));
        }
        if (box is not { } b) return false;
        var left = (int)MathF.Floor(b.X);
        var bottom = (int)MathF.Floor(b.Y);
        var width = (int)MathF.Ceiling(b.Right) - left;
        var height = (int)MathF.Ceiling(b.Top) - bottom;
        if (width <= 0 || height <= 0 || width > MostSide || height > MostSide || width * (double)height > MostScreens * screenArea) return false;
        Keep(commands, first, count);
        (_left, _bottom, _width, _height) = (left, bottom, width, height);
        Draw(commands, first, count, textureOf);
        return true;
    }

    private void Keep(IReadOnlyList<DrawCommand> commands, int first, int count)
    {
        if (_made.Length < count)
        {
            _made = new DrawCommand[count];
            _versions = new int[count];
        }
        for (var j = 0; j < count; j++)
        {
            _made[j] = commands[first + j];
            _versions[j] = FrameDamage.VersionOf(commands[first + j]);
        }
        _count = count;
    }

    // The meshes drawn into a transparent texture, as they would be onto the screen: the result holds colour
    // already multiplied by its coverage, so laying it over the screen matches drawing them there.
    private void Draw(IReadOnlyList<DrawCommand> commands, int first, int count, Func<Picture, Texture2D?> textureOf)
    {
        if (_target is null || _target.Width < _width || _target.Height < _height)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, _width, _height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        device.SetRenderTarget(_target);
        device.Clear(XnaColor.Transparent);
        // The group fills the texture's top-left corner, one texel a screen pixel.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, _target.Width, _height - _target.Height, _height, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        var corner = new Vector2(_left, _bottom);
        Texture2D? batch = null;
        for (var j = first; j < first + count; j++)
        {
            var c = commands[j];
            var texture = c.Picture is { } p ? textureOf(p)! : White;
            if (!ReferenceEquals(texture, batch)) Flush(batch);
            batch = texture;
            _meshes.Append(c.Mesh!, c.Origin - corner, c.Scale, Premultiply.Tint(c.Color));
        }
        Flush(batch);
        device.SetRenderTarget(null);
    }

    private Texture2D White => _white ??= MakeWhite();

    private Texture2D? _white;

    private Texture2D MakeWhite()
    {
        var white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
        return white;
    }

    private void Flush(Texture2D? texture)
    {
        if (texture is null || _meshes.IndexCount == 0)
        {
            _meshes.Clear();
            return;
        }
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _meshes.Vertices, 0, _meshes.VertexCount, _meshes.Indices, 0, _meshes.IndexCount / 3);
        }
        _meshes.Clear();
    }

    /// <summary>Gives the texture back; the next group makes one anew.</summary>
    public void Release()
    {
        _target?.Dispose();
        _target = null;
        _count = 0;
    }

    public void Dispose()
    {
        Release();
        _white?.Dispose();
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}
