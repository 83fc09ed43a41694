/*
 * Forwards level loading, level indices and per-level results to the level manager singleton, so
 * callers depend on ILevelService and not on the manager. Members hold no state and pass arguments
 * and results on unchanged, leaving ranges and storage to the manager. An instance may be made
 * before the manager exists, as long as no member is used until then.
 */
using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>Level progress through the level manager.</summary>
public sealed class LevelManagerService : ILevelService
{
    /// <summary>
    /// Read again at every access instead of being kept, so a manager made later or replaced is the
    /// one used; without one the access throws InvalidOperationException.
    /// </summary>
    private static LevelManager Manager => LevelManager.Instance ?? throw ManagerMissing.Of(nameof(LevelManager));

    public int MaxUnlockedLevelIndex => Manager.MaxUnlockedLevelIndex;

    public int MaxDisplayLevelIndex => Manager.MaxDisplayLevelIndex;

    public int TotalDailyChallengeLevelCount => Manager.TotalDailyChallengeLevelCount;

    public Platform.UI.Sprite? GetLevelThumbnailIndex(int displayIndex) => Manager.GetLevelThumbnailIndex(displayIndex);

    public int GetLevelStarWithIndex(int displayIndex) => Manager.GetLevelStarWithIndex(displayIndex);

    public void LoadDailyChallengeLevel() => Manager.LoadDailyChallengeLevel();

    public int CurrentLevelIndex { get => Manager.CurrentLevelIndex; set => Manager.CurrentLevelIndex = value; }

    public int DisplayLevelIndex { get => Manager.DisplayLevelIndex; set => Manager.DisplayLevelIndex = value; }

    public bool GetIsBoosterUsedInLevel(int levelId) => Manager.GetIsBoosterUsedInLevel(levelId);

    public void SetIsBoosterUsedInLevel(int levelId, bool value) => Manager.SetIsBoosterUsedInLevel(levelId, value);

    public void SetTimeLeftInLevel(int levelId, int value) => Manager.SetTimeLeftInLevel(levelId, value);

    public void SetXpMultiplierInLevel(int levelId, int value) => Manager.SetXpMultiplierInLevel(levelId, value);

    public void SetXpEarnedInLevel(int levelId, int value) => Manager.SetXpEarnedInLevel(levelId, value);

    public void SetIsClickableObjectClicked(int levelId, int index, bool value) => Manager.SetIsClickableObjectClicked(levelId, index, value);

    /// <summary>
    /// Keyed by display index, whereas the time-left and XP setters take a level id; both are plain
    /// ints, so swapping them compiles and addresses another level.
    /// </summary>
    public void SetLevelStarWithIndex(int displayIndex, int starCount) => Manager.SetLevelStarWithIndex(displayIndex, starCount);

    public int CalculateLevelStar(float remainingTime, float totalLevelTime, int xp, int maxXp, int objectCount) =>
        Manager.CalculateLevelStar(remainingTime, totalLevelTime, xp, maxXp, objectCount);

    public void LoadLevel(int index) => Manager.LoadLevel(index);
}
