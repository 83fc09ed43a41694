/*
 * Checks when a rewarded video pays, how the reward and the close may arrive in either order, and
 * what a rewarded show does to interstitials and to the module's records. Each show ends in one of
 * two callbacks that write to a shared list, so the list gives both the outcome and the number of
 * calls. Some tests take the network's queued deliveries and run them by hand to choose their
 * order.
 */
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin.RewardedVideos;

namespace DorizoObjects.Tests.Ads.Network;

public sealed class RewardedVideoNetworkTests : NetworkAdsTest
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// Needs a loaded video; the assertion stops a test early if no card came up.
    /// </summary>
    private void ShowRewarded(string tag = "doubleCoin")
    {
        Lumaro.RewardedVideo.Show(() => _calls.Add("success"), () => _calls.Add("fail"), tag);
        Pump();
        Assert.NotNull(Network.Card);
    }

    [Theory]
    [InlineData(5, "success")]
    [InlineData(4.5, "fail")]
    [InlineData(0, "fail")]
    public void a_rewarded_video_pays_only_when_watched_to_the_end(double watchedSeconds, string expected)
    {
        StartNetworkAds();

        ShowRewarded();
        WatchAndClose(watchedSeconds);
        // A close without a reward becomes a fail only after LateRewardWait, so the frames must
        // run past it before the outcome is read.
        StepFor(UnitRewardedVideoAd.LateRewardWait + 0.5f, 0.1f);

        Assert.Equal([expected], _calls);
        Assert.Null(RewardedVideoAd.OnWatched);
    }

    [Fact]
    public void a_reward_that_arrives_just_after_the_close_of_the_same_show_still_counts()
    {
        StartNetworkAds();
        ShowRewarded();
        Network.AdvanceCard(5);
        Network.CloseCard();

        var rewardThenHidden = TakeWorkerQueue();
        Assert.Equal(2, rewardThenHidden.Count);
        // Index 1 is the close and index 0 the reward; running them in reverse makes the reward
        // arrive late.
        rewardThenHidden[1]();
        Step();
        // The close alone settles nothing while the wait is running.
        Assert.Empty(_calls);
        rewardThenHidden[0]();
        Step();

        Assert.Equal(["success"], _calls);
    }

    [Fact]
    public void a_reward_later_than_the_wait_is_lost_and_does_not_carry_over_to_the_next_show()
    {
        StartNetworkAds();
        ShowRewarded();
        Network.AdvanceCard(5);
        Network.CloseCard();
        var rewardThenHidden = TakeWorkerQueue();
        rewardThenHidden[1]();
        StepFor(UnitRewardedVideoAd.LateRewardWait + 0.2f, 0.1f);
        Assert.Equal(["fail"], _calls);
        // The reward now arrives after the fail was reported; it must neither add a success nor be
        // kept.
        rewardThenHidden[0]();
        Pump();

        ShowRewarded();
        // One second is too short to earn a reward, so a success here could only come from the
        // reward left over from the first show.
        WatchAndClose(1);
        StepFor(UnitRewardedVideoAd.LateRewardWait + 0.2f, 0.1f);

        Assert.Equal(["fail", "fail"], _calls);
    }

    [Fact]
    public void a_rewarded_close_holds_back_the_next_interstitial()
    {
        Config.RewardedVideoInterstitialCap = 60;
        StartNetworkAds();
        Assert.True(Lumaro.Interstitial.Cooldown <= 0);

        ShowRewarded();
        WatchAndClose(5);

        // A range, because the cooldown may already have run down a little from 60.
        Assert.InRange(Lumaro.Interstitial.Cooldown, 59, 60);
        Lumaro.Interstitial.Show("LevelCompleted");
        Pump();
        Assert.Null(Network.Card);
        Assert.True(Lumaro.Interstitial.IsCapped);
    }

    [Fact]
    public void every_rewarded_units_load_reaches_the_module_while_the_records_read_are_the_chosen_units()
    {
        var loaded = new List<string>();
        Lumaro.RewardedVideo.AdDataObtained += data => loaded.Add(data.Id);
        StartNetworkAds();

        var multi = Assert.IsType<MultiRewardedVideoAd>(Service.RewardedVideo!.Current);
        Assert.Equal([FastRewarded, MainRewarded], loaded);
        Assert.Equal(FastRewarded, Lumaro.RewardedVideo.Data!.Id);
        // The multi-unit ad prints the name of its unit's type and not its own, and the log line
        // below carries that name.
        Assert.Equal("UnitRewardedVideoAd", multi.ToString());
        Assert.Contains(SF("[REWARDEDBUSINESS] Init request for ad UnitRewardedVideoAd"), ServiceLines);
    }
}
