/*
 * Forwards each event to the current AnalyticsManager, looked up anew per call; without one the
 * call throws instead of dropping the event.
 */
using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The boosters' and result screens' analytics events through the game analytics manager.</summary>
public sealed class BoosterAnalytics : BoosterServices.IAnalytics
{
    private static AnalyticsManager Analytics =>
        AnalyticsManager.Instance ?? throw new InvalidOperationException(nameof(AnalyticsManager) + " is not available.");

    public void SendHintUsageEvent() => Analytics.SendHintUsageEvent();

    /// <summary>
    /// The number goes on unchanged, so the caller converts to 1-based first: list index 0 is sent
    /// as 1.
    /// </summary>
    public void SendFirstLevelHintEvent(int objectNumber) => Analytics.SendFirstLevelHintEvent(objectNumber);

    public void SendSkipLevelEvent() => Analytics.SendSkipLevelEvent();

    public void SendTimeFreezeEvent() => Analytics.SendTimeFreezeEvent();

    public void SendRewardedEvent(string adSource) => Analytics.SendRewardedEvent(adSource);
}
