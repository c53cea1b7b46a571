/*
 * Checks that ReviewManager opens the store page for its package id, and that the component placed
 * in a scene is the one its Instance returns, both in a small test scene and in the booted game.
 */
using Tessera.Game.Services;

namespace Tessera.Game.Tests.PlatformServices;

public sealed class ReviewManagerTests
{
    [Theory]
    [InlineData(null, "market://details?id=")]
    [InlineData("org.example.tessera", "market://details?id=org.example.tessera")]
    public void The_review_request_opens_the_store_page_of_the_package(string? androidId, string expected)
    {
        var host = SingletonScenes.Host();
        SingletonScenes.Load(host, 0);
        var review = ReviewManager.Instance!;
        // The null row skips SetUp, so the component keeps its initial id and the link ends right
        // after "id=".
        if (androidId is not null) review.SetUp(0, androidId, canReviewInApp: false);

        review.RequestReview();

        Assert.Equal([expected], host.Platform.OpenedLinks);
    }

    [Fact]
    public void The_scene_placed_component_is_the_instance_and_keeps_its_settings()
    {
        var host = SingletonScenes.Host();
        SingletonScenes.Load(host, 0);
        // Settings go in through the scene's object and are read back through Instance, which
        // would miss them if it had made a second component.
        host.Scene.Find("Review")!.RequireComponent<ReviewManager>().SetUp(1234, "x", canReviewInApp: true);

        Assert.True(ReviewManager.Instance!.CanReviewInApp);
        Assert.Equal(1234, ReviewManager.Instance.IosID);
        // Singleton lookups log a missing or duplicated instance under the class name, so no such
        // line may appear.
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("ReviewManager", StringComparison.Ordinal));
    }

    [Fact]
    public void The_title_scene_holds_one_review_component_that_opens_the_game_s_store_page()
    {
        var host = new HeadlessHost();
        TesseraGame.Boot(host.Engine, new GameStartOptions());
        host.Step();

        ReviewManager.Instance!.RequestReview();

        Assert.Equal(["market://details?id=org.example.tessera"], host.Platform.OpenedLinks);
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("ReviewManager", StringComparison.Ordinal));
    }
}
