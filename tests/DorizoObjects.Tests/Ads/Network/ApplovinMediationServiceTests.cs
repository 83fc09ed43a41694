/*
 * Checks how the mediation service starts on a simulated ad network: key, consent, debug options,
 * failure, timeout and user id. Settings and the network are put in place before StartNetworkAds,
 * because the start reads them. The tests then move a hand-driven clock and pump the queued
 * callbacks, so delays take no real time. Results are read from the network's recorded calls, the
 * service's state and the log.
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
    public void WithoutAKeyTheServiceFailsAtOnceAndNeverTouchesTheNetwork()
    {
        ServiceSettings["_maxSdkKey"] = "";
        StartNetworkAds();

        // The failure comes before the first network call, so no ad objects are created, and the
        // module logs the failed service as well.
        Assert.Contains(S("Application ID is invalid!"), ServiceLines);
        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Empty(Network.Calls);
        Assert.Null(Service.Interstitial);
        Assert.Contains(L("ApplovinMediationService Service initialization failed."), LumaroLines);
    }

    [Fact]
    public void AKeyOfBlanksIsHandedToTheNetworkAndTheKeyIsNeverLogged()
    {
        ServiceSettings["_maxSdkKey"] = "   ";
        StartNetworkAds();

        Assert.True(Service.Ready);
        // The order matters: logging and the key are set before the SDK is initialized. The
        // recorded SetSdkKey call shows no argument, which keeps the key out of the call list.
        Assert.Equal(["SetVerboseLogging(False)", "SetSdkKey()", "InitializeSdk()"], Network.Calls.Take(3).Select(call => call.ToString()));
        Assert.Contains(SF("Initialized: True"), ServiceLines);
        Assert.Contains(S("Country Code: TR"), ServiceLines);
        Assert.NotNull(Service.Interstitial);
        Assert.NotNull(Service.RewardedVideo);
        Assert.NotNull(Service.Banner);
    }

    [Fact]
    public void TheShippedKeyStaysOutOfEveryLogLineAndEveryNetworkCall()
    {
        StartNetworkAds();

        Assert.True(Service.Ready);
        // Both places are searched, because a key could leak through the service's own log lines
        // or through the recorded calls.
        Assert.DoesNotContain(Lines, line => line.Contains("test-sdk-key", StringComparison.Ordinal));
        Assert.DoesNotContain(Network.Calls, call => call.ToString().Contains("test-sdk-key", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(UserResponse.Yes, true)]
    [InlineData(UserResponse.No, false)]
    [InlineData(UserResponse.Unknown, false)]
    public void OnlyAYesTellsTheNetworkThatThePlayerConsented(UserResponse answer, bool consented)
    {
        // The one-second latency keeps the network unfinished after the start, which leaves a gap
        // in which the player's answer can still be given.
        UseNetwork(new AdNetworkSettings { Sdk = new SimulatedSdkSettings { Latency = TimeSpan.FromSeconds(1) } });
        StartNetworkAds();
        Assert.False(Network.IsInitialized);

        DataUsageConsentManager.UserConsent = answer;
        Clock.Advance(TimeSpan.FromSeconds(1));
        StepUntil(() => Service.Ready);

        Assert.Equal(consented, Network.HasUserConsent);
        // Unknown is passed on as an explicit False, the same as No, rather than being left
        // unsent.
        Assert.Contains(Network.Calls, call => call.ToString() == $"SetHasUserConsent({consented})");
    }

    /// <summary>
    /// The creative debugger follows the tester flag alone, while the mediation debugger needs both
    /// flags. Muting and the age setting must come out the same in every row.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void ATesterDeviceGetsTheCreativeDebuggerAndTheMediationDebuggerOnlyWhenAsked(bool tester, bool openOnTesters,
        bool creativeDebugger, bool mediationDebugger)
    {
        Lumaro.IsTesterDevice = tester;
        Config.OpenMediationDebuggerOnTestDevices = openOnTesters;
        StartNetworkAds();

        Assert.Equal(creativeDebugger, Network.CreativeDebuggerEnabled);
        Assert.Equal(mediationDebugger, Network.MediationDebuggerOpen);
        Assert.True(Network.IsMuted);
        Assert.False(Network.IsAgeRestrictedUser);
    }

    [Fact]
    public void ANetworkThatReportsAFailedStartStillGetsItsAdObjectsButTheServiceIsNotReady()
    {
        // A failure rate of 1 makes the network answer its start with a failure. Unlike the
        // missing key, this still creates the ad objects, so readiness must not be judged by
        // whether they exist.
        UseNetwork(new AdNetworkSettings { Sdk = new SimulatedSdkSettings { FailureRate = 1 } });
        StartNetworkAds();

        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(SF("Initialized: False"), ServiceLines);
        Assert.NotNull(Service.Interstitial);
        Assert.False(Lumaro.Interstitial.Enabled);
    }

    [Fact]
    public void ANetworkThatNeverAnswersItsStartFailsTheServiceAfterTheStartUpWindowSoTheChainGoesOn()
    {
        UseNetwork(new AdNetworkSettings { AnswersStart = false });
        StartNetworkAds();
        // The limit is 10 seconds: at 9 nothing has been reported yet, and the 2 more seconds
        // below take it past the limit. Without a timeout the module would wait for ever on a
        // silent network.
        StepFor(ApplovinMediationService.StartTimeoutSeconds - 1);
        Assert.False(Lumaro.Instance.Ready);
        Assert.DoesNotContain(L("ApplovinMediationService Service initialization failed."), LumaroLines);

        StepFor(2);

        Assert.Contains(SF("The ad SDK did not answer its start within 10 seconds."), ServiceLines);
        Assert.Equal(InitializationResult.FailedToInitialize, Service.InitializationResult);
        Assert.Contains(L("ApplovinMediationService Service initialization failed."), LumaroLines);
    }

    [Fact]
    public void TheStartWaitsForTheConsentModuleAndSaysSo()
    {
        UseNetwork();
        // The service is started directly, without the consent module. It must wait without
        // initializing the SDK and then carry on by itself once that module is ready, with no
        // second Initialize call.
        Service.Initialize();
        Pump();

        Assert.Contains(S("DataUsageConsentManager is required for ApplovinMediationService. Will continue after DataUsageConsentManager initialization"), ServiceLines);
        Assert.DoesNotContain(Network.Calls, call => call.Method == "InitializeSdk");

        DataUsageConsentManager.Instance.Initialize();
        StepUntil(() => Service.Ready);
        Assert.Contains(Network.Calls, call => call.Method == "InitializeSdk");
    }

    [Theory]
    [InlineData("adid-7", true, true)]
    [InlineData("", true, false)]
    [InlineData("adid-7", false, false)]
    public void TheAttributionIdBecomesTheNetworksUserIdOnceTheAttributionServiceHasStarted(string adjustId, bool useIt, bool expected)
    {
        ResourceCatalog.Register("Config/AdjustAnalyticsServiceConfig", () => new AdjustAnalyticsServiceConfig { androidAppToken = "token" });
        // The simulated SDK shares the test clock and posts its answers to the main-thread queue,
        // so the Pump below delivers them.
        AdjustAnalyticsService.Sdk = new SimulatedAttributionSdk(new AttributionSdkSettings(), time: Clock, postToMainThread: MainThreadQueue.Post);
        ServiceSettings["SetAdjustIdAsUserId"] = useIt;
        StartNetworkAds();
        AdjustAnalyticsService.Instance.AdjustID = adjustId;
        // Setting the id is not enough. It reaches the network when the attribution service
        // starts, here after the ad service is already running, and the last row shows that it is
        // held back when the setting is off.
        Assert.Null(Network.UserId);

        AdjustAnalyticsService.Instance.Initialize();
        Pump();

        Assert.True(AdjustAnalyticsService.Instance.Ready);
        Assert.Equal(expected ? adjustId : null, Network.UserId);
        Assert.Equal(expected, Lines.Any(line => line.Contains("Applovin user id set to: ", StringComparison.Ordinal)));
    }
}
