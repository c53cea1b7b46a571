using Tessera.Desktop.Audio;

namespace Tessera.Desktop.Tests.Audio;

public class MusicFileTests
{
    private sealed class Samples : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void Samples_are_read_for_the_first_voice_shared_and_given_back_after_the_last()
    {
        var reads = new List<Samples>();
        var music = new MusicFile<Samples>("title.wav", _ => { var s = new Samples(); reads.Add(s); return s; });
        Assert.False(music.Loaded);
        var first = music.Acquire();
        var second = music.Acquire();
        Assert.Same(first, second);
        Assert.Single(reads);
        music.Release();
        Assert.False(first.Disposed);
        music.Release();
        Assert.True(first.Disposed);
        Assert.False(music.Loaded);
        // Played again, it is read again; an extra release does nothing.
        music.Release();
        Assert.NotSame(first, music.Acquire());
        Assert.Equal(2, reads.Count);
    }

    [Fact]
    public void A_failed_read_holds_nothing_and_the_next_play_tries_again()
    {
        var fail = true;
        var music = new MusicFile<Samples>("gone.wav", _ => fail ? throw new IOException("gone") : new Samples());
        Assert.Throws<IOException>(() => music.Acquire());
        Assert.False(music.Loaded);
        fail = false;
        music.Acquire();
        Assert.True(music.Loaded);
    }
}
