/*
 * Pins down the life cycle of a framework module through SampleModule: its start, its refusals,
 * its configuration, its callbacks and its second chance after an offline start. Initialize checks
 * the configuration and the network, then runs the start work, whose answer sets State and
 * releases the waiting callbacks. The sample can answer at once, later through Answer, or throw.
 * Most checks compare the module's log lines in order, and time moves only through Clock, Step and
 * StepFor.
 */
using System.Diagnostics.CodeAnalysis;
using DorizoObjects.Tests.Foundation.Sample;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Storage;
using Platform.Web;

namespace DorizoObjects.Tests.Foundation;

public class ModuleTests : FoundationTest
{
    private const string Name = nameof(SampleModule);

    public ModuleTests()
    {
        // Needed before the module is first used, since Initialize fails without a configuration.
        // Tests that want it missing unregister it again.
        ResourceCatalog.RegisterConfig<SampleModuleConfig>();
    }

    private static SampleModule Module => SampleModule.Instance;

    /// <summary>
    /// Keeps only the lines under the module's own tag, so messages of other systems do not disturb
    /// the exact comparisons.
    /// </summary>
    private IEnumerable<string> ModuleLines => Lines.Where(line => line.StartsWith("[SAMPLEMODULE]", StringComparison.Ordinal));

    [Fact]
    public void a_start_runs_the_work_once_logs_its_duration_and_refuses_a_second_start()
    {
        // The start work moves the test clock itself, which makes the measured duration exactly
        // 1.25 seconds.
        Module.StartWork = () => Clock.Advance(TimeSpan.FromSeconds(1.25));

        Module.Initialize();
        Module.Initialize();

        Assert.Equal(1, Module.Starts);
        Assert.True(Module.Ready);
        Assert.Equal(1.25, Module.InitializationDuration);
        Assert.Equal(
        [
            Plain(Name, "Initializing..."),
            Formatted(Name, "Initialization complete with result: Initialized. It took 1.25 seconds."),
            Plain(Name, "Already initialized!"),
        ], ModuleLines);
        // The refusal of a second start is logged as an error, which is why it still shows when
        // only errors are let through.
        Assert.Equal(PlatformLogLevel.Error, Log.Lines[^1].Level);
    }

    [Fact]
    public void a_start_that_is_still_running_refuses_another_and_only_its_first_answer_counts()
    {
        // With no immediate answer the start stays pending until Answer is called, leaving room
        // for the second Initialize.
        Module.AnswerAtOnce = null;

        Module.Initialize();
        Assert.False(Module.Ready);
        Module.Initialize();
        Module.Answer(InitializationResult.FailedToInitialize);
        // Comes after the module has settled on failure, so it must change neither the state nor
        // the log.
        Module.Answer(InitializationResult.Initialized);

        Assert.Equal(InitializationResult.FailedToInitialize, Module.State.Value);
        Assert.Equal(
        [
            Plain(Name, "Initializing..."),
            Plain(Name, "Already initializing!"),
            Formatted(Name, "Initialization complete with result: FailedToInitialize. It took 0 seconds."),
        ], ModuleLines);
    }

    [Fact]
    public void a_missing_configuration_fails_through_a_logger_with_every_level()
    {
        ResourceCatalog.Unregister("Config/" + nameof(SampleModuleConfig));

        Module.Initialize();

        Assert.Null(SampleModule.Config);
        // With no configuration to read flags from, the logger lets every level through, so the
        // failure can be seen.
        Assert.Equal(LogFlags.All, Module.Logger.Flags);
        Assert.Equal(0, Module.Starts);
        // There is no Initializing line: the configuration is checked before the start is
        // announced.
        Assert.Equal(
        [
            Plain(Name, "Config is not found!"),
            Formatted(Name, "Initialization complete with result: FailedToInitialize. It took 0 seconds."),
        ], ModuleLines);
    }

    [Fact]
    public void a_configuration_that_appears_later_is_found_on_the_next_read()
    {
        ResourceCatalog.Unregister("Config/" + nameof(SampleModuleConfig));
        // This read finds nothing, and the miss must not be remembered, or the registration below
        // would go unnoticed.
        Assert.Null(SampleModule.Config);

        ResourceCatalog.RegisterConfig<SampleModuleConfig>();

        Assert.Same(ResourceCatalog.Load<SampleModuleConfig>("Config/SampleModuleConfig"), SampleModule.Config);
    }

