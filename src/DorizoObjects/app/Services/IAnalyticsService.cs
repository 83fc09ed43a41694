namespace KelvoraGames.DorizoObjects.App;

/// <summary>The game analytics events that levels, screens and boosters send.</summary>
public interface IAnalyticsService
{
    void SendLevelStartEvent();

    void SendRestartEvent();

    void SendLevelEndEvent(bool success);

    void SendLevelTimeEvent(int time);

    void SendDailyChallengeLevelStartedEvent();

    void SendDailyChallengeLevelCompletedEvent();

    void SendHintUsageEvent();

    /// <summary>The hint of the very first level, with the 1-based position of the hinted object.</summary>
    void SendFirstLevelHintEvent(int objectNumber);

    /// <summary>A find in the very first level, with the 1-based position of the object.</summary>
    void SendFirstLevelObjectFoundEvent(int objectNumber);

    /// <summary>Step <paramref name="number"/> of the first level's tutorial is done.</summary>
    void SendFirstLevelTutorialCompletedEvent(int number);

    void SendSkipLevelEvent();

    void SendTimeFreezeEvent();

    void SendRewardedEvent(string adSource);
}
