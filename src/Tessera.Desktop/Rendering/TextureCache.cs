using Microsoft.Xna.Framework.Graphics;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Decides, frame by frame, which pictures are held as textures and how large. A picture becomes a texture
/// only once a frame's drawing names it, at the smallest size step that still covers the size it is drawn
/// at, so the stage pictures in the strip are a few kilobytes rather than three megabytes each, and pages,
/// dialogs and the other languages' pictures that are never shown are never decoded. Pictures hidden under
/// an opaque full-screen quad (a fade from black, a page's background) or outside their clip are decoded
/// on a worker before they show; pictures on screen are waited for, decoded side by side. A picture no
/// frame has named for a while, or none since the scene changed, gives its texture back; one drawn smaller
/// than it is held is made again at the smaller size.
/// </summary>
public sealed class TextureCache
{
    // A second without being drawn and the texture goes; a scene change frees it at once.
    public const int UnusedFrames = 60;
    private const int SweepFrames = 30;

    // Tiny pictures (digits, fades, bars) are kept whatever happens: remaking them costs more than they hold.
    private const long KeptBytes = 64 * 1024;

    // Opacity is found out by decoding; a cover candidate this small is decoded at once to learn it.
    private const int SmallPicture = 64 * 64;

    // After this many bytes of decoded pixels the buffers are collected once the decodes settle: a collection
    // with next to nothing alive takes a few milliseconds, and the decode buffers would otherwise stay.
    private const long CollectAfterBytes = 2L * 1024 * 1024;

    // Once a scene has shown its first frame, a frame spends this long at most waiting for pictures coming on
    // screen and making their textures; the rest appear a frame or two later (they come on under a fade or
    // scroll in) rather than the frame stalling for every one of them. Kept short: with a page's forty
    // pictures decoding, a frame's thread that waited longer was often woken late, and the frame with it.
    private static readonly TimeSpan WaitBudget = TimeSpan.FromMilliseconds(1);

    // Between frames, finished decodes become textures for this long at most (at least one a frame): making a
    // large texture on the software renderer takes a millisecond or more.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);

    private static readonly ConditionalWeakTable<Mesh, MeshExtent> Extents = [];

    private readonly List<TextureSlot> _slots = [];
    private readonly Action<TextureSlot>? _makeTexture;
    private readonly List<TextureSlot> _waitFor = [];
    private readonly List<TextureSlot> _waitUncovered = [];
    private readonly List<DecodeJob> _abandoned = [];
    private long _frame;
    private object? _scene;
    private long _sceneFrame;
    private long _decodedSinceCollect;

    public TextureCache()
    {
    }

    /// <summary>A cache that hands each finished decode to <paramref name="makeTexture"/> in place of a graphics device.</summary>
    public TextureCache(Action<TextureSlot> makeTexture) => _makeTexture = makeTexture;

    /// <summary>The device textures are made on; the cache may name and decode pictures before it exists.</summary>
    public GraphicsDevice? Device { get; set; }

    /// <summary>Bytes held in textures now, and the most ever held at once.</summary>
    public long HeldBytes { get; private set; }
    public long PeakHeldBytes { get; private set; }

    public TextureSlot Add(string file, string name, int width, int height, bool transient = false)
    {
        var slot = new TextureSlot(file, name, width, height, transient);
        _slots.Add(slot);
        return slot;
    }

    public static Texture2D? TextureOf(Picture picture) => (picture.HostData as TextureSlot)?.Texture;

