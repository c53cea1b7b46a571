/*
 * Builds the hosts and scenes the singleton tests share: Host registers scenes for counts 0 to 2,
 * Load switches to one, and Single fetches an object by its number, starting at 1.
 */
using Tessera.Game.Services;

namespace Tessera.Game.Tests.PlatformServices;

/// <summary>A headless engine with scenes holding a given number of singleton objects.</summary>
internal static class SingletonScenes
{
    public static HeadlessHost Host()
    {
        // Static fields outlive a host, so an instance left by an earlier test would leak into
        // this one without these resets.
        TesseraGame.ResetClassFields();
        CountedSingleton.ResetClassFields();
        var host = new HeadlessHost();
        for (var count = 0; count <= 2; count++)
        {
            // The lambda runs later and would share the loop variable, which ends at 3; the copy
            // keeps each scene's own count.
            var n = count;
            host.Engine.Scenes.Register(Name(n), scene => Build(scene, n));
        }
        return host;
    }

    public static string Name(int count) => "Singletons" + count;

    public static void Load(HeadlessHost host, int count)
    {
        host.Engine.Scenes.LoadScene(Name(count));
        host.Step();
    }

    private static void Build(Scene scene, int count)
    {
        scene.CreateObject("Other");
        for (var i = 1; i <= count; i++) scene.CreateObject("Single" + i).AddComponent<CountedSingleton>();
        scene.CreateObject("Review").AddComponent<ReviewManager>();
    }

    public static CountedSingleton Single(HeadlessHost host, int i) => host.Scene.Find("Single" + i)!.RequireComponent<CountedSingleton>();
}
