namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// What the analytics events say about levels, read at the moment each event is sent. The level manager provides
/// these facts; display indices count from 0 along the play order, level ids are content ids.
/// </summary>
public interface IAnalyticsLevelFacts
{
    int DisplayLevelIndex { get; }

    int TotalLevelCount { get; }

    int CurrentDailyChallengeLevelIndex { get; }

    int GetLevelId(int displayLevelIndex);

    int GetDailyChallengeLevelId(int dailyChallengeLevelIndex);
}
