namespace Tessera.Engine.Audio;

/// <summary>A sound loaded by resource path; the host keeps its playable form in <see cref="HostData"/>.</summary>
public sealed class SoundClip(string path, float lengthSeconds)
{
    public string Path { get; } = path;
    public float Length { get; } = lengthSeconds;
    public object? HostData { get; set; }

    public override string ToString() => Path;
}
