/*
 * Checks how ApplovinMediationService starts the ad SDK and what that start depends on: the key,
 * the consent module, the tester flag, an answer in time and the attribution id. A test first
 * changes settings or installs a simulated network, then starts the module chain, and finally
 * reads the recorded network calls, the log lines and the service's InitializationResult. Settings
 * go in before the start because the service acts on them while starting. One test initializes the
 * service alone, to catch it waiting for consent.
 */
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin;
using KelvoraGames.QuillanModule;
using Platform.Resources;
using Platform.Sdk;
using Platform.Sdk.Ads;
using Platform.Sdk.Attribution;
using Platform.Threading;

namespace DorizoObjects.Tests.Ads.Network;

public sealed class ApplovinMediationServiceTests : NetworkAdsTest
{
    [Fact]
    public void without_a_key_the_service_fails_at_once_and_never_touches_the_network()
    {
        ServiceSettings["_maxSdkKey"] = "";
        StartNetworkAds();

        Assert.Contains(S("Application ID is invalid!"), ServiceLines);
        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        // A rejected key ends the start before the first SDK call, so there are no recorded calls
        // and no ad objects. A start that fails inside the network, tested further down, does
        // leave ad objects behind.
        Assert.Empty(Network.Calls);
        Assert.Null(Service.Interstitial);
        Assert.Contains(L("ApplovinMediationService Service initialization failed."), LumaroLines);
    }

    [Fact]
    public void a_key_of_blanks_is_handed_to_the_network_and_the_key_is_never_logged()
    {
        ServiceSettings["_maxSdkKey"] = "   ";
        StartNetworkAds();

        Assert.True(Service.Ready);
        // Order is part of the rule: the logging level and the key go in before InitializeSdk. The
        // recorded SetSdkKey call carries no argument, which keeps the key out of the call text.
        Assert.Equal(["SetVerboseLogging(False)", "SetSdkKey()", "InitializeSdk()"], Network.Calls.Take(3).Select(call => call.ToString()));
        Assert.Contains(SF("Initialized: True"), ServiceLines);
        Assert.Contains(S("Country Code: TR"), ServiceLines);
        Assert.NotNull(Service.Interstitial);
        Assert.NotNull(Service.RewardedVideo);
        Assert.NotNull(Service.Banner);
    }

