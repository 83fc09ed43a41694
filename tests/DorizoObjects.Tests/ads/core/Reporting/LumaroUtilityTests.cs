/*
 * Pins down what the ad utility sends to Adjust and Firebase for an impression, a load or an
 * error. Tests set switches or the running total, call the static methods and compare the recorded
 * analytics calls as exact strings, so parameter order and send order are part of what is checked.
 * Revenue is in dollars per impression: eCPM thresholds are compared with revenue times 1000,
 * cumulative thresholds with the running total in cents. That total is kept in
 * Lumaro.CumulativeRevenue.
 */
using System.Globalization;
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

public sealed class LumaroUtilityTests : AdsTest
{
    /// <summary>
    /// The id, tag, sources and placement all differ, so a value sent under the wrong parameter
    /// name shows up in the expected strings.
    /// </summary>
    private static readonly AdDTO Record = new()
    {
        Id = "inter-1", Format = "INTER", Tag = "LevelCompleted", MediationSource = "sim", Source = "net", NetworkPlacement = "p-9",
    };

    /// <summary>
    /// Leaves out the cumulative revenue calls, which also begin with "adjust ecpm" when they go to
    /// Adjust.
    /// </summary>
    private List<string> EcpmCalls => [.. Analytics.Calls.Where(call => call.Contains("ecpmGreaterThan", StringComparison.Ordinal))];

    /// <summary>
    /// A revenue of 0.6 is an eCPM of 600, so 500 and 100 are reached and 1000 is not; the event's
    /// ecpm parameter holds the same figure in cents, 60000. Reaching a threshold exactly counts
    /// (0.1 gives 100), while 0.0999 gives 99.9 and sends nothing. With cumulative events off, only
    /// the highest reached threshold is sent.
    /// </summary>
    [Theory]
    [InlineData(0.6, true, new[] { "adjust ecpm ecpmGreaterThan500 0.6 USD", "firebase ecpmGreaterThan500 currency=USD, value=0.6, ecpm=60000, ecpm_cumulative=0.6", "adjust ecpm ecpmGreaterThan100 0.6 USD", "firebase ecpmGreaterThan100 currency=USD, value=0.6, ecpm=60000, ecpm_cumulative=0.6" })]
    [InlineData(0.6, false, new[] { "adjust ecpm ecpmGreaterThan500 0.6 USD", "firebase ecpmGreaterThan500 currency=USD, value=0.6, ecpm=60000, ecpm_cumulative=0.6" })]
    [InlineData(0.1, true, new[] { "adjust ecpm ecpmGreaterThan100 0.1 USD", "firebase ecpmGreaterThan100 currency=USD, value=0.1, ecpm=10000, ecpm_cumulative=0.1" })]
    [InlineData(0.0999, true, new string[0])]
    [InlineData(0, true, new string[0])]
    [InlineData(2.5, true, new string[0])]
    public void ecpm_events_are_sent_for_every_reached_threshold_highest_first(double revenue, bool cumulative, string[] expected)
    {
        Config.CumulativeEcpmEvents = cumulative;

        // The list is passed unsorted, yet the events must come out from 500 down to 100.
        LumaroUtility.ProcessAndSendEcpmEvents(new AdRevenueDTO { Revenue = revenue }, [100, 1000, 500]);

        Assert.Equal(expected, EcpmCalls);
    }

    /// <summary>
    /// The limit itself is refused: 2.5 gives 2500, which is not sent at a maximum of 2500. A
    /// maximum of 0 does not mean unlimited, as even an eCPM of 1 is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 0.001)]
    [InlineData(2500, 2.5)]
    [InlineData(1, 0.001)]
    public void an_ecpm_at_or_above_the_maximum_sends_no_ecpm_event(int max, double revenue)
    {
        Config.MaxEcpmThreshold = max;

        LumaroUtility.ProcessAndSendEcpmEvents(new AdRevenueDTO { Revenue = revenue }, [1]);

        Assert.Empty(EcpmCalls);
        Assert.Equal(Plain("Lumaro", string.Format(CultureInfo.InvariantCulture,
            "ecpmInDollar ({0}) is higher than maxEcpmThreshold ({1}). Not sending this event.", revenue * 1000, max)), LumaroLines.Last());
    }