    [Fact]
    public void a_shipped_overlay_file_sets_the_configuration_fields()
    {
        var content = Directory.CreateTempSubdirectory("foundation-content-");
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(content.FullName, "Resources", "Config"));
            // The value 8 is read as LogFlags.Error. OverrideLogFlagsToAllOnDebugMode is left out
            // of the file and keeps its default of true.
            File.WriteAllText(Path.Combine(folder.FullName, "SampleModuleConfig.json"),
                """{ "Enabled": false, "LogFlags": 8, "AutoInitialize": true }""");
            // The path must be set before the config is registered again, so that the overlay is
            // looked for in this folder.
            AppFolders.StreamingAssetsPath = content.FullName;
            ResourceCatalog.RegisterConfig<SampleModuleConfig>();

            var config = SampleModule.Config!;

            Assert.False(config.Enabled);
            Assert.Equal(LogFlags.Error, config.LogFlags);
            Assert.True(config.AutoInitialize);
            Assert.True(config.OverrideLogFlagsToAllOnDebugMode);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    [Fact]
    public void a_disabled_module_fails_with_its_type_name()
    {
        // Changes the shared config object before Initialize, which reads Enabled and stops before
        // the start work.
        SampleModule.Config!.Enabled = false;

        Module.Initialize();

        Assert.Equal(0, Module.Starts);
        Assert.Equal(
        [
            Plain(Name, "SampleModule is not enabled!"),
            Formatted(Name, "Initialization complete with result: FailedToInitialize. It took 0 seconds."),
        ], ModuleLines);
    }

    [Fact]
    public void the_logger_takes_the_configured_flags_once_at_first_use()
    {
        SampleModule.Config!.LogFlags = LogFlags.Error;
        Module.Initialize();
        SampleModule.Config.LogFlags = LogFlags.All;
        Module.Initialize();

        // Of the lines from both calls only the refusal is an error. Had the change to All taken
        // effect, it would still look the same here, but the first call's Initializing and
        // completion lines are missing because the flags were already Error.
        Assert.Equal([Plain(Name, "Already initialized!")], ModuleLines);
    }

    [Fact]
    public void an_offline_start_fails_and_starts_again_late_when_the_network_returns()
    {
        Reachability.Current = NetworkReachability.NotReachable;
        // Injected so that the module can learn of the network's return; the module does not look
        // for it by itself.
        InternetConnectionManager.Inject();

        Module.Initialize();
        Step();
        // The failed offline start counts as finished, so a manual retry is refused and only the
        // returning network can start the module.
        Module.Initialize();
        Assert.Equal(0, Module.Starts);
        Assert.False(Module.LateInitialized);

        Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Long enough for the connection manager to notice the change and for the late start to
        // run.
        StepFor(2.5f);

        Assert.Equal(1, Module.Starts);
        Assert.True(Module.LateInitialized);
        Assert.True(Module.Ready);
        Assert.Equal(
        [
            Plain(Name, "App is offline, will initialize again after being online."),
            Formatted(Name, "Initialization complete with result: FailedToInitialize. It took 0 seconds."),
            Plain(Name, "Already initialized!"),
            Plain(Name, Late + "Initializing..."),
            Formatted(Name, Late + "Initialization complete with result: Initialized. It took 0 seconds."),
        ], ModuleLines);
    }

    [Fact]
    public void a_second_return_of_the_network_does_not_start_the_module_again()
    {
        Reachability.Current = NetworkReachability.NotReachable;
        InternetConnectionManager.Inject();
        Module.Initialize();
        Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        StepFor(2.5f);

        // The late start has been used up by now. Going offline and back once more, this time over
        // the carrier network, must leave the count at 1.
        Reachability.Current = NetworkReachability.NotReachable;
        StepFor(2.5f);
        Reachability.Current = NetworkReachability.ReachableViaCarrierDataNetwork;
        StepFor(2.5f);

        Assert.Equal(1, Module.Starts);
    }

