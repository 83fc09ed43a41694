/*
 * Checks that the splash bar follows the start-up progress and stops once the splash is destroyed.
 * Each test creates the initialize manager before the splash, then either runs the start-up or
 * passes a progress value straight to the controller.
 */
using DorizoObjects.Tests.Startup;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.GameUtilities;
using Platform.Scene;

namespace DorizoObjects.Tests.Screens;

public sealed class SplashControllerTests : StartupTest
{
    [Fact]
    public void the_splash_bar_shows_every_progress_step_while_the_loading_scene_lives()
    {
        var manager = CreateManager<GameInitializeManager>();
        var splash = SplashScreen.Template.Instantiate();
        var bar = splash.GetComponent<SplashView>()!.loadingBar!;
        var shown = new List<(float Progress, float Bar)>();
        // Added after the splash exists, and it reads the bar during the same event, so the bar
        // must already show the new value by then.
        manager.InitializationProgressChanged += value =>
        {
            // Progress may still arrive after the splash is gone, when its bar no longer follows.
            if (!splash.IsDestroyed)
                shown.Add((value, bar.FillAmount));
        };

        Assert.True(AdvanceUntil(() => Finished > 0));

        // Assert.All passes on an empty list, so this makes sure there were steps to compare.
        Assert.True(shown.Count > 3);
        Assert.All(shown, step => Assert.Equal(step.Progress, step.Bar));
        Assert.True(splash.IsDestroyed);
    }

    [Theory]
    [InlineData(0.99f, 0.99f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    public void the_bar_is_full_only_at_a_progress_of_one(float progress, float fill)
    {
        CreateManager<GameInitializeManager>();
        var splash = SplashScreen.Template.Instantiate();

        splash.GetComponent<KelvoraGames.DorizoObjects.UI.Controllers.SplashController>()!.UpdateLoadingBar(progress);

        Assert.Equal(fill, splash.GetComponent<SplashView>()!.loadingBar!.FillAmount);
    }

    [Fact]
    public void a_destroyed_splash_stops_following_the_progress()
    {
        CreateManager<GameInitializeManager>();
        var splash = SplashScreen.Template.Instantiate();
        var bar = splash.GetComponent<SplashView>()!.loadingBar!;

        EngineObject.Destroy(splash);
        Advance(1f);

        // Proves that progress was reported after the destruction; without it, an untouched bar
        // would show nothing.
        Assert.NotEmpty(Progress);
        Assert.Equal(0f, bar.FillAmount);
    }
}
