/*
 * Coordinates three things that share only static state: the current level, the level analytics
 * and the level timer. LoadLevel accepts a level only while none is current, and
 * UnloadCurrentLevel frees the slot once the level reports that it is unloaded. The analytics
 * methods send to whichever services are present and then clear the extra parameters set for that
 * event. The timer subscribes to pause changes once, collects pauses in LevelTimeStat between
 * StartLevelTimer and StopLevelTimer, and returns the time played.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities.Models;
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using Platform.Timing;

namespace KelvoraGames.GameUtilities;

/// <summary>
/// The generic level framework for games whose levels are separate scenes or templates: one current level loaded
/// and unloaded at a time, the player's level number raised with the level analytics events, and a level timer that
/// leaves out the time spent paused.
/// </summary>
public static class LevelUtility
{
    private static GameConfig? _config;
    private static Logger? _logger;
    private static bool _timingInitialized;
    /// <summary>
    /// The pause in progress: Start is set on pausing, and both values are cleared on resuming.
    /// </summary>
    private static (DateTime? Start, DateTime? End) _pauseInterval;

    static LevelUtility()
    {
        StaticState.Register(() =>
        {
            (_config, _logger, CurrentLevel) = (null, null, null);
            (LevelUpExtraParameters, LevelStartExtraParameters, LevelCompleteExtraParameters, LevelFailExtraParameters) = (null, null, null, null);
            (_timingInitialized, LevelTimeStat, _pauseInterval) = (false, new LevelTimeStat(), (null, null));
        });
    }

    public static LevelBase? CurrentLevel { get; private set; }

    public static Dictionary<string, object>? LevelUpExtraParameters { get; set; }

    public static Dictionary<string, object>? LevelStartExtraParameters { get; set; }

    public static Dictionary<string, object>? LevelCompleteExtraParameters { get; set; }

    public static Dictionary<string, object>? LevelFailExtraParameters { get; set; }

    public static LevelTimeStat LevelTimeStat { get; set; } = new();

    /// <summary>
    /// The configuration is loaded at the first use of the logger; without one, all log flags are
    /// on.
    /// </summary>
    private static Logger Log => _logger ??= new Logger
    {
        Prefix = "LevelUtility",
        Flags = (_config ??= KQUtility.LoadConfig<GameConfig>())?._logFlags ?? LogFlags.All,
    };

    /// <summary>
    /// While another level is current the call only logs an error: the new level is not loaded and
    /// neither callback runs.
    /// </summary>
    public static void LoadLevel(LevelBase level, Action? onLoaded, Action? onLoading)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (CurrentLevel is not null)
        {
            Log.Error("Current Level is not unloaded!");
            return;
        }
        // Set before Load, because the component of a template level looks up CurrentLevel when it
        // awakes and reports to it that the level is loaded.
        CurrentLevel = level;
        level.Load(onLoaded, onLoading);
    }

    public static void UnloadCurrentLevel(Action? onUnloaded, Action? onUnloading)
    {
        if (CurrentLevel is not { } level)
        {
            Log.Error("CurrentLevel is already null");
            return;
        }
        level.Unload(() =>
        {
            // Cleared before the caller's callback, so that callback can already call LoadLevel
            // for the next level.
            CurrentLevel = null;
            onUnloaded?.Invoke();
        }, onUnloading);
    }

    public static void LevelUp(bool sendEvent, bool autoSave)
    {
        // Raised first, so the log, the save and the events all carry the new number: a player at
        // level 4 is reported at 5.
        var level = ++PlayerData.Level;
        Log.Info("Level is now {0}", level);
        if (autoSave)
            PlayerDataManager.Save();
        if (sendEvent)
        {
            Quillan.Service<IAdjustAnalyticsService>()?.SendCustom(QuillanUtility.GetLevelEventName(level, "up"));
            Quillan.Service<IFirebaseAnalyticsService>()?.SendLevelUp((long)level, LevelUpExtraParameters);
            Quillan.Service<IUnityAnalyticsService>()?.SendLevelUp((int)level, null, LevelUpExtraParameters);
        }
        // Cleared even when no event is sent, so parameters set for this level-up can't reach a
        // later one.
        LevelUpExtraParameters = null;
    }

    public static void SendLevelStartEvents(ulong level)
    {
        SendLevelCustomEvent(level, "start");
        Quillan.Service<IFirebaseAnalyticsService>()?.SendLevelStart(LevelName(level), LevelStartExtraParameters);
        Quillan.Service<IUnityAnalyticsService>()?.SendLevelStart((int)PlayerData.Level, null, LevelStartExtraParameters);
        // The parameters serve one start event; set them again before the next. The complete and
        // fail events follow the same rule.
        LevelStartExtraParameters = null;
    }

    public static void SendLevelCompleteEvents(ulong level)
    {
        SendLevelCustomEvent(level, "complete");
        Quillan.Service<IFirebaseAnalyticsService>()?.SendLevelEnd(LevelName(level), true, LevelCompleteExtraParameters);
        Quillan.Service<IUnityAnalyticsService>()?.SendLevelEnd((int)PlayerData.Level, null, LevelCompleteExtraParameters);
        LevelCompleteExtraParameters = null;
    }

    public static void SendLevelFailEvents(ulong level)
    {
        SendLevelCustomEvent(level, "fail");
        // Completing and failing share this level-end event; the flag false marks the failure.
        Quillan.Service<IFirebaseAnalyticsService>()?.SendLevelEnd(LevelName(level), false, LevelFailExtraParameters);
        Quillan.Service<IUnityAnalyticsService>()?.SendLevelFail((int)PlayerData.Level, null, LevelFailExtraParameters);
        LevelFailExtraParameters = null;
    }

    public static void InitializeTimer()
    {
        // The flag stays set after the timer stops, so later levels reuse the one subscription to
        // pause changes.
        if (_timingInitialized)
            return;
        LevelTimeStat = new LevelTimeStat();
        _timingInitialized = true;
        PauseStateManager.Paused.Subscribe(OnPauseChanged);
    }

    public static void StartLevelTimer()
    {
        InitializeTimer();
        LevelTimeStat.StartTime = WallClock.UtcNow.UtcDateTime;
        Log.Info("Timer has started at {0:G}.", LevelTimeStat.StartTime);
    }

    /// <returns>Seconds from the start without the pauses; 0 when the timer was never started.</returns>
    public static double StopLevelTimer()
    {
        if (!_timingInitialized)
        {
            Log.Error("Timer has not been started.");
            return 0d;
        }
        LevelTimeStat.EndTime = WallClock.UtcNow.UtcDateTime;
        // Read before the statistics are replaced below. A start at 12:00:00, a stop at 12:01:30
        // and one finished pause of 20 seconds give 70.
        var duration = LevelTimeStat.Duration;
        Log.Info("Timer has stopped at {0:G}. Duration: {1}", LevelTimeStat.EndTime, duration);
        // The fresh object has no StartTime, so pauses between levels are ignored, and a second
        // stop without a new start returns 0.
        LevelTimeStat = new LevelTimeStat();
        return duration;
    }

    // A pause counts only once the level's timer runs; the call made at subscription is not a change.
    private static void OnPauseChanged(bool init, bool paused)
    {
        if (init || LevelTimeStat.StartTime is null)
            return;
        var now = WallClock.UtcNow.UtcDateTime;
        if (paused)
        {
            _pauseInterval.Start = now;
            return;
        }
        _pauseInterval.End = now;
        // An interval needs both ends: a resume whose pause began before the timer started has no
        // Start and adds nothing.
        if (_pauseInterval is { Start: { } start, End: { } end })
        {
            LevelTimeStat.PauseIntervals.Add((start, end));
            Log.Info("Level had been paused for {0} seconds.", (end - start).TotalSeconds);
        }
        _pauseInterval = (null, null);
    }

    private static void SendLevelCustomEvent(ulong level, string suffix) =>
        Quillan.Service<IAdjustAnalyticsService>()?.SendCustom(QuillanUtility.GetLevelEventName(level, suffix));

    /// <summary>
    /// The invariant culture keeps the name the same on every device: level 12 gives "level12".
    /// </summary>
    private static string LevelName(ulong level) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"level{level}");
}
