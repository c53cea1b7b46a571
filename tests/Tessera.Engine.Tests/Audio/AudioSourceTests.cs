/*
 * Plays clips through an AudioSource on a headless host and reads from host.Audio what reached the
 * device: Voices in the order they started, Events as a log of actions. One source carries music
 * started by Play and effects started by PlayOneShot, and the tests pin how volume changes and a
 * second Play touch each.
 */
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Effects_play_at_the_source_volume_and_follow_later_changes_while_sounding()
    {
        AudioSource? source = null;
        var host = TestHost.Run(scene => source = scene.CreateObject("sound").AddComponent(new AudioSource()));
        host.Step();
        source!.Clip = new SoundClip("bgm/stage", 10f);
        source.Loop = true;
        source.Volume = 0.5f;

        source.Play();
        source.PlayOneShot(new SoundClip("se/pick", 1f));
        var music = host.Audio.Voices[0];
        var effect = host.Audio.Voices[1];
        Assert.Equal((0.5f, 0.5f), (music.Volume, effect.Volume));
        Assert.Equal(["music:bgm/stage", "effect:se/pick"], host.Audio.Events.Select(e => $"{e.Action}:{e.Clip}"));

        // The effect lasts 1 s and must still be sounding after these ten frames, or the new
        // volume would have no live effect to reach.
        host.Step(10);
        source.Volume = 0.2f;
        Assert.True(effect.IsPlaying);
        Assert.Equal((0.2f, 0.2f), (music.Volume, effect.Volume));

        // A volume above the range is capped: 3 reaches the voice as 1.
        source.Volume = 3f;
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void A_new_play_stops_the_music_before_it_but_not_the_effects()
    {
        AudioSource? source = null;
        var host = TestHost.Run(scene => source = scene.CreateObject("sound").AddComponent(new AudioSource()));
        host.Step();
        source!.Clip = new SoundClip("bgm/title", 10f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(new SoundClip("se/click", 2f));

        source.Clip = new SoundClip("bgm/stage", 10f);
        source.Play();

        // The old music stops before the new one starts, and no stop is logged for the click.
        Assert.Equal(["music:bgm/title", "effect:se/click", "stop:bgm/title", "music:bgm/stage"],
            host.Audio.Events.Select(e => $"{e.Action}:{e.Clip}"));
        Assert.True(host.Audio.Voices[1].IsPlaying);
        Assert.Equal("bgm/stage", host.Audio.Music!.Clip.Path);
    }
}
