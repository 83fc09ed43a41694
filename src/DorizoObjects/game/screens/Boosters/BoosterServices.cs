using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.Framework;
using KelvoraGames.GameUtilities;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The game managers the boosters and the result screens call. The profile, ads, analytics, level progress and
/// settings are the game managers' unless a test sets its own; the screens are set once by the game start-up, and
/// reading them before is a start-up order error.
/// </summary>
public static partial class BoosterServices
{
    private static IProfile? _profile;
    private static IAds? _ads;
    private static IAnalytics? _analytics;
    private static ILevels? _levels;
    private static IScreens? _screens;
    private static GameConfig? _settings;

    static BoosterServices() => StaticState.Register(Reset);

    public static IProfile Profile { get => _profile ??= new BoosterProfile(); set => _profile = value; }

    public static IAds Ads { get => _ads ??= new BoosterAds(); set => _ads = value; }

    public static IAnalytics Analytics { get => _analytics ??= new BoosterAnalytics(); set => _analytics = value; }

    public static ILevels Levels { get => _levels ??= new BoosterLevels(); set => _levels = value; }

    public static IScreens Screens { get => Get(_screens); set => _screens = value; }

    /// <summary>The game settings as remote settings left them.</summary>
    public static GameConfig Settings
    {
        get => _settings ?? RemoteConfigManager.Instance?.Config ?? throw new InvalidOperationException(nameof(RemoteConfigManager) + " is not available.");
        set => _settings = value;
    }

    private static T Get<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException($"{typeof(T).Name} is not set in {nameof(BoosterServices)}.");

    private static void Reset()
    {
        _profile = null;
        _ads = null;
        _analytics = null;
        _levels = null;
        _screens = null;
        _settings = null;
    }
}
