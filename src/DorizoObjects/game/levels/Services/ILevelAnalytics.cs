namespace _Game.Scripts.LevelSystem;

/// <summary>The game analytics events that level play sends.</summary>
public interface ILevelAnalytics
{
    void SendLevelStartEvent();

    void SendRestartEvent();

    void SendLevelEndEvent(bool success);

    void SendLevelTimeEvent(int time);

    void SendDailyChallengeLevelCompletedEvent();
}
