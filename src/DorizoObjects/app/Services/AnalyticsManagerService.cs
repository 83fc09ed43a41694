/*
 * Forwards each analytics event unchanged to the AnalyticsManager instance, keeping no state and
 * adding no checks or logging of its own. A new event needs a member in IAnalyticsService, a
 * forwarding line here and an answer in InGameStandInServices.
 */
using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The events through the game analytics manager.</summary>
public sealed class AnalyticsManagerService : IAnalyticsService
{
    /// <summary>
    /// Looked up at each call rather than kept, so the service can be built before the manager
    /// exists; sending an event while there is no instance throws the ManagerMissing exception.
    /// </summary>
    private static AnalyticsManager Manager => AnalyticsManager.Instance ?? throw ManagerMissing.Of(nameof(AnalyticsManager));

    public void SendLevelStartEvent() => Manager.SendLevelStartEvent();

    public void SendRestartEvent() => Manager.SendRestartEvent();

    public void SendLevelEndEvent(bool success) => Manager.SendLevelEndEvent(success);

    public void SendLevelTimeEvent(int time) => Manager.SendLevelTimeEvent(time);

    public void SendDailyChallengeLevelStartedEvent() => Manager.SendDailyChallengeLevelStartedEvent();

    public void SendDailyChallengeLevelCompletedEvent() => Manager.SendDailyChallengeLevelCompletedEvent();

    public void SendHintUsageEvent() => Manager.SendHintUsageEvent();

    public void SendFirstLevelHintEvent(int objectNumber) => Manager.SendFirstLevelHintEvent(objectNumber);

    public void SendFirstLevelObjectFoundEvent(int objectNumber) => Manager.SendFirstLevelObjectFoundEvent(objectNumber);

    public void SendFirstLevelTutorialCompletedEvent(int number) => Manager.SendFirstLevelTutorialCompletedEvent(number);

    public void SendSkipLevelEvent() => Manager.SendSkipLevelEvent();

    public void SendTimeFreezeEvent() => Manager.SendTimeFreezeEvent();

    public void SendRewardedEvent(string adSource) => Manager.SendRewardedEvent(adSource);
}
