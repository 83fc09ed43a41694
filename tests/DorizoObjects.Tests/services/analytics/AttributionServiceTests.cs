/*
 * Tests AdjustAnalyticsService against a simulated attribution SDK: revenue, purchases, push
 * token, device id, attribution record, deep links and pause handling. StartQuillan starts the
 * service, and PumpSdk then delivers what the SDK answers later, such as the device id or a
 * deferred link. Tests that check state between those two calls rely on that order. What reached
 * the SDK is read from its outbox or call list, and what was refused from the log lines.
 */
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using KelvoraGames.SDKBridges;
using KelvoraGames.WrennaModule;
using Platform.Device;
using Platform.Resources;
using Platform.Sdk.Attribution;
using Platform.Sdk.Notifications;
using Platform.Web;

namespace DorizoObjects.Tests.Analytics.Sdk;

public sealed class AttributionServiceTests : SimulatedSdksTest
{
    private const string Prefix = nameof(AdjustAnalyticsService);

    /// <summary>
    /// Matching ignores case and looks for a part of the name. "admob+admost" contains two known
    /// names and gives "admost_sdk", so that one has to be tried before "admob". A name without a
    /// match, or null, gives an empty source.
    /// </summary>
    [Theory]
    [InlineData("AppLovin", "applovin_max_sdk")]
    [InlineData("APPLOVIN MAX", "applovin_max_sdk")]
    [InlineData("admob+admost", "admost_sdk")]
    [InlineData("MoPub", "mopub")]
    [InlineData("AdMob", "admob_sdk")]
    [InlineData("ironSource", "ironsource_sdk")]
    [InlineData("unity", "")]
    [InlineData(null, "")]
    public void the_mediation_name_maps_to_the_first_source_it_contains(string? sdkSource, string source) =>
        Assert.Equal(source, AdRevenueSource.From(sdkSource));

    [Fact]
    public void ad_revenue_reaches_the_sdk_with_its_source_and_a_zero_revenue_or_unknown_source_is_refused()
    {
        StartQuillan();

        // Of four calls just the first is tracked: zero and negative revenue fail the revenue
        // check, and "unity" maps to no source.
        Attribution.SendAdRevenue(0.0125, "sim", "unit-1", "LevelCompleted", "AppLovin", "USD");
        Attribution.SendAdRevenue(0, "sim", "unit-1", "LevelCompleted", "AppLovin", "USD");
        Attribution.SendAdRevenue(-1, "sim", "unit-1", "LevelCompleted", "AppLovin", "USD");
        Attribution.SendAdRevenue(0.5, "sim", "unit-1", "LevelCompleted", "unity", "USD");

        var tracked = Assert.Single(Sent(AttributionSdk.Outbox, "TrackAdRevenue"));
        Assert.Equal("applovin_max_sdk", tracked.GetProperty("source").GetString());
        Assert.Equal(0.0125, tracked.GetProperty("revenue").GetDouble());
        Assert.Equal(("sim", "unit-1", "LevelCompleted"),
            (tracked.GetProperty("network").GetString(), tracked.GetProperty("adUnit").GetString(), tracked.GetProperty("placement").GetString()));
        Assert.Equal(2, Errors.Count(line => line == Plain(Prefix, "Revenue value is invalid.")));
        Assert.Single(Errors, Plain(Prefix, "source is invalid!"));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("push-7", 1)]
    public void the_push_token_reaches_the_sdk_once_the_notification_module_has_started_and_only_when_there_is_one(string token, int sent)
    {
        ResourceCatalog.RegisterConfig<WrennaConfig>();
        Wrenna.NotificationService = new SimulatedNotificationCentre(new NotificationCentreSettings { Permission = NotificationPermissionStatus.Allowed });
        Wrenna.DeviceToken = token;
        StartQuillan();
        // The token is already there, but the service waits for the notification module before it
        // hands it on.
        Assert.Empty(Sent(AttributionSdk.Outbox, "SetDeviceToken"));

        Wrenna.Instance.Initialize();
        Step();

        Assert.Equal(sent, Sent(AttributionSdk.Outbox, "SetDeviceToken").Count);
    }

    [Fact]
    public void a_store_purchase_is_tracked_at_the_price_times_the_widened_float_factor()
    {
        // The third argument is the token this service tracks the event under.
        AddEvent("iap_coins", "iap_coins", "p4y3d1");
        StartQuillan();

        Attribution.SendInAppPurchaseRevenueEvent("iap_coins", 1.0, "EUR");
        Attribution.SendInAppPurchaseRevenueEvent("iap_coins", "order-7", 2.0, "EUR");

        var tracked = Sent(AttributionSdk.Outbox, "TrackEvent");
        // The factor is the float 0.85, which becomes 0.85000002384185791 as a double. A price of
        // 2.0 therefore gives 1.7000000476837158, and a factor written as a double would break
        // this check.
        Assert.Equal([0.85000002384185791, 1.7000000476837158], tracked.Select(line => line.GetProperty("revenue").GetDouble()));
        Assert.All(tracked, line => Assert.Equal("p4y3d1", line.GetProperty("token").GetString()));
        // The overload with an order id passes it on as the transaction id.
        Assert.Equal("order-7", tracked[1].GetProperty("transactionId").GetString());
    }

