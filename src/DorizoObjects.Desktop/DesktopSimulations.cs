using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.ZephyrinModule;
using Platform.Sdk.Consent;
using Platform.Sdk.Geolocation;
using Platform.Sdk.RemoteConfig;

namespace DorizoObjects.Desktop;

/// <summary>The simulated outside services the desktop game talks to instead of the real ones.</summary>
internal static class DesktopSimulations
{
    /// <summary>Call once the preferences are open: the consent platform reads the stored answer.</summary>
    /// <param name="remoteValuesPath">The tester's remote values; without a file the remote configuration has none.</param>
    public static void Install(string? remoteValuesPath)
    {
        SimulatedGeolocationService.Install();
        // The simulation keeps no state of its own; like the real platform, it asks only until the player has answered.
        var consentPlatform = new SimulatedConsentPlatform(new ConsentPlatformSettings
        {
            ShouldCollectConsent = DataUsageConsentManager.UserConsent == UserResponse.Unknown,
        });
        DataUsageConsentManager.ConsentPlatform = consentPlatform;
        ConsentPlatformOverlay.Create(consentPlatform);

        var remoteValues = remoteValuesPath is null ? RemoteValuesFile.Empty : RemoteValuesFile.Load(remoteValuesPath);
        FirebaseRemoteConfigService.Instance.RemoteConfig = new SimulatedRemoteConfig(remoteValues.For(ZephyrinConfig.FirebaseProvider));
        var mediationValues = new SimulatedMediationRemoteConfig(remoteValues.For(ZephyrinConfig.AdmostProvider));
        AdmostRemoteConfigService.Instance.RemoteConfig = mediationValues;
        // The ad mediation SDK fetches its remote values as the app launches.
        _ = mediationValues.FetchAsync();
    }
}
