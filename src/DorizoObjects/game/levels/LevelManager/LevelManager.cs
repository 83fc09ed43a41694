using KelvoraGames.DorizoObjects.App;
using System.Globalization;
using _Game.Scripts.LevelSystem;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using Platform.Resources;
using Platform.Storage;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The player's progress through the levels: the play-order position, the number shown to the player, looping past
/// the end, the saved state of a level in play, stars and chests, the daily challenge sequence, the level-card
/// thumbnails and what happens when a level ends. Every lasting value lives in the player profile.
/// </summary>
public sealed partial class LevelManager : SingletonBehaviour<LevelManager>, IAnalyticsLevelFacts
{
    public const string ThumbnailAddressFormat = "Level_{0}_thumbnail";

    private static bool _isFirstSession;

    private readonly Dictionary<int, Sprite> levelThumbnails = [];
    private int displayedThumbnailCount;

    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    static LevelManager() => StaticState.Register(() => _isFirstSession = false);

    public event Action? OnLevelLoad;

    public event Action? OnDailyChallengeLevelLoad;

    public int TotalLevelCount { get; private set; }

    public int TotalDailyChallengeLevelCount { get; private set; }

    public int LastLevelStarCount { get; set; }

    private static Logger Log => Logging.GetLogger(nameof(LevelManager));

    private IProfileService Profile => Services.Profile;

    private RemoteConfigManager Settings => Services.RemoteConfig;

    public static bool IsFirstSession
    {
        get
        {
            if (!PlayerData.FirstSession)
                return _isFirstSession;
            _isFirstSession = true;
            PlayerData.FirstSession = false;
            return true;
        }
    }

    public int CurrentLevelIndex
    {
        get => Profile.LastPlayedLevelIndex;
        set
        {
            if (Profile.MaxUnlockedLevelIndex < value)
                MaxUnlockedLevelIndex = value;
            if (value >= TotalLevelCount)
                value = Settings.GetLoopBackLevelIndex(TotalLevelCount);
            Profile.LastPlayedLevelIndex = value;
            SavePositionLevel(UserConstants.LastPlayedLevelId, value);
            CheckThumbnails();
        }
    }

    public int DisplayLevelIndex
    {
        get => Profile.DisplayLevelIndex;
        set
        {
            if (Profile.MaxDisplayLevelIndex < value)
                Profile.MaxDisplayLevelIndex = value;
            Profile.DisplayLevelIndex = value;
        }
    }

    public int MaxUnlockedLevelIndex
    {
        get => Profile.MaxUnlockedLevelIndex;
        set
        {
            Profile.MaxUnlockedLevelIndex = value;
            SavePositionLevel(UserConstants.MaxUnlockedLevelId, value);
        }
    }

    public int MaxDisplayLevelIndex { get => Profile.MaxDisplayLevelIndex; set => Profile.MaxDisplayLevelIndex = value; }

    public int CurrentDailyChallengeLevelIndex
    {
        get => Profile.DailyChallengeLevelIndex;
        set
        {
            if (Settings.DailyChallengeLevelLoopEnabled && TotalDailyChallengeLevelCount != 0)
                value %= TotalDailyChallengeLevelCount;
            Profile.DailyChallengeLevelIndex = value;
        }
    }

    public int CurrentLevelId => GetLevelId(CurrentLevelIndex);

    /// <summary>
    /// Reads the level lists and the play order's length, moves the saved positions to where their levels now are,
    /// starts loading the first level-card thumbnails, and gives the analytics events their level facts.
    /// </summary>
    public void Initialize()
    {
        var regular = LoadList(LevelDataAssets.LevelDataListName);
        var daily = LoadList(LevelDataAssets.DailyChallengeLevelDataListName);
        TotalLevelCount = Math.Min(regular, Settings.RemoteTotalLevelCount());
        TotalDailyChallengeLevelCount = daily;
        KeepSavedPositionsOnTheirLevels();
        KeepPositionInPlayOrder();
        levelThumbnails.Clear();
        displayedThumbnailCount = 0;
        FillThumbnailList();
        if (AnalyticsManager.Instance is { } analytics)
            analytics.Levels = this;
    }

