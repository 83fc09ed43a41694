/*
 * Plays a whole first start through simulated services: the consent prompt is answered by a tap on
 * the drawn screen, then scripted remote values flow into a settings asset and the stored cache.
 * Configs, the consent platform, the prompt template and the provider map are put in place before
 * the two managers are initialized. From there the test advances frames until the prompt opens and
 * the remote module is ready, and checks the results at the end.
 */
using DorizoObjects.Tests.Consent;
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.UlmorModule;
using KelvoraGames.ZephyrinModule;
using Platform.Resources;
using Platform.Sdk;
using Platform.Sdk.Consent;
using Platform.Sdk.Geolocation;
using Platform.Storage;

namespace DorizoObjects.Tests.RemoteConfig;

/// <summary>A first start as the window runs it: the simulated platform's overlay is tapped, then remote values arrive.</summary>
public sealed class FirstStartTests : FoundationTest
{
    [Fact]
    public void the_first_layer_answer_is_stored_and_reported_once_and_remote_values_land_in_the_asset_and_the_cache()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ResourceCatalog.RegisterConfig<ZephyrinConfig>();
        ResourceCatalog.RegisterConfig<DataUsageConsentConfig>();
        ResourceCatalog.RegisterConfig<DataConsentTexts>();
        InternetConnectionManager.Inject();
        SimulatedGeolocationService.Install(new GeolocationSettings { InEea = true });
        // Callbacks are raised on a worker thread here, so the loops below poll for a state for up
        // to 20 frames instead of counting on an exact frame.
        var platform = new SimulatedConsentPlatform(new ConsentPlatformSettings { Sdk = new SimulatedSdkSettings { CallbackThread = SdkCallbackThread.Worker } });
        DataUsageConsentManager.ConsentPlatform = platform;
        ConsentPlatformOverlay.Create(platform);
        DataConsentPromptTemplate.Register();
        var asset = new RemoteTestConfig();
        Zephyrin.RegisterService("Scripted", new ScriptedRemoteSettingsService { Values = { ["count"] = 21, ["title"] = "Remote" } });
        Zephyrin.Config!.settingProviderMap["count"] = "Scripted";
        Zephyrin.Config.settingProviderMap["title"] = "Scripted";
        Zephyrin.RegisterConfig(asset);
        var consentResults = new List<InitializationResult>();
        var screen = new PromptScreen();

        DataUsageConsentManager.Instance.Initialize();
        // The list collects every report, so comparing it with a single-element list also proves
        // that the result was not delivered twice.
        DataUsageConsentManager.Instance.WhenReady(consentResults.Add);
        Zephyrin.Instance.Initialize();
        for (var i = 0; i < 20 && platform.OpenLayer != ConsentLayer.First; i++)
            screen.Frame();
        // BoxOf looks the button up on the screen, so the overlay gets a further frame after the
        // layer opens before it is tapped.
        screen.Frame();
        screen.Tap(screen.BoxOf("Accept all").Center);
        for (var i = 0; i < 20 && !Zephyrin.Instance.Ready; i++)
            screen.Frame();

        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.UserConsent);
        Assert.Equal([InitializationResult.Initialized], consentResults);
        Assert.True(DataUsageConsentManager.IsGDPRRequired);
        Assert.True(Zephyrin.Instance.Ready);
        Assert.Equal(21, asset.count);
        Assert.Equal("Remote", asset.title);
        var cache = Ulmor.PlayerPrefs(Zephyrin.CacheStoreId, null, false).storedValues;
        Assert.Equal(21, cache["count"]);
        Assert.Equal(Platform.Device.AppInfo.Version, cache[Zephyrin.VersionKey]);
    }
}
