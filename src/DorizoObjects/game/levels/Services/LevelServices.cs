/*
 * Keeps one static reference for each service of level play and hands it out through a property
 * whose getter passes the field to Get, which throws on null. UseGameManagers fills all of these
 * fields in one call and has to run before the first read. Settings and HasNoAds have no field
 * here: each read asks its manager again. After Reset the services must be set anew.
 */
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.Framework;
using KelvoraGames.NarwenModule;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The game managers level play calls, set once by the game start-up. Reading one that was not set is a start-up
/// order error.
/// </summary>
public static class LevelServices
{
    public const string NoAdsItemId = "no_ads";

    private static ILevelProfile? _profile;
    private static ILevelAudio? _audio;
    private static ILevelAds? _ads;
    private static ILevelAnalytics? _analytics;
    private static ILevelScreens? _screens;
    private static ILevelDevice? _device;
    private static ILevelTexts? _texts;

    /// <summary>
    /// The static constructor runs before a property or method here is first used, so Reset is
    /// registered before any service can be stored.
    /// </summary>
    static LevelServices() => StaticState.Register(Reset);

    public static ILevelProfile Profile { get => Get(_profile); set => _profile = value; }

    public static ILevelAudio Audio { get => Get(_audio); set => _audio = value; }

    public static ILevelAds Ads { get => Get(_ads); set => _ads = value; }

    public static ILevelAnalytics Analytics { get => Get(_analytics); set => _analytics = value; }

    public static ILevelScreens Screens { get => Get(_screens); set => _screens = value; }

    public static ILevelDevice Device { get => Get(_device); set => _device = value; }

    public static ILevelTexts Texts { get => Get(_texts); set => _texts = value; }

    public static RemoteConfigManager Settings =>
        RemoteConfigManager.Instance ?? throw new InvalidOperationException(nameof(RemoteConfigManager) + " is not available.");

    public static bool HasNoAds => Narwen.HasItem(NoAdsItemId);

    /// <summary>Level play through the game managers; the screens, the finger guard and the clock text are given.</summary>
    public static void UseGameManagers(ILevelScreens screens, Func<bool> wasMultipleFingerActive, Func<int, string> timeLeftText)
    {
        Profile = new GameLevelProfile();
        Audio = new GameLevelAudio();
        Ads = new GameLevelAds();
        Analytics = new GameLevelAnalytics();
        Screens = screens;
        Device = new GameLevelDevice(wasMultipleFingerActive);
        Texts = new GameLevelTexts(timeLeftText);
    }

    /// <summary>
    /// T is inferred from the field, so reading Audio too early fails with "ILevelAudio is not set
    /// in LevelServices."
    /// </summary>
    private static T Get<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException($"{typeof(T).Name} is not set in {nameof(LevelServices)}.");

    private static void Reset()
    {
        _profile = null;
        _audio = null;
        _ads = null;
        _analytics = null;
        _screens = null;
        _device = null;
        _texts = null;
    }
}
