using KelvoraGames.Framework;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// Where ad reporting finds the analytics services (asked afresh for every send; null skips that send) and how it
/// names its threshold events. Start-up points these at the analytics module.
/// </summary>
public static class LumaroAnalytics
{
    static LumaroAnalytics()
    {
        StaticState.Register(Reset);
        Reset();
    }

    public static Func<IAdAppAnalytics?> AppAnalytics { get; set; } = null!;

    public static Func<IAdAttribution?> Attribution { get; set; } = null!;

    /// <summary>Threshold in dollars per thousand impressions → event name.</summary>
    public static Func<int, string> EcpmEventName { get; set; } = null!;

    /// <summary>Threshold in cents → event name.</summary>
    public static Func<int, string> CumulativeRevenueEventName { get; set; } = null!;

    /// <summary>Threshold in cents → event name.</summary>
    public static Func<int, string> CumulativeRevenueCountEventName { get; set; } = null!;

    private static void Reset()
    {
        AppAnalytics = () => null;
        Attribution = () => null;
        EcpmEventName = threshold => "ecpmGreaterThan" + threshold;
        CumulativeRevenueEventName = cents => "cumulativeRevenueGreaterThan" + cents;
        CumulativeRevenueCountEventName = cents => "cumulativeRevenueCountGreaterThan" + cents;
    }
}
