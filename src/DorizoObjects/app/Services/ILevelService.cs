namespace KelvoraGames.DorizoObjects.App;

/// <summary>The level manager as screens and boosters use it; the member names are its own.</summary>
public interface ILevelService
{
    int MaxUnlockedLevelIndex { get; }

    /// <summary>The furthest display index reached.</summary>
    int MaxDisplayLevelIndex { get; }

    int TotalDailyChallengeLevelCount { get; }

    /// <summary>The thumbnail of the level at a display index of the looped play order.</summary>
    Platform.UI.Sprite? GetLevelThumbnailIndex(int displayIndex);

    int GetLevelStarWithIndex(int displayIndex);

    /// <summary>Has the in-game screen spawn the current daily challenge level.</summary>
    void LoadDailyChallengeLevel();

    int CurrentLevelIndex { get; set; }

    int DisplayLevelIndex { get; set; }

    bool GetIsBoosterUsedInLevel(int levelId);

    void SetIsBoosterUsedInLevel(int levelId, bool value);

    void SetTimeLeftInLevel(int levelId, int value);

    void SetXpMultiplierInLevel(int levelId, int value);

    void SetXpEarnedInLevel(int levelId, int value);

    void SetIsClickableObjectClicked(int levelId, int index, bool value);

    void SetLevelStarWithIndex(int displayIndex, int starCount);

    /// <summary>Stars for the experience (and time) given; also records them as the last level's stars.</summary>
    int CalculateLevelStar(float remainingTime, float totalLevelTime, int xp, int maxXp, int objectCount);

    /// <summary>Moves to a play-order position and has the in-game screen spawn its level.</summary>
    void LoadLevel(int index);
}
