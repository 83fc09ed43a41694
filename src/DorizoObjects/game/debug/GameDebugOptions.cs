using System.ComponentModel;
using System.Globalization;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using Platform.Diagnostics;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.Debugging;

/// <summary>
/// The game's page of the debug console: a tester moves in the level order, sets coins and chest progress, clears the
/// tutorials, triggers ads, checks the remote settings, sends analytics events and plays sounds. Every change goes
/// through the game's own managers and profile, so it is saved and survives a restart exactly as play would. Nothing
/// is checked: a tester may set values the game never produces.
/// </summary>
public sealed class GameDebugOptions(
    LevelManager levels, ProfileManager profile, AdManager ads, RemoteConfigManager settings,
    AnalyticsManager analytics, AudioManager audio, Random random)
{
    private const string Game = "_Game";
    private const string Ads = "Ads";
    private const string RemoteConfig = "Remote Config";
    private const string Analytics = "Analytics";
    private const string Sound = "Sound";

    private static Logger Log => Logging.GetLogger(nameof(GameDebugOptions));

    [Category(Game)]
    public int CurrentLevel { get => levels.CurrentLevelIndex; set => levels.CurrentLevelIndex = value; }

    [Category(Game)]
    public int DisplayLevel { get => levels.DisplayLevelIndex; set => levels.DisplayLevelIndex = value; }

    [Category(Game)]
    public int CurrentDailyChallengeLevelIndex { get => levels.CurrentDailyChallengeLevelIndex; set => levels.CurrentDailyChallengeLevelIndex = value; }

    [Category(Game)]
    public int Money { get => profile.GetMoney(); set => profile.SetMoney(value); }

    [Category(Game)]
    public int StarChestProgress { get => profile.CurrentStarChestProgress; set => profile.CurrentStarChestProgress = value; }

    [Category(Game)]
    public int LevelChestFullness { get => profile.CurrentLevelChestProgress; set => profile.CurrentLevelChestProgress = value; }

    [Category(Game)]
    public int EventChestFullness { get => profile.CollectedEventObjectCount; set => profile.CollectedEventObjectCount = value; }

    [Category(Game)]
    public void UnlockAllLevels()
    {
        var last = levels.TotalLevelCount - 1;
        for (var displayIndex = 0; displayIndex <= last; displayIndex++)
            profile.SetIsLevelCompleted(displayIndex, true);
        levels.DisplayLevelIndex = last;
        levels.CurrentLevelIndex = last;
    }

    /// <summary>Shows the level-kind and event tutorials again; the daily bonus and chest tutorials stay seen.</summary>
    [Category(Game)]
    public void ClearTutorialSeenStatus()
    {
        profile.IsLevelTypeATutorialShown = false;
        profile.IsLevelTypeBTutorialShown = false;
        profile.IsLevelTypeCTutorialShown = false;
        profile.IsLevelTypeDTutorialShown = false;
        profile.IsEventInGameTutorialShown = false;
        profile.IsEventMenuTutorialShown = false;
    }

    [Category(Ads)]
    public void WatchRewarded() => ads.ShowRewarded(null, null, null);

    [Category(Ads)]
    public void WatchInterstitial() => ads.ShowInterstitial("");

    [Category(RemoteConfig)]
    public void RemoteConfigEnabled() =>
        Log.Info(settings.GetTestValue() ? "<DEBUG> Remote configs are working" : "<DEBUG> Remote configs are not working");

    [Category(Analytics)]
    public void SendLevelSuccess() => analytics.SendLevelEndEvent(true);

    [Category(Analytics)]
    public void SendLevelFail() => analytics.SendLevelEndEvent(false);

    [Category(Analytics)]
    public void SendLevelStart() => analytics.SendLevelStartEvent();

    [Category(Analytics)]
    public void SendCustom() => analytics.SendCustomEvent("This is a custom event!");

    [Category(Sound)]
    public void TestSfx() => audio.ActiveSfxType = Enum.GetValues<SfxType>()[IndexAfterNone<SfxType>()];

    [Category(Sound)]
    public void TestMusic()
    {
        var randomIndex = IndexAfterNone<MusicType>();
        PlatformLog.Info("randomIndex = " + randomIndex.ToString(CultureInfo.InvariantCulture));
        audio.ActiveMusicType = Enum.GetValues<MusicType>()[randomIndex];
    }

    // The first member of each sound kind is None.
    private int IndexAfterNone<T>() where T : struct, Enum => random.Next(1, Enum.GetValues<T>().Length);
}
