namespace Tessera.Engine.Headless;

/// <summary>Content for runs without a GPU: pictures are known by their size, and decoded only when a capture needs their pixels.</summary>
public sealed class HeadlessContentSource(string contentRoot) : IContentSource, IContentFiles
{
    public string Root { get; } = contentRoot;

    public string PictureFile(string path) => ContentFiles.PictureFile(Root, path);

    public Picture LoadPicture(string path)
    {
        var file = ContentFiles.PictureFile(Root, path);
        if (!File.Exists(file)) throw new MissingContentException(path, file);
        var (w, h) = ContentFiles.ReadPngSize(file);
        return new Picture(path, w, h) { HostData = file };
    }

    public Picture LoadPictureFile(string file, int width, int height) => new(file, width, height) { HostData = file };

    public SoundClip LoadSound(string path)
    {
        var file = ContentFiles.SoundFile(Root, path);
        if (!File.Exists(file)) throw new MissingContentException(path, file);
        return new SoundClip(path, ContentFiles.ReadWavLength(file)) { HostData = file };
    }
}
