/*
 * Plays the shipped game on the headless host and checks that its ads work from end to end:
 * interstitials, rewarded videos and the banner. Each test starts from StartShippedGame, then
 * steps frames until the simulated network reaches the state it needs, and acts on the network's
 * card as a player would. Results are read from the game's pause state, the reward callbacks and
 * the log files under DataRoot. Since loads take time, each show waits for a loaded ad first.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin;
using Platform.Sdk.Ads;
using Platform.Timing;

namespace DorizoObjects.Tests.App;

public sealed class AdsStartupTests : HeadlessHostTest
{
    /// <summary>The shipped game for a player who answered consent before, up to the end of its start-up.</summary>
    private HeadlessGameHost StartShippedGame()
    {
        // Has to come before Start: without a stored answer the start-up stops at the consent
        // window and never finishes by itself.
        StoreConsentAnswer();
        var host = Start(new GameStartMode.FullStartup());
        var finished = false;
        // Attached before the first StepUntil, whose frames carry the start-up to its end.
        host.Game.StartupFinished += () => finished = true;
        Assert.True(host.StepUntil(() => finished, 60 * 30));
        return host;
    }

    [Fact]
    public void in_the_shipped_game_a_won_level_shows_an_interstitial_card_and_a_rewarded_card_pays_only_when_watched_to_the_end()
    {
        var host = StartShippedGame();
        Assert.IsType<ApplovinMediationService>(Lumaro.Service);
        var network = ApplovinMediationService.Instance.Sdk;
        Assert.True(host.StepUntil(() => Lumaro.Interstitial.IsLoaded && Lumaro.RewardedVideo.IsLoaded, 60 * 20));

        // Goes through the game's own level result instead of asking for an ad, so the link
        // between winning and the interstitial is tested too.
        LevelManager.Instance!.ShowLevelResult(isSuccess: true, failTypeTime: false);
        host.Step();
        Assert.Equal((AdKind.Interstitial, "LevelCompleted"), (network.Card!.Kind, network.Card.Info.Placement));
        Assert.True(GameTimePause.IsPaused);
        network.CloseCard();
        // The pause is lifted within 60 frames of the close, not necessarily in the same one.
        Assert.True(host.StepUntil(() => !GameTimePause.IsPaused, 60));

        var rewards = new List<string>();
        Assert.True(host.StepUntil(() => Lumaro.RewardedVideo.IsLoaded, 60 * 20));
        host.Services.Ads.ShowRewarded(() => rewards.Add("first success"), () => rewards.Add("first fail"), "doubleCoin");
        Assert.True(host.StepUntil(() => network.Card is { IsRewarded: true }, 60));
        // Two seconds are less than the watch time, so this show must end in a fail.
        host.StepSeconds(2f);
        network.CloseCard();
        // Leaves time for the wait for a late reward to run out, so the first fail is recorded
        // before the second show begins.
        host.StepSeconds(2f);
        Assert.True(host.StepUntil(() => Lumaro.RewardedVideo.IsLoaded, 60 * 20));
        host.Services.Ads.ShowRewarded(() => rewards.Add("second success"), () => rewards.Add("second fail"), "doubleCoin");
        Assert.True(host.StepUntil(() => network.Card is { IsRewarded: true }, 60));
        // Taken from the network's own settings, with half a second to spare, so the test follows
        // a changed watch time.
        host.StepSeconds((float)network.NetworkSettings.RewardedWatchTime.TotalSeconds + 0.5f);
        network.CloseCard();
        host.StepSeconds(0.5f);

        // One entry per show: neither show may call both of its callbacks.
        Assert.Equal(["first fail", "second success"], rewards);
        var appAnalytics = File.ReadAllText(Path.Combine(DataRoot, "data", "analytics", "app-analytics.jsonl"));
        Assert.Contains("\"name\":\"inter_loaded\"", appAnalytics);
        Assert.Contains("\"name\":\"rewarded_loaded\"", appAnalytics);
        var adNetwork = File.ReadAllLines(Path.Combine(DataRoot, "data", "ads", "network.jsonl"));
        Assert.Contains(adNetwork, line => line.Contains("\"call\":\"impression\"", StringComparison.Ordinal) && line.Contains("LevelCompleted", StringComparison.Ordinal));
        // The SDK key must stay out of both the console lines and the network log.
        Assert.DoesNotContain(Lines.Concat(adNetwork), line => line.Contains("sim-sdk-key", StringComparison.Ordinal));
    }

    [Fact]
    public void in_the_shipped_game_a_banner_shows_as_a_strip_under_the_level_and_pays_while_it_is_shown()
    {
        var host = StartShippedGame();
        var network = ApplovinMediationService.Instance.Sdk;

        // Waits for a banner that holds an ad, since a strip can be up before it is filled.
        Assert.True(host.StepUntil(() => network.ShownBanner?.Ad is not null, 60 * 20));
        host.Step();

        // Either unit is right, because the rotation decides which one is up at this frame.
        Assert.Contains(network.ShownBanner!.AdUnitId, new[] { "sim-banner-fast", "sim-banner" });
        Assert.True(Lumaro.Banner.IsShowing);
        Assert.NotNull(Platform.Scene.EngineObject.FindFirstActive<AdViewOverlay>()?.BannerLayer);
        var adNetwork = File.ReadAllLines(Path.Combine(DataRoot, "data", "ads", "network.jsonl"));
        Assert.Contains(adNetwork, line => line.Contains("\"call\":\"impression\"", StringComparison.Ordinal) && line.Contains("BANNER", StringComparison.Ordinal));
    }

    [Fact]
    public void in_the_shipped_game_the_banner_rotates_between_its_units_and_is_hidden_under_a_full_screen_ad_and_in_the_menu()
    {
        var host = StartShippedGame();
        var network = ApplovinMediationService.Instance.Sdk;
        var shownUnits = new HashSet<string>();
        // The set gathers the ids seen frame by frame and ignores repeats, so a count of 2 means
        // that both units had their turn within 3600 frames.
        Assert.True(host.StepUntil(() =>
        {
            if (network.ShownBanner is { } banner)
                shownUnits.Add(banner.AdUnitId);
            return shownUnits.Count == 2;
        }, 60 * 60));
        Assert.True(host.StepUntil(() => Lumaro.Interstitial.IsLoaded && network.ShownBanner is not null, 60 * 20));

        host.Services.Ads.ShowInterstitial("LevelCompleted");
        host.Step();
        Assert.NotNull(network.Card);
        // One frame after the request the card is up and the banner already gone; it has 60 frames
        // to return after the close.
        Assert.Null(network.ShownBanner);
        network.CloseCard();
        Assert.True(host.StepUntil(() => network.ShownBanner is not null, 60));

        host.Services.Screens.OpenHomeMenu(isFullScreen: true);
        host.StepSeconds(1f);
        Assert.Null(network.ShownBanner);
        // The rotation goes on polling in the menu without bringing the banner back.
        host.StepSeconds(25f);
        Assert.Null(network.ShownBanner);
        // The module's view must agree with the network's: hidden, not merely without an ad.
        Assert.False(Lumaro.Banner.IsShowing);
    }
}
