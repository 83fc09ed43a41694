/*
 * Checks what a service and a bridge do around their start: which callbacks run, in what order,
 * with which result, and which log lines they write. The tests drive the shared sample instances
 * through Initialize, WhenReady and WhenInitialized. The service stays pending until the test
 * calls Answer, while the bridge has a result by the time Initialize returns. The log is filtered
 * by prefix and compared whole, so an extra or misplaced line fails a test too.
 */
using DorizoObjects.Tests.Foundation.Sample;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using Platform.Resources;
using Platform.Web;

namespace DorizoObjects.Tests.Foundation;

public class ServiceAndBridgeTests : FoundationTest
{
    private const string ServiceName = nameof(SampleService);
    private const string BridgeName = nameof(SampleBridge);

    /// <summary>
    /// xUnit makes a new instance for each test, so the configuration is registered before every
    /// test body.
    /// </summary>
    public ServiceAndBridgeTests()
    {
        ResourceCatalog.RegisterConfig<SampleModuleConfig>();
    }

    private static SampleService Service => SampleService.Instance;

    private IEnumerable<string> ServiceLines => Lines.Where(line => line.StartsWith("[SAMPLESERVICE]", StringComparison.Ordinal));

    private IEnumerable<string> BridgeLines => Lines.Where(line => line.StartsWith("[SAMPLEBRIDGE]", StringComparison.Ordinal));

    [Fact]
    public void a_service_registers_with_its_module_and_shares_its_configuration()
    {
        Service.RegisterToModule();

        Assert.Same(Service, Assert.Single(SampleModule.Instance.Services));
        Assert.Same(SampleModule.Instance, SampleService.Module);
        Assert.Same(SampleModule.Config, SampleService.ModuleConfig);
    }

    [Fact]
    public void calls_queued_before_the_start_run_in_order_after_success_before_the_status_line()
    {
        var ran = new List<string>();
        Service.WhenInitialized(() => ran.Add("first"), "SendFirst");
        // An empty name and a missing one queue the call just the same but write no line about it,
        // which is why only SendFirst shows up in the expected log.
        Service.WhenInitialized(() => ran.Add("second"), "");
        Service.WhenInitialized(() => ran.Add("third"));

        Service.Initialize();
        Service.Initialize();
        Assert.Empty(ran);
        Clock.Advance(TimeSpan.FromSeconds(0.5));
        Service.Answer(InitializationResult.Initialized);
        // The start has already succeeded here, so the call runs inside WhenInitialized itself
        // and, though named, logs nothing.
        Service.WhenInitialized(() => ran.Add("at once"), "SendNow");

        Assert.Equal(["first", "second", "third", "at once"], ran);
        Assert.True(Service.Ready);
        Assert.Equal(
        [
            Plain(ServiceName, "SendFirst will be invoked after successful initialization"),
            Plain(ServiceName, "Initializing..."),
            Plain(ServiceName, "Already initializing!"),
            Plain(ServiceName, "SendFirst invoked after successful initialization"),
            Formatted(ServiceName, "Status: Initialized. It took 0.5 seconds."),
        ], ServiceLines);
    }

    [Fact]
    public void calls_queued_on_a_service_that_fails_are_dropped_without_a_word()
    {
        var ran = new List<string>();
        var ready = new List<InitializationResult>();
        Service.WhenInitialized(() => ran.Add("queued"), "SendQueued");
        Service.WhenReady(ready.Add);

        Service.Initialize();
        Service.Answer(InitializationResult.FailedToInitialize);
        // The first answer is final: this success changes neither Ready nor the recorded result,
        // and does not wake the queued call.
        Service.Answer(InitializationResult.Initialized);
        Service.WhenInitialized(() => ran.Add("after failure"), "SendLater");
        Service.Initialize();

        Assert.Empty(ran);
        Assert.Equal([InitializationResult.FailedToInitialize], ready);
        Assert.False(Service.Ready);
        Assert.Equal(
        [
            Plain(ServiceName, "SendQueued will be invoked after successful initialization"),
            Plain(ServiceName, "Initializing..."),
            Formatted(ServiceName, "Status: FailedToInitialize. It took 0 seconds."),
            Plain(ServiceName, "SendLater will be invoked after successful initialization"),
            Plain(ServiceName, "Already initialized!"),
        ], ServiceLines);
    }

    [Fact]
    public void a_service_logger_takes_its_module_configuration_flags_once()
    {
        // The Error flags are in place before the first Initialize, and its usual
        // "Initializing..." line is absent from the expected log.
        SampleModule.Config!.LogFlags = LogFlags.Error;
        Service.Initialize();
        SampleModule.Config.LogFlags = LogFlags.All;
        Service.Initialize();

        Assert.Equal([Plain(ServiceName, "Already initializing!")], ServiceLines);
    }

    [Fact]
    public void a_service_logs_with_every_level_when_its_module_has_no_configuration()
    {
        // Takes back the constructor's registration before the service starts, so the logger finds
        // no flags to take and ends up with LogFlags.All.
        ResourceCatalog.Unregister("Config/" + nameof(SampleModuleConfig));

        Service.Initialize();

        Assert.Equal(LogFlags.All, Service.Logger.Flags);
        Assert.Equal([Plain(ServiceName, "Initializing...")], ServiceLines);
    }

    [Fact]
    public void a_bridge_started_offline_fails_at_once_and_starts_late_when_the_network_returns()
    {
        var heard = new List<string>();
        Reachability.Current = NetworkReachability.NotReachable;
        InternetConnectionManager.Inject();

        SampleBridge.Instance.Initialize();
        // The offline start has already failed, so WhenReady answers on the spot, while
        // WhenInitialized keeps its callback for a later success.
        SampleBridge.Instance.WhenReady(result => heard.Add("ready " + result));
        SampleBridge.Instance.WhenInitialized(() => heard.Add("initialized"));
        Assert.Equal(["ready FailedToInitialize"], heard);

        Reachability.Current = NetworkReachability.ReachableViaCarrierDataNetwork;
        // The late start happens during these frames: the Initialize after them finds the bridge
        // done and only logs "Already initialized!".
        StepFor(2.5f);
        SampleBridge.Instance.Initialize();

        // WhenReady is not answered a second time, but the waiting WhenInitialized callback does
        // run after the late success, unlike a call queued on a failed service.
        Assert.Equal(["ready FailedToInitialize", "initialized"], heard);
        Assert.Equal(1, SampleBridge.Instance.Starts);
        Assert.True(SampleBridge.Instance.LateInitialized);
        Assert.True(SampleBridge.Instance.Ready);
        Assert.Equal(
        [
            Plain(BridgeName, "App is offline, will initialize again after being online."),
            Formatted(BridgeName, "Initialization complete with result: FailedToInitialize"),
            Plain(BridgeName, Late + "Initializing..."),
            Formatted(BridgeName, Late + "Initialization complete with result: Initialized"),
            Plain(BridgeName, "Already initialized!"),
        ], BridgeLines);
    }

    [Fact]
    public void a_bridge_started_online_answers_at_once()
    {
        var initialized = 0;

        // Reachability is left as the test finds it, so this relies on the starting state counting
        // as online.
        SampleBridge.Instance.Initialize();
        SampleBridge.Instance.WhenInitialized(() => initialized++);

        Assert.Equal(1, initialized);
        Assert.Equal(
        [
            Plain(BridgeName, "Initializing..."),
            Formatted(BridgeName, "Initialization complete with result: Initialized"),
        ], BridgeLines);
    }
}
