namespace Tessera.Engine.Platform;

/// <summary>How a host turns resource paths into pictures and sounds it can draw and play.</summary>
public interface IContentSource
{
    /// <summary>Loads content/PATH.png; throws <see cref="MissingContentException"/> when there is no such file.</summary>
    Picture LoadPicture(string path);

    /// <summary>Loads content/PATH.wav; throws <see cref="MissingContentException"/> when there is no such file.</summary>
    SoundClip LoadSound(string path);
}
