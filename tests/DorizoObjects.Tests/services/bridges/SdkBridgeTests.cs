/*
 * Checks how the three SDK bridges start: what they wait for, what they pass to their simulated
 * SDK and how they report failure. A test prepares the configuration, the network state or a
 * replacement SDK, starts the bridges, answers the area request and the consent question in the
 * order it needs, and then pumps the SDK answers through. Results are read from the bridge's
 * initialization result, the SDK's outbox and the log. The area request stays open until AnswerEea
 * completes it, which lets a test place that answer before or after the start.
 */
using System.Text;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using KelvoraGames.QuillanModule;
using KelvoraGames.SDKBridges;
using Platform.Diagnostics;
using Platform.Sdk;
using Platform.Sdk.AppAnalytics;
using Platform.Sdk.EngineServices;
using Platform.Web;

namespace DorizoObjects.Tests.Analytics.Sdk;

public sealed class SdkBridgeTests : SimulatedSdksTest
{
    /// <summary>
    /// Completed by AnswerEea. xUnit creates a new instance of the class for each test case, so an
    /// answer does not carry over to the next one.
    /// </summary>
    private readonly TaskCompletionSource<WebResult> _eeaAnswer = new();

    public SdkBridgeTests()
    {
        WebRequests.Responder = (_, _) => _eeaAnswer.Task;
    }

    /// <summary>
    /// Consent and area are passed on independently of each other. An Unknown answer is sent as
    /// "0", just like No, so a missing answer does not count as consent.
    /// </summary>
    [Theory]
    [InlineData(UserResponse.Yes, true, "1", "1")]
    [InlineData(UserResponse.No, true, "0", "1")]
    [InlineData(UserResponse.Unknown, false, "0", "0")]
    [InlineData(UserResponse.Yes, false, "1", "0")]
    public void the_second_ad_sdk_starts_after_consent_with_the_players_answer_and_the_area(UserResponse answer, bool inEea,
        string userConsent, string subjectToGdpr)
    {
        DataUsageConsentManager.UserConsent = answer;
        KQAdmostBridge.Inject();
        // Injecting the bridge is not enough to start the SDK: its configuration stays null until
        // consent has been answered.
        Assert.Null(SecondSdk.Config);
        // The area is answered before consent here, so the flag is already part of the start
        // configuration. The next test covers the opposite order.
        AnswerEea(inEea);
        AnswerConsent();
        PumpSdk();

        // Anonymous objects with the same property names, types and order share one type and
        // compare by value, so a single assertion covers all five settings and a failure shows
        // them together.
        Assert.Equal(
            new { AndroidAppId = "test-app", UserChild = "0", UserConsent = userConsent, SubjectToGdpr = subjectToGdpr, SubjectToCcpa = "0" },
            new { SecondSdk.Config!.AndroidAppId, SecondSdk.Config.UserChild, SecondSdk.Config.UserConsent, SecondSdk.Config.SubjectToGdpr, SecondSdk.Config.SubjectToCcpa });
        Assert.Equal(InitializationResult.Initialized, AnswerOf(KQAdmostBridge.Instance));
        Assert.Contains(Plain(nameof(KQAdmostBridge), "DataUsageConsentManager is required for KQAdmostBridge. Will continue after DataUsageConsentManager initialization"), Lines);
        Assert.Contains(Plain(nameof(KQAdmostBridge), "OnInitialized"), Lines);
    }

    [Fact]
    public void an_eea_answer_that_arrives_after_the_start_reaches_the_second_ad_sdk()
    {
        KQAdmostBridge.Inject();
        AnswerConsent();
        PumpSdk();
        // With the area still unknown the SDK starts with "0". The late answer then has to change
        // the configuration and also be sent once as setConsentFlags.
        Assert.Equal("0", SecondSdk.Config!.SubjectToGdpr);

        AnswerEea(true);

        Assert.Equal("1", SecondSdk.Config.SubjectToGdpr);
        Assert.Equal("1", Assert.Single(Sent(SecondSdk.Outbox, "setConsentFlags")).GetProperty("subjectToGdpr").GetString());
    }

    [Fact]
    public void an_empty_application_id_fails_the_second_ad_bridge_and_with_it_its_analytics_service()
    {
        AdmostConfig.AndroidAppId = "";
        KQAdmostBridge.Inject();
        AnswerConsent();
        StartQuillan();
        // Eleven seconds let the analytics service run into its own timeout. It fails with that
        // reason and not with the bridge's message about the application ID.
        StepFor(11f);

        Assert.Equal(InitializationResult.FailedToInitialize, AnswerOf(KQAdmostBridge.Instance));
        Assert.Null(SecondSdk.Config);
        Assert.Contains(Plain(nameof(KQAdmostBridge), "Application ID is invalid!"), Errors);
        Assert.Equal(InitializationResult.FailedToInitialize, AnswerOf(AdmostAnalyticsService.Instance));
        Assert.Contains(Plain(nameof(AdmostAnalyticsService), "Initialized with failure. Reason: Timeout"), Lines);
    }

