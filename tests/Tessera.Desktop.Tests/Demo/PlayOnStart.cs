
namespace Tessera.Desktop.Tests.Demo;

/// <summary>Starts its object's sound as music before the first frame, so a demo run exercises the sound device.</summary>
public sealed class PlayOnStart : Component
{
    public override void Start()
    {
        var source = Owner.GetComponent<AudioSource>();
        if (source is null) return;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(source.Clip!);
        source.Volume = 0.5f;
    }
}