    /// <summary>
    /// A threshold is passed when the old total was below it and the new one is at or above it.
    /// Adding 0.70 to 0.40 goes from 40 to 110 cents and passes 50 and 100; 0.25 plus 0.25 lands on
    /// 50 and passes it; from 0.50, threshold 50 is already behind.
    /// </summary>
    [Theory]
    [InlineData(0.40, 0.70, new[] { 50, 100 })]
    [InlineData(0.25, 0.25, new[] { 50 })]
    [InlineData(0.50, 0.25, new int[0])]
    [InlineData(0, 2.5, new[] { 50, 100, 200 })]
    public void cumulative_events_are_sent_for_thresholds_the_total_has_just_passed(double previous, double revenue, int[] passed)
    {
        Lumaro.CumulativeRevenue = previous;

        LumaroUtility.ProcessAndSendCumulativeRevenueEvents(new AdRevenueDTO { Revenue = revenue }, [50, 100, 200]);

        var total = Convert.ToString(previous + revenue, CultureInfo.InvariantCulture);
        Assert.Equal(previous + revenue, Lumaro.CumulativeRevenue);
        Assert.Equal(passed.SelectMany(cents => new[]
        {
            $"firebase cumulativeRevenueGreaterThan{cents} currency=USD, value={total}",
            $"adjust ecpm cumulativeRevenueGreaterThan{cents} {total} USD",
            $"adjust cumulativeRevenueCountGreaterThan{cents} -",
        }), Analytics.Calls);
    }

    [Fact]
    public void a_passed_threshold_is_not_reported_again_and_the_total_is_written_without_a_list()
    {
        Lumaro.CumulativeRevenue = 0.40;
        LumaroUtility.ProcessAndSendCumulativeRevenueEvents(new AdRevenueDTO { Revenue = 0.70 }, [50, 100, 200]);
        Analytics.Calls.Clear();

        LumaroUtility.ProcessAndSendCumulativeRevenueEvents(new AdRevenueDTO { Revenue = 0.25 }, [50, 100, 200]);
        // A null list sends no events, but the amount is still added: 0.40 + 0.70 + 0.25 + 0.50
        // gives 1.85, compared to 12 decimals to allow for double rounding.
        LumaroUtility.ProcessAndSendCumulativeRevenueEvents(new AdRevenueDTO { Revenue = 0.5 }, null);

        Assert.Empty(Analytics.Calls);
        Assert.Equal(1.85, Lumaro.CumulativeRevenue, 12);
    }

    /// <summary>
    /// The second impression has the same unit and revenue, so a RevenueDuplicate error goes out
    /// first, with the elapsed time and the amount as its reason. The normal report then follows
    /// unchanged, so a duplicate is flagged but not dropped.
    /// </summary>
    [Fact]
    public void a_repeated_impression_of_a_unit_is_flagged_and_still_reported_in_full()
    {
        var revenue = new AdRevenueDTO { Revenue = 0.0125 };
        LumaroUtility.ProcessAndSendRevenueData(Record, revenue, [], [], []);
        var firstReport = Analytics.Calls.ToList();
        Analytics.Calls.Clear();
        Clock.Advance(TimeSpan.FromMilliseconds(5123));

        LumaroUtility.ProcessAndSendRevenueData(Record, new AdRevenueDTO { Revenue = 0.0125 }, [], [], []);

        Assert.Equal(
            "firebase ad_error_data ad_platform=sim, ad_source=net, ad_unit_name=inter-1, ad_format=INTER, ad_tag=LevelCompleted, ad_error_type=RevenueDuplicate, ad_error_reason=00:00:05.1230000|0.0125",
            Analytics.Calls[0]);
        Assert.Equal(firstReport, Analytics.Calls.Skip(1));
    }

    /// <summary>
    /// Unit and revenue must both match for a duplicate; each row changes just one of them.
    /// </summary>
    [Theory]
    [InlineData("inter-1", 0.013)]
    [InlineData("inter-2", 0.0125)]
    public void a_different_revenue_or_unit_is_no_duplicate(string unit, double secondRevenue)
    {
        LumaroUtility.ValidateRevenueData(Record, new AdRevenueDTO { Revenue = 0.0125 });

        LumaroUtility.ValidateRevenueData(new AdDTO { Id = unit, Format = "INTER", Source = "net" }, new AdRevenueDTO { Revenue = secondRevenue });

        Assert.Empty(Analytics.Calls);
    }

