/*
 * Pins the contract of a rewarded show: of its two callbacks one is called, once, however the show
 * ends. The callbacks are held in static members of the facade until the service reports a close
 * or a failure, or until a newer show replaces them. The tests name each show and collect
 * callbacks and events in one list, so the order between them is checked too. The last tests cover
 * the no-ads item, the reload and the banner's return.
 */
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

public sealed class RewardedVideoAdTests : AdsTest
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// Builds a callback that records which show it belongs to, so that a call from the wrong show
    /// is visible.
    /// </summary>
    private Action Success(string show) => () => _calls.Add(show + " success");

    private Action Fail(string show) => () => _calls.Add(show + " fail");

    /// <summary>
    /// Each row pairs an ending with the callback expected; a failed show and an early close both
    /// count as failure.
    /// </summary>
    public static TheoryData<string, string> Endings => new()
    {
        { "closed with the reward", "a success" },
        { "closed without the reward", "a fail" },
        { "failed to show", "a fail" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void every_ending_of_a_show_calls_exactly_one_callback_before_the_event(string ending, string expected)
    {
        StartAds();
        Lumaro.RewardedVideo.Closed += watched => _calls.Add($"closed {watched}");
        Lumaro.RewardedVideo.FailedToShow += () => _calls.Add("failed to show");

        Lumaro.RewardedVideo.Show(Success("a"), Fail("a"), "extraTime");
        switch (ending)
        {
            case "closed with the reward":
                Fake.RewardedAd.RaiseShown();
                Fake.RewardedAd.RaiseClosed(watched: true);
                break;
            case "closed without the reward":
                Fake.RewardedAd.RaiseShown();
                Fake.RewardedAd.RaiseClosed(watched: false);
                break;
            default:
                Fake.RewardedAd.RaiseFailedToShow();
                break;
        }
        // A second close after the show has ended. Its event still fires, but the callbacks are
        // already used up and must not run again.
        Fake.RewardedAd.RaiseClosed(watched: true);

        Assert.Equal(expected, _calls[0]);
        // Counts callback entries by their "a " prefix, because the extra close also adds an event
        // entry.
        Assert.Single(_calls, call => call.StartsWith("a ", StringComparison.Ordinal));
        // The callback is at index 0 and the event at 1, so the caller is answered before general
        // listeners.
        Assert.Equal(expected == "a success" ? "closed True" : ending == "failed to show" ? "failed to show" : "closed False", _calls[1]);
        Assert.Equal(["extraTime"], Fake.RewardedAd.Shows);
        // Rewarded videos have no cooldown, so no wait may be logged.
        Assert.DoesNotContain(LumaroLines, line => line.Contains("Wait", StringComparison.Ordinal));
    }

    [Fact]
    public void a_show_that_cannot_reach_a_wired_facade_fails_at_once()
    {
        // Called with no service started; the caller gets its failure at once and is not left
        // waiting.
        Lumaro.RewardedVideo.Show(Success("before start"), Fail("before start"), "doubleCoin");
        // The service answers the start with a failure, so the facade is still not usable for the
        // second show.
        StartAds(new FakeMediationService { AnswerOnStart = KelvoraGames.Framework.InitializationResult.FailedToInitialize });
        Lumaro.RewardedVideo.Show(Success("service failed"), Fail("service failed"), "doubleCoin");

        Assert.Equal(["before start fail", "service failed fail"], _calls);
        // Nothing may be kept from a refused show, or a later close would call it.
        Assert.Null(RewardedVideoAd.OnWatched);
        Assert.Null(RewardedVideoAd.OnAborted);
    }

    [Fact]
    public void a_newer_show_ends_the_one_it_replaces_with_its_failure()
    {
        StartAds();

        Lumaro.RewardedVideo.Show(Success("first"), Fail("first"), "rewardedHintButton");
        Lumaro.RewardedVideo.Show(Success("second"), Fail("second"), "NotEnoughCoinsPopup");
        // One close answers the second show only, since the first was already failed when it was
        // replaced.
        Fake.RewardedAd.RaiseClosed(watched: true);

        Assert.Equal(["first fail", "second success"], _calls);
    }

    [Fact]
    public void a_show_started_from_a_callback_keeps_its_own_callbacks()
    {
        StartAds();
        // The stored callbacks must be cleared before the success is called. Clearing them
        // afterwards would wipe those of the show started inside it.
        Lumaro.RewardedVideo.Show(() =>
        {
            _calls.Add("first success");
            Lumaro.RewardedVideo.Show(Success("chained"), Fail("chained"), "doubleCoin");
        }, Fail("first"), "extraTime");

        Fake.RewardedAd.RaiseClosed(watched: true);
        // Ends the chained show without a reward, so its failure is called and not the success of
        // the first.
        Fake.RewardedAd.RaiseClosed(watched: false);

        Assert.Equal(["first success", "chained fail"], _calls);
        Assert.Equal(["extraTime", "doubleCoin"], Fake.RewardedAd.Shows);
    }

    [Fact]
    public void a_failure_callback_that_starts_a_newer_show_is_not_overridden()
    {
        StartAds();
        Lumaro.RewardedVideo.Show(Success("first"), () =>
        {
            _calls.Add("first fail");
            Lumaro.RewardedVideo.Show(Success("from callback"), Fail("from callback"), "doubleCoin");
        }, "extraTime");

        // Replacing the first show calls its failure, which starts another show before this one is
        // stored. That inner show is the newer one, so this one is failed in turn.
        Lumaro.RewardedVideo.Show(Success("second"), Fail("second"), "rewardedHintButton");
        Fake.RewardedAd.RaiseClosed(watched: true);

        Assert.Equal(["first fail", "second fail", "from callback success"], _calls);
    }

    [Fact]
    public void the_no_ads_item_does_not_stop_rewarded_videos()
    {
        // The no-ads item disables banners and interstitials, but a rewarded video is the player's
        // own choice and stays enabled.
        StartAds(owned: NoAdsId);

        Lumaro.RewardedVideo.Show(Success("a"), Fail("a"), "extraTime");
        Fake.RewardedAd.RaiseShown();
        Fake.RewardedAd.RaiseClosed(watched: true);

        Assert.Equal(["a success"], _calls);
        Assert.True(Lumaro.RewardedVideo.Enabled);
    }

    [Fact]
    public void a_closed_or_failed_video_reloads_and_a_showing_banner_comes_back()
    {
        StartAds();
        Lumaro.Banner.Show(null);
        var loads = Fake.RewardedAd.LoadCalls;

        Fake.RewardedAd.RaiseShown();
        Assert.False(Fake.BannerAd.IsShowing);
        Fake.RewardedAd.RaiseClosed(watched: true);
        // A failure counts as an ending too: with the close above it makes two loads and two log
        // lines.
        Fake.RewardedAd.RaiseFailedToShow();

        // The banner was taken down by the shown event and stays up after the failure that follows
        // the close.
        Assert.True(Fake.BannerAd.IsShowing);
        Assert.Equal(loads + 2, Fake.RewardedAd.LoadCalls);
        Assert.Equal(2, LumaroLines.Count(line => line == L("AutoLoadRewardedVideoAfterClose is enabled. Loading rewarded video automatically.")));
    }
}