    [Fact]
    public void calls_made_before_the_start_are_tracked_in_call_order_right_after_it()
    {
        AddEvent("level1_start", "level1_start", "abc111");
        AddEvent("ecpmGreaterThan10", "ecpmGreaterThan10", "ecp010");
        // Three value types are sent because callback parameters reach the SDK as text: 1, true
        // and 0.5 become "1", "True" and "0.5".
        Attribution.SendCustom("level1_start", new Dictionary<string, object> { ["level_index"] = 1, ["won"] = true, ["rate"] = 0.5 });
        Attribution.SendECPMEvent("ecpmGreaterThan10", 12.5, "USD");
        Assert.Empty(OutboxLines(AttributionSdk.Outbox));

        StartQuillan();

        var tracked = Sent(AttributionSdk.Outbox, "TrackEvent");
        // The tokens appear in the order of the calls, so the waiting calls are replayed first in,
        // first out.
        Assert.Equal(["abc111", "ecp010"], tracked.Select(line => line.GetProperty("token").GetString()));
        var parameters = tracked[0].GetProperty("callbackParameters");
        Assert.Equal(("1", "True", "0.5"),
            (parameters.GetProperty("level_index").GetString(), parameters.GetProperty("won").GetString(), parameters.GetProperty("rate").GetString()));
        Assert.Equal(12.5, tracked[1].GetProperty("revenue").GetDouble());
        Assert.Contains(Plain(Prefix, "SendCustom will be invoked after successful initialization"), Lines);
        Assert.Contains(Plain(Prefix, "SendCustom invoked after successful initialization"), Lines);
    }

    [Fact]
    public void without_an_app_token_the_start_fails_and_waiting_calls_are_never_tracked()
    {
        AttributionConfig.androidAppToken = "";
        Attribution.SendCustom("level1_start");

        StartQuillan();
        // One call waits from before the failed start and one comes after it; neither may reach
        // the SDK, even once its answers are pumped.
        Attribution.SendCustom("level1_start");
        PumpSdk();

        Assert.False(Attribution.Ready);
        Assert.Contains(Plain(Prefix, "App Token is invalid."), Errors);
        Assert.False(AttributionSdk.IsStarted);
        Assert.Empty(OutboxLines(AttributionSdk.Outbox));
    }