    /// <summary>
    /// The order is eCPM events, then the impression revenue to Adjust and Firebase, then the
    /// custom events in list order. A revenue of 0.002 is an eCPM of 2, which reaches threshold 1.
    /// </summary>
    [Fact]
    public void an_impression_is_reported_in_the_fixed_order()
    {
        Config.SendAdRevenueEventsToAdjust = true;

        LumaroUtility.ProcessAndSendRevenueData(Record, new AdRevenueDTO { Revenue = 0.002 }, [1], [], ["ad_revenue_total", "custom_two"]);

        Assert.Equal(
        [
            "adjust ecpm ecpmGreaterThan1 0.002 USD",
            "firebase ecpmGreaterThan1 currency=USD, value=0.002, ecpm=200, ecpm_cumulative=0.002",
            "adjust revenue 0.002 net inter-1 LevelCompleted sim USD",
            "firebase impression 0.002 net inter-1 INTER sim USD ad_network_placement=p-9",
            "firebase ad_revenue_total ad_platform=sim, ad_source=net, ad_unit_name=inter-1, ad_format=INTER, value=0.002, currency=USD, ad_tag=LevelCompleted, ad_network_placement=p-9",
            "firebase custom_two ad_platform=sim, ad_source=net, ad_unit_name=inter-1, ad_format=INTER, value=0.002, currency=USD, ad_tag=LevelCompleted, ad_network_placement=p-9",
        ], Analytics.Calls);
    }

    /// <summary>
    /// A revenue of 0.6 would reach both thresholds, so the missing events are due to the switches;
    /// the custom event is not governed by them and remains the single call.
    /// </summary>
    [Fact]
    public void switched_off_sends_log_their_sentence_and_the_custom_events_still_go()
    {
        Config.SendEcpmEventsToAdjust = false;
        Config.SendEcpmEventsToFirebase = false;
        Config.SendAdRevenueEventsToAdjust = false;
        Config.SendAdRevenueEventsToFirebase = false;
        Config.SendCumulativeRevenueEventsToAdjust = false;
        Config.SendCumulativeRevenueEventsToFirebase = false;

        LumaroUtility.ProcessAndSendRevenueData(Record, new AdRevenueDTO { Revenue = 0.6 }, [100], [50], ["ad_revenue_total"]);

        Assert.StartsWith("firebase ad_revenue_total ", Assert.Single(Analytics.Calls));
        Assert.Equal(
        [
            L("Sending ECPM events to Adjust is disabled."), L("Sending ECPM events to Firebase is disabled."),
            L("Sending ad revenue events to Adjust is disabled."), L("Sending ad revenue events to Firebase is disabled."),
            L("Sending Cumulative Revenue Events to Firebase is disabled."), L("Sending Cumulative Revenue Events to Adjust is disabled."),
        ], LumaroLines.Where(line => line.Contains("disabled", StringComparison.Ordinal)));
    }

    [Fact]
    public void load_and_error_events_carry_the_record()
    {
        var loaded = new AdDTO { Id = "b-1", Format = "BANNER", Tag = "", WaterfallLatency = 120 };
        // The gap between start and end becomes the ad_loading_duration of 1.25 in the event.
        loaded.EndLoadingTime = loaded.StartLoadingTime.AddSeconds(1.25);

        LumaroUtility.SendAdData(loaded);
        LumaroUtility.SendAdErrorData(loaded, new AdErrorDTO { OpType = AdOpError.Load, Reason = "204" });

        Assert.Equal(
        [
            "firebase banner_loaded ad_platform=, ad_source=, ad_unit_name=b-1, ad_format=BANNER, ad_tag=, ad_loading_duration=1.25, ad_waterfall_latency=120",
            "firebase ad_error_data ad_platform=, ad_source=, ad_unit_name=b-1, ad_format=BANNER, ad_tag=, ad_error_type=Load, ad_error_reason=204",
        ], Analytics.Calls);
        Assert.Equal(L("Sending ad data events to Firebase..."), LumaroLines.Last());
    }
}
