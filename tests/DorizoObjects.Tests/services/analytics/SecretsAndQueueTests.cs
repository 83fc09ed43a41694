/*
 * Runs the analytics services against simulated SDKs and checks two rules: tokens and secrets stay
 * out of anything written, and calls made before the start wait in a bounded queue. The tests fill
 * configuration or queue first, then start the module, and read the result back from the log
 * lines, the debug rows and the outboxes. The order matters, because a call made after
 * StartQuillan would no longer exercise the waiting queue.
 */
using KelvoraGames.QuillanModule;
using KelvoraGames.ZephyrinModule;
using Platform.Debugging;

namespace DorizoObjects.Tests.Analytics.Sdk;

public sealed class SecretsAndQueueTests : SimulatedSdksTest
{
    /// <summary>
    /// The leak check searches for the first ten digits, 7712345678. They are the same in
    /// SecretPart and SecretPart + 1, which differ in the last digit alone, so one search covers
    /// both configured values.
    /// </summary>
    private const long SecretPart = 771234567890123;

    [Fact]
    public void the_app_token_and_secret_appear_in_no_log_line_debug_row_or_outbox_line()
    {
        AttributionConfig.secretId = SecretPart;
        AttributionConfig.info1 = SecretPart + 1;
        DebugConsole.Start();
        Quillan.Inject();
        StepFor(6f);
        StartBridges();
        PumpSdk();
        StartQuillan();
        PumpSdk();
        AddEvent("level1_start", "level1_start", "abc111");
        Attribution.SendCustom("level1_start");
        ZephyrinDebugger.LogCachedVariables();
        ZephyrinDebugger.LogDefaultVariables();

        Quillan.Instance.ModuleDebugger.ExpandOptions();
        // The rows are read after the event has been sent and the options expanded, so the listing
        // has event data in it when it is searched.
        var rows = DebugConsole.Options.OfType<DebugValueView>().Select(row => row.Text).ToList();
        var outboxes = Directory.GetFiles(Platform.Storage.AppFolders.PersistentDataPath, "*.jsonl", SearchOption.AllDirectories)
            .SelectMany(File.ReadAllLines).ToList();
        // This check and the next keep the loop below from passing for lack of text: a run that
        // wrote no outbox line or showed no event row fails here.
        Assert.NotEmpty(outboxes);
        Assert.Contains(rows, row => row.Contains("TrackEvent", StringComparison.Ordinal));
        foreach (var text in Lines.Concat(rows).Concat(outboxes))
        {
            Assert.DoesNotContain(AppToken, text, StringComparison.Ordinal);
            Assert.DoesNotContain(SecretPart.ToString(System.Globalization.CultureInfo.InvariantCulture)[..10], text, StringComparison.Ordinal);
        }
        Assert.Contains(Lines, line => line.StartsWith("[ADJUSTANALYTICSSERVICE] AppToken: ******; UserID: ", StringComparison.Ordinal));
    }

    [Fact]
    public void a_cached_secret_is_masked_in_the_cache_listing_also_when_its_asset_is_not_bound()
    {
        Config.LogFlags = KelvoraGames.Diagnostics.LogFlags.All;
        Zephyrin.Config!.LogFlags = KelvoraGames.Diagnostics.LogFlags.All;
        // The values are put straight into the cache store, so the masking under test has to come
        // from the listing itself.
        Zephyrin.CacheStore.storedValues["adjustAndroidToken"] = AppToken;
        Zephyrin.CacheStore.storedValues["adjustInfo3"] = SecretPart;

        ZephyrinDebugger.LogCachedVariables();

        Assert.Contains(Plain(nameof(Zephyrin), "adjustAndroidToken = ******"), Lines);
        Assert.Contains(Plain(nameof(Zephyrin), "adjustInfo3 = ******"), Lines);
        Assert.DoesNotContain(Lines, line => line.Contains(AppToken, StringComparison.Ordinal));
    }

    [Fact]
    public void at_most_a_thousand_calls_wait_for_the_start_the_oldest_dropped_with_one_warning()
    {
        // Calls 0 to 1004 are five more than the queue holds, so ecpm0 to ecpm4 fall out and ecpm5
        // becomes the first one sent.
        for (var i = 0; i < 1005; i++)
            Attribution.SendECPMEvent("ecpm" + i, i, "USD");

        StartQuillan();

        var tokens = Sent(AttributionSdk.Outbox, "TrackEvent").Select(line => line.GetProperty("token").GetString()).ToList();
        Assert.Equal(1000, tokens.Count);
        Assert.Equal(("ecpm5", "ecpm1004"), (tokens[0], tokens[^1]));
        // Five calls overflow, yet Assert.Single demands exactly one warning.
        Assert.Single(Lines, Plain(nameof(AdjustAnalyticsService), "More than 1000 calls are waiting for the start; the oldest ones are dropped."));
    }

    [Fact]
    public void calls_waiting_for_services_of_a_disabled_module_are_dropped()
    {
        Config.Enabled = false;
        Attribution.SendCustom("level1_start");
        UnityAnalyticsService.Instance.SendCustom("level1_start");

        StartQuillan();
        // Enabling the config again and initializing both services by hand would send anything
        // still queued, so the empty outboxes prove that the calls were dropped and not merely
        // held back.
        Config.Enabled = true;
        Attribution.Initialize();
        UnityAnalyticsService.Instance.Initialize();

        Assert.DoesNotContain(OutboxLines(AttributionSdk.Outbox), line => line.Contains("TrackEvent", StringComparison.Ordinal));
        Assert.Empty(OutboxLines(EngineSdk.Outbox));
        Assert.Contains(Plain(nameof(Quillan), "AdjustAnalyticsService will not be started: 1 waiting calls are dropped."), Lines);
    }
}
