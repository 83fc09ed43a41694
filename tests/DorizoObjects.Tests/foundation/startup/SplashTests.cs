/*
 * Checks how the splash screen's loading bar follows the start-up progress. The manager and the
 * screen are created first, then time is advanced while the base class collects Progress and
 * Finished. The bar is compared with that list during the chain, after its end and after the
 * screen has been destroyed.
 */
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.GameUtilities;
using Platform.Scene;

namespace DorizoObjects.Tests.Startup;

public sealed class SplashTests : StartupTest
{
    [Fact]
    public void the_bar_follows_the_progress_until_the_start_up_has_finished_and_the_enter_button_stays_hidden()
    {
        var manager = CreateManager<GameInitializeManager>();
        var screen = SplashScreen.Template.Instantiate();
        // The splash controller on the same screen follows the progress to the end; this is about the manager alone.
        EngineObject.Destroy(screen.GetComponent<SplashController>());
        var splash = screen.GetComponent<SplashUIManager>()!;
        var bar = splash.LoadingBar!;
        Assert.Equal(0f, bar.FillAmount);
        Assert.False(splash.EnterButton!.GameObject.ActiveSelf);

        // Waiting for several reports makes sure the bar is compared with a value from the middle
        // of the chain.
        Assert.True(AdvanceUntil(() => Progress.Count > 3));
        Assert.Equal(Progress[^1], bar.FillAmount);

        Assert.True(AdvanceUntil(() => Finished > 0));
        // The bar is compared with its own value at the finish, not with the last progress, so the
        // extra second shows that it no longer moves.
        var atFinish = bar.FillAmount;
        Advance(1f);

        Assert.Equal(1f, Progress[^1]);
        Assert.Equal(atFinish, bar.FillAmount);
        Assert.False(splash.EnterButton.GameObject.ActiveSelf);
        Assert.False(manager.IsDestroyed);
    }

    [Fact]
    public void a_splash_destroyed_early_no_longer_listens()
    {
        CreateManager<GameInitializeManager>();
        var splash = SplashScreen.Template.Instantiate();
        // The bar is fetched before the screen is destroyed, so its fill can still be read
        // afterwards. Progress that is not empty proves there were reports it could have followed.
        var bar = splash.GetComponent<SplashUIManager>()!.LoadingBar!;

        EngineObject.Destroy(splash);
        Advance(1f);

        Assert.Equal(0f, bar.FillAmount);
        Assert.NotEmpty(Progress);
    }
}
