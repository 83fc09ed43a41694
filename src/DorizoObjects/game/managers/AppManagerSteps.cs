using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Input;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The game managers in the order <see cref="AppManager"/> starts them once the module chain has finished. The
/// profile is not among them: it opens itself on first use, inside the level manager's start, after the settings.
/// </summary>
public static class AppManagerSteps
{
    /// <summary>The game's steps; the level manager gets the game services, the input guard the frame's touches.</summary>
    public static IReadOnlyList<AppManagerStep> Shipped(GameServices services, InputState touches) =>
    [
        new("RemoteConfigManager", () => RemoteConfigManager.Instance!.Initialize()),
        new("LevelManager", () =>
        {
            var levels = LevelManager.Instance!;
            levels.Services = services;
            levels.Initialize();
        }),
        new("AnalyticsManager", () => AnalyticsManager.Instance!.Initialize()),
        new("LocalizationManager", () => LocalizationManager.Instance!.Initialize()),
        new("AudioManager", () =>
        {
            var audio = AudioManager.Instance!;
            audio.ProfileSettings = ProfileManager.Instance;
            audio.Initialize();
        }),
        new("AdManager", () => AdManager.Instance!.Initialize()),
        new("TimeManager", () => TimeManager.Instance!.Initialize()),
        new("UIManager", () =>
        {
            var screens = UIManager.Instance!;
            AdManager.Instance!.IsMenuActive = () => screens.FindFirst<MenuController>() is { IsActiveAndEnabled: true };
            screens.Initialize();
        }),
        new("InputManager", () => InputManager.Instance!.Touches = touches),
        new("NotificationManager", () => NotificationManager.Instance!.Initialize()),
    ];
}
