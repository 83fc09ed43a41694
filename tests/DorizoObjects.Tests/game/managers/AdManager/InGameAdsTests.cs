/*
 * Checks that AdManagerService passes an interstitial's progress on to its listeners, using a fake
 * provider whose shown and closed events are raised by hand.
 */
using KelvoraGames.DorizoObjects.App;
using DorizoObjects.Tests.Ads;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.GameUtilities;
using Platform.Resources;

namespace DorizoObjects.Tests.InGame;

public sealed class InGameAdsTests : AdsTest
{
    public InGameAdsTests()
    {
        var game = new GameConfig { enableInterstitials = true };
        ResourceCatalog.Register("Config/GameConfig", () => game);
        AdManager.Instance!.Initialize();
        StartAds();
    }

    [Fact]
    public void the_interstitials_show_and_close_each_reach_the_screens_once()
    {
        var ads = new AdManagerService();
        var finished = 0;
        ads.InterstitialFinished += () => finished++;

        AdManager.Instance!.ShowInterstitial(AdTags.LevelCompleted);
        Assert.True(ads.IsInterstitialCalled);
        Fake.InterstitialAd.RaiseShown();
        Fake.InterstitialAd.RaiseClosed(watched: true);

        // One notification comes from the show and one from the close, so 2 is expected; a higher
        // count would mean an event was relayed twice.
        Assert.Equal(2, finished);
    }
}
