using KelvoraGames.Framework;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The game managers in the order <see cref="AppManager"/> starts them once the module chain has finished. The
/// profile is not among them: it opens itself on first use, inside the level manager's start, after the settings.
/// </summary>
public static class AppManagerSteps
{
    static AppManagerSteps()
    {
        StaticState.Register(() => Current = Shipped);
    }

    public static IReadOnlyList<AppManagerStep> Shipped { get; } =
    [
        AppManagerStep.NotBuilt("RemoteConfigManager"),
        AppManagerStep.NotBuilt("LevelManager"),
        new("AnalyticsManager", () => AnalyticsManager.Instance!.Initialize()),
        new("LocalizationManager", () => LocalizationManager.Instance!.Initialize()),
        new("AudioManager", () => AudioManager.Instance!.Initialize()),
        AppManagerStep.NotBuilt("AdManager"),
        new("TimeManager", () => TimeManager.Instance!.Initialize()),
        AppManagerStep.NotBuilt("UIManager"),
        new("InputManager", () => _ = InputManager.Instance),
        AppManagerStep.NotBuilt("NotificationManager"),
    ];

    /// <summary>The steps the next start runs; tests put recording steps here.</summary>
    public static IReadOnlyList<AppManagerStep> Current { get; set; } = Shipped;
}
