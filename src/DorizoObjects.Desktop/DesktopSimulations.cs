using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.LumaroModule;
using KelvoraGames.LumaroModule.Services.Applovin;
using Platform.Resources;
using Platform.Sdk.Ads;
using Platform.Sdk.Consent;
using Platform.Sdk.Geolocation;

namespace DorizoObjects.Desktop;

/// <summary>The simulated outside services the desktop game talks to instead of the real ones.</summary>
internal static class DesktopSimulations
{
    /// <summary>Call once the preferences are open: the consent platform reads the stored answer.</summary>
    public static void Install(DesktopOptions options)
    {
        SimulatedGeolocationService.Install();
        // The simulation keeps no state of its own; like the real platform, it asks only until the player has answered.
        var consentPlatform = new SimulatedConsentPlatform(new ConsentPlatformSettings
        {
            ShouldCollectConsent = DataUsageConsentManager.UserConsent == UserResponse.Unknown,
        });
        DataUsageConsentManager.ConsentPlatform = consentPlatform;
        ConsentPlatformOverlay.Create(consentPlatform);
        InstallAds(options.DummyAds);
    }

    private static void InstallAds(bool dummyAds)
    {
        LumaroStartup.UseDummyService = dummyAds;
        if (dummyAds)
            return;
        var network = new SimulatedAdNetwork(ConfigAssets.Create<AdNetworkSettings>());
        ApplovinMediationService.Instance.Sdk = network;
        AdCardOverlay.Create(network);
        MediationDebuggerOverlay.Create(network);
    }
}
