/*
 * Gives level code its view of the player profile by forwarding to the ProfileManager singleton.
 * It caches nothing, so reads and writes go directly to the manager. Values pass through
 * unchecked: limits, looping and key names are up to the callers.
 */
using KelvoraGames.DorizoObjects.Managers;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>The player profile of level play through the game's profile manager.</summary>
public sealed class GameLevelProfile : ILevelProfile
{
    /// <summary>
    /// Fetched on every access; before the manager exists, even a plain read throws
    /// InvalidOperationException.
    /// </summary>
    private static ProfileManager Profile =>
        ProfileManager.Instance ?? throw new InvalidOperationException(nameof(ProfileManager) + " is not available.");

    /// <summary>
    /// Stores the bare position. Looping past the end, raising the unlocked maximum and saving the
    /// level's id happen in LevelManager.CurrentLevelIndex, not here.
    /// </summary>
    public int LastPlayedLevelIndex { get => Profile.LastPlayedLevelIndex; set => Profile.LastPlayedLevelIndex = value; }

    public int DisplayLevelIndex { get => Profile.DisplayLevelIndex; set => Profile.DisplayLevelIndex = value; }

    public int MaxDisplayLevelIndex { get => Profile.MaxDisplayLevelIndex; set => Profile.MaxDisplayLevelIndex = value; }

    /// <summary>
    /// Likewise writes no level id beside the position; LevelManager.MaxUnlockedLevelIndex does
    /// that.
    /// </summary>
    public int MaxUnlockedLevelIndex { get => Profile.MaxUnlockedLevelIndex; set => Profile.MaxUnlockedLevelIndex = value; }

    public int DailyChallengeLevelIndex { get => Profile.DailyChallengeLevelIndex; set => Profile.DailyChallengeLevelIndex = value; }

    public int DailyChallengePlayTimestamp { get => Profile.DailyChallengePlayTimestamp; set => Profile.DailyChallengePlayTimestamp = value; }

    public int CurrentStarChestProgress { get => Profile.CurrentStarChestProgress; set => Profile.CurrentStarChestProgress = value; }

    /// <summary>
    /// No cap is applied here; LevelManager.IncreaseLevelChestCount limits the count to the chest's
    /// goal before storing it.
    /// </summary>
    public int CurrentLevelChestProgress { get => Profile.CurrentLevelChestProgress; set => Profile.CurrentLevelChestProgress = value; }

    public int CollectedEventObjectCount { get => Profile.CollectedEventObjectCount; set => Profile.CollectedEventObjectCount = value; }

    public bool IsRatingShown { get => Profile.IsRatingShown; set => Profile.IsRatingShown = value; }

    public bool IsEventInGameTutorialShown { get => Profile.IsEventInGameTutorialShown; set => Profile.IsEventInGameTutorialShown = value; }

    /// <summary>
    /// The caller picks the default, so reads of one key should agree on it.
    /// </summary>
    public int GetInt(string key, int defaultValue) => Profile.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Profile.SetInt(key, value);

    public bool GetBool(string key, bool defaultValue) => Profile.GetBool(key, defaultValue);

    public void SetBool(string key, bool value) => Profile.SetBool(key, value);

    public void SetIsLevelCompleted(int index, bool value) => Profile.SetIsLevelCompleted(index, value);

    public bool GetIsCurrentEventObjectCollected() => Profile.GetIsCurrentEventObjectCollected();

    public Sprite? GetEventObjectSprite() => Profile.GetEventObjectSprite();

    /// <summary>
    /// Takes the object count because the one-star threshold depends on how many objects the level
    /// has.
    /// </summary>
    public int GetOneStarXpValueForCurrentLevel(int objectCount) => Profile.GetOneStarXpValueForCurrentLevel(objectCount);

    public void UpdateEventObjectSpriteIndex() => Profile.UpdateEventObjectSpriteIndex();
}