    /// <summary>
    /// Positions up to the loop-back index are played once; after the last position the order cycles through the
    /// loop-back index to the end for ever.
    /// </summary>
    public int GetLevelIndexLooped(int index)
    {
        var loopBack = Settings.GetLoopBackLevelIndex(TotalLevelCount);
        if (index <= loopBack)
            return index;
        var cycle = TotalLevelCount - loopBack;
        if (cycle <= 0)
            return index;
        var remainder = (index - loopBack) % cycle;
        if (remainder < 0)
            remainder += cycle;
        return loopBack + remainder;
    }

    public int GetLevelId(int index) => Settings.GetLevelId(GetLevelIndexLooped(index));

    public int GetDailyChallengeLevelId(int index) => Settings.GetDailyChallengeLevelId(index);

    public void LoadLevel(int index)
    {
        CurrentLevelIndex = GetLevelIndexLooped(index);
        OnLevelLoad?.Invoke();
    }

    public void LoadDailyChallengeLevel() => OnDailyChallengeLevelLoad?.Invoke();

    public void LevelStarted()
    {
        Services.Analytics.SendLevelStartEvent();
        if (DisplayLevelIndex < MaxDisplayLevelIndex)
            Services.Analytics.SendRestartEvent();
        if (Profile.LastPlayedLevelIndex == 3 && !Profile.IsRatingShown)
        {
            Services.Screens.RequestRating();
            Profile.IsRatingShown = true;
        }
    }

    public int CalculateLevelStar(float remainingTime, float totalLevelTime, int xp, int maxXp, int objectCount)
    {
        int stars;
        if (Settings.IsXpBarActive)
        {
            var three = (int)MathF.Floor(maxXp * 0.66f);
            var two = (int)MathF.Floor(maxXp * 0.33f);
            stars = xp >= three ? 3 : xp >= two ? 2 : xp >= Profile.GetOneStarXpValueForCurrentLevel(objectCount) ? 1 : 0;
        }
        else
        {
            stars = remainingTime > totalLevelTime * 0.5f ? 3 : remainingTime < 30f ? 1 : 2;
        }
        LastLevelStarCount = stars;
        return stars;
    }

    public int GetLevelStarWithIndex(int displayIndex) => Profile.GetInt(LevelStarKey(displayIndex), 0);

    public void SetLevelStarWithIndex(int displayIndex, int starCount)
    {
        IncreaseStarChestCount(starCount - GetLevelStarWithIndex(displayIndex));
        Profile.SetInt(LevelStarKey(displayIndex), starCount);
        Prefs.SaveSoon();
    }

    public void IncreaseStarChestCount(int count)
    {
        if (Profile.CurrentStarChestProgress < Settings.StarCountForStarChestReward)
            Profile.CurrentStarChestProgress += count;
    }

    public void IncreaseLevelChestCount() =>
        Profile.CurrentLevelChestProgress = Math.Min(Profile.CurrentLevelChestProgress + 1, Settings.LevelCountForLevelChestReward);

    /// <summary>The end of a regular level (and of a lost daily challenge level): the result recorded, then shown.</summary>
    public void LevelCompleted(bool isSuccess, bool failTypeTime)
    {
        RecordLevelCompleted(isSuccess);
        ShowLevelResult(isSuccess, failTypeTime);
    }

    /// <summary>
    /// The lasting part of a regular level's end: the level-end event and, on success, the completion flag, the level
    /// chest and the next position and display index. A won level records this as soon as it is decided, so leaving
    /// it during the win delay keeps the win.
    /// </summary>
    public void RecordLevelCompleted(bool isSuccess)
    {
        Prefs.SaveSoon();
        Services.Analytics.SendLevelEndEvent(isSuccess);
        if (!isSuccess)
            return;
        Profile.SetIsLevelCompleted(DisplayLevelIndex, true);
        if (Profile.LastPlayedLevelIndex <= Profile.MaxUnlockedLevelIndex)
            IncreaseLevelChestCount();
        CurrentLevelIndex = Profile.LastPlayedLevelIndex + 1;
        DisplayLevelIndex += 1;
    }

