/*
 * Covers three jobs of LevelUtility: holding one current level at a time, timing a level without
 * its pauses, and raising the player's level with its analytics events. Load and unload callbacks
 * append to _calls, so the tests compare the order of steps and not just their outcome. Scene
 * loading and object destruction advance with FrameLoop, whereas the timer tests move Clock by
 * hand through Pass and Pause. Refusals show up as error lines, which Errors filters from the log.
 */
using KelvoraGames.GameUtilities;
using KelvoraGames.GameUtilities.Models;
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using Platform.Scene;
using Platform.Scenes;
using Platform.Timing;

namespace DorizoObjects.Tests.Foundation;

public sealed class LevelUtilityTests : FoundationTest
{
    private const string Prefix = "LevelUtility";

    private readonly List<string> _calls = [];

    [Fact]
    public void a_second_level_is_refused_while_one_is_current_and_unloading_twice_reports_the_empty_slot()
    {
        var first = new RecordingLevel();
        // This level never reports that it has loaded, so "loaded" is absent below, yet it already
        // occupies the slot and blocks the second level.
        LevelUtility.LoadLevel(first, () => _calls.Add("loaded"), () => _calls.Add("loading"));

        LevelUtility.LoadLevel(new RecordingLevel(), null, null);
        Assert.Same(first, LevelUtility.CurrentLevel);
        // The callback reads CurrentLevel while it runs; "unloaded True" proves that the slot is
        // emptied before the caller is told.
        LevelUtility.UnloadCurrentLevel(() => _calls.Add("unloaded " + (LevelUtility.CurrentLevel is null)), () => _calls.Add("unloading"));
        // The level does nothing by itself, so the test signals the end of its unloading in its
        // place.
        first.UnLoaded!();
        LevelUtility.UnloadCurrentLevel(null, null);

        Assert.Equal(["loading", "unloading", "unloaded True"], _calls);
        Assert.Equal([Plain(Prefix, "Current Level is not unloaded!"), Plain(Prefix, "CurrentLevel is already null")], Errors);
    }

    [Fact]
    public void a_scene_level_loads_beside_the_open_scenes_reports_its_progress_becomes_active_and_unloads()
    {
        // Menu is opened first so that Forest has a scene to load beside. Forest takes five load
        // frames, well within the twenty stepped below.
        SceneManager.SetBuildList([new SceneDefinition("Menu", _ => { }), new SceneDefinition("Forest", scene => new GameObject("Trees"), LoadFrames: 5)]);
        SceneManager.LoadSceneAsync(0);
        FrameLoop.Step(0.1f);
        var progress = new List<float>();
        SceneLevelBase.LevelLoadingProgress += progress.Add;
        var level = new SceneLevelBase { _sceneIndex = 1, _setAsActiveScene = true };

        // The active scene's name is taken inside the callback, which shows that Forest has become
        // active before "loaded" is reported.
        LevelUtility.LoadLevel(level, () => _calls.Add("loaded " + SceneManager.GetActiveScene().Name), () => _calls.Add("loading"));
        FrameLoop.StepFrames(20, 0.1f);
        Assert.Equal(["loading", "loaded Forest"], _calls);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.NotEmpty(progress);
        // Reported progress may end at 0.9, so a progress bar fed by this event should not wait
        // for 1.
        Assert.All(progress, value => Assert.InRange(value, 0f, 0.9f));

        LevelUtility.UnloadCurrentLevel(() => _calls.Add("unloaded"), null);
        FrameLoop.StepFrames(10, 0.1f);

        Assert.Equal(["loading", "loaded Forest", "unloaded"], _calls);
        Assert.Null(SceneManager.GetSceneByName("Forest"));
        Assert.Null(LevelUtility.CurrentLevel);
    }

    [Fact]
    public void a_template_level_is_loaded_when_its_component_is_live_and_unloaded_when_it_is_destroyed()
    {
        var level = new PrefabLevelBase
        {
            _levelPrefab = new Template("Level", () => new GameObject("Level").AddComponent<ProbeBehaviour>().GameObject),
        };
        // The list must be in place before loading, since Initialize writes to it during
        // LoadLevel.
        ProbeBehaviour.Calls = _calls;

        LevelUtility.LoadLevel(level, () => _calls.Add("loaded"), () => _calls.Add("loading"));
        // The component is captured now because the level drops its reference on unloading.
        var live = level.BehaviourBase;
        LevelUtility.UnloadCurrentLevel(() => _calls.Add("unloaded"), () => _calls.Add("unloading"));
        FrameLoop.Step(0.1f);

        Assert.IsType<ProbeBehaviour>(live);
        // Initialize runs only after the "loaded" callback, so that callback must not rely on an
        // initialized behaviour. On the way out, Dispose comes before "unloaded".
        Assert.Equal(["loading", "loaded", "initialize", "unloading", "dispose", "unloaded"], _calls);
        Assert.Null(level.BehaviourBase);
        Assert.Null(LevelUtility.CurrentLevel);
    }

