using KelvoraGames.Framework;

namespace KelvoraGames.LumaroModule;

/// <summary>
/// Where ad reporting finds the analytics services (asked afresh for every send; null skips that send), how it
/// names its threshold events and which names the event table holds. Start-up points these at the analytics module.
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

    /// <summary>Whether an event name is a key of the analytics module's event table.</summary>
    public static Func<string, bool> HasEvent { get; set; } = null!;

    private static void Reset()
    {
        AppAnalytics = () => null;
        Attribution = () => null;
        EcpmEventName = threshold => "ecpmGreaterThan" + threshold;
        CumulativeRevenueEventName = cents => "cumulativeRevenueGreaterThan" + cents;
        CumulativeRevenueCountEventName = cents => "cumulativeRevenueCountGreaterThan" + cents;
        HasEvent = _ => false;
    }
}
