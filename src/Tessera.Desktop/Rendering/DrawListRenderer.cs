using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Draws the engine's drawing back to front. Consecutive quads under the same clip go through one sprite
/// batch, and consecutive meshes with the same picture and clip are joined into one triangle list, so a
/// frame costs a few draw calls rather than one per command.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private enum Batch
    {
        None,
        Quads,
        Meshes,
    }

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _sprites;
    private readonly BasicEffect _effect;
    private readonly Texture2D _white;
    private readonly RasterizerState _unclipped;
    private readonly RasterizerState _clipped;
    private readonly MeshBuffer _meshes = new();
    private readonly MovingGroup _moving = new();
    private readonly GroupPicture _group;
    private int _groupUnused;
    private ScreenRect? _pictureShown;

    // Frames drawn without the carried group's picture before its texture is given back.
    private const int GroupKeptFrames = 30;

    private Batch _batch;
    private ScreenRect? _batchClip;
    private Texture2D? _meshTexture;
    private int _width;
    private int _height;

    private readonly DesktopContentSource _content;

    public DrawListRenderer(GraphicsDevice device, DesktopContentSource content)
    {
        _device = device;
        _content = content;
        _sprites = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([XnaColor.White]);
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _unclipped = new RasterizerState { CullMode = CullMode.None };
        _clipped = new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = true };
        _group = new GroupPicture(device);
        FirstUseCode.CompileSoon();
    }

    /// <summary>Draw calls issued for the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Whether the last frame drew a moving run from its picture, which lies on whole pixels and so up to half
    /// a pixel from where its meshes are. Once the run rests, a frame must be drawn though nothing changed:
    /// it paints that place again from the meshes, so that the still window is what a full repaint shows.
    /// </summary>
    public bool ShowsPicture => _pictureShown is not null;

    /// <summary>
    /// Draws the frame; <paramref name="scene"/> tells the textures when the scene has changed. With
    /// <paramref name="damage"/> boxes, the back buffer still holds the last frame and only those boxes are
    /// painted again, each on its own: cleared, then every command that reaches into it, cut to it. The boxes
    /// are asked for only once the frame's textures are made, since a picture whose texture arrives now paints
    /// anew where it lies.
    /// </summary>
    public void Draw(DrawList list, object? scene = null, Func<IReadOnlyList<ScreenRect>?>? damage = null, bool whole = false)
    {
        ArgumentNullException.ThrowIfNull(list);
        _width = list.ScreenWidth;
        _height = list.ScreenHeight;
        DrawCalls = 0;
        var first = _content.Textures.Prepare(list, scene, whole);
        var group = CarriedGroup(list, first, whole);
        var painted = damage?.Invoke();
        if (painted is not null && group.Count == 0 && _pictureShown is { } shown) painted = [.. painted, shown];
        _pictureShown = group.Count > 0 ? _group.PlaceFor(list.Commands[group.First]).Intersect(new ScreenRect(0, 0, _width, _height)) : null;
        if (painted is null)
        {
            _device.Clear(Premultiply.Tint(list.ClearColor));
            DrawCommands(list, first, group, null);
        }
        else
        {
            foreach (var box in painted)
            {
                var clear = list.ClearColor with { a = 1f };
                DrawQuad(new DrawCommand(null, clear, box, null, default, default, box));
                DrawCommands(list, first, group, box);
            }
        }
        Flush();
    }

    // The commands from the first worth drawing on, each cut to the box when one is painted alone. Every
    // frame, over every command: compiled optimised at once (see FrameFingerprint.Of).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawCommands(DrawList list, int first, (int First, int Count) group, ScreenRect? painted)
    {
        var screen = new ScreenRect(0, 0, _width, _height);
        var commands = list.Commands;
        for (var i = first; i < commands.Count; i++)
        {
            var command = commands[i];
            if (painted is { } d) command = command with { Clip = (command.Clip ?? screen).Intersect(d) };
            if (command.Clip is { } clip && (clip.Width <= 0 || clip.Height <= 0)) continue;
            // A picture still on its way lies outside the screen or its clip: nothing of it would show yet.
            if (command.Picture is { } p && TextureCache.TextureOf(p) is null) continue;
            if (i == group.First && group.Count > 0)
            {
                DrawGroup(commands[i], command.Clip ?? screen);
                i += group.Count - 1;
            }
            else if (command.Mesh is null) DrawQuad(command);
            else DrawMesh(command);
        }
    }

    // A run of meshes moving as one since the last frame is drawn from a picture of it; a captured frame is
    // drawn from the meshes themselves, exactly where they lie.
    private (int First, int Count) CarriedGroup(DrawList list, int first, bool whole)
    {
        var (groupFirst, groupCount) = whole ? (0, 0) : _moving.Find(list.Commands);
        _moving.Seen(list.Commands);
        if (groupCount == 0 || groupFirst < first || !_group.Show(list.Commands, groupFirst, groupCount, _width, _height, TextureCache.TextureOf))
        {
            // Kept while the group is held still a moment, given back once it has been let go.
            if (_group.Texture is not null && ++_groupUnused > GroupKeptFrames) _group.Release();
            return (0, 0);
        }
        _groupUnused = 0;
        // Making the picture drew into a texture of its own; the screen's drawing starts afresh.
        _batch = Batch.None;
        return (groupFirst, groupCount);
    }

    private void DrawGroup(in DrawCommand firstCommand, ScreenRect clip)
    {
        Flush();
        var place = _group.PlaceFor(firstCommand);
        ApplyScissor(clip);
        _sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, _clipped);
        var size = new Rectangle(0, 0, (int)place.Width, (int)place.Height);
        _sprites.Draw(_group.Texture!, new Vector2(place.X, _height - place.Top), size, XnaColor.White);
        _sprites.End();
        DrawCalls++;
    }

    private void DrawQuad(in DrawCommand c)
    {
        if (_batch != Batch.Quads || _batchClip != c.Clip)
        {
            Flush();
            BeginQuads(c.Clip);
        }
        var texture = TextureOf(c.Picture);
        var r = c.Rect;
        var topLeft = new Vector2(r.X, _height - r.Top);
        var scale = new Vector2(r.Width / texture.Width, r.Height / texture.Height);
        _sprites.Draw(texture, topLeft, null, Premultiply.Tint(c.Color), 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
    }

    private void BeginQuads(ScreenRect? clip)
    {
        _batch = Batch.Quads;
        _batchClip = clip;
        ApplyScissor(clip);
        _sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
            DepthStencilState.None, clip is null ? _unclipped : _clipped);
    }

    private void DrawMesh(in DrawCommand c)
    {
        // A piece scrolled out of the tray's view, or off the screen, would colour no pixel: its
        // triangles are not worth the software renderer's vertex work.
        if (!MeshBuffer.MayShow(c.Mesh!, c.Origin, c.Scale, c.Clip ?? new ScreenRect(0, 0, _width, _height))) return;
        var texture = TextureOf(c.Picture);
        if (_batch != Batch.Meshes || _batchClip != c.Clip || _meshTexture != texture)
        {
            Flush();
            _batch = Batch.Meshes;
            _batchClip = c.Clip;
            _meshTexture = texture;
        }
        _meshes.Append(c.Mesh!, c.Origin, c.Scale, Premultiply.Tint(c.Color));
    }

    private void Flush()
    {
        switch (_batch)
        {
            case Batch.Quads:
                _sprites.End();
                DrawCalls++;
                break;
            case Batch.Meshes:
                FlushMeshes();
                break;
        }
        _batch = Batch.None;
        _meshTexture = null;
    }

    private void FlushMeshes()
    {
        if (_meshes.IndexCount == 0) return;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _batchClip is null ? _unclipped : _clipped;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        ApplyScissor(_batchClip);
        // Screen pixels with the origin at the bottom-left, as the engine gives them.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, _width, 0, _height, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _effect.Texture = _meshTexture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _meshes.Vertices, 0, _meshes.VertexCount,
                _meshes.Indices, 0, _meshes.IndexCount / 3);
            DrawCalls++;
        }
        _meshes.Clear();
    }


    private void ApplyScissor(ScreenRect? clip)
    {
        if (clip is { } c) _device.ScissorRectangle = ScissorMath.ToScissor(c, _width, _height);
    }

    private Texture2D TextureOf(Picture? picture) => picture is null ? _white : TextureCache.TextureOf(picture) ?? _white;

    public void Dispose()
    {
        _sprites.Dispose();
        _group.Dispose();
        _effect.Dispose();
        _white.Dispose();
        _unclipped.Dispose();
        _clipped.Dispose();
    }
}
