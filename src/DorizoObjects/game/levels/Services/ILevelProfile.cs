/*
 * Declares the contract through which level play reads and writes player progress, event state and
 * values stored under string keys. Callers reach the implementation through LevelServices.Profile,
 * so a member added here must be added to each implementing class too.
 */
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>The player profile as level play uses it; the member names are the profile manager's own.</summary>
public interface ILevelProfile
{
    int LastPlayedLevelIndex { get; set; }

    int DisplayLevelIndex { get; set; }

    int MaxDisplayLevelIndex { get; set; }

    int MaxUnlockedLevelIndex { get; set; }

    int DailyChallengeLevelIndex { get; set; }

    int DailyChallengePlayTimestamp { get; set; }

    int CurrentStarChestProgress { get; set; }

    int CurrentLevelChestProgress { get; set; }

    int CollectedEventObjectCount { get; set; }

    bool IsRatingShown { get; set; }

    bool IsEventInGameTutorialShown { get; set; }

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    bool GetBool(string key, bool defaultValue);

    void SetBool(string key, bool value);

    void SetIsLevelCompleted(int index, bool value);

    bool GetIsCurrentEventObjectCollected();

    /// <summary>
    /// The result may be null, so a caller must handle having no sprite to draw.
    /// </summary>
    Sprite? GetEventObjectSprite();

    int GetOneStarXpValueForCurrentLevel(int objectCount);

    void UpdateEventObjectSpriteIndex();
}
