/*
 * Runs the whole start-up chain of GameInitializeManager against fake modules with set latencies.
 * The fakes write their starts and answers to the shared Journal and keep the times of both, while
 * the base class collects progress, finishes and sent analytics events. A test adjusts the fakes
 * first, then creates the manager and advances simulated time until Finished rises. Order, timing
 * and reported results are then read from those records.
 */
using DorizoObjects.Tests.Foundation.Sample;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;
using Platform.Timing;

namespace DorizoObjects.Tests.Startup;

public sealed class StartupChainTests : StartupTest
{
    /// <summary>
    /// The names double as key prefixes in the analytics event: each gives a "_Duration" and a
    /// "_Result" entry.
    /// </summary>
    private static readonly string[] ReportedSteps = ["PlayerDataManager", .. ChainModuleNames, "GameInitializeManager"];

    [Fact]
    public void each_step_starts_when_the_one_before_has_answered_and_the_branches_run_side_by_side()
    {
        CreateManager<GameInitializeManager>();

        Assert.True(AdvanceUntil(() => Finished > 0));

        // The journal is compared as a whole, so order counts even among steps that start at the
        // same moment. Zephyrin runs alone, then Vibrator and Jorvel together, then six branches
        // at once, and Lumaro last.
        string[] expected =
        [
            "start DataUsageConsentManager", "answer DataUsageConsentManager",
            "register GameConfig", "start Zephyrin", "answer Zephyrin",
            "start Vibrator", "start Jorvel", "answer Vibrator", "answer Jorvel",
            "start PrivacyPolicy", "start Narwen", "start Ambery", "social init", "social activate",
            "start Wrenna", "start Ibbet", "start Quillan",
            "answer PrivacyPolicy", "answer Narwen", "answer Ambery", "answer Wrenna", "answer Ibbet", "answer Quillan",
            "start Lumaro", "answer Lumaro",
        ];
        Assert.Equal(expected, Journal);
        // Equal times, not just a later start: the six branches begin at the very moment Jorvel
        // answers, with no frame lost in between.
        foreach (var name in new[] { "PrivacyPolicy", "Narwen", "Ambery", "Wrenna", "Ibbet", "Quillan" })
            Assert.Equal(Fakes["Jorvel"].AnsweredAt, Fakes[name].StartedAt);
        Assert.Equal(Fakes["Zephyrin"].AnsweredAt, Fakes["Vibrator"].StartedAt);
        Assert.Equal(Fakes["Quillan"].AnsweredAt, Fakes["Lumaro"].StartedAt);
        // A step reached through more than one branch must still be started a single time.
        Assert.All(Fakes.Values, fake => Assert.Equal(1, fake.Starts));
    }

    [Fact]
    public void the_chain_waits_a_quarter_second_of_real_time_and_sets_the_frame_rate()
    {
        CreateManager<GameInitializeManager>();

        // 0.24 s lies just under the quarter second and 0.24 + 0.04 = 0.28 s just over it, so the
        // two checks enclose the wait.
        Advance(0.24f);
        Assert.Empty(Journal);
        Assert.Equal(Platform.Device.DeviceInfo.RefreshRate, FrameRateSettings.TargetFrameRate);

        Advance(0.04f);
        Assert.Equal(["start DataUsageConsentManager"], Journal);
    }

    [Fact]
    public void initialization_completed_reports_every_steps_duration_and_result_once()
    {
        // Three different latencies let each measured duration be traced to its own module.
        Fakes["Zephyrin"].Latency = 0.5f;
        Fakes["Narwen"].Latency = 0.3f;
        Fakes["Quillan"].Latency = 0.4f;
        CreateManager<GameInitializeManager>();

        Assert.True(AdvanceUntil(() => Finished > 0));
        // Time runs on after the finish so that a second finish or a second event would be caught
        // by the checks below.
        Advance(2f);

        Assert.Equal(1, Finished);
        var (name, parameters) = Assert.Single(Sent);
        Assert.Equal("InitializationCompleted", name);
        // Two entries for each reported step, plus the single "LoadingScene" entry. An unexpected
        // extra key breaks the count.
        Assert.Equal(2 * ReportedSteps.Length + 1, parameters.Count);
        foreach (var step in ReportedSteps)
        {
            Assert.IsType<double>(parameters[step + "_Duration"]);
            Assert.Equal("Initialized", parameters[step + "_Result"]);
        }
        Assert.IsType<double>(parameters["LoadingScene"]);
        // One frame more than the latency: the answer comes through the main-thread queue.
        Assert.Equal(0.52, (double)parameters["Zephyrin_Duration"], 3);
        // 0.3 s of latency plus one 0.02 s frame gives 0.32, compared to three decimals.
        Assert.Equal(0.32, (double)parameters["Narwen_Duration"], 3);
        // Quillan's answer starts the rest of the chain before Quillan's own clock stops.
        Assert.Equal(0.42, (double)parameters["Quillan_Duration"], 3);
        // The player data answers within the same call that starts it, so no simulated time
        // passes.
        Assert.Equal(0, (double)parameters["PlayerDataManager_Duration"], 3);
        Assert.Equal(12, GameInitializeManager.InitializationProgress);
        Assert.Equal(13, GameInitializeManager.TotalSteps);
    }

    [Fact]
    public void the_finish_lines_are_logged()
    {
        CreateManager<GameInitializeManager>();

        Assert.True(AdvanceUntil(() => Finished > 0));

        Assert.Contains(Formatted("GameInitializeManager", "PlayerDataManager initialized in 0 seconds."), Lines);
        Assert.Contains(Lines, line => line.StartsWith("[GAMEINITIALIZEMANAGER] GameInitializeManager initialized. It took ", StringComparison.Ordinal));
        Assert.Contains(Lines, line => line.StartsWith("[GAMEINITIALIZEMANAGER] Scene loading finished in ", StringComparison.Ordinal));
    }

