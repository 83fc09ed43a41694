using _Game.Scripts.LevelSystem;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.DorrishModule;
using KelvoraGames.NarwenModule;
using KelvoraGames.QuillanModule;
using KelvoraGames.UlmorModule;
using KelvoraGames.VibratorModule;
using KelvoraGames.ZephyrinModule;
using Platform.Resources;

namespace KelvoraGames.GameUtilities;

/// <summary>
/// The configuration assets the game ships, each at "Config/" plus its type name. A type missing here loads as
/// no asset, which its module reports as "Config is not found!". The level data assets are registered with them.
/// </summary>
public static class ConfigRegistry
{
    public static void RegisterShippedConfigs()
    {
        ResourceCatalog.RegisterConfig<GameConfig>();
        ResourceCatalog.RegisterConfig<NarwenConfig>();
        ResourceCatalog.RegisterConfig<VibratorConfig>();
        ResourceCatalog.RegisterConfig<LanguageConfig>();
        ResourceCatalog.RegisterConfig<UlmorConfig>();
        ResourceCatalog.RegisterConfig<ZephyrinConfig>();
        ResourceCatalog.RegisterConfig<FirebaseRemoteConfigServiceConfig>();
        ResourceCatalog.RegisterConfig<DataUsageConsentConfig>();
        ResourceCatalog.RegisterConfig<DataConsentTexts>();
        ResourceCatalog.RegisterConfig<QuillanConfig>();
        ResourceCatalog.RegisterConfig<AdjustAnalyticsServiceConfig>();
        ResourceCatalog.RegisterConfig<KelvoraGames.SDKBridges.AdmostConfig>();
        ResourceCatalog.RegisterConfig<KelvoraGames.LumaroModule.LumaroConfig>();
        ResourceCatalog.RegisterConfig<KelvoraGames.WrennaModule.WrennaConfig>();
        ResourceCatalog.RegisterConfig<KelvoraGames.LumaroModule.Services.Applovin.ApplovinMediationServiceConfig>();
        ResourceCatalog.RegisterConfig<KelvoraGames.JorvelModule.JorvelConfig>();
        ResourceCatalog.RegisterConfig<KelvoraGames.PrivacyPolicyModule.PrivacyPolicyConfig>();
        ResourceCatalog.RegisterConfig<KelvoraGames.AmberyModule.AmberyConfig>();
        ResourceCatalog.RegisterConfig<KelvoraGames.IbbetModule.IbbetConfig>();
        LevelDataAssets.RegisterShippedAssets();
    }
}
