/*
 * Translates ad records into calls on two analytics services, where a missing service costs only
 * its own events. ProcessAndSendRevenueData is the entry for a paid impression and runs the public
 * steps below in order, while SendAdData and SendAdErrorData forward single records. Two pieces of
 * state outlive a call: the last impression of each ad unit, kept here to spot repeats, and
 * Lumaro.CumulativeRevenue, which the cumulative step reads and advances. Because that total grows
 * with each call, an impression must be passed in just once.
 */
using System.Globalization;
using KelvoraGames.Diagnostics;
using KelvoraGames.QuillanModule;
using Platform.Timing;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// Turns the records the facades hand over into analytics events: the load and error events, and for every paid
/// impression the revenue guard, the eCPM threshold events, the revenue and impression events, the running total with
/// its threshold events, and the custom revenue events. Amounts are US dollars; every currency is "USD".
/// </summary>
public static class LumaroUtility
{
    /// <summary>
    /// Sent beside the amounts as a fixed label. Nothing here converts money, so
    /// AdRevenueDTO.Revenue must already be in dollars.
    /// </summary>
    public const string Currency = "USD";

    // The app-analytics SDK's own names for its standard ad parameters.
    public const string AdPlatformParameter = "ad_platform";
    public const string AdSourceParameter = "ad_source";
    public const string AdUnitNameParameter = "ad_unit_name";
    public const string AdFormatParameter = "ad_format";
    public const string ValueParameter = "value";
    public const string CurrencyParameter = "currency";

    /// <summary>
    /// Keyed by ad unit id, with one entry per unit: the impression seen last, which the next one
    /// is compared with.
    /// </summary>
    private static readonly Dictionary<string, RevenueDataContainer> _lastRevenueDatas = [];

    static LumaroUtility()
    {
        // Once this callback has emptied the dictionary, the next impression of a unit has nothing
        // to be compared with and cannot be flagged.
        KelvoraGames.Framework.StaticState.Register(() => _lastRevenueDatas.Clear());
    }

    /// <summary>
    /// Looked up on each access rather than cached, so the switches and limits are those in
    /// Lumaro.Settings at the moment of the send.
    /// </summary>
    private static LumaroConfig Config => Lumaro.Settings;

    private static Logger Logger => Lumaro.Instance.Logger;

    /// <summary>Asked afresh for every send; without one, that send is skipped.</summary>
    private static IFirebaseAnalyticsService? AppAnalytics => Quillan.Service<IFirebaseAnalyticsService>();

    /// <summary>Asked afresh for every send; without one, that send is skipped.</summary>
    private static IAdjustAnalyticsService? Attribution => Quillan.Service<IAdjustAnalyticsService>();

    /// <summary>One paid impression, reported in six steps that each run whatever the one before found.</summary>
    public static void ProcessAndSendRevenueData(AdDTO data, AdRevenueDTO revenue, List<int>? ecpmThresholds,
        List<int>? cumulativeRevenueThresholds, List<string>? customRevenueEvents)
    {
        ValidateRevenueData(data, revenue);
        ProcessAndSendEcpmEvents(revenue, ecpmThresholds);
        SendRevenueDataToAdjust(data, revenue);
        SendRevenueDataToFirebase(data, revenue);
        ProcessAndSendCumulativeRevenueEvents(revenue, cumulativeRevenueThresholds);
        SendCustomRevenueDataToFirebase(customRevenueEvents, data, revenue);
    }

    public static void SendAdData(AdDTO data) => SendAdDataToFirebase(data);

    public static void SendAdErrorData(AdDTO data, AdErrorDTO error) => SendAdErrorDataToFirebase(data, error);