    [Fact]
    public void a_failed_step_is_recorded_and_the_chain_goes_on()
    {
        // The fake is replaced before the manager is created, and it shares the Journal with the
        // others. Lumaro, the last step, still reporting "Initialized" shows that the chain went
        // past the failure.
        Fakes["Zephyrin"] = new LatencyModule("Zephyrin", 0.1f, InitializationResult.FailedToInitialize, Journal);
        var manager = CreateManager<GameInitializeManager>();

        Assert.True(AdvanceUntil(() => Finished > 0));

        var parameters = Assert.Single(Sent).Parameters;
        Assert.Equal("FailedToInitialize", parameters["Zephyrin_Result"]);
        Assert.Equal("Initialized", parameters["Lumaro_Result"]);
        Assert.Equal(InitializationResult.Initialized, manager.State.Value);
    }

    [Fact]
    public void a_module_that_started_by_itself_at_load_time_only_logs_the_refusal_and_its_result_is_reported()
    {
        Platform.Resources.ResourceCatalog.Register("Config/SampleModuleConfig", () => new SampleModuleConfig());
        // Initialized before the chain exists, so the chain's own attempt is the second one. It is
        // refused with a log line, and Starts stays at 1.
        SampleModule.Instance.Initialize();
        var manager = CreateManager<GameInitializeManager>();
        // Only the Narwen slot is swapped, before any time is advanced. The event keys follow the
        // module's own name, hence "SampleModule_Result" below.
        manager.Modules = manager.Modules with { Narwen = StartupModule.Of(() => SampleModule.Instance) };

        Assert.True(AdvanceUntil(() => Finished > 0));

        Assert.Contains(Plain("SampleModule", "Already initialized!"), Lines);
        Assert.Equal(1, SampleModule.Instance.Starts);
        var parameters = Assert.Single(Sent).Parameters;
        Assert.Equal("Initialized", parameters["SampleModule_Result"]);
        Assert.Equal(SampleModule.Instance.InitializationDuration, (double)parameters["SampleModule_Duration"]);
    }

    [Fact]
    public void the_main_scene_activates_when_lumaro_has_answered_and_the_finish_waits_for_the_last_branch()
    {
        // Three seconds keep this branch open long after Lumaro has answered, which separates the
        // scene's activation from the finish.
        Fakes["Narwen"].Latency = 3f;
        var manager = CreateManager<GameInitializeManager>();
        InitializationResult? ready = null;
        manager.WhenReady(result => ready = result);

        // AnsweredAt is NaN until a fake answers. Quillan's answer only starts Lumaro, so the
        // scene must still be inactive here.
        Assert.True(AdvanceUntil(() => !double.IsNaN(Fakes["Quillan"].AnsweredAt)));
        Assert.False(MainSceneIsActive);
        Assert.Null(ready);

        Assert.True(AdvanceUntil(() => MainSceneIsActive));
        Assert.Equal(InitializationResult.Initialized, ready);
        Assert.False(manager.IsDestroyed);
        // Narwen is still open although the manager has already reported Initialized and the main
        // scene is active.
        Assert.True(double.IsNaN(Fakes["Narwen"].AnsweredAt));
        Assert.Equal(0, Finished);

        Assert.True(AdvanceUntil(() => Finished > 0));
        var finishedAt = Time.UnscaledTime;
        // The finish may trail the last answer by up to 0.1 s. The extra 1e-6 only absorbs
        // floating-point rounding.
        Assert.InRange(finishedAt - Fakes["Narwen"].AnsweredAt, 0d, 0.1 + 1e-6);
        Assert.Single(Sent);
    }

    [Fact]
    public void progress_never_exceeds_one_and_the_finish_waits_for_the_main_scene_to_be_active()
    {
        CreateManager<GameInitializeManager>();

        Assert.True(AdvanceUntil(() => Finished > 0));
        var atFinish = Progress[^1];
        Advance(1f);

        Assert.All(Progress, value => Assert.InRange(value, 0f, 1f));
        Assert.Equal(1f, atFinish, 5);
        // Twelve whole steps plus 0.9 of the thirteenth, about 0.992. The value must appear in the
        // list as exactly this float.
        Assert.Contains(12.9f / 13f, Progress);
        Assert.Equal(1f, Progress[^1]);
        // A list equal to its own sorted copy never goes down, though equal neighbours are
        // allowed.
        Assert.Equal(Progress.OrderBy(value => value), Progress);
    }

    [Fact]
    public void at_quit_the_first_session_flag_is_cleared_before_the_save_writes_the_player_data()
    {
        KelvoraGames.Managers.GlobalEventsManager.Inject();
        CreateManager<GameInitializeManager>();
        Assert.True(AdvanceUntil(() => Finished > 0));
        Assert.True(PlayerData.FirstSession);

        // Quit raises the saving, and one more frame lets any queued work run before the
        // preferences are picked up.
        AppLifecycle.Quit();
        Advance(Frame);

        // Only the preferences survive the reset, so the flag read at the end comes from the saved
        // data. Had the save run before the flag was cleared, it would read true.
        var saved = Platform.Storage.Prefs.Store;
        Platform.Testing.PlatformTestReset.ResetAll();
        Platform.Storage.Prefs.Use(saved);
        Platform.Device.AppInfo.Identifier = AppId;
        PlayerDataManager.Instance.Initialize();
        Assert.False(PlayerData.FirstSession);
    }
}
