/*
 * Checks the plain data records that the ad facades hand to listeners and analytics. The three
 * money figures of a revenue record are read from one amount whichever of them is set, and an ad
 * record derives its loading duration from two timestamps.
 */
using KelvoraGames.LumaroModule;

namespace DorizoObjects.Tests.Ads;

public sealed class AdRecordTests : AdsTest
{
    [Theory]
    [InlineData(0.0125, 1250, 12.5)]
    [InlineData(0.6, 60000, 600)]
    [InlineData(0, 0, 0)]
    public void revenue_and_ecpm_stay_in_step_whichever_is_set(double revenue, double ecpm, double ecpmInDollar)
    {
        // Ecpm is revenue times 100,000 and EcpmInDollar is revenue times 1,000: 0.0125 gives 1250
        // and 12.5.
        var fromRevenue = new AdRevenueDTO { Revenue = revenue };
        var fromEcpm = new AdRevenueDTO { Ecpm = ecpm };

        Assert.Equal(ecpm, fromRevenue.Ecpm, 9);
        Assert.Equal(ecpmInDollar, fromRevenue.EcpmInDollar, 9);
        // Twelve digits here because revenue is the smallest figure, and nine could hide an error.
        Assert.Equal(revenue, fromEcpm.Revenue, 12);
    }

    [Fact]
    public void new_records_start_empty()
    {
        var data = new AdDTO();
        var error = new AdErrorDTO();

        Assert.All(new[] { data.Id, data.Format, data.Tag, data.MediationSource, data.Source, data.CreativeId, data.Country, data.NetworkPlacement, data.RawData },
            text => Assert.Equal("", text));
        Assert.Equal(0, data.WaterfallLatency);
        Assert.Equal(0, data.LoadingDuration);
        // The start time defaults to the test clock's now, not to the minimum date.
        Assert.Equal(UtcNow, data.StartLoadingTime);
        Assert.Null(error.Reason);
        Assert.Equal(AdOpError.Unspecified, error.OpType);
    }

    [Fact]
    public void loading_duration_is_the_seconds_between_start_and_end()
    {
        var data = new AdDTO();
        data.EndLoadingTime = data.StartLoadingTime.AddMilliseconds(1500);

        Assert.Equal(1.5, data.LoadingDuration);
    }
}