    /// <summary>Flags an impression that repeats the last one of its unit; the impression is reported further in any case.</summary>
    public static void ValidateRevenueData(AdDTO data, AdRevenueDTO revenue)
    {
        // An exception, such as the one a null id causes in the dictionary lookup, is logged and
        // goes no further, so the caller's remaining steps still run.
        try
        {
            var now = WallClock.UtcNow.UtcDateTime;
            var entry = new RevenueDataContainer(data, revenue, now);
            if (_lastRevenueDatas.TryGetValue(data.Id, out var stored))
            {
                // Equality ignores the time stamp, so a repeat counts however long ago the first
                // one came. Only the latest entry is compared: revenues of 0.01, 0.02 and 0.01 in
                // a row on one unit flag nothing.
                if (stored.Equals(entry))
                {
                    // The reason joins the time since the stored impression and the revenue, for
                    // example "00:00:02|0.01". The decimal separator of the revenue follows the
                    // current culture.
                    var duplicate = new AdErrorDTO
                    {
                        OpType = AdOpError.RevenueDuplicate,
                        Reason = string.Format(CultureInfo.CurrentCulture, "{0}|{1}", now - stored.TimeStamp, revenue.Revenue),
                    };
                    SendAdErrorData(data, duplicate);
                }
                _lastRevenueDatas.Remove(data.Id);
            }
            // The new impression becomes the reference even when it was a repeat, so a third
            // identical one is measured from the second.
            _lastRevenueDatas[data.Id] = entry;
        }
        catch (Exception exception)
        {
            Logger.Error(exception.Message);
        }
    }

    public static void ProcessAndSendEcpmEvents(AdRevenueDTO revenue, List<int>? thresholds)
    {
        Logger.Debug("Revenue in dollars: {0}", revenue.Revenue);
        // Ecpm is held in cents while the thresholds and the maximum are in dollars: an Ecpm of
        // 1250 becomes 12.5 here.
        var ecpmInDollar = revenue.Ecpm / 100;
        var max = Config.MaxEcpmThreshold;
        // Reaching the maximum exactly is enough to drop the event. The check stands before the
        // one for an empty list, so the warning appears even when there are no thresholds.
        if (ecpmInDollar >= max)
        {
            Logger.Warning(string.Format(CultureInfo.InvariantCulture,
                "ecpmInDollar ({0}) is higher than maxEcpmThreshold ({1}). Not sending this event.", ecpmInDollar, max));
            return;
        }
        if (thresholds is null || thresholds.Count == 0)
            return;
        // Highest first, whatever order the list has. With 12.5 dollars and thresholds 5, 10 and
        // 20, the 20 is skipped and 10 is reported; the loop then ends, unless
        // CumulativeEcpmEvents is on, in which case 5 is reported as well.
        foreach (var threshold in thresholds.OrderByDescending(value => value))
        {
            var below = ecpmInDollar < threshold;
            Logger.Debug("ecpmInDollar: {0} < ecpmEventThreshold: {1} = {2}", ecpmInDollar, threshold, below);
            if (below)
            {
                Logger.Debug("skipping this threshold...");
                continue;
            }
            // The name comes from the threshold reached, not from the measured value, so 12.5
            // dollars goes out under the name for 10.
            var name = QuillanUtility.GetECPMEventName(threshold);
            SendEcpmEventsToAdjust(revenue, name);
            SendEcpmEventsToFirebase(revenue, name);
            if (!Config.CumulativeEcpmEvents)
                return;
        }
    }

    /// <summary>The impression's revenue in dollars goes in the eCPM argument.</summary>
    public static void SendEcpmEventsToAdjust(AdRevenueDTO revenue, string eventName)
    {
        if (!Config.SendEcpmEventsToAdjust)
        {
            Logger.Info("Sending ECPM events to Adjust is disabled.");
            return;
        }
        if (Attribution is not { } attribution)
            return;
        attribution.SendECPMEvent(eventName, revenue.Revenue, Currency);
        Logger.Debug("Sent ECPM Event to Adjust: {0}; {1}", eventName, revenue.Revenue);
    }

