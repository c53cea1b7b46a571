namespace Tessera.Engine.Platform;

/// <summary>How a host turns resource paths into pictures and sounds it can draw and play.</summary>
public interface IContentSource
{
    /// <summary>Loads content/PATH.png; throws <see cref="MissingContentException"/> when there is no such file.</summary>
    Picture LoadPicture(string path);

    /// <summary>
    /// A PNG file the game made itself (a thumbnail in the data folder), of the size given; like content, it
    /// is read only when a frame draws it.
    /// </summary>
    Picture LoadPictureFile(string file, int width, int height);

    /// <summary>Loads content/PATH.wav; throws <see cref="MissingContentException"/> when there is no such file.</summary>
    SoundClip LoadSound(string path);
}
