using KelvoraGames.DorizoObjects.Managers;

namespace DorizoObjects.Tests.Analytics;

/// <summary>Level facts as a level manager would give them: content id = display index + 46, daily id = 800 + index.</summary>
public sealed class FakeLevelFacts : IAnalyticsLevelFacts
{
    public int DisplayLevelIndex { get; set; } = 11;

    public int TotalLevelCount { get; set; } = 20;

    public int CurrentDailyChallengeLevelIndex { get; set; } = 2;

    public int GetLevelId(int displayLevelIndex) => displayLevelIndex + 46;

    public int GetDailyChallengeLevelId(int dailyChallengeLevelIndex) => 800 + dailyChallengeLevelIndex;
}