    public static void SendEcpmEventsToFirebase(AdRevenueDTO revenue, string eventName)
    {
        if (!Config.SendEcpmEventsToFirebase)
        {
            Logger.Info("Sending ECPM events to Firebase is disabled.");
            return;
        }
        if (AppAnalytics is not { } analytics)
            return;
        // The "ecpm" text stays in cents, unlike the threshold behind the event name, and its
        // fraction is cut off, not rounded: 1250.7 is sent as "1250".
        analytics.SendCustom(eventName, new Dictionary<string, object>
        {
            [CurrencyParameter] = Currency,
            [ValueParameter] = revenue.Revenue,
            ["ecpm"] = Math.Truncate(revenue.Ecpm).ToString(CultureInfo.InvariantCulture),
            ["ecpm_cumulative"] = revenue.Revenue,
        });
        Logger.Debug("Sent ECPM Event to Firebase: {0}; {1} USD; ecpm = {2}", eventName, revenue.Revenue, revenue.Ecpm);
    }

    public static void SendRevenueDataToAdjust(AdDTO data, AdRevenueDTO revenue)
    {
        if (!Config.SendAdRevenueEventsToAdjust)
        {
            Logger.Info("Sending ad revenue events to Adjust is disabled.");
            return;
        }
        if (Attribution is not { } attribution)
            return;
        // The ad tag fills the placement argument here, whereas the Firebase event carries the ad
        // format and puts the network placement among its extra parameters.
        attribution.SendAdRevenue(revenue.Revenue, Text(data.Source), Text(data.Id), Text(data.Tag), Text(data.MediationSource), Currency);
        Logger.Debug("Sent ad revenue event to Adjust: {0}; {1}; {2}; {3}; {4}",
            revenue.Revenue, data.Source, data.Id, data.Tag, data.MediationSource);
    }

    public static void SendRevenueDataToFirebase(AdDTO data, AdRevenueDTO revenue)
    {
        if (!Config.SendAdRevenueEventsToFirebase)
        {
            Logger.Info("Sending ad revenue events to Firebase is disabled.");
            return;
        }
        if (AppAnalytics is not { } analytics)
            return;
        var extra = new Dictionary<string, object> { ["ad_network_placement"] = Text(data.NetworkPlacement) };
        analytics.SendAdImpression(revenue.Revenue, Text(data.Source), Text(data.Id), Text(data.Format), Text(data.MediationSource), Currency, extra);
        Logger.Debug("Sent ad revenue event to Firebase: {0}; {1}; {2}; {3}; {4}",
            revenue.Revenue, data.Source, data.Id, data.Format, data.MediationSource);
    }

    /// <summary>Adds the impression to the running total at once, then reports the thresholds, in list order, that the total has just passed.</summary>
    public static void ProcessAndSendCumulativeRevenueEvents(AdRevenueDTO revenue, List<int>? thresholds)
    {
        var previous = Lumaro.CumulativeRevenue;
        var total = previous + revenue.Revenue;
        // Stored before any send, so a threshold event held back by a switch or a missing service
        // is not tried again: the next call starts from a total already past it.
        Lumaro.CumulativeRevenue = total;
        Logger.Debug("Cumulative Revenue in dollars is now: {0}", total);
        if (thresholds is null)
            return;
        foreach (var cents in thresholds)
        {
            // Dividing by a double keeps the fraction: 5 cents becomes 0.05, where integer
            // division would give 0.
            var dollars = cents / 100d;
            // With 0.04 before and 0.07 added, the thresholds of 5 and 10 cents both pass and 20
            // does not. A total landing exactly on a threshold reports it now and not at the next
            // impression, when the previous total is no longer below it.
            var passed = total >= dollars && dollars > previous;
            Logger.Debug("newCumulativeRevenue: {0} >= thresholdInDollars: {1} > previousCumulativeRevenue: {2} = {3}",
                total, dollars, previous, passed);
            if (!passed)
                continue;
            Logger.Debug("Sending the cumulative revenue events after passing threshold: {0} cents", cents);
            SendCumulativeRevenueEventsToFirebase(cents, total);
            SendCumulativeRevenueEventsToAdjust(cents, total);
        }
    }

