/*
 * Runs the revenue, ad-data and error senders with analytics switched off through the base
 * constructor, checking that nothing is sent while the impression still counts towards the
 * cumulative total.
 */
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

public sealed class LumaroUtilityWithoutAnalyticsTests() : AdsTest(withAnalytics: false)
{
    [Fact]
    public void without_analytics_services_each_send_is_skipped_and_the_total_still_kept()
    {
        var record = new AdDTO { Id = "inter-1", Format = "INTER" };

        // A revenue of 0.6 passes both thresholds, 600 against 100 and 60 cents against 50, so
        // there are events to skip.
        LumaroUtility.ProcessAndSendRevenueData(record, new AdRevenueDTO { Revenue = 0.6 }, [100], [50], ["ad_revenue_total"]);
        LumaroUtility.SendAdData(record);
        LumaroUtility.SendAdErrorData(record, new AdErrorDTO());

        Assert.Equal(0.6, Lumaro.CumulativeRevenue);
        Assert.Empty(Analytics.Calls);
    }
}