    [Fact]
    public void the_app_and_engine_bridges_start_their_sdks_and_set_the_attribution_id_once_it_has_started()
    {
        Attribution.AdjustID = "0123456789abcdef0123456789abcdef";
        StartBridges();
        Step();
        PumpSdk();
        Assert.Equal(InitializationResult.Initialized, AnswerOf(KQFirebaseBridge.Instance));
        Assert.Equal(InitializationResult.Initialized, AnswerOf(KQUnityBridge.Instance));
        Assert.Equal(SimulatedAppAnalyticsSdk.DefaultAppName, KQFirebaseBridge.Instance.FirebaseApp);
        Assert.Equal("production", Assert.Single(Sent(EngineSdk.Outbox, "start")).GetProperty("environment").GetString());
        // Both SDKs are running at this point, but attribution is not, so no user ID may have been
        // sent yet.
        Assert.Empty(Sent(AppSdk.Outbox, "SetCrashReporterUserId"));

        StartQuillan();
        PumpSdk();

        // The ID is read again after the start, so the comparison uses the value attribution holds
        // now and not the one assigned at the top.
        var adjustId = Attribution.AdjustID;
        Assert.Equal(adjustId, Assert.Single(Sent(AppSdk.Outbox, "SetCrashReporterUserId")).GetProperty("userId").GetString());
        Assert.Equal(adjustId, EngineSdk.ExternalUserId);
        Assert.Contains(Plain(nameof(KQFirebaseBridge), "Firebase app initialization completed."), Lines);
    }

    [Fact]
    public void without_an_attribution_start_neither_user_id_is_set()
    {
        // An empty app token keeps attribution from starting. The app bridge must still
        // initialize, just without passing on a user ID.
        AttributionConfig.androidAppToken = "";
        StartBridges();
        Step();
        StartQuillan();
        PumpSdk();

        Assert.Equal(InitializationResult.Initialized, AnswerOf(KQFirebaseBridge.Instance));
        Assert.Empty(Sent(AppSdk.Outbox, "SetCrashReporterUserId"));
        Assert.Null(EngineSdk.ExternalUserId);
    }

    [Fact]
    public void failed_sdk_starts_fail_the_bridges_with_their_lines()
    {
        // The replacement SDKs are in place before StartBridges and post their answers to the same
        // queue as the others, so PumpSdk delivers the failures too.
        KQFirebaseBridge.Sdk = new SimulatedAppAnalyticsSdk(
            new AppAnalyticsSdkSettings { DependencyStatus = DependencyStatus.UnavailableMissing }, postToMainThread: SdkAnswers.Enqueue);
        KQUnityBridge.Sdk = new SimulatedEngineServices(
            new EngineServicesSettings { Sdk = new SimulatedSdkSettings { FailureRate = 1 } }, postToMainThread: SdkAnswers.Enqueue);
        StartBridges();
        Step();
        PumpSdk();

        Assert.Equal(InitializationResult.FailedToInitialize, AnswerOf(KQFirebaseBridge.Instance));
        Assert.Equal(InitializationResult.FailedToInitialize, AnswerOf(KQUnityBridge.Instance));
        Assert.Contains(Plain(nameof(KQFirebaseBridge), "Firebase app init result: UnavailableMissing"), Errors);
        Assert.Contains(Plain(nameof(KQUnityBridge), "Couldn't initialized."), Errors);
    }

    [Fact]
    public void an_offline_start_fails_each_bridge_and_starts_it_late_when_the_network_returns()
    {
        Reachability.Current = NetworkReachability.NotReachable;
        StepFor(3f);
        StartBridges();
        // The failure is reported at once while offline. The other two bridges are covered by
        // their log lines in the loop below.
        Assert.Equal(InitializationResult.FailedToInitialize, AnswerOf(KQFirebaseBridge.Instance));

        Reachability.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        StepFor(3f);
        // The network alone is not enough for the late start of the second ad SDK: it also waits
        // for consent, so the answer is given before the SDK answers are pumped.
        AnswerConsent();
        PumpSdk();

        foreach (var prefix in new[] { nameof(KQFirebaseBridge), nameof(KQAdmostBridge), nameof(KQUnityBridge) })
        {
            // Being offline is expected: a warning, not an error.
            Assert.Contains(Log.Lines, line => line.Level == PlatformLogLevel.Warning && line.Message == Plain(prefix, "App is offline, will initialize again after being online."));
            Assert.Contains(Plain(prefix, "LateInitializing..."), Lines);
            Assert.Contains(Formatted(prefix, "LateInitialization complete with result: Initialized"), Lines);
        }
    }

    /// <summary>
    /// Completes the pending area request and steps once so that the waiting code sees it.
    /// TrySetResult ignores a second answer instead of throwing.
    /// </summary>
    private void AnswerEea(bool inEea)
    {
        // The literals are spelled out because bool.ToString gives "True" and "False", which are
        // not valid JSON.
        var body = Encoding.UTF8.GetBytes("{\"is_request_in_eea_or_unknown\":" + (inEea ? "true" : "false") + "}");
        _eeaAnswer.TrySetResult(WebResult.Success(body));
        Step();
    }
}