    public static void SendCumulativeRevenueEventsToFirebase(int thresholdCents, double total)
    {
        if (!Config.SendCumulativeRevenueEventsToFirebase)
        {
            Logger.Info("Sending Cumulative Revenue Events to Firebase is disabled.");
            return;
        }
        if (AppAnalytics is not { } analytics)
            return;
        var name = QuillanUtility.GetCumulativeRevenueEventName(thresholdCents);
        analytics.SendCustom(name, new Dictionary<string, object>
        {
            [CurrencyParameter] = Currency,
            [ValueParameter] = total,
        });
        Logger.Debug("Sent Cumulative Revenue Event to Firebase: {0}; {1} USD;", name, total);
    }

    public static void SendCumulativeRevenueEventsToAdjust(int thresholdCents, double total)
    {
        if (!Config.SendCumulativeRevenueEventsToAdjust)
        {
            Logger.Info("Sending Cumulative Revenue Events to Adjust is disabled.");
            return;
        }
        if (Attribution is not { } attribution)
            return;
        var name = QuillanUtility.GetCumulativeRevenueEventName(thresholdCents);
        // The running total travels in the eCPM argument. The second event is a bare count, with
        // no amount or parameters.
        attribution.SendECPMEvent(name, total, Currency);
        attribution.SendCustom(QuillanUtility.GetCumulativeRevenueCountEventName(thresholdCents));
        Logger.Debug("Sent Cumulative Revenue Event to Adjust: {0}; {1}", name, total);
    }

    /// <summary>No switch governs these events.</summary>
    public static void SendCustomRevenueDataToFirebase(List<string>? eventNames, AdDTO data, AdRevenueDTO revenue)
    {
        if (eventNames is null || eventNames.Count == 0)
            return;
        foreach (var name in eventNames)
        {
            // Asked for again at each name; if the service is gone, the names left in the list are
            // dropped. A name listed twice is sent twice.
            if (AppAnalytics is not { } analytics)
                return;
            var parameters = StandardParameters(data);
            parameters[ValueParameter] = revenue.Revenue;
            parameters[CurrencyParameter] = Currency;
            parameters["ad_tag"] = Text(data.Tag);
            parameters["ad_network_placement"] = Text(data.NetworkPlacement);
            analytics.SendCustom(name, parameters);
        }
    }

    /// <summary>One successful load, as "{format}_loaded".</summary>
    public static void SendAdDataToFirebase(AdDTO data)
    {
        if (AppAnalytics is not { } analytics)
            return;
        var parameters = StandardParameters(data);
        parameters["ad_tag"] = Text(data.Tag);
        parameters["ad_loading_duration"] = data.LoadingDuration;
        parameters["ad_waterfall_latency"] = data.WaterfallLatency;
        // Lowercased without regard to culture, so the event name is the same on all devices:
        // "Banner" gives "banner_loaded". An absent format gives "_loaded".
        analytics.SendCustom(Text(data.Format).ToLowerInvariant() + "_loaded", parameters);
        Logger.Info("Sending ad data events to Firebase...");
    }

    /// <summary>
    /// Repeated impressions found by ValidateRevenueData also arrive here, so "ad_error_data"
    /// covers more than failed loads. No Config switch is read.
    /// </summary>
    public static void SendAdErrorDataToFirebase(AdDTO data, AdErrorDTO error)
    {
        if (AppAnalytics is not { } analytics)
            return;
        var parameters = StandardParameters(data);
        parameters["ad_tag"] = Text(data.Tag);
        parameters["ad_error_type"] = error.OpType.ToString();
        parameters["ad_error_reason"] = Text(error.Reason);
        analytics.SendCustom("ad_error_data", parameters);
    }

    /// <summary>
    /// Builds a new dictionary per call, because the callers add their own entries to it; a shared
    /// one would carry values from one event into the next.
    /// </summary>
    private static Dictionary<string, object> StandardParameters(AdDTO data) => new()
    {
        [AdPlatformParameter] = Text(data.MediationSource),
        [AdSourceParameter] = Text(data.Source),
        [AdUnitNameParameter] = Text(data.Id),
        [AdFormatParameter] = Text(data.Format),
    };

    /// <summary>Records come from outside services; an absent text is sent as empty.</summary>
    private static string Text(string? value) => value ?? "";
}
