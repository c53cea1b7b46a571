using System.Collections;

namespace Tessera.Game.Foundation;

/// <summary>
/// The scene's music and sound effects, all through the one audio source of its object: effects are
/// layered over the music, so a fade changes both. Fades step the volume once per frame.
/// </summary>
public sealed class SoundCtrl : Component
{
    public SoundClip? title;
    public SoundClip? select;
    public SoundClip? stage;
    public SoundClip? ending;
    public SoundClip? SystemTap;
    public SoundClip? PuzzleSuccess;
    public SoundClip? SePieceTap;
    public SoundClip? SePiecePut;
    public SoundClip? SePieceJoin;

    private AudioSource? bgm;
    private AudioSource? source;

    public override int ExecutionOrder => ExecutionOrders.Sound;

    public override void Awake()
    {
        bgm = Owner.GetComponent<AudioSource>();
        source = Owner.GetComponent<AudioSource>();
    }

    /// <summary>The source's volume, 0..1.</summary>
    public float Volume => source?.Volume ?? 0f;

    public void Title() => SetMusic(title);
    public void Select() => SetMusic(select);
    public void Stage() => SetMusic(stage);

    /// <summary>Turns looping on and starts the chosen music from its beginning.</summary>
    public void Play()
    {
        if (source is null) return;
        source.Loop = true;
        source.Play();
    }

    public void Stop() => source?.Stop();

    public void Tap() => PlayOnce(SystemTap);
    public void PieceTap() => PlayOnce(SePieceTap);
    public void PiecePut() => PlayOnce(SePiecePut);
    public void PieceJoin() => PlayOnce(SePieceJoin);
    public void PuzzleEnd() => PlayOnce(PuzzleSuccess);

    /// <summary>A routine that raises the volume from 0 to 1 over <paramref name="volume"/> frames.</summary>
    public IEnumerator BgmFeadIn(int volume)
    {
        var v = 0;
        while (true)
        {
            if (v >= volume)
            {
                SetVolume(1f);
                yield break;
            }
            SetVolume(v / (float)volume);
            yield return null;
            v++;
        }
    }

    /// <summary>A routine that lowers the volume from 1 to 0 over <paramref name="volume"/> frames.</summary>
    public IEnumerator BgmFeadOut(int volume)
    {
        var v = volume;
        while (true)
        {
            if (v <= 0)
            {
                SetVolume(0f);
                yield break;
            }
            SetVolume(v / (float)volume);
            yield return null;
            v--;
        }
    }

    private void SetMusic(SoundClip? clip)
    {
        if (bgm is not null) bgm.Clip = clip;
    }

    private void SetVolume(float value)
    {
        if (source is not null) source.Volume = value;
    }

    private void PlayOnce(SoundClip? clip)
    {
        if (source is not null && clip is not null) source.PlayOneShot(clip);
    }
}
