/*
 * Holds the analytics settings that remote settings can overwrite by key, together with the event
 * table. QuillanUtility reads the tags, formats and table anew on each call, so a changed value
 * affects the next event name built. The initial values also serve as its fallback when the module
 * has no configuration.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.ZephyrinModule;

namespace KelvoraGames.QuillanModule;

/// <summary>The analytics module's settings: the events table and the tags and number formats of generated event names.</summary>
public sealed class QuillanConfig : ModuleConfig
{
    /// <summary>
    /// Backs Enabled. When the module ends its start without success and this is false, Quillan
    /// drops the calls still waiting in its services.
    /// </summary>
    [RemoteSetting("analyticsEnabled")]
    private bool _enabled = true;

    [RemoteSetting("analyticsLogFlags")]
    private LogFlags _logFlags = LogFlags.Error;

    [RemoteSetting("analyticsUseDefaultTimeoutForServices")]
    public bool UseDefaultTimeoutForServices = true;

    [RemoteSetting("analyticsCustomTimeoutForServices")]
    public int CustomTimeoutForServices = 10;

    /// <summary>Event name, as callers use it, to the names and tokens of the outside services.</summary>
    public Dictionary<string, AnalyticsEvent?> events = [];

    /// <summary>
    /// The number follows the tag directly: 250 gives "ecpmGreaterThan250".
    /// </summary>
    [RemoteSetting("analyticsDefaultECPMEventTag")]
    public string DefaultECPMEventTag = "ecpmGreaterThan";

    /// <summary>
    /// A .NET number format: "D4" turns 250 into "0250", an empty one leaves "250".
    /// </summary>
    [RemoteSetting("analyticsDefaultECPMEventFormatter")]
    public string DefaultECPMEventFormatter = "";

    [RemoteSetting("analyticsDefaultCumulativeRevenueEventTag")]
    public string DefaultCumulativeRevenueEventTag = "cumulativeRevenueGreaterThan";

    [RemoteSetting("analyticsDefaultCumulativeRevenueEventFormatter")]
    public string DefaultCumulativeRevenueEventFormatter = "";

    [RemoteSetting("analyticsDefaultCumulativeRevenueCountEventTag")]
    public string DefaultCumulativeRevenueCountEventTag = "cumulativeRevenueCountGreaterThan";

    [RemoteSetting("analyticsDefaultCumulativeRevenueCountEventFormatter")]
    public string DefaultCumulativeRevenueCountEventFormatter = "";

    /// <summary>
    /// Only the product id's last dotted segment follows: "com.game.gems" gives "iap_gems".
    /// </summary>
    [RemoteSetting("analyticsDefaultIAPEventTag")]
    public string DefaultIAPEventTag = "iap_";

    /// <summary>
    /// Level 5 with type "start" gives "level5_start".
    /// </summary>
    [RemoteSetting("analyticsDefaultLevelEventTag")]
    public string DefaultLevelEventTag = "level";

    [RemoteSetting("analyticsDefaultLevelEventFormatter")]
    public string DefaultLevelEventFormatter = "";

    public override bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public override LogFlags LogFlags
    {
        get => _logFlags;
        set => _logFlags = value;
    }

    public override bool InternetRequired => true;
}
