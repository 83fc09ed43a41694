using KelvoraGames.DorizoObjects.UI;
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
        new("RemoteConfigManager", () => RemoteConfigManager.Instance!.Initialize()),
        new("LevelManager", () => LevelManager.Instance!.Initialize()),
        new("AnalyticsManager", () => AnalyticsManager.Instance!.Initialize()),
        new("LocalizationManager", () => LocalizationManager.Instance!.Initialize()),
        new("AudioManager", () => AudioManager.Instance!.Initialize()),
        new("AdManager", () => AdManager.Instance!.Initialize()),
        new("TimeManager", () => TimeManager.Instance!.Initialize()),
        new("UIManager", () => UIManager.Instance!.Initialize()),
        new("InputManager", () => _ = InputManager.Instance),
        AppManagerStep.NotBuilt("NotificationManager"),
    ];

    /// <summary>The steps the next start runs; tests put recording steps here.</summary>
    public static IReadOnlyList<AppManagerStep> Current { get; set; } = Shipped;
}
