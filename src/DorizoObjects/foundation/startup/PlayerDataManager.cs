/*
 * Opens one store per process in Initialize and offers static access to it by key.
 * GameInitializeManager initializes it before the other start-up steps, because PlayerData and the
 * version check read through it. Until then the static methods log an error and return the
 * default, return false or do nothing, rather than throw.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.UlmorModule;
using Platform.Device;

namespace KelvoraGames.GameUtilities;

/// <summary>The start-up library's encrypted store of player facts; the first step of the start-up chain.</summary>
public sealed class PlayerDataManager : AsyncSingleton<PlayerDataManager>
{
    private static Ulmor? _ulmor;
    private static GameConfig? _config;
    private static Logger? _logger;

    static PlayerDataManager()
    {
        // The fields are static and would outlive a reset of the game's state; clearing them makes
        // the next Initialize open the store again and reload the settings.
        StaticState.Register(() =>
        {
            _ulmor = null;
            _config = null;
            _logger = null;
        });
    }

    public event Action<InitializationResult>? InitEvent;

    private static GameConfig? Config => _config ??= KQUtility.LoadConfig<GameConfig>();

    /// <summary>
    /// With no settings asset, all flags are on, so problems this early still show.
    /// </summary>
    private static Logger Log => _logger ??= new Logger
    {
        Prefix = nameof(PlayerDataManager),
        Flags = Config?._logFlags ?? LogFlags.All,
    };

    public static T Get<T>(string key, T defaultValue)
    {
        if (_ulmor is null)
        {
            Log.Error("Ulmor is null, returning defaultValue for " + key);
            return defaultValue;
        }
        return _ulmor.Get(key, defaultValue);
    }

    public static void Set<T>(string key, T value)
    {
        if (_ulmor is null)
        {
            Log.Error("Ulmor is null, couldn't save " + key);
            return;
        }
        _ulmor.Set(key, value);
    }

    public static bool Has(string key)
    {
        if (_ulmor is null)
        {
            Log.Error("Ulmor is null, returning false for " + key);
            return false;
        }
        return _ulmor.Has(key);
    }

    public static void Save()
    {
        if (_ulmor is null)
        {
            Log.Error("Ulmor is null, couldn't save ulmor");
            return;
        }
        _ulmor.Save();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        InitEvent = setResult;
        // A repeated call reports success at once; going on would replace the open store and
        // subscribe Save a second time.
        if (_ulmor is not null)
        {
            setResult(InitializationResult.Initialized);
            return;
        }

        var autoSave = Config?.AutoSave ?? false;
        if (!autoSave)
            GlobalEventsManager.Save.Subscribe(Save);

        var failed = false;
        // Runs if opening reports an error, and turns the answer below into FailedToInitialize.
        // The chain in GameInitializeManager records that result and still goes on.
        void OnError(UlmorError error)
        {
            failed = true;
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error loading ulmor: {0}", error));
        }

        // The PlayerPrefs key starts with the app identifier, while the persistent path uses a
        // fixed name.
        _ulmor = Config?.DataType == DataType.PersistentData
            ? Ulmor.PersistentPath("playerData", OnError, autoSave)
            : Ulmor.PlayerPrefs(AppInfo.Identifier + "_playerData", OnError, autoSave);
        InitEvent?.Invoke(failed ? InitializationResult.FailedToInitialize : InitializationResult.Initialized);
    }
}