    /// <summary>What the player sees of a level's end: on success the interstitial and the win screen, else the fail screens.</summary>
    public void ShowLevelResult(bool isSuccess, bool failTypeTime)
    {
        if (isSuccess)
        {
            Services.Ads.ShowInterstitial(AdTags.LevelCompleted);
            Services.Screens.OpenWin();
        }
        else if (failTypeTime)
        {
            Services.Screens.OpenTimeIsUp();
        }
        else
        {
            Services.Screens.OpenFail();
        }
    }

    public void DailyChallengeLevelCompleted(bool isSuccess, bool failTypeTime)
    {
        RecordDailyChallengeLevelCompleted(isSuccess);
        ShowLevelResult(isSuccess, failTypeTime);
    }

    /// <summary>The lasting part of a daily challenge level's end, recorded as soon as a win is decided.</summary>
    public void RecordDailyChallengeLevelCompleted(bool isSuccess)
    {
        Prefs.SaveSoon();
        Services.Analytics.SendDailyChallengeLevelCompletedEvent();
        if (!isSuccess)
            return;
        Profile.DailyChallengePlayTimestamp = Services.Time.CurrentTimeStamp;
        IncreaseLevelChestCount();
        CurrentDailyChallengeLevelIndex = Profile.DailyChallengeLevelIndex + 1;
    }

    public int GetThumbnailToDisplayCount()
    {
        var unlocked = MaxUnlockedLevelIndex;
        return Math.Min(unlocked + 10 - (unlocked % 10), TotalLevelCount);
    }

    public void CheckThumbnails()
    {
        if (displayedThumbnailCount < GetThumbnailToDisplayCount())
            FillThumbnailList();
    }

    /// <summary>Starts loading the thumbnail of every position up to the display count whose picture is not cached yet.</summary>
    public void FillThumbnailList()
    {
        displayedThumbnailCount = GetThumbnailToDisplayCount();
        for (var position = 0; position < displayedThumbnailCount; position++)
        {
            var id = Settings.GetLevelId(position);
            if (levelThumbnails.ContainsKey(id))
                continue;
            Addressables.LoadAssetAsync<Sprite>(string.Format(CultureInfo.InvariantCulture, ThumbnailAddressFormat, id), sprite =>
            {
                if (sprite is not null)
                    levelThumbnails[id] = sprite;
            });
        }
    }

    public Sprite? GetLevelThumbnailWithId(int levelId) => levelThumbnails.GetValueOrDefault(levelId);

    public Sprite? GetLevelThumbnailIndex(int index) => GetLevelThumbnailWithId(Settings.GetLevelId(GetLevelIndexLooped(index)));

    // A save from a build that shipped more levels, or an edited one, may name a position the play order lacks.
    private void KeepPositionInPlayOrder()
    {
        var stored = Profile.LastPlayedLevelIndex;
        if (TotalLevelCount <= 0 || (stored >= 0 && stored < TotalLevelCount))
            return;
        var position = stored < 0 ? 0 : GetLevelIndexLooped(stored);
        Log.Error($"The saved level position {stored} lies outside the {TotalLevelCount} positions of the play order; playing position {position}.");
        Profile.LastPlayedLevelIndex = position;
    }

    private static string LevelStarKey(int displayIndex) => "LevelStar_" + displayIndex.ToString(CultureInfo.InvariantCulture);

    private static int LoadList(string name)
    {
        var list = ResourceCatalog.Load<LevelDataList>(name);
        if (list is not null)
            return list.LevelCount;
        Log.Error($"The level list \"{name}\" is not found; it counts no levels.");
        return 0;
    }
}
