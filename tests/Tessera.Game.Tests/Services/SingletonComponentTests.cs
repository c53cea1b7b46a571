/*
 * Pins down how SingletonComponent finds, initialises and reports its instance, with
 * CountedSingleton as the subject. Each test takes a fresh host from SingletonScenes, loads a
 * scene holding none, one or two of them, and reads Instance. Failures to find exactly one show up
 * as lines in the host's log.
 */
namespace Tessera.Game.Tests.PlatformServices;

public sealed class SingletonComponentTests
{
    [Fact]
    public void A_lone_instance_finds_itself_when_created_initialises_once_and_logs_nothing()
    {
        var host = SingletonScenes.Host();
        SingletonScenes.Load(host, 1);
        var single = SingletonScenes.Single(host, 1);

        Assert.Same(single, CountedSingleton.Instance);
        Assert.Same(single, CountedSingleton.Instance);
        // Reading Instance has already initialised it, so this further call must leave the count
        // at 1.
        single.InitIfNeeded();
        Assert.Equal(1, single.Inits);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("CountedSingleton", StringComparison.Ordinal));
    }

    [Fact]
    public void With_two_the_first_is_the_instance_and_the_second_reports_the_duplicate_and_stays()
    {
        var host = SingletonScenes.Host();
        SingletonScenes.Load(host, 2);

        Assert.Same(SingletonScenes.Single(host, 1), CountedSingleton.Instance);
        Assert.Equal(["CountedSingleton is duplicated"], host.Log.Lines.Where(l => l.StartsWith("CountedSingleton", StringComparison.Ordinal)));
        var second = SingletonScenes.Single(host, 2);
        Assert.True(second.IsActiveAndEnabled);
        // The duplicate stays enabled in the scene, but its Init does not run.
        Assert.Equal(0, second.Inits);
    }

    [Fact]
    public void An_instance_gone_with_its_scene_counts_as_none_and_every_read_looks_again()
    {
        var host = SingletonScenes.Host();
        SingletonScenes.Load(host, 1);
        Assert.NotNull(CountedSingleton.Instance);

        SingletonScenes.Load(host, 0);
        Assert.Null(CountedSingleton.Instance);
        Assert.Null(CountedSingleton.Instance);
        // Two reads give two lines: a failed lookup is not remembered, which is why the instance
        // of the next scene can be found.
        Assert.Equal(2, host.Log.Lines.Count(l => l == "CountedSingleton is nothing"));

        SingletonScenes.Load(host, 1);
        var fresh = SingletonScenes.Single(host, 1);
        Assert.Same(fresh, CountedSingleton.Instance);
        Assert.Equal(1, fresh.Inits);
    }

    [Fact]
    public void An_instance_destroyed_in_its_scene_counts_as_none_at_once()
    {
        var host = SingletonScenes.Host();
        SingletonScenes.Load(host, 1);
        Assert.NotNull(CountedSingleton.Instance);

        // No step runs between Destroy and the read, so the instance must count as gone within the
        // same frame.
        host.Scene.Find("Single1")!.Destroy();

        Assert.Null(CountedSingleton.Instance);
        Assert.Contains("CountedSingleton is nothing", host.Log.Lines);
    }
}
