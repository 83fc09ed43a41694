using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorrishModule;
using KelvoraGames.Managers;
using KelvoraGames.NarwenModule;
using KelvoraGames.QuillanModule;
using KelvoraGames.SDKBridges;
using KelvoraGames.VibratorModule;
using KelvoraGames.ZephyrinModule;

namespace KelvoraGames.GameUtilities;

/// <summary>
/// The start-up hooks (<c>Inject</c>) of every module and manager, in the order they run. The program calls
/// <see cref="RunBeforeFirstScene"/> before it loads the first scene and <see cref="RunAfterFirstScene"/> once that
/// scene has loaded. A new module adds its hook to one of the two lists.
/// </summary>
public static class ModuleRegistry
{
    public static IReadOnlyList<Action> BeforeFirstScene { get; } =
    [
        GlobalEventsManager.Inject,
        InternetConnectionManager.Inject,
        ItemDatabase.Inject,
        Narwen.Inject,
        Vibrator.Inject,
        Dorrish.InjectDefault,
        AudioManagerAdaptorTemplate.Register,
        DataConsentPromptTemplate.Register,
        FirebaseRemoteConfigService.Inject,
        AdmostRemoteConfigService.Inject,
        Quillan.Inject,
        FirebaseAnalyticsService.Inject,
        AdjustAnalyticsService.Inject,
        UnityAnalyticsService.Inject,
        AdmostAnalyticsService.Inject,
        NullGameAnalyticsService.Inject,
        NullFacebookAnalyticsService.Inject,
        KelvoraGames.LumaroModule.LumaroStartup.Inject,
        KelvoraGames.WrennaModule.Wrenna.Inject,
        KelvoraGames.JorvelModule.Jorvel.Inject,
        KelvoraGames.PrivacyPolicyModule.PrivacyPolicy.Inject,
        KelvoraGames.AmberyModule.Ambery.Inject,
        KelvoraGames.IbbetModule.Ibbet.Inject,
    ];

    public static IReadOnlyList<Action> AfterFirstScene { get; } =
    [
        PauseStateManager.Inject,
        DataUsageConsentManager.Inject,
        Zephyrin.Inject,
        KQFirebaseBridge.Init,
        KQAdmostBridge.Inject,
        KQUnityBridge.Init,
    ];

    /// <summary>Registers the shipped configuration assets, then runs the hooks that come before the first scene.</summary>
    public static void RunBeforeFirstScene()
    {
        ConfigRegistry.RegisterShippedConfigs();
        Run(BeforeFirstScene);
    }

    public static void RunAfterFirstScene() => Run(AfterFirstScene);

    // As with the engine's load-time hooks, one failing hook is logged and the others still run.
    private static void Run(IReadOnlyList<Action> hooks)
    {
        foreach (var hook in hooks)
        {
            try
            {
                hook();
            }
            catch (Exception exception)
            {
                exception.Log();
            }
        }
    }
}