    [Fact]
    public void a_level_paused_twice_for_three_seconds_in_a_twenty_second_run_took_fourteen()
    {
        // The clock moves 4 + 3 + 5 + 3 + 5 = 20 seconds, of which the two pauses take 6, leaving
        // 14.
        LevelUtility.StartLevelTimer();
        Pass(4);
        Pause(3);
        Pass(5);
        Pause(3);
        Pass(5);

        Assert.Equal(14d, LevelUtility.StopLevelTimer(), 6);
        Assert.Equal(2, Lines.Count(line => line == Formatted(Prefix, "Level had been paused for 3 seconds.")));
    }

    [Fact]
    public void a_pause_that_began_before_the_start_is_not_counted()
    {
        // The timer is initialized before the pause begins, so the pause is under way when the
        // level starts. All time after the start counts, even the 3 seconds still spent paused: 3
        // + 7 = 10.
        LevelUtility.InitializeTimer();
        PauseStateManager.Paused.Value = true;
        Pass(2);
        LevelUtility.StartLevelTimer();
        Pass(3);
        PauseStateManager.Paused.Value = false;
        Pass(7);

        Assert.Equal(10d, LevelUtility.StopLevelTimer(), 6);
    }

    [Fact]
    public void stopping_a_timer_that_never_started_or_has_just_stopped_gives_zero()
    {
        Assert.Equal(0d, LevelUtility.StopLevelTimer());
        Assert.Equal([Plain(Prefix, "Timer has not been started.")], Errors);

        LevelUtility.StartLevelTimer();
        Pass(5);
        Assert.Equal(5d, LevelUtility.StopLevelTimer(), 6);
        // Stopping also clears the start, so a second stop gives zero and not the same 5 seconds
        // again.
        Assert.Equal(0d, LevelUtility.StopLevelTimer());
    }

    [Fact]
    public void level_up_raises_the_players_level_and_sends_its_events_once_with_the_extra_parameters()
    {
        StartPlayerData();
        var recording = new RecordingAnalytics().Register();
        LevelUtility.LevelUpExtraParameters = new() { ["coins"] = 5 };

        // The player begins at level 1. This call raises it to 2 and sends events naming the new
        // level; the next one raises it to 3 silently.
        LevelUtility.LevelUp(sendEvent: true, autoSave: true);
        LevelUtility.LevelUp(sendEvent: false, autoSave: false);

        Assert.Equal(3UL, PlayerData.Level);
        Assert.Equal(["IAdjustAnalyticsService SendCustom level2_up", "IFirebaseAnalyticsService SendLevelUp (2) {coins: 5}"],
            recording.Calls.Select(call => call.ToString()));
        Assert.Null(LevelUtility.LevelUpExtraParameters);
        Assert.Contains(Formatted(Prefix, "Level is now 3"), Lines);
    }

    [Fact]
    public void the_level_events_name_the_given_level_and_drop_their_parameters_once_sent()
    {
        StartPlayerData();
        var recording = new RecordingAnalytics().Register();
        LevelUtility.LevelStartExtraParameters = new() { ["mode"] = "daily" };

        // The extra parameters go out with the start event alone and are then cleared, so a caller
        // has to set them again for each level.
        LevelUtility.SendLevelStartEvents(4);
        LevelUtility.SendLevelCompleteEvents(4);
        LevelUtility.SendLevelFailEvents(5);

        Assert.Equal(
        [
            "IAdjustAnalyticsService SendCustom level4_start", "IFirebaseAnalyticsService SendLevelStart (level4) {mode: daily}",
            "IAdjustAnalyticsService SendCustom level4_complete", "IFirebaseAnalyticsService SendLevelEnd (level4, True)",
            "IAdjustAnalyticsService SendCustom level5_fail", "IFirebaseAnalyticsService SendLevelEnd (level5, False)",
        ], recording.Calls.Select(call => call.ToString()));
        Assert.Null(LevelUtility.LevelStartExtraParameters);
    }

    /// <summary>
    /// The query runs anew on each enumeration, so it also sees errors logged after it was
    /// obtained.
    /// </summary>
    private IEnumerable<string> Errors => Log.Lines.Where(line => line.Level == Platform.Diagnostics.PlatformLogLevel.Error).Select(line => line.Message);

    private void Pass(int seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// The timer learns of a pause through changes of this value, so both edges are needed, with
    /// the clock moved between them.
    /// </summary>
    private void Pause(int seconds)
    {
        PauseStateManager.Paused.Value = true;
        Pass(seconds);
        PauseStateManager.Paused.Value = false;
    }

    private static void StartPlayerData()
    {
        // The game configuration is registered ahead of the manager that is initialized next.
        Platform.Resources.ResourceCatalog.Register("Config/GameConfig", () => new GameConfig { _logFlags = KelvoraGames.Diagnostics.LogFlags.All });
        PlayerDataManager.Instance.Initialize();
    }

    private sealed class RecordingLevel : LevelBase;

    private sealed class ProbeBehaviour : LevelBehaviourBase
    {
        /// <summary>
        /// Static because the template creates the component itself, leaving the test no instance
        /// to hand its list to.
        /// </summary>
        public static List<string> Calls { get; set; } = [];

        public override void Initialize() => Calls.Add("initialize");

        public override void Dispose() => Calls.Add("dispose");
    }
}
