/*
 * Checks that a component hears of a quit once: Application.Quit reaches OnApplicationQuit before
 * it returns, and a window close arriving afterwards does not notify it again.
 */
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Core;

public sealed class QuitNoticeTests
{
    private sealed class QuitEar : Component
    {
        public int Heard;
        public override void OnApplicationQuit() => Heard++;
    }

    [Fact]
    public void A_quit_is_heard_once_before_the_platform_closes_even_when_the_window_close_follows()
    {
        QuitEar? ear = null;
        var host = TestHost.Run(scene => ear = scene.CreateObject("ear").AddComponent<QuitEar>());
        host.Step();
        Assert.Equal(0, ear!.Heard);

        host.Engine.Application.Quit();
        Assert.Equal(1, ear.Heard);
        Assert.True(host.Platform.QuitCalled);

        host.CloseWindow();
        Assert.Equal(1, ear.Heard);
    }
}