    [Fact]
    public void the_shipped_key_stays_out_of_every_log_line_and_every_network_call()
    {
        StartNetworkAds();

        // Ready is checked first so that the two absence checks below cover a start that really
        // went through the network.
        Assert.True(Service.Ready);
        Assert.DoesNotContain(Lines, line => line.Contains("test-sdk-key", StringComparison.Ordinal));
        Assert.DoesNotContain(Network.Calls, call => call.ToString().Contains("test-sdk-key", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(UserResponse.Yes, true)]
    [InlineData(UserResponse.No, false)]
    [InlineData(UserResponse.Unknown, false)]
    public void only_a_yes_tells_the_network_that_the_player_consented(UserResponse answer, bool consented)
    {
        // One second of start latency keeps the network uninitialized while the player's answer is
        // set, so the answer arrives in the middle of the start.
        UseNetwork(new AdNetworkSettings { Sdk = new SimulatedSdkSettings { Latency = TimeSpan.FromSeconds(1) } });
        StartNetworkAds();
        Assert.False(Network.IsInitialized);

        DataUsageConsentManager.UserConsent = answer;
        Clock.Advance(TimeSpan.FromSeconds(1));
        StepUntil(() => Service.Ready);

        Assert.Equal(consented, Network.HasUserConsent);
        // The call itself is checked as well as the flag: No and Unknown must be reported as an
        // explicit False, not merely left unset.
        Assert.Contains(Network.Calls, call => call.ToString() == $"SetHasUserConsent({consented})");
    }

    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void a_tester_device_gets_the_creative_debugger_and_the_mediation_debugger_only_when_asked(bool tester, bool openOnTesters,
        bool creativeDebugger, bool mediationDebugger)
    {
        Lumaro.IsTesterDevice = tester;
        Config.OpenMediationDebuggerOnTestDevices = openOnTesters;
        StartNetworkAds();

        // The creative debugger follows the tester flag alone, while the mediation debugger needs
        // both flags. Muting and the age flag below are the same in all three cases.
        Assert.Equal(creativeDebugger, Network.CreativeDebuggerEnabled);
        Assert.Equal(mediationDebugger, Network.MediationDebuggerOpen);
        Assert.True(Network.IsMuted);
        Assert.False(Network.IsAgeRestrictedUser);
    }

    [Fact]
    public void a_network_that_reports_a_failed_start_still_gets_its_ad_objects_but_the_service_is_not_ready()
    {
        // A failure rate of 1 makes the start answer with a failure, which differs from no answer
        // at all: the ad objects are still created, but the facade keeps the interstitial
        // disabled.
        UseNetwork(new AdNetworkSettings { Sdk = new SimulatedSdkSettings { FailureRate = 1 } });
        StartNetworkAds();

        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(SF("Initialized: False"), ServiceLines);
        Assert.NotNull(Service.Interstitial);
        Assert.False(Lumaro.Interstitial.Enabled);
    }

    [Fact]
    public void a_network_that_never_answers_its_start_fails_the_service_after_the_start_up_window_so_the_chain_goes_on()
    {
        UseNetwork(new AdNetworkSettings { AnswersStart = false });
        StartNetworkAds();
        // The window is 10 seconds, as the logged message says. After 9 seconds the module must
        // still be waiting with no failure logged, and the 2 seconds that follow take it to 11,
        // past the limit.
        StepFor(ApplovinMediationService.StartTimeoutSeconds - 1);
        Assert.False(Lumaro.Instance.Ready);
        Assert.DoesNotContain(L("ApplovinMediationService Service initialization failed."), LumaroLines);

        StepFor(2);

        Assert.Contains(SF("The ad SDK did not answer its start within 10 seconds."), ServiceLines);
        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(L("ApplovinMediationService Service initialization failed."), LumaroLines);
    }

    [Fact]
    public void the_start_waits_for_the_consent_module_and_says_so()
    {
        UseNetwork();
        // The service is initialized on its own here, so the consent module has not started and
        // the SDK start has to be held back.
        Service.Initialize();
        Pump();

        Assert.Contains(S("DataUsageConsentManager is required for ApplovinMediationService. Will continue after DataUsageConsentManager initialization"), ServiceLines);
        Assert.DoesNotContain(Network.Calls, call => call.Method == "InitializeSdk");

        // Starting the consent module is enough to resume the held start; Service.Initialize is
        // not called a second time.
        DataUsageConsentManager.Instance.Initialize();
        StepUntil(() => Service.Ready);
        Assert.Contains(Network.Calls, call => call.Method == "InitializeSdk");
    }

    [Theory]
    [InlineData("adid-7", true, true)]
    [InlineData("", true, false)]
    [InlineData("adid-7", false, false)]
    public void the_attribution_id_becomes_the_networks_user_id_once_the_attribution_service_has_started(string adjustId, bool useIt, bool expected)
    {
        ResourceCatalog.Register("Config/AdjustAnalyticsServiceConfig", () => new AdjustAnalyticsServiceConfig { androidAppToken = "token" });
        // The attribution SDK shares the test clock and posts its answers to the main-thread
        // queue, so the Pump after Initialize can deliver them.
        AdjustAnalyticsService.Sdk = new SimulatedAttributionSdk(new AttributionSdkSettings(), time: Clock, postToMainThread: MainThreadQueue.Post);
        ServiceSettings["SetAdjustIdAsUserId"] = useIt;
        StartNetworkAds();
        AdjustAnalyticsService.Instance.AdjustID = adjustId;
        // Knowing the id is not enough: the network's user id must stay null until the attribution
        // service has been initialized.
        Assert.Null(Network.UserId);

        AdjustAnalyticsService.Instance.Initialize();
        Pump();

        Assert.True(AdjustAnalyticsService.Instance.Ready);
        // UserId stays null both when the setting is off and when there is no id to pass on, and
        // neither case writes the log line.
        Assert.Equal(expected ? adjustId : null, Network.UserId);
        Assert.Equal(expected, Lines.Any(line => line.Contains("Applovin user id set to: ", StringComparison.Ordinal)));
    }
}
