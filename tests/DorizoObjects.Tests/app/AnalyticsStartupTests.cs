/*
 * Runs the shipped start-up with consent already answered and checks that analytics came up: the
 * bridges report success, the services stand in their expected order, and their events reach the
 * outbox files. The test goes from the log lines to the service list and then to the files under
 * DataRoot.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.QuillanModule;

namespace DorizoObjects.Tests.App;

public sealed class AnalyticsStartupTests : HeadlessHostTest
{
    [Fact]
    public void the_shipped_start_up_starts_the_bridges_and_the_six_services_and_their_events_reach_the_outboxes()
    {
        StoreConsentAnswer();
        var host = Start(new GameStartMode.FullStartup());
        var finished = false;
        host.Game.StartupFinished += () => finished = true;

        Assert.True(host.StepUntil(() => finished, 60 * 30));
        // Gives the events raised at the end of the start-up time to reach the files read below.
        host.StepSeconds(2f);

        foreach (var bridge in new[] { "KQFirebaseBridge", "KQAdmostBridge", "KQUnityBridge" })
            Assert.Contains(Formatted(bridge, "Initialization complete with result: Initialized"), Lines);
        Assert.Equal(
            ["FirebaseAnalyticsService", "AdjustAnalyticsService", "UnityAnalyticsService", "AdmostAnalyticsService",
             "NullGameAnalyticsService", "NullFacebookAnalyticsService"],
            Quillan.Services.Select(service => service.GetType().Name));
        // Matched by position with the names above, so reordering the services breaks both lists;
        // the two Null services are never ready.
        Assert.Equal([true, true, true, true, false, false], Quillan.Services.Select(service => service.Ready));
        var outboxes = Path.Combine(DataRoot, "data", "analytics");
        Assert.Contains("\"name\":\"InitializationCompleted\"", File.ReadAllText(Path.Combine(outboxes, "app-analytics.jsonl")));
        Assert.Contains("\"name\":\"InitializationCompleted\"", File.ReadAllText(Path.Combine(outboxes, "engine-analytics.jsonl")));
        Assert.Contains("\"Quillan_Result\":\"Initialized\"", File.ReadAllText(Path.Combine(outboxes, "app-analytics.jsonl")));
        Assert.Contains("\"token\":\"level1_start\"", File.ReadAllText(Path.Combine(outboxes, "attribution.jsonl")));
    }
}
