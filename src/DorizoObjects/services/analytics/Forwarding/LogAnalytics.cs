using KelvoraGames.Diagnostics;

namespace KelvoraGames.QuillanModule;

/// <summary>
/// Where no outside analytics service exists: an attribution and an app-analytics service that write each call as
/// one line to the game log, whatever the analytics log level, so that a tester sees every event.
/// </summary>
public static class LogAnalytics
{
    private static readonly Logger EventLog = new() { Prefix = nameof(LogAnalytics), Flags = LogFlags.All };

    /// <summary>The start-up hook: registers both services with <see cref="Quillan"/>.</summary>
    public static void Inject()
    {
        Quillan.RegisterService(new ForwardingAttributionService(Write));
        Quillan.RegisterService(new ForwardingAppAnalyticsService(Write));
    }

    private static void Write(AnalyticsCall call) => EventLog.Info(call.ToString());
}