    /// <summary>
    /// Makes sure every picture this frame shows has a texture and starts decoding the ones it hides.
    /// Returns the index of the first command worth drawing: those before it lie under an opaque cover.
    /// A <paramref name="whole"/> frame (one that is captured) waits for every picture it shows, as a
    /// scene's first frame does, so that no picture is missing from a saved or posted screenshot.
    /// </summary>
    // Every frame, over every command: compiled optimised at once (see FrameFingerprint.Of).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Prepare(DrawList list, object? scene, bool whole = false)
    {
        ArgumentNullException.ThrowIfNull(list);
        _frame++;
        var cover = FindCover(list);
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Picture?.HostData is not TextureSlot slot) continue;
            var extent = c.Mesh is null ? null : Extents.GetValue(c.Mesh, MeshExtent.Of);
            var (w, h) = DrawnSize(c, extent);
            var step = slot.StepFor(w, h);
            slot.Touch(_frame, step);
            var shown = i >= cover && OnScreen(c, extent, list.ScreenWidth, list.ScreenHeight);
            if (i < cover) slot.LastCovered = _frame;
            if (slot.Texture is null)
            {
                Request(slot, step, urgent: shown);
                if (shown) (slot.LastCovered == _frame - 1 ? _waitUncovered : _waitFor).Add(slot);
            }
            else if (step < slot.Step) Request(slot, step, urgent: false);
        }
        ReadyUpcoming(list);
        var newScene = !ReferenceEquals(scene, _scene);
        WaitForUncovered();
        WaitForShown(everything: newScene || whole);
        if (newScene)
        {
            AbandonUntouched(_frame);
            if (_scene is not null) ReleaseUntouched(_frame);
            _scene = scene;
            _sceneFrame = _frame;
        }
        return cover;
    }

    // Pictures an image may switch to (a clock's next digit) are decoded in the background and kept, so the
    // frame that shows one does not wait for it nor leave its place blank.
    private void ReadyUpcoming(DrawList list)
    {
        foreach (var c in list.Upcoming)
        {
            if (c.Picture?.HostData is not TextureSlot slot) continue;
            var (w, h) = DrawnSize(c);
            var step = slot.StepFor(w, h);
            slot.Touch(_frame, step);
            if (slot.Texture is null || step < slot.Step) Request(slot, step, urgent: false);
        }
    }

    // A page under a fade at full black (a new scene's first frames, a page switched at full black) has been
    // decoding meanwhile: the frame the fade starts to lift waits for the rest of it, so the page comes in whole
    // rather than with only the pictures an earlier page or scene already held (a lone gear over black).
    private void WaitForUncovered()
    {
        WaitedForUncovered = false;
        foreach (var slot in _waitUncovered)
        {
            if (slot.Pending is null) continue;
            WaitedForUncovered = true;
            Upload(slot);
        }
        _waitUncovered.Clear();
    }

    /// <summary>
    /// Whether the last frame prepared waited for pictures coming out from under a lifting fade: the time it took
    /// is lost, not made up for by running the fade ahead.
    /// </summary>
    public bool WaitedForUncovered { get; private set; }

    // A scene's first frame shows whole; later frames wait and upload only as long as the budget allows.
    private void WaitForShown(bool everything)
    {
        if (_waitFor.Count == 0) return;
        var started = Stopwatch.GetTimestamp();
        foreach (var slot in _waitFor)
        {
            if (slot.Pending is not { } job) continue;
            var left = WaitBudget - Stopwatch.GetElapsedTime(started);
            if (everything || (left > TimeSpan.Zero && (job.IsCompleted || job.Result.Wait(left)))) Upload(slot);
        }
        _waitFor.Clear();
    }

    /// <summary>
    /// Starts decoding, each on its own thread, the pictures a drawing names, before any frame is drawn:
    /// the first frame then finds them done or nearly so.
    /// </summary>
    public void Prefetch(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var c in list.Commands)
        {
            if (c.Picture?.HostData is not TextureSlot slot) continue;
            var (w, h) = DrawnSize(c);
            Request(slot, SizeSteps.For(slot.Width, slot.Height, w, h), urgent: true);
        }
    }

    /// <summary>Between frames: makes textures of finished decodes, as many as the time allows, and gives back unused ones.</summary>
    public void FinishFrame()
    {
        UploadFinished();
        CountAbandoned();
        if (_frame % SweepFrames == 0) Sweep();
        if (_decodedSinceCollect > CollectAfterBytes && !_slots.Any(s => s.Pending is not null)) CollectDecodeBuffers();
    }

    /// <summary>
    /// After a frame left undrawn because nothing changed: finished decodes still become textures (one that is on
    /// the screen changes the next frame's fingerprint), but nothing ages, since no drawing named anything.
    /// </summary>
    public void Settle()
    {
        if (_slots.Any(s => s.Pending is { IsCompleted: true })) UploadFinished();
    }

    private void UploadFinished()
    {
        var started = Stopwatch.GetTimestamp();
        var uploaded = false;
        foreach (var slot in _slots)
        {
            if (uploaded && Stopwatch.GetElapsedTime(started) > UploadBudget) break;
            if (slot.Pending is not { IsCompleted: true }) continue;
            if (_frame - slot.LastTouched > UnusedFrames || slot.LastTouched < _sceneFrame) Abandon(slot);
            else
            {
                Upload(slot);
                uploaded = true;
            }
        }
    }

    /// <summary>The largest textures held, largest first, as "name WxH" with their size in KiB.</summary>
    public IEnumerable<string> Largest(int count) =>
        _slots.Where(s => s.Texture is not null).OrderByDescending(s => s.Bytes).Take(count)
            .Select(s => $"{s.Name} {s.Texture!.Width}x{s.Texture.Height} {s.Bytes / 1024} KiB");

    public int HeldCount => _slots.Count(s => s.Texture is not null);

    private static void Request(TextureSlot slot, int step, bool urgent)
    {
        if (slot.Pending is { } pending)
        {
            if (urgent) pending.Hurry();
            return;
        }
        slot.Start(urgent ? DecodeJob.Now(slot.File, step) : DecodeJob.InBackground(slot.File, step));
    }

    private void Upload(TextureSlot slot)
    {
        HeldBytes -= slot.Bytes;
        if (_makeTexture is { } make) make(slot);
        else slot.Upload(Device ?? throw new InvalidOperationException("no graphics device to make textures on yet"));
        HeldBytes += slot.Bytes;
        _decodedSinceCollect += slot.Bytes;
        PeakHeldBytes = Math.Max(PeakHeldBytes, HeldBytes);
        // A large picture's decoded pixels now live twice, in the texture and in the collector's heap: given
        // back at once, they do not pile up with the next pictures' into the start-up's peak.
        if (slot.Bytes >= CollectAtOnceBytes) CollectDecodeBuffers();
    }

    private const long CollectAtOnceBytes = 2L * 1024 * 1024;

    private void Sweep()
    {
        foreach (var slot in _slots)
        {
            if (slot.Texture is not null && (slot.Bytes > KeptBytes || slot.Transient))
            {
                if (_frame - slot.LastTouched > UnusedFrames) Release(slot);
                // Held sharper than anything drew it lately: made again at the size it is drawn at.
                else if (slot.RecentNeed > slot.Step && slot.RecentNeed != int.MaxValue) Request(slot, slot.RecentNeed, urgent: false);
            }
            slot.Age();
        }
    }

    /// <summary>
    /// Decodes asked for before a scene's first frame (all that its objects name as built, before their start
    /// hides some of them) that this first frame does not draw: those not started never run, and the pixels
    /// of the others are collected once they are done, rather than lingering until a second later.
    /// </summary>
    private void AbandonUntouched(long frame)
    {
        foreach (var slot in _slots)
        {
            if (slot.Pending is not null && slot.LastTouched < frame) Abandon(slot);
        }
    }

    private void Abandon(TextureSlot slot)
    {
        if (slot.Discard() is { } job && !job.Cancel()) _abandoned.Add(job);
    }

    // The pixels of finished decodes nobody took count towards the next collection, as those made into textures do.
    private void CountAbandoned()
    {
        for (var i = _abandoned.Count - 1; i >= 0; i--)
        {
            var job = _abandoned[i];
            if (!job.IsCompleted) continue;
            if (job.Result.IsCompletedSuccessfully) _decodedSinceCollect += job.Result.Result.Bytes;
            _abandoned.RemoveAt(i);
        }
    }

    private void ReleaseUntouched(long frame)
    {
        foreach (var slot in _slots)
        {
            if (slot.Texture is not null && slot.LastTouched < frame) Release(slot);
        }
    }

    private void Release(TextureSlot slot)
    {
        HeldBytes -= slot.Bytes;
        slot.Release();
    }

    // The decoded pixels now live in textures; their large buffers are given back rather than kept until
    // the collector happens by.
    private void CollectDecodeBuffers()
    {
        _decodedSinceCollect = 0;
        // Aggressive: the emptied heap space goes back to the system at once rather than being kept for later
        // (~3 MiB less at the peak of stage select; the collection takes ~3.5 ms between two frames).
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The topmost opaque quad over the whole screen; 0 when there is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FindCover(DrawList list)
    {
        var commands = list.Commands;
        for (var i = commands.Count - 1; i > 0; i--)
        {
            var c = commands[i];
            if (c.Mesh is not null || c.Color.a < 1f || !Covers(c.Rect, list.ScreenWidth, list.ScreenHeight)) continue;
            if (c.Clip is { } clip && !Covers(clip, list.ScreenWidth, list.ScreenHeight)) continue;
            if (c.Picture is null || IsOpaque(c.Picture)) return i;
        }
        return 0;
    }

    private bool IsOpaque(Picture picture)
    {
        if (picture.HostData is not TextureSlot slot) return false;
        if (slot.Opaque is null && slot.Width * slot.Height <= SmallPicture)
        {
            Request(slot, 0, urgent: true);
            Upload(slot);
        }
        return slot.Opaque == true;
    }

    private static bool Covers(ScreenRect r, int width, int height) => r.X <= 0 && r.Y <= 0 && r.Right >= width && r.Top >= height;

    private static (float Width, float Height) DrawnSize(in DrawCommand c) =>
        DrawnSize(c, c.Mesh is null ? null : Extents.GetValue(c.Mesh, MeshExtent.Of));

    // A mesh's extent is looked up once for both its drawn size and its place: a table holds a thousand meshes.
    private static (float Width, float Height) DrawnSize(in DrawCommand c, MeshExtent? e)
    {
        if (e is null) return (Math.Abs(c.Rect.Width), Math.Abs(c.Rect.Height));
        return (Math.Abs(c.Scale.X) * e.PicturePerUnit.X, Math.Abs(c.Scale.Y) * e.PicturePerUnit.Y);
    }

    private static bool OnScreen(in DrawCommand c, MeshExtent? extent, int width, int height)
    {
        var r = extent is null ? c.Rect : extent.Placed(c.Origin, c.Scale);
        var screen = new ScreenRect(0, 0, width, height);
        var seen = r.Intersect(screen);
        if (c.Clip is { } clip) seen = seen.Intersect(clip);
        return seen.Width > 0 && seen.Height > 0;
    }

    /// <summary>A mesh's bounds, and how many of its units one whole picture spans (from its texture coordinates).</summary>
    private sealed class MeshExtent
    {
        public Vector2 Min { get; private init; }
        public Vector2 Max { get; private init; }
        public Vector2 PicturePerUnit { get; private init; }

        public static MeshExtent Of(Mesh mesh)
        {
            if (mesh.Vertices.Length == 0) return new MeshExtent();
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var uvMin = new Vector2(float.MaxValue);
            var uvMax = new Vector2(float.MinValue);
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                min = Vector2.Min(min, mesh.Vertices[i]);
                max = Vector2.Max(max, mesh.Vertices[i]);
                if (i >= mesh.Uvs.Length) continue;
                uvMin = Vector2.Min(uvMin, mesh.Uvs[i]);
                uvMax = Vector2.Max(uvMax, mesh.Uvs[i]);
            }
            var size = max - min;
            var uv = uvMax - uvMin;
            return new MeshExtent
            {
                Min = min,
                Max = max,
                PicturePerUnit = new Vector2(uv.X > 1e-6f ? size.X / uv.X : 0f, uv.Y > 1e-6f ? size.Y / uv.Y : 0f),
            };
        }

        public ScreenRect Placed(Vector2 origin, Vector2 scale)
        {
            var a = origin + Min * scale;
            var b = origin + Max * scale;
            var lo = Vector2.Min(a, b);
            var hi = Vector2.Max(a, b);
            return new ScreenRect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        }
    }
}
