/*
 * Checks that LogAnalytics.Inject registers analytics services which turn calls into log lines.
 * The test calls the services through Quillan and compares the captured lines with the exact text,
 * in call order.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.QuillanModule;

namespace DorizoObjects.Tests.Analytics;

public sealed class LogAnalyticsTests : AnalyticsTest
{
    [Fact]
    public void Each_call_becomes_one_game_log_line_whatever_the_analytics_log_level()
    {
        // Leaves just the error flag on; the analytics lines below are still expected.
        Config.LogFlags = LogFlags.Error;

        LogAnalytics.Inject();
        Quillan.Service<IAdjustAnalyticsService>()!.SendCustom("level12_start", new Dictionary<string, object> { ["level_index"] = 12, ["level_id"] = 57 });
        Quillan.Service<IFirebaseAnalyticsService>()!.SendLevelEnd("12", true);
        Quillan.Service<IFirebaseAnalyticsService>()!.SendAdImpression(0.0125, "sim", "unit", "INTER", "AppLovin", "USD");

        // Turkish writes 12.5 with a comma, so the expected "12.5" shows that the line is
        // formatted independently of the culture.
        UnderCultures(() => Quillan.Service<IAdjustAnalyticsService>()!.SendECPMEvent("ecpmGreaterThan10", 12.5, "USD"), "tr-TR");

        // The prefix filter keeps log lines from other sources out of the comparison.
        Assert.Equal(
        [
            Plain(nameof(LogAnalytics), "IAdjustAnalyticsService SendCustom level12_start {level_index: 12, level_id: 57}"),
            Plain(nameof(LogAnalytics), "IFirebaseAnalyticsService SendLevelEnd (12, True)"),
            Plain(nameof(LogAnalytics), "IFirebaseAnalyticsService SendAdImpression (0.0125, sim, unit, INTER, AppLovin, USD)"),
            Plain(nameof(LogAnalytics), "IAdjustAnalyticsService SendECPMEvent ecpmGreaterThan10 (12.5, USD)"),
        ], Lines.Where(line => line.StartsWith("[LOGANALYTICS]", StringComparison.Ordinal)));
    }
}
