using System.Text.Json;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.QuillanModule;
using KelvoraGames.SDKBridges;
using Platform.Resources;
using Platform.Sdk;
using Platform.Sdk.AppAnalytics;
using Platform.Sdk.Attribution;
using Platform.Sdk.EngineServices;
using Platform.Sdk.SecondMediation;
using Platform.Threading;

namespace DorizoObjects.Tests.Analytics.Sdk;

/// <summary>
/// The analytics services over the simulated SDKs. The SDKs answer without latency into <see cref="SdkAnswers"/>,
/// which a test pumps with <see cref="PumpSdk"/>; the outboxes are files of the test's data folder.
/// </summary>
public abstract class SimulatedSdksTest : AnalyticsTest
{
    protected const string AppToken = "t0ps3cr3tt0k3n";

    protected SimulatedSdksTest()
    {
        ResourceCatalog.Register("Config/AdjustAnalyticsServiceConfig", () => AttributionConfig);
        ResourceCatalog.Register("Config/AdmostConfig", () => AdmostConfig);
        _ = UnityMainThreadDispatcher.Instance;
        _ = TimeoutManager.Instance;
        var sdk = new SimulatedSdkSettings();
        AppSdk = new SimulatedAppAnalyticsSdk(new AppAnalyticsSdkSettings { Sdk = sdk }, time: Clock, postToMainThread: SdkAnswers.Enqueue);
        AttributionSdk = new SimulatedAttributionSdk(new AttributionSdkSettings { Sdk = sdk }, time: Clock, postToMainThread: SdkAnswers.Enqueue);
        EngineSdk = new SimulatedEngineServices(new EngineServicesSettings { Sdk = sdk }, time: Clock, postToMainThread: SdkAnswers.Enqueue);
        SecondSdk = new SimulatedSecondMediationSdk(sdk, time: Clock, postToMainThread: SdkAnswers.Enqueue);
        KQFirebaseBridge.Sdk = AppSdk;
        AdjustAnalyticsService.Sdk = AttributionSdk;
        KQUnityBridge.Sdk = EngineSdk;
        KQAdmostBridge.Sdk = SecondSdk;
    }

    protected AdjustAnalyticsServiceConfig AttributionConfig { get; } = new() { androidAppToken = AppToken, deeplink = true };

    protected AdmostConfig AdmostConfig { get; } = new() { AndroidAppId = "test-app" };

    protected Queue<Action> SdkAnswers { get; } = new();

    protected SimulatedAppAnalyticsSdk AppSdk { get; set; }

    protected SimulatedAttributionSdk AttributionSdk { get; set; }

    protected SimulatedEngineServices EngineSdk { get; set; }

    protected SimulatedSecondMediationSdk SecondSdk { get; set; }

    protected static AdjustAnalyticsService Attribution => AdjustAnalyticsService.Instance;

    /// <summary>Delivers every SDK answer due, those it causes included, then runs a frame.</summary>
    protected void PumpSdk()
    {
        do
        {
            Workers.RunDue();
            while (SdkAnswers.TryDequeue(out var answer))
                answer();
        }
        while (Workers.RunDue() > 0 || SdkAnswers.Count > 0);
        Step();
    }

    /// <summary>Registers the six services as the game does, consent and remote settings answer, and the module starts.</summary>
    protected void StartQuillan()
    {
        FirebaseAnalyticsService.Inject();
        AdjustAnalyticsService.Inject();
        UnityAnalyticsService.Inject();
        AdmostAnalyticsService.Inject();
        NullGameAnalyticsService.Inject();
        NullFacebookAnalyticsService.Inject();
        AnswerConsent();
        AnswerRemoteSettings();
        Quillan.Instance.Initialize();
    }

    /// <summary>As the engine runs the hooks: inside a frame, so that awaited SDK answers resume on the main thread.</summary>
    protected static void StartBridges() => InMainThreadContext(() =>
    {
        KQFirebaseBridge.Init();
        KQAdmostBridge.Inject();
        KQUnityBridge.Init();
    });

    private static void InMainThreadContext(Action action)
    {
        var saved = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThreadSynchronizationContext.Instance);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(saved);
        }
    }

    protected void AddEvent(string name, string token, string adjustToken) =>
        Config.events[name] = new AnalyticsEvent(token, adjustToken, false, 0, false, "");

    /// <summary>The outbox's lines, parsed, of the given call.</summary>
    protected static List<JsonElement> Sent(SdkOutbox outbox, string call) =>
        [.. OutboxLines(outbox).Select(line => JsonDocument.Parse(line).RootElement).Where(line => line.GetProperty("call").GetString() == call)];

    protected static string[] OutboxLines(SdkOutbox outbox) =>
        File.Exists(outbox.FilePath) ? File.ReadAllLines(outbox.FilePath) : [];

    protected static InitializationResult? AnswerOf(IAsyncInitialize component)
    {
        InitializationResult? answer = null;
        component.WhenReady(result => answer = result);
        return answer;
    }
}
