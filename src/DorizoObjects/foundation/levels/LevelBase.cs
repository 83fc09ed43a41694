using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;

namespace KelvoraGames.GameUtilities.Models;

/// <summary>
/// A level of the generic level framework that <see cref="LevelUtility"/> loads and unloads. The base only keeps the
/// callbacks; the kinds of level call <see cref="Loaded"/> and <see cref="UnLoaded"/> when they are done.
/// </summary>
public class LevelBase
{
    private static GameConfig? _config;
    private static Logger? _logger;

    public Action? Loaded;
    public Action? UnLoaded;

    static LevelBase()
    {
        StaticState.Register(() => (_config, _logger) = (null, null));
    }

    protected static Logger Log => _logger ??= new Logger
    {
        Prefix = "LevelUtility",
        Flags = (_config ??= KQUtility.LoadConfig<GameConfig>())?._logFlags ?? LogFlags.All,
    };

    public virtual void Load(Action? onLoaded, Action? onLoading)
    {
        Loaded = onLoaded;
        onLoading?.Invoke();
    }

    public virtual void Unload(Action? onUnloaded, Action? onUnloading)
    {
        UnLoaded = onUnloaded;
        onUnloading?.Invoke();
    }
}
