/*
 * Passes the screens' events to the analytics manager singleton, which is looked up on each call,
 * so a missing manager throws at the send and not at construction.
 */
using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The screens' analytics events through the game analytics manager.</summary>
public sealed class InGameAnalytics : IInGameAnalytics
{
    private static AnalyticsManager Manager => AnalyticsManager.Instance ?? throw new InvalidOperationException(nameof(AnalyticsManager) + " is not available.");

    public void SendRewardedEvent(string adSource) => Manager.SendRewardedEvent(adSource);

    public void SendDailyChallengeLevelStartedEvent() => Manager.SendDailyChallengeLevelStartedEvent();
}
