/*
 * Tests how MusicFile shares one read of a track among its holders, and how MusicVoice plays a
 * track whose samples are still being read. Each Acquire takes a hold that a Release gives back,
 * and the last release disposes the samples. MusicVoice keeps what the game asked for and passes
 * it to an IVoice on a Tick after the samples arrive. Several tests stop the read at a gate to act
 * while it is pending, and take a hold of their own to await the same read as the voice.
 */
using Tessera.Desktop.Audio;

namespace Tessera.Desktop.Tests.Audio;

public class MusicFileTests
{
    private sealed class Samples : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Records what it is told and nothing more: pausing leaves IsPlaying alone, so a test can see
    /// that a voice was both started and paused.
    /// </summary>
    private sealed class FakeVoice : IVoice
    {
        public float Volume { get; set; } = 1f;
        public bool IsPlaying { get; private set; }
        public bool Looping { get; private set; }
        public bool Paused { get; private set; }
        public bool Disposed { get; private set; }

        public void Play(bool loop)
        {
            IsPlaying = true;
            Looping = loop;
        }

        public void Stop() => IsPlaying = false;
        public void SetPaused(bool paused) => Paused = paused;
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public async Task Samples_are_read_for_the_first_voice_shared_and_given_back_after_the_last()
    {
        var reads = new List<Samples>();
        // The list is locked because the read can run on another thread than the test's.
        var music = new MusicFile<Samples>("title.wav", _ => { var s = new Samples(); lock (reads) reads.Add(s); return s; });
        Assert.False(music.Loaded);
        var first = await music.Acquire();
        var second = await music.Acquire();
        Assert.Same(first, second);
        Assert.Single(reads);
        music.Release();
        Assert.False(first.Disposed);
        music.Release();
        Assert.True(first.Disposed);
        Assert.False(music.Loaded);
        // Played again, it is read again; an extra release does nothing.
        music.Release();
        Assert.NotSame(first, await music.Acquire());
        Assert.Equal(2, reads.Count);
    }

    [Fact]
    public async Task A_failed_read_holds_nothing_and_the_next_play_tries_again()
    {
        var fail = true;
        // The reader captures the variable itself, so clearing fail below makes the same MusicFile
        // succeed on its next read.
        var music = new MusicFile<Samples>("gone.wav", _ => fail ? throw new IOException("gone") : new Samples());
        await Assert.ThrowsAsync<IOException>(music.Acquire);
        Assert.False(music.Loaded);
        fail = false;
        await music.Acquire();
        Assert.True(music.Loaded);
    }

    [Fact]
    public async Task Samples_still_being_read_when_the_last_voice_goes_are_given_back_when_they_arrive()
    {
        using var gate = new ManualResetEventSlim();
        var samples = new Samples();
        var music = new MusicFile<Samples>("title.wav", _ => { gate.Wait(); return samples; });
        // Acquire has to return while the read is blocked; if it read on the calling thread, the
        // test would hang here with the gate shut.
        var reading = music.Acquire();
        // The last release comes while the read still waits at the gate: it waits in turn for the samples.
        var releasing = new Thread(music.Release);
        releasing.Start();
        // ThreadState is a set of flags, hence the bit test. The spin ends when the release either
        // blocks or finishes, and the next assertion tells the two apart.
        Assert.True(SpinWait.SpinUntil(() => !releasing.IsAlive || (releasing.ThreadState & ThreadState.WaitSleepJoin) != 0, TimeSpan.FromSeconds(30)),
            "the release neither ended nor came to wait");
        Assert.True(releasing.IsAlive, "the release ended before the samples it was to give back arrived");
        Assert.False(reading.IsCompleted);
        Assert.False(samples.Disposed);
        gate.Set();
        Assert.True(releasing.Join(TimeSpan.FromSeconds(30)), "the release did not end once the samples arrived");
        // The release has already ended, yet the task from Acquire still yields the samples, by
        // now disposed.
        Assert.Same(samples, await reading);
        Assert.True(samples.Disposed);
        Assert.False(music.Loaded);
    }

    [Fact]
    public async Task A_track_sounds_once_its_samples_arrive_in_the_state_the_game_left_it_in()
    {
        using var gate = new ManualResetEventSlim();
        var music = new MusicFile<Samples>("title.wav", _ => { gate.Wait(); return new Samples(); });
        // Held from before the voice, so that the test can wait for the very read the voice waits for.
        var reading = music.Acquire();
        var sounding = new FakeVoice();
        // The error callback throws because no read is expected to fail in this test.
        var voice = new MusicVoice<Samples>(music, _ => sounding, e => throw e);
        voice.Volume = 0.4f;
        voice.Play(loop: true);
        voice.SetPaused(true);
        // Asked to play, it counts as playing while the samples are read, and nothing sounds yet.
        Assert.True(voice.IsPlaying);
        // With the gate shut this tick finds no samples, so it must leave the voice unsettled.
        voice.Tick();
        Assert.False(voice.Settled);
        Assert.False(sounding.IsPlaying);

        gate.Set();
        // Awaiting the test's own hold ensures the samples are there before the next tick.
        await reading;
        // The voice still has its hold after this, so its Dispose below is the last release and
        // unloads the file.
        music.Release();
        voice.Tick();
        Assert.True(voice.Settled);
        Assert.True(sounding.IsPlaying);
        Assert.True(sounding.Looping);
        Assert.True(sounding.Paused);
        Assert.Equal(0.4f, sounding.Volume);

        voice.Dispose();
        Assert.True(sounding.Disposed);
        Assert.False(music.Loaded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_track_stopped_or_let_go_before_its_samples_arrive_never_sounds(bool disposed)
    {
        using var gate = new ManualResetEventSlim();
        var music = new MusicFile<Samples>("title.wav", _ => { gate.Wait(); return new Samples(); });
        var reading = music.Acquire();
        var sounding = new FakeVoice();
        var voice = new MusicVoice<Samples>(music, _ => sounding, e => throw e);
        voice.Play(loop: true);
        voice.Stop();
        Assert.False(voice.IsPlaying);
        gate.Set();
        if (disposed) voice.Dispose();
        await reading;
        music.Release();
        voice.Tick();
        Assert.False(sounding.IsPlaying);
        // A disposed voice has given its hold back, so the test's release was the last and nothing
        // stays loaded. A voice that was only stopped keeps its hold, and the samples with it.
        Assert.Equal(!disposed, music.Loaded);
    }

    [Fact]
    public async Task A_track_that_cannot_be_read_is_reported_once_and_stays_silent()
    {
        using var gate = new ManualResetEventSlim();
        var music = new MusicFile<Samples>("gone.wav", _ => { gate.Wait(); throw new IOException("gone"); });
        var reading = music.Acquire();
        var reports = new List<string>();
        var voice = new MusicVoice<Samples>(music, _ => new FakeVoice(), e => reports.Add(e.Message));
        voice.Play(loop: false);
        voice.Tick();
        Assert.Empty(reports);
        gate.Set();
        // Waits until the read has failed, so that the ticks below meet a finished read.
        await Assert.ThrowsAsync<IOException>(() => reading);
        music.Release();
        // The first tick may report the failure; the other two show that it is not reported again.
        for (var i = 0; i < 3; i++) voice.Tick();
        Assert.Equal(["gone"], reports);
        // Settled means that the outcome of the read has been dealt with, so it is true after a
        // failure as well.
        Assert.True(voice.Settled);
        Assert.False(voice.IsPlaying);
        voice.Dispose();
    }
}
