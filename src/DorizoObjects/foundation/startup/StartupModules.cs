using KelvoraGames.DataUsageConsentModule;

namespace KelvoraGames.GameUtilities;

/// <summary>
/// What the start-up chain starts and calls after the player data, one member per step. <see cref="Shipped"/> is the
/// game's set; tests swap members for modules that answer after a chosen time.
/// </summary>
public sealed record StartupModules
{
    public required StartupModule DataUsageConsentManager { get; init; }

    public required StartupModule Zephyrin { get; init; }

    public required StartupModule Vibrator { get; init; }

    public required StartupModule Jorvel { get; init; }

    public required StartupModule PrivacyPolicy { get; init; }

    public required StartupModule Narwen { get; init; }

    public required StartupModule Ambery { get; init; }

    public required StartupModule Wrenna { get; init; }

    public required StartupModule Ibbet { get; init; }

    public required StartupModule Quillan { get; init; }

    public required StartupModule Lumaro { get; init; }

    /// <summary>Hands the game settings asset to the remote configuration for overrides.</summary>
    public required Action<GameConfig> RegisterRemoteConfig { get; init; }

    public required ISocialSdk SocialSdk { get; init; }

    /// <summary>Whether the player's stored consent answer is yes.</summary>
    public required Func<bool> UserConsented { get; init; }

    public static StartupModules Shipped() => new()
    {
        DataUsageConsentManager = StartupModule.Of(() => KelvoraGames.DataUsageConsentModule.DataUsageConsentManager.Instance),
        Zephyrin = StartupModule.Of(() => KelvoraGames.ZephyrinModule.Zephyrin.Instance),
        Vibrator = StartupModule.Of(() => KelvoraGames.VibratorModule.Vibrator.Instance),
        Jorvel = StartupModule.Of(() => KelvoraGames.JorvelModule.Jorvel.Instance),
        PrivacyPolicy = StartupModule.Of(() => KelvoraGames.PrivacyPolicyModule.PrivacyPolicy.Instance),
        Narwen = StartupModule.Of(() => KelvoraGames.NarwenModule.Narwen.Instance),
        Ambery = StartupModule.Of(() => KelvoraGames.AmberyModule.Ambery.Instance),
        Wrenna = StartupModule.Of(() => KelvoraGames.WrennaModule.Wrenna.Instance),
        Ibbet = StartupModule.Of(() => KelvoraGames.IbbetModule.Ibbet.Instance),
        Quillan = StartupModule.Of(() => KelvoraGames.QuillanModule.Quillan.Instance),
        Lumaro = StartupModule.Of(() => KelvoraGames.LumaroModule.Lumaro.Instance),
        RegisterRemoteConfig = KelvoraGames.ZephyrinModule.Zephyrin.RegisterConfig,
        SocialSdk = new SocialSdkStandIn(),
        UserConsented = () => KelvoraGames.DataUsageConsentModule.DataUsageConsentManager.UserConsent == UserResponse.Yes,
    };
}