    [Fact]
    public void the_stored_device_id_is_replaced_when_the_sdk_has_another_and_kept_across_launches()
    {
        Attribution.AdjustID = "old-id";
        var path = Path.Combine(Platform.Storage.AppFolders.PersistentDataPath, SimulatedAttributionSdk.DeviceIdPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The SDK's own id is put on disk before the start, so it already has a record that
        // differs from the id the service stored.
        File.WriteAllText(path, "0123456789abcdef0123456789abcdef");

        StartQuillan();

        Assert.Equal("0123456789abcdef0123456789abcdef", Attribution.AdjustID);
        // The app token is masked in the log while the user id is written out.
        Assert.Contains(Plain(Prefix, "AppToken: ******; UserID: 0123456789abcdef0123456789abcdef"), Lines);
    }

    [Fact]
    public void a_new_install_gets_its_device_id_from_the_sdk_once_tracked_and_the_same_id_at_the_next_launch()
    {
        StartQuillan();
        // Starting alone gives no id on a new install; it arrives with the SDK's answer, which the
        // pump delivers.
        Assert.Null(Attribution.AdjustID);
        PumpSdk();
        var adid = Attribution.AdjustID;
        Assert.Matches("^[0-9a-f]{32}$", adid);

        // A second SDK object stands for the next launch. It shares nothing with the first but the
        // stored data, and gives the id right after Start without a pump.
        var nextLaunch = new SimulatedAttributionSdk(new AttributionSdkSettings { Sdk = new() }, postToMainThread: SdkAnswers.Enqueue);
        nextLaunch.Start(new AttributionSdkConfig(AppToken, AttributionEnvironment.Production));
        Assert.Equal(adid, nextLaunch.GetAdid());
    }

    [Fact]
    public void before_the_sdk_has_a_record_the_attribution_is_the_empty_one_then_the_sdks_record()
    {
        IAttributionInfo? heard = null;
        Attribution.SetAttributionChangeCallback(info => heard = info);
        // Callers get a shared empty record instead of null, with an empty network and zero cost,
        // so they can read it before the SDK has answered.
        Assert.Same(NullAttribution.Instance, Attribution.GetAttribution());
        Assert.Equal(("", 0d), (Attribution.GetAttribution().network, Attribution.GetAttribution().costAmount));

        StartQuillan();
        Assert.Same(NullAttribution.Instance, Attribution.GetAttribution());
        PumpSdk();

        // The callback and the property hand out the same object, so a listener and a later reader
        // see one record.
        Assert.Same(heard, Attribution.AttributionInfo);
        Assert.Equal(Attribution.AdjustID, heard?.adid);
        Assert.Equal("Organic", Attribution.GetAttribution().network);
    }

    [Fact]
    public void the_attribution_id_reaches_the_second_ad_sdk_once_its_bridge_has_started()
    {
        StartQuillan();
        PumpSdk();
        // The attribution id is known by now, but it is held back until the second SDK's bridge
        // has started.
        Assert.Empty(Sent(SecondSdk.Outbox, "setUserId"));

        KQAdmostBridge.Inject();
        PumpSdk();

        var sent = Assert.Single(Sent(SecondSdk.Outbox, "setUserId"));
        Assert.Equal(Attribution.AdjustID, sent.GetProperty("userId").GetString());
        Assert.Contains(Plain(Prefix, "Setting adjust ad id to admost. Adjust Ad Id: " + Attribution.AdjustID), Lines);
    }

    [Theory]
    [InlineData("https://dorizo.example/level/3", true)]
    [InlineData("http://dorizo.example/", true)]
    [InlineData("dorizo://level/3", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void only_http_and_https_links_the_app_is_opened_with_reach_the_sdk(string url, bool handedOn)
    {
        // The same link comes in twice, once as the launch link read at the start and once while
        // the app runs. Both ways apply the same filter, hence two sent or two dropped.
        DeepLinks.LaunchUrl = url;
        StartQuillan();
        DeepLinks.Activate(url);

        Assert.Equal(handedOn ? 2 : 0, Sent(AttributionSdk.Outbox, "AppWillOpenUrl").Count);
        Assert.Equal(handedOn ? 0 : 2, Lines.Count(line => line.Contains("Deep link dropped", StringComparison.Ordinal)));
    }

    [Fact]
    public void a_deferred_deep_link_is_tracked_as_the_deep_link_event_and_opened_only_as_a_web_link()
    {
        var opened = new List<Uri>();
        // The opener is replaced by a list, so the test sees what would be opened without starting
        // a browser.
        LinkOpener.Opener = opened.Add;
        AddEvent(AdjustAnalyticsService.DeeplinkEventName, "onDeeplink", "dl0001");
        AttributionSdk = new SimulatedAttributionSdk(
            new AttributionSdkSettings { Sdk = new(), DeferredDeeplink = "https://dorizo.example/promo" }, postToMainThread: SdkAnswers.Enqueue);
        // Both the test's field and the service's static Sdk must point to the new object before
        // the start; otherwise the service would use one SDK and the assertions read another.
        AdjustAnalyticsService.Sdk = AttributionSdk;

        StartQuillan();
        // The deferred link comes as an answer from the SDK, so nothing is tracked or opened until
        // the pump.
        PumpSdk();

        var tracked = Assert.Single(Sent(AttributionSdk.Outbox, "TrackEvent"));
        Assert.Equal("dl0001", tracked.GetProperty("token").GetString());
        Assert.Equal("https://dorizo.example/promo", tracked.GetProperty("callbackParameters").GetProperty("deeplink").GetString());
        Assert.Equal([new Uri("https://dorizo.example/promo")], opened);
        Assert.Contains(Plain(Prefix, "Deeplink URL: https://dorizo.example/promo"), Lines);
    }

    [Fact]
    public void a_deferred_deep_link_that_is_not_a_web_link_is_dropped_and_never_opened()
    {
        var opened = new List<Uri>();
        LinkOpener.Opener = opened.Add;
        // The link uses the intent scheme, so the web link filter has to stop it before either
        // tracking or opening.
        AttributionSdk = new SimulatedAttributionSdk(
            new AttributionSdkSettings { Sdk = new(), DeferredDeeplink = "intent://evil#Intent;end" }, postToMainThread: SdkAnswers.Enqueue);
        AdjustAnalyticsService.Sdk = AttributionSdk;

        StartQuillan();
        PumpSdk();

        Assert.Empty(Sent(AttributionSdk.Outbox, "TrackEvent"));
        Assert.Empty(opened);
        Assert.Contains(Lines, line => line.Contains("Deep link dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void pause_changes_after_the_first_pause_and_resume_the_sdk_and_reachability_switches_offline_mode()
    {
        StartQuillan();
        Assert.DoesNotContain(AttributionSdk.Calls, call => call.Method is "OnPause" or "OnResume" or "SetOfflineMode");

        PauseStateManager.Paused.Value = true;
        PauseStateManager.Paused.Value = false;
        Reachability.Current = NetworkReachability.NotReachable;
        // Three seconds are stepped after each change, as the service notices a change of
        // reachability with time and not at once.
        StepFor(3f);
        // The state is kept here because the network returns before the assertions run.
        var offline = AttributionSdk.IsOffline;
        Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        StepFor(3f);

        // Start is filtered out so that the list shows the reactions alone: one pause, one resume,
        // then offline mode switched on and off again.
        Assert.Equal(["OnPause", "OnResume", "SetOfflineMode", "SetOfflineMode"], AttributionSdk.Calls.Select(call => call.Method).Where(method => method != "Start"));
        Assert.True(offline);
        Assert.False(AttributionSdk.IsOffline);
    }
}