    [Fact]
    public void when_ready_and_when_initialized_across_a_failure_and_a_late_success()
    {
        var heard = new List<string>();
        Reachability.Current = NetworkReachability.NotReachable;
        InternetConnectionManager.Inject();
        // WhenReady fires on the first outcome, even a failure, and once only; WhenInitialized
        // waits for a success.
        Module.WhenReady(result => heard.Add("ready early: " + result));
        Module.WhenInitialized(() => heard.Add("initialized early"));

        Module.Initialize();
        Module.WhenReady(result => heard.Add("ready after failure: " + result));
        Module.WhenInitialized(() => heard.Add("initialized after failure"));
        // Only the two WhenReady callbacks have run: the early one on completion, the later one at
        // once, since an outcome exists.
        Assert.Equal(["ready early: FailedToInitialize", "ready after failure: FailedToInitialize"], heard);

        Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        StepFor(2.5f);
        Module.WhenReady(result => heard.Add("ready after success: " + result));
        Module.WhenInitialized(() => heard.Add("initialized after success"));

        // The late success releases both waiting WhenInitialized callbacks in the order they were
        // added, but does not call the WhenReady ones again. Callbacks added after it run
        // immediately.
        Assert.Equal(
        [
            "ready early: FailedToInitialize",
            "ready after failure: FailedToInitialize",
            "initialized early",
            "initialized after failure",
            "ready after success: Initialized",
            "initialized after success",
        ], heard);
    }

    [Fact]
    public void state_tells_its_subscribers_of_changes_only()
    {
        var heard = new List<string>();
        var ready = new List<bool>();
        Reachability.Current = NetworkReachability.NotReachable;
        InternetConnectionManager.Inject();
        // The first argument is true for the first value heard and false for the later change.
        Module.State.Subscribe((init, value) => heard.Add($"{init} {value}"));
        // Records Ready from inside the callback, where the failed start must already read as not
        // ready.
        Module.WhenReady(_ => ready.Add(Module.Ready));

        Module.Initialize();
        ready.Add(Module.Ready);
        Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        StepFor(2.5f);

        Assert.Equal(["True FailedToInitialize", "False Initialized"], heard);
        Assert.Equal([false, false], ready);
        Assert.True(Module.Ready);
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Thread safety is tested from real threads.")]
    [Fact]
    public void callbacks_added_from_many_threads_at_once_are_all_kept()
    {
        // Fetched once on the test's own thread, so that the workers share this instance and do
        // not each go through the static property.
        var module = Module;
        var heard = 0;
        // Holds the start open, so the callbacks have to be stored and cannot run as they are
        // added.
        module.AnswerAtOnce = null;
        module.Initialize();

        var workers = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 200; i++)
                module.WhenReady(_ => Interlocked.Increment(ref heard));
        })).ToList();
        workers.ForEach(worker => worker.Start());
        // Every worker must be done before the answer is given; then 8 threads with 200 callbacks
        // each make 1600, and a smaller number means that some were lost while being added.
        workers.ForEach(worker => worker.Join());
        module.Answer(InitializationResult.Initialized);

        Assert.Equal(1600, heard);
    }

    [Fact]
    public void a_start_work_that_throws_fails_the_module_instead_of_its_caller()
    {
        // The exception is caught inside Initialize: the call below returns normally, the message
        // goes to the log and the module ends as failed.
        Module.StartWork = () => throw new InvalidOperationException("start failed");

        Module.Initialize();

        Assert.Equal(InitializationResult.FailedToInitialize, Module.State.Value);
        Assert.Contains(Lines, line => line.Contains("start failed", StringComparison.Ordinal));
        Assert.Equal(Formatted(Name, "Initialization complete with result: FailedToInitialize. It took 0 seconds."), ModuleLines.Last());
    }

    [Fact]
    public void the_start_up_hook_builds_the_debug_page_and_starts_only_when_the_configuration_asks()
    {
        // By default the configuration does not ask for an automatic start, so Inject leaves the
        // module alone.
        SampleModule.Inject();
        Assert.Equal(0, Module.Starts);

        // Resetting gives the second half a fresh module and clears the catalog, so the config is
        // registered again and its flag set before Inject reads it.
        StaticState.Reset();
        ResourceCatalog.RegisterConfig<SampleModuleConfig>();
        SampleModule.Config!.AutoInitialize = true;
        SampleModule.Inject();

        Assert.Equal(1, Module.Starts);
        // Only the first two lines are compared, because the completion line follows them.
        Assert.Equal([Plain(Name, "Auto Initializing"), Plain(Name, "Initializing...")], ModuleLines.Take(2));
    }

    [Fact]
    public void the_start_up_hook_of_a_module_without_configuration_does_nothing_but_its_page()
    {
        ResourceCatalog.Unregister("Config/" + nameof(SampleModuleConfig));

        SampleModule.Inject();

        Assert.Equal(0, Module.Starts);
        // Even the missing configuration goes unreported here; that message belongs to Initialize,
        // which is not called.
        Assert.Empty(ModuleLines);
    }
}
