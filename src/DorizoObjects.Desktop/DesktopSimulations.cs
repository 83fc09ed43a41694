using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.DorrishModule;
using Platform.Sdk.Consent;
using Platform.Sdk.Geolocation;

namespace DorizoObjects.Desktop;

/// <summary>The simulated outside services the desktop game talks to instead of the real ones.</summary>
internal static class DesktopSimulations
{
    /// <summary>Call once the preferences are open: the consent platform reads the stored answer.</summary>
    public static void Install()
    {
        SimulatedGeolocationService.Install();
        // The simulation keeps no state of its own; like the real platform, it asks only until the player has answered.
        var consentPlatform = new SimulatedConsentPlatform(new ConsentPlatformSettings
        {
            ShouldCollectConsent = DataUsageConsentManager.UserConsent == UserResponse.Unknown,
            // Its windows speak the game's language, as the real platform's follow the app's.
            Translate = key => Dorrish.Instance?.MainService is { } texts && texts.TryGet(key, out var text) ? text : null,
        });
        DataUsageConsentManager.ConsentPlatform = consentPlatform;
        ConsentPlatformOverlay.Create(consentPlatform);
    }
}
