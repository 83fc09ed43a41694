/*
 * Forwards level events unchanged to the AnalyticsManager singleton; it holds no state and adds no
 * level facts of its own.
 */
using KelvoraGames.DorizoObjects.Managers;

namespace _Game.Scripts.LevelSystem;

/// <summary>Level analytics through the game analytics manager.</summary>
public sealed class GameLevelAnalytics : ILevelAnalytics
{
    /// <summary>
    /// Resolved at every send, so a missing manager surfaces as an InvalidOperationException at the
    /// call, not when this object is built.
    /// </summary>
    private static AnalyticsManager Manager =>
        AnalyticsManager.Instance ?? throw new InvalidOperationException(nameof(AnalyticsManager) + " is not available.");

    public void SendLevelStartEvent() => Manager.SendLevelStartEvent();

    public void SendRestartEvent() => Manager.SendRestartEvent();

    public void SendLevelEndEvent(bool success) => Manager.SendLevelEndEvent(success);

    public void SendLevelTimeEvent(int time) => Manager.SendLevelTimeEvent(time);

    public void SendDailyChallengeLevelCompletedEvent() => Manager.SendDailyChallengeLevelCompletedEvent();
}
