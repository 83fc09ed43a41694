/*
 * Checks when a rewarded video pays out, using the simulated network's ad card. ShowRewarded opens
 * the card and records which callback runs; the tests then watch, close and step time forward. The
 * reward and the close arrive as separate queued callbacks, and some tests take them from the
 * queue to run them in another order. The remaining tests cover the interstitial cooldown and the
 * loading of several ad units.
 */
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin.RewardedVideos;

namespace DorizoObjects.Tests.Ads.Network;

public sealed class RewardedVideoNetworkTests : NetworkAdsTest
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    private void ShowRewarded(string tag = "doubleCoin")
    {
        Lumaro.RewardedVideo.Show(() => _calls.Add("success"), () => _calls.Add("fail"), tag);
        Pump();
        // Stops a test here if no ad opened, before a missing callback could be misread.
        Assert.NotNull(Network.Card);
    }

    [Theory]
    [InlineData(5, "success")]
    [InlineData(4.5, "fail")]
    [InlineData(0, "fail")]
    public void ARewardedVideoPaysOnlyWhenWatchedToTheEnd(double watchedSeconds, string expected)
    {
        StartNetworkAds();

        ShowRewarded();
        WatchAndClose(watchedSeconds);
        // A close without a reward is not a failure at once; the module first waits for a late
        // reward, so the test must step past that wait.
        StepFor(UnitRewardedVideoAd.LateRewardWait + 0.5f, 0.1f);

        Assert.Equal([expected], _calls);
        Assert.Null(RewardedVideoAd.OnWatched);
    }

    [Fact]
    public void ARewardThatArrivesJustAfterTheCloseOfTheSameShowStillCounts()
    {
        StartNetworkAds();
        ShowRewarded();
        Network.AdvanceCard(5);
        Network.CloseCard();

        var rewardThenHidden = TakeWorkerQueue();
        Assert.Equal(2, rewardThenHidden.Count);
        // Runs the close before the reward, the reverse of the queued order. The empty list
        // afterwards shows that the outcome is still open.
        rewardThenHidden[1]();
        Step();
        Assert.Empty(_calls);
        rewardThenHidden[0]();
        Step();

        Assert.Equal(["success"], _calls);
    }

    [Fact]
    public void ARewardLaterThanTheWaitIsLostAndDoesNotCarryOverToTheNextShow()
    {
        StartNetworkAds();
        ShowRewarded();
        Network.AdvanceCard(5);
        Network.CloseCard();
        var rewardThenHidden = TakeWorkerQueue();
        rewardThenHidden[1]();
        StepFor(UnitRewardedVideoAd.LateRewardWait + 0.2f, 0.1f);
        Assert.Equal(["fail"], _calls);
        // By now the show has been settled as failed. If this reward were remembered, the next
        // show, watched for just 1 second, would wrongly end in success.
        rewardThenHidden[0]();
        Pump();

        ShowRewarded();
        WatchAndClose(1);
        StepFor(UnitRewardedVideoAd.LateRewardWait + 0.2f, 0.1f);

        Assert.Equal(["fail", "fail"], _calls);
    }

    [Fact]
    public void ARewardedCloseHoldsBackTheNextInterstitial()
    {
        Config.RewardedVideoInterstitialCap = 60;
        StartNetworkAds();
        Assert.True(Lumaro.Interstitial.Cooldown <= 0);

        ShowRewarded();
        WatchAndClose(5);

        // A range, because a little of the 60 seconds may pass while the close is processed.
        Assert.InRange(Lumaro.Interstitial.Cooldown, 59, 60);
        Lumaro.Interstitial.Show("LevelCompleted");
        Pump();
        Assert.Null(Network.Card);
        Assert.True(Lumaro.Interstitial.IsCapped);
    }

    [Fact]
    public void EveryRewardedUnitsLoadReachesTheModuleWhileTheRecordsReadAreTheChosenUnits()
    {
        var loaded = new List<string>();
        // Subscribed before the start, since the units load during it.
        Lumaro.RewardedVideo.AdDataObtained += data => loaded.Add(data.Id);
        StartNetworkAds();

        var multi = Assert.IsType<MultiRewardedVideoAd>(Service.RewardedVideo!.Current);
        Assert.Equal([FastRewarded, MainRewarded], loaded);
        // Both units report their load, but the data read from the module belongs to the unit
        // chosen to show, here the fast one.
        Assert.Equal(FastRewarded, Lumaro.RewardedVideo.Data!.Id);
        Assert.Equal("UnitRewardedVideoAd", multi.ToString());
        Assert.Contains(SF("[REWARDEDBUSINESS] Init request for ad UnitRewardedVideoAd"), ServiceLines);
    }
}
